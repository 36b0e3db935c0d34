namespace Engine.Raylib;

using R = Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>Screen drawing on Raylib: flips engine screen space (y up) to Raylib's (y down).</summary>
internal sealed class RaylibDraw2D(FontCache fonts, TextureCache textures) : IDraw2D, IDisposable
{
    private readonly Stack<Rect> _clips = new();
    private readonly List<MaskShape> _masks = [];
    private readonly UiShader _shader = new();
    private int _rotations;
    private float _grey;
    private bool _shaderOn;
    private PixelBox? _limit;
    // Texts are handed to Raylib every frame: encoded into one kept buffer rather than a native copy a call.
    private byte[] _utf8 = new byte[256];

    public float Greyscale
    {
        get => _grey;
        set
        {
            if (_grey == value)
                return;
            _grey = value;
            ApplyShader(default, System.Numerics.Vector2.Zero);
        }
    }

    public void PushRotation(Vector2 pivot, float degrees)
    {
        var p = Convert.ScreenPoint(pivot, Height);
        R.Rlgl.PushMatrix();
        R.Rlgl.Translatef(p.X, p.Y, 0f);
        R.Rlgl.Rotatef(-degrees, 0f, 0f, 1f);
        R.Rlgl.Translatef(-p.X, -p.Y, 0f);
        _rotations++;
    }

    public void PopRotation()
    {
        if (_rotations == 0)
            throw new InvalidOperationException("PopRotation without a matching PushRotation");
        _rotations--;
        R.Rlgl.PopMatrix();
    }

    public void PushMask(in MaskShape mask)
    {
        _masks.Add(mask);
        ApplyShader(default, System.Numerics.Vector2.Zero);
    }

    public void PopMask()
    {
        if (_masks.Count == 0)
            throw new InvalidOperationException("PopMask without a matching PushMask");
        _masks.RemoveAt(_masks.Count - 1);
        ApplyShader(default, System.Numerics.Vector2.Zero);
    }

    public void Dispose() => _shader.Dispose();

    // The default shader is cheapest; the screen shader runs only while something needs it. Uniforms change between batches.
    private void ApplyShader(Color outline, System.Numerics.Vector2 outlineStep)
    {
        MaskShape? mask = _masks.Count > 0 ? _masks[^1] : null;
        var features = UiShader.Needed(_grey, mask, outlineStep.X > 0f, EngineHost.CurrentOrNull?.Quality.FineTextOutlines ?? true);
        if (features == UiShader.Features.None && !_shaderOn)
            return;
        R.Rlgl.DrawRenderBatchActive();
        var on = features != UiShader.Features.None
            && _shader.Begin(features, _grey, mask, mask?.Texture is { } t ? textures.Get(t) : default, outline, outlineStep);
        if (!on && _shaderOn)
            RL.EndShaderMode();
        _shaderOn = on;
    }

    public int Width => RL.GetScreenWidth();
    public int Height => RL.GetScreenHeight();

    public void FillRect(Rect rect, Color color, float cornerRadius = 0f)
    {
        var r = Convert.ScreenRect(rect, Height);
        if (cornerRadius <= 0.5f)
            RL.DrawRectangleRec(r, Convert.Colour(color));
        else
            RL.DrawRectangleRounded(r, Roundness(rect, cornerRadius), CornerArcs.Segments(CornerRadiusOf(rect, cornerRadius)), Convert.Colour(color));
    }

    public void StrokeRect(Rect rect, Color color, float thickness, float cornerRadius = 0f)
    {
        var r = Convert.ScreenRect(rect, Height);
        if (cornerRadius <= 0.5f)
            RL.DrawRectangleLinesEx(r, thickness, Convert.Colour(color));
        else
            RL.DrawRectangleRoundedLinesEx(r, Roundness(rect, cornerRadius), CornerArcs.Segments(CornerRadiusOf(rect, cornerRadius)), thickness, Convert.Colour(color));
    }

