/*
 * Drives the lobby through searching, waiting, battle and return, and checks what each stage
 * leaves in the shared singletons. All tests but the level text theory begin with OpenLobby, then
 * click through the driver or call the lobby directly, and wait with Host.RunUntil, whose second
 * argument caps the wait. Progress is read from NetManager, the loaded scenes,
 * NewGameController.OnScreen and the battle slot. The menu is unloaded and loaded again on the
 * way, so lobby references must be fetched anew after such a round trip.
 */
using Client.Battle.Flow.Start;
using Client.Foundation.Core;
using Client.MatchMaking;
using Client.MatchMaking.Lobby;
using Client.PlayerData.State;
using Client.Startup;
using Engine;
using Engine.UI.Testing;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Startup;

/// <summary>The menu's lobby, its waiting screen and the loop into a battle and back, driven through the real start by clicks.</summary>
public sealed class LobbyLoopTests : LobbyTest
{
    /// <summary>
    /// Pending holds a match handed over for a battle and Current the battle that has one. Both
    /// must be null once a search or battle has left nothing behind.
    /// </summary>
    private BattleSlot Battles => Scenes.Loading.Shared<BattleSlot>();

    /// <summary>
    /// xUnit builds a new instance for each test case, so this clears battle statics left by an
    /// earlier one, and Dispose clears them again afterwards.
    /// </summary>
    public LobbyLoopTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    /// <summary>
    /// Read anew on each use, because NetManager puts a different manager here by mode:
    /// FindMatchManager for the tutorial's party, CustomModeManager for practice.
    /// </summary>
    private static NewMatchMakingManager Manager => NetManager.Instance.matchMakingManager;

    /// <summary>
    /// Goes last in an "or" condition: it returns false, so it can't end a wait, and it costs a
    /// millisecond only when the conditions before it have failed. Over 36,000 frames that gives
    /// background work at least 36 seconds of real time.
    /// </summary>
    private static bool Idle()
    {
        Thread.Sleep(1);
        return false;
    }

    private static bool FindMatchLoaded => SceneManager.GetSceneByName(Constant.SCENE_NAME_FINMATCH).isLoaded;

