/*
 * Tests the points where ApplicationUser exchanges data with the rest of the client. For outgoing
 * data, a test replaces a delegate or the reports on Context and captures what arrives there. For
 * incoming data, it fills a reply, calls TransitionData and reads the result from the singleton.
 */
using Client.PlayerData.Accounts;
using Client.PlayerData.Profiles;
using Client.PlayerData.State;

namespace Client.Tests.PlayerData.State;

/// <summary>What the player state hands to the networking front and what it takes from an authentication reply.</summary>
public class PlayerStateHandOverTests : PlayerDataTest
{
    private static ApplicationUser User => ApplicationUser.Instance;

    [Theory]
    [InlineData(true, "Nova")]
    [InlineData(false, "kept")]
    public void AChosenNameBecomesTheNetworkingPlayersNicknameOnlyWhenTheRenameWorked(bool success, string expected)
    {
        // Starts with a known value, so a failed rename shows that the delegate was not called.
        var nick = "kept";
        Context.SetNetNickName = name => nick = name;

        User.ChangeYourName("Nova", success, nameModified: false);

        Assert.Equal(expected, nick);
    }

    [Fact]
    public void TheOtherPlayersOfABattleGoBackToTheBotRegistryAndSkipTheMainPlayer()
    {
        User.MainPlayer.id = "me";
        var handed = new List<string>();
        Context.FinishBattleOfBots = others => handed.AddRange(others.Select(o => o.id));

        User.AddOtherPlayers([new OtherPlayer { id = "bot-1" }, null, new OtherPlayer { id = "me" }]);

        // The null entry is dropped. The player's own record still goes to the delegate, but it is
        // not stored, so GetOtherPlayer does not find it.
        Assert.Equal(["bot-1", "me"], handed);
        Assert.NotNull(User.GetOtherPlayer("bot-1"));
        Assert.Null(User.GetOtherPlayer("me"));
    }

    [Fact]
    public void PendingCoinsAndGemsAreReportedWithTheSourceThatCreditedThem()
    {
        var changes = new RecordingReports([]);
        Context.Reports = changes;
        (User.tempCoin, User.tempGem) = (30, 4);

        User.CheckAllCurrencyTemp("Card_Reveal", false);

        // Each change holds currency, amount and source: 0 is coins and 1 is gems, and the source
        // is the text passed to CheckAllCurrencyTemp.
        Assert.Equal([(0, 30, "Card_Reveal"), (1, 4, "Card_Reveal")], changes.Changes);
    }

    [Fact]
    public void AnAuthenticationReplyCarriesItsFlagsVersionsAndLinksToThePlayerState()
    {
        // The derived values asserted below come from these fields: a dayTutorial of 0 reads as
        // NONE, and the linked accounts set the social flag and the service kind.
        var player = new MainPlayer { id = "p7", dayTutorial = 0, linkedAccounts = [ExternalIdString.SOCIAL, ExternalIdString.PLAY_CENTER] };
        var reply = new DTAuthenticationResponseModel
        {
            userData = player, serverTime = 1_700_000_000, isReDailyRd = true, dayRDR = 3,
            survivalModeConfigVer = "s2", kingModeConfigVer = "k5",
        };

        reply.TransitionData();

        Assert.Equal(("p7", true, 3, "s2", "k5"), (User.MainPlayerId, User.isReDailyRd, User.dayRDR, User.survivalModeConfigVer, User.kingModeConfigVer));
        Assert.Equal((true, ExternalId.PLAY_GAMES), (User.MainPlayer.isLinkedSocial, User.MainPlayer.linkedServiceKind));
        // the derived data is loaded on the copy the player state keeps
        Assert.Equal("NONE", User.MainPlayer.dayOfTutorial);
        Assert.NotSame(player, User.MainPlayer);
    }
}
