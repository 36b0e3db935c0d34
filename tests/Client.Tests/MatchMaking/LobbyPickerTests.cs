/*
 * Checks the lobby's picking rules without a screen: the hero grid's order, filter and column
 * toggle, and a party slot's skin repair and model size. The grid tests each build the same five
 * heroes and read back Shown, which follows the filter in force. The slot rules are plain calls
 * whose result depends on what is passed in.
 */
using Client.Foundation.Util;
using Client.MatchMaking.Lobby;
using Simulation.Core;

namespace Client.Tests.MatchMaking;

public sealed class LobbyPickerTests
{
    /// <summary>
    /// Each entry gives the hero, whether it is usable, its rarity and its filter. The list is out
    /// of order so that sorting shows: the usable ones at rarity 0, 1 and 2 come first, then the
    /// locked ones at 0 and 1.
    /// </summary>
    private static HeroGrid Grid() => new(
    [
        new(HeroType.CLUSTER_0e, false, 0, EHeroFilter.MASKSMAN),
        new(HeroType.SHARUN_3a, true, 2, EHeroFilter.ASSASSIN),
        new(HeroType.VAN_GUARD_0c, true, 0, EHeroFilter.TANK),
        new(HeroType.REDEMPTION_0a, true, 1, EHeroFilter.MASKSMAN),
        new(HeroType.SERPENT_0b, false, 1, EHeroFilter.ASSASSIN),
    ]);

    private static HeroType[] Heroes(HeroGrid grid) => [.. grid.Shown.Select(e => e.Hero)];

    [Fact]
    public void TheGridShowsUsableHeroesFirstEachGroupByRarityAndFilterZeroRestoresThatOrder()
    {
        var grid = Grid();
        HeroType[] order = [HeroType.VAN_GUARD_0c, HeroType.REDEMPTION_0a, HeroType.SHARUN_3a, HeroType.CLUSTER_0e, HeroType.SERPENT_0b];
        Assert.Equal(order, Heroes(grid));
        grid.FilterHero((int)EHeroFilter.ASSASSIN);
        Assert.Equal([HeroType.SHARUN_3a, HeroType.SERPENT_0b], Heroes(grid));
        grid.FilterHero(0);
        Assert.Equal(order, Heroes(grid));
    }

    [Fact]
    public void ExtendingIsRefusedWhileReadyAndCollapsingGoesBackToTwoColumnsWithEveryHeroShown()
    {
        var grid = Grid();
        Assert.False(grid.ToggleExtend(ready: true));
        Assert.Equal(HeroGrid.CollapsedColumns, grid.Columns);
        Assert.True(grid.ToggleExtend(ready: false));
        Assert.Equal(HeroGrid.ExtendedColumns, grid.Columns);
        // Filtered down to one hero before collapsing, so the check at the end can show that
        // collapsing sets the filter back to 0.
        grid.FilterHero((int)EHeroFilter.TANK);
        Assert.Single(grid.Shown);
        Assert.True(grid.ToggleExtend(ready: false));
        Assert.Equal((2, 0, 5), (grid.Columns, grid.Filter, grid.Shown.Count));
    }

    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, 501, false, 500)]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, 501, true, 501)]
    [InlineData(InGameMode.DEATH_MATCH, 599, null, 500)]
    [InlineData(InGameMode.TRY_HERO_SKILL_MODE, 501, false, 501)]
    public void ALockedSkinGoesBackToTheHerosDefaultExceptInPractice(InGameMode mode, int chosen, bool? unlocked, int expected)
    {
        // Hero 5's default skin is 500. A null answer counts as locked, so 599 falls back just as
        // 501 does on false.
        Assert.Equal(expected, PartySlotRules.RepairSkin((HeroType)5, chosen, mode, id => id == chosen ? unlocked : true));
    }

    [Fact]
    public void TheMainPlayersHeroModelStandsAtOnePointTwoAndTheOtherMembersAtPointEightFive()
    {
        Assert.Equal((1.2f, 0.85f), (PartySlotRules.ModelSize(true), PartySlotRules.ModelSize(false)));
    }
}
