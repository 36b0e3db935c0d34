using Simulation.Core;

namespace Client.MatchBuilding;

/// <summary>The short names of the modes a bot match is asked for by, in the order usage and problems list them.</summary>
public static class ModeNames
{
    public static readonly (string Name, InGameMode Mode)[] All =
    [
        ("star", InGameMode.TEAM_COLLECT_STAR), ("star4v4", InGameMode.TEAM_COLLECT_STAR_4_VS_4), ("king", InGameMode.KING),
        ("deathmatch", InGameMode.DEATH_MATCH), ("solo", InGameMode.SOLO_SURVIVAL), ("dual", InGameMode.DUAL_SURVIVAL),
        ("practice", InGameMode.TRY_HERO_SKILL_MODE),
    ];

    /// <summary>The mode a name stands for: a short name in any letter case, or the mode's own name.</summary>
    public static bool TryMode(string value, out InGameMode mode)
    {
        // PERF: a look through seven names; a frozen dictionary over the modes compiled its builder at every start.
        foreach (var (name, named) in All)
        {
            if (string.Equals(name, value, StringComparison.OrdinalIgnoreCase))
            {
                mode = named;
                return true;
            }
        }
        return Enum.TryParse(value, false, out mode) && Enum.IsDefined(mode) && mode != InGameMode.NONE && !int.TryParse(value, out _);
    }
}
