namespace Engine;

/// <summary>An infinite plane: points p with Dot(normal, p) + distance = 0.</summary>
#pragma warning disable IDE1006 // engine API names
public struct Plane
{
    public Plane(Vector3 inNormal, Vector3 inPoint)
    {
        normal = inNormal.normalized;
        distance = -Vector3.Dot(normal, inPoint);
    }

    public Vector3 normal { get; set; }
    public float distance { get; set; }

    /// <summary>Where the ray meets the plane; false when parallel or behind the origin.</summary>
    public readonly bool Raycast(Ray ray, out float enter)
    {
        var denominator = Vector3.Dot(ray.direction, normal);
        var num = -Vector3.Dot(ray.origin, normal) - distance;
        if (MathF.Abs(denominator) < 1e-6f)
        {
            enter = 0f;
            return false;
        }
        enter = num / denominator;
        return enter > 0f;
    }

    public readonly float GetDistanceToPoint(Vector3 point) => Vector3.Dot(normal, point) + distance;
}
#pragma warning restore IDE1006
