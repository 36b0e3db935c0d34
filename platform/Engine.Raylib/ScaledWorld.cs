namespace Engine.Raylib;

using R = Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>
/// Draws the 3D world into a picture smaller than the window, then stretches it over the whole window, each picture
/// pixel becoming a block of the window's; the screen layers are drawn after it at the window's own size. PERF: the
/// lowest graphics level's world costs the software rasteriser a quarter of the pixels at half the size, and the
/// stretch reads one texel a pixel: filtering four cost the software rasteriser as much as the whole world. Both
/// pictures keep the window's byte order (where the GL gives the calls for it), the stretched one turned over and
/// without a depth buffer: see <see cref="End"/>.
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
    private uint _pictureDepth;
    private R.RenderTexture2D _stretched;
    private R.Shader _stretch;
    private bool _stretchTried;
    private GlCalls? _gl;
    private bool _glTried;

    /// <summary>Sends what follows into the picture, <paramref name="scale"/> of the window's size; returns that size.</summary>
    public (int Width, int Height) Begin(int width, int height, float scale)
    {
        var w = Math.Max(1, (int)MathF.Round(width * scale));
        var h = Math.Max(1, (int)MathF.Round(height * scale));
        if (_picture.Id == 0 || _picture.Texture.Width != w || _picture.Texture.Height != h)
        {
            UnloadPicture();
            _picture = Gl() is { } gl ? WindowOrderPicture(gl, w, h) : default;
            if (_picture.Id == 0)
            {
                _picture = RL.LoadRenderTexture(w, h);
                RL.SetTextureFilter(_picture.Texture, R.TextureFilter.Point);
                RL.SetTextureWrap(_picture.Texture, R.TextureWrap.Clamp);
            }
        }
        RL.BeginTextureMode(_picture);
        return (w, h);
    }

    /// <summary>Back to the screen, and the picture stretched over all of it.</summary>
    public void End(int width, int height)
    {
        RL.EndTextureMode();
        var w = _picture.Texture.Width;
        var h = _picture.Texture.Height;
        // PERF: the software rasteriser has a fast path for drawing a picture in the window's byte order unfiltered,
        // which it takes only into a target without a depth buffer (the window has one). The stretch goes into such a
        // target of the window's size, turned over, and from there to the window as plain rows: about a sixth less of
        // its processor time, the same pixels.
        var turned = _pictureDepth != 0;
        if (turned)
            RL.BeginTextureMode(Stretched(width, height));
        // The picture covers the screen: nothing under it needs reading, so no blending.
        R.Rlgl.DisableColorBlend();
        var shader = StretchShader();
        if (shader is { } plain)
            RL.BeginShaderMode(plain);
        // Targets keep their rows bottom up: a negative source height shows them upright, a positive one turned over.
        RL.DrawTexturePro(_picture.Texture, new R.Rectangle(0f, 0f, w, turned ? h : -h), new R.Rectangle(0f, 0f, width, height), System.Numerics.Vector2.Zero, 0f, R.Color.White);
        R.Rlgl.DrawRenderBatchActive();
        if (shader is not null)
            RL.EndShaderMode();
        R.Rlgl.EnableColorBlend();
        if (!turned)
            return;
        RL.EndTextureMode();
        _gl!.CopyTurned(_stretched.Id, 0, 0, 0, width, height, height);
    }

    private GlCalls? Gl()
    {
        if (!_glTried)
        {
            _glTried = true;
            _gl = GlCalls.TryLoad();
        }
        return _gl;
    }

    // The world's picture in the window's byte order, with a depth buffer of its own; none where the GL refuses it.
    private R.RenderTexture2D WindowOrderPicture(GlCalls gl, int w, int h)
    {
        var target = NewTarget(gl, w, h);
        _pictureDepth = R.Rlgl.LoadTextureDepth(w, h, true);
        R.Rlgl.FramebufferAttach(target.Id, _pictureDepth, R.FramebufferAttachType.Depth, R.FramebufferAttachTextureType.Renderbuffer, 0);
        if (R.Rlgl.FramebufferComplete(target.Id))
            return target;
        // Unloading a framebuffer deletes its depth buffer too.
        UnloadTarget(gl, target);
        _pictureDepth = 0;
        return default;
    }

    private R.RenderTexture2D Stretched(int width, int height)
    {
        if (_stretched.Id == 0 || _stretched.Texture.Width != width || _stretched.Texture.Height != height)
        {
            UnloadTarget(_gl!, _stretched);
            _stretched = NewTarget(_gl!, width, height);
        }
        return _stretched;
    }

    // A framebuffer with one colour texture in the window's byte order (rlgl's own targets are RGBA).
    private static R.RenderTexture2D NewTarget(GlCalls gl, int w, int h)
    {
        var texture = gl.NewWindowOrderTexture(w, h);
        var framebuffer = R.Rlgl.LoadFramebuffer();
        R.Rlgl.FramebufferAttach(framebuffer, texture, R.FramebufferAttachType.ColorChannel0, R.FramebufferAttachTextureType.Texture2D, 0);
        return new R.RenderTexture2D
        {
            Id = framebuffer,
            Texture = new R.Texture2D { Id = texture, Width = w, Height = h, Mipmaps = 1, Format = R.PixelFormat.UncompressedR8G8B8A8 },
        };
    }

    private static void UnloadTarget(GlCalls gl, R.RenderTexture2D target)
    {
        if (target.Id != 0)
            R.Rlgl.UnloadFramebuffer(target.Id);
        if (target.Texture.Id != 0)
            gl.DeleteTexture(target.Texture.Id);
    }

    private void UnloadPicture()
    {
        if (_picture.Id == 0)
            return;
        if (_pictureDepth == 0)
            RL.UnloadRenderTexture(_picture);
        else
            UnloadTarget(_gl!, _picture);
        _picture = default;
        _pictureDepth = 0;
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
        UnloadPicture();
        if (_gl is not null)
            UnloadTarget(_gl, _stretched);
        _stretched = default;
        if (_stretch.Id != 0)
            RL.UnloadShader(_stretch);
        _stretch = default;
    }
}
