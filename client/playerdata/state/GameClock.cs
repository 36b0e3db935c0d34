using Client.Foundation.Util;

namespace Client.PlayerData.State;

/// <summary>
/// The game's one clock for the shop's days, deals, offers, events and countdowns: the device clock moved on by the
/// developer panel's offset, which moves the player state's server time with it.
/// </summary>
public static class GameClock
{
    public const int SecondsPerDay = 86400;

    /// <summary>Whole UTC seconds since 1970 on the game clock.</summary>
    public static long Now => Helper.GetTimestampSecond() + (ApplicationUser.IsAlive ? ApplicationUser.Instance.ClockOffset : 0);

    /// <summary>The UTC day number of the game clock.</summary>
    public static int Day => (int)(Now / SecondsPerDay);
}
