using Client.MatchMaking;
using Simulation.Combat;
using Simulation.Core;
using Client.MatchBuilding;

namespace App.Tests;

/// <summary>
/// Whole bot matches on the shipped content log only what the rules ask for. The heroes carry the thrown-ball
/// skills, the lobbed rocket and the survival boxes' neighbours, whose missing content used to fill the log.
/// </summary>
public class MatchLogTests
{
    private static readonly List<HeroType> BallThrowers =
    [
        HeroType.ERRANT_GHOST_1a, HeroType.MIRAKO_3c, HeroType.VELVES_5b,
        HeroType.MORTAL_2b, HeroType.THUNDER_0d, HeroType.LUCY_MUFFY_2c,
    ];

    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, 3)]
    [InlineData(InGameMode.TEAM_COLLECT_STAR_4_VS_4, 19)]
    [InlineData(InGameMode.KING, 19)]
    [InlineData(InGameMode.DEATH_MATCH, 15)]
    [InlineData(InGameMode.SOLO_SURVIVAL, 1)]
    [InlineData(InGameMode.DUAL_SURVIVAL, 2)]
    public void AWholeBotMatchLogsNoErrorTheRulesDoNotAskFor(InGameMode mode, int seed)
    {
        var content = SimAssetJson.FindFolderAbove(AppContext.BaseDirectory, "content");
        var setup = MatchSetup.Load(content, mode, []);
        using var start = PlannedMatch.Open(setup, mode, seed, [.. BallThrowers], out var problem, out _);
        Assert.True(start is not null, problem);
        var logged = new List<string>(start.Match.Frame.Log.Errors);
        start.Match.Frame.Log.Sink = logged.Add;

        new ModeTally(start.Match).PlayToTheEnd(MatchCommand.DefaultTickLimit);

        var unexpected = logged.GroupBy(e => e).Select(g => $"{g.Count()} × {g.Key}");
        Assert.Empty(unexpected);
    }

    // The cluster hero keeps the most bullets alive of the roster; a side or two of it once overflowed the pool.
    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR_4_VS_4, 8, 1)]
    [InlineData(InGameMode.DEATH_MATCH, 8, 3)]
    [InlineData(InGameMode.DUAL_SURVIVAL, 12, 3)]
    public void EverySeatOnTheHungriestHeroDropsNoShot(InGameMode mode, int seats, int seed)
    {
        var content = SimAssetJson.FindFolderAbove(AppContext.BaseDirectory, "content");
        var setup = MatchSetup.Load(content, mode, []);
        using var start = Client.MatchMaking.PlannedMatch.Open(setup, mode, seed, [.. Enumerable.Repeat(HeroType.CLUSTER_0e, seats)], out var problem, out _, levelOf: _ => BotLevel.BRONZE);
        Assert.True(start is not null, problem);
        var dropped = 0;
        start.Match.Frame.Log.Sink = e => dropped += e == BulletSystem.DroppedShotMessage ? 1 : 0;

        var tally = new ModeTally(start.Match);
        tally.PlayToTheEnd(MatchCommand.DefaultTickLimit);

        Assert.True(tally.SkillsCast > 0, "the heroes never cast");
        Assert.Equal(0, dropped);
    }
}
