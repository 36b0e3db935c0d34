/*
 * Checks that the two star modes treat the super star's carrier and the worth of a star alike,
 * with the king mode as the counterexample. Start brings a match to the PLAYING state, FirstHero
 * picks the hero to judge, and the tests then call the bot rule directly without running the match
 * further.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Bots.Modes;

// Star 3v3 and 4v4 share their rules: the carrier's behaviour and the close-score weight of a star are the same in both.
public unsafe class StarRulesInBothSizesTests
{
    /// <summary>
    /// Six bots are seated whatever the mode, so the 3v3 and 4v4 matches compared here differ by
    /// their mode asset and not by their seats.
    /// </summary>
    private static FixtureMatch Start(string mode)
    {
        var match = new FixtureMatch(FixtureContent.Config(mode, FixtureContent.SixBots()));
        // Moves on one state change at a time, and ends only once PLAYING is reached.
        while (match.Controller.State != GameState.PLAYING)
            match.TicksUntilStateChanges();
        return match;
    }

    private static Hero* FirstHero(Frame f)
    {
        var heroes = f.GetAllHeroes();
        Assert.True(heroes.Next());
        return heroes.Current;
    }

    [Theory]
    [InlineData(FixtureContent.StarMode, true)]
    [InlineData(FixtureContent.Star4v4Mode, true)]
    [InlineData(FixtureContent.KingMode, false)]
    public void ASuperStarCarrierKeepsItSafeInEitherStarMode(string mode, bool carries)
    {
        using var match = Start(mode);
        var f = match.Frame;
        var hero = FirstHero(f);
        // The flag is set by hand, so no star has to be picked up first.
        hero->HeroScore.isHoldingSuper = true;

        Assert.Equal(carries, new HoldingSuperStarAction().CheckProcedurePrecondition(f, f.GetQHeroBrain(hero->Fields.BrainInControl), hero, 0));
    }

    [Fact]
    public void AStarIsWeighedByTheCloseScoreAlikeInBothSizes()
    {
        FP Point(string mode)
        {
            // Each call plays its own match and disposes it on return; just the weight leaves the
            // function.
            using var match = Start(mode);
            var hero = FirstHero(match.Frame);
            return WeightCollectStarPoint.CaculateCollectStarCloseScorePoint(match.Frame, hero, match.Frame.GetQHeroBrain(hero->Fields.BrainInControl));
        }

        var three = Point(FixtureContent.StarMode);

        // Without this check two weights of zero would pass as equal.
        Assert.True(three > FP.Zero, $"no close-score weight in 3v3: {three}");
        Assert.Equal(three, Point(FixtureContent.Star4v4Mode));
    }
}
