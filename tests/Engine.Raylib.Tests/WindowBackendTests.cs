namespace Engine.Raylib.Tests;

/// <summary>Opens the real window (under Xvfb in ./test.sh); the window's tests take turns, since a process has one window.</summary>
[Collection(Window)]
public sealed class WindowBackendTests
{
    /// <summary>The tests that open the window, one after another.</summary>
    public const string Window = "Window";

    private sealed class Overlay : MonoBehaviour, IScreenLayer
    {
        public int SortingOrder => 0;

        protected override void OnEnable() => EngineHost.Current.Rendering.AddScreenLayer(this);

        public void DrawScreen(IDraw2D draw)
        {
            draw.FillRect(new Rect(20f, 20f, 100f, 60f), Color.red, 8f);
            draw.PushClip(new Rect(200f, 20f, 50f, 50f));
            draw.FillRect(new Rect(150f, 0f, 200f, 200f), Color.blue);
            draw.PopClip();
            var texture = new Texture2D(2, 2) { filterMode = FilterMode.Point };
            texture.Fill(Color.green);
            texture.SetPixel(0, 1, Color.white);
            texture.Apply();
            draw.DrawTexture(texture, new Rect(400f, 20f, 100f, 100f), new Rect(0f, 0f, 1f, 1f), Color.white);
            draw.DrawText(null, "Đấu trường", 32f, new Vector2(40f, 330f), Color.white);
            var red = new Texture2D(2, 2);
            red.Fill(Color.red);
            red.Apply();
            draw.Greyscale = 1f;
            draw.DrawTexture(red, new Rect(520f, 20f, 40f, 40f), new Rect(0f, 0f, 1f, 1f), Color.white);
            draw.Greyscale = 0f;
            draw.PushRotation(new Vector2(600f, 200f), 90f);
            draw.FillRect(new Rect(560f, 195f, 80f, 10f), Color.green);
            draw.PopRotation();
            draw.PushMask(MaskShape.Rounded(new Rect(20f, 200f, 100f, 100f), 50f));
            draw.FillRect(new Rect(20f, 200f, 100f, 100f), Color.magenta);
            draw.PopMask();
            draw.DrawText(null, "I", 40f, new Vector2(300f, 330f), Color.white, new TextEffects(Color.blue, 3f, Color.clear, Vector2.zero));
            // A sprite mask shows only where its sprite is opaque, and nothing outside its rectangle.
            var half = new Texture2D(2, 1) { filterMode = FilterMode.Point };
            half.SetPixel(0, 0, Color.white);
            half.SetPixel(1, 0, Color.clear);
            half.Apply();
            draw.PushMask(MaskShape.OfSprite(new Rect(140f, 240f, 80f, 40f), Sprite.Create(half, new Rect(0f, 0f, 2f, 1f), new Vector2(0.5f, 0.5f))));
            draw.FillRect(new Rect(125f, 225f, 110f, 70f), Color.yellow);
            draw.PopMask();
        }
    }

