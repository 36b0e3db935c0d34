namespace Engine.Raylib;

using R = Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>The window: each frame draws the world from the cameras, then the screen layers, then OnGUI overlays.</summary>
public sealed class RaylibRender : IRenderBackend, IScreenReader, IClipboard
{
    private readonly TextureCache _textures = new();
    private readonly FontCache _fonts;
    private readonly WorldRenderer _world;
    private readonly RaylibDraw2D _draw;
    private readonly ScaledWorld _scaled = new();
    private readonly StillScreen _still = new();
    private readonly ScreenRecorder _recorder;
    private readonly int _targetFps;
    private readonly System.Diagnostics.Stopwatch _paced = System.Diagnostics.Stopwatch.StartNew();
    private List<ScreenCommand> _frame = [];
    private List<ScreenCommand> _gui = [];
    private RenderContext? _skipped;
    private int _skips;
    private EdgeSmoothing? _smoothing;
    private bool _smoothingFailed;
    private string? _screenshotPath;
    private bool _inFrame;
    private bool _disposed;

    /// <summary>Frames in a row left undrawn at most while nothing changes (about two seconds at 60 a second).</summary>
    public const int MostFramesSkipped = 120;

    internal RaylibRender(string contentPath, int targetFps = 0, string? fontFolder = null)
    {
        _targetFps = targetFps;
        DeviceName = GlDevice.Name();
        SoftwareRasteriser = GlDevice.IsSoftware(DeviceName);
        StretchesOnProcessor = SoftwareRasteriser;
        _fonts = new FontCache(contentPath, RL.GetScreenWidth(), RL.GetScreenHeight(), keptFolder: fontFolder);
        _world = new WorldRenderer(_textures);
        _draw = new RaylibDraw2D(_fonts, _textures);
        _recorder = new ScreenRecorder(_draw, _textures.ContentVersion);
        if (!_fonts.HasDefaultFont)
            Console.Error.WriteLine($"kestrivane: no font under {Path.Combine(contentPath, "fonts")}; text falls back to Raylib's built-in font (ASCII only)");
    }

    public int Width => RL.GetScreenWidth();
    public int Height => RL.GetScreenHeight();
    public bool CloseRequested => RL.WindowShouldClose();

    public string DeviceName { get; }

    public bool SoftwareRasteriser { get; }

    /// <summary>
    /// Whether screen layers over a window no camera draws on are kept as a picture and shown again while they stay
    /// the same (on by default; off draws every call every frame, the same pixels).
    /// </summary>
    public bool KeepsStillScreens { get; set; } = true;

    /// <summary>
    /// Whether a world drawn smaller than the window is stretched over it by the processor rather than drawn stretched
    /// (on where the processor draws; never on a graphics card, which reading the picture back would stall). The same
    /// pixels either way.
    /// </summary>
    public bool StretchesOnProcessor { get; set; }

    /// <summary>
    /// The largest window the processor stretches the world over. PERF: the game's thread waits for the world's picture
    /// and copies it, which grows with the window: at 1920×1080 a dual frame's p99 went from 14-16 to 19.5 ms, over the
    /// 16.7 ms a frame may take, while at 1280×720 the frame stayed within it for a tenth or more less processor time.
    /// </summary>
    internal const int MostPixelsStretchedOnProcessor = 1280 * 720;

    /// <summary>Whether a window of this size has its world stretched by the processor, where the processor may.</summary>
    internal static bool StretchedOnProcessorAt(int width, int height) => (long)width * height <= MostPixelsStretchedOnProcessor;

    /// <summary>How the last frame's screen layers reached the window.</summary>
    internal StillFrame LastScreenFrame { get; private set; }

    /// <summary>Meshes drawn in the last frame, summed over cameras.</summary>
    public int MeshesDrawn => _world.DrawnLastFrame;

    public void Render(RenderContext context)
    {
        _world.DrawTargets(context);
        var still = KeepsStillScreens && !WorldRenderer.DrawsToScreen(context);
        if (!still)
        {
            _still.Forget();
            _skips = 0;
            Begin(context);
            context.DrawScreenLayers(_draw);
            _draw.Reset();
            context.DrawGui(_draw);
            _draw.Reset();
            LastScreenFrame = StillFrame.Live;
            return;
        }
        _recorder.Begin(_frame);
        context.DrawScreenLayers(_recorder);
        _frame = _recorder.Commands;
        _recorder.Begin(_gui);
        context.DrawGui(_recorder);
        _gui = _recorder.Commands;
        // PERF: a frame that would draw what the window already shows is not drawn at all: the window keeps its
        // last picture. Now and then one is drawn anyway, for a window whose picture the desktop lost.
        if (_skips < MostFramesSkipped && _screenshotPath is null && _still.Unchanged(_frame, _gui, context.BackgroundColor))
        {
            _skips++;
            _skipped = context;
            LastScreenFrame = StillFrame.Skipped;
            return;
        }
        _skips = 0;
        DrawStill(context);
    }

