/*
 * Chooses two neighbouring units by the length of the span and reports how long the text may stand
 * before a refresh.
 */
using System.Globalization;

namespace Client.Foundation.Util;

/// <summary>Two-unit countdown texts ("1d 2h", "62m 5s") with the interval after which to refresh them.</summary>
public static class TimeCountDown
{
    public static string GetTimeShow(TimeSpan span, out float timeDelayInSecond, string day, string hour,
        string minute, string second, bool isNeedLongDelay)
    {
        // Exactly 25 hours still shows hours and minutes; 50 hours gives 2 days 2 hours.
        if (span.TotalHours > 25)
        {
            timeDelayInSecond = isNeedLongDelay ? 3600 : 1;
            return Pair((int)span.TotalDays, day, span.Hours, hour);
        }
        // 65 minutes stays in minutes and seconds; 66 gives 1 hour 6 minutes.
        if (span.TotalMinutes > 65)
        {
            timeDelayInSecond = isNeedLongDelay ? 60 : 1;
            return Pair((int)span.TotalHours, hour, span.Minutes, minute);
        }
        // Seconds are on show, so isNeedLongDelay has no effect here.
        timeDelayInSecond = 1;
        return Pair((int)span.TotalMinutes, minute, span.Seconds, second);
    }

    private static string Pair(int first, string firstUnit, int second, string secondUnit) =>
        first.ToString(CultureInfo.InvariantCulture) + firstUnit + " "
        + second.ToString(CultureInfo.InvariantCulture) + secondUnit;
}
