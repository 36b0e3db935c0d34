/*
 * Carries the result PhysicsWorld fills in for a hit; after a miss it is default, and reading
 * transform throws on the null collider.
 */
namespace Engine;

/// <summary>Where a ray met a collider.</summary>
#pragma warning disable IDE1006 // engine API names
public struct RaycastHit
{
    public Collider collider { get; internal set; }
    public Vector3 point { get; internal set; }
    public Vector3 normal { get; internal set; }
    public float distance { get; internal set; }
    public readonly Transform transform => collider.transform;
}
#pragma warning restore IDE1006
