/*
 * Solves quadratics for where a ray meets a sphere or capsule. Capsule takes the nearest hit among
 * two end spheres and the cylinder wall between them, found by Side. The ray direction must be
 * unit length, since Sphere leaves out the squared term's coefficient.
 */
namespace Engine;

/// <summary>Ray tests against spheres and capsules.</summary>
internal static class RayShapes
{
    public static bool Sphere(Ray ray, Vector3 centre, float radius, out float distance, out Vector3 normal)
    {
        var oc = ray.origin - centre;
        var b = Vector3.Dot(oc, ray.direction);
        var c = oc.sqrMagnitude - radius * radius;
        // From 3 units away, aimed at the centre of a sphere of radius 1: b = -3, c = 8, disc = 1,
        // so the near hit is at 3 - 1 = 2. A negative disc means the line passes by.
        var disc = b * b - c;
        distance = 0f;
        normal = Vector3.zero;
        if (disc < 0f)
            return false;
        var root = MathF.Sqrt(disc);
        distance = -b - root;
        // A negative near root means the surface there is behind the origin. From inside the
        // sphere the far root is the way out; if that is negative too, the sphere is behind.
        if (distance < 0f)
            distance = -b + root;
        if (distance < 0f)
            return false;
        normal = (ray.GetPoint(distance) - centre).normalized;
        return true;
    }

    /// <summary>The nearest hit of the swept sphere between <paramref name="a"/> and <paramref name="b"/>.</summary>
    public static bool Capsule(Ray ray, Vector3 a, Vector3 b, float radius, out float distance, out Vector3 normal)
    {
        // Infinity stands for no hit, so on a miss the caller gets an infinite distance along with
        // false.
        var best = float.PositiveInfinity;
        normal = Vector3.zero;
        if (Sphere(ray, a, radius, out var d, out var n) && d < best) (best, normal) = (d, n);
        if (Sphere(ray, b, radius, out d, out n) && d < best) (best, normal) = (d, n);
        if (Side(ray, a, b, radius, out d, out n) && d < best) (best, normal) = (d, n);
        distance = best;
        return !float.IsPositiveInfinity(best);
    }

    private static bool Side(Ray ray, Vector3 a, Vector3 b, float radius, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.zero;
        var axis = b - a;
        var length = axis.magnitude;
        // With the ends together there is no wall, and dividing by the length would fail; the end
        // spheres cover the shape.
        if (length < 1e-6f)
            return false;
        axis /= length;
        var oc = ray.origin - a;
        // Removing the part along the axis reduces the cylinder to a circle in the plane across
        // it.
        var dPerp = ray.direction - axis * Vector3.Dot(ray.direction, axis);
        var oPerp = oc - axis * Vector3.Dot(oc, axis);
        var qa = dPerp.sqrMagnitude;
        var qb = 2f * Vector3.Dot(dPerp, oPerp);
        var qc = oPerp.sqrMagnitude - radius * radius;
        var disc = qb * qb - 4f * qa * qc;
        // A ray parallel to the axis has no usable qa to divide by; it can only meet the caps.
        if (qa < 1e-10f || disc < 0f)
            return false;
        var t = (-qb - MathF.Sqrt(disc)) / (2f * qa);
        if (t < 0f)
            return false;
        // The quadratic describes an endless cylinder, so hits beyond either end are dropped and
        // left to the spheres.
        var along = Vector3.Dot(ray.GetPoint(t) - a, axis);
        if (along < 0f || along > length)
            return false;
        distance = t;
        normal = (ray.GetPoint(t) - (a + axis * along)).normalized;
        return true;
    }
}
