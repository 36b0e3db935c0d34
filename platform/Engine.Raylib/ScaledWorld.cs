namespace Engine.Raylib;

using System.Runtime.InteropServices;

using R = Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>
/// Draws the 3D world into a picture smaller than the window, then stretches it over the whole window, each picture
/// pixel becoming a block of the window's; the screen layers are drawn after it at the window's own size. PERF: the
/// lowest graphics level's world costs the software rasteriser a quarter of the pixels at half the size, and the
/// stretch reads one texel a pixel: filtering four cost the software rasteriser as much as the whole world.
/// Where the processor draws, the picture is read back and stretched by the game's own thread, then copied to the
/// window in one move (<see cref="ProcessorStretch"/>): a full window drawn through the software rasteriser, even with
/// the plainest shader, cost about a third of the level's frame; the copy costs about one memory copy of the window,
/// and every pixel is the one the drawn stretch gives.
/// </summary>
internal sealed class ScaledWorld : IDisposable
{
    // PERF: the stretch is a full window of filtered reads, the dearest pass of a battle frame at this level; the
    // default shader's two multiplications by white cost the software rasteriser about a sixth of it and change no
    // pixel (a value times 1.0 is itself).
    private const string Stretch = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;

        void main()
        {
            finalColor = texture(texture0, fragTexCoord);
        }
        """;

    private R.RenderTexture2D _picture;
    private R.Shader _stretch;
    private bool _stretchTried;
    private ProcessorStretch? _processor;
    private bool _processorTried;
    private bool _byProcessor;

    /// <summary>
    /// Sends what follows into the picture, <paramref name="scale"/> of the window's size; returns that size. The
    /// processor stretches it when <paramref name="byProcessor"/> and the GL offers the calls it needs.
    /// </summary>
    public (int Width, int Height) Begin(int width, int height, float scale, bool byProcessor)
    {
        var w = Math.Max(1, (int)MathF.Round(width * scale));
        var h = Math.Max(1, (int)MathF.Round(height * scale));
        if (byProcessor && !_processorTried)
        {
            _processorTried = true;
            _processor = ProcessorStretch.TryCreate();
        }
        _byProcessor = byProcessor && _processor is not null;
        if (_byProcessor && _processor is { } processor)
        {
            RL.BeginTextureMode(processor.Picture(w, h, width, height));
            return (w, h);
        }
        if (_picture.Id == 0 || _picture.Texture.Width != w || _picture.Texture.Height != h)
        {
            if (_picture.Id != 0)
                RL.UnloadRenderTexture(_picture);
            _picture = RL.LoadRenderTexture(w, h);
            RL.SetTextureFilter(_picture.Texture, R.TextureFilter.Point);
            RL.SetTextureWrap(_picture.Texture, R.TextureWrap.Clamp);
        }
        RL.BeginTextureMode(_picture);
        return (w, h);
    }

    /// <summary>Back to the screen, and the picture stretched over all of it.</summary>
    public void End(int width, int height)
    {
        RL.EndTextureMode();
        if (_byProcessor && _processor is { } processor)
        {
            processor.Stretch();
            return;
        }
        var w = _picture.Texture.Width;
        var h = _picture.Texture.Height;
        // The picture covers the screen: nothing under it needs reading, so no blending.
        R.Rlgl.DisableColorBlend();
        // Targets keep their rows bottom up: a negative source height shows them upright.
        var shader = StretchShader();
        if (shader is { } plain)
            RL.BeginShaderMode(plain);
        RL.DrawTexturePro(_picture.Texture, new R.Rectangle(0f, 0f, w, -h), new R.Rectangle(0f, 0f, width, height), System.Numerics.Vector2.Zero, 0f, R.Color.White);
        R.Rlgl.DrawRenderBatchActive();
        if (shader is not null)
            RL.EndShaderMode();
        R.Rlgl.EnableColorBlend();
    }

    // Built on first use; where the GL cannot build it the default shader stretches the same picture.
    private R.Shader? StretchShader()
    {
        if (!_stretchTried)
        {
            _stretchTried = true;
            var shader = RL.LoadShaderFromMemory(null, Stretch);
            if (shader.Id != 0 && shader.Id != R.Rlgl.GetShaderIdDefault())
                _stretch = shader;
        }
        return _stretch.Id != 0 ? _stretch : null;
    }

    public void Dispose()
    {
        if (_picture.Id != 0)
            RL.UnloadRenderTexture(_picture);
        _picture = default;
        if (_stretch.Id != 0)
            RL.UnloadShader(_stretch);
        _stretch = default;
        _processor?.Dispose();
    }
}

/// <summary>
/// The stretch done by the processor: the picture read back in the window's byte order, each pixel repeated over its
/// block in a window-sized copy, and that copied onto the window. The window-sized picture is kept upside down and
/// copied flipped, which the software rasteriser turns into a plain copy of rows (its window counts rows from the top).
/// </summary>
internal sealed class ProcessorStretch : IDisposable
{
    private readonly GlCalls _gl;
    private R.RenderTexture2D _picture;
    private uint _windowTexture;
    private uint _windowFramebuffer;
    private int _width;
    private int _height;
    private uint[] _read = [];
    private uint[] _stretched = [];
    private int[] _columns = [];

    private ProcessorStretch(GlCalls gl) => _gl = gl;

    public static ProcessorStretch? TryCreate() => GlCalls.TryLoad() is { } gl ? new ProcessorStretch(gl) : null;

    /// <summary>The picture the world is drawn into, <paramref name="w"/> × <paramref name="h"/>, for a window of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public R.RenderTexture2D Picture(int w, int h, int width, int height)
    {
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
            _columns = new int[width];
        }
        Columns(w, _columns);
        return _picture;
    }

    /// <summary>The picture drawn (and the library's batch flushed), stretched over the window.</summary>
    public void Stretch()
    {
        var (w, h) = (_picture.Texture.Width, _picture.Texture.Height);
        _gl.Read(_picture.Id, w, h, _read);
        Enlarge(_read, w, h, _stretched, _width, _height, _columns);
        _gl.Write(_windowTexture, _width, _height, _stretched);
        _gl.CopyTurned(_windowFramebuffer, 0, 0, 0, _width, _height, _height);
    }

    /// <summary>The picture column each window column shows: the one its pixels' centres fall in, as a nearest read gives.</summary>
    internal static void Columns(int w, Span<int> columns)
    {
        for (var x = 0; x < columns.Length; x++)
            columns[x] = (int)((2L * x + 1) * w / (2L * columns.Length));
    }

    /// <summary>
    /// Repeats each pixel of <paramref name="from"/> (rows from the bottom) over its block of <paramref name="to"/>
    /// (rows from the top): the window pixel whose centre lies in a picture pixel takes its colour.
    /// </summary>
    internal static void Enlarge(ReadOnlySpan<uint> from, int w, int h, Span<uint> to, int width, int height, ReadOnlySpan<int> columns)
    {
        var last = -1;
        for (var row = 0; row < height; row++)
        {
            var line = to.Slice(row * width, width);
            var source = (int)((2L * (height - 1 - row) + 1) * h / (2L * height));
            if (source == last)
            {
                to.Slice((row - 1) * width, width).CopyTo(line);
                continue;
            }
            last = source;
            var pixels = from.Slice(source * w, w);
            if (width == 2 * w)
            {
                // Two window pixels a picture pixel: written as pairs.
                var pairs = MemoryMarshal.Cast<uint, ulong>(line);
                for (var x = 0; x < pixels.Length; x++)
                    pairs[x] = pixels[x] * 0x1_0000_0001UL;
            }
            else
            {
                for (var x = 0; x < line.Length; x++)
                    line[x] = pixels[columns[x]];
            }
        }
    }

    public void Dispose()
    {
        UnloadPicture();
        UnloadWindowPicture();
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
