using Lockstep;
using Lockstep.Physics;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// The physics queries of bullets and blasts, with their hits copied into the caller's span in query order,
/// and the entity each hit stands for.
/// </summary>
public static unsafe class BulletQuery
{
    /// <summary>Most hits a walk looks at: the world's own list holds no more.</summary>
    // PERF: a method that stackallocs this many hits or targets is marked [SkipLocalsInit]: it reads only the
    // entries a query filled, and zeroing some 3.5 KB for every bullet on every tick was a fifth of a survival tick.
    public const int MaxHits = HitCollection2D.DefaultCapacity;

    // PERF: the queries are handed the frame's slots as a value, so they are compiled for them instead of through the interface.
    public static int OverlapCircle(Frame f, FPVector2 center, FP radius, int mask, Span<QueryHit> into)
    {
        var world = f.PhysicsWorld;
        return world == null ? 0 : Copy(world.OverlapCircle(f.Slots, center, radius, mask, QueryOptions.SkipNormal), into);
    }

    public static int Raycast(Frame f, FPVector2 origin, FPVector2 direction, FP length, int mask, Span<QueryHit> into)
    {
        var world = f.PhysicsWorld;
        return world == null ? 0 : Copy(world.Raycast(f.Slots, origin, direction, length, mask), into);
    }

    /// <summary>Bodies only: a shield test looks for skill pieces on the line.</summary>
    public static int LinecastBodies(Frame f, FPVector2 from, FPVector2 to, int mask, Span<QueryHit> into)
    {
        var world = f.PhysicsWorld;
        return world == null ? 0 : Copy(world.Linecast(f.Slots, from, to, mask, QueryOptions.SkipNormal | QueryOptions.SkipStatic), into);
    }

    /// <summary>The live entity a hit stands for: the body's owner, or the entity registered on the static collider.</summary>
    public static Entity* EntityOf(Frame f, in QueryHit hit)
    {
        if (hit.IsStatic)
            return (uint)hit.StaticId < StaticArrayManager.staticStatusSize ? f.GetEntityFromStaticData(hit.StaticId) : null;
        var record = f.BodyEntity(hit.Body);
        return record == null ? null : f.GetEntity(record->EntityRef);
    }

    private static int Copy(HitCollection2D hits, Span<QueryHit> into)
    {
        var count = Math.Min(hits.Count, into.Length);
        for (var i = 0; i < count; i++)
        {
            ref readonly var h = ref hits[i];
            into[i] = new QueryHit { Body = h.IsStatic ? -1 : h.Body, StaticId = h.StaticId, Layer = h.Layer, Point = h.Point };
        }
        return count;
    }
}