    /// <summary>
    /// Round one is a tutorial battle left by Home, round two a ranked one left by PlayAgain. The
    /// mode and hero are chosen once, before the loop, so any later match on them proves that they
    /// were kept.
    /// </summary>
    [Fact]
    public void TheLoopFromTheMenuThroughModeHeroWaitingScreenBattleAndBattleEndRunsTwiceWithTheChoicesKeptAndPlayAgainSearchesInTheLobbysMode()
    {
        var (driver, lobby) = OpenLobby();
        driver.Click("Mode");
        driver.Click("Mode_star4v4");
        ApplicationUser.Instance.AddCardForHero(HeroType.SERPENT_0b, 1000, "test");
        driver.Click("Hero");
        driver.Click("Hero_" + HeroType.SERPENT_0b);
        Assert.Equal((InGameMode.TEAM_COLLECT_STAR_4_VS_4, (int)HeroType.SERPENT_0b), (lobby.Mode, ApplicationUser.Instance.MainPlayer.heroUsing));
        // The last of a new player's battles with the tutorial's party (which offers no play again), then ranked play.
        ApplicationUser.Instance.MainPlayer.playerMatch.battle = Client.Menu.Home.HomeGameMode.TutorialBattles;
        var hub = (Services.Analytics.AnalyticsHub)Engine.Object.FindObjectOfType<Client.Foundation.Core.ClientRoot>()!.Services.Analytics;
        // Counts afresh on each call, so a caller compares two readings rather than relying on an
        // absolute number.
        int Searches() => hub.Recent.Events.Count(e => e.Name == "FindMatch");

        for (var battle = 1; battle <= 2; battle++)
        {
            driver.Click("FindBattle");
            Assert.Equal(battle == 1 ? Client.Foundation.Util.GameMode.TUTORIAL : Client.Foundation.Util.GameMode.RANKED, NetManager.Instance.Parties.partyController.gameMode);
            Assert.True(Host.RunUntil(() => FindMatchLoaded, 60), $"battle {battle}: no waiting screen");
            // This reference is kept through the start of the battle, because the teams and bar
            // fills are checked on it once the runner exists.
            var waiting = Engine.Object.FindObjectOfType<WaitingMatchManager>()!;
            Assert.Equal([TeamId.BLUE, TeamId.RED], waiting.dictTeamPlayersItems.Keys.Order());
            // Two teams of four slots give the eight seats expected in the battle's config below.
            Assert.All(waiting.dictTeamPlayersItems.Values, slots => Assert.Equal(4, slots.Count));
            Assert.True(Host.RunUntil(() => NewGameController.OnScreen?.Runner is not null, 60 * 30), $"battle {battle}: never started");
            var config = NewGameController.OnScreen!.Match.Config;
            // Either list may be null, so each falls back to an empty one. Index 0 is the player's
            // seat, whichever list it is in.
            var seats = (config.players ?? []).Concat(config.bots ?? []).ToList();
            Assert.Equal(8, seats.Count);
            Assert.Equal(HeroType.SERPENT_0b, seats.Single(b => b.index == 0).heroType);
            Assert.True(waiting.dictTeamMembers is { Count: 2 }, "the waiting screen never heard of the teams");
            Assert.All(waiting.dictTeamPlayersItems.Values.SelectMany(s => s), slot => Assert.Equal(1f, slot.Fill));
            Assert.True(Host.RunUntil(() => driver.Exists("Next") && driver.IsReachable("Next"), 60 * 60 * 8), $"battle {battle}: no result screen");
            driver.Click("Next");
            // The tutorial's party offers no play again, so only the second round can take that
            // button.
            var again = battle == 2;
            Assert.True(Host.RunUntil(() => driver.Exists(again ? "PlayAgain" : "Home") && driver.IsReachable(again ? "PlayAgain" : "Home"), 60 * 60), $"battle {battle}: no reward screen");
            // this start has no cloud service: the events wait in the hub until it is called ready
            hub.Initialization();
            // Taken after the hub is called ready and before the click, so the difference measured
            // later comes from play again alone.
            var searches = Searches();
            driver.Click(again ? "PlayAgain" : "Home");
            if (again)
            {
                // Play again searches once more, in the lobby's mode and with its hero. The menu comes back first, and
                // its pictures are painted off the frame loop: a loaded machine takes many more frames for it, so each
                // frame waited gives that work a moment of real time too.
                // Two battles are past the forced ads' gap, so an interstitial may come first: the person skips it.
                Assert.True(Host.RunUntil(() => FindMatchLoaded && Manager.IsSearching || driver.Exists("AdSkip") && driver.IsReachable("AdSkip") || Idle(), 60 * 60 * 10));
                // The wait above ends on a running search or on a reachable skip button, so the ad
                // is skipped only if it came up.
                if (driver.Exists("AdSkip") && driver.IsReachable("AdSkip"))
                    driver.Click("AdSkip");
                // After a skipped ad the search has still to start, so the same condition is
                // waited for again. If it already holds, this passes at once.
                Assert.True(Host.RunUntil(() => FindMatchLoaded && Manager.IsSearching || Idle(), 60 * 60 * 10) && FindMatchLoaded && Manager.IsSearching, "play again started no search");
                Assert.Equal(InGameMode.TEAM_COLLECT_STAR_4_VS_4, NetManager.Instance.Parties.partyController.inGameMode);
                Assert.Equal((int)HeroType.SERPENT_0b, ApplicationUser.Instance.MainPlayer.heroUsing);
                // one search, reported once
                Assert.Equal(searches + 1, Searches());
                // The loading screen fades out over the waiting screen first.
                Assert.True(Host.RunUntil(() => driver.IsReachable("CancelSearch"), 600), "the waiting screen's cancel never came up");
                driver.Click("CancelSearch");
                Assert.False(Manager.IsSearching);
                Assert.True(Host.RunUntil(() => !FindMatchLoaded && Engine.Object.FindObjectOfType<PartyHudsManager>() is { IsOpen: true }, 60 * 10), "the cancelled search kept its waiting screen");
                Assert.False(NetManager.Instance.Client.InRoom);
                // Ends the test in round two with the search cancelled. The checks below therefore
                // run for round one only.
                return;
            }
            // Being back takes four things at once: no battle runner, a lobby object, the game
            // scene unloaded and no loading in progress. Stopping at the first of them would let
            // the checks below run halfway through the change.
            Assert.True(Host.RunUntil(() => NewGameController.OnScreen?.Runner is null && Engine.Object.FindObjectOfType<PartyHudsManager>() is { } back && !SceneManager.GetSceneByName(Constant.SCENE_NAME_GAME).isLoaded
                && LoadingScene.Instance.currentLoading is null, 60 * 60 * 8), $"battle {battle}: never back at the menu");
            // The result is ignored on purpose: this only allows the slot a few frames to empty,
            // and the assertions below decide.
            Host.RunUntil(() => Battles.Pending is null && Battles.Current is null, 10);
            Assert.False(FindMatchLoaded);
            Assert.False(NetManager.Instance.Client.InRoom, "the room was kept after the battle");
            Assert.Null(Battles.Pending);
            Assert.Null(Battles.Current);
            Assert.True(Host.RunUntil(() => driver.IsReachable("Play"), 600), "the lobby's entry never came back");
            driver.Click("Play");
            // The menu was loaded again after the battle, so the old lobby reference must be
            // replaced before its mode is read.
            lobby = Engine.Object.FindObjectOfType<PartyHudsManager>()!;
            Assert.Equal((InGameMode.TEAM_COLLECT_STAR_4_VS_4, (int)HeroType.SERPENT_0b), (lobby.Mode, ApplicationUser.Instance.MainPlayer.heroUsing));
        }
    }

