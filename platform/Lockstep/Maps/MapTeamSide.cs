namespace Lockstep.Maps;

/// <summary>Which half a marker belongs to. Red markers are the mirrored ones.</summary>
public enum MapTeamSide
{
    None,
    Blue,
    Red,
}
