/*
 * Checks the arithmetic of rectangles: canvas scaling, anchors, pivots, offsets and conversion
 * between screen and local space. Tests on relations between parent and child read the values
 * straight after setting them, without running a frame. Tests whose result depends on the canvas
 * scale step the host first, so that the scale has been applied. Expected values are worked out
 * from the parent's size and the anchor's place in it, measured from the parent's pivot.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RectLayoutTests
{
    /// <summary>
    /// The expected factors are width / 1920 for match 0 and height / 1080 for match 1. For 1440 by
    /// 1080 that gives 0.75 or 1.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f, 1f)]
    [InlineData(1280, 720, 0f, 0.6666667f)]
    [InlineData(1280, 720, 1f, 0.6666667f)]
    [InlineData(1440, 1080, 0f, 0.75f)]
    [InlineData(1440, 1080, 1f, 1f)]
    [InlineData(2560, 1080, 1f, 1f)]
    [InlineData(2560, 1080, 0f, 1.3333334f)]
    public void ScalerMatchesWidthOrHeight(int width, int height, float match, float expected)
    {
        using var screen = new UiTestScreen(width, height, match);
        screen.Host.Step(0.016);
        Assert.Equal(expected, screen.Canvas.scaleFactor, 4);
        // The canvas measures the screen in scaled units, so 1440 by 1080 at a factor of 0.75
        // becomes 1920 by 1440.
        var size = screen.Canvas.rectTransform.rect.size;
        Assert.Equal(width / expected, size.x, 2);
        Assert.Equal(height / expected, size.y, 2);
    }

    [Fact]
    public void HalfwayMatchBlendsWidthAndHeightInLogSpace()
    {
        using var screen = new UiTestScreen(1440, 1080, 0.5f);
        var scaler = screen.Canvas.GetComponent<CanvasScaler>()!;
        // The log blend of 0.75 and 1 is their geometric mean, about 0.866. A plain average would
        // give 0.875, which five decimals tell apart.
        Assert.Equal(MathF.Sqrt(0.75f * 1f), scaler.ComputeScaleFactor(1440, 1080), 5);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void CornerAnchoredPanelKeepsItsScreenCorner(int width, int height)
    {
        using var screen = new UiTestScreen(width, height, 1f);
        var panel = UiFactory.Rect(screen.Root, "TopRight", new Vector2(200f, 100f));
        panel.anchorMin = panel.anchorMax = new Vector2(1f, 1f);
        // With pivot and anchors both at the top right, the anchored position is the gap between
        // the two corners, whatever the panel's size.
        panel.pivot = new Vector2(1f, 1f);
        panel.anchoredPosition = new Vector2(-20f, -20f);
        screen.Host.Step(0.016);
        // Match 1 scales by height alone. At 1280 by 720 this is 0.667, so the gap of 20 becomes
        // 13.33 pixels and the right edge lies at 1266.67.
        var scale = height / 1080f;
        var rect = panel.GetWorldRect();
        Assert.Equal(width - 20f * scale, rect.xMax, 2);
        Assert.Equal(height - 20f * scale, rect.yMax, 2);
        Assert.Equal(200f * scale, rect.width, 2);
    }

    [Fact]
    public void StretchedChildFollowsItsParentsSize()
    {
        using var screen = new UiTestScreen();
        var parent = UiFactory.Rect(screen.Root, "Parent", new Vector2(400f, 300f));
        var child = UiFactory.Stretch(parent, "Child", 10f);
        // The margin of 10 comes off both sides: 400 - 20 = 380 and 300 - 20 = 280.
        Assert.Equal(new Vector2(380f, 280f), child.rect.size);
        parent.sizeDelta = new Vector2(600f, 200f);
        Assert.Equal(new Vector2(580f, 180f), child.rect.size);
        // Equal margins keep the child centred, so the resize changes its size and not its offset.
        Assert.Equal(Vector2.zero, child.anchoredPosition);
    }

    [Fact]
    public void AnchoredPositionSurvivesAParentResizeAndReparenting()
    {
        using var screen = new UiTestScreen();
        var a = UiFactory.Rect(screen.Root, "A", new Vector2(400f, 400f));
        var b = UiFactory.Rect(screen.Root, "B", new Vector2(800f, 200f));
        var child = UiFactory.Rect(a, "Child", new Vector2(50f, 50f));
        child.anchorMin = child.anchorMax = new Vector2(0f, 1f);
        child.anchoredPosition = new Vector2(30f, -40f);
        a.sizeDelta = new Vector2(500f, 500f);
        Assert.Equal(new Vector2(30f, -40f), child.anchoredPosition);
        // The top-left anchor of a 500 by 500 parent lies at (-250, 250) from its centre, and the
        // anchored position is added to that.
        Assert.Equal(new Vector3(-250f + 30f, 250f - 40f, 0f), child.localPosition);
        // Passing false keeps the anchored position and lets the local one change. In the 800 by
        // 200 parent the anchor lies at (-400, 100).
        child.SetParent(b, false);
        Assert.Equal(new Vector2(30f, -40f), child.anchoredPosition);
        Assert.Equal(new Vector3(-400f + 30f, 100f - 40f, 0f), child.localPosition);
    }

    [Fact]
    public void WritingLocalPositionMovesTheAnchoredPosition()
    {
        using var screen = new UiTestScreen();
        var parent = UiFactory.Rect(screen.Root, "Parent", new Vector2(400f, 400f));
        var child = UiFactory.Rect(parent, "Child", new Vector2(50f, 50f));
        child.anchorMin = child.anchorMax = Vector2.zero;
        child.localPosition = Vector3.zero;
        // The anchor is the parent's bottom-left corner at (-200, -200), so standing at the
        // parent's centre means 200 away from it on both axes.
        Assert.Equal(new Vector2(200f, 200f), child.anchoredPosition);
    }

    [Fact]
    public void OffsetsMoveTheEdgesOfAStretchedRect()
    {
        using var screen = new UiTestScreen();
        var parent = UiFactory.Rect(screen.Root, "Parent", new Vector2(400f, 200f));
        var child = UiFactory.Stretch(parent, "Child");
        child.offsetMin = new Vector2(10f, 20f);
        // Offsets at the upper corner are negative when they move inwards. The size becomes 400 -
        // 10 - 30 = 360 by 200 - 20 - 40 = 140.
        child.offsetMax = new Vector2(-30f, -40f);
        var corners = new Vector3[4];
        child.GetLocalCorners(corners);
        Assert.Equal(new Vector2(360f, 140f), child.rect.size);
        child.GetWorldCorners(corners);
        var parentRect = parent.GetWorldRect();
        // Corner 0 is the bottom left and corner 2 the top right, so between them they cover all
        // four edges.
        Assert.Equal(parentRect.xMin + 10f, corners[0].x, 3);
        Assert.Equal(parentRect.yMax - 40f, corners[2].y, 3);
    }

    [Fact]
    public void ScreenPointConvertsToTheRectsLocalSpace()
    {
        using var screen = new UiTestScreen(1280, 720);
        var panel = UiFactory.Rect(screen.Root, "Panel", new Vector2(400f, 400f));
        screen.Host.Step(0.016);
        var centre = panel.GetWorldRect().center;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(panel, centre + new Vector2(30f, 0f), null, out var local);
        // The 30 is in screen pixels and the result in canvas units, so at a factor of 0.667 it
        // becomes 45.
        Assert.Equal(30f / screen.Canvas.scaleFactor, local.x, 3);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(panel, centre));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(panel, new Vector2(1f, 1f)));
    }

    [Fact]
    public void InstantiatedRectKeepsItsLayout()
    {
        using var screen = new UiTestScreen();
        var template = UiFactory.Rect(screen.Root, "Row", new Vector2(120f, 40f));
        template.anchorMin = template.anchorMax = new Vector2(0f, 1f);
        template.anchoredPosition = new Vector2(70f, -30f);
        // The copy is made from the component and comes back as the same type, with its anchored
        // position and size unchanged under the given parent.
        var copy = Object.Instantiate(template, screen.Root);
        Assert.Equal(new Vector2(70f, -30f), copy.anchoredPosition);
        Assert.Equal(new Vector2(120f, 40f), copy.sizeDelta);
    }
}
