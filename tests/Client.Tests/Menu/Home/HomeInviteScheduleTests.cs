/*
 * Pins two rules of the invite schedule, a list of battle counts: TakeInviteCount removes the
 * count it matches and reports the hit, and CheckInitNewList fills in a schedule only where the
 * profile holds null.
 */
using Client.Menu.Home;
using Client.PlayerData.Accounts;

namespace Client.Tests.Menu.Home;

/// <summary>The home tab's invite schedule: each set battle count opens the invite once.</summary>
public sealed class HomeInviteScheduleTests
{
    /// <summary>
    /// The -1 at the end is no battle count: a player at -1 battles matches nothing, although the
    /// value is in the list.
    /// </summary>
    [Theory]
    [InlineData(new[] { 25, 55, -1 }, 25, true, new[] { 55, -1 })]
    [InlineData(new[] { 25, 55, -1 }, 26, false, new[] { 25, 55, -1 })]
    [InlineData(new[] { 55, -1 }, 25, false, new[] { 55, -1 })]
    [InlineData(new[] { 25, -1 }, -1, false, new[] { 25, -1 })]
    public void TheInviteShowsAtACountOfTheScheduleAndTakesItOut(int[] schedule, int battles, bool shows, int[] left)
    {
        var list = schedule.ToList();
        Assert.Equal(shows, TabHome.TakeInviteCount(list, battles));
        Assert.Equal(left, list);
        Assert.False(TabHome.TakeInviteCount(null, battles));
    }

    [Fact]
    public void AnOlderProfileWithoutTheScheduleGetsItWhileANewOnesEmptyScheduleAndAStartedOneStayAsTheyAre()
    {
        // Null is what marks a profile without a schedule; an empty list is a valid state and must
        // not be refilled.
        var older = new UserDataFakeModel { battleShowInviteFriend = null };
        older.CheckInitNewList();
        Assert.Equal([25, 55, 85, 115, 145, -1], older.battleShowInviteFriend);

        var fresh = new UserDataFakeModel();
        fresh.CheckInitNewList();
        Assert.Empty(fresh.battleShowInviteFriend!);

        var started = new UserDataFakeModel { battleShowInviteFriend = [85, 115, 145, -1] };
        started.CheckInitNewList();
        Assert.Equal([85, 115, 145, -1], started.battleShowInviteFriend);
    }
}
