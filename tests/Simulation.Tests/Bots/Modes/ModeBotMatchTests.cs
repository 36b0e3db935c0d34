/*
 * Judges the outcome of whole bot matches, one theory row per mode. ModeMatches is a class
 * fixture, so the matches are played once and shared, and Of blocks until both runs of the asked
 * mode are over. The first test compares the two runs; the others look at the tallies of the first
 * run.
 */
using Simulation.Combat;

namespace Simulation.Tests.Bots.Modes;

public class ModeBotMatchTests(ModeMatches matches) : IClassFixture<ModeMatches>
{
    [Theory]
    [MemberData(nameof(ModeMatches.Names), MemberType = typeof(ModeMatches))]
    public void ABotMatchEndsByItsModesRuleTheSameWayTwice(string mode)
    {
        var (first, second) = matches.Of(mode);

        Assert.True(first.End != MatchEnd.NotEnded, $"{mode} did not end: {first}");
        if (mode is "solo" or "dual")
        {
            Assert.Equal(MatchEnd.ModeRule, first.End);
            Assert.StartsWith("team ", first.Winner);
        }
        else
        {
            // The winner is worked out again from the scores: 7 to 5 must give "team BLUE", and
            // equal scores a "draw".
            Assert.Equal(first.Blue > first.Red ? "team BLUE" : first.Red > first.Blue ? "team RED" : "draw", first.Winner);
        }
        // Records compare by value, so the two runs must agree in ticks, tallies and checksum as
        // well as in the result.
        Assert.Equal(first, second);
    }

    [Theory]
    [MemberData(nameof(ModeMatches.Names), MemberType = typeof(ModeMatches))]
    public void BotsKillEachOtherInEveryMode(string mode)
    {
        var (played, _) = matches.Of(mode);

        Assert.True(played.Kills > 0, $"{mode}: no kill: {played}");
    }

    [Theory]
    [InlineData("star")]
    [InlineData("star4v4")]
    public void StarBotsPickUpStarsAndTakeTheSuperStar(string mode)
    {
        var (played, _) = matches.Of(mode);

        Assert.True(played.Stars > 0, $"no star picked up: {played}");
        Assert.True(played.SuperStarTakes > 0, $"nobody took the super star: {played}");
    }

    [Fact]
    public void KingBotsTakeTheCrown()
    {
        var (played, _) = matches.Of("king");

        Assert.True(played.SuperStarTakes > 0, $"nobody took the crown: {played}");
    }

    [Theory]
    [InlineData("solo")]
    [InlineData("dual")]
    public void SurvivalBotsBreakBoxesLootThemAndComeBackIntoTheZone(string mode)
    {
        var (played, _) = matches.Of(mode);

        // Looting and zone returns are tallied apart from broken boxes, so each step gets its own
        // message.
        Assert.True(played.Boxes > 0, $"no box broken: {played}");
        Assert.True(played.Items > 0, $"nothing looted: {played}");
        Assert.True(played.ZoneReturns > 0, $"nobody came back into the zone: {played}");
    }
}
