/*
 * Plays a bot by fixed rules, with switches for stars, skills and team checks. UpdateFuzzyLogic
 * stores whether a default attack is sensible, while GetFuzzyState goes through attack, star and
 * experience in that order and stores its choice. UpdateLogic counts down two timers on the brain:
 * one holds back weapon fire, the other skills. The score lead links several rules: once it
 * reaches DistincScoreToActSilly the bot withholds skills, and each finished weapon attack starts
 * the firing pause that CheckIsCanFireEnemy respects.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using static Simulation.Bots.GOAPWorldState_ext;

namespace Simulation.Bots;

/// <summary>A modest bot: fixed attack rules, skills only when allowed, and it eases off while its team leads.</summary>
public sealed unsafe class QBronzeBotBrainLogic : QBasicBotBrainLogic
{
    public FP miniPercentToTakeMiniHP = FP._0_75;
    /// <summary>
    /// False unless configured, in which case ShouldCollectStar refuses at once, even after the
    /// middle item has spawned.
    /// </summary>
    public bool IsCanTakeStar;
    public bool IsCanUseSkill;
    public bool IsCheckTeamState;
    /// <summary>
    /// Score lead at which the bot eases off; reaching it exactly is enough.
    /// </summary>
    public int DistincScoreToActSilly = 5;
    public FP timeUpdateShortStateSilly = FP._2;
    public FP delayTimeToUseSkill = FP._3;

    /// <summary>
    /// Own score minus enemy score, negative when behind: 12 against 7 gives 5 and meets the
    /// default limit.
    /// </summary>
    private static int Lead(Frame f, Hero* agent)
    {
        var team = agent->EntityHealthComponent.TeamId;
        return GameControllerOps.GetCurrentScore(f, team) - GameControllerOps.GetCurrentScoreEnemyScore(f, team);
    }

    public override void UpdateFuzzyLogic(Frame f, Hero* agent, QHeroBrain* heroBrain)
        => heroBrain->BotWorldState.ShouldAttk = ShouldDoDefaultAttkEnemy(f, agent, heroBrain);

    public bool ShouldDoDefaultAttkEnemy(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        var enemy = f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent));
        var info = BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemy);
        // A dead enemy or one in its base zone rules out the default attack before any head count
        // is made.
        if (enemy == null || info == null || enemy->HeroStats.IsDie || info->locationState == LocationState.IN_BASE_ZONE)
            return false;
        // Zero or less means the damage the bot can deal would finish the enemy, which can justify
        // an attack without greater numbers.
        var left = BotQueries.GetHPLeftWhenAddDamage(heroBrain->BotWorldState.commonInfo.TotalDamageCanDeal, enemy);
        var allies = BotQueries.PlayerInCloseSight(heroBrain, false);
        var foes = BotQueries.PlayerInCloseSight(heroBrain, true);
        switch (info->locationState)
        {
            case LocationState.NEAR_ENEMY_SIDE:
                return allies >= foes || left <= FP.Zero;
            case LocationState.NEAR_BASE_ZONE:
                var wp = heroBrain->BotWorldState.commonInfo.WPRange;
                // The && binds tighter than the ||: either a kill within weapon range, or strictly
                // more allies than foes. Equal numbers, enough near the enemy side, are not enough
                // here.
                return left <= FP.Zero && info->commonInfo.squareDistance <= wp * wp || allies > foes;
            default:
                return left <= FP.Zero || allies >= 2;
        }
    }

    public override void UpdateLogic(Frame f, QHeroBrain* heroBrain)
    {
        ref var fields = ref heroBrain->Fields;
        // Ticking continues at exactly zero and stops once the timer is negative: 0.05 less a step
        // of 0.1 stays at -0.05. Readers must therefore test against zero with an inequality, as
        // the fire and skill checks do.
        if (fields.currentTimeToNextKillGoal >= FP.Zero)
            fields.currentTimeToNextKillGoal -= f.DeltaTime;
        if (fields.curTimeCanUseNextSKill >= FP.Zero)
            fields.curTimeCanUseNextSKill -= f.DeltaTime;
    }

    public override FuzzyBotState GetFuzzyState(Frame f, QHeroBrain* heroBrain, Hero* agent)
    {
        var state = ChooseFuzzyState(f, heroBrain, agent);
        // Stored as well as returned, since the goal chooser reads this field again when a collect
        // goal is declined.
        heroBrain->BotWorldState.FuzzyLogic.currentFuzzyLogicState = state;
        return state;
    }

    private FuzzyBotState ChooseFuzzyState(Frame f, QHeroBrain* heroBrain, Hero* agent)
    {
        var enemy = f.GetHero(heroBrain->Fields.enemyFocus);
        var info = BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemy);
        if (enemy != null && info != null && BotQueries.CanDetectPlayer(enemy, agent))
        {
            var reach = heroBrain->BotWorldState.commonInfo.WPRange + FP._2;
            var ready = BotCombat.CanFireAndPrepare(agent->Weapon) || agent->Weapon.IsPrepareFire;
            // The margin of 2 is added before squaring: a weapon range of 6 allows a squared
            // distance of up to 64.
            if (ShouldWeaponAttack(f, heroBrain, agent, enemy) && ready && info->commonInfo.squareDistance <= reach * reach)
                return FuzzyBotState.ATTACK_STATE;
            // A selected skill slot is enough to attack, with no range test at this point;
            // GetCurrentGoal checks range flags later.
            if (heroBrain->Fields.nextSkillIndex >= 0)
                return FuzzyBotState.ATTACK_STATE;
        }
        if (ShoudDoRegenGoal(f, heroBrain, agent))
            return FuzzyBotState.RETREAT_STATE;
        if (ShouldCollectStar(f, heroBrain, agent))
            return FuzzyBotState.COLLECT_STAR_STATE;
        if (ShouldCollectExp(f, heroBrain, agent))
            return FuzzyBotState.COLLECT_EXP_STATE;
        // Attack is also the fallback, so a bot with no visible enemy and nothing to collect still
        // gets a state.
        return FuzzyBotState.ATTACK_STATE;
    }

    /// <summary>
    /// Turns off the regeneration step, so ChooseFuzzyState does not return RETREAT_STATE for this
    /// bot.
    /// </summary>
    public override bool ShoudDoRegenGoal(Frame f, QHeroBrain* heroBrain, Hero* agent) => false;

    public override bool ShouldCollectStar(Frame f, QHeroBrain* heroBrain, Hero* agent)
    {
        if (!IsCanTakeStar)
            return false;
        // Once a middle item has spawned, the distance and team-focus tests are skipped.
        if (f.Global->gameController.middleItemSpawned != 0)
            return true;
        return IsNearFreeItem(f, heroBrain, agent, heroBrain->Fields.starFocus, true);
    }

    public override bool ShouldCollectExp(Frame f, QHeroBrain* heroBrain, Hero* agent)
    {
        // Experience is an early-game aim: any star focus, a spawned super star, holding it, or
        // level 4 ends it.
        if (agent->HeroScore.isHoldingSuper || heroBrain->Fields.starFocus != default || f.Global->gameController.wasSpawnedSuper || agent->HeroUpgrade.Level >= 4)
            return false;
        return IsNearFreeItem(f, heroBrain, agent, heroBrain->Fields.expFocus, false);
    }

    private static bool IsNearFreeItem(Frame f, QHeroBrain* heroBrain, Hero* agent, EntityRef item, bool leaveToTeam)
    {
        var entity = f.GetEntity(item);
        var info = Entity.GetItemInfo(entity);
        var transform = Entity.GetTransform2D(entity);
        // All three pointers are checked together before the first dereference; a destroyed item
        // counts as missing.
        if (entity == null || info == null || transform == null || info->isDestroy)
            return false;
        var pos = transform->Position;
        // Used for stars, which are left to a mate already heading there; experience passes false
        // and is contested freely.
        if (leaveToTeam && BotQueries.FindTeamFocusItem(f, heroBrain, agent, pos) != null)
            return false;
        // 9 is the square of 3, and the limit is inclusive.
        return FPVector2.DistanceSquared(pos, agent->Transform2D.Position) <= FP._9;
    }

    public override bool CheckIsPrepareCombatState(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus, EnemyInformation* infoEnemy, ulong currentState)
        => infoEnemy->locationState == LocationState.IN_BASE_ZONE || enemyFocus->HeroStats.IsDie;

    /// <summary>
    /// The super star is pursued only with a real player on the team; bots playing among themselves
    /// skip this goal.
    /// </summary>
    public override bool DoChooseGoalSuperStar(Frame f, Hero* agent, QHeroBrain* heroBrain)
        => heroBrain->BotWorldState.TeamHasRealPlayer && base.DoChooseGoalSuperStar(f, agent, heroBrain);

    /// <summary>
    /// The pause started by OnDoneWeaponAttack must run out before the base firing rule is even
    /// asked.
    /// </summary>
    public override bool CheckIsCanFireEnemy(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemyFocus, EnemyInformation* infoEnemy)
        => heroBrain->Fields.currentTimeToNextKillGoal <= FP.Zero && base.CheckIsCanFireEnemy(f, agent, heroBrain, enemyFocus, infoEnemy);

    public override bool CheckReadyForCombatSate(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus, ulong currentState, EnemyInformation* infoEnemy) => true;

    public override bool CheckAgentInEnemyRangeState(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* focusEnemy, EnemyInformation* infoEnemy) => false;

    public override bool CheckIsNeedToGoToNearTeamState(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus, ulong curState, EnemyInformation* infoEnemy)
    {
        // Straying out of team range sends the bot back regardless of IsCheckTeamState.
        if (CheckMoveOutTeamRange(f, agent, heroBrain))
            return true;
        if (!IsCheckTeamState || (!HasFlag(curState, GOAPWorldState.IN_COMBAT_STATE) && !HasFlag(curState, GOAPWorldState.PREPARE_COMBAT_STATE)))
            return false;
        // Reached only in or preparing for combat; the enemy needs strictly more company, so equal
        // numbers do not call the bot back.
        return infoEnemy->commonInfo.TeamAround > heroBrain->BotWorldState.commonInfo.TeamAround;
    }

    public override short ShouldUseSkillToAttack(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* focusEnemy, FP squareDistance, EnemyInformation* infoEnemy)
    {
        // These gates run before any slot lookup, and -1 tells the caller to use no skill.
        if (!IsCanUseSkill || heroBrain->Fields.curTimeCanUseNextSKill > FP.Zero || SkillTarget.IsUntouchable(focusEnemy))
            return -1;
        if (Lead(f, agent) >= DistincScoreToActSilly)
            return -1;
        var a = SkillButtonControllerOps.GetAvaiableSkill(f, agent);
        var c = BotExtension.GetBotSkillIndexAvaiable(heroBrain->BotWorldState.commonInfo.SkillCrowdControlState);
        // Outside the tutorial level a ready crowd-control slot wins over the available one: c = 2
        // and a = 1 give 2, while c = -1 gives 1. If both are negative, the result is negative
        // too.
        if (agent->Fields.botLevel != BotLevel.TUTORIAL)
            return (short)(c >= 0 ? c : a);
        var skill = SkillButtonControllerOps.SkillAt(f, agent, a);
        // Against a bot in the tutorial, crowd control goes first only when the available skill is
        // marked as working best with it. With a = 1 and c = 2 that gives 2, without the mark 1.
        if (focusEnemy->Fields.IsBot)
            return (short)(a >= 0 && skill != null && (skill.BotSkillInfo.BestSkillUseWith & BotBestWithSkill.CC_SKILL) != 0 && c >= 0 ? c : a);
        if (a >= 0 && skill != null && skill.BotSkillInfo.IsCCSkill())
            return -1;
        return (short)(c >= 0 ? c : a);
    }

    /// <summary>
    /// With skills switched off the approach flag is removed from the returned state, so the
    /// planner cannot build on a move skill the bot may not use.
    /// </summary>
    public override ulong ShouldUseSkillMove(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemyFocus, FP squareDistanceToEnemy, EnemyInformation* enemyInfo, ulong currentState)
        => IsCanUseSkill
            ? base.ShouldUseSkillMove(f, agent, heroBrain, enemyFocus, squareDistanceToEnemy, enemyInfo, currentState)
            : ClearFlag(currentState, GOAPWorldState.HAS_SKILL_MOVE_APPROACH);

    public override FP GetShortTimeUpdateState(Frame f, Hero* agent)
        => Lead(f, agent) < DistincScoreToActSilly ? timeUpdateShortStateSilly : timeUpdateShortState;

    public override void OnDoneWeaponAttack(Frame f, QHeroBrain* heroBrain, Hero* agent)
    {
        // Below the lead limit the timer is left alone, so the bot may fire again as soon as the
        // other rules allow.
        if (Lead(f, agent) >= DistincScoreToActSilly)
            heroBrain->Fields.currentTimeToNextKillGoal = TimeToNextAttack;
    }
}
