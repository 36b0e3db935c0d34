using Engine;

namespace Client.Battle.Flow.Hud.Minimap;

/// <summary>
/// The survival radar's safe zones: the current and next zone's centres (world x, z) and radii, drawn as rings around
/// the radar's centre, and the arrow towards the next zone while the centre lies outside it. One per survival battle.
/// </summary>
public sealed class SafezoneMarker : NewMapMarker
{
    public static SafezoneMarker? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly HostLocal<SafezoneMarker?> InstanceSlot = new();

    public Vector2 safeZonePos, nextSafeZonePos;
    public float curSafezoneRadius, nextSafezoneRadius;

    /// <summary>The arrow towards the next zone is on; set at first, so the first frame inside the next zone hides it.</summary>
    public bool isSet = true;
    public float arrowDegrees;

    public SafezoneMarker(float percentMap)
    {
        percent_distance_and_radius = percentMap;
        Instance = this;
    }

    public void SetCurSafezonePosition(Vector3 p) => safeZonePos = new Vector2(p.x, p.z);

    public void SetNextSafezonePosition(Vector3 p) => nextSafeZonePos = new Vector2(p.x, p.z);

    public void UpdateCurSafezoneRadius(float radius) => curSafezoneRadius = radius;

    public void UpdateNextSafezoneRadius(float radius) => nextSafezoneRadius = radius;

    /// <summary>Where a zone centre lands on the radar: not clamped, so centres beyond the rim lie outside it.</summary>
    public Vector2 GetClampPos(Vector2 posToClaim, Vector2 localPlayerPostion) => (posToClaim - localPlayerPostion) * percent_distance_and_radius;

    /// <summary>The ring radius on the radar in radar units.</summary>
    public float RingRadius(float worldRadius) => worldRadius * percent_distance_and_radius;

    /// <summary>Each frame after the zones' updates: the arrow turns to the next zone while the centre is outside it.</summary>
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
