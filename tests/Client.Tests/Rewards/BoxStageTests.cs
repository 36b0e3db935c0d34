/*
 * Opens a box through POpenBox and steps the host's clock past the drop delay and the opening
 * time, checking after each step whether the box object is active and the reveal exists. A
 * negative id takes the shorter path, from the delay straight to the reveal.
 */
using Client.Foundation.Util;
using Client.Rewards;
using Client.Tests.PlayerData;

namespace Client.Tests.Rewards;

/// <summary>The box animation of a box's opening: the kind's picture on the box, and no box at all for a negative id.</summary>
public class BoxStageTests : PlayerDataTest
{
    private static ItemCollectModel Coins(int n) => new(TypeItemInGame.COIN, 0, n, Rare.NONE);

    [Theory]
    [InlineData(BoxType.SILVER_BOX)]
    [InlineData(BoxType.GIANT_BOX)]
    public void TheBoxDropsAfterItsDelayWithItsKindsPictureAndHidesWhenItHasOpened(BoxType kind)
    {
        var box = POpenBox.Create();
        box.OpenBattleBox((int)kind, [Coins(3)]);
        Assert.False(box.boxCollectMgr.gameObject.activeSelf);

        Host.RunFor(POpenBox.DropDelay + 0.05);
        Assert.True(box.boxCollectMgr.gameObject.activeSelf);
        Assert.Equal(kind, box.boxCollectMgr.IconShown);

        // The clock already stands 0.05 s past the drop, so this step ends just after the opening.
        Host.RunFor(POpenBox.OpenSeconds);
        Assert.False(box.boxCollectMgr.gameObject.activeSelf);
        Assert.NotNull(box.Reveal);
    }

    [Fact]
    public void ANegativeIdRevealsRightAfterTheDelayWithoutABox()
    {
        var box = POpenBox.Create();
        box.OpenBattleBox(-1, [Coins(3)]);

        // OpenSeconds is not waited for, so a reveal here proves that the opening time is skipped.
        Host.RunFor(POpenBox.DropDelay + 0.05);

        Assert.False(box.BoxShown);
        Assert.False(box.boxCollectMgr.gameObject.activeSelf);
        Assert.NotNull(box.Reveal);
    }
}