    /// <summary>
    /// Covers two moments of cancelling: straight after the press, before a room exists, and later
    /// in the room, when the menu is already gone. Both must end with no search, no room and no
    /// waiting screen.
    /// </summary>
    [Fact]
    public void TheBattleButtonCancelsASearchBeforeItsRoomAndTheBackKeyOneInItsRoomWhoseMatchUnloadedTheMenuAndBothLeaveNothingBehind()
    {
        var (driver, lobby) = OpenLobby();

        // The same call starts a search and, while one runs, drops it. No frame passes between the
        // two calls, so the cancel comes before a room can be joined.
        lobby.RealOnClick();
        Assert.True(lobby.IsSearching);
        lobby.RealOnClick();
        driver.Frames(3);
        Assert.False(lobby.IsSearching);
        Assert.False(NetManager.Instance.Client.InRoom);
        Assert.False(FindMatchLoaded);

        driver.Click("FindBattle");
        Assert.True(Host.RunUntil(() => NetManager.Instance.Client.InRoom && FindMatchLoaded, 60), "no room");
        Assert.False(Manager.IsMatchReady);
        // The room made, the match found unloads the menu under the waiting screen.
        Assert.True(Host.RunUntil(() => !SceneManager.GetSceneByName(Constant.SCENE_NAME_MENU).isLoaded, 60), "the match found kept the menu");
        // With the menu unloaded there is no lobby to find, so the reference from OpenLobby is
        // dead until a new one is fetched after the cancel.
        Assert.Null(Engine.Object.FindObjectOfType<PartyHudsManager>());
        driver.Press(KeyCode.Escape);
        Assert.True(Host.RunUntil(() => Engine.Object.FindObjectOfType<PartyHudsManager>() is { IsOpen: true }, 60 * 10), "the cancelled search did not come back to the lobby");
        lobby = Engine.Object.FindObjectOfType<PartyHudsManager>()!;
        Host.RunUntil(() => LoadingScene.Instance.currentLoading is null, 60 * 10);
        Assert.False(lobby.IsSearching);
        Assert.False(NetManager.Instance.Client.InRoom);
        Assert.False(FindMatchLoaded);
        // The flag was false while the room was still searching and must be true again here, so it
        // is checked on both sides of the cancel.
        Assert.True(Manager.IsMatchReady);
        // Twelve seconds pass so that a battle or loading still due from the cancelled search
        // would show up in the checks below.
        driver.Seconds(12f);
        Assert.Null(Battles.Pending);
        Assert.Null(Battles.Current);
        Assert.Null(LoadingScene.Instance.currentLoading);

        // With no search left to cancel, the same key now closes the lobby.
        driver.Press(KeyCode.Escape);
        Assert.False(lobby.IsOpen);
    }

