/*
 * Feeds a party's state into the screen, row and popup objects and reads back the seats, labels,
 * colours and flags they would display. Seat tests put players into the party's team dictionaries,
 * let Shown build and open the screen over the shared _party and _main, then raise events such as
 * a join, a team change or a new host. Invite-row tests use a ranked party of their own and a
 * clock passed in as a function, so time moves when the test says so. xUnit makes a new instance
 * for each case, so the party and main player start fresh. Expected texts come from LocalizeQeMgr
 * and do not depend on the wording of a language.
 */
using Client.Config.Modes;
using Client.Foundation.Localisation;
using Client.MatchMaking;
using Client.MatchMaking.Lobby;
using Client.PlayerData.Profiles;
using Client.PlayerData.Status;
using Simulation.Core;

namespace Client.Tests.MatchMaking;

/// <summary>The custom room's screen, its invite rows and its arena choice, by direct calls: no menu opens them in this edition.</summary>
public sealed class CustomBattleScreenTests : PlayerData.PlayerDataTest
{
    /// <summary>
    /// The seat indexes 0 to 2 used below rely on three seats a team.
    /// </summary>
    private readonly CustomModePartyController _party = new() { MaxPlayers = 6 };
    private readonly OtherPlayer _main = new("me") { currentCustomModeTeam = (int)TeamId.BLUE };

    /// <summary>
    /// Team and status are stored as integers on the player, hence the casts. By default the player
    /// is in the party but not ready.
    /// </summary>
    private static OtherPlayer Player(string id, TeamId team, PlayerStatus status = PlayerStatus.IN_PARTY) =>
        new(id) { currentCustomModeTeam = (int)team, statusPlaying = (int)status };

    /// <summary>
    /// Players have to be in the dictionaries before OnScreenShow, which seats them. The tuple's
    /// team picks the dictionary and does not touch the player's own currentCustomModeTeam, so
    /// callers must pass matching values.
    /// </summary>
    private CustomBattleScreen Shown(params (OtherPlayer Player, TeamId Team)[] players)
    {
        foreach (var (p, team) in players)
            _party.GetTeamPlayersDict(team)[p.id] = p;
        var screen = new CustomBattleScreen(_party, _main);
        screen.OnScreenShow();
        return screen;
    }

    [Fact]
    public void TheHostFindsTheMatchTheOthersGetReadyAndAPlayerWhoBecomesHostGetsTheButtonAndTheControls()
    {
        // Someone else is made host before the screen opens, so the main player starts with the
        // READY button and no host controls.
        _party.hostId = "other";
        var screen = Shown((_main, TeamId.BLUE), (Player("other", TeamId.RED), TeamId.RED));

        Assert.Equal(LocalizeQeMgr.GetWork(ELQe.FB_CUSTOM_TITLE), screen.Title);
        Assert.Equal((FindBattleState.READY, false), (screen.ButtonState, screen.HostControlsShown));
        Assert.True(screen.RedSeats["other"].HostShown);
        // The event carries the new host's id; matching the main player's id is what switches the
        // button to FIND_MATCH.
        screen.OnChangeHost("me");
        Assert.Equal((FindBattleState.FIND_MATCH, true), (screen.ButtonState, screen.HostControlsShown));
        Assert.True(screen.MainSeat!.HostShown);
    }

    [Fact]
    public void PlayersComeFirstReadyOnesShownReadyThenBotsFillTheEmptySeatsLowestFirstAndAFullTeamShowsNoFourthPlayer()
    {
        // Blue becomes player, bot, empty. Red becomes one player and two bots, which leaves it no
        // empty seat.
        _party.botCountBlueTeam = 1;
        _party.botCountRedTeam = 2;
        var screen = Shown((_main, TeamId.BLUE), (Player("a", TeamId.RED, PlayerStatus.IN_PARTY_READY), TeamId.RED));

        Assert.Same(screen.Blue[0], screen.MainSeat);
        Assert.True(screen.Blue[1].IsBot);
        Assert.True(screen.Blue[2].IsEmpty);
        Assert.True(screen.RedSeats["a"].ReadyShown);
        Assert.Equal([false, true, true], screen.Red.Select(s => s.IsBot));
        Assert.Equal(CustomBattleSeat.NameEnemy, screen.RedSeats["a"].NameColor);
        Assert.False(screen.RedSeats["a"].SkillsShown);
        Assert.Equal(CustomBattleSeat.NameMainPlayer, screen.MainSeat!.NameColor);
        Assert.False(_party.IsLoading);

        // A joiner for a team with a bot seat takes its first bot seat; a team of players only shows no one more.
        screen.OnAnotherJoins(Player("b", TeamId.RED));
        Assert.Same(screen.Red[1], screen.RedSeats["b"]);
        // This joiner takes red's last bot seat, so the team is then three players and the next
        // one, d, gets no seat.
        screen.OnAnotherJoins(Player("c", TeamId.RED));
        screen.OnAnotherJoins(Player("d", TeamId.RED));
        Assert.False(screen.RedSeats.ContainsKey("d"));
        // A null answer means no seat was given: a is already seated and the team is full. The
        // count below confirms nothing was added.
        Assert.Null(screen.AddPlayer(Player("a", TeamId.RED), TeamId.RED));
        Assert.Equal(3, screen.RedSeats.Count);
    }

