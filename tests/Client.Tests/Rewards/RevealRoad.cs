using Client.Rewards;
using Engine.UI.Testing;

namespace Client.Tests.Rewards;

/// <summary>How a person gets through a card reveal in the started game: tap by tap to its list, then Collect and the unlock popups it announces.</summary>
public static class RevealRoad
{
    /// <summary>Taps through a reveal to its Collect; a mystery card's ad bonus is let go, as a player not watching does.</summary>
    public static void ToCollect(UiDriver driver, POpenCard reveal)
    {
        for (var i = 0; i < 40 && !driver.IsReachable("Collect"); i++)
        {
            driver.Host.RunUntil(() => reveal.canNext || driver.IsReachable("Collect") || Reachable(driver, "AdBonusSkip"), 200);
            if (Reachable(driver, "AdBonusSkip"))
                driver.Click("AdBonusSkip");
            else if (!driver.IsReachable("Collect"))
                reveal.OnTouchHandle();
        }
    }

    /// <summary>
    /// Collects the list, then closes each hero or skill unlock the reward announces, until <paramref name="done"/>
    /// (the opener's end) holds; false when it never does.
    /// </summary>
    public static bool CollectThroughUnlocks(UiDriver driver, Func<bool> done)
    {
        driver.Click("Collect");
        return ThroughUnlocks(driver, done);
    }

    /// <summary>Closes each hero or skill unlock popup standing until <paramref name="done"/> holds; false when it never does.</summary>
    public static bool ThroughUnlocks(UiDriver driver, Func<bool> done)
    {
        for (var i = 0; i < 10 && !done(); i++)
        {
            driver.Host.RunUntil(() => done() || Reachable(driver, UnlockClose), 120);
            if (Reachable(driver, UnlockClose))
                driver.Click(UnlockClose);
        }
        return driver.Host.RunUntil(done, 120);
    }

    public const string UnlockClose = "UnlockClose";

    public static bool Reachable(UiDriver driver, string name) => driver.Exists(name) && driver.IsReachable(name);
}
