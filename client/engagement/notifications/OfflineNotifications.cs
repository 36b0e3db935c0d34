using System.Globalization;
using Client.Config.Hub;
using Client.Config.Modes;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.PlayerData.State;
using Services.Notifications;
using Simulation.Core;

namespace Client.Engagement.Notifications;

/// <summary>
/// What a notification kind reads of the game when the app goes to the background: the local clock, the texts and
/// the player's state. The manager gives the live one; tests give their own.
/// </summary>
public sealed class NotifyContext
{
    public required ILocalNotificationService Service { get; init; }

    /// <summary>The device's local time now.</summary>
    public Func<DateTime> LocalNow { get; init; } = () => DateTime.Now;

    public Func<ELDrel, string> Text { get; init; } = key => LocalizeDrelMgr.GetWork(key);

    /// <summary>Day of the month → notifications counted for it minus one; one map for the whole process.</summary>
    public static Dictionary<int, int> DicDayReceiveNotification { get => DicDayReceiveNotificationSlot.Value; }
    private static readonly Engine.HostLocal<Dictionary<int, int>> DicDayReceiveNotificationSlot = new(() => []);
}

/// <summary>One kind of local notification: what it posts when the app leaves, what it cancels when it comes back.</summary>
public abstract class BaseOffineNotify
{
    protected BaseOffineNotify(NotifyContext context) => Context = context;

    protected NotifyContext Context { get; }

    public abstract void SetNotifyOfflineWhenExit();

    public abstract void CancleNotification();

    public virtual bool CheckCanOfflineNotify() => true;

    /// <summary>Posts after the delay; a delay of 0 s or less posts nothing.</summary>
    public int ScheduleNotification(int id, TimeSpan delay, string title, string body)
    {
        if (delay > TimeSpan.Zero)
            Context.Service.Schedule(id, delay, title, body, NotificationStyle.Default);
        return id;
    }

    /// <summary>The same with the delay in milliseconds; below 1 ms posts nothing.</summary>
    public int ScheduleNotification(int id, long delayMs, string title, string body)
    {
        if (delayMs >= 1)
            Context.Service.Schedule(id, TimeSpan.FromMilliseconds(delayMs), title, body, NotificationStyle.Default);
        return id;
    }

    public int ScheduleRepeatNotification(int id, long delayMs, long intervalMs, string title, string body)
    {
        Context.Service.Schedule(id, TimeSpan.FromMilliseconds(delayMs), title, body, NotificationStyle.Default, TimeSpan.FromMilliseconds(intervalMs));
        return id;
    }

    /// <summary>A moment between 23:00 and 07:59 moves to 08:00 of the morning that ends that night, in whole seconds.</summary>
    public TimeSpan BonousTimeWhenInMidnight(TimeSpan delay) => NightRule(Context.LocalNow(), delay);

    public static TimeSpan NightRule(DateTime localNow, TimeSpan delay)
    {
        var moment = localNow + delay;
        DateTime morning;
        if (moment.Hour == 23)
            morning = moment.Date.AddDays(1).AddHours(8);
        else if (moment.Hour < 8)
            morning = moment.Date.AddHours(8);
        else
            return delay;
        return delay + TimeSpan.FromSeconds(Math.Floor((morning - moment).TotalSeconds));
    }

    public void CountingNotificationInDay(TimeSpan delay)
    {
        var day = (Context.LocalNow() + delay).Day;
        var map = NotifyContext.DicDayReceiveNotification;
        map[day] = map.TryGetValue(day, out var count) ? count + 1 : 0;
    }

    /// <summary>A reminder the given seconds from now (none below 1 s), moved out of the night and counted for its day.</summary>
    protected void PostCountedAfter(int id, int seconds, ELDrel title)
    {
        if (seconds < 1)
            return;
        var delay = BonousTimeWhenInMidnight(TimeSpan.FromSeconds(seconds));
        CountingNotificationInDay(delay);
        ScheduleNotification(id, delay, Context.Text(title), "");
    }

