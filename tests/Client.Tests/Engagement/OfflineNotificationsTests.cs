/*
 * Checks when the offline reminders are posted, under which ids and with what text, without a
 * desktop service. Make builds a DesktopNotifications service over a recording poster and a
 * NotifyContext that share one fixed time. A test creates one kind of reminder, calls its
 * scheduling method as if the player were leaving, and inspects service.Pending. The per-day
 * counts in NotifyContext.DicDayReceiveNotification are static, so tests that depend on them clear
 * them first.
 */
using Client.Engagement.Notifications;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Services.Notifications;
using Simulation.Core;

namespace Client.Tests.Engagement;

public sealed class OfflineNotificationsTests
{
    private static readonly DateTime Morning = new(2026, 12, 28, 10, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// The service reads the moment in UTC and the context reads it in local time, so due times
    /// convert back to the expected local hour. Text returns the key's own name, which lets tests
    /// compare keys instead of translations.
    /// </summary>
    private static (DesktopNotifications Service, NotifyContext Context) Make(DateTime localNow)
    {
        var service = new DesktopNotifications(new RecordingPoster(), () => localNow.ToUniversalTime());
        return (service, new NotifyContext { Service = service, LocalNow = () => localNow, Text = k => k.ToString() });
    }

    /// <summary>
    /// The base delay is one day and five minutes. Leaving at 22:54 gives 22:59, which stands, but
    /// 22:55 gives 23:00, which already counts as night and moves to 08:00 the next morning.
    /// Leaving at 02:00 gives 02:05, which moves to 08:00 of that same day.
    /// </summary>
    [Theory]
    [InlineData("2026-12-28 10:00", "2026-12-29 10:05")]
    [InlineData("2026-12-28 23:30", "2026-12-30 08:00")]
    [InlineData("2026-12-28 02:00", "2026-12-29 08:00")]
    [InlineData("2026-12-28 22:54", "2026-12-29 22:59")]
    [InlineData("2026-12-28 22:55", "2026-12-30 08:00")]
    public void TheNightRuleMovesAMomentFrom23To8OClockToEightInTheMorning(string leave, string arrives)
    {
        var now = DateTime.Parse(leave, System.Globalization.CultureInfo.InvariantCulture);
        var delay = BaseOffineNotify.NightRule(now, OfflineRewardNotify.BaseDelay);
        Assert.Equal(DateTime.Parse(arrives, System.Globalization.CultureInfo.InvariantCulture), now + delay);
    }

    [Fact]
    public void TheFreeBoxesPostFourRemindersAtOneThreeSevenAndTwentyDaysAndCancelFiveIds()
    {
        var (service, context) = Make(Morning);
        var kind = new OfflineRewardNotify(context);
        NotifyContext.DicDayReceiveNotification.Clear();
        kind.SetNotifyOfflineWhenExit();

        var due = service.Pending.ToDictionary(p => p.Id, p => p.DueUtc.ToLocalTime());
        Assert.Equal([2, 3, 4, 5], due.Keys.Order());
        Assert.Equal(Morning.AddDays(1).AddMinutes(5), due[2]);
        Assert.Equal(Morning.AddDays(3).AddMinutes(5), due[3]);
        Assert.Equal(Morning.AddDays(7).AddMinutes(5), due[4]);
        Assert.Equal(Morning.AddDays(20).AddMinutes(5), due[5]);
        Assert.Equal("NOTI_FREE_GOLD_BOX", service.Pending.Single(p => p.Id == 2).Title);
        Assert.Equal("NOTI_OPEN_APP", service.Pending.Single(p => p.Id == 2).Body);
        // Only the first two are counted for their day.
        Assert.Equal(2, NotifyContext.DicDayReceiveNotification.Count);

        kind.CancleNotification();
        Assert.Empty(service.Pending);
    }

    /// <summary>
    /// The minute is fixed at 59, so the rows show that the hour alone decides: 22:59 still posts,
    /// while 7:59 and 23:59 do not.
    /// </summary>
    [Theory]
    [InlineData(8, true)]
    [InlineData(22, true)]
    [InlineData(23, false)]
    [InlineData(7, false)]
    public void NewModesArePostedOnlyWhenTheGameLeavesBetweenEightAndTen(int hour, bool posts)
    {
        var (service, context) = Make(new DateTime(2026, 12, 28, hour, 59, 0, DateTimeKind.Local));
        // The last two values are seconds: 600 until the open mode changes, then 3600 for the
        // change after it. A mode that opens one change later is therefore due at 600 + 3600 =
        // 4200.
        var schedule = new ModeSchedule(false, [InGameMode.TEAM_COLLECT_STAR], [InGameMode.KING, InGameMode.SOLO_SURVIVAL, InGameMode.DEATH_MATCH], 600, 3600);
        var kind = new OfflineNewModeNotify(context, () => schedule, m => m.ToString());
        kind.SetNotifyOfflineWhenExit();

        Assert.Equal(posts ? 3 : 0, service.Pending.Count);
        if (!posts)
            return;
        // The first next mode replaces the one open now; the others open one change later.
        var now = context.LocalNow();
        Assert.Equal(now.AddSeconds(600), service.Pending.Single(p => p.Id == 14).DueUtc.ToLocalTime());
        Assert.Equal(now.AddSeconds(4200), service.Pending.Single(p => p.Id == 15).DueUtc.ToLocalTime());
        Assert.Equal("NOTI_NEW_MODE", service.Pending[0].Title);
        Assert.Equal(3, kind.curNextModeCount);
    }

    [Fact]
    public void SpecialEventsThreeSecondsAwayArePostedTwoAreNotAndAFourthGetsNone()
    {
        var (service, context) = Make(Morning);
        const double server = 1_000_000;
        (string, int)[] events =
        [
            (nameof(SpecialEventType.none), (int)server + 100), ("NotAKind", (int)server + 100),
            (nameof(SpecialEventType.none), (int)server + 2), (nameof(SpecialEventType.none), (int)server + 3),
            (nameof(SpecialEventType.none), (int)server + 50), (nameof(SpecialEventType.none), (int)server + 60),
        ];
        // The events are taken in list order. The first gets id 20, the unknown name and the one 2
        // seconds away are skipped without using an id, those at 3 and 50 seconds get 21 and 22,
        // and the one at 60 is over the limit of three.
        var kind = new OfflineNewSpecialNotify(context, () => events, () => server, _ => "Cup");
        kind.SetNotifyOfflineWhenExit();

        Assert.Equal([20, 21, 22], service.Pending.Select(p => p.Id));
        // The gap is measured on the server's clock, 1,000,003 - 1,000,000 = 3 seconds, and then
        // added to the local time, so the two clocks need not agree.
        Assert.Equal(Morning.AddSeconds(3), service.Pending[1].DueUtc.ToLocalTime());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    [InlineData(3600, true)]
    public void TheSeasonEndIsPostedOnlyWithTimeLeft(int seconds, bool posts)
    {
        var (service, context) = Make(Morning);
        new OfflineSeasonEndNotify(context, () => seconds).SetNotifyOfflineWhenExit();
        // The special event is active but has 0 seconds left, so it must add nothing; id 13 is the
        // season end's own reminder.
        new OfflineSpecialEventNotify(context, () => true, () => 0).SetNotifyOfflineWhenExit();
        Assert.Equal(posts ? [13] : [], service.Pending.Select(p => p.Id));
    }

    [Fact]
    public void TheLiveListHoldsEveryKindSoRemindersArePostedAtAll()
    {
        var (_, context) = Make(Morning);
        var kinds = OfflineNotifyKinds.Live(context).Select(k => k.GetType().Name).ToList();
        // The count is exact, so adding or removing a kind of reminder means changing it here too.
        Assert.Equal(7, kinds.Count);
        Assert.Contains(nameof(OfflineRewardNotify), kinds);
        Assert.Contains(nameof(OfflineSeasonEndNotify), kinds);
    }

    [Fact]
    public void WeeklyMessagesComeAtTheirHourOfTheirDayThisWeekOrAWeekLaterWhenPastCrowdedOrTooSoon()
    {
        // Monday 28 December 2026, 10:00
        var (service, context) = Make(Morning);
        var kind = new OfflineRepeatNotification(context);
        NotifyContext.DicDayReceiveNotification.Clear();
        // The counts are keyed by day of the month. Three reminders on the 31st make that Thursday
        // crowded, which pushes the Thursday message to 7 January.
        NotifyContext.DicDayReceiveNotification[31] = 3;
        RepeatLocalMessageInDay Day(int day, params RepeatLocalMessage[] messages) => new() { DayOfWeek = day, messagesShow = [.. messages] };
        RepeatLocalMessage At(int hour, string text, int away = 0) => new() { TimeShowNotify = hour, Message = text, TimeOfflineToShowNotify = away };
        var records = new RepeatLocalNotifcation
        {
            IsUseRepeatLocalNotification = true,
            ListMessages =
            [
                Day(3, At(19, "wednesday evening")),
                Day(1, At(8, "monday, already past")),
                Day(0, At(12, "sunday noon")),
                Day(2, At(9, "tuesday, too soon", away: 48)),
                Day(4, At(13, "thursday, crowded")),
            ],
        };

        // The same messages without the use flag must post nothing, which shows that the flag
        // decides and not an empty list.
        kind.CaculateMessageToShowInWeek(new RepeatLocalNotifcation { ListMessages = records.ListMessages });
        Assert.Empty(service.Pending);
        kind.CaculateMessageToShowInWeek(records);

        var due = service.Pending.ToDictionary(p => p.Id, p => (p.DueUtc.ToLocalTime(), p.Body));
        // The ids are the day times 100 plus the start of a part of the day, not the exact hour: 8
        // and 9 o'clock both end in 07, 13 ends in 12 and 19 in 19. Sunday is day 0 in the records
        // but counts as 7 in the id, giving 712.
        Assert.Equal((new DateTime(2026, 12, 30, 19, 0, 0), "wednesday evening"), due[319]);
        Assert.Equal((new DateTime(2027, 1, 4, 8, 0, 0), "monday, already past"), due[107]);
        Assert.Equal((new DateTime(2027, 1, 3, 12, 0, 0), "sunday noon"), due[712]);
        Assert.Equal((new DateTime(2027, 1, 5, 9, 0, 0), "tuesday, too soon"), due[207]);
        Assert.Equal((new DateTime(2027, 1, 7, 13, 0, 0), "thursday, crowded"), due[412]);
        NotifyContext.DicDayReceiveNotification.Clear();
    }
}
