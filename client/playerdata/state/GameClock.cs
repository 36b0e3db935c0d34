using Client.Foundation.Util;

namespace Client.PlayerData.State;

/// <summary>
/// The game's one clock for the shop's days, deals, offers, events and countdowns: the later of the player state's
/// server time and the device clock, each moved on by the developer panel's offset (which moves both together).
/// </summary>
public static class GameClock
{
    public const int SecondsPerDay = 86400;

    /// <summary>Whole UTC seconds since 1970 on the game clock.</summary>
    public static long Now => ApplicationUser.IsAlive
        ? Math.Max((long)Math.Floor(ApplicationUser.Instance.ServerTime), Helper.GetTimestampSecond() + ApplicationUser.Instance.ClockOffset)
        : Helper.GetTimestampSecond();

    /// <summary>The UTC day number of the game clock.</summary>
    public static int Day => (int)(Now / SecondsPerDay);
}