    protected void Cancel(params int[] ids)
    {
        foreach (var id in ids)
            Context.Service.Cancel(id);
    }
}

/// <summary>The free boxes: four reminders at a day, three, seven and twenty days (and five minutes).</summary>
public sealed class OfflineRewardNotify(NotifyContext context) : BaseOffineNotify(context)
{
    public const int DailyShopBoxSilverID = 1, DailyShopBoxGoldID = 2, DailyShopBoxPlatID = 3, DailyShopBoxDiamondID = 4, DailyShopBoxGiantID = 5;

    public static readonly TimeSpan BaseDelay = new(1, 0, 5, 0);

    public override void SetNotifyOfflineWhenExit()
    {
        var body = Context.Text(ELDrel.NOTI_OPEN_APP);
        Post(DailyShopBoxGoldID, BaseDelay, ELDrel.NOTI_FREE_GOLD_BOX, body, counted: true);
        Post(DailyShopBoxPlatID, BaseDelay + TimeSpan.FromDays(2), ELDrel.NOTI_FREE_PLAT_BOX, body, counted: true);
        Post(DailyShopBoxDiamondID, BaseDelay + TimeSpan.FromDays(6), ELDrel.NOTI_FREE_DIAMOND_BOX, body, counted: false);
        Post(DailyShopBoxGiantID, BaseDelay + TimeSpan.FromDays(19), ELDrel.NOTI_FREE_GIANT_BOX, body, counted: false);
    }

    private void Post(int id, TimeSpan delay, ELDrel title, string body, bool counted)
    {
        delay = BonousTimeWhenInMidnight(delay);
        if (counted)
            CountingNotificationInDay(delay);
        ScheduleNotification(id, delay, Context.Text(title), body);
    }

    public override void CancleNotification() => Cancel(DailyShopBoxSilverID, DailyShopBoxGoldID, DailyShopBoxPlatID, DailyShopBoxDiamondID, DailyShopBoxGiantID);
}

/// <summary>The guild quest reward: nothing to post (no guilds here); its id is still cancelled.</summary>
public sealed class OfflineGuidQuestRewardNotify(NotifyContext context) : BaseOffineNotify(context)
{
    public const int GuildNotifyID = 11;

    public override void SetNotifyOfflineWhenExit() => CheckCanOfflineNotify();

    public override void CancleNotification() => Cancel(GuildNotifyID);
}

/// <summary>The end of the current special event.</summary>
public sealed class OfflineSpecialEventNotify(NotifyContext context, Func<bool> hasCurrentEvents, Func<int> eventTimeLeft) : BaseOffineNotify(context)
{
    public const int SpecialEventEndNotiyID = 12;

    public override void SetNotifyOfflineWhenExit()
    {
        if (!hasCurrentEvents())
            return;
        PostCountedAfter(SpecialEventEndNotiyID, eventTimeLeft(), ELDrel.NOTI_SEPCIIAL_END);
    }

    public override void CancleNotification() => Cancel(SpecialEventEndNotiyID);
}

/// <summary>The end of the season.</summary>
public sealed class OfflineSeasonEndNotify(NotifyContext context, Func<int> secondsLeft) : BaseOffineNotify(context)
{
    public const int SeasonEndNotifyID = 13;

    public override void SetNotifyOfflineWhenExit()
    {
        PostCountedAfter(SeasonEndNotifyID, secondsLeft(), ELDrel.NOTI_SEASON_END);
    }

    public override void CancleNotification() => Cancel(SeasonEndNotifyID);
}

/// <summary>What the next game modes are and when they open.</summary>
public sealed record ModeSchedule(bool IsGettingNewModes, List<InGameMode> Open, List<InGameMode> Next, int ActiveDuration, int TimeChangeMode);

/// <summary>The next game modes: one notification a mode, when the current set ends (a mode beyond those open now one change later).</summary>
public sealed class OfflineNewModeNotify(NotifyContext context, Func<ModeSchedule?> schedule, Func<InGameMode, string> modeName) : BaseOffineNotify(context)
{
    public const int NewGameModNotifyID = 14;

