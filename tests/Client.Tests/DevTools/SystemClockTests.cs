/*
 * Checks the admin clock panel, which shifts the server time seen by the client by an offset in
 * days, hours and minutes. Apply turns the three fields into seconds through ClockOffset, refuses
 * totals that do not fit in 32 bits, and otherwise replaces the offset in force. The offset is
 * shared through the user status manager, which keeps it in a file, and shows up in
 * ApplicationUser.Instance.ServerTime.
 */
using Client.DevTools.SystemClock;
using Client.PlayerData.State;
using Client.Tests.PlayerData;
using Engine;

namespace Client.Tests.DevTools;

[Trait("Category", "DevTools")]
public sealed class SystemClockTests : PlayerDataTest
{
    private static AdminSystemOverviewPanel Panel() => new GameObject("Clock").AddComponent<AdminSystemOverviewPanel>();

    [Fact]
    public void ASecondOffsetReplacesTheFirstInsteadOfAddingToIt()
    {
        var panel = Panel();
        var before = ApplicationUser.Instance.ServerTime;
        (panel.days, panel.hours, panel.minutes) = (1, 0, 0);
        panel.OnBtnApplyClick();
        (panel.days, panel.hours, panel.minutes) = (0, 2, 0);
        panel.OnBtnApplyClick();
        // Two hours are 7,200 seconds. Adding them to the earlier day would give 93,600.
        Assert.Equal(7200, ApplicationUser.Instance.ServerTime - before);
    }

    [Fact]
    public void AnEmptyOffsetMovesNothing()
    {
        var panel = Panel();
        var before = ApplicationUser.Instance.ServerTime;
        panel.OnBtnApplyClick();
        Assert.Equal((before, 0), (ApplicationUser.Instance.ServerTime, panel.UserTimeAdd));
    }

    [Fact]
    public void AnOffsetPastThirtyTwoBitsOfSecondsIsRefusedAndTheClockStays()
    {
        var panel = Panel();
        var before = ApplicationUser.Instance.ServerTime;
        (panel.days, panel.hours, panel.minutes) = (24_856, 0, 0);
        panel.OnBtnApplyClick();
        Assert.Equal((before, 0), (ApplicationUser.Instance.ServerTime, panel.UserTimeAdd));
    }

    /// <summary>
    /// 24,855 days are 2,147,472,000 seconds, just under the 32-bit maximum of 2,147,483,647, and
    /// one more day makes 2,147,558,400. The int.MaxValue row would wrap to -86,400 in 32-bit
    /// arithmetic, so the product has to be checked before it is narrowed.
    /// </summary>
    [Theory]
    [InlineData(24_855, true)]
    [InlineData(24_856, false)]
    [InlineData(int.MaxValue, false)]
    public void TheOffsetFitsThirtyTwoBitsUpToItsLastWholeDay(int days, bool fits) =>
        Assert.Equal(fits, ClockOffset.TryTotalSeconds(days, 0, 0, out _));

    /// <summary>
    /// 90,061 is 86,400 + 3,600 + 60 + 1; the odd second has no field and is dropped.
    /// </summary>
    [Fact]
    public void AnOffsetOf90061SecondsShowsOneDayOneHourOneMinute() => Assert.Equal((1, 1, 1), ClockOffset.Split(90_061));

    [Fact]
    public void LettersInTheHoursFieldCountAsZero()
    {
        var panel = Panel();
        // The earlier 5 shows that unreadable text resets the hours and does not leave the old
        // value standing.
        panel.hours = 5;
        panel.OnChangeHour("ab");
        Assert.Equal(0, panel.hours);
    }

    [Fact]
    public void AnOffsetIsKeptByTheDeviceStatusWhichSavesItsFile()
    {
        var status = Started<Client.PlayerData.Status.UserStatusDataManager>();
        var panel = Panel();
        // Deleting the file first means that its presence at the end can only come from the call
        // below.
        File.Delete(status.LinkData());

        panel.SetUserTimeAdd(7_200);

        Assert.Equal(7_200, status.timeAdd);
        Assert.True(File.Exists(status.LinkData()));
    }

    [Fact]
    public void TakingTheOffsetBackReturnsTheClockAndTheNextOffsetStartsFromZero()
    {
        var panel = Panel();
        var before = ApplicationUser.Instance.ServerTime;
        panel.SetUserTimeAdd(86_400);
        panel.OnBtnResetClick();
        Assert.Equal(0, panel.UserTimeAdd);
        // The real clock runs on during the test, so one second of drift is allowed.
        Assert.InRange(ApplicationUser.Instance.ServerTime - before, 0, 1);
    }
}
