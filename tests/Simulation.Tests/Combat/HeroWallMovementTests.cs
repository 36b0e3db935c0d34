using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Combat;

/// <summary>A player's hero held against the content map's walls at a slant: it slides along one and comes to rest in a corner.</summary>
public unsafe class HeroWallMovementTests
{
    private static LocalMatch Start(short angle)
    {
        var seat = FixtureContent.Seat(0, HeroType.VAN_GUARD_0c, TeamId.BLUE, false);
        var config = FixtureContent.Config(FixtureContent.DeathMatchMode, [FixtureContent.Seat(1, HeroType.SERPENT_0b, TeamId.RED, true)], [seat]);
        var match = new LocalMatch(config, FixtureContent.Load(), input: new HeldStick(angle));
        match.Runner.SendPlayerData(0, [.. RuntimePlayer.ToByteArray(seat), 0, 0, 0, 0]);
        for (var i = 0; i < 400 && match.Frame.Global->gameController.State != GameState.PLAYING; i++)
            match.Tick();
        return match;
    }

    private static Hero* Player(LocalMatch match) => GameSystem.CheckPlayerExistByIndex(match.Frame, 0);

    private static void Ticks(LocalMatch match, int count)
    {
        for (var i = 0; i < count; i++)
            match.Tick();
    }

    private static FP? WallDistance(Frame f, FPVector2 from, FPVector2 dir, int? mask = null)
    {
        var hits = f.PhysicsWorld!.Raycast(f, from, dir, FP.FromInt(60), mask ?? f.Global->gameController.layerWall,
            QueryOptions.SkipNormal | QueryOptions.SkipDynamic, f.RayHits);
        return hits.Count == 0 ? null : FPVector2.Distance(from, hits[0].Point);
    }

    // A static collider (wall or water) within a body's reach on that side, looked for across the body's width: a box corner may hold it.
    private static bool WallBeside(Frame f, FPVector2 at, FPVector2 dir)
    {
        var across = new FPVector2(dir.Y, dir.X) * FP.FromString("0.45");
        foreach (var from in new[] { at - across, at, at + across })
        {
            if (WallDistance(f, from, dir, ~0) is { } d && d < FP.One)
                return true;
        }
        return false;
    }

    // The stick's 1 points along +X and 91 along +Y, so 46 and 226 lean half into a wall on X and half along it.
    [Theory]
    [InlineData(46, 1)]
    [InlineData(136, -1)]
    public void AHeroLeaningIntoAWallSlidesAlongIt(short angle, int sense)
    {
        using var match = Start(angle);
        var f = match.Frame;
        var hero = Player(match);
        var dir = new FPVector2(sense, 0);
        var from = hero->Transform2D.Position;
        var wall = WallDistance(f, from, dir);
        Assert.NotNull(wall);
        var start = from + dir * (wall.Value - FP.One);
        hero->Transform2D.Position = start;

        Ticks(match, 30);

        var end = hero->Transform2D.Position;
        Assert.True((end.X - (from.X + dir.X * wall.Value)) * sense < FP.Zero, $"went through the wall to {end}");
        Assert.True(end.Y - start.Y > FP._0_50, $"did not slide: {start} -> {end}");
    }

    [Theory]
    [InlineData(46)]
    [InlineData(136)]
    [InlineData(226)]
    [InlineData(316)]
    public void AHeroHeldAtASlantComesToRestInACorner(short angle)
    {
        using var match = Start(angle);
        var f = match.Frame;
        Ticks(match, 1500);
        var end = Player(match)->Transform2D.Position;

        Ticks(match, 60);

        Assert.Equal(end, Player(match)->Transform2D.Position);
        var a = FP.FromInt(angle - 1) * FP.Deg2Rad;
        Assert.True(WallBeside(f, end, new FPVector2(FPMath.Sign(FPMath.Cos(a)), 0)), $"no wall beside {end} on X");
        Assert.True(WallBeside(f, end, new FPVector2(0, FPMath.Sign(FPMath.Sin(a)))), $"no wall beside {end} on Y");
    }
}
