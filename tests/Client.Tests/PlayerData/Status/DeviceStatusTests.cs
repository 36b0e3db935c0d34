/*
 * Checks the status kept on the device: whether an interrupted battle can be resumed, how days of
 * play are counted, and that a switch is stored at once. The resume tests save a room with a start
 * time relative to Start and then ask CheckCanReconnect. An answer of 1 also leaves the manager
 * awaiting the rejoin, and ReconnectError acts only in that state. The day count is tested on the
 * model alone by moving Clock.
 */
using Client.PlayerData.Status;

namespace Client.Tests.PlayerData.Status;

public class DeviceStatusTests : PlayerDataTest
{
    /// <summary>
    /// A battle can be resumed up to 197 seconds after its start and no longer at 198. A ban
    /// answers -2 while the battle could still run, but at 300 seconds the answer is 0, so expiry
    /// outranks the ban.
    /// </summary>
    [Theory]
    [InlineData(100, false, 1)]
    [InlineData(197, false, 1)]
    [InlineData(198, false, 0)]
    [InlineData(145, true, -2)]
    [InlineData(300, true, 0)]
    public void AResumeIsOfferedOnlyWhileTheBattleCanStillRun(int startedAgo, bool banned, int expected)
    {
        var status = Started<UserStatusDataManager>();
        status.SaveRoomStatus("room", (int)Start - startedAgo, false, 1);
        if (banned)
            status.BannedBattle();

        Assert.Equal(expected, status.CheckCanReconnect());
    }

    [Fact]
    public void AFailedRejoinLeavesTheRoomStopsTheLoadingUnloadsForgetsTheMatchAndStartsOver()
    {
        var steps = new List<string>();
        Client.Foundation.Core.ClientRoot.Install(new Client.Foundation.Core.ClientServices { UnloadAllAssetBundle = () => steps.Add("unload") });
        Context.Reports = new StepReports(steps);
        StartAccountStores();
        var status = Started<UserStatusDataManager>();
        (status.EndRejoin, status.StopLoading, status.LoadingStart) = (() => steps.Add("leave"), () => steps.Add("stop"), () => steps.Add("start"));
        status.SaveRoomStatus("room", (int)Start - 30, false, 1);
        // Needed for its effect as well as its answer: it makes the manager await a resume,
        // without which ReconnectError does nothing.
        Assert.Equal(1, status.CheckCanReconnect());

        status.ReconnectError();

        Assert.Equal(["leave", "stop", "unload", "report", "start"], steps);
        // The forgotten match shows as an empty room name and a region of -1, so no later resume
        // can pick it up.
        Assert.Equal((false, "", -1), (status.IsWaitingReconnect, status.DataModel!.roomStatus!.roomName, status.RegionReconnect));
    }

    [Fact]
    public void AFailedJoinWithNoResumeAwaitedChangesNothing()
    {
        var steps = new List<string>();
        var status = Started<UserStatusDataManager>();
        (status.EndRejoin, status.StopLoading, status.LoadingStart) = (() => steps.Add("leave"), () => steps.Add("stop"), () => steps.Add("start"));

        status.ReconnectError();

        Assert.Empty(steps);
        Assert.False(status.IsReconnectError);
    }

    /// <summary>
    /// Only ReconnectError writes to the shared list; the other members are empty so that unrelated
    /// reports cannot disturb the expected sequence.
    /// </summary>
    private sealed class StepReports(List<string> steps) : Client.PlayerData.IPlayerDataReports
    {
        public void ReconnectError() => steps.Add("report");

        public void LogUnlockOrUpgrade(int typeLog, string type, string itemName, int coinRequired, int cardsRequired, int itemLevel, int cardLeft, string source) { }

        public void LogDoneTutorial(int step, int subStep) { }

        public void DoQuest(string group, string subGroup, int amount) { }

        public void SetUserPropertiesValue(float value) { }

        public void SetUserPropertieHeroSkilOwn(string heroOwn, string skillOwn) { }

        public void LogOpenGame(int dayReturn, int countBattleDataLocal, string typeDynamicLink, string valueDynamicLink) { }

        public void LogChangeValue(int currency, int amount, string source) { }
    }

    [Fact]
    public void OpeningOnDaysOneTwoAndFiveCountsZeroOneTwoAndTheSameDayAgainIsNotCounted()
    {
        var model = new DTUserStatusModel();
        model.OnInit();
        var results = new List<int>();

        foreach (var day in new[] { 1, 2, 2, 5 })
        {
            // Ten seconds into the day, which keeps the reading clear of the day boundary.
            Clock.Seconds = day * Day + 10;
            results.Add(model.CheckDayReturn());
        }

        // The count follows days on which the game was opened, not days elapsed: day 5 gives 2. A
        // second opening on day 2 gives -1.
        Assert.Equal([0, 1, -1, 2], results);
    }

    [Fact]
    public void ASwitchIsSavedAtOnce()
    {
        var status = Started<UserStatusDataManager>();

        status.TurnMusic(false);
        // Destroying the manager makes the next one load its model from storage, so the assert
        // sees the saved value and not the one in memory.
        Object.DestroyImmediate(status.gameObject);

        Assert.False(Started<UserStatusDataManager>().DataModel!.isMusic);
    }
}
