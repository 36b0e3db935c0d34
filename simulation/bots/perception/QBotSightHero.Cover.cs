using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

// Fire lines and cover: which obstacle stands between the bot and an enemy, and which one it can hide behind.
public unsafe partial class QBotSightHero
{
    public static readonly FP FindRadius = FP._3;
    public static readonly FP HideSearchRadius = FP._4;
    public static readonly FP KeepCoverRadiusSquared = FP._4;

    // Unlike the queries' fire point, the offset turns with the aim and is halved, as the hero faces the enemy.
    /// <summary>The point the agent's shot of that skill type leaves from when it aims at the enemy.</summary>
    public static FPVector2 GetPosFire(Frame f, Hero* agent, Hero* enemyFocus, SkillType skillType)
    {
        var origin = agent->Transform2D.Position;
        var record = BotQueries.FireOffset(f, agent, skillType);
        if (record.positionCast == FPVector2.Zero)
            return origin;
        var aim = (enemyFocus->Transform2D.Position - origin).Normalized;
        var turned = FPVector2.Rotate(record.positionCast, FPVector2.SignedAngle(FPVector2.Up, aim)).Normalized / 2;
        return BotQueries.GetPosFireTiltedHero(turned, origin, record.positionHeight);
    }

    // Unlike the queries' yes-or-no fire line, this names the blocking obstacle, which the cover search needs.
    /// <summary>The first live obstacle on the agent's fire line toward the enemy within range, with its hit normal.</summary>
    public EnvirObject* CheckRaycastToTarget(Frame f, Hero* agent, Hero* enemyFocus, bool isNeedToUseRaycast, FP range, SkillType skillType, out FPVector2 vectorNormal)
    {
        vectorNormal = FPVector2.Zero;
        if (!isNeedToUseRaycast || f.PhysicsWorld is not { } world)
            return null;
        var fire = GetPosFire(f, agent, enemyFocus, skillType);
        var direction = (enemyFocus->Transform2D.Position - fire).Normalized;
        var length = range - FPVector2.Distance(agent->Transform2D.Position, fire);
        var hits = world.Raycast(f.Slots, fire, direction, length, f.Global->gameController.layerObstacle, QueryOptions.None, f.RayHits);
        for (var i = 0; i < hits.Count; i++)
        {
            var obstacle = LiveObstacle(f, hits[i]);
            if (obstacle == null)
                continue;
            vectorNormal = hits[i].Normal;
            return obstacle;
        }
        return null;
    }

    /// <summary>The environment object of a static obstacle-layer hit, or null for anything else or a destroyed one.</summary>
    private static EnvirObject* LiveObstacle(Frame f, in Hit2D hit)
    {
        if (!hit.IsStatic || !ExCheckEnvLayer.IsObstacleLayer(hit.Layer) || (uint)hit.StaticId >= StaticArrayManager.staticStatusSize)
            return null;
        var entity = f.GetEntityFromStaticData(hit.StaticId);
        return entity != null && entity->Type == EntityTypes.EnvirObject ? (EnvirObject*)entity : null;
    }

    /// <summary>How many of the heroes would have the obstacle between them and the agent (within 20 degrees of their line).</summary>
    public static int CheckCanHideBehindObstacle(Frame f, Hero* agent, EnvirObject* obtacle, ReadOnlySpan<EntityRefHero> listRefHero)
    {
        var count = 0;
        foreach (var reference in listRefHero)
        {
            var hero = f.GetHero(reference);
            if (hero == null)
                continue;
            var u = (obtacle->Transform2D.Position - hero->Transform2D.Position).Normalized;
            var v = (agent->Transform2D.Position - hero->Transform2D.Position).Normalized;
            if (FPVector2.Dot(u, v) >= Constant.Cos20DegreeValue)
                count++;
        }
        return count;
    }

    /// <summary>The first obstacle within 3 of the point that covers the agent from every listed enemy, or null.</summary>
    public static EnvirObject* Find(Frame f, Hero* agent, FPVector2 orginPos, ReadOnlySpan<EntityRefHero> EnemyInrange)
    {
        if (f.PhysicsWorld is not { } world)
            return null;
        var hits = world.OverlapCircle(f.Slots, orginPos, FindRadius, f.Global->gameController.layerObstacle, QueryOptions.SkipNormal, f.QueryHits);
        for (var i = 0; i < hits.Count; i++)
        {
            var obstacle = LiveObstacle(f, hits[i]);
            if (obstacle != null && CheckCanHideBehindObstacle(f, agent, obstacle, EnemyInrange) >= EnemyInrange.Length)
                return obstacle;
        }
        return null;
    }

