using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Core;

// Two sessions side by side on one thread (a replay beside a match) each resolve against their own database.
public unsafe class AssetIsolationTests
{
    private static AssetDB Content(string loadingDelay, string vanguardHealth)
    {
        var db = FixtureContent.Load();
        db.FindAsset<BaseGameData>(FixtureContent.DeathMatchMode)!.beforeLoadingDelay = FP.FromString(loadingDelay);
        db.FindAssetByName<HeroStatsData>("fixture_stats_vanguard")!.MaxHealth = FP.FromString(vanguardHealth);
        return db;
    }

    private static RuntimeConfig OneVanguard() =>
        FixtureContent.Config(FixtureContent.DeathMatchMode, [FixtureContent.Seat(0, HeroType.VAN_GUARD_0c, TeamId.BLUE, true)]);

    [Fact]
    public void TwoRunnersOnOneThreadNeverReadEachOthersAssets()
    {
        using var quick = new LocalMatch(OneVanguard(), Content("0.1", "1000"));
        using var slow = new LocalMatch(OneVanguard(), Content("1", "5000"));
        int quickLeft = 0, slowLeft = 0;
        for (var tick = 1; tick <= 90; tick++)
        {
            quick.Tick();
            slow.Tick();
            if (quickLeft == 0 && quick.Frame.Global->gameController.State != GameState.NONE) quickLeft = tick;
            if (slowLeft == 0 && slow.Frame.Global->gameController.State != GameState.NONE) slowLeft = tick;
        }

        // A tick is 1092/65536 s, a hair short of 1/60, so each countdown takes one tick more than its seconds × 60.
        Assert.Equal((7, 61), (quickLeft, slowLeft));
        Assert.Equal((FP.FromInt(1000), FP.FromInt(5000)), (MaxHealthOfFirstHero(quick.Frame), MaxHealthOfFirstHero(slow.Frame)));
    }

    private static FP MaxHealthOfFirstHero(Frame f)
    {
        var heroes = f.GetAllHeroes();
        Assert.True(heroes.Next());
        return heroes.Current->EntityHealthComponent.MaxHealth;
    }
}
