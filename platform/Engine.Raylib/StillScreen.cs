namespace Engine.Raylib;

using R = Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>
/// Keeps the last picture of the screen layers and shows it again while their calls stay the same, so a menu that
/// stands still costs one copy of the window instead of every panel, shadow and backdrop blended anew.
/// PERF: the software rasteriser spent nearly all of a menu frame filling layers drawn over each other (about three
/// and a half windows of pixels a frame).
/// A part that keeps changing (a hero turning in its frame, a counter, a spark moving) is drawn afresh each frame
/// inside the rectangle of all that changed since the picture was kept, over a second kept picture of the screen as it
/// was just before the first changed call; every pixel shown is the one drawing all the calls afresh would give. The pictures keep the window's rows turned over, so the copies
/// between them and the window move plain rows (<see cref="GlCalls.CopyTurned"/>).
/// </summary>
internal sealed unsafe class StillScreen : IDisposable
{
    /// <summary>A change over more of the window than this is drawn afresh rather than kept.</summary>
    public const float MostKeptChange = 0.6f;

    private readonly List<ScreenCommand> _kept = [];
    private readonly List<ScreenCommand> _last = [];
    private Picture _whole;
    private Picture _before;
    private bool _valid;
    private Color _clear;
    private int _first;
    private bool _hasBefore;
    private (int Width, int Height) _size;

    private readonly List<ScreenCommand> _lastGui = [];
    private bool _drawn;
    private GlCalls? _gl;
    private bool _glTried;

    /// <summary>How the last frame was drawn, for tests and figures.</summary>
    public StillFrame LastFrame { get; private set; }

    /// <summary>Draws the frame's recorded calls on the window, over a window cleared to <paramref name="clear"/>.</summary>
    public void Draw(List<ScreenCommand> now, RaylibDraw2D draw, Color clear, Func<Font?, string, float, Vector2> measure)
    {
        var (w, h) = (RL.GetScreenWidth(), RL.GetScreenHeight());
        // A window drawn at another scale than its size (high density screens) keeps no picture.
        var keeps = w > 0 && h > 0 && RL.GetRenderWidth() == w && RL.GetRenderHeight() == h && Gl() is not null;
        if (keeps && _valid && _whole.Width == w && _whole.Height == h && _clear == clear
            && ScreenChanges.Between(_kept, now, measure) is { } sinceKept
            && (!sinceKept.Any || (_hasBefore && sinceKept.First >= _first)))
            Show(now, draw, sinceKept.Any ? PixelBox.Of(sinceKept.Area, w, h) : default, h);
        else if (keeps && _last.Count > 0 && _clear == clear && ScreenChanges.Between(_last, now, measure) is { } sinceLast
                 && Area(PixelBox.Of(sinceLast.Area, w, h)) <= MostKeptChange * w * h)
            Keep(now, draw, sinceLast, w, h);
        else
            Live(now, draw);
        _clear = clear;
        _size = (w, h);
        _last.Clear();
        _last.AddRange(now);
    }

    private static bool Same(List<ScreenCommand> a, List<ScreenCommand> b)
    {
        if (a.Count != b.Count)
            return false;
        for (var i = 0; i < a.Count; i++)
        {
            if (!a[i].Same(b[i]))
                return false;
        }
        return true;
    }

    /// <summary>True when the window already shows these calls: the last frame drawn made the very same ones.</summary>
    public bool Unchanged(List<ScreenCommand> layers, List<ScreenCommand> gui, Color clear) =>
        _drawn && _clear == clear && RL.GetScreenWidth() == _size.Width && RL.GetScreenHeight() == _size.Height
        && Same(_last, layers) && Same(_lastGui, gui);

    /// <summary>Notes the calls drawn over the layers this frame (the window's own overlays).</summary>
    public void Drew(List<ScreenCommand> gui)
    {
        _lastGui.Clear();
        _lastGui.AddRange(gui);
        _drawn = true;
    }

    /// <summary>Forgets what the window shows: a frame was drawn another way.</summary>
    public void Forget()
    {
        _drawn = false;
        _last.Clear();
    }

    public void Dispose()
    {
        Unload(ref _whole);
        Unload(ref _before);
    }

    // Unchanged before the first changing call, and changed nowhere outside its rectangle.
    // Found on first use; without its calls no picture is kept.
    private GlCalls? Gl()
    {
        if (!_glTried)
        {
            _glTried = true;
            _gl = GlCalls.TryLoad();
        }
        return _gl;
    }

    private void Live(List<ScreenCommand> now, RaylibDraw2D draw)
    {
        ScreenRecorder.Replay(now, draw);
        LastFrame = StillFrame.Live;
    }

