namespace Engine.Raylib;

using R = Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>
/// Draws the 3D world into a picture smaller than the window, then stretches it over the whole window, each picture
/// pixel becoming a block of the window's; the screen layers are drawn after it at the window's own size. PERF: the
/// lowest graphics level's world costs the software rasteriser a quarter of the pixels at half the size, and the
/// stretch reads one texel a pixel: filtering four cost the software rasteriser as much as the whole world.
/// Where the processor draws, the picture is stretched by <see cref="ProcessorStretch"/> instead, the same pixels.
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
    // Window pixels a picture pixel covers each way.
    private int _block = 1;
    private ProcessorStretch? _processor;
    private bool _processorTried;
    private bool _byProcessor;

    /// <summary>
    /// Sends what follows into the picture, <paramref name="scale"/> (a whole fraction: a half, a third, …) of the
    /// window's size, rounded up to whole pixels; returns that size. The processor stretches it when
    /// <paramref name="byProcessor"/> and the GL offers the calls it needs.
    /// </summary>
    public (int Width, int Height) Begin(int width, int height, float scale, bool byProcessor = false)
    {
        _block = Math.Max(1, (int)MathF.Round(1f / scale));
        var w = Math.Max(1, (width + _block - 1) / _block);
        var h = Math.Max(1, (height + _block - 1) / _block);
        if (byProcessor && !_processorTried)
        {
            _processorTried = true;
            _processor = ProcessorStretch.TryCreate();
        }
        _byProcessor = byProcessor && _processor is not null;
        if (_byProcessor)
        {
            RL.BeginTextureMode(_processor!.Picture(w, h, _block, width, height));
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
        if (_byProcessor)
        {
            _processor!.Stretch();
            return;
        }
        var w = _picture.Texture.Width;
        var h = _picture.Texture.Height;
        // Each picture pixel stays a whole block (3 by 3 at a third): a window a block does not divide gets the
        // picture a little past its edge (1281 columns for 1280 at a third) rather than uneven blocks.
        (width, height) = (Math.Max(width, w * _block), Math.Max(height, h * _block));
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
        _processor = null;
    }
}
