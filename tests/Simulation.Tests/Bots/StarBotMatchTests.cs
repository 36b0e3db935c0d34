using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Bots;

public class StarBotMatchTests
{
    private sealed record Played(int Fires, int Hits, int Deaths, int Collected, ulong Checksum, int Errors);

    private static Played Play(int seed, int ticks)
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.StarMode, FixtureContent.SixBots(), seed: seed));
        int fires = 0, hits = 0, deaths = 0, collected = 0;
        match.Match.Runner.Events.Subscribe<EventHeroFire>(_ => fires++);
        match.Match.Runner.Events.Subscribe<EventOnHeroTakeDamage>(_ => hits++);
        match.Match.Runner.Events.Subscribe<EventOnHeroDeath>(_ => deaths++);
        match.Match.Runner.Events.Subscribe<EventOnCollectItem>(_ => collected++);
        for (var t = 0; t < ticks && match.Controller.State != GameState.GameOver; t++)
            match.Ticks(1);
        return new Played(fires, hits, deaths, collected, match.Frame.CalculateChecksum(), match.Frame.Log.Errors.Count);
    }

    [Fact]
    public void ThreeBotsAgainstThreeFireAtEachOtherTheSameWayTwice()
    {
        var first = Play(3, 3000);
        var second = Play(3, 3000);

        Assert.True(first.Fires > 0, $"no shot fired: {first}");
        Assert.Equal(first, second);
    }
}
