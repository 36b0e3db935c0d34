using System.Collections.Frozen;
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

    private static readonly FrozenDictionary<string, InGameMode> Aliases = All.ToFrozenDictionary(m => m.Name, m => m.Mode, StringComparer.OrdinalIgnoreCase);

    /// <summary>The mode a name stands for: a short name in any letter case, or the mode's own name.</summary>
    public static bool TryMode(string value, out InGameMode mode)
    {
        if (Aliases.TryGetValue(value, out mode))
            return true;
        return Enum.TryParse(value, false, out mode) && Enum.IsDefined(mode) && mode != InGameMode.NONE && !int.TryParse(value, out _);
    }
}