    [Fact]
    public void ReadyTheOwnSeatHidesItsTeamChangeTheScreenGreysAndOnlyTapsOnInvitesOrOtherPlayersAreRefused()
    {
        var screen = Shown((_main, TeamId.BLUE), (Player("a", TeamId.BLUE), TeamId.BLUE));
        Assert.True(screen.MainSeat!.ChangeTeamShown);
        // The status is written on the player itself, while OnChangeReady carries a separate flag
        // to the screen. The test brings both to ready.
        _main.statusPlaying = (int)PlayerStatus.IN_PARTY_READY;

        screen.OnChangeReady(true);

        Assert.True(screen.Faded);
        Assert.False(screen.MainSeat.ChangeTeamShown);
        Assert.True(screen.MainSeat.ReadyShown);
        var refusal = LocalizeQeMgr.GetWork(ELQe.PARTY_ACTIONS_ERROR_READY);
        // While ready, tapping another player is refused, as is inviting into an empty seat. A
        // plain tap on an empty seat or on one's own seat is let through.
        screen.OnClickSeat(screen.BlueSeats["a"], invite: false);
        Assert.Equal(refusal, screen.Toast);
        screen.OnClickSeat(screen.Blue[2], invite: true);
        Assert.Equal(refusal, screen.Toast);
        screen.OnClickSeat(screen.Blue[2], invite: false);
        Assert.Equal("", screen.Toast);
        screen.OnClickSeat(screen.MainSeat, invite: false);
        Assert.Equal("", screen.Toast);
    }

    [Fact]
    public void APlayerChangingTeamMovesSeatAndOneLeavingEmptiesIt()
    {
        var screen = Shown((_main, TeamId.BLUE), (Player("a", TeamId.BLUE), TeamId.BLUE));

        // The move frees blue's second seat and takes red's first. The player is then looked up
        // under red, and leaving by id alone still finds the seat.
        screen.OnAnotherChangeTeam("a", TeamId.RED);
        Assert.False(screen.BlueSeats.ContainsKey("a"));
        Assert.Same(screen.Red[0], screen.RedSeats["a"]);
        Assert.True(screen.Blue[1].IsEmpty);
        screen.OnAnotherLeaves("a");
        Assert.True(screen.Red[0].IsEmpty);
        Assert.False(screen.AllSeats.ContainsKey("a"));
        screen.OnChangeArena(4);
        Assert.Equal(4, screen.ArenaShown);
    }

    /// <summary>
    /// Division 3 becomes III at arena 8. At arena 9 the name stands alone, although a division is
    /// passed, and the stars are no longer hidden.
    /// </summary>
    [Theory]
    [InlineData(8, "Gold", 3, "Gold III", true)]
    [InlineData(9, "Champion", 3, "Champion", false)]
    public void ARankBelowTheChampionArenaShowsItsDivisionInRomanNumeralsAndHidesTheChampionStars(int arena, string name, int division, string text, bool starsHidden)
    {
        Assert.Equal((text, starsHidden), PlayerRowTexts.Rank(arena, name, division));
    }

    /// <summary>
    /// A nullable bool carries three outcomes: grey, normal, or null for the row that has a
    /// background of its own.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(-1, null)]
    public void EvenRowsTakeTheGreyBackgroundOddOnesTheNormalAndMinusOneItsOwn(int index, bool? grey)
    {
        Assert.Equal(grey, PlayerRowTexts.GreyBackground(index));
    }

