using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>Where a straight move has to stop: short of what blocks it, and out of any rock its end falls in.</summary>
public static unsafe class MovePathClip
{
    /// <summary>The ray starts this far behind the mover, so a wall it already touches is seen.</summary>
    public static readonly FP RayBackOffset = FP._0_50;

    /// <summary>Radius of the probe that tests whether a point lies inside an obstacle (raw 1965).</summary>
    public static readonly FP ProbeRadius = FP.FromRaw(1965);

    /// <summary>
    /// The end of a move of <paramref name="distance"/> along <paramref name="dirToMove"/>: short by the hero's radius
    /// of the nearest hit that blocks (a wall, a live map object, the hero's own base zone, a skill piece). A nearer
    /// hit that does not block (water, a hero, an enemy base zone) never lets the move through a blocker behind it.
    /// </summary>
    public static FPVector2 GetEndPos(Frame f, FPVector2 startPos, FPVector2 dirToMove, FP distance, int layerCheck, Hero* hero, bool isSkipObstacle)
    {
        if (distance <= FP.Zero)
            return startPos;
        var free = startPos + dirToMove * distance;
        var world = f.PhysicsWorld;
        if (world == null)
            return free;
        var n = dirToMove.Normalized;
        var hits = world.Raycast(f.Slots, startPos - n * RayBackOffset, dirToMove, distance + RayBackOffset, layerCheck, QueryOptions.SkipNormal, f.RayHits);
        var found = false;
        var best = FP.Zero;
        var bestSqr = FP.Zero;
        for (var i = 0; i < hits.Count; i++)
        {
            ref readonly var hit = ref hits[i];
            if (!BlockDistance(f, hit, startPos, distance, hero, isSkipObstacle, out var d))
                continue;
            var sqr = FPVector2.DistanceSquared(startPos, hit.Point);
            if (found && sqr >= bestSqr)
                continue;
            found = true;
            bestSqr = sqr;
            best = d;
        }
        if (!found)
            return free;
        return startPos + dirToMove * FP.Max(FP.Zero, best - hero->Fields.heroRadius);
    }

    /// <summary>
    /// An end point inside an obstacle is pulled back toward the start, to the farthest hit of the line whose
    /// pulled-back point is free; with none free the move ends at the last hit, or not at all when that hit is
    /// within the hero's radius of the end.
    /// </summary>
    public static FPVector2 GetPosOutOfObtacle(Frame f, FPVector2 playerPos, FPVector2 endPos, FP heroRadius)
    {
        var world = f.PhysicsWorld;
        if (world == null)
            return endPos;
        var mask = f.Global->gameController.layerObstacle;
        if (!IsInObstacle(f, endPos, mask))
            return endPos;
        var hits = world.Linecast(f.Slots, playerPos, endPos, mask, QueryOptions.SkipDynamic, f.RayHits);
        if (hits.Count == 0)
            return endPos;
        var n = (endPos - playerPos).Normalized;
        for (var i = hits.Count - 1; i >= 0; i--)
        {
            var candidate = hits[i].Point - n * heroRadius;
            if (!IsInObstacle(f, candidate, mask))
                return candidate;
        }
        var last = hits[hits.Count - 1].Point;
        return FPVector2.Distance(last, endPos) < heroRadius ? playerPos : last - n * heroRadius;
    }

    private static bool IsInObstacle(Frame f, FPVector2 point, int mask)
        => f.PhysicsWorld!.OverlapCircle(f.Slots, point, ProbeRadius, mask, QueryOptions.SkipDynamic, f.QueryHits).Count > 0;

    /// <summary>Whether the hit stops the move, and at what distance from the start.</summary>
    private static bool BlockDistance(Frame f, in Hit2D hit, FPVector2 startPos, FP distance, Hero* hero, bool isSkipObstacle, out FP d)
    {
        d = FPVector2.Distance(startPos, hit.Point);
        if (hit.IsStatic)
        {
            var behind = f.GetEntityFromStaticData(hit.StaticData!.ColliderId);
            if (ExCheckEnvLayer.IsObstacleLayer(hit.Layer) && (behind == null || isSkipObstacle))
                return false;
            if (behind == null)
                return ExCheckEnvLayer.IsWallLayer(hit.Layer);
            d = FP.Min(d, distance);
            return true;
        }
        var entity = f.GetEntityOfBody(hit.Body);
        if (entity == null)
            return false;
        if (entity->Type == EntityTypes.SkillPiece)
            return true;
        var zone = entity->Type == EntityTypes.BaseZone ? (BaseZone*)entity : null;
        return zone != null && zone->Fields.teamID == hero->EntityHealthComponent.TeamId;
    }
}
