/*
 * Tests the event views and the event leaderboard on components built by hand, without the start
 * sequence. The constructor sets up what they share: language, config hub, dialogs, the event
 * manager with a seeded random, and a player with 100 gems; views are then built under one canvas
 * area. The tests fall into two groups. The first covers the list, the new-event mark and the
 * party area, fed with joined records and event times; the second records battles on a board and
 * reads them back through the leaderboard popup.
 */
using Client.Battle.Presentation.Heroes;
using Client.Config.Content;
using Client.Config.Hub;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.Util;
using Client.Menu.Shop.Events;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.Tests.Config;
using Client.Tests.PlayerData;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Tests.Menu.Events;

/// <summary>The mode choice's event list, the event's view in the party area, the new-event mark and the event boards, on the shipped tables and texts.</summary>
public class EventListAndBoardTests : PlayerDataTest
{
    private readonly SpecialEventOfflineManager _events;
    private readonly RectTransform _area;

    /// <summary>
    /// The order matters. The language is stored before the localisation instance is first touched,
    /// the hub has its tables and the event manager its seeded random before the step that runs
    /// their first frame, and ShowHome comes after that step. The tests then rely on the events
    /// this leaves in the manager's slots.
    /// </summary>
    public EventListAndBoardTests()
    {
        PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)Client.Foundation.Localisation.SystemLanguage.English);
        _ = LocalizationMgr.Instance;
        var hub = new GameObject("Hub").AddComponent<GameDataConfig>();
        hub.Assign(ConfigTables.Load(ShippedContent.Tables), "");
        hub.dataLocalConfig!.Player = new ApplicationUserRewardPlayer(ApplicationUser.Instance, () => null, hub.RemoteConfig);
        _ = new GameObject("Dialog").AddComponent<DialogSystem>();
        _events = new GameObject("Events").AddComponent<SpecialEventOfflineManager>();
        _events.Random = new Random(3);
        Host.Step();
        _events.ShowHome();
        // The level and battle count are set after the events exist. The 100 gems are the starting
        // sum for the test that pays to continue.
        var main = ApplicationUser.Instance.MainPlayer;
        (main.playerMatch.battle, main.level, main.gem) = (5, 5, 100);
        _area = (RectTransform)UiFactory.Canvas("Area").transform;
    }

    private static int Now => (int)SpecialEventOfflineManager.Now();

    /// <summary>
    /// The event in the first slot, which is already open; the tests use it as the joinable event
    /// and borrow its hero and skill restriction for events of their own.
    /// </summary>
    private DTSpecialEventModel OpenEvent => _events.Data.Slots()[0]!;

    /// <summary>
    /// Builds the list under the shared area, with an empty label for the text that stands in when
    /// there are no events.
    /// </summary>
    private SpecialEventItemsListManager List()
    {
        var content = UiFactory.Rect(_area, "EventsContent", new Vector2(1500f, 760f), Vector2.zero);
        return SpecialEventItemsListManager.Build(content, UiFactory.Label(content, "NoEvents", "", 30, new Vector2(800f, 60f), Vector2.zero, TextAnchor.MiddleCenter));
    }

    [Fact]
    public void TheListHasOneCardPerActiveChallengeAndItsBattleHandsTheEventToTheChoice()
    {
        var chosen = new List<(InGameMode, GameMode, string, SpecialEventType)>();
        var list = List();
        list.SetOnChooseEventCallback((m, g, id, t) => chosen.Add((m, g, id, t)));
        ApplicationUser.Instance.AddJoinedEvent(OpenEvent.id, new DTHeroChallengeEventHistory(OpenEvent.id, "", OpenEvent.heroAndSkillRestriction));

        list.LoadEvents();

        // Both slots' events get a card, the one that has not opened yet included, so the count is
        // 2 although just one of them is joined.
        Assert.Equal((2, 0), (list.heroChallengeCount, list.esportCount));
        Assert.Equal((true, false), (list.HeroChallengesShown, list.EsportShown));
        var joined = Assert.Single(list.HeroChallengeItems, v => v.eventData!.id == OpenEvent.id);
        Assert.Equal(EventCardState.Joined, joined.State);
        joined.OnClickBattle();
        Assert.Equal([(OpenEvent.inGameMode, GameMode.SPECIAL_EVENT, OpenEvent.id, SpecialEventType.hero_challenge)], chosen);
    }

    [Fact]
    public void WithoutEventsTheListShowsNoPoolAndAnEndedEsportRecordWithRewardsIsStillListed()
    {
        var list = List();
        ApplicationUser.Instance.DicActiveSpecialEvents.Clear();

        list.LoadEvents();

        Assert.Empty(list.EventItemsList);
        Assert.Equal((false, false), (list.HeroChallengesShown, list.EsportShown));

        // The event is no longer among the active ones, so the joined record with its unclaimed
        // reward is what brings the card back. The second load also shows that counts are worked
        // out afresh and not added up.
        ApplicationUser.Instance.AddJoinedEvent("old", new DTESportEventHistory("old", "", 0) { rewards = [new RewardItemModel { rewardType = EventRewardType.COIN, amount = 50 }] });
        list.LoadEvents();

        Assert.Equal((0, 1), (list.heroChallengeCount, list.esportCount));
        Assert.Equal((false, true), (list.HeroChallengesShown, list.EsportShown));
    }

    [Fact]
    public void TheMarkIsOnWhileAnOpenEventIsNotJoined()
    {
        var notifier = SpecialEventNotifier.Attach(UiFactory.Rect(_area, "GameMode", new Vector2(380f, 110f), Vector2.zero));

        Assert.True(notifier.MarkShown);

        // Joining does not update the mark in this test by itself; Refresh reads the joined
        // records again.
        ApplicationUser.Instance.AddJoinedEvent(OpenEvent.id, new DTHeroChallengeEventHistory(OpenEvent.id, "", OpenEvent.heroAndSkillRestriction));
        notifier.Refresh();

        // the other slot's event has not opened yet
        Assert.False(notifier.MarkShown);
    }

    /// <summary>
    /// Wins, losses, seconds left and the expected state. Rows are paired so that one value
    /// decides: with 2 wins and 3 losses the player may continue with 3600 seconds left but not
    /// with 300, and 3 losses without a win end the round even with time left. Twelve wins end it
    /// with no loss at all.
    /// </summary>
    public static TheoryData<int, int, int, string> Rounds => new()
    {
        { 1, 0, 3600, "battle" },
        { 2, 3, 3600, "continue" },
        { 2, 3, 300, "over" },
        { 0, 3, 3600, "over" },
        { 12, 0, 3600, "over" },
    };

    [Theory]
    [MemberData(nameof(Rounds))]
    public void ThePartyAreaShowsTheRoundAsItStands(int wins, int losses, int secondsLeft, string shown)
    {
        var ev = new DTSpecialEventModel { id = "e1", eventType = "hero_challenge", startTime = Now - 60, expireTime = Now + secondsLeft, heroAndSkillRestriction = OpenEvent.heroAndSkillRestriction };
        var record = new DTHeroChallengeEventHistory("e1", "", ev.heroAndSkillRestriction) { winCount = wins, loseCount = losses };
        var find = UiFactory.Button(_area, "FindBattle", "", new Vector2(200f, 80f), Color.white, Vector2.zero);
        var view = HeroChallengeHomeView.Create(_area, Vector2.zero);
        view.SetButtonFindBattle(find);

        view.SetEventData(ev, record, _events.Configs?.GetEventConfig(SpecialEventType.hero_challenge));

        // Folds the three flags into one word, in the order battle, continue, over. If two were
        // shown at once, the earlier would hide the later.
        Assert.Equal(shown, view.BattleShown ? "battle" : view.ContinueShown ? "continue" : view.EndShown ? "over" : "none");
        if (shown == "over")
            Assert.Equal(LocalizeQeMgr.GetWork(ELQe.EVENT_COMPLETED) + "-" + LocalizeQeMgr.GetWork(ELQe.HOME_MAIN_SE_ENDBTN), view.EndedText);
        // The find button belongs to the caller, yet the view controls it: it must be active and
        // interactable in the battle state and not both in the others.
        Assert.Equal(shown == "battle", find.interactable && find.gameObject.activeSelf);
        if (shown == "continue")
            Assert.Contains("20", view.ContinueCostText, StringComparison.Ordinal);
        // Showing an event also writes its type to the player, in whichever state the round
        // stands.
        Assert.Equal(SpecialEventType.hero_challenge, ApplicationUser.Instance.MainPlayer.currentPlayingEventType);
    }

    [Fact]
    public void PayingToContinueClearsTheLossesAndGivesTheBattleBack()
    {
        var ev = new DTSpecialEventModel { id = "e1", eventType = "hero_challenge", startTime = Now - 60, expireTime = Now + 3600, heroAndSkillRestriction = OpenEvent.heroAndSkillRestriction };
        var record = new DTHeroChallengeEventHistory("e1", "", ev.heroAndSkillRestriction) { winCount = 2, loseCount = 3 };
        var find = UiFactory.Button(_area, "FindBattle", "", new Vector2(200f, 80f), Color.white, Vector2.zero);
        var view = HeroChallengeHomeView.Create(_area, Vector2.zero);
        view.SetButtonFindBattle(find);
        // A null config is accepted here: the view still offers to continue and charges its price.
        view.SetEventData(ev, record, null);

        view.OnClickContinue();

        // Continuing costs 20 gems, so 100 become 80, and the three losses go back to 0, which is
        // what lets the battle button return.
        Assert.Equal((0, 80), (record.loseCount, ApplicationUser.Instance.MainPlayer.gem));
        Assert.True(view.BattleShown && find.interactable && find.gameObject.activeSelf);
    }

    /// <summary>
    /// The event ended one second ago with 3 wins and no losses, so the time alone decides; without
    /// it this record would still allow a battle.
    /// </summary>
    [Fact]
    public void AnEndedEventShowsTheEndedTextAndNoBattle()
    {
        var ev = new DTSpecialEventModel { id = "e1", eventType = "hero_challenge", startTime = Now - 7200, expireTime = Now - 1, heroAndSkillRestriction = OpenEvent.heroAndSkillRestriction };
        var view = HeroChallengeHomeView.Create(_area, Vector2.zero);

        view.SetEventData(ev, new DTHeroChallengeEventHistory("e1", "", ev.heroAndSkillRestriction) { winCount = 3 }, null);

        Assert.Equal(LocalizeQeMgr.GetWork(ELQe.HOME_MAIN_SE_ENDBTN), view.TimeText);
        Assert.True(view.EndShown);
        Assert.False(view.BattleShown);
    }

    /// <summary>
    /// Makes a seat for a recorded battle. A seat that is not the player's own is a bot, and all
    /// seats share one hero, so just name and team tell them apart.
    /// </summary>
    private static PlayerScoreModel Seat(string name, TeamId team, bool main = false) =>
        new() { playerName = name, teamId = team, isMain = main, heroType = HeroType.VAN_GUARD_0c, isBot = !main };

    private static SpecialEventBoardManager Board()
    {
        var board = new GameObject("Board").AddComponent<SpecialEventBoardManager>();
        board.OnInitData();
        return board;
    }

    /// <summary>
    /// The result is given from the main seat's side. In the first battle Me and Mate gain 30 while
    /// Foe, already at 0, stays there; in the second Foe gains 30 and Me drops from 30 to 0. If
    /// losses went below zero, Foe would end under 30 and no longer tie with Mate.
    /// </summary>
    [Fact]
    public void EachSeatGainsWhatItsTeamsResultGivesAndLossesStopAtNone()
    {
        var board = Board();
        PlayerScoreModel[] seats = [Seat("Me", TeamId.BLUE, main: true), Seat("Mate", TeamId.BLUE), Seat("Foe", TeamId.RED)];

        board.RecordBattle("e1", InGameMode.TEAM_COLLECT_STAR, BattleEndResult.WIN, seats);
        board.RecordBattle("e1", InGameMode.TEAM_COLLECT_STAR, BattleEndResult.LOSE, [seats[0], seats[2]]);

        // equal trophies: fewer battles first; the player goes by his own name
        Assert.Equal([("Mate", 30, 1), ("Foe", 30, 2), (ApplicationUser.Instance.MainPlayer.playerName, 0, 2)], board.Board("e1").Select(e => (e.playerName, e.trophy, e.battles)));
        // Boards are kept per event id, and an id without battles gives an empty board instead of
        // failing.
        Assert.Empty(board.Board("e2"));
    }

    [Fact]
    public void TheBoardShowsItsRowsInAlternatingColoursThePodiumAndTheOwnRow()
    {
        var board = Board();
        // The win puts the player on 30 and Foe on 0, which fixes the order that the rows, podium
        // and own row are checked against.
        board.RecordBattle(OpenEvent.id, InGameMode.TEAM_COLLECT_STAR, BattleEndResult.WIN, [Seat("Me", TeamId.BLUE, main: true), Seat("Foe", TeamId.RED)]);

        var popup = SpecialEventLeaderboard.Open(_area).ShowLeaderboard(OpenEvent.id, OpenEvent.expireTime);

        Assert.Equal([SpecialEventLeaderboard.colorChange, SpecialEventLeaderboard.colorDefaut], popup.Rows.Select(r => r.Background));
        Assert.Equal(["#1", "#2"], popup.Rows.Select(r => r.RankText));
        // fewer than three players: only their places stand
        Assert.Equal([ApplicationUser.Instance.MainPlayer.playerName, "Foe"], popup.Top3Names);
        Assert.Equal(("#1", false), (popup.MineRow.RankText, popup.MineRow.IsEmpty));
        Assert.False(popup.EmptyShown);
    }

    [Fact]
    public void ABoardNobodyPlayedSaysSoAndItsOwnRowIsEmpty()
    {
        // The board component is created but no battle is recorded on it, so the popup opens on a
        // board without entries.
        _ = Board();

        var popup = SpecialEventLeaderboard.Open(_area).ShowLeaderboard(OpenEvent.id, OpenEvent.expireTime);

        Assert.Empty(popup.Rows);
        Assert.Empty(popup.Top3Names);
        Assert.True(popup.EmptyShown && popup.MineRow.IsEmpty);
    }

    [Fact]
    public void TheBoardIsReadAPageAtATime()
    {
        var board = Board();
        // Two-digit numbers keep the 25 bot names distinct and of equal length. Even numbers play
        // for blue, so winners and losers are mixed, and the player brings the board to 26.
        var seats = Enumerable.Range(0, 25).Select(i => Seat("Bot" + i.ToString("D2", System.Globalization.CultureInfo.InvariantCulture), i % 2 == 0 ? TeamId.BLUE : TeamId.RED)).ToArray();
        board.RecordBattle(OpenEvent.id, InGameMode.TEAM_COLLECT_STAR, BattleEndResult.WIN, [Seat("Me", TeamId.BLUE, main: true), .. seats]);

        var popup = SpecialEventLeaderboard.Open(_area).ShowLeaderboard(OpenEvent.id, OpenEvent.expireTime);

        Assert.Equal(SpecialEventLeaderboard.FETCH_COUNT, popup.Rows.Count);
        // The opening page and two more have to cover all 26 players, so a page size too small for
        // that would break this test. Loading past the end must add no further rows.
        popup.LoadData(SpecialEventLeaderboard.FETCH_COUNT);
        popup.LoadData(SpecialEventLeaderboard.FETCH_COUNT);
        Assert.Equal(26, popup.Rows.Count);
        // Comparing names in order with the board itself shows that the pages join up without a
        // gap, a repeat or a change of order.
        Assert.Equal(board.Board(OpenEvent.id).Select(e => e.playerName), popup.Rows.Select(r => r.NameText));
    }

    /// <summary>
    /// Opens the popup on a board of the player and 25 bots with the first page loaded; the tests
    /// load or scroll further themselves.
    /// </summary>
    private SpecialEventLeaderboard BoardOf26()
    {
        var seats = Enumerable.Range(0, 25).Select(i => Seat("Bot" + i.ToString("D2", System.Globalization.CultureInfo.InvariantCulture), i % 2 == 0 ? TeamId.BLUE : TeamId.RED)).ToArray();
        Board().RecordBattle(OpenEvent.id, InGameMode.TEAM_COLLECT_STAR, BattleEndResult.WIN, [Seat("Me", TeamId.BLUE, main: true), .. seats]);
        return SpecialEventLeaderboard.Open(_area).ShowLeaderboard(OpenEvent.id, OpenEvent.expireTime);
    }

    [Fact]
    public void ARewardRowStandsBeforeTheFirstPlaceAndAfterEachShippedTiersLowestRankButTheLast()
    {
        var popup = BoardOf26();
        popup.LoadData(SpecialEventLeaderboard.FETCH_COUNT);
        popup.LoadData(SpecialEventLeaderboard.FETCH_COUNT);

        var list = popup.currentScrollView;
        // A null in the list's data marks a reward row. Reward row 0 comes before place 1 at index
        // 1, reward row 2 before places 2 to 10 at indices 3 to 11, and reward row 12 before
        // places 11 to 26.
        var rewardRows = Enumerable.Range(0, list.Data.Count).Where(i => list.Data[i] is null).ToList();
        // places 1, 2-10 and 11-100 open the tiers of ranks 1, 10 and 100; the tier of 1000 is the last
        Assert.Equal([0, 2, 12], rewardRows);
        Assert.Equal([1, 10, 100], rewardRows.Select(i => list.CheckViewHasRewards(i)!.lowestRank));
        // The ids are zero-based ranks, so place 1 has id 0. Skipping the nulls must leave 0 to 25
        // unbroken, and popup.Rows counts the players without the reward rows.
        Assert.Equal(Enumerable.Range(0, 26), list.Data.OfType<Client.Menu.Home.Profile.LeaderBoardDataModel>().Select(e => e.id));
        Assert.Equal(26, popup.Rows.Count);
    }

    [Fact]
    public void ScrollingTheBoardToItsEndAsksForTheNextPageAndThePodiumKeepsTheFirstThree()
    {
        var popup = BoardOf26();
        var list = popup.currentScrollView;
        Assert.Equal(SpecialEventLeaderboard.FETCH_COUNT, popup.Rows.Count);

        // Moves the content by its full height, which is at or past the end of the list, and the
        // step lets the list notice it. Scrolling adds PreFetched rows, a different amount from
        // the first page.
        list.scrRect.content!.anchoredPosition = new Vector2(0f, list.scrRect.content.sizeDelta.y);
        Host.Step();

        Assert.Equal(SpecialEventLeaderboard.FETCH_COUNT + SpecialEventLeaderboard.PreFetched, popup.Rows.Count);
        Assert.Equal(list.GetTop3LeaderboardEntries().Select(e => e.dtProfile.playerName), popup.Top3Names);
        Assert.Equal(3, popup.Top3Names.Count);
    }
}
