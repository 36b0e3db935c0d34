using Simulation.Core;

namespace Client.MatchMaking;

/// <summary>The seats of a match and of a team by in-match mode.</summary>
public static class ModeSeats
{
    public static (int MaxPlayer, int MaxPlayerInTeam) Of(InGameMode mode) => mode switch
    {
        InGameMode.TEAM_COLLECT_STAR => (6, 3),
        InGameMode.SOLO_SURVIVAL => (12, 1),
        InGameMode.DUAL_SURVIVAL => (12, 2),
        InGameMode.KING => (8, 1),
        InGameMode.TRY_HERO_SKILL_MODE => (1, 1),
        _ => (8, 4),
    };
}