    /// <summary>
    /// The clock stays at 1000 throughout, so after SetData the countdown advances through the
    /// seconds given to Tick. With two seconds already gone, three whole seconds of ticks end it,
    /// which makes the cool-down five seconds long.
    /// </summary>
    [Fact]
    public void ACoolDownStartedTwoSecondsAgoCountsDownByWholeSecondsAndThenTheRowInvitesAgain()
    {
        var now = 1000;
        var party = new RankedBattlePartyController { MaxPlayers = 3 };
        // The dictionary holds the time at which the cool-down began, not when it ends.
        party.tempDisabledToBeInvitedPlayersDict["p"] = now - 2;
        var row = new InviteRow(party, () => now);
        var invite = LocalizeQeMgr.GetWork(ELQe.FB_INVITE_INVITEBTN);
        var wait = LocalizeQeMgr.GetWork(ELQe.FB_INVITE_WAIT);

        row.SetData("p", PlayerStatus.ONLINE, isSameParty: false);

        Assert.Equal((false, true, invite), (row.TakesTouches, row.RunTimer, row.Label));
        foreach (var left in new[] { 2, 1 })
        {
            // Half a second does not complete a step, so the label keeps its previous text: first
            // the invite caption, then the count of 2.
            row.Tick(0.5f);
            Assert.Equal(left == 2 ? invite : wait + " 2", row.Label);
            row.Tick(0.5f);
            Assert.Equal((false, wait + " " + left), (row.TakesTouches, row.Label));
        }
        // The third whole second frees the row and also removes the player's entry from the party,
        // so a row built later does not start waiting again.
        row.Tick(1f);
        Assert.Equal((true, false, invite), (row.TakesTouches, row.RunTimer, row.Label));
        Assert.Empty(party.tempDisabledToBeInvitedPlayersDict);
    }

    [Fact]
    public void TenSecondsPausedInACoolDownEndItOnResume()
    {
        var now = 1000;
        var party = new RankedBattlePartyController { MaxPlayers = 3 };
        party.tempDisabledToBeInvitedPlayersDict["p"] = now;
        var row = new InviteRow(party, () => now);
        row.SetData("p", PlayerStatus.ONLINE, false);

        row.OnApplicationPause(true);
        // No Tick runs during the pause; the row has to learn of the missing ten seconds from the
        // clock on resume. Ten is longer than the whole cool-down.
        now += 10;
        row.OnApplicationPause(false);

        Assert.True(row.TakesTouches);
        Assert.False(row.RunTimer);
    }

    [Theory]
    [InlineData(PlayerStatus.IN_PARTY, true, ELQe.FB_INVITE_STATUS_INPARTYSAME)]
    [InlineData(PlayerStatus.IN_PARTY_READY, false, ELQe.FB_INVITE_STATUS_INPARTY_READY)]
    [InlineData(PlayerStatus.IN_BATTLE, false, ELQe.FB_INVITE_STATUS_INBATTLE)]
    public void APlayerInAPartyOrABattleCannotBeInvitedAndTheRowSaysWhy(PlayerStatus status, bool same, ELQe text)
    {
        var party = new RankedBattlePartyController { MaxPlayers = 3 };
        // The player is also marked as already being invited, to show that the party or battle
        // status takes precedence over the waiting state.
        party.listInvitingPlayersIds.Add("p");
        var row = new InviteRow(party, () => 0);

        row.SetData("p", status, same);

        Assert.False(row.TakesTouches);
        Assert.False(row.IsWaiting);
        Assert.Equal(LocalizeQeMgr.GetWork(text), row.StatusText);
    }

    [Fact]
    public void TheArenaChoiceListsEveryLeagueEntryNumberedFromOneAndAPickClosesIt()
    {
        // The entries are blank, so the numbers 1 to 3 can come from nothing but their position in
        // the list.
        var league = new ArenaConfig { leagueItemConfig = [new(), new(), new()] };
        var popup = new ChangeArenaPopup(league);

        popup.OnShowPopup();

        Assert.Equal([1, 2, 3], popup.Rows.Select(r => r.MapId));
        Assert.Equal(LocalizeQeMgr.GetWork(ELQe.FB_CUSTOM_ARENA) + " 2", popup.Rows[1].Level);
        popup.OnClick(popup.Rows[2], _party);
        Assert.False(popup.Shown);
        Assert.Equal(1, _party.GetMapId());
    }
}
