/*
 * Checks how LoadingTipConfig goes from a battle count to a column, and from a column and a drawn
 * number to a kind of tip. A fresh instance is enough, since the thresholds used here are there
 * without loading a table.
 */
using Client.Config.Hub;
using Client.Config.Modes;

namespace Client.Tests.Config.Hub;

public class LoadingTipConfigTests
{
    private readonly LoadingTipConfig _tips = new();

    /// <summary>
    /// The pairs 5 and 6, and 349 and 350, sit on either side of a column's lower bound, which
    /// belongs to the new column.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    [InlineData(349, 4)]
    [InlineData(350, 5)]
    public void TheBattleCountPicksAColumn(int battles, int column) => Assert.Equal(column, _tips.GetColumnByBattle(battles));

    [Theory]
    [InlineData(0, 4, LoadingTipType.SKILL_AND_HERO)]
    [InlineData(0, 29, LoadingTipType.REWARD)]
    [InlineData(0, 99, LoadingTipType.BASIC_BATTLE_TIP)]
    [InlineData(1, 97, LoadingTipType.BATTLE_TIPS)]
    public void TheDrawAgainstTheColumnsThresholdsPicksTheKind(int column, int rnd, LoadingTipType kind) =>
        Assert.Equal(kind, _tips.GetRandomLoadingTipType(column, rnd, _tips.USER_NOT_IN_GUILD));

    [Theory]
    [InlineData(0, ArenaType.RECRUIT)]
    [InlineData(6, ArenaType.PRIVATE)]
    [InlineData(300, ArenaType.DIAMOND)]
    [InlineData(651, ArenaType.CHAMPION)]
    public void BattlesStandForAnArenaWithoutEverGivingTheSixth(int battles, ArenaType arena) =>
        Assert.Equal(arena, LoadingTipConfig.ConvertBattleToArenaType(battles));

    /// <summary>
    /// No tips have been loaded into this instance, so the list for the kind is empty.
    /// </summary>
    [Fact]
    public void AnEmptyTipListGivesEmptyText() => Assert.Equal("", _tips.GetRandomContentByTipType(LoadingTipType.REWARD, 10));
}
