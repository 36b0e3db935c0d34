/*
 * Passes a sphere with a world-space radius to RayShapes.Sphere for rays and to GroundShape.Circle
 * for trigger checks, so both use the same size.
 */
namespace Engine;

/// <summary>A sphere of <see cref="radius"/> (scaled by the largest axis of the object's scale).</summary>
#pragma warning disable IDE1006 // engine API names
public sealed class SphereCollider : Collider
{
    public float radius { get; set; } = 0.5f;

    internal float WorldRadius
    {
        get
        {
            var s = transform.lossyScale;
            // Absolute values let mirrored scales work: radius 0.5 with scale (1, -3, 2) gives
            // 1.5.
            return radius * MathF.Max(MathF.Abs(s.x), MathF.Max(MathF.Abs(s.y), MathF.Abs(s.z)));
        }
    }

    internal override bool Raycast(Ray ray, out float distance, out Vector3 normal) =>
        RayShapes.Sphere(ray, WorldCenter, WorldRadius, out distance, out normal);

    internal override GroundShape Footprint()
    {
        var c = WorldCenter;
        return GroundShape.Circle(new Vector2(c.x, c.z), WorldRadius);
    }
}
#pragma warning restore IDE1006
