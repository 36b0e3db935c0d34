using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

// Who stands where among the team and the enemies: the nearest to a point, the one under attack, who is ahead.
public static unsafe partial class BotQueries
{
    public static int PlayerInFarSight(QHeroBrain* brain, bool isEnemy)
        => isEnemy ? brain->Fields.enemiesInFarSight : brain->Fields.teamInFarSight;

    /// <summary>The enemy hero of record slot <paramref name="i"/>, or null.</summary>
    public static Hero* EnemyOfRecord(Frame f, QHeroBrain* brain, int i) => f.GetHero(brain->BotSensor.listInfoEnemies(i).player);

    /// <summary>How many enemy records the match holds: one per hero in the game, never past the twelve slots.</summary>
    public static int EnemyRecordCount(Frame f) => Math.Min((int)f.Global->botGlobalState.totalHerosInGame, BotSensorOps.MaxHeroes);

    /// <summary>With isEnemy the detectable enemy nearest the point, else the team mate other than curBot nearest it.</summary>
    public static Hero* FindPlayerNearestPosition(Frame f, QHeroBrain* brain, Hero* curBot, FPVector2 position, bool isEnemy)
    {
        Hero* best = null;
        var bestD = FP.Zero;
        var count = isEnemy ? EnemyRecordCount(f) : BotSensor.teamInMapsSize;
        for (var i = 0; i < count; i++)
        {
            var hero = isEnemy ? EnemyOfRecord(f, brain, i) : TeamMate(f, brain, curBot, i);
            if (hero == null || (isEnemy && !CanDetectPlayer(hero, curBot)))
                continue;
            var d = FPVector2.DistanceSquared(hero->Transform2D.Position, position);
            if (best == null || d < bestD)
            {
                best = hero;
                bestD = d;
            }
        }
        return best;
    }

    /// <summary>The first team mate whose ally record says it is under attack.</summary>
    public static Hero* FindTeamInAttack(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        for (var i = 0; i < BotSensor.teamInMapsSize; i++)
        {
            var mate = TeamMate(f, heroBrain, agent, i);
            var info = BotSensorOps.GetPlayerInfoAlly(heroBrain, mate);
            if (info != null && info->IsUnderAttk)
                return mate;
        }
        return null;
    }

    /// <summary>The detectable enemy whose striking point toward the agent lies farthest from the opponents' base.</summary>
    public static Hero* FindFarthesEnemyAttackPositionFromBase(Frame f, Hero* agent, QHeroBrain* heroBrain, bool isBonousRangeMove)
    {
        var enemyBase = GameControllerOps.GetEnemyBasePosition(f.Global->gameController, agent->EntityHealthComponent.TeamId);
        Hero* best = null;
        var bestD = FP.Zero;
        for (var i = 0; i < EnemyRecordCount(f); i++)
        {
            var enemy = EnemyOfRecord(f, heroBrain, i);
            if (!CanDetectPlayer(enemy, agent))
                continue;
            var pos = enemy->Transform2D.Position;
            var point = pos + (agent->Transform2D.Position - pos).Normalized * heroBrain->BotSensor.listInfoEnemies(i).commonInfo.RangeCanAttk;
            var d = FPVector2.DistanceSquared(point, enemyBase);
            if (best == null || d > bestD)
            {
                best = enemy;
                bestD = d;
            }
        }
        return best;
    }

    /// <summary>
    /// Team mates (the agent too) within 3 of the point for a marksman, 4 for others; or living enemies whose attack
    /// reaches it, leaving out one whose blockable weapon was last seen blocked.
    /// </summary>
    public static int FindNumberPlayerCanAttackToPosition(Frame f, Hero* agent, FPVector2 position, QHeroBrain* heroBrain, bool isEnemy, bool isDoPlusMoveRange)
        => isEnemy ? EnemiesReaching(f, heroBrain, position) : TeamAround(f, heroBrain, position);

