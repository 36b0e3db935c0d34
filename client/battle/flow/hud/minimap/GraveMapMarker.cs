namespace Client.Battle.Flow.Hud.Minimap;

/// <summary>A rescue grave's mark on the radar.</summary>
public sealed class GraveMapMarker : NewMapMarker
{
    public GraveMapMarker() => type = NewMapMarkerType.DUAL_GRAVE;
}