    public void DrawTexture(Engine.Texture2D texture, Rect rect, Rect uv, Color tint)
    {
        var gpu = textures.Get(texture);
        // Render targets keep their bottom row first, so their picture is read upside up by a negative height.
        var source = textures.IsTarget(texture)
            ? new R.Rectangle(uv.x * texture.width, uv.yMin * texture.height, uv.width * texture.width, -uv.height * texture.height)
            : new R.Rectangle(uv.x * texture.width, (1f - uv.yMax) * texture.height, uv.width * texture.width, uv.height * texture.height);
        RL.DrawTexturePro(gpu, source, Convert.ScreenRect(rect, Height), System.Numerics.Vector2.Zero, 0f, Convert.Colour(tint));
    }

    public void DrawTriangle(Engine.Texture2D? texture, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color tint)
    {
        var h = Height;
        var pa = Convert.ScreenPoint(a, h);
        var pb = Convert.ScreenPoint(b, h);
        var pc = Convert.ScreenPoint(c, h);
        // Raylib wants counter-clockwise triangles on screen (y down).
        if ((pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X) > 0f)
        {
            (pb, pc) = (pc, pb);
            (uvB, uvC) = (uvC, uvB);
        }
        var gpu = texture is null ? textures.White : textures.Get(texture);
        var colour = Convert.Colour(tint);
        // A quad with its last corner doubled: rlgl starts a triangle batch on its default texture, so textured triangles go as quads.
        R.Rlgl.SetTexture(gpu.Id);
        R.Rlgl.Begin(R.DrawMode.Quads);
        R.Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Vertex(pa, uvA);
        Vertex(pb, uvB);
        Vertex(pc, uvC);
        Vertex(pc, uvC);
        R.Rlgl.End();
        R.Rlgl.SetTexture(0);
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        RL.DrawLineEx(Convert.ScreenPoint(from, Height), Convert.ScreenPoint(to, Height), thickness, Convert.Colour(color));

    public void FillCircle(Vector2 centre, float radius, Color color) =>
        RL.DrawCircleV(Convert.ScreenPoint(centre, Height), radius, Convert.Colour(color));

    public void DrawText(Font? font, string text, float size, Vector2 topLeft, Color color, in TextEffects effects = default)
    {
        if (text.Length == 0)
            return;
        var f = fonts.Get(font, size);
        var at = Convert.ScreenPoint(topLeft, Height);
        var outline = effects.HasOutline ? OutlineStep(f, size, effects.OutlineWidth) : System.Numerics.Vector2.Zero;
        if (effects.HasShadow)
        {
            var offset = new System.Numerics.Vector2(effects.ShadowOffset.x, -effects.ShadowOffset.y);
            if (outline.X > 0f)
                ApplyShader(effects.ShadowColor, outline);
            DrawEncoded(f, text, at + offset, size, Convert.Colour(effects.ShadowColor));
        }
        if (outline.X > 0f)
            ApplyShader(effects.OutlineColor, outline);
        DrawEncoded(f, text, at, size, Convert.Colour(color));
        if (outline.X > 0f)
            ApplyShader(default, System.Numerics.Vector2.Zero);
    }

    // An outline in atlas texels, at most the padding kept around each glyph (the quad drawn reaches no further).
    private static System.Numerics.Vector2 OutlineStep(R.Font f, float size, float widthPixels)
    {
        var texels = MathF.Min(widthPixels * f.BaseSize / MathF.Max(1f, size), MathF.Max(1, f.GlyphPadding));
        return new System.Numerics.Vector2(texels / MathF.Max(1, f.Texture.Width), texels / MathF.Max(1, f.Texture.Height));
    }

    public Vector2 MeasureText(Font? font, string text, float size)
    {
        if (text.Length == 0)
            return new Vector2(0f, size);
        var f = fonts.Get(font, size);
        System.Numerics.Vector2 m;
        unsafe
        {
            fixed (byte* bytes = Encoded(text))
                m = RL.MeasureTextEx(f, (sbyte*)bytes, size, 0f);
        }
        return new Vector2(m.X, m.Y);
    }

    private unsafe void DrawEncoded(R.Font f, string text, System.Numerics.Vector2 at, float size, R.Color colour)
    {
        fixed (byte* bytes = Encoded(text))
            RL.DrawTextEx(f, (sbyte*)bytes, at, size, 0f, colour);
    }

    // The text as the zero-ended UTF-8 Raylib reads, in the kept buffer (valid until the next call).
    private byte[] Encoded(string text)
    {
        var needed = System.Text.Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < needed)
            _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        var length = System.Text.Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[length] = 0;
        return _utf8;
    }

