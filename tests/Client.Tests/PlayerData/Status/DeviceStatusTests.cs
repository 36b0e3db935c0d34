using Client.PlayerData.Status;

namespace Client.Tests.PlayerData.Status;

public class DeviceStatusTests : PlayerDataTest
{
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
    public void OpeningOnDaysOneTwoAndFiveCountsZeroOneTwoAndTheSameDayAgainIsNotCounted()
    {
        var model = new DTUserStatusModel();
        model.OnInit();
        var results = new List<int>();

        foreach (var day in new[] { 1, 2, 2, 5 })
        {
            Clock.Seconds = day * Day + 10;
            results.Add(model.CheckDayReturn());
        }

        Assert.Equal([0, 1, -1, 2], results);
    }

    [Fact]
    public void ASwitchIsSavedAtOnce()
    {
        var status = Started<UserStatusDataManager>();

        status.TurnMusic(false);
        Object.DestroyImmediate(status.gameObject);

        Assert.False(Started<UserStatusDataManager>().DataModel!.isMusic);
    }
}