    // Outside the box the kept picture is the frame's; inside it, the calls from the first that changed since the
    // picture was kept are drawn afresh over the picture as it was before them.
    private void Show(List<ScreenCommand> now, RaylibDraw2D draw, PixelBox box, int h)
    {
        Copy(_whole.Framebuffer, 0, new PixelBox(0, 0, _whole.Width, h), h);
        if (box.Width > 0 && box.Height > 0)
        {
            Copy(_before.Framebuffer, 0, box, h);
            draw.LimitTo(box.X, box.Y, box.Width, box.Height);
            ScreenRecorder.Replay(now, draw, _first);
        }
        LastFrame = StillFrame.Kept;
    }

    // Drawn on the window as a live frame is, so the kept pictures are its very pixels (a target of another pixel
    // format would round some blends differently).
    private void Keep(List<ScreenCommand> now, RaylibDraw2D draw, ScreenChanges changes, int w, int h)
    {
        Ensure(ref _whole, w, h);
        Ensure(ref _before, w, h);
        var window = new PixelBox(0, 0, w, h);
        _first = changes.Any ? changes.First : now.Count;
        ScreenRecorder.Replay(now, draw, 0, _first);
        _hasBefore = _first < now.Count;
        if (_hasBefore)
        {
            draw.WithoutClip(() => Copy(0, _before.Framebuffer, window, h));
            ScreenRecorder.Replay(now, draw, _first, now.Count, stateBefore: false);
        }
        draw.Reset();
        Copy(0, _whole.Framebuffer, window, h);
        _kept.Clear();
        _kept.AddRange(now);
        _valid = true;
        LastFrame = StillFrame.Made;
    }

    // A framebuffer copy between the window and a picture: no shader, no blending, the same bytes (nearest, one to one).
    private void Copy(uint from, uint to, PixelBox box, int h)
    {
        R.Rlgl.DrawRenderBatchActive();
        // The window's rows count from the bottom, the box's from the top, as the turned-over pictures' rows do.
        var y0 = from == 0 ? h - box.Y - box.Height : box.Y;
        _gl!.CopyTurned(from, to, box.X, y0, box.X + box.Width, y0 + box.Height, h);
    }

    private void Ensure(ref Picture picture, int w, int h)
    {
        if (picture.Framebuffer != 0 && picture.Width == w && picture.Height == h)
            return;
        Unload(ref picture);
        var texture = _gl!.NewWindowOrderTexture(w, h);
        var framebuffer = R.Rlgl.LoadFramebuffer();
        R.Rlgl.FramebufferAttach(framebuffer, texture, R.FramebufferAttachType.ColorChannel0, R.FramebufferAttachTextureType.Texture2D, 0);
        picture = new Picture(framebuffer, texture, w, h);
    }

    private void Unload(ref Picture picture)
    {
        if (picture.Framebuffer != 0)
            R.Rlgl.UnloadFramebuffer(picture.Framebuffer);
        if (picture.Texture != 0)
            _gl?.DeleteTexture(picture.Texture);
        picture = default;
    }

    /// <summary>A kept picture: a framebuffer with one colour texture, no depth.</summary>
    private readonly record struct Picture(uint Framebuffer, uint Texture, int Width, int Height);

    private static float Area(PixelBox b) => (float)b.Width * b.Height;
}

/// <summary>How a frame's screen layers reached the window.</summary>
internal enum StillFrame
{
    /// <summary>Every call drawn on the window.</summary>
    Live,

    /// <summary>Nothing drawn: the window already showed the frame.</summary>
    Skipped,

    /// <summary>Drawn into the kept picture, then copied.</summary>
    Made,

    /// <summary>The kept picture copied, and only its changing rectangle drawn.</summary>
    Kept,
}

/// <summary>Whole window pixels, counted from the top left as the window's drawing calls count them.</summary>
internal readonly record struct PixelBox(int X, int Y, int Width, int Height)
{
    /// <summary>The pixels a rectangle (y up) touches, rounded outwards and kept inside the window.</summary>
    public static PixelBox Of(Rect r, int w, int h)
    {
        var x0 = Math.Clamp((int)MathF.Floor(r.xMin), 0, w);
        var x1 = Math.Clamp((int)MathF.Ceiling(r.xMax), 0, w);
        var y0 = Math.Clamp((int)MathF.Floor(h - r.yMax), 0, h);
        var y1 = Math.Clamp((int)MathF.Ceiling(h - r.yMin), 0, h);
        return new PixelBox(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
