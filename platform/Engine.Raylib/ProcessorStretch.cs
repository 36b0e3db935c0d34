namespace Engine.Raylib;

using R = Raylib_cs;

/// <summary>
/// The low level's stretch done by the processor: the world's picture read back in the window's byte order, each
/// pixel repeated over its block in a window-sized copy, and that copied onto the window. The window-sized picture is
/// kept upside down and copied turned over, which the software rasteriser does as a plain copy of rows (its window
/// counts rows from the top). PERF: a full window drawn through the software rasteriser, even with the plainest
/// shader, was its dearest pass of the level's frame (about 7 ms of processor time at 1280×720, 11 at 1920×1080);
/// the read, the repeat and the two copies of rows cost a fraction of that. Every pixel is the one the drawn stretch gives.
/// </summary>
internal sealed class ProcessorStretch : IDisposable
{
    private readonly GlCalls _gl;
    private R.RenderTexture2D _picture;
    private uint _windowTexture;
    private uint _windowFramebuffer;
    private int _width;
    private int _height;
    private int _block = 1;
    private uint[] _read = [];
    private uint[] _stretched = [];

    private const int Bands = 4;
    private readonly Band[] _bands = new Band[Bands];
    private readonly CountdownEvent _bandsLeft = new(0);

    private ProcessorStretch(GlCalls gl)
    {
        _gl = gl;
        for (var band = 0; band < Bands; band++)
            _bands[band] = new Band(this, band);
    }

    private sealed class Band(ProcessorStretch owner, int index) : IThreadPoolWorkItem
    {
        public void Execute()
        {
            try
            {
                owner.EnlargeBand(index);
            }
            finally
            {
                owner._bandsLeft.Signal();
            }
        }
    }

    private void EnlargeBand(int band)
    {
        var (w, h) = (_picture.Texture.Width, _picture.Texture.Height);
        var (from, to) = (h * band / Bands, h * (band + 1) / Bands);
        // Picture rows count from the bottom, so the band's window rows start at its top picture row.
        var top = (h - to) * _block;
        var rows = Math.Min(_height, (h - from) * _block) - top;
        if (rows <= 0)
            return;
        Enlarge(_read.AsSpan(from * w, (to - from) * w), w, to - from, _stretched.AsSpan(top * _width, rows * _width), _width, rows, _block);
    }

    public static ProcessorStretch? TryCreate() => GlCalls.TryLoad() is { } gl ? new ProcessorStretch(gl) : null;

    /// <summary>
    /// The picture the world is drawn into, <paramref name="w"/> × <paramref name="h"/>, each of its pixels a block of
    /// <paramref name="block"/> × <paramref name="block"/> of a window of <paramref name="width"/> × <paramref name="height"/>.
    /// </summary>
    public R.RenderTexture2D Picture(int w, int h, int block, int width, int height)
    {
        _block = block;
        if (_picture.Id == 0 || _picture.Texture.Width != w || _picture.Texture.Height != h)
        {
            UnloadPicture();
            var colour = _gl.NewWindowOrderTexture(w, h);
            var framebuffer = R.Rlgl.LoadFramebuffer();
            R.Rlgl.FramebufferAttach(framebuffer, colour, R.FramebufferAttachType.ColorChannel0, R.FramebufferAttachTextureType.Texture2D, 0);
            // The depth a render texture of the library gets, so the world is drawn exactly as into one.
            var depth = R.Rlgl.LoadTextureDepth(w, h, true);
            R.Rlgl.FramebufferAttach(framebuffer, depth, R.FramebufferAttachType.Depth, R.FramebufferAttachTextureType.Renderbuffer, 0);
            _picture = new R.RenderTexture2D
            {
                Id = framebuffer,
                Texture = new R.Texture2D { Id = colour, Width = w, Height = h, Mipmaps = 1, Format = R.PixelFormat.UncompressedR8G8B8A8 },
                Depth = new R.Texture2D { Id = depth, Width = w, Height = h, Mipmaps = 1 },
            };
            _read = new uint[w * h];
        }
        if (_windowFramebuffer == 0 || _width != width || _height != height)
        {
            UnloadWindowPicture();
            _windowTexture = _gl.NewWindowOrderTexture(width, height);
            _windowFramebuffer = R.Rlgl.LoadFramebuffer();
            R.Rlgl.FramebufferAttach(_windowFramebuffer, _windowTexture, R.FramebufferAttachType.ColorChannel0, R.FramebufferAttachTextureType.Texture2D, 0);
            (_width, _height) = (width, height);
            _stretched = new uint[width * height];
        }
        return _picture;
    }

    /// <summary>The picture drawn (and the library's batch flushed), stretched over the window.</summary>
    public void Stretch()
    {
        var (w, h) = (_picture.Texture.Width, _picture.Texture.Height);
        _gl.Read(_picture.Id, w, h, _read);
        // PERF: the game's thread waits for this; bands of whole blocks of rows are repeated side by side, the first by
        // the game's thread itself, through kept work items that allocate nothing a frame.
        _bandsLeft.Reset(Bands - 1);
        for (var band = 1; band < Bands; band++)
            ThreadPool.UnsafeQueueUserWorkItem(_bands[band], preferLocal: false);
        EnlargeBand(0);
        _bandsLeft.Wait();
        _gl.Write(_windowTexture, _width, _height, _stretched);
        _gl.CopyTurned(_windowFramebuffer, 0, 0, 0, _width, _height, _height);
    }

    /// <summary>
    /// Repeats each pixel of <paramref name="from"/> (<paramref name="w"/> × <paramref name="h"/>, rows from the bottom)
    /// over its block of <paramref name="block"/> × <paramref name="block"/> pixels of <paramref name="to"/> (rows from the
    /// top), the picture's top left at the window's: the blocks past the window's right and bottom edges are cut off.
    /// </summary>
    internal static void Enlarge(ReadOnlySpan<uint> from, int w, int h, Span<uint> to, int width, int height, int block)
    {
        for (var row = 0; row < height; row += block)
        {
            var line = to.Slice(row * width, width);
            var pixels = from.Slice((h - 1 - row / block) * w, w);
            var x = 0;
            for (var sx = 0; sx < pixels.Length && x < width; sx++)
            {
                var p = pixels[sx];
                for (var k = 0; k < block && x < width; k++)
                    line[x++] = p;
            }
            // The block's other rows are the same row: copies of rows, not pixels.
            for (var r = 1; r < block && row + r < height; r++)
                line.CopyTo(to.Slice((row + r) * width, width));
        }
    }

    public void Dispose()
    {
        UnloadPicture();
        UnloadWindowPicture();
        _bandsLeft.Dispose();
    }

    private void UnloadPicture()
    {
        // Unloading a framebuffer also unloads its depth.
        if (_picture.Id != 0)
            R.Rlgl.UnloadFramebuffer(_picture.Id);
        if (_picture.Texture.Id != 0)
            _gl.DeleteTexture(_picture.Texture.Id);
        _picture = default;
    }

    private void UnloadWindowPicture()
    {
        if (_windowFramebuffer != 0)
            R.Rlgl.UnloadFramebuffer(_windowFramebuffer);
        if (_windowTexture != 0)
            _gl.DeleteTexture(_windowTexture);
        (_windowFramebuffer, _windowTexture) = (0, 0);
    }
}