    /// <summary>
    /// The sides come to three each: the player and two bots in blue, three bots in red. The player
    /// is host and the only listed blue player, since bots are counted apart.
    /// </summary>
    [Fact]
    public void ANewPlayersBattleButtonMakesTheTutorialsPartyWithThePlayerInBlueBesideTwoBlueAndThreeRedBots()
    {
        var (driver, _) = OpenLobby();
        Assert.Equal(0, ApplicationUser.Instance.MainPlayer.playerMatch.battle);

        driver.Click("FindBattle");

        var party = Assert.IsType<TutorialPartyController>(NetManager.Instance.Parties.partyController);
        // The party's id is text that must parse as a whole number from 1000 to 99999.
        Assert.InRange(int.Parse(party.PartyId, System.Globalization.CultureInfo.InvariantCulture), 1000, 99999);
        var me = ApplicationUser.Instance.MainPlayerId;
        Assert.Equal((me, me, (int)TeamId.BLUE), (party.hostId, string.Join(",", party.listPlayersBlueTeam), ApplicationUser.Instance.MainPlayer.currentCustomModeTeam));
        Assert.Equal((2, 3), (party.GetTeamBotCount(TeamId.BLUE), party.GetTeamBotCount(TeamId.RED)));
        Assert.Same(NetManager.Instance.FindMatchManager, Manager);
        Assert.True(Host.RunUntil(() => NewGameController.OnScreen?.Runner is not null, 60 * 30), "the tutorial party's battle never started");
    }

    /// <summary>
    /// Practice uses the custom mode manager instead of the matchmaking one, and its match still
    /// reaches the battle through the shared slot.
    /// </summary>
    [Fact]
    public void PracticeGoesThroughAOneSeatCustomRoomWithNoTimeToLiveAndNoBots()
    {
        var (_, _) = OpenLobby();
        ApplicationUser.Instance.MainPlayer.playerMatch.battle = FindMatchConst.MAX_BATTLE_PLAY_WITH_BOT;
        var lobby = Engine.Object.FindObjectOfType<PartyHudsManager>()!;
        Assert.True(lobby.ChooseMode(InGameMode.TRY_HERO_SKILL_MODE));

        lobby.RealOnClick();
        Assert.True(Host.RunUntil(() => Manager.isStarted, 60 * 10), "practice never started");

        var room = NetManager.Instance.Client.CurrentRoom!;
        // One seat, and zero for both times to live.
        Assert.Equal((1, 0, 0), (room.MaxPlayers, room.PlayerTtl, room.EmptyRoomTtl));
        Assert.Same(NetManager.Instance.CustomModeManager, Manager);
        Assert.Equal("PRACTICE_1", ApplicationUser.Instance.MainPlayer.currentPartyId);
        Assert.Empty(Manager.config!.bots!);
        // The match may already have moved from Pending to Current when it is looked at, so either
        // place counts, here and in the next check.
        Assert.True(Host.RunUntil(() => (Battles.Pending ?? Battles.Current?.Match) is not null, 60), "the practice match was not handed to the battle");
        Assert.Equal(InGameMode.TRY_HERO_SKILL_MODE, (Battles.Pending ?? Battles.Current!.Match).PartyMode);
    }

    [Fact]
    public void TheRoleFilterOfTheHeroPickerShowsOneRolesHeroesByClicksAndAllRestoresTheOrder()
    {
        var (driver, lobby) = OpenLobby();
        ApplicationUser.Instance.AddCardForHero(HeroType.SERPENT_0b, 1000, "test");
        driver.Click("Hero");
        // Copied to a list so that filtering can't change it. The comparison after Role_0 then
        // covers the order as well as the heroes.
        var all = lobby.ShownHeroes.ToList();
        Assert.NotEmpty(all);
        var tables = ApplicationUser.Instance.Context.Tables;
        // The role filter shows on the extended grid.
        driver.Click("HeroExtend");
        Assert.True(Host.RunUntil(() => driver.Exists("Role_3"), 60), "the extended grid shows no role filter");
        driver.Click("Role_3");
        Assert.NotEmpty(lobby.ShownHeroes);
        Assert.All(lobby.ShownHeroes, h => Assert.Equal(3, (int)tables.HeroFilter(h)));
        // Filtered heroes must have no card on screen at all, besides being absent from the list.
        Assert.All(all.Except(lobby.ShownHeroes), h => Assert.False(driver.Exists("Hero_" + h)));
        driver.Click("Role_0");
        Assert.Equal(all, lobby.ShownHeroes);
        driver.Click("Hero_" + HeroType.SERPENT_0b);
        Assert.Equal((int)HeroType.SERPENT_0b, ApplicationUser.Instance.MainPlayer.heroUsing);
    }

