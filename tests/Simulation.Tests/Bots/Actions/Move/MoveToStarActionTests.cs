/*
 * Checks what the star step does once the star a bot was heading for has been destroyed. Star
 * makes the items, the test marks the focused one as gone, and the step is run by hand on seat 0.
 * The outcome is read from starFocus and lastDestination, which must change together or not at
 * all.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Tests.Bots.Actions.Move;

[Trait("Category", "BotActions")]
public unsafe class MoveToStarActionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each theory row, so no row sees the stars or focus of
    /// another.
    /// </summary>
    private readonly MoveScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private BaseItemDynamic* Star(FPVector2 at)
    {
        var star = _scene.F.CreateBaseItemDynamic();
        var kind = _scene.F.Assets!.FindAssets<ItemSpec>().First(s => s.ItemType == ItemType.NORMAL_STAR);
        star->ItemInfo._itemSpec = new AssetRefItemSpec(kind.Id);
        star->Transform2D.Position = at;
        return star;
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)] // nothing was left by it: the bot keeps heading where it was
    public void WhenItsStarIsGoneTheBotTakesTheNearestStarItLeftOnlyIfItLeftAny(byte nearItemCount, bool switches)
    {
        _scene.Place(0, MoveScene.At("0", "0"));
        var gone = Star(MoveScene.At("1", "0"));
        gone->ItemInfo.isDestroy = true;
        gone->ItemInfo.NearItemCount = nearItemCount;
        var left = Star(MoveScene.At("-2", "0"));
        // The copy has to come before the clear below, or both stars would end up without a spec.
        left->ItemInfo._itemSpec = gone->ItemInfo._itemSpec;
        gone->ItemInfo._itemSpec = default;
        _scene.Brain(0)->Fields.starFocus = gone->EntityRef;

        new MoveToStarAction().OnUpdateInterval(_scene.F, _scene.Hero(0), _scene.Brain(0), 0);

        Assert.Equal(switches ? left->Transform2D.Position : MoveScene.Nowhere, _scene.Destination(0));
        Assert.Equal(switches ? left->EntityRef : gone->EntityRef, _scene.Brain(0)->Fields.starFocus);
    }
}
