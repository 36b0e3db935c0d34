using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>The questions bots keep asking of the match: who can be seen, what a hit leaves, which side, which lane.</summary>
public static unsafe partial class BotQueries
{
    public static readonly FP LaneThreshold = FP._0_50;

    public static QHeroLane FindLanePlayer(Hero* agent)
    {
        var y = agent->Transform2D.Position.Y;
        return y > LaneThreshold ? QHeroLane.TOP : y > -LaneThreshold ? QHeroLane.MID : QHeroLane.BOTTOM;
    }

    /// <summary>An invisible bot is seen by bots of at least its level or while it holds the super star; an invisible player only by bots above private.</summary>
    public static bool CanDetectPlayer(Hero* playerToCheck, Hero* agent)
    {
        if (playerToCheck == null || playerToCheck->HeroStats.IsDie)
            return false;
        if (!agent->Fields.IsBot || agent->EntityHealthComponent.TeamId == playerToCheck->EntityHealthComponent.TeamId || !playerToCheck->HeroStats.IsInvisible)
            return true;
        if (playerToCheck->Fields.IsBot)
            return playerToCheck->HeroScore.isHoldingSuper || agent->Fields.botLevel >= playerToCheck->Fields.botLevel;
        return agent->Fields.botLevel > Constant.BOT_SELF_DECIDE_GOAL;
    }

    /// <summary>Health the enemy keeps after the damage through its armour, rounded up to whole points; 1,000,000 for a dead one.</summary>
    public static FP GetHPLeftWhenAddDamage(FP damage, Hero* enemyFocus)
    {
        if (enemyFocus == null || enemyFocus->HeroStats.IsDie)
            return FP.FromInt(1000000);
        var taken = FP.CeilToInt(damage * Constant.EFFECTIVE_ARMOR / (Constant.EFFECTIVE_ARMOR + enemyFocus->HeroStats.Armor));
        return enemyFocus->EntityHealthComponent.CurrentHealth - taken;
    }

    /// <summary>Two draws, always in this order: the angle, then the side.</summary>
    public static FP RandomAngle(Frame f, int angle, int minAngle, bool isRandomNegativeAngle)
    {
        var a = f.RNG.Next(0, angle);
        var s = f.RNG.Next(0, 2);
        var radians = FP.FromInt(minAngle + a) * FP.Deg2Rad;
        return s == 0 && isRandomNegativeAngle ? -radians : radians;
    }

    /// <summary>The same draws; the hero and the direction it turns do not change the angle.</summary>
    public static FP RandomAngle(Frame f, Hero* agent, FPVector2 dirToMove, int angle, int minAngle, bool isRandomNegativeAngle)
        => RandomAngle(f, angle, minAngle, isRandomNegativeAngle);

    private static readonly FixedTurn QuarterRight = new(-FP.Rad_90);

    /// <summary>0 toward the centre, 2 away from it, 1 and 3 the sides.</summary>
    public static byte GetDirInAngle(FPVector2 dirEnemy, FPVector2 dirAgentToCenter)
    {
        var c = FPVector2.Dot(dirEnemy, dirAgentToCenter);
        if (FP.Abs(c) < Constant.Cos45DegreeValue)
            return FPVector2.Dot(dirEnemy, QuarterRight.Of(dirAgentToCenter)) < FP.Zero ? (byte)3 : (byte)1;
        return c < FP.Zero ? (byte)2 : (byte)0;
    }

    public static FPVector2 FindNearestBushAtPosition(QHeroBrain* brain, FPVector2 pos)
    {
        var best = Constant.OutsideMapPosition;
        var bestD = FP.Zero;
        for (var i = 0; i < 5; i++)
        {
            var bush = brain->BotWorldState.nearBushes(i);
            if (bush == Constant.OutsideMapPosition)
                continue;
            var d = FPVector2.DistanceSquared(bush, pos);
            if (best == Constant.OutsideMapPosition || d < bestD)
            {
                best = bush;
                bestD = d;
            }
        }
        return best;
    }

