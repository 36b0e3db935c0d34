/*
 * Follows a placeholder hero tick by tick from the start of PLAYING and compares the warnings
 * raised for it, and its bot flags, with what is due by then.
 */
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;
using Simulation.Tests.Flow;

namespace Simulation.Tests.Combat;

// A seat whose player never sends data is warned twice before a bot takes its hero.
public unsafe class IdlePlayerTests
{
    /// <summary>
    /// At 60 ticks a second the rows sit one second either side of the 10 and 20 second limits.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(9 * 60, 0, false)]
    [InlineData(11 * 60, 1, false)]
    [InlineData(19 * 60, 1, false)]
    [InlineData(21 * 60, 2, true)]
    public void APlaceholderHeroIsWarnedAtTenAndTwentySecondsAndOnlyThenDrivenByABot(int ticks, int warnings, bool driven)
    {
        var players = new[] { FixtureContent.Seat(6, HeroType.SERPENT_0b, TeamId.RED, false) };
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.StarMode, FixtureContent.SixBots(), players));
        MatchStateTests.RunUntil(match, GameState.PLAYING);
        var hero = GameSystem.CheckPlayerExistByIndex(match.Frame, 6);

        var warned = new List<bool>();
        for (var i = 0; i < ticks; i++)
        {
            match.Ticks(1);
            warned.AddRange(match.Events<EventOnWarningPlayerAfk>().Where(e => e.HeroRef == hero->Ref).Select(e => e.wasWarned));
        }

        // The first warning carries wasWarned false and the second true, so Take(1) expects just
        // false and Take(0) no warning.
        Assert.Equal(new[] { false, true }.Take(warnings), warned);
        Assert.Equal(driven, hero->Fields.IsBot);
        Assert.Equal(driven, hero->Fields.WasControlledByBot);
    }
}
