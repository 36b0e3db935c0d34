using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A canvas inside another draws in the order of the canvas it sits in (unless it overrides it); which canvas that is
/// follows every change of the tree, not only the first look.
/// </summary>
public sealed class CanvasNestingTests
{
    private sealed record Tree(Canvas Other, RectTransform Holder, Canvas Nested);

    // The screen's own canvas draws at 0; Low (5) holds Holder, which holds Nested; Other draws at 9.
    private static Tree Build(UiTestScreen screen)
    {
        var low = UiFactory.Canvas("Low", sortingOrder: 5);
        var other = UiFactory.Canvas("Other", sortingOrder: 9);
        var holder = UiFactory.Rect(low.transform, "Holder", new Vector2(400f, 300f));
        var nested = UiFactory.Rect(holder, "Nested", new Vector2(200f, 100f)).gameObject.AddComponent<Canvas>();
        screen.Driver.Frames(1);
        return new Tree(other, holder, nested);
    }

    private static readonly Dictionary<string, Action<Tree>> Changes = new()
    {
        ["untouched"] = _ => { },
        ["moved into the other canvas"] = t => t.Nested.transform.SetParent(t.Other.transform, false),
        ["its holder moved into the other canvas"] = t => t.Holder.SetParent(t.Other.transform, false),
        ["its holder made a canvas drawing at 3"] = t =>
        {
            var own = t.Holder.gameObject.AddComponent<Canvas>();
            own.overrideSorting = true;
            own.sortingOrder = 3;
        },
        ["its holder's canvas taken away again"] = t =>
        {
            var own = t.Holder.gameObject.AddComponent<Canvas>();
            own.overrideSorting = true;
            own.sortingOrder = 3;
            _ = t.Nested.renderOrder;
            Object.DestroyImmediate(own);
        },
    };

    [Theory]
    [InlineData("untouched", 5)]
    [InlineData("moved into the other canvas", 9)]
    [InlineData("its holder moved into the other canvas", 9)]
    [InlineData("its holder made a canvas drawing at 3", 3)]
    [InlineData("its holder's canvas taken away again", 5)]
    public void NestedCanvasDrawsInTheOrderOfTheCanvasItNowSitsIn(string change, int expected)
    {
        using var screen = new UiTestScreen();
        var tree = Build(screen);
        _ = tree.Nested.renderOrder;

        Changes[change](tree);
        screen.Driver.Frames(1);

        Assert.Equal(expected, tree.Nested.renderOrder);
    }
}
