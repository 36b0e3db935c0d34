/*
 * Reduces a capsule to the segment between its two cap centres plus a radius, which
 * RayShapes.Capsule tests; on the ground it counts as a circle.
 */
namespace Engine;

/// <summary>An upright capsule: <see cref="height"/> end to end along the object's Y, <see cref="radius"/> wide.</summary>
#pragma warning disable IDE1006 // engine API names
public sealed class CapsuleCollider : Collider
{
    public float radius { get; set; } = 0.5f;
    public float height { get; set; } = 2f;

    internal override bool Raycast(Ray ray, out float distance, out Vector3 normal)
    {
        var s = transform.lossyScale;
        var r = radius * MathF.Max(MathF.Abs(s.x), MathF.Abs(s.z));
        // Distance from the centre to each cap centre: height 2 and radius 0.5 at scale 1 give 1 -
        // 0.5 = 0.5. A height below the diameter clamps to 0, leaving a sphere.
        var half = MathF.Max(0f, height * MathF.Abs(s.y) * 0.5f - r);
        var up = transform.up;
        var c = WorldCenter;
        return RayShapes.Capsule(ray, c - up * half, c + up * half, r, out distance, out normal);
    }

    internal override GroundShape Footprint()
    {
        var s = transform.lossyScale;
        var c = WorldCenter;
        return GroundShape.Circle(new Vector2(c.x, c.z), radius * MathF.Max(MathF.Abs(s.x), MathF.Abs(s.z)));
    }
}
#pragma warning restore IDE1006