    /// <summary>
    /// Keeps the obstacle to hide behind: one covering every enemy that can reach the bot with a blockable weapon,
    /// none when one of them shoots over obstacles, and with no threat the nearest obstacle around.
    /// </summary>
    public static void FindObstacleToHide(Frame f, Hero* agent, QHeroBrain* heroBrain, EnemyInformation* enemyInfo)
    {
        Span<EntityRefHero> threats = stackalloc EntityRefHero[BotSensorOps.MaxHeroes];
        var count = 0;
        var reach2 = enemyInfo->commonInfo.WPRange * enemyInfo->commonInfo.WPRange;
        var total = BotQueries.EnemyRecordCount(f);
        ref var world = ref heroBrain->BotWorldState;
        for (var i = 0; i < total; i++)
        {
            ref var info = ref heroBrain->BotSensor.listInfoEnemies(i);
            var hero = f.GetHero(info.player);
            if (!BotQueries.CanDetectPlayer(hero, agent) || info.commonInfo.squareDistance > reach2)
                continue;
            if (BotCombat.WeaponSkill(f, hero) is { BotSkillInfo.isBlockByObstacle: false })
            {
                world.ObstacleToHide = default;
                return;
            }
            threats[count++] = hero->Ref;
        }
        var current = f.GetEnvirObject(world.ObstacleToHide);
        if (count > 0)
        {
            if (current != null && FPVector2.DistanceSquared(current->Transform2D.Position, agent->Transform2D.Position) <= KeepCoverRadiusSquared
                && CheckCanHideBehindObstacle(f, agent, current, threats[..count]) >= count)
                return;
            var found = Find(f, agent, agent->Transform2D.Position, threats[..count]);
            world.ObstacleToHide = found != null ? found->Ref : default;
            return;
        }
        if (current != null && !current->Fields.isDestroy && FPVector2.DistanceSquared(current->Transform2D.Position, agent->Transform2D.Position) < KeepCoverRadiusSquared)
            return;
        var nearest = NearestObstacle(f, agent->Transform2D.Position);
        if (nearest != null)
            world.ObstacleToHide = nearest->Ref;
    }

    /// <summary>The live obstacle nearest to the point within 4; the first of equals.</summary>
    private static EnvirObject* NearestObstacle(Frame f, FPVector2 position)
    {
        if (f.PhysicsWorld is not { } physics)
            return null;
        var hits = physics.OverlapCircle(f.Slots, position, HideSearchRadius, f.Global->gameController.layerObstacle, QueryOptions.SkipNormal, f.QueryHits);
        EnvirObject* best = null;
        var bestD = FP.Zero;
        for (var i = 0; i < hits.Count; i++)
        {
            var obstacle = LiveObstacle(f, hits[i]);
            if (obstacle == null)
                continue;
            var d2 = FPVector2.DistanceSquared(obstacle->Transform2D.Position, position);
            if (best == null || d2 < bestD)
            {
                best = obstacle;
                bestD = d2;
            }
        }
        return best;
    }

    /// <summary>
    /// Looks again along the agent's weapon line to the enemy when it is within far sight, and writes what it found
    /// (and the isolation) into the brain's record, so a block that is gone is cleared.
    /// </summary>
    protected void RefreshFireLine(Frame f, Hero* agent, Hero* enemy, QHeroBrain* brain, FP d, bool isIsolate)
    {
        EnvirObject* obstacle = null;
        var normal = FPVector2.Zero;
        if (d <= brain->Fields.FarSightRadius)
            obstacle = CheckRaycastToTarget(f, agent, enemy, true, d, SkillType.WEAPON_SKILL, out normal);
        UpdateCachedInforPlayer(f, brain, enemy, obstacle, obstacle != null ? normal : FPVector2.Zero, isIsolate);
    }

    /// <summary>How far the bot can strike at once: its ready movement skill's move, else its close sight.</summary>
    protected static FP MoveReach(Frame f, Hero* agent, QHeroBrain* brain)
    {
        var slot = BotExtension.GetBotSkillIndexAvaiable(brain->BotWorldState.commonInfo.SkillMoveState);
        var close = brain->Fields.CloseSightRadius;
        return slot < 0 ? close : SkillButtonControllerOps.SkillAt(f, agent, slot)?.BotSkillInfo.RangeMove ?? close;
    }

    /// <summary>Writes the fire-line block (none for a null obstacle) and the isolation into the brain's record of that hero.</summary>
    public static void UpdateCachedInforPlayer(Frame f, QHeroBrain* heroBrain, Hero* playerToUpdate, EnvirObject* obstacle, FPVector2 normal, bool isIsolate)
    {
        var total = BotQueries.EnemyRecordCount(f);
        for (var i = 0; i < total; i++)
        {
            ref var info = ref heroBrain->BotSensor.listInfoEnemies(i);
            if (info.player != playerToUpdate->Ref)
                continue;
            info.WasBlockByObstacle = obstacle != null;
            info.obstacleBlock = obstacle != null ? obstacle->Ref : default;
            info.ObstacleVectorNormal = normal;
            info.IsIsolate = isIsolate;
            return;
        }
    }
}
