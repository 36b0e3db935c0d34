using Client.Foundation.Util;
using Client.PlayerData.State;

namespace Client.Menu.Shop;

/// <summary>
/// The countdown of a timed shop section. The end time is kept as whole epoch seconds (a single-precision float would round
/// today's times to 128-second steps), and the section expires on the tick that brings the remaining time to zero.
/// </summary>
public sealed class ShopCountdown
{
    private readonly Action _expired;

    public ShopCountdown(Action expired) => _expired = expired;

    /// <summary>The end of the section, epoch seconds.</summary>
    public long TimeExpired { get; private set; }

    /// <summary>Whole seconds left.</summary>
    public long Duration { get; private set; }

    /// <summary>The countdown runs (set by a future end time, cleared on expiry).</summary>
    public bool IsAvailable { get; private set; }

    public bool IsExpired { get; private set; }

    /// <summary>The remaining time as shown: the two largest units, localised.</summary>
    public string Text => Utils.ToStringTime((int)Math.Clamp(Duration, 0, int.MaxValue), false);

    /// <summary>Starts the count; an end time less than a second ahead, or past, expires at once.</summary>
    public void SetTimeExpired(long timeExpired, long now)
    {
        TimeExpired = timeExpired;
        IsExpired = false;
        Duration = timeExpired - now;
        if (Duration < 1)
        {
            Expire();
            return;
        }
        IsAvailable = true;
    }

    /// <summary>One second of the menu's once-per-second tick.</summary>
    public void Tick()
    {
        if (!IsAvailable || IsExpired)
            return;
        Duration--;
        if (Duration <= 0)
            Expire();
    }

    private void Expire()
    {
        IsAvailable = false;
        IsExpired = true;
        _expired();
    }

    /// <summary>Now, on the game clock the shop's times follow.</summary>
    public static long Now => GameClock.Now;
}
