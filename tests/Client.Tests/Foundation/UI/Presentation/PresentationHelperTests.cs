using Client.Foundation.UI.Presentation;
using Engine;
using Engine.UI;

namespace Client.Tests.Foundation.UI.Presentation;

public class PresentationHelperTests : FoundationTest
{
    private static Text Label() => UiFactory.Label(UiFactory.Canvas().transform, "Price", "", 20, new Vector2(200, 40));

    [Fact]
    public void GemPriceShowsTheGroupedAmountBesideTheGemIcon()
    {
        var text = Label();
        var icon = UiFactory.Panel(text.transform, "Icon", new Vector2(32, 32), Color.white);
        var gem = Sprite.Create(new Texture2D(8, 8), new Rect(0, 0, 8, 8), new Vector2(0.5f, 0.5f));

        UIUtil.SetPrice(text, "#1500", null, c => c == PriceCurrency.Gem ? gem : null);

        Assert.Equal("1,500", text.text);
        Assert.Same(gem, icon.sprite);
        Assert.True(icon.enabled);
        Assert.Equal(UIUtil.PriceTextX, text.transform.localPosition.x);
    }

    [Fact]
    public void UnmarkedPriceShowsItsTextWithoutIcon()
    {
        var text = Label();
        var icon = UiFactory.Panel(text.transform, "Icon", new Vector2(32, 32), Color.white);

        UIUtil.SetPrice(text, "Free", icon);

        Assert.Equal("Free", text.text);
        Assert.False(icon.enabled);
        Assert.Equal(0f, text.transform.localPosition.x);
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "X1")]
    [InlineData(1500, "X1,500")]
    public void QuantityTextIsEmptyBelowOne(int quantity, string expected) => Assert.Equal(expected, UIUtil.QuantityText(quantity));

    [Fact]
    public void ThreeChildrenSpreadOverTheParentsHeight()
    {
        var parent = UiFactory.Rect(UiFactory.Canvas().transform, "Column", new Vector2(100, 300));
        for (var i = 0; i < 3; i++)
            UiFactory.Rect(parent, "Row" + i, new Vector2(100, 50));

        UIUtil.AlignChildren(parent);

        Assert.Equal([100f, 0f, -100f], Enumerable.Range(0, 3).Select(i => ((RectTransform)parent.GetChild(i)).anchoredPosition.y));
    }

    [Fact]
    public void ShownGroupTakesInputOnlyOnceTheFadeHasEnded()
    {
        var group = UiFactory.Canvas().gameObject.AddComponent<CanvasGroup>();

        UIUtil.Show(group, 0.2f);
        Host.Step(1 / 60.0);
        Assert.False(group.blocksRaycasts);
        Host.RunFor(0.3);

        Assert.True(group.blocksRaycasts);
        Assert.Equal(1f, group.alpha);
    }
}