    public int curNextModeCount = 4;

    public override bool CheckCanOfflineNotify() => Context.LocalNow().Hour is >= 8 and <= 22;

    public override void SetNotifyOfflineWhenExit()
    {
        if (schedule() is not { IsGettingNewModes: false, Next.Count: > 0, ActiveDuration: >= 1 } s || !CheckCanOfflineNotify())
            return;
        var format = Context.Text(ELDrel.NOTI_NEW_MODE);
        for (var i = 0; i < s.Next.Count; i++)
        {
            var seconds = (long)s.ActiveDuration + (i >= s.Open.Count ? s.TimeChangeMode : 0);
            var title = Format(format, "", ": " + modeName(s.Next[i]));
            ScheduleNotification(NewGameModNotifyID + i, TimeSpan.FromSeconds(seconds), title, "");
        }
        if (s.Next.Count > 2)
            curNextModeCount = s.Next.Count;
    }

    public override void CancleNotification()
    {
        for (var i = 0; i < curNextModeCount; i++)
            Cancel(NewGameModNotifyID + i);
    }

    internal static string Format(string format, string a, string b)
    {
        try
        {
            return string.Format(CultureInfo.CurrentCulture, format, a, b);
        }
        catch (FormatException)
        {
            return a + b;
        }
    }
}

/// <summary>Special events about to start: at most three, each at least 3 s away.</summary>
public sealed class OfflineNewSpecialNotify(NotifyContext context, Func<IEnumerable<(string EventType, int StartTime)>?> events, Func<double> serverTime, Func<SpecialEventType, string?> eventName) : BaseOffineNotify(context)
{
    public const int NewSpecicalEventNotifyID = 20;
    public const int Max_Notify_New_Special_Event_Count = 3;
    public const int MinTimeToShowNotify = 3;

    public override void SetNotifyOfflineWhenExit()
    {
        if (events() is not { } list)
            return;
        var format = Context.Text(ELDrel.NOTI_NEW_MODE);
        var posted = 0;
        foreach (var (type, start) in list)
        {
            if (posted >= Max_Notify_New_Special_Event_Count)
                break;
            var seconds = (long)(start - serverTime());
            if (seconds < MinTimeToShowNotify || !Enum.TryParse<SpecialEventType>(type, out var kind))
                continue;
            var prefix = eventName(kind) is { } name ? name + " " : "";
            var delay = BonousTimeWhenInMidnight(TimeSpan.FromSeconds(seconds));
            ScheduleNotification(NewSpecicalEventNotifyID + posted, delay, OfflineNewModeNotify.Format(format, prefix, ""), "");
            posted++;
        }
    }

    public override void CancleNotification()
    {
        for (var i = 0; i < Max_Notify_New_Special_Event_Count; i++)
            Cancel(NewSpecicalEventNotifyID + i);
    }
}

/// <summary>The weekly messages, day by day; no such records ship, so nothing fills one.</summary>
public sealed class RepeatLocalNotifcation
{
    public bool IsUseRepeatLocalNotification;
    public List<RepeatLocalMessageInDay>? ListMessages;
}

/// <summary>One day's weekly messages: 1 Monday … 6 Saturday, 0 or 7 Sunday.</summary>
public sealed class RepeatLocalMessageInDay
{
    public int DayOfWeek;
    public List<RepeatLocalMessage> messagesShow = [];
}

/// <summary>A weekly message: shown at an hour of its day, once the app has been away some hours.</summary>
public sealed class RepeatLocalMessage
{
    /// <summary>Hours the app must have been away before it may show.</summary>
    public int TimeOfflineToShowNotify;

    /// <summary>Hour of the day, 0 to 23.</summary>
    public int TimeShowNotify;

    public string Message = "";
}

