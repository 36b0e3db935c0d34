using Client.Foundation.Util;
using Client.MatchMaking;
using Simulation.Core;

namespace Client.Menu.Shop;

/// <summary>One entry of the mode choice: its mode, its kind of play and whether it is playable, locked or coming next.</summary>
public readonly record struct GameModeEntry(InGameMode Mode, GameMode Kind, bool Active, bool Locked, bool ComingUpNext);

/// <summary>What a tap on an entry does: choose it, or refuse with the locked or the coming-soon notice.</summary>
public enum GameModeRefusal
{
    None,
    Locked,
    NotYet,
    FewBattles,
}

/// <summary>The groups of the mode choice (current, upcoming or locked, custom) and the rule a tap follows.</summary>
public static class GameModeGroups
{
    /// <summary>
    /// The entries of the three groups. The default rotation stands for a player of at most four battles, in local play
    /// or without a current list; with it the locked group lists every other mode, otherwise only for a new player.
    /// </summary>
    public static (List<GameModeEntry> Current, List<GameModeEntry> Next, GameModeEntry Custom, bool UsesDefaults) Build(
        bool newPlayer, int battles, bool localPlay, IReadOnlyList<InGameMode> current, IReadOnlyList<InGameMode> next, Func<IReadOnlyList<InGameMode>> defaults)
    {
        var useDefaults = current.Count == 0 || battles <= FindMatchConst.MAX_BATTLE_PLAY_WITH_BOT || localPlay;
        if (useDefaults)
        {
            current = defaults();
            next = [];
        }
        var listLocked = useDefaults || newPlayer;
        var currentEntries = current.Select(m => new GameModeEntry(m, GameMode.RANKED, true, false, false)).ToList();
        var nextEntries = new List<GameModeEntry>();
        for (var i = 0; i < next.Count; i++)
        {
            if (!current.Contains(next[i]))
                nextEntries.Add(new GameModeEntry(next[i], GameMode.RANKED, false, false, i < current.Count));
        }
        if (listLocked)
        {
            foreach (var mode in Enum.GetValues<InGameMode>())
            {
                if (mode != InGameMode.NONE && !current.Contains(mode) && !next.Contains(mode))
                    nextEntries.Add(new GameModeEntry(mode, GameMode.RANKED, false, true, false));
            }
        }
        var custom = new GameModeEntry(InGameMode.TRY_HERO_SKILL_MODE, GameMode.CUSTOM_MODE, true, false, false);
        return (currentEntries, nextEntries, custom, useDefaults);
    }

    /// <summary>
    /// A locked entry is refused, an upcoming one too; an active entry of a mode other than the two star modes is
    /// refused while the player has played fewer than four battles.
    /// </summary>
    public static GameModeRefusal Refusal(GameModeEntry entry, int battles) => entry switch
    {
        { Locked: true } => GameModeRefusal.Locked,
        { Active: false } => GameModeRefusal.NotYet,
        { Mode: not (InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4) } when battles < FindMatchConst.MAX_BATTLE_PLAY_WITH_BOT => GameModeRefusal.FewBattles,
        _ => GameModeRefusal.None,
    };
}
