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
    public void A_boards_code_names_its_kind_with_the_season_and_the_country_for_country_boards(int kind, string code) =>
        Assert.Equal(code, LeaderboardCodes.Code(kind, "VN", 7));

    [Theory]
    [InlineData(209, "mvp")]
    [InlineData(150, "")]
    [InlineData(5, "SUM-trophie")]
    [InlineData(0, "trophie")]
    public void A_board_ranks_by_its_value_key_and_a_kind_outside_the_values_has_none(int kind, string key) =>
        Assert.Equal(key, LeaderboardCodes.ValueKey(kind));

    [Theory]
    [InlineData("NEW_LB_WIN_COUNTRY.country.VN.season.7", LBType.NEW_LB_WIN_COUNTRY)]
    [InlineData("LB_TROPHY_SPECIAL_EVENT", LBType.LB_TROPHY_SPECIAL_EVENT)]
    [InlineData("NOTHING.season.1", null)]
    [InlineData("5.season.1", null)]
    public void A_code_is_read_back_to_its_kind(string code, LBType? kind) => Assert.Equal(kind, LeaderboardCodes.KindOf(code));

    [Fact]
    public void The_kind_is_the_value_tab_plus_a_hundred_a_filter_tab() => Assert.Equal(207, LeaderboardCodes.Kind(7, 2));
}
