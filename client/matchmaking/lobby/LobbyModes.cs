using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Simulation.Core;

namespace Client.MatchMaking.Lobby;

/// <summary>The modes the lobby offers, their shown names and the rule that keeps a new player to the star modes.</summary>
public static class LobbyModes
{
    public static readonly IReadOnlyList<InGameMode> Offered =
    [
        InGameMode.TEAM_COLLECT_STAR, InGameMode.TEAM_COLLECT_STAR_4_VS_4, InGameMode.KING, InGameMode.DEATH_MATCH,
        InGameMode.SOLO_SURVIVAL, InGameMode.DUAL_SURVIVAL, InGameMode.TRY_HERO_SKILL_MODE,
    ];

    /// <summary>The battles a player needs before a mode other than the two star modes opens; null when the mode is open.</summary>
    public static int? BattlesToOpen(InGameMode mode, int battles) =>
        mode is InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4 || battles >= FindMatchConst.MAX_BATTLE_PLAY_WITH_BOT
            ? null
            : FindMatchConst.MAX_BATTLE_PLAY_WITH_BOT;

    /// <summary>The refusal a locked mode shows, formatted with the battles it needs.</summary>
    public static string LockText(int battles) => string.Format(System.Globalization.CultureInfo.CurrentCulture, LocalizeQeMgr.GetWork(ELQe.LOCK_FEATURE), battles);

    public static string Name(InGameMode mode) => mode == InGameMode.TRY_HERO_SKILL_MODE ? LocalizeQeMgr.GetWork(ELQe.LOBBY_PRACTICE) : Utils.GetLocalizedInGameModeName(mode);

    public static string Sub(InGameMode mode) => Utils.GetLocalizedSubInGameModeName(mode);

    /// <summary>The short name a script or the command line names the mode by.</summary>
    public static string ShortName(InGameMode mode) => Client.MatchBuilding.ModeNames.All.First(m => m.Mode == mode).Name;
}
