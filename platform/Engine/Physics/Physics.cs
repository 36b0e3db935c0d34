/*
 * Static entry point that forwards ray casts to the PhysicsWorld of the current EngineHost. The
 * overloads taking an origin and direction build a Ray, which normalises the direction, so
 * maxDistance is in world units whatever the length passed in.
 */
namespace Engine;

/// <summary>Ray casts against the enabled colliders of the running engine.</summary>
public static class Physics
{
    /// <summary>
    /// Every bit but 2, the "Ignore Raycast" layer of LayerMask. Trigger colliders are not filtered
    /// out by this or by the world's casts.
    /// </summary>
    public const int DefaultRaycastLayers = ~(1 << 2);
    public const int AllLayers = -1;

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        EngineHost.Current.Physics.Raycast(ray, out hit, maxDistance, layerMask);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(new Ray(origin, direction), out _, maxDistance, layerMask);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        EngineHost.Current.Physics.RaycastAll(ray, maxDistance, layerMask);
}
