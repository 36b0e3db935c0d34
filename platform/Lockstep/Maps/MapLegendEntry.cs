namespace Lockstep.Maps;

/// <summary>
/// One line of a map's legend: the symbol, what it places, and the marker details some kinds take.
/// <see cref="Index"/> is the designer's fixed index (player seat, star slot, base zone, dummy type), -1 when unused.
/// <see cref="Region"/> is the navigation region (1..63) a walkable tile belongs to, 0 for none.
/// </summary>
public sealed record MapLegendEntry(
    char Symbol,
    MapTileKind Kind,
    MapTeamSide Side,
    int Index,
    int Group,
    int Variant,
    int Region,
    int Line);