    /// <summary>
    /// The filter and the close button exist only on the wide grid. Column counts are checked
    /// twice: as the grid reports them and as the cards are really laid out.
    /// </summary>
    [Fact]
    public void TheExtendButtonWidensTheHeroGridToFourColumnsWithTheFilterAndCollapsingGoesBackToTwoColumnsWithEveryHero()
    {
        var (driver, lobby) = OpenLobby();
        driver.Click("Hero");
        var grid = lobby.HeroPicker.Grid!;
        var all = lobby.ShownHeroes.ToList();
        var narrow = lobby.HeroPicker.GridWidth;
        Assert.Equal((2, false, false), (grid.Columns, driver.Exists("Role_0"), driver.Exists("HeroCloseExtended")));
        Assert.Equal(2, CardsInFirstRow(driver, all));

        driver.Click("HeroExtend");
        Assert.Equal(4, grid.Columns);
        Assert.Equal(4, CardsInFirstRow(driver, all));
        Assert.True(Host.RunUntil(() => driver.Exists("HeroCloseExtended"), 60), "the close button never showed");
        // Two narrow widths less 20, within 1: a narrow grid of 300 would have to become 580.
        Assert.Equal(2 * narrow - 20f, lobby.HeroPicker.GridWidth, 1f);
        Assert.True(lobby.HeroPicker.ArrowFlipped);
        driver.Click("Role_3");
        // Shows that the filter took effect. Otherwise the later check that collapsing brings back
        // every hero would prove nothing.
        Assert.NotEqual(all, lobby.ShownHeroes);

        // Closed and reopened, the picker keeps the wide grid.
        driver.Click("Back");
        driver.Click("Hero");
        Assert.True(driver.Exists("HeroCloseExtended"));
        driver.Click("HeroCloseExtended");
        Assert.Equal((2, false, false), (grid.Columns, driver.Exists("Role_0"), driver.Exists("HeroCloseExtended")));
        Assert.Equal(all, lobby.ShownHeroes);
        // The arrow turns back over some frames, so it is waited for, and the width is measured
        // after that.
        Assert.True(Host.RunUntil(() => !lobby.HeroPicker.ArrowFlipped, 60), "the arrow never turned back");
        Assert.Equal(narrow, lobby.HeroPicker.GridWidth, 1f);
        Assert.All(all, h => Assert.True(driver.IsReachable("Hero_" + h), $"{h} cannot be pressed on the narrow grid"));
    }

    /// <summary>
    /// Cards fall into two groups by isActive. Only the active ones change with the party's ready
    /// state; the others refuse presses before, during and after the search.
    /// </summary>
    [Fact]
    public void AReadyPartyGreysTheUsableHeroCardsRefusesAPressWithTheToastAndADroppedSearchGivesThemBack()
    {
        var (driver, lobby) = OpenLobby();
        driver.Click("Hero");
        driver.Click("Back");
        var cards = lobby.HeroPicker.Cards;
        // Both groups are fixed as lists before the search, so the later checks look at the same
        // cards even if their state changes.
        var usable = cards.Where(c => c.isActive).ToList();
        var others = cards.Where(c => !c.isActive).ToList();
        Assert.NotEmpty(usable);
        Assert.NotEmpty(others);
        Assert.All(usable, c => Assert.True(c.Button.interactable, $"{c.Hero} takes no press before the party is ready"));
        Assert.All(others, c => Assert.False(c.Button.interactable, $"{c.Hero} is not the player's but takes a press"));

        driver.Click("FindBattle");
        Assert.True(lobby.IsSearching);
        // Greyed means that neither flag is set: one true flag on any card fails this.
        Assert.All(usable, c => Assert.False(c.IsUnlock || c.Button.interactable, $"{c.Hero} is not greyed while the party is ready"));
        var hero = ApplicationUser.Instance.MainPlayer.heroUsing;
        // Called directly, because this card's button takes no press. The hero must stay the same
        // and the toast must give the party-ready error.
        others[0].OnSelected(true);
        Assert.Equal(hero, ApplicationUser.Instance.MainPlayer.heroUsing);
        Assert.Equal(Client.Foundation.Localisation.LocalizeQeMgr.GetWork(Client.Foundation.Localisation.ELQe.PARTY_ACTIONS_ERROR_READY),
            driver.Find("Toast")!.GetComponent<Engine.UI.Text>()!.text);

        lobby.RealOnClick();
        Assert.False(lobby.IsSearching);
        Assert.All(usable, c => Assert.True(c.IsUnlock && c.Button.interactable, $"{c.Hero} stayed greyed after the search was dropped"));
        Assert.All(others, c => Assert.False(c.Button.interactable));
    }

