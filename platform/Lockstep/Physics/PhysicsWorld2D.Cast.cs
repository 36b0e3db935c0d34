/*
 * Finds what a ray meets among the store's bodies and the map's static colliders, and lists the
 * hits nearest first. Raycast normalises the direction, then runs a body pass and a static pass
 * unless the options skip them; Linecast turns two points into the same call. Bodies are turned
 * away by their bounding circle before the exact test, while static candidates come from the grid
 * cells under the ray. Those candidates sit in the world's shared scratch, so they must be read
 * before another query gathers.
 */
namespace Lockstep.Physics;

public sealed partial class PhysicsWorld2D
{
    /// <summary>
    /// Everything a ray meets from <paramref name="origin"/> along <paramref name="direction"/> (any length, normalised here)
    /// within <paramref name="length"/>, nearest first. Shapes that contain the origin are hit at distance 0.
    /// </summary>
    public HitCollection2D Raycast<TStore>(TStore store, FPVector2 origin, FPVector2 direction, FP length, int layerMask, QueryOptions options = QueryOptions.None, HitCollection2D? into = null)
        where TStore : IPhysicsBodyStore
    {
        // Without a list from the caller the result is the world's shared one, which the next such
        // query clears and refills.
        var hits = into ?? _sharedHits;
        hits.Clear();
        var unit = FPVector2.Normalize(direction);
        // A direction that normalises to zero or a negative length gives an empty list; a length
        // of zero still tests the origin itself.
        if (unit == FPVector2.Zero || length < FP.Zero)
        {
            return hits;
        }

        if ((options & QueryOptions.SkipDynamic) == 0)
        {
            CastBodies(store, origin, unit, length, layerMask, options, hits);
        }

        if ((options & QueryOptions.SkipStatic) == 0)
        {
            CastStatics(origin, unit, length, layerMask, options, hits);
        }

        return hits;
    }

    /// <summary>A ray from <paramref name="start"/> to <paramref name="end"/>, nearest first.</summary>
    public HitCollection2D Linecast<TStore>(TStore store, FPVector2 start, FPVector2 end, int layerMask, QueryOptions options = QueryOptions.None, HitCollection2D? into = null)
        where TStore : IPhysicsBodyStore =>
        Raycast(store, start, end - start, (end - start).Magnitude, layerMask, options, into);

    private static void CastBodies<TStore>(TStore store, FPVector2 origin, FPVector2 unit, FP length, int layerMask, QueryOptions options, HitCollection2D hits)
        where TStore : IPhysicsBodyStore
    {
        var slots = store.BodySlotCount;
        for (var slot = store.NextLiveBody(0); slot < slots; slot = store.NextLiveBody(slot + 1))
        {
            ref readonly var body = ref store.GetBody(slot);
            if (!IsQueryable(body, layerMask))
            {
                continue;
            }

            ref readonly var transform = ref store.GetTransform(slot);
            // The bounding circle needs no rotation, so a distant body is dropped before a proxy
            // is built for it.
            if (!SegmentNearCircle(origin, unit, length, transform.Position, body.Shape.BoundingRadius))
            {
                continue;
            }

            // A circle body is cast against as it stands, without placing a proxy for it.
            if (body.Shape.Type == Shape2DType.Circle
                    ? RayCast2D.Circle(transform.Position, body.Shape.CircleRadius, origin, unit, length, out var distance, out var normal)
                    : RayCast2D.Cast(ConvexProxy.Create(body.Shape, transform.Position, transform.Rotation), origin, unit, length, out distance, out normal))
            {
                hits.InsertByDistance(MakeCastHit(slot, null, origin, unit, distance, normal, body.IsTrigger, body.Layer, options));
            }
        }
    }

    private void CastStatics(FPVector2 origin, FPVector2 unit, FP length, int layerMask, QueryOptions options, HitCollection2D hits)
    {
        var count = GatherAlongRay(origin, unit, length, (uint)layerMask);
        for (var i = 0; i < count; i++)
        {
            var s = _statics[_staticScratch[i]];
            if ((layerMask & (1 << s.Layer)) == 0)
            {
                continue;
            }

            if (RayCast2D.Cast(s.Proxy, origin, unit, length, out var distance, out var normal))
            {
                hits.InsertByDistance(MakeCastHit(-1, s, origin, unit, distance, normal, s.IsTrigger, s.Layer, options));
            }
        }
    }

