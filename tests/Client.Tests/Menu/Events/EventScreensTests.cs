/*
 * Checks the event popups, cards and boards without the full game start, calling their click
 * handlers directly. The constructor builds what they share: the config hub on the shipped tables,
 * the dialog system, the offline event manager and a player who may join. Most tests join through
 * JoinPopup, change the record or the server time, then build a card or popup and read its texts
 * and state. Debits and claims are checked on the player, and in places on the manager's own
 * records too.
 */
using Client.Config.Content;
using Client.Config.Hub;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.Util;
using Client.Menu.Home.Profile;
using Client.Menu.Shop.Events;
using Client.PlayerData.State;
using Client.Tests.Config;
using Client.Tests.PlayerData;
using Engine;
using Engine.UI;

namespace Client.Tests.Menu.Events;

/// <summary>The join popup, the event card, the rewards popup, the rules and the leaderboard on the shipped tables and texts.</summary>
public class EventScreensTests : PlayerDataTest
{
    private readonly SpecialEventOfflineManager _events;
    private readonly DialogSystem _dialog;
    private readonly Transform _root;

    public EventScreensTests()
    {
        _root = new GameObject("Root").transform;
        // The language is stored before the first touch of the localisation singleton, because the
        // tests compare English texts.
        PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)Client.Foundation.Localisation.SystemLanguage.English);
        _ = LocalizationMgr.Instance;
        var hub = new GameObject("Hub").AddComponent<GameDataConfig>();
        hub.Assign(ConfigTables.Load(ShippedContent.Tables), "");
        hub.dataLocalConfig!.Player = new ApplicationUserRewardPlayer(ApplicationUser.Instance, () => null, hub.RemoteConfig);
        _dialog = new GameObject("Dialog").AddComponent<DialogSystem>();
        _events = new GameObject("Events").AddComponent<SpecialEventOfflineManager>();
        // The seed is set before the host's first step, so the restrictions drawn for the events
        // repeat from run to run.
        _events.Random = new Random(3);
        Host.Step();
        _events.ShowHome();
        // Five battles and level five are the least the join check accepts; with less, the joins
        // below would be refused before tickets or time counted.
        var main = ApplicationUser.Instance.MainPlayer;
        (main.playerMatch.battle, main.level) = (5, 5);
    }

    /// <summary>
    /// Reads slot 0 afresh at each use, so a test sees the event that stands there now, with its
    /// current free join.
    /// </summary>
    private Client.PlayerData.Records.DTSpecialEventModel Event => _events.Data.Slots()[0]!;

    /// <summary>
    /// The default of -1 leaves the free join and the shipped price alone. Zero or more takes the
    /// free join away and writes that price into the hub's own config object, which has to happen
    /// before SetData hands it to the popup.
    /// </summary>
    private PUJoinHeroChallengeConfirm JoinPopup(int requiredTickets = -1)
    {
        if (requiredTickets >= 0)
            Event.hasFree = false;
        var config = GameDataConfig.Instance.specialEventConfigs!.GetEventConfig(SpecialEventType.hero_challenge)!;
        if (requiredTickets >= 0)
            config.requiredTickets = requiredTickets;
        return PUJoinHeroChallengeConfirm.Open(_root).SetData(config, Event.id, Event.generatorId, SpecialEventType.hero_challenge, null);
    }

    [Fact]
    public void TheChallengeJoinAsksWithTwelveAndThreeAndItsFirstJoinIsFreeAndDebitsNothing()
    {
        // Four tickets before and after the click show that the free join was used; the flag is
        // then spent, so a second join would have to be paid.
        ApplicationUser.Instance.MainPlayer.ticket = 4;
        var popup = JoinPopup();

        Assert.Equal("Win up to 12 battles before you lose 3. Join the challenge?", popup.Question);
        var button = Assert.Single(popup.Buttons);
        Assert.Equal("up to 12 battles", button.BattlesText);
        Assert.True(button.FreeShown);
        button.OnClickJoin();

        Assert.Equal(4, ApplicationUser.Instance.MainPlayer.ticket);
        Assert.False(Event.hasFree);
        Assert.True(ApplicationUser.Instance.JoinedEventsDataDict.ContainsKey(Event.id));
    }

    [Fact]
    public void AnEsportJoinOffersOneButtonPerModeAtTheEventsTicketPrice()
    {
        Event.hasFree = false;
        // A config made by hand gives two modes with different battle limits, so the buttons can
        // be told apart by their 10 and 20. The event's free join is taken away first, so that the
        // price of 5 counts.
        var config = new SpecialEventConfig
        {
            eventType = SpecialEventType.esport, requiredTickets = 5,
            modes = [new() { eventMode = SpecialEventMode.NORMAL, maxBattle = 10 }, new() { eventMode = SpecialEventMode.DOUBLE, maxBattle = 20 }],
        };

        var popup = PUJoinEsportEventConfirm.Open(_root).SetData(config, Event.id, Event.generatorId, SpecialEventType.esport, null);

        Assert.IsNotType<PUJoinHeroChallengeConfirm>(popup);
        Assert.Equal(LocalizeQeMgr.GetWork(ELQe.SE_JOIN_CONFIRM_INFO), popup.Question);
        Assert.Equal(5, popup.requiredTickets);
        Assert.Equal(2, popup.Buttons.Count);
        Assert.Contains("10", popup.Buttons[0].BattlesText);
        Assert.Contains("20", popup.Buttons[1].BattlesText);
    }

    [Fact]
    public void ThreeOfTenTicketsWithFortyGemsIsOfferedForThirtyFiveGemsAndConfirmingDebitsThemAndTheTickets()
    {
        var main = ApplicationUser.Instance.MainPlayer;
        (main.ticket, main.gem) = (3, 40);
        // The price is 10 and 3 tickets are held, so 7 are missing. They are offered for 35 gems,
        // which is 5 a ticket, and 40 - 35 leaves 5 gems and no tickets.
        var popup = JoinPopup(10);

        popup.Buttons[0].OnClickJoin();
        Assert.True(_dialog.IsShown);
        Assert.Equal("35", _dialog.txtCurrency);
        // The click on join opens the offer and takes nothing; the debit and the join wait for the
        // dialog's OK.
        Assert.Equal((3, 40), (main.ticket, main.gem));
        _dialog.OnClickOk();

        Assert.Equal((0, 5), (main.ticket, main.gem));
        Assert.True(ApplicationUser.Instance.JoinedEventsDataDict.ContainsKey(Event.id));
    }

    [Fact]
    public void TooFewGemsForTheMissingTicketsShowsTheNotEnoughGemsDialogAndDebitsNothing()
    {
        // The same 7 missing tickets cost 35 gems, so 30 fall short and the join must stop before
        // it touches either balance.
        var main = ApplicationUser.Instance.MainPlayer;
        (main.ticket, main.gem) = (3, 30);

        JoinPopup(10).Buttons[0].OnClickJoin();

        Assert.Equal("Not enough gems", _dialog.txtTitle);
        Assert.Equal((3, 30), (main.ticket, main.gem));
        Assert.False(ApplicationUser.Instance.JoinedEventsDataDict.ContainsKey(Event.id));
    }

    [Theory]
    [InlineData(300, false)]
    [InlineData(301, true)]
    public void AJoinNeedsMoreThanFiveMinutesOfTheEventLeft(int secondsLeft, bool joins)
    {
        // The limit is exclusive: with exactly 300 seconds left the join is refused, with 301 it
        // goes through. The time is moved before the popup opens, and the event's own expiry stays
        // as it was.
        ApplicationUser.Instance.ServerTime = Event.expireTime - secondsLeft;

        JoinPopup().Buttons[0].OnClickJoin();

        Assert.Equal(joins, ApplicationUser.Instance.JoinedEventsDataDict.ContainsKey(Event.id));
        Assert.Equal(!joins, _dialog.IsShown && _dialog.txtTitle == "Too late to join");
    }

    [Fact]
    public void ThreeLossesAfterTwoWinsOfferToContinueForTwentyGemsWhichClearsTheLossesAndSaves()
    {
        var main = ApplicationUser.Instance.MainPlayer;
        main.gem = 25;
        JoinPopup().Buttons[0].OnClickJoin();
        // The two wins matter: three losses without a win end the round at once and drop its
        // record, which would leave nothing to continue. With a win the record stays and the card
        // offers to go on.
        foreach (var r in new[] { BattleEndResult.WIN, BattleEndResult.WIN, BattleEndResult.LOSE, BattleEndResult.LOSE, BattleEndResult.LOSE })
            _events.ApplyBattleResult(Event.id, r);
        var card = HeroChallengeEventItemView.Create(UiFactory.Rect(_root, "Cards", new Vector2(100f, 100f)), 0, Vector2.zero);
        card.SetData(Event, (DTHeroChallengeEventHistory)ApplicationUser.Instance.JoinedEventsDataDict[Event.id]);
        Assert.Equal(EventCardState.Continue, card.State);

        card.OnClickContinue();

        // Continuing costs 20 of the 25 gems. The losses are then read from the manager's data,
        // not from the card, to show that the change reached the record that gets saved.
        Assert.Equal(5, main.gem);
        Assert.Equal(EventCardState.Joined, card.State);
        Assert.Equal(0, _events.Data.Records()[0]!.loseCount);
    }

    [Fact]
    public void ContinuingWithExactlyFiveMinutesLeftIsRefusedAndChangesNothing()
    {
        ApplicationUser.Instance.MainPlayer.gem = 100;
        JoinPopup().Buttons[0].OnClickJoin();
        var record = (DTHeroChallengeEventHistory)ApplicationUser.Instance.JoinedEventsDataDict[Event.id];
        (record.winCount, record.loseCount) = (2, 3);
        // The time is moved after the join, since a join with 300 seconds left would be refused as
        // well. The counts are written straight into the record, which puts the card into its
        // continue state without playing battles.
        ApplicationUser.Instance.ServerTime = Event.expireTime - 300;
        var card = HeroChallengeEventItemView.Create(UiFactory.Rect(_root, "Cards", new Vector2(100f, 100f)), 0, Vector2.zero);
        card.SetData(Event, record);

        card.OnClickContinue();

        Assert.Equal("Too late to continue", _dialog.txtTitle);
        Assert.Equal((100, 3), (ApplicationUser.Instance.MainPlayer.gem, record.loseCount));
    }

    [Fact]
    public void ClaimingACoinCheckpointCreditsItsCoinsAndMarksItClaimedInTheSavedRecord()
    {
        JoinPopup().Buttons[0].OnClickJoin();
        // Two wins are what the first checkpoint asks for, so its claim button shows while the
        // second one's does not.
        _events.ApplyBattleResult(Event.id, BattleEndResult.WIN);
        _events.ApplyBattleResult(Event.id, BattleEndResult.WIN);
        var record = (DTHeroChallengeEventHistory)ApplicationUser.Instance.JoinedEventsDataDict[Event.id];
        var coins = ApplicationUser.Instance.MainPlayer.coin;
        var popup = PUHeroChallengeEventDetail.Open(_root).SetData(Event, record, GameDataConfig.Instance.specialEventConfigs!.GetEventConfig(SpecialEventType.hero_challenge));
        Assert.Equal("Victories: 2/12", popup.ProgressText);
        Assert.Equal(6, popup.Items.Count);
        Assert.True(popup.Items[0].ClaimShown);
        Assert.False(popup.Items[1].ClaimShown);
        Assert.Equal("X250", popup.Items[0].AmountText);

        popup.Items[0].OnClickClaim();

        Assert.Equal(coins + 250, ApplicationUser.Instance.MainPlayer.coin);
        // In the progress array -1 means not reached, 0 claimable and 1 claimed. The claim moves
        // entry 0 from 0 to 1, in the player's record and in the manager's alike.
        Assert.Equal(1, record.rewardClaimingProgress[0]);
        Assert.False(popup.Items[0].ClaimShown);
        Assert.Equal(1, _events.Data.Records()[0]!.rewardClaimingProgress[0]);
    }

    [Fact]
    public void ClaimingACheckpointInTheDetailMovesTheCardsBarOnToTheNextReward()
    {
        JoinPopup().Buttons[0].OnClickJoin();
        // Four wins reach the first two checkpoints, so after the first claim the second is
        // already waiting.
        for (var i = 0; i < 4; i++)
            _events.ApplyBattleResult(Event.id, BattleEndResult.WIN);
        var record = (DTHeroChallengeEventHistory)ApplicationUser.Instance.JoinedEventsDataDict[Event.id];
        var card = HeroChallengeEventItemView.Create(UiFactory.Rect(_root, "Cards", new Vector2(100f, 100f)), 0, Vector2.zero);
        card.SetData(Event, record);
        Assert.Equal(0, card.Rewards.currentRewardItemIndex);
        var popup = PUHeroChallengeEventDetail.Open(_root).SetData(Event, record, GameDataConfig.Instance.specialEventConfigs!.GetEventConfig(SpecialEventType.hero_challenge));
        Assert.Equal("4", popup.ProgressBar.txtSliderVictoryCount);
        Assert.Equal(popup.Items, popup.ProgressBar.listRewardItems);

        popup.Items[0].OnClickClaim();

        // The card was filled before the claim and is not filled again, so the claim made in the
        // popup has to move its bar by itself. The bar now stands on the second reward, which is
        // claimable (0) but shows no claim button there.
        Assert.Equal(1, card.Rewards.currentRewardItemIndex);
        Assert.Equal(0, card.Rewards.CurrentItem.Status);
        Assert.False(card.Rewards.CurrentItem.ClaimShown);
    }

    [Fact]
    public void TheCardsOptionRowsMarkWhatThePlayerOwnsAndABoughtDealMarksItAfterwards()
    {
        var card = HeroChallengeEventItemView.Create(UiFactory.Rect(_root, "Cards", new Vector2(100f, 100f)), 0, Vector2.zero);
        card.SetData(Event, null);
        var options = card.Challenge!.options;
        Assert.Equal(options.Length, card.Options.Count);
        Assert.Equal(options.Select(o => (o.heroType, o.skillType)), card.Options.Select(o => (o.heroType, o.skillType)));
        Assert.EndsWith(" 1", card.Options[0].txtOptionTitle, StringComparison.Ordinal);
        var user = ApplicationUser.Instance;
        Assert.All(card.Options, o => Assert.Equal(user.GetHeroDataModel(o.heroType).IsUnlock, o.HeroOwned));
        // This needs at least one hero among the options that the player does not own; First
        // throws if there is none.
        var row = card.Options.First(o => !o.HeroOwned);

        user.GetHeroDataModel(row.heroType).DoUpgrade(default, default);
        // The upgrade unlocks the hero in the player's data, and the raised event tells the card
        // to look again. The row was taken before the purchase, so the mark has to change on that
        // same object.
        SpecialEventManager.RaiseBuyEventDealSuccess("deal");

        Assert.True(row.HeroOwned);
    }

    [Fact]
    public void TheWinLoseCounterLightsOneMarkPerLossAndAContinueClearsThem()
    {
        JoinPopup().Buttons[0].OnClickJoin();
        // The counts are set by hand, so no battle is needed. ResetToContinue is called on the
        // counter itself, which makes the last check one of the marks shown and not of the
        // record's loss count.
        var record = (DTHeroChallengeEventHistory)ApplicationUser.Instance.JoinedEventsDataDict[Event.id];
        (record.winCount, record.loseCount) = (4, 2);
        var card = HeroChallengeEventItemView.Create(UiFactory.Rect(_root, "Cards", new Vector2(100f, 100f)), 0, Vector2.zero);

        card.SetData(Event, record);

        Assert.Equal("4", card.winLoseCounter.txtWinCount);
        Assert.Equal(2, card.winLoseCounter.LossesShown);
        card.winLoseCounter.ResetToContinue();
        Assert.Equal(0, card.winLoseCounter.LossesShown);
    }

    [Fact]
    public void AWaitingEventsCardIsLockedUntilItsStartAndThenOffersItsJoin()
    {
        // Slot 1 holds the event that opens when the first one ends, so at the start it is still
        // waiting.
        var waiting = _events.Data.Slots()[1]!;
        var card = HeroChallengeEventItemView.Create(UiFactory.Rect(_root, "Cards", new Vector2(100f, 100f)), 1, Vector2.zero);
        card.SetData(waiting, null);
        Assert.True(card.IsLocked);
        Assert.Equal(EventCardState.Waiting, card.State);
        var left = card.TimeLeft;

        // One tick takes one second off the card's countdown; the server time is not moved for it.
        card.Tick();
        Assert.Equal(left - 1, card.TimeLeft);

        // The server time is put one second past the start before the call, so that the card finds
        // the event open when it works out its state again.
        ApplicationUser.Instance.ServerTime = waiting.startTime + 1;
        card.OnEventStart();

        Assert.False(card.IsLocked);
        Assert.Equal(EventCardState.Open, card.State);
    }

    [Fact]
    public void AnOpenEventsJoinCaptionReadsDarkOnItsGoldButton()
    {
        var open = _events.Data.Slots()[0]!;
        var card = HeroChallengeEventItemView.Create(UiFactory.Rect(_root, "Cards", new Vector2(100f, 100f)), 0, Vector2.zero);
        card.SetData(open, null);
        Assert.Equal(EventCardState.Open, card.State);

        var (caption, button) = card.JoinColors;
        Assert.Equal(Client.Menu.Home.HomeLook.Gold, button);
        // the contrast of text with its ground, as the accessibility guidance counts it: 4.5 at least for body text
        static float Luminance(Color c) => 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b);
        // Turns a gamma-coded channel between 0 and 1 into linear light, straight-line near black
        // and a power curve above. Black gives luminance 0 and white 1, so their contrast is 1.05
        // / 0.05 = 21, the highest possible.
        static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        // The lighter colour has to be on top of the fraction, so the two are sorted and it does
        // not matter whether caption or button is darker.
        var (light, dark) = (Math.Max(Luminance(caption), Luminance(button)), Math.Min(Luminance(caption), Luminance(button)));
        Assert.True((light + 0.05f) / (dark + 0.05f) >= 4.5f, $"contrast {(light + 0.05f) / (dark + 0.05f):0.00}");
    }

    /// <summary>
    /// A positive rank makes the title "Top n", while -1 marks the tier for the places below the
    /// listed ones.
    /// </summary>
    [Theory]
    [InlineData(10, "Top 10")]
    [InlineData(-1, "Every other place")]
    public void ARewardTierIsTitledByItsLowestRankAndShowsEachReward(int lowestRank, string title)
    {
        var tier = SpecialEventRewardMainItem.Create(UiFactory.Rect(_root, "Tiers", new Vector2(800f, 400f)), Vector2.zero);

        tier.SetData([new RewardItemModel { rewardType = EventRewardType.COIN, amount = 1500 }, new RewardItemModel { rewardType = EventRewardType.GEM, amount = 20 }], lowestRank);

        Assert.Equal(title, tier.txtRewardsTittle);
        Assert.Equal(["x1,500", "x20"], tier.rewardsItemsPool.Select(i => i.txtRewardAmount));
    }

    [Fact]
    public void WithFiveWinsAndTheFirstTwoCheckpointsClaimedTheCardsBarStandsAtFiveTwelfthsOnTheThird()
    {
        JoinPopup().Buttons[0].OnClickJoin();
        // Claimed entries are passed over, so the bar stands on index 2, the first that is not 1.
        // Its -1 says that five wins do not reach it. The slider counts wins out of 12: 5 / 12 is
        // about 0.4167.
        var record = (DTHeroChallengeEventHistory)ApplicationUser.Instance.JoinedEventsDataDict[Event.id];
        (record.winCount, record.rewardClaimingProgress) = (5, [1, 1, -1, -1, -1, -1]);
        var card = HeroChallengeEventItemView.Create(UiFactory.Rect(_root, "Cards", new Vector2(100f, 100f)), 0, Vector2.zero);

        card.SetData(Event, record);

        Assert.Equal(5f / 12f, card.Rewards.SliderValue, 4);
        Assert.Equal(2, card.Rewards.currentRewardItemIndex);
        Assert.Equal(-1, card.Rewards.CurrentItem.Status);
        Assert.False(card.Rewards.CurrentItem.ClaimShown);
    }

    [Fact]
    public void TheRulesStartEveryLineWithTheBullet()
    {
        var info = PUSpecialEventInfo.Open(_root).SetData(SpecialEventType.hero_challenge, Event.heroAndSkillRestriction);

        // The text is split at line breaks, so a trailing break or an empty line would fail both
        // the bullet check and the count of three.
        Assert.All(info.RulesText.Split('\n'), line => Assert.StartsWith("- ", line, StringComparison.Ordinal));
        Assert.Equal(3, info.RulesText.Split('\n').Length);
    }

    [Fact]
    public void ATournamentsRulesGiveTheBattlesOfItsShippedRoundsAndShowOnlyTheTournamentsPart()
    {
        var info = PUSpecialEventInfo.Open(_root).SetData(SpecialEventType.esport, EventHeroAndSkillRestrictionType.NONE);

        Assert.Equal((true, false), (info.EsportShown, info.HeroChallengeShown));
        Assert.Equal("Tournament", info.TitleText);
        var lines = info.RulesText.Split('\n');
        // The line gives the lowest and highest battle limits of the shipped rounds; both are 20,
        // hence "20 to 20". Changing those tables changes this text.
        Assert.Equal("- Each round of the tournament allows 20 to 20 battles.", lines[0]);
        Assert.Equal(3, lines.Length);
        Assert.All(lines, line => Assert.StartsWith("- ", line, StringComparison.Ordinal));
    }

    [Fact]
    public void AnEventBoardIsNamedByItsKindAndEventIdAndAnEndedEventShowsTheEndedText()
    {
        // The end time lies ten seconds before the server time, so the board shows the ended text
        // in place of a countdown. Its code joins the board type, "event" and the event id, and
        // the type can be read back from the front of it.
        var board = SpecialEventLeaderboard.Open(_root).ShowLeaderboard("TANK_3_5", (int)ApplicationUser.Instance.ServerTime - 10);

        Assert.Equal("LB_TROPHY_SPECIAL_EVENT.event.TANK_3_5", board.BoardCode);
        Assert.Equal(LBType.LB_TROPHY_SPECIAL_EVENT, SpecialEventLeaderboard.ConvertLBTypeFromName(board.BoardCode));
        Assert.Equal("trophy", SpecialEventLeaderboard.GetKeyOfValueLB());
        Assert.Equal("Ended", board.TimeText);
    }
}
