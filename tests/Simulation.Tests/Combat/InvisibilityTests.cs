/*
 * Checks the bush cool-down on bare HeroStats values, with no match: counting it down and
 * restarting it through SetInvisible.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Tests.Combat;

public class InvisibilityTests
{
    [Fact]
    public void TheBushCooldownLastsOneSecondOfChecks()
    {
        var stats = new HeroStats { canInvisible = false, currentTimeInvisible = HeroInvisibilityOps.InvisibleCooldown };
        var checks = 0;

        // The call that ends the cool-down returns true and is not counted, hence 20 and not 21.
        // That call also refills the timer for next time.
        while (!HeroInvisibilityOps.CountDownCooldown(ref stats))
            checks++;

        // Checks come every 0.05 s, so the one-second cool-down takes 21 of them whatever the tick length.
        Assert.Equal(20, checks);
        Assert.True(stats.canInvisible);
        Assert.Equal(HeroInvisibilityOps.InvisibleCooldown, stats.currentTimeInvisible);
    }

    [Fact]
    public void BecomingVisibleRestartsTheCooldown()
    {
        var stats = new HeroStats { IsInvisible = true, currentTimeInvisible = FP._0_20 };

        stats.SetInvisible(false);

        Assert.False(stats.IsInvisible);
        Assert.Equal(HeroInvisibilityOps.InvisibleCooldown, stats.currentTimeInvisible);
    }

    [Fact]
    public void SettingTheSameVisibilityChangesNothing()
    {
        var stats = new HeroStats { IsInvisible = false, currentTimeInvisible = FP._0_20 };

        // The timer must stay at 0.2: if a repeated call restarted it, a visible hero's cool-down
        // might not run out.
        stats.SetInvisible(false);

        Assert.Equal(FP._0_20, stats.currentTimeInvisible);
    }
}
