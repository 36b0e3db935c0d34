/*
 * Tests the offline event manager without screens, from making events to joining, battles and
 * rewards. The manager keeps two slots whose events take turns, with a record at the same index
 * for a joined round. StartEvents creates it and steps the host once; a restart is played by
 * destroying it, stepping, and calling StartEvents again on the same saved file. Tests that need
 * an event to end move the clock and the server time together before asking for the check.
 */
using Client.Config.Content;
using Client.Config.Hub;
using Client.Foundation.Util;
using Client.Menu.Shop.Events;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.Tests.Config;
using Client.Tests.PlayerData;
using Engine;

namespace Client.Tests.Menu.Events;

/// <summary>The device's own events: the generator, the bag, the join check, the battle results and the checkpoint rewards, through the saved file.</summary>
public class OfflineEventTests : PlayerDataTest
{
    /// <summary>
    /// Seconds, used both for how long an event runs and for the gap between the starts of the two
    /// slots.
    /// </summary>
    private const int TwoDays = SpecialEventOfflineDataMode.TIME_STOP_EVENT;

    /// <summary>
    /// The random source is set before the step, so the draws made as the manager starts follow the
    /// seed.
    /// </summary>
    private SpecialEventOfflineManager StartEvents(int seed = 1)
    {
        var manager = new GameObject("Events").AddComponent<SpecialEventOfflineManager>();
        manager.Random = new Random(seed);
        Host.Step();
        return manager;
    }

    /// <summary>
    /// Needed by the tests that work out rewards; the slots, joins and battle results are tested
    /// without it. It has to run before the reward models are asked for.
    /// </summary>
    private static void ShippedTables()
    {
        var hub = new GameObject("Hub").AddComponent<GameDataConfig>();
        hub.Assign(ConfigTables.Load(ShippedContent.Tables), "");
        hub.dataLocalConfig!.Player = new ApplicationUserRewardPlayer(ApplicationUser.Instance, () => null, hub.RemoteConfig);
    }

    private static void Player(int battles, int level, int tickets)
    {
        var main = ApplicationUser.Instance.MainPlayer;
        (main.playerMatch.battle, main.level, main.ticket) = (battles, level, tickets);
    }

    [Fact]
    public void AFirstStartMakesTwoFreeEventsTheSecondOpeningTwoDaysAfterTheFirst()
    {
        // The slots follow on without a gap: the first runs from day 0 to day 2, the second from
        // day 2 to day 4.
        var slots = StartEvents().Data.Slots();

        Assert.Equal((int)Start, slots[0]!.startTime);
        Assert.Equal((int)Start + TwoDays, slots[0]!.expireTime);
        Assert.Equal((int)Start + TwoDays, slots[1]!.startTime);
        Assert.Equal((int)Start + 2 * TwoDays, slots[1]!.expireTime);
        Assert.All(slots, e => Assert.True(e!.hasFree && e.requiredTickets == 20 && e.eventType == "hero_challenge"));
        Assert.EndsWith("_0", slots[0]!.id, StringComparison.Ordinal);
        Assert.EndsWith("_1", slots[1]!.id, StringComparison.Ordinal);
        Assert.Contains(slots[0]!.inGameMode, SpecialEventOfflineDataMode.EventModes);
        Assert.True(File.Exists(DataPath(SpecialEventOfflineManager.FileName)));
    }

    [Fact]
    public void NineteenDrawsGiveNineteenChallengesAndTheBagGoesOnAcrossARestart()
    {
        var data = StartEvents().Data;
        var drawn = new List<int> { (int)data.Slots()[0]!.heroAndSkillRestriction, (int)data.Slots()[1]!.heroAndSkillRestriction };
        // The start drew two for the slots and this loop draws ten, so 12 of the 19 are gone and 7
        // must be in the bag after the restart.
        for (var i = 0; i < 10; i++)
            drawn.Add(data.RandomEventType());
        SpecialEventOfflineManager.Instance.Save();
        // The old manager has to be gone, which takes a step, before a new one is started on the
        // file.
        Object.Destroy(SpecialEventOfflineManager.Instance.gameObject);
        Host.Step();

        var again = StartEvents(seed: 9).Data;
        Assert.Equal(7, again.listEventType.Count);
        for (var i = 0; i < 7; i++)
            drawn.Add(again.RandomEventType());
        Assert.Equal(Enumerable.Range(1, 19), drawn.Order());
        // The twentieth draw finds the bag empty, refills it with 19 and takes one, which leaves
        // 18. A draw outside 1 to 19 yields -1 and fails.
        Assert.Equal(18, again.RandomEventType() is var next && next is >= 1 and <= 19 ? again.listEventType.Count : -1);
    }

