using Lockstep;
using Lockstep.Physics;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// Forced movement: a straight push (stopped short of walls, or to a chosen point) or a timed lift in place,
/// advanced once per tick in place of the entity's own movement.
/// </summary>
public static unsafe class ForceMoveOps
{
    /// <summary>Units per second squared every push gains, whatever its starting speed.</summary>
    public static readonly FP PushAcceleration = FP._5;

    /// <summary>Top speed of a push, units per second.</summary>
    public static readonly FP PushMaxSpeed = FP._10;

    /// <summary>A push to a point the caller has chosen; no wall check.</summary>
    public static void SetUpMove2D(ref ForceMove move, EntityRef entity, FPVector2 startPos, FPVector2 endPos, FP speed)
    {
        move.forceType = ForceType.TWODIMENSION;
        move.IsSpecialMove = true;
        move.linearMovePath.Setup(startPos, endPos, speed);
        move.entityOwner = entity;
    }

    /// <summary>
    /// A push of speed × time along a direction that stops short of the first wall or live map object on the way;
    /// an entity already overlapping one is pushed back out by the overlap. Nothing starts when the travel does not
    /// pass the entity's radius.
    /// </summary>
    public static void SetUpMove2D(Frame f, Entity* entity, FPVector2 startPos, FPVector2 moveDir, FP timeMove, FP speed, FP shapeRadius)
    {
        var move = Entity.GetForceMove(entity);
        if (move == null)
            return;
        var travel = speed * timeMove;
        var distance = travel - shapeRadius;
        if (distance <= FP.Zero)
            return;
        if (FirstBlockingHit(f, startPos, moveDir, travel, out var hitPoint))
        {
            var gap = FPVector2.Distance(startPos, hitPoint) - shapeRadius;
            if (gap >= FP.Zero)
            {
                distance = FP.Min(gap, distance);
            }
            else
            {
                moveDir = -moveDir;
                distance = -gap;
            }
        }
        move->forceType = ForceType.TWODIMENSION;
        move->IsSpecialMove = true;
        move->entityOwner = entity->EntityRef;
        move->linearMovePath.Setup(moveDir, speed, distance);
    }

    /// <summary>A lift in place for <paramref name="time"/> seconds; the caller announces its start.</summary>
    public static void SetUpMove3D(ref ForceMove move, EntityRef entity, FP time)
    {
        move.TimeRemain = time;
        move.forceType = ForceType.THREEDIMEMSION;
        move.IsSpecialMove = true;
        move.linearMovePath.CurrentSpeed = FP.Zero;
        move.entityOwner = entity;
    }

    /// <summary>Ends the move silently: a push counts as finished and a held hero is let go.</summary>
    public static void Reset(Frame f, EntityRef entityRef, bool isDead)
    {
        var entity = f.GetEntity(entityRef);
        var move = entity == null ? null : Entity.GetForceMove(entity);
        if (move == null)
            return;
        if (move->forceType == ForceType.TWODIMENSION)
        {
            move->linearMovePath.distanceMoved = move->linearMovePath.DistanceToMove;
            var hero = Entity.CastToHero(entity);
            if (hero != null)
                hero->SetHoldPlayer(false);
        }
        move->IsSpecialMove = false;
        if (isDead)
            move->TimeRemain = FP.Zero;
    }

    /// <summary>One tick of the move; a dead hero is not advanced.</summary>
    public static void OnForceMove(Frame f, Entity* entity)
    {
        var move = Entity.GetForceMove(entity);
        if (move == null)
            return;
        var hero = Entity.CastToHero(entity);
        if (hero != null && hero->HeroStats.IsDie)
            return;
        switch (move->forceType)
        {
            case ForceType.THREEDIMEMSION:
                move->TimeRemain -= f.DeltaTime;
                if (move->TimeRemain > FP.Zero)
                    return;
                End(f, entity, move, ForceType.THREEDIMEMSION);
                return;
            case ForceType.TWODIMENSION:
                if (move->linearMovePath.distanceMoved < move->linearMovePath.DistanceToMove)
                    Push(f, entity, ref move->linearMovePath, hero != null);
                else
                    End(f, entity, move, ForceType.TWODIMENSION);
                return;
        }
    }

    /// <summary>
    /// One step of a push. A hero always takes the full step; another entity's last step stops exactly at the
    /// path's end (it moves by the distance that was left, not by the overshoot).
    /// </summary>
    private static void Push(Frame f, Entity* entity, ref MovePath path, bool isHero)
    {
        var transform = Entity.GetTransform2D(entity);
        var dt = f.DeltaTime;
        path.CurrentSpeed = FP.Min(path.CurrentSpeed + PushAcceleration * dt, PushMaxSpeed);
        var before = path.distanceMoved;
        path.distanceMoved += path.CurrentSpeed * dt;
        if (transform == null)
            return;
        if (!isHero && path.distanceMoved > path.DistanceToMove)
        {
            transform->Position += path.dirToMove * (path.DistanceToMove - before);
            return;
        }
        transform->Position += path.CurrentSpeed * path.dirToMove * dt;
    }

    private static void End(Frame f, Entity* entity, ForceMove* move, ForceType type)
    {
        move->IsSpecialMove = false;
        f.Events.OnForceMoveUp(entity->EntityRef, (short)entity->Type, (byte)type, FP.Zero, false);
    }

    /// <summary>The first hit, nearest first, on a wall or on a static collider that belongs to a live map object.</summary>
    private static bool FirstBlockingHit(Frame f, FPVector2 start, FPVector2 dir, FP length, out FPVector2 point)
    {
        point = default;
        var world = f.PhysicsWorld;
        if (world == null)
            return false;
        ref var controller = ref f.Global->gameController;
        var hits = world.Raycast(f.Slots, start, dir, length, controller.layerObstacle | controller.layerWall,
            QueryOptions.SkipNormal | QueryOptions.SkipDynamic, f.RayHits);
        var wall = CombatLayers.Index(TagManager.WALL);
        for (var i = 0; i < hits.Count; i++)
        {
            ref readonly var hit = ref hits[i];
            if (!hit.IsStatic)
                continue;
            if (hit.Layer != wall && f.GetEntityFromStaticData(hit.StaticData!.ColliderId) == null)
                continue;
            point = hit.Point;
            return true;
        }
        return false;
    }
}
