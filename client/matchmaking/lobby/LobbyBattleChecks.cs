using Client.Foundation.Util;
using Client.PlayerData.Records;

namespace Client.MatchMaking.Lobby;

/// <summary>What the battle button checks before a party readies.</summary>
public static class LobbyBattleChecks
{
    /// <summary>An event this close to its end takes no more battles.</summary>
    public const double MinSecondsLeftToBattle = 300;

    /// <summary>The seconds argument the event refusal dialog shows.</summary>
    public const string EventRefusalArgument = "5";

    /// <summary>A season this close to its end takes no battle from a tutorial account.</summary>
    public const int MinSeasonSecondsLeft = 299;

    /// <summary>Whether an event party may not start: its event is unknown, over, or ends within five minutes.</summary>
    public static bool EventRefused(string eventId, IReadOnlyDictionary<string, DTSpecialEventModel> events, double serverTime) =>
        !events.TryGetValue(eventId, out var ev) || serverTime >= ev.expireTime || ev.expireTime - serverTime <= MinSecondsLeftToBattle;

    /// <summary>Whether a ranked party of a tutorial account may not start because the season is about to end.</summary>
    public static bool SeasonRefused(int secondsLeft, bool fakeOrDataLocal) => secondsLeft <= MinSeasonSecondsLeft && !fakeOrDataLocal;

    /// <summary>The dialog that refuses the press, or null when the party may ready.</summary>
    public static string? Refusal(PartyController party, IReadOnlyDictionary<string, DTSpecialEventModel> events, double serverTime, int seasonSecondsLeft, bool fakeOrDataLocal) =>
        party.gameMode switch
        {
            GameMode.SPECIAL_EVENT when EventRefused(party.eventId, events, serverTime) => "DIALOG_604",
            GameMode.RANKED when SeasonRefused(seasonSecondsLeft, fakeOrDataLocal) => "DIALOG_001",
            _ => null,
        };
}