    /// <summary>No other living enemy that is not in danger stands within the isolation radius of this one.</summary>
    public static bool IsEnemyInIsolate(Frame f, QHeroBrain* brain, Hero* enemyToCheck)
    {
        var r2 = Constant.ISOLATE_RADIUS * Constant.ISOLATE_RADIUS;
        var at = enemyToCheck->Transform2D.Position;
        var total = EnemyRecordCount(f);
        for (var i = 0; i < total; i++)
        {
            var other = EnemyOfRecord(f, brain, i);
            // The distance first: the danger test divides by the maximum health, and most others stand far off.
            if (other == null || other == enemyToCheck || FPVector2.DistanceSquared(other->Transform2D.Position, at) > r2)
                continue;
            if (!other->HeroStats.IsDie && !other->IsInDanger())
                return false;
        }
        return true;
    }

    public static bool IsFocusBotLevelGreaterThanAgent(Hero* agent, Hero* target)
        => target != null && target->Fields.IsBot && target->Fields.botLevel >= agent->Fields.botLevel;

    public static bool IsMyScoreTeamWinning(Frame f, Hero* agent)
    {
        var r = GameControllerOps.GetCurrentResult(f, agent->EntityHealthComponent.TeamId, 0, FP.Zero);
        return f.Global->gameController.wasSpawnedSuper ? r >= FP._5 : r >= FP.Zero;
    }

    /// <summary>The nearest enemy as the sight last saw it, or the team mate nearest to the agent.</summary>
    public static Hero* FindNearestPlayer(Frame f, Hero* agent, QHeroBrain* brain, bool isEnemy)
    {
        if (isEnemy)
            return f.GetHero(brain->BotWorldState.nearestEnemy);
        Hero* best = null;
        var bestD = FP.Zero;
        for (var i = 0; i < 4; i++)
        {
            var mate = TeamMate(f, brain, agent, i);
            if (mate == null)
                continue;
            var d = FPVector2.DistanceSquared(mate->Transform2D.Position, agent->Transform2D.Position);
            if (best == null || d < bestD)
            {
                best = mate;
                bestD = d;
            }
        }
        return best;
    }

    /// <summary>A living team mate of the slot other than the agent, or null.</summary>
    public static Hero* TeamMate(Frame f, QHeroBrain* brain, Hero* agent, int slot)
    {
        var mate = TeamHero(f, brain, slot);
        return mate == null || mate == agent || mate->HeroStats.IsDie ? null : mate;
    }

    /// <summary>The hero of team slot <paramref name="slot"/>, the agent and dead heroes included; null for an empty slot.</summary>
    public static Hero* TeamHero(Frame f, QHeroBrain* brain, int slot)
    {
        var ally = brain->BotSensor.teamInMaps(slot);
        return ally.Type == EntityTypes.Hero ? f.GetHero((EntityRefHero)ally) : null;
    }

    public static bool IsPlayerInDefendsiveZone(Frame f, Hero* player, QBotBrainLogic logic, FP bonous, bool isInMyZone)
    {
        ref var c = ref f.Global->gameController;
        var team = player->EntityHealthComponent.TeamId;
        var basePos = isInMyZone ? GameControllerOps.GetMyTeamBasePosition(c, team) : GameControllerOps.GetEnemyBasePosition(c, team);
        var r = logic.DefendsiveRadius + bonous;
        return FPVector2.DistanceSquared(player->Transform2D.Position, basePos) <= r * r;
    }

    public static void DoCallTeamCoverMe(Frame f, Hero* agent, Hero* enemy, QHeroBrain* brain, bool isHighPriority)
    {
        if (f.Global->gameController.wasSpawnedSuper && !agent->HeroScore.isHoldingSuper)
            return;
        TeamTalk.DoBroadcastTeamCommunicate(f, agent, enemy, brain, TeamActionType.COVER_ME, isHighPriority);
    }

    public static void DoCallAllTeamAttackTogether(Frame f, Hero* agent, Hero* enemy, QHeroBrain* brain, bool isHighPriority)
    {
        if (agent->Fields.botLevel < BotLevel.BRONZE)
            return;
        var priority = f.Global->gameController.wasSpawnedSuper ? enemy != null && enemy->HeroScore.isHoldingSuper : isHighPriority;
        TeamTalk.DoBroadcastTeamCommunicate(f, agent, enemy, brain, TeamActionType.ATTACK_TOGETHER, priority);
    }
}