    [Fact]
    public void AHeroCardShowsItsSeasonLevelOnItsBadgeOnlyForAnOwnedHeroWithOne()
    {
        var (driver, lobby) = OpenLobby();
        var account = Client.PlayerData.Accounts.DataOfflineManager.Instance.AccountCurrent!;
        var owned = (HeroType)ApplicationUser.Instance.MainPlayer.heroUsing;
        // The level is set before the picker is opened, and on the hero in use alone, so every
        // other card must show no badge.
        account.GetHeroModel((int)owned)!.seasionLevel = 3;
        driver.Click("Hero");
        var card = lobby.HeroPicker.Cards.Single(c => c.Hero == owned);
        Assert.Equal((true, 3), (card.SeasonBadgeShown, card.SeasonLevel));
        Assert.All(lobby.HeroPicker.Cards.Where(c => c.Hero != owned), c => Assert.False(c.SeasonBadgeShown));
    }

    /// <summary>
    /// Counts the heroes whose card lies within half a unit of the first card's height, which gives
    /// the real number of columns when the first row is full. Each hero passed in must have a card
    /// on screen, or the lookup fails.
    /// </summary>
    private static int CardsInFirstRow(UiDriver driver, IReadOnlyList<HeroType> heroes)
    {
        float Y(HeroType h) => ((Engine.UI.RectTransform)driver.Find("Hero_" + h)!.transform).anchoredPosition.y;
        return heroes.Count(h => Math.Abs(Y(h) - Y(heroes[0])) < 0.5f);
    }

    /// <summary>
    /// An unlocked hero at or above the maximum reads MAX, as does an unlocked custom one at any
    /// level: level 2 of 11 gives MAX. A maximum of 0 sets no limit, so level 5 still shows its
    /// number. Custom doesn't help a hero that isn't unlocked, who reads LOCKED, or TRIAL when on
    /// trial.
    /// </summary>
    [Theory]
    [InlineData(3, 11, true, false, false, "LV.<color=#FBDB00FF>3</color>")]
    [InlineData(11, 11, true, false, false, "MAX")]
    [InlineData(12, 11, true, false, false, "MAX")]
    [InlineData(2, 11, true, false, true, "MAX")]
    [InlineData(0, 11, false, true, false, "<color=#FF0000FF>TRIAL</color>")]
    [InlineData(0, 11, false, false, false, "LOCKED")]
    [InlineData(0, 11, false, false, true, "LOCKED")]
    [InlineData(5, 0, true, false, false, "LV.<color=#FBDB00FF>5</color>")]
    public void AHeroCardsLevelLineReadsMaxLevelTheLevelTrialInRedOrLocked(int level, int max, bool unlocked, bool trial, bool custom, string expected) =>
        Assert.Equal(expected, HeroGrid.LevelText(level, max, unlocked, trial, custom, "MAX", "TRIAL", "LOCKED"));

    /// <summary>
    /// A skin id is the hero's number times 100 plus the skin's own, with 0 for the default. Skin
    /// 1203 would belong to hero 12, whose default is 1200.
    /// </summary>
    [Fact]
    public void ALockedSkinChosenForAHeroGoesBackToItsDefaultAndTheChoiceWithItWhenTheLobbyTakesTheHero()
    {
        OpenLobby();
        // Takes the first skin in the tables that isn't a default one.
        var locked = ApplicationUser.Instance.Context.Tables.Skins.SelectMany(s => s).Select(s => s.skinId).First(id => id % 100 != 0);
        var hero = (HeroType)(locked / 100);
        var heroes = Client.PlayerData.Heroes.UserInGameHeroInfoManager.Instance;
        // The choice is stored directly, so UseHero meets a skin that the player doesn't own. It
        // must correct both the skin in use and the stored choice.
        heroes.SetSelectingSkinByHero(hero, locked);
        PartyHudsManager.UseHero(hero);
        Assert.Equal((int)hero * 100, ApplicationUser.Instance.MainPlayer.skinUsing);
        Assert.Equal((int)hero * 100, heroes.GetSelectingSkinByHero(hero));
    }

