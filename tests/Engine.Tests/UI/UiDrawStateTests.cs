/*
 * Checks the draw calls and pointer hits that come out of rotated, greyed, masked and outlined UI
 * elements. A test builds elements under the screen's root, runs a frame, and picks its own shape
 * out of the headless draw record by colour, kind or text. Pointer tests ask the driver which
 * object lies at a screen point. The screen matches the canvas reference size of 1920×1080, so
 * canvas units equal pixels and the centre is (960, 540).
 */
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>What the canvas hands the screen beyond rectangles: rotation, grey textures, shaped masks and text effects.</summary>
public sealed class UiDrawStateTests
{
    /// <summary>
    /// Runs one frame before reading, since the record only holds what a frame has drawn.
    /// </summary>
    private static IReadOnlyList<DrawnShape> Frame(UiTestScreen screen)
    {
        screen.Driver.Frames(1);
        return ((HeadlessRender)screen.Host.Backends.Render).Draw.Drawn;
    }

    private static HeadlessDraw2D Draw(UiTestScreen screen) => ((HeadlessRender)screen.Host.Backends.Render).Draw;

    /// <summary>
    /// Fills a square texture pixel by pixel from the callback. Apply comes after the last
    /// SetPixel, so that the sprite is made from finished pixels.
    /// </summary>
    private static Sprite Picture(int size, Func<int, int, Color> pixel)
    {
        var texture = new Texture2D(size, size);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                texture.SetPixel(x, y, pixel(x, y));
        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, size, size), new Vector2(0.5f, 0.5f));
    }

    [Fact]
    public void RotatedImageDrawsAtItsOwnSizeTurnedAboutItsPivot()
    {
        using var screen = new UiTestScreen();
        var bar = UiFactory.Panel(screen.Root, "Bar", new Vector2(400f, 40f), Color.red, position: new Vector2(100f, 50f));
        bar.rectTransform.localEulerAngles = new Vector3(0f, 0f, 90f);

        var drawn = Frame(screen).Single(d => d.Color == Color.red);

        // The rectangle keeps its unturned 400×40 size, and the rotation travels separately as
        // degrees and pivot. The pivot is the screen centre plus the panel's position: 960 + 100
        // and 540 + 50.
        Assert.Equal(400f, drawn.Rect.width, 2);
        Assert.Equal(40f, drawn.Rect.height, 2);
        Assert.Equal(90f, drawn.Degrees, 2);
        Assert.Equal(drawn.Rect.center.x, drawn.Pivot.x, 2);
        Assert.Equal(drawn.Rect.center.y, drawn.Pivot.y, 2);
        Assert.Equal(new Vector2(1060f, 590f), drawn.Pivot);
    }

    [Fact]
    public void RotatedButtonIsHitInsideItsTurnedShapeOnly()
    {
        using var screen = new UiTestScreen();
        var bar = UiFactory.Panel(screen.Root, "Bar", new Vector2(400f, 40f), Color.red);
        bar.rectTransform.localEulerAngles = new Vector3(0f, 0f, 90f);
        screen.Driver.Frames(1);

        // Turned by 90 degrees, the bar reaches 200 up and down but only 20 sideways. A point 180
        // above the centre is therefore inside, and one 180 to the right, which the unturned bar
        // would cover, is outside.
        Assert.Same(bar.gameObject, screen.Driver.ObjectAt(new Vector2(960f, 540f + 180f)));
        Assert.NotSame(bar.gameObject, screen.Driver.ObjectAt(new Vector2(960f + 180f, 540f)));
    }

    /// <summary>
    /// Either the effect component or the greyscale material is enough to make the texture grey;
    /// with neither, the amount is 0.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0f)]
    [InlineData(true, false, 1f)]
    [InlineData(false, true, 1f)]
    public void GreyLookGreysTheTextureNotOnlyTheTint(bool effect, bool greyMaterial, float expected)
    {
        using var screen = new UiTestScreen();
        var icon = UiFactory.Panel(screen.Root, "Icon", new Vector2(100f, 100f), Color.white);
        icon.sprite = Picture(4, (_, _) => Color.red);
        if (effect)
            icon.gameObject.AddComponent<UIEffect>().effectFactor = 1f;
        if (greyMaterial)
            icon.material = new Material(Graphic.GreyscaleShader);

        var drawn = Frame(screen).Single(d => d.Kind == "texture");

        Assert.Equal(expected, drawn.Greyscale);
        // The drawer's own greyscale must be back at 0 after the frame, or it would carry over to
        // whatever is drawn next.
        Assert.Equal(0f, Draw(screen).Greyscale);
    }

    [Fact]
    public void RoundMaskClipsItsChildrenToACircleForDrawingAndThePointer()
    {
        using var screen = new UiTestScreen();
        var avatar = UiFactory.Panel(screen.Root, "Avatar", new Vector2(200f, 200f), Color.white, cornerRadius: 100f);
        // With the avatar itself out of pointer tests, a hit can only come from the masked face,
        // and a clipped point finds nothing.
        avatar.raycastTarget = false;
        avatar.gameObject.AddComponent<Mask>().showMaskGraphic = false;
        var face = UiFactory.Panel(avatar.transform, "Face", new Vector2(200f, 200f), Color.green);

        var drawn = Frame(screen).Single(d => d.Color == Color.green);

        var mask = Assert.IsType<MaskShape>(drawn.Mask);
        // A radius of 100 on a 200-wide square makes a full circle.
        Assert.Equal(100f, mask.CornerRadius);
        Assert.Same(face.gameObject, screen.Driver.ObjectAt(new Vector2(960f, 540f)));
        Assert.Same(face.gameObject, screen.Driver.ObjectAt(new Vector2(960f + 95f, 540f)));
        // This point is inside the square but about 127 from the centre, beyond the circle's
        // radius of 100. The point 95 to the right is still within it.
        Assert.Null(screen.Driver.ObjectAt(new Vector2(960f + 90f, 540f + 90f)));
    }

    [Fact]
    public void SpriteMaskClipsToTheSpritesOpaquePart()
    {
        using var screen = new UiTestScreen();
        var frame = UiFactory.Panel(screen.Root, "Frame", new Vector2(200f, 200f), Color.white);
        // Only the two left columns of four are opaque, so the mask lets through the left half of
        // the frame, x from 860 to 960.
        frame.sprite = Picture(4, (x, _) => x < 2 ? Color.white : Color.clear);
        frame.raycastTarget = false;
        frame.gameObject.AddComponent<Mask>();
        var art = UiFactory.Panel(frame.transform, "Art", new Vector2(200f, 200f), Color.blue);

        Assert.NotNull(Frame(screen).Single(d => d.Color == Color.blue).Mask);
        Assert.Same(art.gameObject, screen.Driver.ObjectAt(new Vector2(960f - 50f, 540f)));
        Assert.Null(screen.Driver.ObjectAt(new Vector2(960f + 50f, 540f)));
    }

    [Fact]
    public void PlainMaskClipsByRectangleAlone()
    {
        using var screen = new UiTestScreen();
        var list = UiFactory.Panel(screen.Root, "List", new Vector2(200f, 200f), Color.white);
        list.gameObject.AddComponent<Mask>();
        UiFactory.Panel(list.transform, "Row", new Vector2(100f, 20f), Color.blue);

        // A mask on a panel given no sprite or corner radius needs no shape, so the child is drawn
        // with a null mask.
        Assert.Null(Frame(screen).Single(d => d.Color == Color.blue).Mask);
    }

    /// <summary>
    /// The circle has radius 50: coverage is full at distance 49, half exactly on the edge and none
    /// at 50.5. The point (40, 40) lies about 56.6 out, so it is uncovered although the square
    /// contains it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(49f, 0f, 1f)]
    [InlineData(50.5f, 0f, 0f)]
    [InlineData(40f, 40f, 0f)]
    [InlineData(50f, 0f, 0.5f)]
    public void RoundedMaskCoverageFallsOffAcrossItsEdge(float dx, float dy, float expected)
    {
        var circle = MaskShape.Rounded(new Rect(-50f, -50f, 100f, 100f), 50f);

        Assert.Equal(expected, circle.Coverage(new Vector2(dx, dy)), 2);
    }

    [Fact]
    public void OutlineShadowAndBoldReachTheScreen()
    {
        using var screen = new UiTestScreen(1920, 1080);
        var label = UiFactory.Label(screen.Root, "Name", "Rook", 40, new Vector2(300f, 60f));
        label.fontStyle = FontStyle.Bold;
        label.gameObject.AddComponent<Outline>().effectDistance = new Vector2(2f, 2f);
        label.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(3f, -3f);
        screen.Driver.Frames(1);

        // Font and effects are recorded with the text itself. The outline's (2, 2) distance
        // arrives as a single width of 2, while the shadow keeps both signed components.
        var (_, font, _, effects) = Draw(screen).TextDrawn.Single(t => t.Text == "Rook");

        Assert.True(font!.IsBold);
        Assert.True(effects.HasOutline);
        Assert.Equal(2f, effects.OutlineWidth, 3);
        Assert.Equal(new Vector2(3f, -3f), effects.ShadowOffset);
    }

    [Fact]
    public void OutlinePutOnAndTakenOffADrawnLabelShowsFromTheNextFrame()
    {
        using var screen = new UiTestScreen(1920, 1080);
        var label = UiFactory.Label(screen.Root, "Name", "Rook", 40, new Vector2(300f, 60f));
        // Draws the label plain first, so that the outline has to change text that was already on
        // screen.
        screen.Driver.Frames(1);

        var outline = label.gameObject.AddComponent<Outline>();
        outline.effectDistance = new Vector2(2f, 2f);
        screen.Driver.Frames(1);
        var withOutline = Draw(screen).TextDrawn.Single(t => t.Text == "Rook").Effects;
        // Removes the component at once, so the very next frame must show the label without it.
        Object.DestroyImmediate(outline);
        screen.Driver.Frames(1);
        var without = Draw(screen).TextDrawn.Single(t => t.Text == "Rook").Effects;

        Assert.Equal((true, false), (withOutline.HasOutline, without.HasOutline));
    }
}
