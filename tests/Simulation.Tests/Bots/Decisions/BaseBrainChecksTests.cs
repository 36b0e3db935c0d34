/*
 * Pins the limits of the base brain's yes-or-no checks and of its move and protection decisions.
 * The constructor sets a neutral starting point in the brain and in its record of the enemy, and a
 * test then changes the few values its case is about before calling one method of _logic.
 * Distances are handed over squared, so the case values are squares of the reach being tested,
 * often with a second value just past the edge. World state is passed as a ulong of GOAPWorldState
 * flags, which some checks read and ShouldUseSkillMove returns changed.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;
using Simulation.Tests.Bots.Brain;
using Simulation.Tests.Skills;
using static Simulation.Bots.GOAPWorldState_ext;

namespace Simulation.Tests.Bots.Decisions;

/// <summary>The base brain's state checks for seat 0 (a bot) against its nearest enemy seat.</summary>
public sealed unsafe class BaseBrainChecksTests : IDisposable
{
    private const string MoveSkill = "fixture_ball_ice";

    private readonly SkillWorld _world = new();
    private readonly NotingBrain _logic = new();
    private readonly int _enemy;

    public BaseBrainChecksTests()
    {
        // The seat has to be known before anything goes through Info, which finds the enemy's
        // record by it.
        _enemy = _world.SeatBeside(false);
        ref var world = ref Brain->BotWorldState;
        // A weapon reach of 3 is why the firing cases turn at a square distance of 9.
        world.commonInfo.WPRange = FP._3;
        world.commonInfo.IsProjectileAttk = true;
        world.commonInfo.SkillMoveState = BotSkillState.DONT_HAVE;
        world.SoloStateType = 0;
        world.FuzzyLogic.currentFuzzyLogicState = FuzzyBotState.ATTACK_STATE;
        // -1 means no skill has been chosen; a slot number here changes how the move check
        // measures distance.
        Brain->Fields.nextSkillIndex = -1;
        Info->WasBlockByObstacle = false;
        Info->locationState = LocationState.NEAR_CENTER_TEAM_SIDE;
        ReadyWeapon(true);
    }

    public void Dispose() => _world.Dispose();

    private Frame F => _world.F;
    private Hero* Agent => _world.Hero(0);
    private Hero* Enemy => _world.Hero(_enemy);
    private QHeroBrain* Brain => F.GetQHeroBrain(Agent->Fields.BrainInControl);
    private EnemyInformation* Info => BotSensorOps.GetPlayerInfoEnemy(Brain, Enemy);

    private static FP Fp(string text) => FP.FromString(text);

    /// <summary>
    /// Clears the reloading, firing and preparing flags in both cases, so the timer alone decides:
    /// ready puts it at the trigger time, not ready 1 below it.
    /// </summary>
    private void ReadyWeapon(bool ready)
    {
        ref var weapon = ref Agent->Weapon;
        weapon.IsReloading = false;
        weapon.IsFiring = false;
        weapon.IsPrepareFire = false;
        weapon.CurrentTimeTrigger = ready ? weapon.WpTimeTrigger : weapon.WpTimeTrigger - FP._1;
        Agent->HeroStats.IsCanFire = true;
    }

    /// <summary>
    /// Writes the bot info onto the asset, so a second call would also change the first button's
    /// skill. The asset is returned because a test needs its Range, which is left as loaded.
    /// </summary>
    private SkillData GiveSkill(Hero* hero, int slot, BotSkillCategory kinds, BotBestWithSkill bestWith, FP rangeMove)
    {
        var asset = _world.Asset<SkillData>(MoveSkill);
        asset.BotSkillInfo = new BotSkillInfo { SkillCategory = kinds, BestSkillUseWith = bestWith, RangeMove = rangeMove };
        ref var button = ref hero->SkillButtonController.Skills(slot);
        button._SkillDataRef = new AssetRefSkillData(asset.Id);
        button.SkillState = SkillState.READY;
        return asset;
    }

    /// <summary>
    /// Edges count as inside: 9 is 3 squared and fires, 9.01 does not. A blocked melee weapon is
    /// held to a square distance of 1 instead, so 1 fires and 1.01 does not.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, LocationState.NEAR_CENTER_TEAM_SIDE, false, "9", true)] // at the weapon's range
    [InlineData(true, false, false, LocationState.NEAR_CENTER_TEAM_SIDE, false, "9.01", false)]
    [InlineData(false, false, false, LocationState.NEAR_CENTER_TEAM_SIDE, false, "1", false)] // weapon not ready
    [InlineData(true, false, true, LocationState.NEAR_CENTER_TEAM_SIDE, false, "1", true)] // blocked melee: only point blank
    [InlineData(true, false, true, LocationState.NEAR_CENTER_TEAM_SIDE, false, "1.01", false)]
    [InlineData(true, true, true, LocationState.NEAR_CENTER_TEAM_SIDE, false, "9", true)] // projectiles ignore the block
    [InlineData(true, true, false, LocationState.IN_BASE_ZONE, false, "1", false)] // the enemy is safe at home
    [InlineData(true, true, false, LocationState.IN_BASE_ZONE, true, "1", true)] // unless it carries the super star
    public void TheBotFiresOnlyAtAnEnemyItsWeaponReaches(bool ready, bool projectile, bool blocked, LocationState where, bool holdsSuper, string d2, bool canFire)
    {
        ReadyWeapon(ready);
        Brain->BotWorldState.commonInfo.IsProjectileAttk = projectile;
        Info->WasBlockByObstacle = blocked;
        Info->locationState = where;
        Info->commonInfo.squareDistance = Fp(d2);
        Enemy->HeroScore.isHoldingSuper = holdsSuper;

        Assert.Equal(canFire, _logic.CheckIsCanFireEnemy(F, Agent, Brain, Enemy, Info));
    }

    [Theory]
    [InlineData(HeroRole.MARKSMAN, 1, true)]
    [InlineData(HeroRole.MARKSMAN, 0, false)] // the fury slot is not counted
    [InlineData(HeroRole.TANKER, 1, false)] // only marksmen fear the enemy's move skill
    public void AMarksmanCountsItselfInReachOfTheEnemysChosenMoveSkill(HeroRole role, int slot, bool inReach)
    {
        Agent->Fields.HeroRole = (byte)role;
        var skill = GiveSkill(Enemy, slot, BotSkillCategory.MOVE_SKILL, 0, FP._1);
        Info->commonInfo.SkillMoveState = BotExtension.SetBotSkillState(slot);
        Info->commonInfo.IsProjectileAttk = true;
        // The enemy's threat is the skill's range plus its move range of 1. The square of that sum
        // puts the bot exactly on the edge, which still counts as in reach.
        var reach = skill.Range + FP._1;
        Info->commonInfo.squareDistance = reach * reach;

        Assert.Equal(inReach, _logic.CheckAgentInEnemyRangeState(F, Brain, Agent, Enemy, Info));
    }

    /// <summary>
    /// Without a chosen skill, the move is worth it past 2, so 4.01 passes and 4 does not. With one
    /// chosen there is an upper limit as well: move range 3 plus 2 is 5, so 25 passes and 25.01
    /// does not, while 1.99 is too near.
    /// </summary>
    [Theory]
    [InlineData(true, -1, FuzzyBotState.RETREAT_STATE, "0", -1, true)] // underground: always
    [InlineData(false, -1, FuzzyBotState.ATTACK_STATE, "9", -1, false)] // no move skill ready
    [InlineData(false, 1, FuzzyBotState.RETREAT_STATE, "9", -1, false)] // not attacking
    [InlineData(false, 1, FuzzyBotState.ATTACK_STATE, "4.01", -1, true)] // farther than 2
    [InlineData(false, 1, FuzzyBotState.ATTACK_STATE, "4", -1, false)]
    [InlineData(false, 1, FuzzyBotState.ATTACK_STATE, "25", 1, true)] // chosen skill reaches: its move range 3 plus 2
    [InlineData(false, 1, FuzzyBotState.ATTACK_STATE, "25.01", 1, false)]
    [InlineData(false, 1, FuzzyBotState.ATTACK_STATE, "1.99", 1, false)] // too close to be worth the move
    public void AMoveSkillCarriesTheBotToItsEnemyOnlyWhenAttackingAndOutOfReach(bool underground, int moveSlot, FuzzyBotState fuzzy, string d2, int chosen, bool approach)
    {
        Agent->HeroStats.IsUnderGroundState = underground;
        Brain->BotWorldState.commonInfo.SkillMoveState = BotExtension.SetBotSkillState(moveSlot);
        Brain->BotWorldState.FuzzyLogic.currentFuzzyLogicState = fuzzy;
        Brain->Fields.nextSkillIndex = (short)chosen;
        // A chosen value of -1 names no slot, so a skill is given just for the cases that have
        // one.
        if (chosen >= 0)
            GiveSkill(Agent, chosen, BotSkillCategory.MOVE_SKILL, BotBestWithSkill.MOVE_NEAREST, FP._3);
        // Starts from the opposite of the expected result: the flag is absent when it should be
        // set and present when it should go. A method that merely returned the state it was given
        // would fail every case.
        var before = approach ? 0UL : (ulong)GOAPWorldState.HAS_SKILL_MOVE_APPROACH;

        var after = _logic.ShouldUseSkillMove(F, Agent, Brain, Enemy, Fp(d2), Info, before);

        Assert.Equal(approach, HasFlag(after, GOAPWorldState.HAS_SKILL_MOVE_APPROACH));
    }

    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, false)] // a dead enemy fights no more
    [InlineData(false, false, true, true)] // a mate using a skill
    [InlineData(false, false, false, false)]
    public void AFightIsOnWhileALivingEnemyIsHitOrAMateUsesASkill(bool enemyHit, bool enemyDead, bool mateUsingSkill, bool inCombat)
    {
        // Clears both sides' records in all slots, because a single leftover flag on any hero
        // could report a fight. The case's own flags must therefore be written after this loop.
        for (var i = 0; i < BotSensorOps.MaxHeroes; i++)
        {
            ref var enemy = ref Brain->BotSensor.listInfoEnemies(i);
            enemy.IsUnderAttk = enemy.IsUnderCrowndControl = enemy.IsCastingSkill = false;
            ref var ally = ref Brain->BotSensor.listInfoAllies(i);
            ally.IsUnderAttk = ally.IsCastingSkill = ally.IsUsingSkill = false;
        }
        Info->IsUnderAttk = enemyHit;
        Enemy->HeroStats.IsDie = enemyDead;
        // The second way into a fight: no enemy is being hit, but a mate's record says it is using
        // a skill.
        BotSensorOps.GetPlayerInfoAlly(Brain, _world.Hero(_world.SeatBeside(true)))->IsUsingSkill = mateUsingSkill;

        Assert.Equal(inCombat, _logic.CheckIsCombatState(F, Brain, Agent));
    }

    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, true, false)] // not attacking
    [InlineData(true, false, true, false)] // out of the enemy's reach
    [InlineData(true, true, false, false)] // it could not win the duel from where it stands
    public void AnAttackingBotInTheEnemysReachRaisesItsProtectionAtOnceWhenItCouldWinTheDuelThere(bool attacking, bool inEnemyRange, bool couldWin, bool cast)
    {
        GiveSkill(Agent, 1, BotSkillCategory.PROTECT_SKILL, 0, FP.Zero);
        // Both permissions are set, so that a refused cast comes from the case's own conditions
        // and not from a hero barred from using skills.
        Agent->HeroStats.IsCanUseSkill = true;
        Agent->HeroAttr.IsCanUseSkill = true;
        ref var world = ref Brain->BotWorldState;
        world.SkillProtectState = BotExtension.SetBotSkillState(1);
        world.IsInAttack = attacking;
        // Any case with couldWin false leaves the duel state at 0, which is not enough to raise
        // the protection even when attacking within the enemy's reach.
        world.SoloStateType = couldWin ? BotSoloKillStateType.AGENT_SOLO_KILL_ENEMY_IN_CUR_DISTANCE : 0;
        var state = inEnemyRange ? (ulong)GOAPWorldState.AGENT_IN_ENEMY_RANGE : 0;

        _logic.ShouldUseSkillProtect(F, Agent, Brain, Enemy, state);

        // The cast is seen by its effect: the button leaves READY when the skill is used and stays
        // there when it is not.
        Assert.Equal(cast, Agent->SkillButtonController.Skills(1).SkillState != SkillState.READY);
    }

    /// <summary>
    /// The edge lies at 4 apart, square 16, and counts as inside the enemy's reach. The first case
    /// is the one refusal at that distance; the others change one condition each and are ready.
    /// </summary>
    [Theory]
    [InlineData(HeroRange.SHORT_RANGE, true, false, "16", false)] // waiting for its opening skill inside the enemy's reach
    [InlineData(HeroRange.SHORT_RANGE, true, false, "16.01", true)]
    [InlineData(HeroRange.SHORT_RANGE, true, true, "16", true)] // already in its own weapon range
    [InlineData(HeroRange.SHORT_RANGE, false, false, "16", true)]
    [InlineData(HeroRange.LONG_RANGE, true, false, "16", true)] // long range heroes are always ready
    public void ABotWaitingForItsOpeningSkillIsNotReadyInsideTheEnemysReach(HeroRange range, bool waiting, bool inWeaponRange, string d2, bool ready)
    {
        Agent->Fields.HeroRange = range;
        ref var world = ref Brain->BotWorldState;
        world.IsWaitingCDSkillOpenCombat = waiting;
        // Both flags are cleared so that neither a speed nor a protection skill in use can affect
        // the answer.
        world.IsUsingSpeedSkill = world.IsUsingProtectSkill = false;
        // This is the enemy's weapon reach as the brain knows it, not the bot's own, which the
        // constructor set to 3.
        Info->commonInfo.WPRange = FP._2;
        Info->commonInfo.squareDistance = Fp(d2);
        var state = inWeaponRange ? (ulong)GOAPWorldState.ENEMY_IN_RANGE_WP : 0;

        Assert.Equal(ready, _logic.CheckReadyForCombatSate(F, Brain, Agent, Enemy, state, Info));
    }
}
