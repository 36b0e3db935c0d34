/*
 * Checks the rule that can refuse a battle from the lobby: Refusal gives the id of a dialog to
 * show, or null when the party may play. Event parties are judged by the time their event has left
 * and ranked ones by the season's, both around a limit of 300 seconds. The parties, events and
 * times are passed in, so no running client is needed.
 */
using Client.Foundation.Util;
using Client.MatchMaking;
using Client.MatchMaking.Lobby;
using Client.PlayerData.Records;
using Simulation.Core;

namespace Client.Tests.MatchMaking;

public sealed class LobbyBattleCheckTests
{
    private const double Now = 1_700_000_000.25;

    [Theory]
    [InlineData("ev1", 300.0, "DIALOG_604")]
    [InlineData("ev1", 300.5, null)]
    [InlineData("ev1", 0.0, "DIALOG_604")]
    [InlineData("ev1", -10.0, "DIALOG_604")]
    [InlineData("other", 5000.0, "DIALOG_604")]
    public void AnEventPartyIsRefusedWhenItsEventIsUnknownOverOrEndsWithinFiveMinutes(string eventId, double secondsLeft, string? expected)
    {
        var events = new Dictionary<string, DTSpecialEventModel> { ["ev1"] = new() { id = "ev1", expireTime = 1_700_000_000 } };
        var party = new PartyController(GameMode.SPECIAL_EVENT, InGameMode.TEAM_COLLECT_STAR) { eventId = eventId };
        // Works back from the expiry: 300.5 s left gives 1699999699.5. Exactly 300 is still
        // refused.
        var serverTime = events["ev1"].expireTime - secondsLeft;
        Assert.Equal(expected, LobbyBattleChecks.Refusal(party, events, serverTime, 10_000, true));
    }

    /// <summary>
    /// Exactly 300 seconds is allowed here, unlike for an event.
    /// </summary>
    [Theory]
    [InlineData(GameMode.RANKED, 299, false, "DIALOG_001")]
    [InlineData(GameMode.RANKED, -1, false, "DIALOG_001")]
    [InlineData(GameMode.RANKED, 300, false, null)]
    [InlineData(GameMode.RANKED, 10, true, null)]
    [InlineData(GameMode.CUSTOM_MODE, 10, false, null)]
    public void ARankedPartyOfATutorialAccountIsRefusedInTheSeasonsLastFiveMinutes(GameMode mode, int seasonLeft, bool fakeOrLocal, string? expected)
    {
        var party = new PartyController(mode, InGameMode.TEAM_COLLECT_STAR);
        Assert.Equal(expected, LobbyBattleChecks.Refusal(party, new Dictionary<string, DTSpecialEventModel>(), Now, seasonLeft, fakeOrLocal));
    }
}
