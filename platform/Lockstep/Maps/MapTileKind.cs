namespace Lockstep.Maps;

/// <summary>What a legend symbol puts on a tile of the grid.</summary>
public enum MapTileKind
{
    Ground,
    Wall,
    Water,
    Grass,
    Stone,
    Box,
    BigBox,
    Health,
    Exp,
    Star,
    SuperStar,
    Player,
    BaseZone,
    Crown,
    Dummy,
}
