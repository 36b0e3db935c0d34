/*
 * Checks how the base brain logic turns world state, focus and distances into a goal. The
 * constructor puts seat 0's brain in a neutral state, a test changes the few fields its rule
 * reads, and Goal asks the logic for its choice. Other tests call a state check or an update of
 * QHeroBrainOps instead and read back what it wrote into the brain. SetFuzzyBrain replaces the
 * fuzzy judgement with a value the test picks, so the attack or retreat mood is an input here.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;
using Simulation.Tests.Skills;

namespace Simulation.Tests.Bots.Brain;

/// <summary>The base goal chooser and state checks for seat 0 (a bot) focused on its nearest enemy seat.</summary>
public sealed unsafe class GoalChoiceTests : IDisposable
{
    /// <summary>The base rules with a fuzzy state the test sets.</summary>
    private sealed class SetFuzzyBrain : QBotBrainLogic
    {
        public FuzzyBotState Fuzzy = FuzzyBotState.ATTACK_STATE;

        /// <summary>
        /// Does nothing, so that no computed judgement can get in the way of the value a test has
        /// put in Fuzzy.
        /// </summary>
        public override void UpdateFuzzyLogic(Frame f, Hero* agent, QHeroBrain* heroBrain)
        {
        }

        public override FuzzyBotState GetFuzzyState(Frame f, QHeroBrain* heroBrain, Hero* agent) => Fuzzy;
    }

    private readonly SkillWorld _world = new();
    private readonly SetFuzzyBrain _logic = new();
    private readonly int _enemy;

    public GoalChoiceTests()
    {
        // Must come first: Enemy and Distance2 below look up the hero through this seat.
        _enemy = _world.SeatBeside(false);
        ref var fields = ref Brain->Fields;
        // From here on the bot has a focused enemy, no chosen skill and no state flags. Together
        // with the attack mood this gives ATTACK_STATE, the goal from which the tests depart.
        fields.enemyFocus = Enemy->Ref;
        fields.tempFocusEnemy = default;
        fields.nextSkillIndex = -1;
        fields.IsWeaponCharge = false;
        Brain->BotWorldState.AttkState = BotAttackState.NORMAL;
        Brain->BotWorldState.BotTeamType = 0;
        State = 0;
        Distance2 = FP._10;
    }

    public void Dispose() => _world.Dispose();

    private Frame F => _world.F;
    private Hero* Agent => _world.Hero(0);
    private Hero* Enemy => _world.Hero(_enemy);
    private QHeroBrain* Brain => F.GetQHeroBrain(Agent->Fields.BrainInControl);
    /// <summary>
    /// Returned by reference, as is Distance2, so an assignment in a test writes into the brain
    /// itself.
    /// </summary>
    private ref ulong State => ref Brain->SDKGOAPAgent.GOAPAgent.CurrentState;
    private ref FP Distance2 => ref BotSensorOps.GetPlayerInfoEnemy(Brain, Enemy)->commonInfo.squareDistance;

    private GOAPWorldState Goal() => (GOAPWorldState)_logic.GetCurrentGoal(F, Agent, Brain);

    [Fact]
    public void ABotCastingAnExclusiveSkillKeepsTheSkillGoalWhateverElseHolds()
    {
        ref var casting = ref Agent->HeroAttr.CastingController;
        casting.IsActive = true;
        casting.SkillEffectType = AttrEffectType.EF_CASTING_USE_SKILL_EXCLUSIVELY;
        Agent->HeroStats.IsCanMove = false;
        // Without a focused enemy the goal would be RETREATE_STATE, so the result shows that the
        // cast is looked at first.
        Brain->Fields.enemyFocus = default;

        Assert.Equal(GOAPWorldState.USE_SKILL_ATTACK, Goal());
    }

    [Fact]
    public void WithoutAFocusedEnemyTheBotRetreats()
    {
        Brain->Fields.enemyFocus = default;

        Assert.Equal(GOAPWorldState.RETREATE_STATE, Goal());
    }

    [Theory]
    [InlineData(0UL, GOAPWorldState.ATTACK_STATE)]
    [InlineData((ulong)GOAPWorldState.ENEMY_IN_RANGE_WP, GOAPWorldState.WP_ATTACK)]
    [InlineData((ulong)(GOAPWorldState.ENEMY_IN_RANGE_WP | GOAPWorldState.ENEMY_IN_RANGE_SKILL), GOAPWorldState.USE_SKILL_ATTACK)]
    public void AnAttackingBotPrefersItsSkillThenItsWeaponWhenInReach(ulong state, GOAPWorldState goal)
    {
        State = state;
        // A skill is chosen and allowed in all rows, so the range flags alone decide; with both
        // set, the skill wins over the weapon.
        Brain->Fields.nextSkillIndex = 1;
        Agent->HeroStats.IsCanUseSkill = true;

        Assert.Equal(goal, Goal());
    }

    [Fact]
    public void ARetreatingBotForgetsItsMoveApproachAndTwoMatesOnOneSpotAttackInstead()
    {
        _logic.Fuzzy = FuzzyBotState.RETREAT_STATE;
        State = (ulong)(GOAPWorldState.HAS_SKILL_MOVE_APPROACH | GOAPWorldState.CAN_FIRE_STATE);

        Assert.Equal(GOAPWorldState.RETREATE_STATE, Goal());
        // Choosing a goal also edits the state: the approach flag is cleared and the fire flag
        // kept.
        Assert.Equal((ulong)GOAPWorldState.CAN_FIRE_STATE, State);

        // The mood is still retreat, so the shared position alone turns the goal to attack.
        Brain->BotWorldState.BotTeamType = BotTeamType.SAME_POSITION;
        Assert.Equal(GOAPWorldState.ATTACK_STATE, Goal());
    }

    [Theory]
    [InlineData("144", GOAPWorldState.COLLECT_SPECIAL_ITEM)]
    [InlineData("144.01", GOAPWorldState.ATTACK_STATE)]
    public void ASuperStarCarrierKeepsCarryingUnlessItsEnemyIsBeyondTwelve(string distance2, GOAPWorldState goal)
    {
        Agent->HeroScore.isHoldingSuper = true;
        // The brain keeps squared distances: 144 is twelve units and still counts as near, 144.01
        // does not.
        Distance2 = FP.FromString(distance2);

        Assert.Equal(goal, Goal());
    }

    [Fact]
    public void EachStarBeyondTheFirstRaisesTheDangerLineButNeverToSixTenths()
    {
        _logic.percentLowHealthMultStar = FP.FromString("0.25");

        // One star beyond the first gives 0.25. Four beyond it would give 1.0, which is held at
        // raw 39318, about 0.5999 with 65536 raw units to one.
        Assert.Equal(FP.FromString("0.25"), _logic.DangerThreshold(2));
        Assert.Equal(FP.FromRaw(39318), _logic.DangerThreshold(5));
    }

    [Theory]
    [InlineData(3, 0L, true)]
    [InlineData(3, 1L, false)]
    [InlineData(2, 0L, false)]
    public void AFightIsPreparedFromFifteenSecondsBeforeTheSuperStarAndFromLevelThree(int level, long rawPastFifteen, bool prepared)
    {
        ref var c = ref F.Global->gameController;
        c.wasSpawnedSuper = false;
        // One raw unit is the smallest step above 15, so the rows test the edge exactly: 15 itself
        // prepares, the next value does not.
        c.currentTimeSpawnSuperStar = FP.FromInt(15) + FP.FromRaw(rawPastFifteen);
        c.middleItemSpawned = 0;
        c.currentTimeSpawnMidleItem = FP.FromInt(20);
        Agent->HeroUpgrade.Level = (byte)level;
        // Starting from another combat type makes a write visible: it becomes MIDDLE_COMBAT when
        // the check succeeds and stays as it was when it fails.
        Brain->BotWorldState.PrepareCombatType = PrepareCombatType.TAKE_SPECIAL_ITEM_COMBAT;

        var result = _logic.CheckIsPrepareCombatState(F, Brain, Agent, Enemy, BotSensorOps.GetPlayerInfoEnemy(Brain, Enemy), 0);

        Assert.Equal(prepared, result);
        Assert.Equal(prepared ? PrepareCombatType.MIDDLE_COMBAT : PrepareCombatType.TAKE_SPECIAL_ITEM_COMBAT, Brain->BotWorldState.PrepareCombatType);
    }

    [Theory]
    [InlineData("0.2", true)]
    [InlineData("0.21", false)]
    public void AMateOnTheSameSpotMarksTheBotToMoveOut(string distance2, bool same)
    {
        var mate = _world.SeatBeside(true);
        Brain->Fields.nearestTeamFocus = _world.Hero(mate)->Ref;
        // The row holds a squared distance, so its root is the offset: 0.2 puts the mate about
        // 0.447 units away.
        _world.Place(mate, Agent->Transform2D.Position + new FPVector2(FPMath.Sqrt(FP.FromString(distance2)), FP.Zero));

        Assert.Equal(same, _logic.CheckMoveOutTeamRange(F, Agent, Brain));
        Assert.Equal(same ? BotTeamType.SAME_POSITION : 0, Brain->BotWorldState.BotTeamType);
    }

    [Fact]
    public void WhenTheFocusedEnemyDiesTheNextShortUpdateDropsItsRangeFlagsAndTheTemporaryFocus()
    {
        Agent->Fields.botLevel = BotLevel.BRONZE;
        Brain->Fields.tempFocusEnemy = Enemy->Ref;
        State = (ulong)(GOAPWorldState.ENEMY_IN_RANGE_WP | GOAPWorldState.CAN_FIRE_STATE | GOAPWorldState.ENEMY_IN_RANGE_SKILL | GOAPWorldState.IN_COMBAT_STATE);
        Enemy->HeroStats.IsDie = true;

        QHeroBrainOps.UpdateShortState(F, Agent, Brain, _logic);

        // The weapon range, fire and skill range flags go with the dead enemy, while the combat
        // flag outlives it.
        Assert.Equal((ulong)GOAPWorldState.IN_COMBAT_STATE, State);
        Assert.Equal(default, Brain->Fields.tempFocusEnemy);
    }

    [Theory]
    [InlineData(true, "1", true)]
    [InlineData(false, "1", false)] // a hero that does not charge
    [InlineData(true, "25.01", false)] // beyond the weapon's range plus 2
    public void AChargingBotStartsChargingWhenItsEnemyComesInWeaponRangeAndNoSkillIsChosen(bool charges, string distance2, bool charging)
    {
        // Empties the skill buttons so that no skill can be chosen, which the check for -1
        // confirms; charging is only expected without one.
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
            Agent->SkillButtonController.Skills(i) = default;
        ref var weapon = ref Agent->Weapon;
        // With the weapon at rest, IsPrepareFire can be true at the end only if the update set it.
        weapon.IsReloading = weapon.IsFiring = weapon.IsPrepareFire = false;
        weapon.CurrentTimeTrigger = weapon.WpTimeTrigger;
        Agent->HeroStats.IsCanFire = true;
        Brain->Fields.IsWeaponCharge = charges;
        // A range of 3 plus 2 makes 5, so the squared limit is 25 and 25.01 lies just outside.
        Brain->BotWorldState.commonInfo.WPRange = FP._3;
        Brain->BotWorldState.nextTimeUseSkill = FP.Zero;
        Enemy->HeroScore.isHoldingSuper = false;
        BotSensorOps.GetPlayerInfoEnemy(Brain, Enemy)->commonInfo.TeamAround = 0;
        Distance2 = FP.FromString(distance2);

        QHeroBrainOps.UpdateShortState(F, Agent, Brain, _logic);

        Assert.Equal(-1, Brain->Fields.nextSkillIndex);
        Assert.Equal(charging, Agent->Weapon.IsPrepareFire);
    }

    [Theory]
    [InlineData("81", true)]
    [InlineData("80.99", false)]
    public void ARetreatingLowLevelBotFetchesExperienceOnlyWithItsEnemyNineAway(string distance2, bool fetches)
    {
        _logic.Fuzzy = FuzzyBotState.RETREAT_STATE;
        Agent->HeroUpgrade.Level = 2;
        var exp = F.CreateBaseItemDynamic();
        // The item is takeable and focused in both rows, so only the distance decides: 81 is nine
        // squared and already far enough.
        exp->ItemInfo.canTakeItem = true;
        Brain->Fields.expFocus = exp->EntityRef;
        Distance2 = FP.FromString(distance2);

        Assert.Equal(fetches ? GOAPWorldState.COLLECT_EXP : GOAPWorldState.RETREATE_STATE, Goal());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)] // without a focused enemy the long update leaves everything alone
    public void TheLongUpdateForgetsWhoLastHitTheBotAndItsTemporaryFocus(bool focused, bool forgotten)
    {
        Agent->Fields.botLevel = BotLevel.BRONZE;
        Brain->Fields.enemyFocus = focused ? Enemy->Ref : default;
        Brain->Fields.tempFocusEnemy = Enemy->Ref;
        Brain->BotWorldState.lastEnemyHitMe = Enemy->Ref;

        QHeroBrainOps.UpdateLongState(F, Agent, Brain, _logic);

        // The temporary focus is dropped in both rows, with or without a focused enemy. Only the
        // memory of the last attacker depends on the focus and is kept when there is none.
        Assert.Equal(default, Brain->Fields.tempFocusEnemy);
        Assert.Equal(forgotten, Brain->BotWorldState.lastEnemyHitMe == default);
    }
}
