/*
 * Drives a DailyQuestManager on a bare game object through reports, claims and its three-gift set,
 * and checks counts, statuses and the pending reward total. The Service helper wires the manager
 * to fields of the test class, so a test steers the player level and the clock by writing a field,
 * and reads the progress toasts back from a list. Reports enter through DoQuest on the manager, or
 * by name through the player data's Reports that the install hook connects to it. The gift tile
 * theory at the end needs no manager and checks a plain mapping.
 */
using Client.Config.Quests;
using Client.PlayerData.Records;
using QuestType = Client.Config.Quests.QuestType;
using Client.PlayerData.State;
using Client.Tests.Foundation;
using Client.Tutorial.DailyQuests;
using Engine;
using Simulation.Core;

namespace Client.Tests.Tutorial.DailyQuests;

/// <summary>The daily quest service: reports, the pending count, claims and the live gift set.</summary>
public sealed class DailyQuestServiceTests : FoundationTest
{
    /// <summary>
    /// Four is the lowest level at which reports count, so tests that leave this alone are past the
    /// level gate.
    /// </summary>
    private int level = 4;
    private int now = 1000;
    private readonly List<(string Name, int Curr, int Max, int Delta)> toasts = [];

    /// <summary>
    /// Builds the manager in the order its parts depend on: delegates, report hook, quests, gift
    /// set, then the pending count.
    /// </summary>
    private DailyQuestManager Service(params DTDailyQuest[] quests)
    {
        var service = new GameObject("Quests").AddComponent<DailyQuestManager>();
        // The delegates read the fields when called, so a test can still move the level or the
        // clock after the service is built.
        service.PlayerLevel = () => level;
        service.Now = () => now;
        service.ShowProgress = (n, c, m, d) => toasts.Add((n, c, m, d));
        // Reports is assigned before the hook runs, since assigning it afterwards would displace
        // what the hook connects.
        ApplicationUser.Instance.Context.Reports = new Client.PlayerData.SilentReports();
        DailyQuestInstall.Hook(ApplicationUser.Instance.Context);
        // The list is new but the quest objects are the caller's, which lets tests read results
        // from the instances they passed in.
        service.CurrentQuestsData = [.. quests];
        // The set starts WAITING, so it adds nothing to the pending count until a test makes a
        // gift ready.
        service.DailyGiftData = new DailyQuestManager.DailyQuestJSONQuest.DailyGift(new DailyGiftOffline
        {
            status = (int)QuestStatus.WAITING, listGift = [new() { id = 1 }, new() { id = 2 }, new() { id = 3 }],
        }, service);
        // Runs last because the count is taken from both the quests and the gift status set above.
        service.CalculatePendingRewards();
        return service;
    }

