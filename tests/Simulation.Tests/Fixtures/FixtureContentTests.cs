using Lockstep;
using Simulation.Combat;

namespace Simulation.Tests.Fixtures;

// The fixture content is read once per run and each test gets a copy; these hold the copy to what a load gives and
// keep one test's changes out of every other's.
public class FixtureContentTests
{
    [Fact]
    public void ACopyOfTheContentIsWhatAFreshLoadGives()
    {
        var copy = FixtureContent.Load();
        var fresh = SimContent.LoadFixtures(FixtureContent.ContentRoot);

        Assert.Empty(GraphComparison.Differences(copy, fresh, refuseShared: false));
    }

    [Fact]
    public void ExtraAssetsTakeTheirPlaceBetweenTheAuthoredOnesAndTheMapsAsAFreshLoadGivesThem()
    {
        var copy = FixtureContent.Load(new HeroStatsData { Name = "extra" });
        var fresh = SimContent.LoadFixtures(FixtureContent.ContentRoot, new HeroStatsData { Name = "extra" });

        Assert.Empty(GraphComparison.Differences(copy, fresh, refuseShared: false));
    }

    [Fact]
    public void TwoCopiesShareNothingThatCanChange()
    {
        Assert.Empty(GraphComparison.Differences(FixtureContent.Load(), FixtureContent.Load(), refuseShared: true));
    }

    [Fact]
    public void AnAssetChangedInOneCopyIsAsAuthoredInTheNext()
    {
        var changed = FixtureContent.Load().FindAssetByName<HeroStatsData>("fixture_stats_vanguard")!;
        var authored = changed.MaxHealth;
        changed.MaxHealth += FP.FromInt(1000);

        Assert.Equal(authored, FixtureContent.Load().FindAssetByName<HeroStatsData>("fixture_stats_vanguard")!.MaxHealth);
    }
}
