using System.Globalization;
using Client.Foundation.Util;
using Client.PlayerData.Records;
using Simulation.Core;

namespace Client.Menu.Home.Profile;

/// <summary>What a battle log row shows, worked out from its record.</summary>
public static class BattleLogRules
{
    /// <summary>The name shown for a mode the log does not know.</summary>
    public const string UnknownMode = "Unknown Mode";

    /// <summary>Modes ranked player by player, where a row shows the place.</summary>
    public static bool IsRankedByPlayer(InGameMode mode) => mode is InGameMode.SOLO_SURVIVAL or InGameMode.DUAL_SURVIVAL or InGameMode.KING;

    /// <summary>Star modes, where a row shows both team scores.</summary>
    public static bool ShowsStars(InGameMode mode) => mode is InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4;

    /// <summary>The local player's place in modes ranked by player; -1 when absent or in any other mode.</summary>
    public static int MyRank(BattleLogModel log, string mainPlayerId)
    {
        if (!IsRankedByPlayer(log.inGameMode))
            return -1;
        foreach (var p in log.listPlayers ?? [])
        {
            if (p.playerId == mainPlayerId)
                return p.rank;
        }
        return -1;
    }

    /// <summary>The configuration sheet's key of the mode's name; null for a mode outside the six known ones.</summary>
    public static string? ModeNameKey(InGameMode mode) => mode switch
    {
        InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4 => "GAMEMODE_NAME_MOBA",
        InGameMode.SOLO_SURVIVAL or InGameMode.DUAL_SURVIVAL => "GAMEMODE_NAME_SURVIVAL",
        InGameMode.KING => "GAMEMODE_NAME_KING",
        InGameMode.DEATH_MATCH => "GAMEMODE_NAME_DEATHMATCH",
        _ => null,
    };

    /// <summary>The configuration sheet's key of the sub-mode; null leaves the text as it was.</summary>
    public static string? SubModeKey(InGameMode mode) => mode switch
    {
        InGameMode.TEAM_COLLECT_STAR => "GAMEMODE_SUBMODE_NAME_TEAM",
        InGameMode.SOLO_SURVIVAL or InGameMode.KING => "GAMEMODE_SUBMODE_NAME_SOLO",
        InGameMode.DUAL_SURVIVAL => "GAMEMODE_SUBMODE_NAME_DUAL",
        InGameMode.TEAM_COLLECT_STAR_4_VS_4 or InGameMode.DEATH_MATCH => "GAMEMODE_SUBMODE_NAME_TEAM_4",
        _ => null,
    };

    /// <summary>The general sheet's key of the result: "BL_RESULT_" and the result's name.</summary>
    public static string ResultKey(BattleEndResult result) => "BL_RESULT_" + result;

    /// <summary>The result text, with the place in modes ranked by player.</summary>
    public static string ResultText(string resultWord, BattleLogModel log, string mainPlayerId) =>
        IsRankedByPlayer(log.inGameMode)
            ? string.Format(CultureInfo.InvariantCulture, "{0} <color=#00A9FF> #{1}</color>", resultWord, MyRank(log, mainPlayerId))
            : resultWord;

    /// <summary>
    /// The local player's team: the team of the player with the main id; failing that (or when it is 0) the team of the
    /// last human in the list; 0 when there is none.
    /// </summary>
    public static TeamId DetermineMyTeam(BattleLogModel log, string mainPlayerId)
    {
        var players = log.listPlayers ?? [];
        foreach (var p in players)
        {
            if (p.playerId == mainPlayerId && (int)p.teamId != 0)
                return p.teamId;
        }
        for (var i = players.Length - 1; i >= 0; i--)
        {
            if (!players[i].isBot)
                return players[i].teamId;
        }
        return 0;
    }

    /// <summary>The friend and enemy sides in list order: halves in modes ranked by player, else by team.</summary>
    public static (List<BattleLogPlayerModel> Friends, List<BattleLogPlayerModel> Enemies) Sides(BattleLogModel log, TeamId myTeam)
    {
        var players = log.listPlayers ?? [];
        var friends = new List<BattleLogPlayerModel>();
        var enemies = new List<BattleLogPlayerModel>();
        for (var i = 0; i < players.Length; i++)
        {
            var friend = IsRankedByPlayer(log.inGameMode) ? i < players.Length / 2 : players[i].teamId == myTeam;
            (friend ? friends : enemies).Add(players[i]);
        }
        return (friends, enemies);
    }

    /// <summary>Friend and enemy stars: the red score is the friend's when the local team is red.</summary>
    public static (int Friend, int Enemy) Stars(BattleLogModel log, TeamId myTeam) =>
        myTeam == TeamId.RED ? (log.totalScoreRed, log.totalScoreBlue) : (log.totalScoreBlue, log.totalScoreRed);

    /// <summary>Seconds since the battle ended; never below zero (a clock set back, an end time in the future).</summary>
    public static long ElapsedSeconds(long nowSeconds, int timeEndGame) => Math.Max(0, nowSeconds - timeEndGame);

    /// <summary>The rows the log shows: newest first, leaving out records without a player list.</summary>
    public static List<BattleLogModel> Rows(IReadOnlyList<BattleLogModel>? listNew)
    {
        var rows = new List<BattleLogModel>();
        for (var i = (listNew?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (listNew![i].listPlayers is not null)
                rows.Add(listNew[i]);
        }
        return rows;
    }
}
