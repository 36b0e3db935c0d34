using Client.Foundation.Util;
using Simulation.Core;

namespace Client.Menu.Home;

/// <summary>The home tab's choice of game mode and of the party that plays it.</summary>
public static class HomeGameMode
{
    /// <summary>Battles a player plays with the tutorial's party before the chosen mode's party takes over.</summary>
    public const int TutorialBattles = 4;

    /// <summary>The mode a player with no battle, or no saved choice, starts on: star collection three or four a side.</summary>
    public static InGameMode Default(bool threeVersusThree) => threeVersusThree ? InGameMode.TEAM_COLLECT_STAR : InGameMode.TEAM_COLLECT_STAR_4_VS_4;

    /// <summary>The mode when the active list holds it, else the list's first, else star collection.</summary>
    public static InGameMode CheckAvailableGameMode(InGameMode mode, IReadOnlyList<InGameMode> active) =>
        active.Contains(mode) ? mode : active.Count > 0 ? active[0] : InGameMode.TEAM_COLLECT_STAR;

    /// <summary>The party and match-making kind a player with <paramref name="battles"/> plays.</summary>
    public static GameMode PartyFor(int battles, GameMode chosen) => battles <= TutorialBattles ? GameMode.TUTORIAL : chosen;

    /// <summary>
    /// The choice to start on: the default without battles or without a saved choice; a saved special event the
    /// player has not joined falls back to a ranked mode of the active list with no event.
    /// </summary>
    public static (GameMode Mode, InGameMode InGame, string EventId, SpecialEventType EventType) Choose(
        int battles, (GameMode Mode, InGameMode InGame, string EventId, SpecialEventType EventType)? saved,
        bool threeVersusThree, IReadOnlyList<InGameMode> active, Func<string, bool> joined)
    {
        if (battles <= 0 || saved is not { } s)
            return (GameMode.RANKED, Default(threeVersusThree), "none", SpecialEventType.none);
        return Resolve(s, active, joined);
    }

    /// <summary>
    /// What a choice plays: an event the player has joined as it stands, one not joined as a ranked mode with no
    /// event; a ranked mode off the active list becomes the list's first; any other kind as it stands.
    /// </summary>
    public static (GameMode Mode, InGameMode InGame, string EventId, SpecialEventType EventType) Resolve(
        (GameMode Mode, InGameMode InGame, string EventId, SpecialEventType EventType) asked, IReadOnlyList<InGameMode> active, Func<string, bool> joined) =>
        asked.Mode switch
        {
            GameMode.SPECIAL_EVENT when joined(asked.EventId) => asked,
            GameMode.SPECIAL_EVENT => (GameMode.RANKED, CheckAvailableGameMode(asked.InGame, active), "none", SpecialEventType.none),
            GameMode.RANKED => asked with { InGame = CheckAvailableGameMode(asked.InGame, active) },
            _ => asked,
        };

    /// <summary>Hero challenge records end at this many wins or losses.</summary>
    public const int ChallengeMaxWins = 12, ChallengeMaxLosses = 3;

    /// <summary>
    /// Whether the battle button shows and may be used: never used while a new rotation of modes waits to be
    /// claimed; for a special event only while it runs and before its record's last win, and hidden from its last loss.
    /// </summary>
    /// <param name="expireTime">The event's end, null when it is not among the running events.</param>
    public static (bool Shown, bool Usable) BattleButton(bool newModes, GameMode mode, double? expireTime, double now, int wins, int losses)
    {
        if (newModes || mode != GameMode.SPECIAL_EVENT)
            return (true, !newModes);
        if (expireTime is not { } end || end < now || wins >= ChallengeMaxWins)
            return (true, false);
        return (losses < ChallengeMaxLosses, true);
    }
}