    private static Hit2D MakeCastHit(int slot, StaticCollider2D? data, FPVector2 origin, FPVector2 unit, FP distance, FPVector2 normal, bool isTrigger, int layer, QueryOptions options) => new()
    {
        Body = slot,
        StaticData = data,
        Point = origin + unit * distance,
        Normal = (options & QueryOptions.SkipNormal) != 0 ? FPVector2.Zero : normal,
        SqrDistance = distance * distance,
        CastDistance = distance,
        IsTrigger = isTrigger,
        Layer = layer,
    };

    private static bool SegmentNearCircle(FPVector2 origin, FPVector2 unit, FP length, FPVector2 center, FP radius)
    {
        // Clamping keeps the nearest point on the segment: for a ray from (0,0) along (1,0) of
        // length 10 and a centre at (12,1), 12 becomes 10, the squared gap is 4 + 1 = 5, and a
        // radius of 2 (squared 4) is turned away.
        var along = FP.Clamp(FPVector2.Dot(center - origin, unit), FP.Zero, length);
        var closest = origin + unit * along;
        return (center - closest).SqrMagnitude <= radius * radius;
    }

    // Gathers the colliders of the grid cells the ray crosses, over the part of it inside the grid.
    private int GatherAlongRay(FPVector2 origin, FPVector2 unit, FP length, uint layerMask)
    {
        // Starts one gather that spans all the cells below; the scratch has room for each static
        // collider once, so a collider listed in several cells must not be added again.
        _grid.BeginGather();
        if (!ClipToArea(_grid.Area, origin, unit, length, out var enter, out var exit))
        {
            return 0;
        }

        var walk = new GridLineWalk(_grid.Origin, _grid.CellSize, _grid.Columns, _grid.Rows, origin + unit * enter, origin + unit * exit);
        // The walk begins on its first cell, so that cell is gathered before MoveNext leaves it.
        var count = _grid.GatherCell(walk.Column, walk.Row, _staticScratch, 0, layerMask);
        while (walk.MoveNext())
        {
            // On a corner step the two side cells are gathered too, or a collider listed only
            // there would be missed; either may lie off the grid, hence the bounds check.
            if (walk.HasCorner)
            {
                count = GatherIfInside(walk.SideA.Column, walk.SideA.Row, count, layerMask);
                count = GatherIfInside(walk.SideB.Column, walk.SideB.Row, count, layerMask);
            }

            count = _grid.GatherCell(walk.Column, walk.Row, _staticScratch, count, layerMask);
        }

        return count;
    }

    private int GatherIfInside(int c, int r, int count, uint layerMask) =>
        c >= 0 && r >= 0 && c < _grid.Columns && r < _grid.Rows ? _grid.GatherCell(c, r, _staticScratch, count, layerMask) : count;

    private static bool ClipToArea(in Bounds2D area, FPVector2 origin, FPVector2 unit, FP length, out FP enter, out FP exit)
    {
        enter = FP.Zero;
        exit = length;
        return ClipAxis(origin.X, unit.X, area.Min.X, area.Max.X, ref enter, ref exit)
            && ClipAxis(origin.Y, unit.Y, area.Min.Y, area.Max.Y, ref enter, ref exit);
    }

    /// <summary>
    /// Narrows the ray's range to the part between two parallel edges. With start -4, dir 1, edges
    /// 0 and 10 and a range of 0 to 20, the crossings are 4 and 14, so the range becomes 4 to 14.
    /// </summary>
    private static bool ClipAxis(FP start, FP dir, FP min, FP max, ref FP enter, ref FP exit)
    {
        // A ray parallel to the edges never crosses them, and dividing by dir would fail; it is
        // wholly inside or outside, so the range stays as it is.
        if (dir == FP.Zero)
        {
            return start >= min && start <= max;
        }

        var t1 = (min - start) / dir;
        var t2 = (max - start) / dir;
        // A negative dir meets the max edge first, so the crossings are swapped to keep t1 the
        // nearer.
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        enter = FP.Max(enter, t1);
        exit = FP.Min(exit, t2);
        // Equality passes, so a ray that only touches a corner of the area still counts.
        return enter <= exit;
    }
}
