/*
 * Checks how many shapes an image adds to a frame, and the size it takes from its sprite, without
 * a real display. The drawing tests share one pattern: ShapesDrawn runs a frame on an untouched
 * screen for a baseline, the graphic is added, and ShapesDrawn runs another frame for the
 * difference. Square supplies sprites whose pixel size and border are known, so the expected
 * numbers can be worked out by hand.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ImageDrawTests
{
    private static Sprite Square(int size, Vector4 border = default)
    {
        var texture = new Texture2D(size, size) { name = "square" };
        return Sprite.Create(texture, new Rect(0f, 0f, size, size), new Vector2(0.5f, 0.5f), 100f, border);
    }

    /// <summary>
    /// Runs a whole frame first, because property changes reach the recorder only when the screen
    /// is drawn. The results compare directly with an earlier baseline, so the count must belong to
    /// the latest frame and not add up over frames.
    /// </summary>
    private static int ShapesDrawn(UiTestScreen screen)
    {
        screen.Driver.Frames(1);
        return ((HeadlessRender)screen.Host.Backends.Render).Draw.Shapes;
    }

    [Fact]
    public void SlicedImageDrawsNinePartsAndEightWithoutItsCentre()
    {
        using var screen = new UiTestScreen();
        var baseline = ShapesDrawn(screen);
        var image = UiFactory.Panel(screen.Root, "Frame", new Vector2(300f, 200f), Color.white);
        // Borders of 8 on each side of a 32 pixel sprite leave a 16 pixel centre, so the cut gives
        // three columns by three rows.
        image.sprite = Square(32, new Vector4(8f, 8f, 8f, 8f));
        image.type = Image.Type.Sliced;
        Assert.Equal(baseline + 9, ShapesDrawn(screen));
        image.fillCenter = false;
        Assert.Equal(baseline + 8, ShapesDrawn(screen));
    }

    /// <summary>
    /// A partial fill follows 64 slices to the full turn: 0.5 gives 32 and 0.25 gives 16. The ends
    /// are special, since a full image is one plain shape and an empty one draws nothing.
    /// </summary>
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(0.5f, 32)]
    [InlineData(0.25f, 16)]
    [InlineData(0f, 0)]
    public void RadialFillDrawsAFanCoveringItsAmount(float amount, int shapes)
    {
        using var screen = new UiTestScreen();
        var baseline = ShapesDrawn(screen);
        var image = UiFactory.Panel(screen.Root, "Cooldown", new Vector2(100f, 100f), Color.white);
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Radial360;
        image.fillAmount = amount;
        Assert.Equal(baseline + shapes, ShapesDrawn(screen));
    }

    [Fact]
    public void NativeSizeTakesTheSpritesPixelSize()
    {
        using var screen = new UiTestScreen();
        var image = UiFactory.Panel(screen.Root, "Icon", new Vector2(10f, 10f), Color.white);
        image.sprite = Square(64);
        image.SetNativeSize();
        Assert.Equal(new Vector2(64f, 64f), image.rectTransform.rect.size);
    }

    [Fact]
    public void InvisibleGraphicsAreNotDrawn()
    {
        using var screen = new UiTestScreen();
        var baseline = ShapesDrawn(screen);
        var panel = UiFactory.Panel(screen.Root, "Panel", new Vector2(100f, 100f), Color.white);
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        Assert.Equal(baseline, ShapesDrawn(screen));
    }

    [Fact]
    public void HeadlessCapturedBackgroundDrawsOnlyItsVeil()
    {
        using var screen = new UiTestScreen();
        var baseline = ShapesDrawn(screen);
        var backdrop = UiFactory.Stretch(screen.Root, "Backdrop").gameObject.AddComponent<CapturedBackground>();
        // Gives the backdrop a frame of its own before its texture and shape count are checked.
        ShapesDrawn(screen);
        Assert.Null(backdrop.capturedTexture);
        Assert.Equal(baseline + 1, ShapesDrawn(screen));
    }
}