    /// <summary>
    /// The quests share id 1, so a test with two of them tells them apart by instance and type.
    /// </summary>
    private static DTDailyQuest Quest(QuestType type, QuestGroup group, QuestSubGroup sub, int count, int max, QuestStatus status = QuestStatus.DOING) =>
        new() { id = 1, type = type, group = (int)group, subGroup = (int)sub, count = count, max = max, status = (int)status };

    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 2)]
    public void ReportsCountFromLevelFourOn(int playerLevel, int count)
    {
        level = playerLevel;
        var quest = Quest(QuestType.KILL, QuestGroup.KILL, QuestSubGroup.KILL_ONE, 0, 10);
        var service = Service(quest);

        // Level 3 leaves the count at 0; level 4 takes the whole report of 2.
        service.DoQuest(QuestGroup.KILL, QuestSubGroup.KILL_ONE, 2, InGameMode.NONE);

        Assert.Equal(count, quest.count);
    }

    /// <summary>
    /// 8 plus 5 would be 13 and is capped at 10, which turns the quest DONE and raises the event
    /// with 1. The second report meets a finished quest and changes nothing.
    /// </summary>
    [Fact]
    public void AReportPastTheTargetStopsAtItAndLeavesOneMoreRewardPendingOnce()
    {
        var quest = Quest(QuestType.COLLECT, QuestGroup.COLLECT, QuestSubGroup.STAR, 8, 10);
        var service = Service(quest);
        var raised = new List<int>();
        service.OnNewRewardToClaimEvt += raised.Add;

        service.DoQuest(QuestGroup.COLLECT, QuestSubGroup.STAR, 5, InGameMode.NONE);
        service.DoQuest(QuestGroup.COLLECT, QuestSubGroup.STAR, 5, InGameMode.NONE);

        Assert.Equal((10, (int)QuestStatus.DONE, 1), (quest.count, quest.status, service.PendingRewards));
        Assert.Equal([1], raised);
        // The toast carries the count before the report and the full reported 5, not the 2 that
        // still fitted.
        Assert.Equal([(8, 10, 5)], toasts.Select(t => (t.Curr, t.Max, t.Delta)));
    }

    /// <summary>
    /// Both quests match the WIN report. When the first is DONE or WAITING the report is lost
    /// rather than passed on to the second.
    /// </summary>
    [Theory]
    [InlineData(QuestStatus.DOING, 3, 0)]
    [InlineData(QuestStatus.DONE, 0, 0)]
    [InlineData(QuestStatus.WAITING, 0, 0)]
    public void OnlyTheFirstSlotOfThePairIsConsideredWhateverItsStatus(QuestStatus firstStatus, int firstGain, int secondCount)
    {
        var first = Quest(QuestType.COLLECT, QuestGroup.WIN, QuestSubGroup.NONE, 0, 5, firstStatus);
        var second = Quest(QuestType.ADVENTURE, QuestGroup.WIN, QuestSubGroup.NONE, 0, 5);
        var service = Service(first, second);

        service.DoQuest(QuestGroup.WIN, QuestSubGroup.NONE, 3, InGameMode.NONE);

        Assert.Equal((firstGain, secondCount), (first.count, second.count));
    }

    [Fact]
    public void ThePlayerDatasReportsReachTheServiceByTheirNamesAndUnknownNamesAreDropped()
    {
        var quest = Quest(QuestType.COLLECT, QuestGroup.SPEND, QuestSubGroup.SPEND_COIN, 0, 500);
        Service(quest);

        ApplicationUser.Instance.Context.Reports.DoQuest("SPEND", "SPEND_COIN", 120);
        // A name that matches no sub group must neither throw nor count: 120 stays 120 instead of
        // becoming 240.
        ApplicationUser.Instance.Context.Reports.DoQuest("SPEND", "NO_SUCH_KIND", 120);

        Assert.Equal(120, quest.count);
    }

    [Fact]
    public void AClaimWaitsFromNowAndLowersThePendingCount()
    {
        var quest = Quest(QuestType.COLLECT, QuestGroup.WIN, QuestSubGroup.NONE, 5, 5, QuestStatus.DONE);
        var service = Service(quest);
        // The claim time of a quest comes from the user's ServerTime, not from the service's Now,
        // which stands at 1000 here.
        ApplicationUser.Instance.ServerTime = 4321;

        quest.ClaimQuest();

        Assert.Equal(((int)QuestStatus.WAITING, 4321, 0), (quest.status, quest.timeClaim, service.PendingRewards));
    }

    /// <summary>
    /// DoneGift makes the current gift ready and adds one pending reward; ClaimGift takes a
    /// zero-based index, removes that reward, stamps the time from Now and moves idCur on.
    /// </summary>
    [Fact]
    public void TheGiftsOfASetUnlockOneAfterAnotherAndTheThirdClaimLeavesNoGift()
    {
        var service = Service();
        var set = service.DailyGiftData!;

        set.DoneGift();
        Assert.Equal((true, 1), (service.HasDailyGift, service.PendingRewards));
        set.ClaimGift(0);
        Assert.Equal((1, (int)QuestStatus.WAITING, 1000, 0), (set.idCur, set.status, set.lastTime, service.PendingRewards));
        set.DoneGift();
        set.ClaimGift(1);
        set.DoneGift();
        now = 2000;
        set.ClaimGift(2);

        // After the last gift idCur is -1 and the status stays DONE, so DONE by itself does not
        // mean a gift is pending; HasDailyGift tells the two apart.
        Assert.Equal((-1, (int)QuestStatus.DONE, 2000, false, 0), (set.idCur, set.status, set.lastTime, service.HasDailyGift, service.PendingRewards));
    }

    [Fact]
    public void ThePendingCountAtStartIsTheDoneQuestsAndOneForAReadyGift()
    {
        var service = Service(Quest(QuestType.COLLECT, QuestGroup.WIN, QuestSubGroup.NONE, 5, 5, QuestStatus.DONE),
            Quest(QuestType.KILL, QuestGroup.KILL, QuestSubGroup.KILL_ONE, 0, 5), Quest(QuestType.ADVENTURE, QuestGroup.WIN, QuestSubGroup.NONE, 5, 5, QuestStatus.DONE));
        service.DailyGiftData!.status = (int)QuestStatus.DONE;
        // Service has already counted the two done quests, so the total is cleared to make the 3
        // come from the next call: two quests plus the gift, nothing for the unfinished KILL
        // quest.
        service.PendingRewards = 0;

        service.CalculatePendingRewards();

        Assert.Equal(3, service.PendingRewards);
    }

    /// <summary>
    /// An id above the current one is Locked and one below it Unavailable. A current of -1 means
    /// the set is used up, so id 2 is Unavailable there although it is the larger number. When the
    /// ids match, the status decides.
    /// </summary>
    [Theory]
    [InlineData(2, 2, QuestStatus.WAITING, DailyGiftView.GiftStatus.WaitToCollect)]
    [InlineData(2, 1, QuestStatus.WAITING, DailyGiftView.GiftStatus.Locked)]
    [InlineData(0, 2, QuestStatus.WAITING, DailyGiftView.GiftStatus.Unavailable)]
    [InlineData(2, -1, QuestStatus.DONE, DailyGiftView.GiftStatus.Unavailable)]
    [InlineData(1, 1, QuestStatus.DONE, DailyGiftView.GiftStatus.ReadyToCollect)]
    [InlineData(1, 1, QuestStatus.NONE, DailyGiftView.GiftStatus.None)]
    public void AGiftTilesStateFollowsTheCurrentGiftAndItsStatus(int id, int current, QuestStatus status, DailyGiftView.GiftStatus expected) =>
        Assert.Equal(expected, DailyGiftView.IdentifyStatus(id, current, (int)status));
}
