/*
 * Checks when a waiting hero is moved back to its spawn point, by calling OnWaitToRespawnLogic
 * once by hand on a hero pushed 3 units away on both axes.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Combat;

// A dead hero waiting to come back reappears on the point it started from, two seconds ahead of its return.
public unsafe class HeroRespawnPointTests
{
    [Theory]
    [InlineData(FixtureContent.StarMode, "2.5", false)]
    [InlineData(FixtureContent.StarMode, "2", true)]
    [InlineData(FixtureContent.DeathMatchMode, "2", true)]
    public void AWaitingHeroIsPutBackOnItsSpawnPointTwoSecondsBeforeItReturns(string mode, string leftAfterTick, bool placed)
    {
        using var match = new FixtureMatch(FixtureContent.Config(mode, FixtureContent.SixBots()));
        var f = match.Frame;
        var hero = GameSystem.CheckPlayerExistByIndex(f, 0);
        var spawn = hero->Transform2D.Position;
        var away = spawn + new FPVector2(3, 3);
        hero->Transform2D.Position = away;
        hero->HeroStats.IsResetPosRespawm = false;
        // One tick's DeltaTime is added because the call takes it off before it looks at the time
        // left. With "2" exactly 2 seconds remain and the hero is placed, so the limit is
        // inclusive; with "2.5" it stays away.
        hero->HeroStats.TimeRespawm = FP.FromString(leftAfterTick) + f.DeltaTime;

        f.GameData()!.OnWaitToRespawnLogic(f, hero);

        Assert.Equal(placed ? spawn : away, hero->Transform2D.Position);
        Assert.Equal(placed, hero->HeroStats.IsResetPosRespawm);
        Assert.Contains(SpawnersData.Of(f)!.PlayerSpawners, p => p.position == spawn);
    }
}