    private static int TeamAround(Frame f, QHeroBrain* brain, FPVector2 position)
    {
        var n = 0;
        for (var i = 0; i < BotSensor.teamInMapsSize; i++)
        {
            var mate = TeamHero(f, brain, i);
            if (mate == null || mate->HeroStats.IsDie)
                continue;
            var r = (HeroRole)mate->Fields.HeroRole == HeroRole.MARKSMAN ? FP._3 : FP._4;
            if (FPVector2.DistanceSquared(mate->Transform2D.Position, position) <= r * r)
                n++;
        }
        return n;
    }

    private static int EnemiesReaching(Frame f, QHeroBrain* brain, FPVector2 position)
    {
        var n = 0;
        for (var i = 0; i < EnemyRecordCount(f); i++)
        {
            var enemy = EnemyOfRecord(f, brain, i);
            if (enemy == null || enemy->HeroStats.IsDie)
                continue;
            ref var info = ref brain->BotSensor.listInfoEnemies(i);
            if (info.WasBlockByObstacle && BotCombat.WeaponSkill(f, enemy) is { BotSkillInfo.isBlockByObstacle: true })
                continue;
            var r = info.commonInfo.RangeCanAttk;
            if (FPVector2.DistanceSquared(enemy->Transform2D.Position, position) <= r * r)
                n++;
        }
        return n;
    }

    /// <summary>How many team mates stand ahead of the agent, toward the enemy, and close to it.</summary>
    public static int CheckTeamStayForwardAndNearAgent(Frame f, QHeroBrain* brain, Hero* agent, FP RangeToCheck)
    {
        var n = 0;
        for (var i = 0; i < BotSensor.teamInMapsSize; i++)
        {
            var mate = TeamMate(f, brain, agent, i);
            if (mate != null && IsAgentForwardAndStayNearPlayer(f, mate, agent, RangeToCheck))
                n++;
        }
        return n;
    }

    /// <summary>Whether the agent is at least as far along x from its own base as the other hero.</summary>
    public static bool IsAgentForwardPlayer(Frame f, Hero* agent, Hero* playerToCheck, FP bonusThreshHold)
    {
        var baseX = GameControllerOps.GetMyTeamBasePosition(f.Global->gameController, agent->EntityHealthComponent.TeamId).X;
        return FP.Abs(agent->Transform2D.Position.X - baseX) >= FP.Abs(playerToCheck->Transform2D.Position.X - baseX);
    }

    /// <summary>Ahead of the other hero and near it, but not on the same spot.</summary>
    public static bool IsAgentForwardAndStayNearPlayer(Frame f, Hero* agent, Hero* playerToCheck, FP nearRange)
    {
        var d2 = FPVector2.DistanceSquared(agent->Transform2D.Position, playerToCheck->Transform2D.Position);
        if (d2 > nearRange * nearRange || d2 < FP._1)
            return false;
        return IsAgentForwardPlayer(f, agent, playerToCheck, FP.Zero);
    }

    public static bool IsOutSideSafezone(Frame f, FPVector2 des, FP substractRange) => QHeroBrain.IsOutSideSafezone(f, des, substractRange);

    /// <summary>Some living enemy of the records has a move skill ready.</summary>
    public static bool IsEnemyHasSkillToApproachMe(Frame f, QHeroBrain* brain, Hero* agent)
    {
        for (var i = 0; i < EnemyRecordCount(f); i++)
        {
            var enemy = EnemyOfRecord(f, brain, i);
            if (enemy != null && !enemy->HeroStats.IsDie && BotExtension.GetBotSkillIndexAvaiable(brain->BotSensor.listInfoEnemies(i).commonInfo.SkillMoveState) >= 0)
                return true;
        }
        return false;
    }

    /// <summary>When the target is a bot above the agent's level, only a team that is not winning takes it on.</summary>
    public static bool IsAgentCanAttackOtherPlayers(Frame f, Hero* agent, Hero* targetPlayer)
        => targetPlayer == null || !targetPlayer->Fields.IsBot || targetPlayer->Fields.botLevel <= agent->Fields.botLevel || !IsMyScoreTeamWinning(f, agent);
}
