using Client.Foundation.Util;

namespace Client.Engagement.Ads;

/// <summary>
/// The ad clock: the device's local date and time read as if it were UTC, in whole seconds since 1970-01-01 00:00,
/// so every daily ad limit turns over at local midnight. It reads the game's clock (<see cref="Helper.Clock"/>),
/// which tests move.
/// </summary>
public static class AdClock
{
    public const int SecondsPerDay = 86400;

    public static int GetLocalDateNowTotalSeconds() => ToInt((Helper.Clock.GetLocalNow().DateTime - DateTime.UnixEpoch).TotalSeconds);

    /// <summary>The day number of an ad-clock time: whole days, the fraction cut toward zero.</summary>
    public static int DayOf(long seconds) => (int)(seconds / SecondsPerDay);

    /// <summary>True when today is a later day than the one of <paramref name="lastDateCheck"/>; 0 always gives true.</summary>
    public static bool IsNewDate(long lastDateCheck) => lastDateCheck == 0 || DayOf(GetLocalDateNowTotalSeconds()) > DayOf(lastDateCheck);

    /// <summary>A double to int as the stored form wants it: the fraction cut off, an infinite or unreadable value the smallest int.</summary>
    public static int ToInt(double value) =>
        double.IsNaN(value) || double.IsInfinity(value) || value >= int.MaxValue + 1.0 || value <= int.MinValue - 1.0 ? int.MinValue : (int)value;
}