    private void DrawStill(RenderContext context)
    {
        Begin(context);
        _still.Draw(_frame, _draw, context.BackgroundColor, _draw.MeasureText);
        _draw.Reset();
        ScreenRecorder.Replay(_gui, _draw);
        _draw.Reset();
        _still.Drew(_gui);
        LastScreenFrame = _still.LastFrame;
    }

    // The window's own pass: its clear, and the cameras that draw on it.
    private void Begin(RenderContext context)
    {
        RL.BeginDrawing();
        _inFrame = true;
        // The graphics level may change between frames (the settings screen): its passes are read each frame.
        var quality = EngineHost.CurrentOrNull?.Quality ?? QualityProfile.Of(QualitySettings.names.Length - 1);
        if (quality.WorldScale < 1f)
            _world.DrawScreen(context, null, _scaled, quality.WorldScaleAt(RL.GetRenderHeight()),
                StretchesOnProcessor && StretchedOnProcessorAt(RL.GetRenderWidth(), RL.GetRenderHeight()));
        else
            _world.DrawScreen(context, quality.AntiAliasing ? Smoothing() : null, null, 1f);
    }

    // A frame left undrawn is drawn after all when something reads the window.
    private void DrawSkipped()
    {
        if (_skipped is not { } context)
            return;
        _skipped = null;
        DrawStill(context);
    }

    public void Present()
    {
        if (_screenshotPath is not null)
            DrawSkipped();
        if (_skipped is not null)
        {
            _skipped = null;
            // What ending a drawn frame does besides showing it: the input, and the frame rate's cap.
            RL.PollInputEvents();
            Pace();
            return;
        }
        if (!_inFrame)
            return;
        if (_screenshotPath is not null)
        {
            WriteScreenshot(_screenshotPath);
            _screenshotPath = null;
        }
        RL.EndDrawing();
        _inFrame = false;
        _paced.Restart();
    }

    private void Pace()
    {
        if (_targetFps <= 0)
            return;
        var left = 1.0 / _targetFps - _paced.Elapsed.TotalSeconds;
        if (left > 0)
            RL.WaitTime(left);
        _paced.Restart();
    }

    // Built on first use, so a level without the pass never compiles its shader.
    private EdgeSmoothing? Smoothing()
    {
        if (_smoothing is null && !_smoothingFailed)
        {
            _smoothing = EdgeSmoothing.TryCreate();
            _smoothingFailed = _smoothing is null;
        }
        return _smoothing;
    }

    public void Prepare(Engine.Texture2D texture) => _textures.Get(texture);

    /// <summary>Queues a PNG of the frame being drawn; it is written just before the frame is shown.</summary>
    public bool SaveScreenshot(string path)
    {
        _screenshotPath = path;
        return true;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (_inFrame)
            RL.EndDrawing();
        _world.Dispose();
        _still.Dispose();
        _smoothing?.Dispose();
        _scaled.Dispose();
        _draw.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
        RL.CloseWindow();
    }

    public string GetText() => RL.GetClipboardText_() ?? "";

    public void SetText(string text) => RL.SetClipboardText(text);

    public unsafe Engine.Texture2D ReadScreen()
    {
        DrawSkipped();
        R.Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            if (image.Format != R.PixelFormat.UncompressedR8G8B8A8)
                RL.ImageFormat(ref image, R.PixelFormat.UncompressedR8G8B8A8);
            var w = image.Width;
            var h = image.Height;
            var texture = new Engine.Texture2D(w, h) { name = "Screenshot" };
            var source = new ReadOnlySpan<Color32>(image.Data, w * h);
            var pixels = new Color32[w * h];
            // Screen rows come top first; textures keep the bottom row first.
            for (var y = 0; y < h; y++)
                source.Slice(y * w, w).CopyTo(pixels.AsSpan((h - 1 - y) * w, w));
            texture.SetPixels32(pixels);
            texture.Apply();
            return texture;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    private static void WriteScreenshot(string path)
    {
        // The batch is flushed only in EndDrawing; flush it now so the read-back sees this frame.
        R.Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir))
                Directory.CreateDirectory(dir);
            if (!RL.ExportImage(image, path))
                Console.Error.WriteLine($"kestrivane: could not write the screenshot to {path}");
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
