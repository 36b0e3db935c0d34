/*
 * Averages a party's trophies, caps them, and picks the mode's high, newcomer or common code, with
 * its seat counts, into one immutable record.
 */
using Simulation.Core;

namespace Client.MatchMaking;

/// <summary>How a search would be queued with a matching service: the short code, seats and group; nothing in this edition sends it.</summary>
public sealed record CrossMatchShortCode(string ShortCode, int MaxPlayer, int MaxPlayerInTeam, string Group, int MatchingTrophie, bool IsHigh, bool IsNewPlayer)
{
    public const int MaxMatchingTrophie = TrophieStageConst.CHAMPION;
    public const int HighAbove = TrophieStageConst.GOLD_V;

    public static CrossMatchShortCode Config(InGameMode mode, int totalTrophie, int partyPlayers, bool newPlayer)
    {
        // Halves round to even, so 5 trophies over 2 players give 2 and 7 give 4; a party count of
        // zero divides by 1.
        var trophie = Math.Min((int)MathF.Round((float)totalTrophie / Math.Max(1, partyPlayers), MidpointRounding.ToEven), MaxMatchingTrophie);
        var high = trophie > HighAbove;
        // A null newcomer code marks a mode without a newcomer queue; unlisted modes fall to the
        // 4v4 row.
        var (max, perTeam, highCode, newCode, code) = mode switch
        {
            InGameMode.SOLO_SURVIVAL => (12, 1, "SURVIVAL_MATCH_SOLO_HIGH", null, "SURVIVAL_MATCH_SOLO"),
            InGameMode.DUAL_SURVIVAL => (12, 2, "SURVIVAL_MATCH_DUAL_HIGH", null, "SURVIVAL_MATCH_DUAL"),
            InGameMode.KING => (8, 1, "KING_MATCH_HIGH", null, "KING_MATCH"),
            InGameMode.DEATH_MATCH => (8, 4, "DEATH_MATCH_HIGH", "DEATH_MATCH_NP", "DEATH_MATCH"),
            InGameMode.TEAM_COLLECT_STAR => (6, 3, "PM_HIGH", "PM_NP", "PM"),
            _ => (8, 4, "PM_4v4_HIGH", (string?)"PM_4v4_NP", "PM_4v4"),
        };
        // High outranks newcomer, and the null test is what lets the next line use newCode
        // unchecked.
        var isNew = !high && newPlayer && newCode is not null;
        return new CrossMatchShortCode(high ? highCode : isNew ? newCode! : code, max, perTeam, (int)mode + "_971", trophie, high, isNew);
    }
}