    [Fact]
    public void AnEndedEventIsReplacedOnlyOnceItsReachedCheckpointsAreClaimedOnItsFourDayCycle()
    {
        var manager = StartEvents();
        var first = manager.Data.Slots()[0]!;
        // Two wins with entry 0 at 0 is a reward reached but not yet claimed; the -1 entries were
        // not reached and do not hold the event back.
        manager.Data.Records()[0] = new DTHeroChallengeEventHistory(first.id, "", first.heroAndSkillRestriction) { winCount = 2, rewardClaimingProgress = [0, -1, -1, -1, -1, -1] };
        Clock.Seconds = Start + TwoDays + 3600;
        ApplicationUser.Instance.ServerTime = Clock.Seconds;

        manager.CheckEndEventAndCreateNewEvent();
        Assert.Same(first, manager.Data.Slots()[0]);

        manager.Data.Records()[0]!.rewardClaimingProgress[0] = 1;
        manager.CheckEndEventAndCreateNewEvent();
        var next = manager.Data.Slots()[0]!;
        Assert.False(first.hasFree);
        // Slot 0 is on for two days and off for two while slot 1 runs, so its next event goes from
        // day 4 to day 6. Its record is blank again, shown by the event id "id", and the number _2
        // follows the _0 and _1 of the first start.
        Assert.Equal((int)Start + 2 * TwoDays, next.startTime);
        Assert.Equal((int)Start + 3 * TwoDays, next.expireTime);
        Assert.Equal("id", manager.Data.Records()[0]!.eventId);
        Assert.EndsWith("_2", next.id, StringComparison.Ordinal);
    }

    [Fact]
    public void APlayerBackAfterAWeekSkipsTheWholeCyclesHeMissed()
    {
        var manager = StartEvents();
        Clock.Seconds = Start + 7 * Day;
        ApplicationUser.Instance.ServerTime = Clock.Seconds;

        manager.CheckEndEventAndCreateNewEvent();

        // slot 0 ended at +2 d: cycles from there, the last begun at +6 d, opens at +8 d
        Assert.Equal((int)Start + 8 * (int)Day, manager.Data.Slots()[0]!.startTime);
        // Slot 1 ended on day 4 and its next cycle lasts until day 8, so its event opened on day 6
        // and is already running on day 7.
        Assert.Equal((int)Start + 6 * (int)Day, manager.Data.Slots()[1]!.startTime);
    }

    /// <summary>
    /// The codes are -4 for too few battles, -5 for too low a level, -1 for too few tickets and 0
    /// for a pass. Exactly 20 tickets are enough for a price of 20, and useGem lets the 10 tickets
    /// through.
    /// </summary>
    [Theory]
    [InlineData(4, 9, 40, false, -4)]
    [InlineData(5, 4, 40, false, -5)]
    [InlineData(5, 5, 10, false, -1)]
    [InlineData(5, 5, 10, true, 0)]
    [InlineData(5, 5, 20, false, 0)]
    public void TheJoinCheckWantsFiveBattlesTheLevelAndTheTickets(int battles, int level, int tickets, bool useGem, int expected)
    {
        var manager = StartEvents();
        Player(battles, level, tickets);

        Assert.Equal(expected, manager.CheckUserCode(20, useGem));
    }

    [Fact]
    public void JoiningTwiceMakesOneRecordAndUsesTheFreeJoin()
    {
        var manager = StartEvents();
        manager.ShowHome();
        Player(5, 5, 0);
        var ev = manager.Data.Slots()[1]!;
        var codes = new List<int>();

        manager.JoinSpecialEvent(0, ev.id, ev.generatorId, SpecialEventType.hero_challenge, SpecialEventMode.NONE, false, codes.Add);
        var record = manager.Data.Records()[1];
        // The free join is spent and the player has no tickets, yet the second call answers 0: the
        // event is already joined, so the same record stays and nothing is charged.
        manager.JoinSpecialEvent(0, ev.id, ev.generatorId, SpecialEventType.hero_challenge, SpecialEventMode.NONE, false, codes.Add);

        Assert.Equal([0, 0], codes);
        Assert.False(ev.hasFree);
        Assert.Same(record, manager.Data.Records()[1]);
        Assert.Same(record, ApplicationUser.Instance.JoinedEventsDataDict[ev.id]);
        // A slot that was not joined holds null, unlike one whose round has ended, which holds a
        // blank record with the id "id".
        Assert.Null(manager.Data.Records()[0]);
        Assert.Equal(["hero_challenge"], manager.Data.dTSpecialEvent.listEventTypesJoined);
    }