    public void PushClip(Rect rect)
    {
        var clip = _clips.Count > 0 ? _clips.Peek().Intersect(rect) : rect;
        _clips.Push(clip);
        Apply(clip);
    }

    public void PopClip()
    {
        if (_clips.Count == 0)
            throw new InvalidOperationException("PopClip without a matching PushClip");
        _clips.Pop();
        RL.EndScissorMode();
        if (_clips.Count > 0)
            Apply(_clips.Peek());
        else if (_limit is { } limit)
            RL.BeginScissorMode(limit.X, limit.Y, limit.Width, limit.Height);
    }

    /// <summary>Draws nothing outside the box (window pixels from the top left) until <see cref="Reset"/>; clips pushed meanwhile are cut to it.</summary>
    public void LimitTo(int x, int y, int width, int height)
    {
        _limit = new PixelBox(x, y, width, height);
        if (_clips.Count > 0)
            Apply(_clips.Peek());
        else
            RL.BeginScissorMode(x, y, width, height);
    }

    /// <summary>Runs <paramref name="action"/> (a framebuffer copy) with the clip of the draws around it lifted.</summary>
    public void WithoutClip(Action action)
    {
        R.Rlgl.DrawRenderBatchActive();
        var clipped = _clips.Count > 0 || _limit is not null;
        if (clipped)
            R.Rlgl.DisableScissorTest();
        action();
        if (clipped)
            R.Rlgl.EnableScissorTest();
    }

    /// <summary>Ends any clip left open by a layer that failed half way, and any limit.</summary>
    public void Reset()
    {
        // Between layers, where nothing is clipped: the time a font atlas made ahead goes up to the window.
        fonts.Reach(RL.GetScreenWidth(), RL.GetScreenHeight());
        fonts.UploadOneReady();
        if (_clips.Count > 0 || _limit is not null)
            RL.EndScissorMode();
        _limit = null;
        _clips.Clear();
        for (; _rotations > 0; _rotations--)
            R.Rlgl.PopMatrix();
        _masks.Clear();
        _grey = 0f;
        ApplyShader(default, System.Numerics.Vector2.Zero);
    }

    private void Apply(Rect clip)
    {
        var r = Convert.ScreenRect(clip, Height);
        var (x, y, w, h) = ((int)r.X, (int)r.Y, Math.Max(0, (int)r.Width), Math.Max(0, (int)r.Height));
        if (_limit is { } l)
        {
            // The same pixels as the clip alone, less those outside the limit.
            var (x1, y1) = (Math.Min(x + w, l.X + l.Width), Math.Min(y + h, l.Y + l.Height));
            (x, y) = (Math.Max(x, l.X), Math.Max(y, l.Y));
            (w, h) = (Math.Max(0, x1 - x), Math.Max(0, y1 - y));
        }
        RL.BeginScissorMode(x, y, w, h);
    }

    private static void Vertex(System.Numerics.Vector2 p, Vector2 uv)
    {
        R.Rlgl.TexCoord2f(uv.x, 1f - uv.y);
        R.Rlgl.Vertex2f(p.X, p.Y);
    }

    private static float CornerRadiusOf(Rect rect, float radius) => Math.Min(radius, Math.Min(rect.width, rect.height) / 2f);

    private static float Roundness(Rect rect, float radius) => Mathf.Clamp01(radius * 2f / Math.Max(1f, Math.Min(rect.width, rect.height)));
}
