namespace Engine;

/// <summary>
/// Base of client-side colliders. Ray casts test their 3D shape; trigger contacts are found on the ground plane
/// (X and Z), where every shape is a circle or a rotated rectangle.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public abstract class Collider : Behaviour
{
    public bool isTrigger { get; set; }
    public Vector3 center { get; set; }

    /// <summary>Distance along the ray to the surface, or false when missed.</summary>
    internal abstract bool Raycast(Ray ray, out float distance, out Vector3 normal);

    /// <summary>The footprint on the ground plane.</summary>
    internal abstract GroundShape Footprint();

    internal Vector3 WorldCenter => transform.TransformPoint(center);

    internal override void DoEnable() => gameObject.Host.Physics.Add(this);

    internal override void DoDisable() => gameObject.Host.Physics.Remove(this);
}
#pragma warning restore IDE1006
