using Simulation.Core;

namespace Simulation.Core;

/// <summary>Game-mode tests shared by the schedule, the rules and the bots.</summary>
public static class OtherExtension
{
    public static bool IsSurvivalMode(this InGameMode gameMode) => (byte)((byte)gameMode - 1) < 2;

    /// <summary>Folds a mode variant onto the mode whose rules and systems it shares.</summary>
    public static InGameMode ClampSameGameMode(this InGameMode gameMode) => gameMode switch
    {
        InGameMode.DUAL_SURVIVAL => InGameMode.SOLO_SURVIVAL,
        InGameMode.TEAM_COLLECT_STAR_4_VS_4 => InGameMode.TEAM_COLLECT_STAR,
        _ => gameMode,
    };
}
