/*
 * Plays whole star-mode matches between six bots and judges them by event counts, scores and a
 * checksum. Each run loads its own database and links a planner root into the star mode before the
 * match is created, then ticks until the game is over or a tick limit is reached. Results are
 * returned as records, so two runs with the same seed can be compared field by field in one
 * assertion.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Bots;

public class StarBotMatchTests
{
    private const string StarRoot = "6b4f000c-0000-4000-8000-000000000200";

    /// <summary>
    /// Being a record, it compares by value, so equality covers the counts, the checksum and the
    /// number of logged errors together.
    /// </summary>
    private sealed record Played(int Fires, int Hits, int Deaths, int Collected, ulong Checksum, int Errors);

    private sealed record Ended(GameState State, int Tick, int Blue, int Red, string Winner);

    private static Ended PlayToTheEnd(int seed)
    {
        var db = StarDatabase();
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.StarMode, FixtureContent.SixBots(), seed: seed), db);
        // The limit of 36,000 ticks stops a match that never finishes from hanging the test; the
        // caller's check for GameOver then fails instead.
        for (var t = 0; t < 60 * 60 * 10 && match.Controller.State != GameState.GameOver; t++)
            match.Ticks(1);
        var summary = MatchSummary.Of(match.Frame);
        return new Ended(summary.State, match.Frame.Number, summary.BlueScore, summary.RedScore, MatchSummary.WinnerOf(match.Frame));
    }

    private static AssetDB StarDatabase()
    {
        var db = FixtureContent.Load();
        // The link has to be in place before the match is built from this database.
        db.FindAsset<BaseGameData>(FixtureContent.StarMode)!.goapRootLink = new GOAPRootLink(StarRoot);
        return db;
    }

    private static Played Play(int seed, int ticks)
    {
        // The fixture modes carry no planner root, so the other tests' bots stand still; this match gives star mode its vocabulary.
        var db = StarDatabase();
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.StarMode, FixtureContent.SixBots(), seed: seed), db);
        // The handlers count into these locals and are subscribed before the first tick, so the
        // totals cover the whole run.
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

        // Without this check two runs in which nobody fired would also pass as equal.
        Assert.True(first.Fires > 0, $"no shot fired: {first}");
        Assert.Equal(first, second);
    }

    // Level-1 heroes that take each map item once kill seldom: a whole match may end without a death, three do not.
    [Fact]
    public void BotShotsHitAndKillAndTheFallenDropStarsThatArePickedUp()
    {
        // Seeds 1 to 3 give three different matches. Hits and pickups are required of each one,
        // deaths only of the three together.
        var played = Enumerable.Range(1, 3).Select(seed => Play(seed, 60 * 60 * 10)).ToList();

        Assert.All(played, p => Assert.True(p.Hits > 0, $"no shot hit: {p}"));
        Assert.True(played.Sum(p => p.Deaths) > 0, $"nobody died: {string.Join(", ", played)}");
        Assert.All(played, p => Assert.True(p.Collected > 0, $"no star picked up: {p}"));
    }

    [Fact]
    public void AStarMatchPlayedByBotsEndsAtItsTimeWithTheTeamThatHoldsMoreStarsWinning()
    {
        var first = PlayToTheEnd(3);
        var second = PlayToTheEnd(3);

        Assert.Equal(GameState.GameOver, first.State);
        // A draw has to be ruled out first, because the comparison below would name red as the
        // expected winner on equal scores.
        Assert.NotEqual(first.Blue, first.Red);
        Assert.Equal(first.Blue > first.Red ? "team BLUE" : "team RED", first.Winner);
        Assert.Equal(first, second);
    }
}