/// <summary>
/// Weekly messages: no message records ship and its background step posts nothing (nothing asks for the weekly
/// computation); it still cancels every weekly id.
/// </summary>
public sealed class OfflineRepeatNotification(NotifyContext context) : BaseOffineNotify(context)
{
    public const int RepeatNotifyID = 100;

    public override void SetNotifyOfflineWhenExit()
    {
    }

    public override void CancleNotification()
    {
        for (var day = 1; day <= 7; day++)
            Cancel(day * 100 + 7, day * 100 + 12, day * 100 + 19);
    }

    /// <summary>Posts every message of the records at its next hour of its day this week or the next.</summary>
    public void CaculateMessageToShowInWeek(RepeatLocalNotifcation? repeatLocalNotification)
    {
        if (repeatLocalNotification is not { IsUseRepeatLocalNotification: true, ListMessages: { } days })
            return;
        foreach (var day in days)
        {
            foreach (var message in day.messagesShow)
                SendRepeatNotificationInWeek(day.DayOfWeek == 0 ? 7 : day.DayOfWeek, message);
        }
    }

    /// <summary>Monday 00:00 of the week of <paramref name="now"/>.</summary>
    public static DateTime StartOfWeek(DateTime now) => now.Date.AddDays(-(((int)now.DayOfWeek + 6) % 7));

    /// <summary>The id of a message: its day (Sunday 7) times 100 plus 7 (morning), 12 (12:00 to 18:00) or 19 (evening).</summary>
    public static int IdOf(int day, int hour) => (day == 0 ? 7 : day) * 100 + (hour < 12 ? 7 : hour <= 18 ? 12 : 19);

    /// <summary>
    /// The message's hour on its day of this week; moved a week on when that is past, when the day already counts
    /// more than two notifications or when it comes before the app has been away long enough.
    /// </summary>
    public void SendRepeatNotificationInWeek(int day, RepeatLocalMessage message)
    {
        var now = Context.LocalNow();
        var target = StartOfWeek(now).AddDays(day - 1).AddHours(message.TimeShowNotify);
        var crowded = NotifyContext.DicDayReceiveNotification.TryGetValue(target.Day, out var count) && count > 2;
        if (target < now || crowded || target - now < TimeSpan.FromHours(message.TimeOfflineToShowNotify))
            target = target.AddDays(7);
        ScheduleNotification(IdOf(day, message.TimeShowNotify), (long)(target - now).TotalMilliseconds, "", message.Message);
    }
}

/// <summary>The kinds the game posts, in the order they are asked, reading the live player state and tables.</summary>
public static class OfflineNotifyKinds
{
    public static List<BaseOffineNotify> Live(NotifyContext context)
    {
        var user = () => ApplicationUser.IsAlive ? ApplicationUser.Instance : null;
        return
        [
            new OfflineRewardNotify(context),
            new OfflineGuidQuestRewardNotify(context),
            new OfflineSpecialEventNotify(context, () => user()?.CurrentSpecialEvents.Length > 0, () => user()?.GetEventTimeLeft() ?? 0),
            new OfflineSeasonEndNotify(context, () => user()?.GetDurationSeason() ?? -1),
            new OfflineNewModeNotify(context, Schedule, Utils.GetLocalizedInGameModeName),
            new OfflineNewSpecialNotify(context,
                () => user()?.DicActiveSpecialEvents is { } events ? events.Values.Select(e => (e.eventType, e.startTime)).ToList() : null,
                () => user()?.ServerTime ?? 0,
                kind => GameDataConfig.IsAlive ? GameDataConfig.Instance.specialEventConfigs?.GetEventConfig(kind)?.eventName : null),
            new OfflineRepeatNotification(context),
        ];
    }

    private static ModeSchedule? Schedule()
    {
        if (!GameModeManager.IsAlive)
            return null;
        var m = GameModeManager.Instance;
        return new ModeSchedule(m.IsGettingNewModes, m.listMode, m.listNextMode, m.gameModeActiveDuration, m.gameModeData.data.timeChangeMode);
    }
}
