namespace Lockstep.Physics;

/// <summary>
/// Narrow phase between two placed shapes. A contact's normal points from B towards A (the way A must move to
/// separate), its depth is the overlap along it (0 when the shapes just touch) and its point lies on B's outline.
/// </summary>
internal static class Collision2D
{
    public struct Contact
    {
        public FPVector2 Normal;
        public FP Depth;
        public FPVector2 Point;
    }

    /// <summary>True when the shapes overlap or touch.</summary>
    public static bool Collide(in ConvexProxy a, in ConvexProxy b, out Contact contact)
    {
        if (a.IsCircle && b.IsCircle)
        {
            return CircleCircle(a.Center, a.Radius, b.Center, b.Radius, out contact);
        }

        if (a.IsCircle)
        {
            return CirclePolygon(a.Center, a.Radius, b, out contact);
        }

        if (b.IsCircle)
        {
            return CollideWithCircle(a, b.Center, b.Radius, out contact);
        }

        return PolygonPolygon(a, b, out contact);
    }

    /// <summary>
    /// <see cref="Collide"/> with a circle as the second shape, without placing a proxy for it: the queries meet
    /// mostly circle bodies, and a placed proxy is some three hundred bytes to clear and fill per body.
    /// </summary>
    public static bool CollideWithCircle(in ConvexProxy a, FPVector2 center, FP radius, out Contact contact)
    {
        if (a.IsCircle)
        {
            return CircleCircle(a.Center, a.Radius, center, radius, out contact);
        }

        if (!CirclePolygon(center, radius, a, out var reverse))
        {
            contact = default;
            return false;
        }

        contact.Normal = -reverse.Normal;
        contact.Depth = reverse.Depth;
        contact.Point = center + contact.Normal * radius;
        return true;
    }

    private static bool CircleCircle(FPVector2 ca, FP ra, FPVector2 cb, FP rb, out Contact contact)
    {
        contact = default;
        var d = ca - cb;
        var reach = ra + rb;
        if (d.SqrMagnitude > reach * reach)
        {
            return false;
        }

        var distance = d.Magnitude;
        // Two centres on the same spot: push along +Y so the result does not depend on anything else.
        contact.Normal = distance > FP.Zero ? FPVector2.Normalize(d, distance) : FPVector2.Up;
        contact.Depth = reach - distance;
        contact.Point = cb + contact.Normal * rb;
        return true;
    }

    private static bool CirclePolygon(FPVector2 c, FP r, in ConvexProxy poly, out Contact contact)
    {
        contact = default;
        var best = 0;
        var bestSeparation = FP.MinValue;
        for (var i = 0; i < poly.Count; i++)
        {
            var s = FPVector2.Dot(poly.Normals[i], c - poly.Vertices[i]);
            if (s > r)
            {
                return false;
            }

            if (s > bestSeparation)
            {
                bestSeparation = s;
                best = i;
            }
        }

        var v1 = poly.Vertices[best];
        var v2 = poly.Vertices[(best + 1) % poly.Count];
        if (bestSeparation <= FP.Zero)
        {
            contact.Normal = poly.Normals[best];
            contact.Depth = r - bestSeparation;
            contact.Point = c - contact.Normal * bestSeparation;
            return true;
        }

        if (FPVector2.Dot(c - v1, v2 - v1) <= FP.Zero)
        {
            return CornerContact(c, r, v1, out contact);
        }

        if (FPVector2.Dot(c - v2, v1 - v2) <= FP.Zero)
        {
            return CornerContact(c, r, v2, out contact);
        }

        contact.Normal = poly.Normals[best];
        contact.Depth = r - bestSeparation;
        contact.Point = c - contact.Normal * bestSeparation;
        return true;
    }

    private static bool CornerContact(FPVector2 c, FP r, FPVector2 corner, out Contact contact)
    {
        contact = default;
        var d = c - corner;
        if (d.SqrMagnitude > r * r)
        {
            return false;
        }

        var distance = d.Magnitude;
        contact.Normal = distance > FP.Zero ? FPVector2.Normalize(d, distance) : FPVector2.Up;
        contact.Depth = r - distance;
        contact.Point = corner;
        return true;
    }

    private static bool PolygonPolygon(in ConvexProxy a, in ConvexProxy b, out Contact contact)
    {
        contact = default;
        var sepA = MaxSeparation(a, b, out var edgeA, out var deepestB);
        if (sepA > FP.Zero)
        {
            return false;
        }

        var sepB = MaxSeparation(b, a, out var edgeB, out var deepestA);
        if (sepB > FP.Zero)
        {
            return false;
        }

        // The axis of least overlap wins; on a tie B's face is used, so the answer does not flip with input order noise.
        if (sepA > sepB)
        {
            contact.Normal = -a.Normals[edgeA];
            contact.Depth = -sepA;
            contact.Point = b.Vertices[deepestB];
        }
        else
        {
            contact.Normal = b.Normals[edgeB];
            contact.Depth = -sepB;
            contact.Point = a.Vertices[deepestA] + contact.Normal * contact.Depth;
        }

        return true;
    }

    // For each face of p, how far the deepest corner of q lies outside it; the largest of these.
    private static FP MaxSeparation(in ConvexProxy p, in ConvexProxy q, out int edge, out int deepest)
    {
        edge = 0;
        deepest = 0;
        var best = FP.MinValue;
        for (var i = 0; i < p.Count; i++)
        {
            var n = p.Normals[i];
            var v = p.Vertices[i];
            var min = FP.MaxValue;
            var minIndex = 0;
            for (var j = 0; j < q.Count; j++)
            {
                var s = FPVector2.Dot(n, q.Vertices[j] - v);
                if (s < min)
                {
                    min = s;
                    minIndex = j;
                }
            }

            if (min > best)
            {
                best = min;
                edge = i;
                deepest = minIndex;
            }
        }

        return best;
    }
}
