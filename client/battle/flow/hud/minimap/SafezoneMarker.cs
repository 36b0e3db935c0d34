using Client.Battle.Presentation.Environment;
using Engine;

namespace Client.Battle.Flow.Hud.Minimap;

/// <summary>
/// The safe zones on the radar of a survival battle: the current and the next circle as the safe-zone view last gave
/// them, and the arrow towards the next circle while the radar's centre lies outside it.
/// </summary>
public sealed class SafezoneMarker : NewMapMarker, ISafezoneMarker
{
    public static SafezoneMarker? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly HostLocal<SafezoneMarker?> InstanceSlot = new();

    /// <summary>Centres as (world x, world z); a radius below 0 is not drawn.</summary>
    public Vector2 safeZonePos, nextSafeZonePos;
    public float curSafezoneRadius = -1f;
    public float nextSafezoneRadius;

    /// <summary>Whether the arrow towards the next zone shows, and where it points (degrees from the world x axis).</summary>
    public bool isSet = true;
    public float arrowDegrees;

    public SafezoneMarker(float percentMap)
    {
        percent_distance_and_radius = percentMap;
        Instance = this;
    }

    /// <summary>A radar without a safe zone forgets the last battle's marker.</summary>
    public static void Clear() => Instance = null;

    public void Setup(Vector3 position) => Setup(new Vector2(position.x, position.z), percent_distance_and_radius);

    public void SetCurSafezonePosition(Vector3 position) => safeZonePos = new Vector2(position.x, position.z);

    public void SetNextSafezonePosition(Vector3 position) => nextSafeZonePos = new Vector2(position.x, position.z);

    public void UpdateCurSafezoneRadius(float radius) => curSafezoneRadius = radius;

    public void UpdateNextSafezoneRadius(float radius) => nextSafezoneRadius = radius;

    /// <summary>Sets the current radius when it is above 0.</summary>
    public void OnUpdateCurBasezone(float radius)
    {
        if (radius > 0f)
            curSafezoneRadius = radius;
    }

    /// <summary>Where a zone centre lands on the radar: not clamped, so centres beyond the rim lie outside it.</summary>
    public Vector2 GetClampPos(Vector2 posToClaim, Vector2 localPlayerPostion) => (posToClaim - localPlayerPostion) * percent_distance_and_radius;

    /// <summary>A ring's radius on the radar, in radar units.</summary>
    public float RingRadius(float worldRadius) => worldRadius * percent_distance_and_radius;

    /// <summary>Each frame: the arrow turns to the next zone while <paramref name="centre"/> lies outside it and goes once inside.</summary>
    public void OnUpdate(Vector2 centre)
    {
        var d = nextSafeZonePos - centre;
        if (d.sqrMagnitude > nextSafezoneRadius * nextSafezoneRadius)
        {
            arrowDegrees = MathF.Atan2(d.y, d.x) * 180f / MathF.PI;
            isSet = true;
        }
        else if (isSet)
            isSet = false;
    }
}
