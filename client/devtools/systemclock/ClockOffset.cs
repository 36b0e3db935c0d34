namespace Client.DevTools.SystemClock;

/// <summary>The game clock's offset as typed: days, hours and minutes to seconds, in checked arithmetic within 32 bits.</summary>
public static class ClockOffset
{
    /// <summary>The largest whole number of days whose seconds still fit the offset.</summary>
    public const int MaxDays = int.MaxValue / 86400;

    /// <summary>The seconds of the parts; false, with 0, when they pass the 32-bit range of seconds.</summary>
    public static bool TryTotalSeconds(int days, int hours, int minutes, out int seconds)
    {
        try
        {
            seconds = checked(days * 86400 + hours * 3600 + minutes * 60);
            return true;
        }
        catch (OverflowException)
        {
            seconds = 0;
            return false;
        }
    }

    /// <summary>An applied offset split back into days, hours (0 to 23) and minutes (0 to 59); nothing below 1 second shows as zeros.</summary>
    public static (int Days, int Hours, int Minutes) Split(int seconds) =>
        seconds < 1 ? (0, 0, 0) : (seconds / 86400, seconds % 86400 / 3600, seconds % 3600 / 60);
}
