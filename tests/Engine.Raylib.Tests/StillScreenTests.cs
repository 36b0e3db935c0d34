namespace Engine.Raylib.Tests;

/// <summary>A menu shown from its kept picture shows the very pixels of drawing every call afresh.</summary>
[Collection(WindowBackendTests.Window)]
public sealed class StillScreenTests
{
    /// <summary>Panels over a backdrop, a turned badge, a masked portrait, a caption, a ticker and a spark the test changes.</summary>
    private sealed class Menu : MonoBehaviour, IScreenLayer
    {
        private readonly Texture2D _portrait = Portrait();

        public int Step { get; set; }

        public int SortingOrder => 0;

        protected override void OnEnable() => EngineHost.Current.Rendering.AddScreenLayer(this);

        public void DrawScreen(IDraw2D draw)
        {
            // The screen under a popup's backdrop, painted over whole.
            draw.FillRect(new Rect(0f, 0f, draw.Width, draw.Height), Color.magenta);
            draw.DrawText(null, "Under", 30f, new Vector2(300f, 200f), Color.yellow);
            draw.FillRect(new Rect(0f, 0f, draw.Width, draw.Height), new Color(0.1f, 0.12f, 0.2f));
            draw.FillRect(new Rect(0f, 0f, draw.Width, draw.Height * 0.55f), new Color(0.3f, 0.4f, 0.8f, 0.35f));
            for (var i = 0; i < 4; i++)
            {
                draw.FillRect(new Rect(24f + i * 150f, 36f, 130f, 180f), new Color(0f, 0f, 0f, 0.4f), 10f);
                draw.FillRect(new Rect(20f + i * 150f, 40f, 130f, 180f), new Color(0.2f, 0.25f, 0.35f, 0.9f), 10f);
            }
            draw.PushRotation(new Vector2(560f, 300f), 20f);
            draw.FillRect(new Rect(520f, 290f, 80f, 20f), Color.green, 4f);
            draw.PopRotation();
            draw.PushMask(MaskShape.Rounded(new Rect(40f, 240f, 90f, 90f), 45f));
            draw.DrawTexture(_portrait, new Rect(40f, 240f, 90f, 90f), new Rect(0f, 0f, 1f, 1f), Color.white);
            draw.PopMask();
            draw.DrawText(null, "Daily quests", 28f, new Vector2(160f, 320f), Color.white, new TextEffects(Color.black, 2f, new Color(0f, 0f, 0f, 0.5f), new Vector2(2f, -2f)));
            // The ticker: a counter over a panel, drawn over by a glow that reaches past it.
            draw.PushClip(new Rect(400f, 240f, 120f, 60f));
            draw.FillRect(new Rect(400f, 240f, 120f, 60f), new Color(0.9f, 0.5f - Step * 0.1f, 0.2f, 0.8f), 8f);
            draw.DrawText(null, $"{59 - Step}s", 24f, new Vector2(420f, 290f), Color.white);
            draw.PopClip();
            draw.FillRect(new Rect(380f, 230f, 200f, 100f), new Color(1f, 1f, 1f, 0.15f), 20f);
            // A spark that comes and goes, moving each time: calls added and taken away between frames.
            if (Step % 2 == 1)
            {
                draw.PushClip(new Rect(0f, 100f, draw.Width, 120f));
                draw.FillCircle(new Vector2(100f + Step * 60f, 150f), 8f, new Color(1f, 0.9f, 0.3f, 0.9f));
                draw.PopClip();
            }
            draw.DrawText(null, "Play", 22f, new Vector2(520f, 350f), Color.white);
        }

        private static Texture2D Portrait()
        {
            var t = new Texture2D(8, 8);
            for (var y = 0; y < 8; y++)
                for (var x = 0; x < 8; x++)
                    t.SetPixel(x, y, new Color(x / 7f, y / 7f, 0.5f));
            t.Apply();
            return t;
        }
    }

    [Fact]
    public void AStillMenuAndItsChangingPartShowTheSamePixelsAsAFreshDrawing()
    {
        using var host = WindowTestHost.Open("raylib-still", out var backends, out _);
        var render = (RaylibRender)backends.Render;
        var menu = new GameObject("menu").AddComponent<Menu>();
        var seen = new List<StillFrame>();

        var kept = new List<Color32[]>();
        for (var step = 0; step < 4; step++)
        {
            menu.Step = step;
            for (var frame = 0; frame < 3; frame++)
            {
                host.Step();
                seen.Add(render.LastScreenFrame);
            }
            // Unchanged frames are not drawn at all; reading the window draws the one it shows.
            Assert.Equal(StillFrame.Skipped, seen[^1]);
            kept.Add(ScreenCapture.CaptureScreenshotAsTexture().GetPixels32());
        }
        render.KeepsStillScreens = false;
        for (var step = 0; step < 4; step++)
        {
            menu.Step = step;
            host.Step();
            var fresh = ScreenCapture.CaptureScreenshotAsTexture().GetPixels32();
            Assert.True(kept[step].AsSpan().SequenceEqual(fresh), $"step {step}: {Differing(kept[step], fresh)} pixels differ from a fresh drawing");
        }
        // After the first frame only what changed is drawn again: no frame falls back to drawing it all.
        Assert.DoesNotContain(StillFrame.Live, seen.Skip(1));
        Assert.Contains(StillFrame.Kept, seen);
    }

    /// <summary>A panel showing what a camera draws into a target, as a hero's frame in the menu does.</summary>
    private sealed class Frame : MonoBehaviour, IScreenLayer
    {
        public RenderTexture? Target { get; set; }

        public int SortingOrder => 0;

        protected override void OnEnable() => EngineHost.Current.Rendering.AddScreenLayer(this);

        public void DrawScreen(IDraw2D draw)
        {
            draw.FillRect(new Rect(0f, 0f, draw.Width, draw.Height), new Color(0.1f, 0.12f, 0.2f));
            draw.DrawTexture(Target!.Contents, new Rect(100f, 60f, 200f, 200f), new Rect(0f, 0f, 1f, 1f), Color.white);
        }
    }

    [Fact]
    public void AModelThatStandsStillInItsTargetLeavesTheMenuStillAndOneThatMovesIsShown()
    {
        using var host = WindowTestHost.Open("raylib-still-target", out var backends, out _);
        var render = (RaylibRender)backends.Render;
        var target = new RenderTexture(64, 64);
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.backgroundColor = Color.black;
        camera.transform.position = new Vector3(0f, 0f, -5f);
        camera.targetTexture = target;
        var cube = GameObject.CreatePrimitive(PrimitiveType.Cube);
        cube.GetComponent<MeshRenderer>()!.sharedMaterial!.color = Color.yellow;
        new GameObject("frame").AddComponent<Frame>().Target = target;
        for (var frame = 0; frame < 4; frame++)
            host.Step();
        var still = ScreenCapture.CaptureScreenshotAsTexture().GetPixels32();

        host.Step();
        var drawnAgain = render.LastScreenFrame;
        cube.transform.rotation = Quaternion.Euler(0f, 0f, 30f);
        host.Step();
        var turned = render.LastScreenFrame;

        // The camera drew the very same pixels again: the window was left as it was.
        Assert.Equal(StillFrame.Skipped, drawnAgain);
        Assert.NotEqual(StillFrame.Skipped, turned);
        Assert.False(still.AsSpan().SequenceEqual(ScreenCapture.CaptureScreenshotAsTexture().GetPixels32()), "the turned cube is not shown");
    }

    private static int Differing(Color32[] a, Color32[] b) => a.Zip(b).Count(p => !p.First.Equals(p.Second));
}
