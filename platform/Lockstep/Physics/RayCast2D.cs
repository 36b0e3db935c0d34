namespace Lockstep.Physics;

/// <summary>Ray against one placed shape. The ray starts at an origin and runs along a unit direction for a length.</summary>
internal static class RayCast2D
{
    /// <summary>
    /// True when the ray meets the shape within its length. <paramref name="distance"/> is measured from the origin;
    /// a ray that starts inside the shape hits at distance 0 with the normal facing back along the ray.
    /// </summary>
    public static bool Cast(in ConvexProxy shape, FPVector2 origin, FPVector2 direction, FP length, out FP distance, out FPVector2 normal)
    {
        return shape.IsCircle
            ? Circle(shape.Center, shape.Radius, origin, direction, length, out distance, out normal)
            : Polygon(shape, origin, direction, length, out distance, out normal);
    }

    public static bool Circle(FPVector2 center, FP radius, FPVector2 origin, FPVector2 direction, FP length, out FP distance, out FPVector2 normal)
    {
        distance = FP.Zero;
        normal = default;
        var m = center - origin;
        var rr = radius * radius;
        if (m.SqrMagnitude <= rr)
        {
            normal = -direction;
            return true;
        }

        var along = FPVector2.Dot(m, direction);
        if (along < FP.Zero)
        {
            return false;
        }

        var offSquared = m.SqrMagnitude - along * along;
        if (offSquared > rr)
        {
            return false;
        }

        distance = along - FPMath.Sqrt(rr - offSquared);
        if (distance > length)
        {
            return false;
        }

        if (distance < FP.Zero)
        {
            distance = FP.Zero;
        }

        var point = origin + direction * distance;
        normal = FPVector2.Normalize(point - center);
        return true;
    }

    private static bool Polygon(in ConvexProxy poly, FPVector2 origin, FPVector2 direction, FP length, out FP distance, out FPVector2 normal)
    {
        distance = FP.Zero;
        normal = -direction;
        var enter = FP.Zero;
        var exit = length;
        var enterEdge = -1;
        for (var i = 0; i < poly.Count; i++)
        {
            var n = poly.Normals[i];
            var outside = FPVector2.Dot(n, origin - poly.Vertices[i]);
            var approach = FPVector2.Dot(n, direction);
            if (approach == FP.Zero)
            {
                if (outside > FP.Zero)
                {
                    return false;
                }

                continue;
            }

            var t = -outside / approach;
            if (approach < FP.Zero)
            {
                if (t > enter)
                {
                    enter = t;
                    enterEdge = i;
                }
            }
            else if (t < exit)
            {
                exit = t;
            }

            if (enter > exit)
            {
                return false;
            }
        }

        // No entering face means the origin is inside every face: a hit at distance 0.
        if (enterEdge >= 0)
        {
            normal = poly.Normals[enterEdge];
        }

        distance = enter;
        return true;
    }
}
