/*
 * Tests rays against a rotated box and gives its ground rectangle for trigger checks. Raycast
 * turns the ray into the box's own axes, then narrows one range of distances against the three
 * pairs of faces. Size, transform and centre are read on each call, so changes to them count at
 * once.
 */
namespace Engine;

/// <summary>A box of <see cref="size"/> around <see cref="Collider.center"/>, turning with its object.</summary>
#pragma warning disable IDE1006 // engine API names
public sealed class BoxCollider : Collider
{
    public Vector3 size { get; set; } = Vector3.one;

    internal override bool Raycast(Ray ray, out float distance, out Vector3 normal)
    {
        var t = transform;
        // Only the rotation is undone here; scale goes into the half extents instead. The
        // direction thus keeps its length, and the distances found are world distances.
        var inverse = Quaternion.Inverse(t.rotation);
        var half = Vector3.Scale(size, t.lossyScale) * 0.5f;
        var origin = inverse * (ray.origin - WorldCenter);
        var dir = inverse * ray.direction;
        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        var hitAxis = 0;
        for (var axis = 0; axis < 3; axis++)
        {
            // A ray parallel to this pair of faces never crosses them, and dividing by its
            // near-zero component would be meaningless. It misses if it starts outside them;
            // otherwise this axis sets no limit.
            if (MathF.Abs(dir[axis]) < 1e-8f)
            {
                if (MathF.Abs(origin[axis]) > half[axis])
                    return Miss(out distance, out normal);
                continue;
            }
            var t1 = (-half[axis] - origin[axis]) / dir[axis];
            var t2 = (half[axis] - origin[axis]) / dir[axis];
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            // The ray is inside the box only once it has entered all three slabs, so the latest
            // entry counts, and its axis tells which face was hit.
            if (t1 > tMin)
            {
                tMin = t1;
                hitAxis = axis;
            }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
                return Miss(out distance, out normal);
        }
        // With half extent 0.5, origin z = -2 and direction +z, the range is 1.5 to 2.5, so
        // distance is 1.5. A negative tMin means the ray starts inside, and the exit is used; if
        // that is negative too, the box lies behind and the result is false.
        distance = tMin >= 0f ? tMin : tMax;
        var local = Vector3.zero;
        local[hitAxis] = -MathF.Sign(dir[hitAxis]);
        normal = t.rotation * local;
        return distance >= 0f;
    }

    internal override GroundShape Footprint()
    {
        var t = transform;
        var c = WorldCenter;
        var scale = t.lossyScale;
        var right = t.right;
        var forward = t.forward;
        // Radius 0 is what makes GroundShape treat this as a rectangle. The axes are flattened to
        // X and Z, then normalised again because tilting shortens them.
        return new GroundShape(new Vector2(c.x, c.z), 0f,
            new Vector2(MathF.Abs(size.x * scale.x) * 0.5f, MathF.Abs(size.z * scale.z) * 0.5f),
            new Vector2(right.x, right.z).normalized, new Vector2(forward.x, forward.z).normalized);
    }

    private static bool Miss(out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.zero;
        return false;
    }
}
#pragma warning restore IDE1006
