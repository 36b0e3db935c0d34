/*
 * Drives single decisions of the fuzzy brain and checks the exact limits at which they change.
 * Each test writes the needed facts into the agent, its brain memory or the enemy record of a
 * BrainWorld, calls one brain method directly, and reads the return value or the memory it
 * changed. The state is shared through raw pointers into the world's frame, so the world must stay
 * alive until the test ends. xUnit builds a new instance per case, so changes made by one case do
 * not reach the next through these fields.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Bots.Fuzzy;

/// <summary>The fuzzy brain's own rules, on the agent of a playing death match.</summary>
[Trait("Category", "BotFuzzy")]
public sealed unsafe class FuzzyBrainTests : IDisposable
{
    private readonly BrainWorld _world = new(FixtureContent.DeathMatchMode);
    private readonly QBotBrainLogicWithFuzzyLogic _brain = new();

    public void Dispose() => _world.Dispose();

    private Hero* Agent => _world.Agent;
    private QHeroBrain* Brain => _world.Brain;

    /// <summary>
    /// The first and third rows are both move skills, yet an underground bot dodges the slam and
    /// not the charge. The last row shows that the shot it ignores underground is dodged above
    /// ground.
    /// </summary>
    [Theory]
    [InlineData("fixture_move_slam", true, true)]
    [InlineData("fixture_skill_shot", true, false)]
    [InlineData("fixture_move_charge", true, false)]
    [InlineData("fixture_skill_shot", false, true)]
    public void AnUndergroundBotDodgesOnlyMeteorSlamZones(string skill, bool underground, bool dodges)
    {
        Agent->HeroStats.IsUnderGroundState = underground;
        Assert.Equal(dodges, QBotBasicBrainWithFuzzyLogic.DodgesSkill(Agent, _world.Asset<SkillData>(skill)));
    }

    [Fact]
    public void AnImmuneBotIgnoresCrowdControlZonesButNotDamageZones()
    {
        var stun = _world.Asset<SkillData>("fixture_skill_shot");
        // The flag is added with OR, so the shot keeps its other categories and becomes crowd
        // control as well.
        stun.BotSkillInfo.SkillCategory |= BotSkillCategory.CC_NON_CASTING_SKILL;
        Agent->HeroAttr.IsImmunity = true;
        Assert.False(QBotBasicBrainWithFuzzyLogic.DodgesSkill(Agent, stun));
        Assert.True(QBotBasicBrainWithFuzzyLogic.DodgesSkill(Agent, _world.Asset<SkillData>("fixture_move_slam")));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AWeakestHealthPointSendsTheBotToAHealthItemWithinTwo(long extraRaw, bool goes)
    {
        var item = _world.Hero(4);
        // One raw unit is the smallest fixed-point step, so the second case lies just past 2 and
        // shows that the limit itself is included.
        item->Transform2D.Position = Agent->Transform2D.Position + new FPVector2(FP._2 + FP.FromRaw(extraRaw), FP.Zero);
        // Hero 4's entity serves as the health item, since the brain reaches the item through an
        // entity reference and its position.
        Brain->Fields.miniHPFocus = item->Ref;
        Brain->BotWorldState.FuzzyLogic.lowestAttackPoint = FuzzyPointType.HP_POINT;

        var moved = _brain.UpdateAttackMoveWithFuzzyLogic(_world.F, Brain, Agent, _world.Enemy, FP._4, out var des);

        Assert.Equal(goes, moved);
        // The destination is checked only when the bot moves, as it has no promised value
        // otherwise.
        if (goes)
            Assert.Equal(item->Transform2D.Position, des);
    }

    [Fact]
    public void ABotWithoutAnEnemyLooksForOneAgainAfterHalfASecond()
    {
        // Both the focus and the sensor's sighted hero are cleared, so neither can supply an enemy
        // to the update.
        Brain->Fields.enemyFocus = default;
        Brain->BotSensor._botSightHero = default;
        _brain.UpdateHeroLogic(_world.F, Agent, Brain);
        Assert.Equal(FP._0_50, Brain->Fields.currentTimeUpdateHero);
    }

    [Fact]
    public void NoItemToTakeTurnsTheCollectStateIntoAttackOrRetreatByThePoints()
    {
        Brain->Fields.expFocus = default;
        ref var fuzzy = ref Brain->BotWorldState.FuzzyLogic;
        // Equal points, 5 against 5, must give retreat; attack needs strictly more, as the later 6
        // against 5 shows. Both calls return false because there is nothing to collect, and the
        // outcome is in the state they write.
        fuzzy.attackPoint = 5;
        fuzzy.retreatPoint = 5;
        Assert.False(_brain.DoChooseCollectExp(_world.F, Brain, Agent));
        Assert.Equal(FuzzyBotState.RETREAT_STATE, fuzzy.currentFuzzyLogicState);
        fuzzy.attackPoint = 6;
        Assert.False(_brain.DoChooseCollectExp(_world.F, Brain, Agent));
        Assert.Equal(FuzzyBotState.ATTACK_STATE, fuzzy.currentFuzzyLogicState);
    }

    [Theory]
    [InlineData("0.5", true)]
    [InlineData("0.51", false)]
    public void AHealerGoesToAMateAtHalfHealthOrLessAndRaisesItsHealRequest(string mateHealth, bool goes)
    {
        var mate = _world.Hero(2);
        Brain->Fields.teamFocus = mate->Ref;
        // With the nearest mate cleared, seat 2 is the one mate the brain has in focus.
        Brain->Fields.nearestTeamFocus = default;
        Brain->BotWorldState.SkillHealState = BotSkillState.HasSkill_Slot0;
        _world.SetHealth(mate, FP.FromString(mateHealth));
        // Both combat bits are masked out of the current state so that the result turns on the
        // mate's health and not on a fight already in progress.
        var curState = Brain->SDKGOAPAgent.GOAPAgent.CurrentState & ~(ulong)(GOAPWorldState.PREPARE_COMBAT_STATE | GOAPWorldState.IN_COMBAT_STATE);

        var goesNow = _brain.CheckIsNeedToGoToNearTeamState(_world.F, Brain, Agent, _world.Enemy, curState, _world.EnemyRecord);

        Assert.Equal(goes, goesNow);
        // The request is read from the agent's own entry in the team records. It must be raised at
        // 0.5 and stay down at 0.51, so a bot that does not go leaves no request behind.
        var request = BotSensorOps.GetPlayerInfoAlly(Brain, Agent)->TeamInformation.teamWorkType & TeamWorkInfo.USE_SKILL_HEAL;
        Assert.Equal(goes, request != 0);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, -1)]
    public void ADamageSkillBestUsedOnAStunnedEnemyIsCastWhileTheEnemyIsStunned(bool stunned, int expected)
    {
        var shot = _world.Asset<SkillData>("fixture_skill_shot");
        shot.BotSkillInfo.SkillCategory = BotSkillCategory.DAMAGED_SKILL;
        shot.BotSkillInfo.BestSkillUseWith = BotBestWithSkill.CC_SKILL;
        // All slots are put on cooldown before slot 0 is readied; in the reverse order the loop
        // would disable the shot too. The expected 0 is therefore that slot's index, and -1 means
        // no skill is to be used.
        for (var slot = 0; slot < SkillButtonController.SkillsSize; slot++)
            Agent->SkillButtonController.Skills(slot).SkillState = SkillState.COOL_DOWN;
        _world.ReadySkill(Agent, 0, shot);
        // The bot has no crowd control or move skill of its own to combine with the shot, which
        // leaves the enemy's stun as the varying condition.
        Brain->BotWorldState.commonInfo.SkillCrowdControlState = BotSkillState.DONT_HAVE;
        Brain->BotWorldState.commonInfo.SkillMoveState = BotSkillState.DONT_HAVE;
        _world.EnemyRecord->IsUnderCrowndControl = stunned;
        _world.EnemyRecord->commonInfo.TeamAround = 0;

        Assert.Equal(expected, _brain.ShouldUseSkillToAttack(_world.F, Agent, Brain, _world.Enemy, FP._4, _world.EnemyRecord));
    }
    /// <summary>
    /// The two rows cover a player's enemy record moving from index 0 to 1 and a bot's wrapping
    /// from 2 back to 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(true, 2, 0)]
    public void TheMediumUpdateRemembersWhereASeenEnemyIsAndHowItsBodyMoves(bool enemyIsBot, int lastIndex, int nextIndex)
    {
        var enemy = _world.Enemy;
        enemy->Fields.IsBot = enemyIsBot;
        // The two components differ in sign, so a swapped or missing direction would show up in
        // the stored entry.
        enemy->DynamicBody.Velocity = new FPVector2(FP._0_10, -FP._0_10);
        // The enemy is placed in the first sight slot and the rest are emptied, so it is the one
        // enemy the update can see.
        for (var i = 0; i < BotSensor.enemiesInSightSize; i++)
            Brain->BotSensor.enemiesInSight(i) = i == 0 ? enemy->Ref : default;
        ref var memory = ref _world.EnemyRecord->memory;
        memory.CurIndexLastPos = (byte)lastIndex;

        _brain.OnUpdateMediumStateLogic(_world.F, Agent, Brain, enemy);

        // The index moves first and the new entry is written where it then points, so the latest
        // memory is found at CurIndexLastPos.
        Assert.Equal(nextIndex, memory.CurIndexLastPos);
        Assert.Equal(enemy->DynamicBody.Velocity, memory.arrayLastPos(nextIndex).DirEnemy);
        Assert.Equal(enemy->Transform2D.Position, memory.arrayLastPos(nextIndex).Position);
    }
    /// <summary>
    /// Weapon reach 2, a ready move skill that reaches 6, and a next skill not meant for after a dash, so the fuzzy bots'
    /// own rule (kept by the death-match brain) never dashes here.
    /// </summary>
    [Theory]
    [InlineData(HeroRange.SHORT_RANGE, HeroRole.ASSASIN, "3", true)]
    [InlineData(HeroRange.LONG_RANGE, HeroRole.TANKER, "6", true)]
    [InlineData(HeroRange.SHORT_RANGE, HeroRole.ASSASIN, "2", false)]
    [InlineData(HeroRange.SHORT_RANGE, HeroRole.ASSASIN, "6.01", false)]
    [InlineData(HeroRange.LONG_RANGE, HeroRole.MARKSMAN, "3", false)]
    public void AClosePlainAttackerDashesAtAnEnemyBetweenItsWeaponReachAndTheMoveSkillsReach(HeroRange range, HeroRole role, string distance, bool dashes)
    {
        var charge = _world.Asset<SkillData>("fixture_move_charge");
        charge.BotSkillInfo.SkillCategory = BotSkillCategory.MOVE_SKILL;
        charge.BotSkillInfo.RangeMove = FP._6;
        _world.ReadySkill(Agent, 1, charge);
        ref var world = ref Brain->BotWorldState;
        world.commonInfo.SkillMoveState = BotSkillState.HasSkill_Slot1;
        world.commonInfo.WPRange = FP._2;
        world.FuzzyLogic.currentFuzzyLogicState = FuzzyBotState.ATTACK_STATE;
        var shot = _world.Asset<SkillData>("fixture_skill_shot");
        shot.BotSkillInfo.BestSkillUseWith = 0;
        _world.ReadySkill(Agent, 0, shot);
        Brain->Fields.nextSkillIndex = 0;
        Agent->Fields.HeroRange = range;
        Agent->Fields.HeroRole = (byte)role;
        var d = FP.FromString(distance);

        // The distance is passed squared. With reaches 2 and 6 the limits are 4 and 36: 3 gives 9
        // and dashes, 2 gives 4 and does not, 6 gives 36 and still does, and 6.01 gives 36.1201
        // and does not.
        var plain = _brain.ShouldUseSkillMove(_world.F, Agent, Brain, _world.Enemy, d * d, _world.EnemyRecord, 0);
        // The death-match brain gets exactly the same inputs, so a different answer can come only
        // from its own rule.
        var fuzzy = new QBotBrainDeathMatchLogicWithFuzzyLogic().ShouldUseSkillMove(_world.F, Agent, Brain, _world.Enemy, d * d, _world.EnemyRecord, 0);

        Assert.Equal(dashes, GOAPWorldState_ext.HasFlag(plain, GOAPWorldState.HAS_SKILL_MOVE_APPROACH));
        Assert.False(GOAPWorldState_ext.HasFlag(fuzzy, GOAPWorldState.HAS_SKILL_MOVE_APPROACH));
    }
}