    [Fact]
    public void WindowDrawsWorldThenScreenLayersWithClipsTexturesAndText()
    {
        using var host = WindowTestHost.Open("raylib-test", out var backends, out var dir);
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.backgroundColor = Color.black;
        cam.transform.position = new Vector3(0f, 0f, -5f);
        var cube = GameObject.CreatePrimitive(PrimitiveType.Cube);
        cube.GetComponent<MeshRenderer>()!.sharedMaterial!.color = Color.yellow;
        // Turned, so its outline runs slanted across the pixel grid.
        cube.transform.rotation = Quaternion.Euler(0f, 0f, 30f);
        // Textured and plain surfaces go through different shaders: a blue texture on a white material shows blue.
        var textured = GameObject.CreatePrimitive(PrimitiveType.Cube);
        textured.transform.position = new Vector3(2.6f, 0f, 0f);
        var blue = new Texture2D(2, 2);
        blue.Fill(Color.blue);
        blue.Apply();
        textured.GetComponent<MeshRenderer>()!.sharedMaterial = new Material { color = Color.white, mainTexture = blue };
        // A curved mesh keeps its light at every pixel: lit from above, its top is brighter than its bottom.
        var ball = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        ball.transform.position = new Vector3(-2.6f, 0f, 0f);
        ball.GetComponent<MeshRenderer>()!.sharedMaterial!.color = Color.green;
        // A see-through mesh far outside the view costs no draw.
        var away = GameObject.CreatePrimitive(PrimitiveType.Cube);
        away.transform.position = new Vector3(40f, 0f, 0f);
        away.GetComponent<MeshRenderer>()!.sharedMaterial = new Material { color = new Color(0f, 1f, 1f, 0.5f), blendMode = BlendMode.Transparent };
        new GameObject("ui").AddComponent<Overlay>();
        var shot = Path.Combine(dir, "shot.png");

        host.Step();
        Assert.Equal(3, ((RaylibRender)backends.Render).MeshesDrawn);
        Assert.True(ScreenCapture.CaptureScreenshot(shot));
        host.Step();
        var read = ScreenCapture.CaptureScreenshotAsTexture();
        AssertNear(Color.red, read.GetPixel(70, 50));

        var image = new Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(shot)));
        Assert.Equal((640, 360), (image.width, image.height));
        AssertNear(Color.red, image.GetPixel(70, 50));
        AssertNear(Color.blue, image.GetPixel(225, 45));
        AssertNear(Color.black, image.GetPixel(180, 45));
        AssertNear(Color.green, image.GetPixel(480, 40));
        AssertNear(Color.white, image.GetPixel(420, 100));
        var centre = image.GetPixel(320, 180);
        Assert.True(centre.r > 0.3f && centre.g > 0.3f && centre.b < 0.15f, $"the cube is missing: {centre}");
        // Smoothed edges leave pixels part way between the face and the black behind it; jagged ones leave none.
        var between = CountColour(image, 240, 100, 160, 160, c => c.g > centre.g * 0.2f && c.g < centre.g * 0.8f);
        Assert.True(between > 40, $"the cube's edges are jagged: {between} pixels between face and background");
        Assert.True(CountColour(image, 460, 160, 40, 40, c => c.b > 0.2f && c.r < 0.1f && c.g < 0.1f) > 1000, "the textured cube is missing");
        Assert.True(CountBright(image, 40, 300, 200, 30) > 100, "the text is missing");
        var greyed = image.GetPixel(540, 40);
        Assert.True(Math.Abs(greyed.r - greyed.g) < 0.05f && greyed.r is > 0.2f and < 0.4f, $"the red texture is not grey: {greyed}");
        AssertNear(Color.green, image.GetPixel(600, 235));
        AssertNear(Color.black, image.GetPixel(630, 200));
        AssertNear(Color.magenta, image.GetPixel(70, 250));
        AssertNear(Color.black, image.GetPixel(24, 204));
        Assert.True(CountColour(image, 295, 285, 30, 45, c => c.b > 0.6f && c.r < 0.3f) > 20, "the text outline is missing");
        var (top, bottom) = (image.GetPixel(160, 198), image.GetPixel(160, 162));
        Assert.True(top.g > 0.3f && top.r < 0.2f && top.b < 0.2f, $"the ball is missing: {top}");
        Assert.True(top.g > bottom.g + 0.1f, $"the ball is not lit from above: top {top}, bottom {bottom}");
        AssertNear(Color.yellow, image.GetPixel(160, 260));
        AssertNear(Color.black, image.GetPixel(200, 260));
        AssertNear(Color.black, image.GetPixel(130, 260));

        // The driver names the device; Mesa's software GL, which ./test.sh asks for, is the slowest kind.
        var render = (RaylibRender)backends.Render;
        Assert.False(string.IsNullOrEmpty(render.DeviceName));
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") == "1")
            Assert.True(render.SoftwareRasteriser, render.DeviceName);

        // The lowest level draws the world at a third of the window's size, stretched over it; the screen layers keep theirs.
        host.QualityLevel = 0;
        host.Step();
        host.Step();
        var low = ScreenCapture.CaptureScreenshotAsTexture();
        Assert.Equal((640, 360), (low.width, low.height));
        var lowCentre = low.GetPixel(320, 180);
        Assert.True(lowCentre.r > 0.3f && lowCentre.g > 0.3f && lowCentre.b < 0.15f, $"the cube is missing at the lowest level: {lowCentre}");
        AssertNear(Color.green, low.GetPixel(480, 40));
        AssertNear(Color.red, low.GetPixel(70, 50));
        Assert.True(CountBright(low, 40, 300, 200, 30) == CountBright(image, 40, 300, 200, 30), "the text changed with the world's size");
        // Upright: the ball is still lit from above.
        var (lowTop, lowBottom) = (low.GetPixel(160, 198), low.GetPixel(160, 162));
        Assert.True(lowTop.g > lowBottom.g + 0.1f, $"the world is upside down at the lowest level: top {lowTop}, bottom {lowBottom}");
        // Its lighter text outline still rings the glyph.
        Assert.True(CountColour(low, 295, 285, 30, 45, c => c.b > 0.6f && c.r < 0.3f) > 20, "the text outline is missing at the lowest level");
        // Stretched a texel to a block of three by three pixels, not filtered, though three does not divide the window's
        // 640 columns: the cube's slanted edges leave no blended pixel or uneven block.
        Assert.Equal(0, CountUnevenBlocks(low, 240, 99, 159, 159, 3));
        // Stretched by the processor or drawn stretched, the window shows the very same pixels.
        render.StretchesOnProcessor = !render.StretchesOnProcessor;
        host.Step();
        host.Step();
        var otherWay = ScreenCapture.CaptureScreenshotAsTexture();
        render.StretchesOnProcessor = !render.StretchesOnProcessor;
        Assert.Equal(0, CountDifferent(low, otherWay));
    }

    private static int CountDifferent(Texture2D a, Texture2D b)
    {
        var (pa, pb) = (a.GetPixels32(), b.GetPixels32());
        Assert.Equal(pa.Length, pb.Length);
        var different = 0;
        for (var i = 0; i < pa.Length; i++)
        {
            if (!pa[i].Equals(pb[i]))
                different++;
        }
        return different;
    }

    private static int CountUnevenBlocks(Texture2D image, int x0, int y0, int w, int h, int block)
    {
        var uneven = 0;
        for (var y = y0; y < y0 + h; y += block)
            for (var x = x0; x < x0 + w; x += block)
            {
                var c = image.GetPixel(x, y);
                var even = true;
                for (var dy = 0; dy < block; dy++)
                    for (var dx = 0; dx < block; dx++)
                        even &= image.GetPixel(x + dx, y + dy) == c;
                if (!even)
                    uneven++;
            }
        return uneven;
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("", false)]
    public void ADeviceDrawnByTheProcessorIsKnownByItsDriversName(string name, bool software) =>
        Assert.Equal(software, GlDevice.IsSoftware(name));

    private static void AssertNear(Color expected, Color actual) =>
        Assert.True(Math.Abs(expected.r - actual.r) + Math.Abs(expected.g - actual.g) + Math.Abs(expected.b - actual.b) < 0.1f, $"expected {expected}, got {actual}");

    private static int CountColour(Texture2D image, int x0, int y0, int w, int h, Func<Color, bool> match)
    {
        var count = 0;
        for (var y = y0; y < y0 + h; y++)
            for (var x = x0; x < x0 + w; x++)
                if (match(image.GetPixel(x, y)))
                    count++;
        return count;
    }

    private static int CountBright(Texture2D image, int x0, int y0, int w, int h)
    {
        var count = 0;
        for (var y = y0; y < y0 + h; y++)
            for (var x = x0; x < x0 + w; x++)
                if (image.GetPixel(x, y).r > 0.7f)
                    count++;
        return count;
    }
}
