/*
 * Checks how a trophy count and an arena number become an arena medal. The tests build their
 * tables in memory, pass them to the parser or to a medal directly, and compare the division,
 * ceilings and names that come out. No state is shared, so the cases can run in any order.
 */
using Client.Config.Modes;
using Client.Foundation.Util;

namespace Client.Tests.Config.Modes;

public class ArenaMedalTests
{
    /// <summary>
    /// Two stars of thirty trophies make a division of 60, and three divisions make an arena of
    /// 180; CHAMPION alone gets no divisions.
    /// </summary>
    private static ArenaConfig Table() => new()
    {
        leagueItemConfig = [.. Enum.GetValues<ArenaType>().Select(a => new ArenaItemConfig
        {
            medalType = a, countDevision = a == ArenaType.CHAMPION ? 0 : 3, starPerDevision = 2,
        })],
    };

    /// <summary>
    /// At 130 trophies, two full divisions of 60 are passed, so the division is 3 - 2 = 1 with 10
    /// left over.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(59, 3, 59)]
    [InlineData(60, 2, 0)]
    [InlineData(130, 1, 10)]
    public void DivisionsCountDownAsTrophiesGrow(int trophies, int division, int inDivision)
    {
        var medal = ArenaConfig.ParseToArenaMedal(trophies, 3, Table());

        Assert.Equal((division, inDivision, 60, 180), (medal.devision, medal.trophieOnDivision, medal.maxTrophieOnDivision, medal.maxTrophieOnArena));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(12, 9)]
    public void TheArenaIsClampedToTheNineArenas(int arena, int used) => Assert.Equal(used, ArenaConfig.ParseToArenaMedal(10, arena, Table()).arena);

    /// <summary>
    /// Arena 12 is clamped to 9, the CHAMPION row, whose zero divisions give an open ceiling and a
    /// name without a numeral.
    /// </summary>
    [Fact]
    public void TheLastArenaHasNoDivisionsAndNoCeiling()
    {
        var medal = ArenaConfig.ParseToArenaMedal(5000, 12, Table());

        Assert.Equal((0, 0, int.MaxValue), (medal.devision, medal.maxTrophieOnDivision, medal.maxTrophieOnArena));
        Assert.Equal("CHAMPION", medal.GetDevisionNameAnalytic());
    }

    [Fact]
    public void TheAnalyticsNameIsTheArenaAndTheDivisionNumeral() =>
        Assert.Equal("BRONZE II", ArenaConfig.ParseToArenaMedal(60, 3, Table()).GetDevisionNameAnalytic());

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void ADivisionNameOutsideTheTableNamesTheArenaNumber(int arena)
    {
        var medal = new ArenaMedalData { arena = arena, Table = Table() };

        Assert.Equal("Arena=" + arena, medal.GetDivisionName());
    }

    [Fact]
    public void AnArenaHoldsItsDivisionsTimesItsStarsTimesThirtyTrophies()
    {
        var arena = new ArenaItemConfig { countDevision = 3, starPerDevision = 5 };

        Assert.Equal((15, 450), (arena.GetMaxStarOnArena(), arena.GetMaxTrophieOnArena()));
    }
}
