/*
 * Answers the yes-or-no questions about a fight from which planner flags are built: whether the
 * bot can fire, is within reach, is in or near combat, or should join its team. The answers come
 * from the enemy and ally records and from the brain's BotWorldState. Distances come in squared,
 * so each reach is squared before the comparison. Some checks read flags from the state they are
 * given, so the combat flags must be settled before the prepare check, and both before the team
 * check. Two also write: the prepare check stores PrepareCombatType and the mate check
 * BotTeamType.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using static Simulation.Bots.GOAPWorldState_ext;

namespace Simulation.Bots;

// The state checks behind the short, medium and long updates' planner flags.
public abstract unsafe partial class QBotBrainLogic
{
    public virtual bool CheckIsCanFireEnemy(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemyFocus, EnemyInformation* infoEnemy)
    {
        // A weapon already preparing its shot counts as able to fire, but IsCanFire must hold in
        // both cases. infoEnemy is read without a null test, so the caller must pass a record.
        var canFire = agent->HeroStats.IsCanFire && (BotCombat.CanFireAndPrepare(agent->Weapon) || agent->Weapon.IsPrepareFire);
        var d2 = infoEnemy->commonInfo.squareDistance;
        // Behind an obstacle a weapon without projectiles counts only within 1 unit. This returns
        // before the base-zone rule below, so that rule does not apply here.
        if (!heroBrain->BotWorldState.commonInfo.IsProjectileAttk && infoEnemy->WasBlockByObstacle)
            return canFire && d2 <= FP._1;
        if (infoEnemy->locationState == LocationState.IN_BASE_ZONE && !enemyFocus->HeroScore.isHoldingSuper)
            return false;
        var range = heroBrain->BotWorldState.commonInfo.WPRange;
        return canFire && d2 <= range * range;
    }

    public virtual bool CheckEnemyInRangeWP(Frame f, Hero* agent, QHeroBrain* heroBrain, FP squareDistanceToEnemy)
    {
        // Two units of slack beyond the weapon: with a range of 6 the flag holds up to 8 units, a
        // squared distance of 64.
        var r = heroBrain->BotWorldState.commonInfo.WPRange + FP._2;
        return squareDistanceToEnemy <= r * r;
    }

    public virtual bool CheckAgentInEnemyRangeState(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* focusEnemy, EnemyInformation* infoEnemy)
    {
        var d2 = infoEnemy->commonInfo.squareDistance;
        if ((HeroRole)agent->Fields.HeroRole == HeroRole.MARKSMAN)
        {
            // A marksman also minds the enemy's ready move skill or, failing that, its hook. Max
            // turns a missing hook into 0, and only slots from 1 up pass the test below. A skill
            // range of 5 gives a reach of 6, so a squared distance up to 36 counts.
            var slot = BotExtension.GetBotSkillIndexAvaiable(infoEnemy->commonInfo.SkillMoveState);
            if (slot < 0)
                slot = Math.Max(0, BotExtension.GetBotSkillIndexAvaiable(infoEnemy->commonInfo.SkillHookState));
            if (slot >= 1 && SkillButtonControllerOps.SkillAt(f, focusEnemy, slot) is { } skill && d2 <= (skill.Range + FP._1) * (skill.Range + FP._1))
                return true;
        }
        var reach = infoEnemy->commonInfo.WPRange + FP._1;
        return d2 <= reach * reach && !infoEnemy->commonInfo.IsProjectileAttk && infoEnemy->WasBlockByObstacle;
    }

    public virtual bool CheckReadyForCombatSate(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus, ulong currentState, EnemyInformation* infoEnemy)
    {
        ref var world = ref heroBrain->BotWorldState;
        // These cases need no waiting. The null test also shields infoEnemy, which is read only
        // further down.
        if (enemyFocus == null || enemyFocus->HeroStats.IsDie || agent->Fields.HeroRange == HeroRange.LONG_RANGE || world.IsUsingSpeedSkill || world.IsUsingProtectSkill)
            return true;
        var reach = infoEnemy->commonInfo.WPRange + FP._2;
        // Not ready only when three things meet: the enemy's weapon reaches the bot with 2 units
        // to spare, the bot's own weapon does not reach back, and its opening skill is still
        // cooling down.
        return !(infoEnemy->commonInfo.squareDistance <= reach * reach && !HasFlag(currentState, GOAPWorldState.ENEMY_IN_RANGE_WP) && world.IsWaitingCDSkillOpenCombat);
    }

    /// <summary>
    /// One living enemy or team hero with a fight sign in its record is enough. The loops read
    /// records only, so the answer is as fresh as the last sensor run.
    /// </summary>
    public virtual bool CheckIsCombatState(Frame f, QHeroBrain* heroBrain, Hero* agent)
    {
        for (var i = 0; i < BotQueries.EnemyRecordCount(f); i++)
        {
            ref var info = ref heroBrain->BotSensor.listInfoEnemies(i);
            var enemy = f.GetHero(info.player);
            if (enemy != null && !enemy->HeroStats.IsDie && (info.IsUnderAttk || info.IsUnderCrowndControl || info.IsCastingSkill))
                return true;
        }
        for (var i = 0; i < BotSensor.teamInMapsSize; i++)
        {
            var mate = BotQueries.TeamHero(f, heroBrain, i);
            var ally = BotSensorOps.GetPlayerInfoAlly(heroBrain, mate);
            if (ally != null && !mate->HeroStats.IsDie && (ally->IsUnderAttk || ally->IsCastingSkill || ally->IsUsingSkill))
                return true;
        }
        return false;
    }

    /// <summary>
    /// On false PrepareCombatType keeps its former value, so it means something only while this
    /// check holds.
    /// </summary>
    public virtual bool CheckIsPrepareCombatState(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus, EnemyInformation* infoEnemy, ulong currentState)
    {
        if (agent->HeroUpgrade.Level < 3 || HasFlag(currentState, GOAPWorldState.IN_COMBAT_STATE))
            return false;
        ref var c = ref f.Global->gameController;
        ref var world = ref heroBrain->BotWorldState;
        var holder = f.GetHero(c.HeroHolding);
        if (c.wasSpawnedSuper && holder != null)
        {
            // The type depends on who holds the super star: the other team gives
            // CONQUER_ENEMY_COMBAT, the bot's own team ENEMY_CONQUER_COMBAT.
            world.PrepareCombatType = holder->EntityHealthComponent.TeamId != agent->EntityHealthComponent.TeamId
                ? PrepareCombatType.CONQUER_ENEMY_COMBAT
                : PrepareCombatType.ENEMY_CONQUER_COMBAT;
            return true;
        }
        // Also reached when the super star has spawned but nobody holds it; then only the middle
        // item can make this true.
        if ((!c.wasSpawnedSuper && c.currentTimeSpawnSuperStar <= FP.FromInt(15)) || c.middleItemSpawned > 0 || c.currentTimeSpawnMidleItem <= FP._10)
        {
            world.PrepareCombatType = PrepareCombatType.MIDDLE_COMBAT;
            return true;
        }
        return false;
    }

    /// <summary>Two team mates on one spot stand together: the bot should move out of its mate's place.</summary>
    public bool CheckMoveOutTeamRange(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        // Cleared first, so SAME_POSITION from an earlier call does not outlive the moment. The
        // limit of 0.20 is squared, about 0.45 units.
        heroBrain->BotWorldState.BotTeamType = 0;
        var mate = f.GetHero(heroBrain->Fields.nearestTeamFocus);
        if (mate == null || mate->HeroStats.IsDie || FPVector2.DistanceSquared(mate->Transform2D.Position, agent->Transform2D.Position) > FP._0_20)
            return false;
        heroBrain->BotWorldState.BotTeamType = BotTeamType.SAME_POSITION;
        return true;
    }

    public virtual bool CheckIsNeedToGoToNearTeamState(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus, ulong curState, EnemyInformation* infoEnemy)
    {
        if (CheckMoveOutTeamRange(f, agent, heroBrain))
            return true;
        if (!HasFlag(curState, GOAPWorldState.PREPARE_COMBAT_STATE) && !HasFlag(curState, GOAPWorldState.IN_COMBAT_STATE))
            return false;
        var team = f.GetHero(heroBrain->Fields.teamFocus);
        if (team == null || team == agent)
            return false;
        ref var c = ref f.Global->gameController;
        var mode = f.GameData()?.gameMode ?? InGameMode.TEAM_COLLECT_STAR;
        var holder = f.GetHero(c.HeroHolding);
        // In the star mode an enemy holding the super star overrides regrouping, even when the bot
        // is outnumbered.
        if (mode.ClampSameGameMode() == InGameMode.TEAM_COLLECT_STAR && c.wasSpawnedSuper && holder != null
            && holder->EntityHealthComponent.TeamId != agent->EntityHealthComponent.TeamId)
            return false;
        // Strictly more: 3 around the enemy against 2 around the bot sends it to its team, 3
        // against 3 does not.
        return infoEnemy->commonInfo.TeamAround > heroBrain->BotWorldState.commonInfo.TeamAround;
    }
}
