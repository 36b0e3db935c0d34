namespace Lockstep.Maps;

/// <summary>
/// A raw spawn or item marker of a map, as the designer placed it; the spawn-point baking turns these into
/// spawn records. <see cref="EnvirType"/> is 0 for a bush and 1 for a stone (environment markers only);
/// <see cref="IsInverted"/> is 1 on the red side; <see cref="FixedIndex"/> is the designer's index or -1;
/// <see cref="Tag"/> matches the tag of the static collider under the marker, and <see cref="StaticIndex"/> is that
/// collider's index (-1 for none). Bake from the index: on a map with one-unit tiles a search by tag and distance
/// up to 1 also matches the neighbouring tile's collider.
/// </summary>
public sealed record MapMarker(
    MapMarkerType Type,
    byte EnvirType,
    byte IsInverted,
    int FixedIndex,
    int GrassCrossGroup,
    int EnvironmentIndex,
    bool IsMiddle,
    FPVector2 Position,
    string Tag,
    int StaticIndex,
    int Column,
    int Row);