    [Fact]
    public void WinsOpenTheCheckpointsAndThreeLossesWithoutAWinEndTheRound()
    {
        var manager = StartEvents();
        manager.ShowHome();
        Player(5, 5, 0);
        var ev = manager.Data.Slots()[0]!;
        manager.JoinSpecialEvent(0, ev.id, null, SpecialEventType.hero_challenge, SpecialEventMode.NONE, false, null);
        var record = manager.Data.Records()[0]!;
        // One win more than the limit: the count stops at 12, and by then the six checkpoints are
        // claimable, which is 0.
        for (var i = 0; i < 13; i++)
            manager.ApplyBattleResult(ev.id, BattleEndResult.WIN);
        Assert.Equal(12, record.winCount);
        Assert.Equal([0, 0, 0, 0, 0, 0], record.rewardClaimingProgress);

        var other = manager.Data.Slots()[1]!;
        manager.JoinSpecialEvent(0, other.id, null, SpecialEventType.hero_challenge, SpecialEventMode.NONE, false, null);
        for (var i = 0; i < 3; i++)
            manager.ApplyBattleResult(other.id, BattleEndResult.LOSE);
        // With no win there is nothing to continue or claim, so the third loss ends the round: the
        // flag is raised, the player's entry goes and the slot's record is blanked.
        Assert.True(ApplicationUser.Instance.hasJustEndedEventRound);
        Assert.False(ApplicationUser.Instance.JoinedEventsDataDict.ContainsKey(other.id));
        Assert.Equal("id", manager.Data.Records()[1]!.eventId);
    }

    [Fact]
    public void TheRecordAndEventsComeBackFromTheSavedFile()
    {
        var manager = StartEvents();
        manager.ShowHome();
        Player(5, 5, 0);
        var ev = manager.Data.Slots()[0]!;
        manager.JoinSpecialEvent(0, ev.id, null, SpecialEventType.hero_challenge, SpecialEventMode.NONE, false, null);
        manager.ApplyBattleResult(ev.id, BattleEndResult.WIN);
        manager.ApplyBattleResult(ev.id, BattleEndResult.WIN);
        manager.ApplyBattleResult(ev.id, BattleEndResult.LOSE);
        // No Save is called here, so the joins and results have to reach the file without the
        // test's help.
        Object.Destroy(manager.gameObject);
        Host.Step();

        var back = StartEvents().Data;
        var record = back.Records()[0]!;
        Assert.Equal((ev.id, 2, 1, 3, 1), (record.eventId, record.winCount, record.loseCount, record.battleCount, record.currentWSMatching));
        Assert.Equal([0, -1, -1, -1, -1, -1], record.rewardClaimingProgress);
        Assert.Equal(ev.heroAndSkillRestriction, record.heroChallengeTypeId);
        Assert.Equal((ev.id, ev.startTime, ev.expireTime, false, ev.inGameMode), (back.Slots()[0]!.id, back.Slots()[0]!.startTime, back.Slots()[0]!.expireTime, back.Slots()[0]!.hasFree, back.Slots()[0]!.inGameMode));
        // Two events were made on the first start; a count still at 2 shows that the restart
        // loaded them and made no new ones.
        Assert.Equal(2, back.idEvent);
        Assert.False(back.isFistEvent);
    }

    [Fact]
    public void ACommonCardCheckpointOfOneCardGivesOneSkillCardAndNoHeroCard()
    {
        ShippedTables();
        var manager = StartEvents();
        // The model is the one the manager reads when it works out the reward, so writing to it
        // sets up the case.
        var reward = manager.RewardModel(1)!;
        (reward.rewardType, reward.amount, reward.levelBenefit) = (EventRewardType.COMMON_CARD, 1, 0);

        for (var i = 0; i < 5; i++)
        {
            var bundle = manager.GetRewardSpecialEventOffline(1);
            // A single card cannot be shared out, so it goes to the skills. Single also demands
            // that the hero entry is there, with amount 0.
            Assert.Equal(0, bundle.heroCards.Single().amount);
            Assert.Equal(1, bundle.skillCards.Single().amount);
        }
    }

    [Fact]
    public void ACheckpointAmountGrowsWithThePlayerLevel()
    {
        ShippedTables();
        var manager = StartEvents();
        var reward = manager.RewardModel(0)!;
        (reward.rewardType, reward.amount, reward.levelBenefit) = (EventRewardType.COIN, 100, 10);
        Player(5, 5, 0);

        // The level adds 50 to the 100: at level 5 a benefit of 10 gives 150, whether it is read
        // as coins or as percent a level.
        Assert.Equal(150, manager.GetRewardSpecialEventOffline(0).coin);
    }
}
