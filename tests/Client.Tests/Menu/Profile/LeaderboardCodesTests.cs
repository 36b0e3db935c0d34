/*
 * Checks the leaderboard code strings, value keys and kind numbers through direct calls to
 * LeaderboardCodes, with no running game.
 */
using Client.Menu.Home.Profile;

namespace Client.Tests.Menu.Profile;

public sealed class LeaderboardCodesTests
{
    [Theory]
    [InlineData(201, "NEW_LB_WIN_COUNTRY.country.VN.season.7")]
    [InlineData(5, "NEW_LB_TROPHIE_TEAM.LAST-season.7")]
    [InlineData(205, "NEW_LB_TROPHIE_TEAM_COUNTRY.LAST-country.VN.LAST-season.7")]
    [InlineData(0, "NEW_LB_TROPHIE.season.7")]
    [InlineData(300, "LB_TROPHY_SPECIAL_EVENT")]
    public void ABoardsCodeNamesItsKindWithTheSeasonAndTheCountryForCountryBoards(int kind, string code) =>
        Assert.Equal(code, LeaderboardCodes.Code(kind, "VN", 7));

    /// <summary>
    /// Kind 209 still ranks by a plain key, while 150 matches no value and gives an empty string
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(209, "mvp")]
    [InlineData(150, "")]
    [InlineData(5, "SUM-trophie")]
    [InlineData(0, "trophie")]
    public void ABoardRanksByItsValueKeyAndAKindOutsideTheValuesHasNone(int kind, string key) =>
        Assert.Equal(key, LeaderboardCodes.ValueKey(kind));

    /// <summary>
    /// Kinds are read back by name only: "5" gives null although 5 is a kind in the first theory,
    /// so an enum parse that accepts digits would fail here.
    /// </summary>
    [Theory]
    [InlineData("NEW_LB_WIN_COUNTRY.country.VN.season.7", LBType.NEW_LB_WIN_COUNTRY)]
    [InlineData("LB_TROPHY_SPECIAL_EVENT", LBType.LB_TROPHY_SPECIAL_EVENT)]
    [InlineData("NOTHING.season.1", null)]
    [InlineData("5.season.1", null)]
    public void ACodeIsReadBackToItsKind(string code, LBType? kind) => Assert.Equal(kind, LeaderboardCodes.KindOf(code));

    /// <summary>
    /// 7 + 2 × 100 = 207.
    /// </summary>
    [Fact]
    public void TheKindIsTheValueTabPlusAHundredAFilterTab() => Assert.Equal(207, LeaderboardCodes.Kind(7, 2));
}