    /// <summary>
    /// Looks at the same slots twice: before the teams are known, when only the player's own is
    /// filled, and after dictTeamMembers is set, when each slot shows its member.
    /// </summary>
    [Fact]
    public void TheWaitingScreenShowsThePlayerInGreenFirstTheOtherSeatsWaitingThenEverySeatsHeroAndSkillsOnceTheTeamsAreKnown()
    {
        var (driver, _) = OpenLobby();
        driver.Click("FindBattle");
        Assert.True(Host.RunUntil(() => FindMatchLoaded && Engine.Object.FindObjectOfType<WaitingMatchManager>() is not null, 60));
        var waiting = Engine.Object.FindObjectOfType<WaitingMatchManager>()!;
        var slots = waiting.dictTeamPlayersItems.Values.SelectMany(s => s).ToList();
        var mine = waiting.dictTeamPlayersItems[TeamId.BLUE][0];
        var main = ApplicationUser.Instance.MainPlayer;
        Assert.Equal(("player", main.playerName, WaitingMatchManager.Mine), (mine.Look, mine.PlayerName, mine.NameColor));
        Assert.Null(waiting.dictTeamMembers);
        // Skipping one slot leaves out the player's only if blue's list comes first in the
        // dictionary, so this check depends on that order as well.
        Assert.All(slots.Skip(1), s => Assert.Equal("waiting", s.Look));

        Assert.True(Host.RunUntil(() => waiting.dictTeamMembers is not null, 60 * 10), "the room never arranged its teams");
        Assert.All(slots, s => Assert.Equal("player", s.Look));
        Assert.All(slots, s => Assert.False(string.IsNullOrEmpty(s.PlayerName)));
        // Distinct reduces the red names' colours to a single value, so one slot in another colour
        // fails the check.
        Assert.Equal([WaitingMatchManager.Enemy], waiting.dictTeamPlayersItems[TeamId.RED].Select(s => s.NameColor).Distinct());
        Assert.Equal((main.heroUsing, main.skillOne, main.skillTwo), (mine.playerInfo!.heroUsing, mine.playerInfo.skillOne, mine.playerInfo.skillTwo));
        Assert.NotNull(mine.Skill1Icon.sprite);
        foreach (var slot in slots)
        {
            var p = slot.playerInfo!;
            Assert.Same(Client.Pictures.Portraits.Of((HeroType)p.heroUsing, p.skinUsing), slot.HeroIcon.sprite);
            // A disabled icon counts as null, which equals the expected value when a skill has no
            // picture. An enabled icon must show exactly the skill's picture.
            Assert.Equal([SkillPicture(p.skillOne), SkillPicture(p.skillTwo)], new[] { slot.Skill1Icon, slot.Skill2Icon }.Select(i => i.enabled ? i.sprite : null));
        }
    }

    /// <summary>
    /// Finds the picture by the skill's enum name, and gives null when the atlas has none.
    /// </summary>
    private static Sprite? SkillPicture(int skill) =>
        Client.Foundation.Atlas.Icons.Get(Client.Foundation.Atlas.Icons.Skill(((SkillType)skill).ToString()));

    /// <summary>
    /// Announces the match by the direct call and then by the signal, so the waiting screen has to
    /// take the repeat without harm.
    /// </summary>
    [Fact]
    public void ASecondMatchFoundChangesNothingAndABarNeverGoesDown()
    {
        var (driver, lobby) = OpenLobby();
        lobby.RealOnClick();
        Assert.True(Host.RunUntil(() => FindMatchLoaded && Engine.Object.FindObjectOfType<WaitingMatchManager>() is not null, 60));
        var waiting = Engine.Object.FindObjectOfType<WaitingMatchManager>()!;
        var slot = waiting.dictTeamPlayersItems[TeamId.RED][1];

        waiting.ProcessMatchFound();
        GameSignals.MATCH_FOUND.Dispatch();
        Assert.True(waiting.isMatchFound);
        slot.OnPlayerChangeLoadingPercentage("anyone", 0.8f);
        // The lower report comes second and must be ignored: 0.8 and then 0.5 leaves the bar at
        // 0.8.
        slot.OnPlayerChangeLoadingPercentage("anyone", 0.5f);

        Assert.Equal(0.8f, slot.Fill);
        Assert.Equal(1f, waiting.dictTeamPlayersItems[TeamId.BLUE][0].Fill);
        driver.Frames(1);
    }
}
