namespace Engine.Raylib;

using R = Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>
/// The screen layer's shader for what the default one cannot do: grey textures, clip to a rounded or sprite-shaped
/// mask (in window pixels, y up, as gl_FragCoord counts), and grow text by an outline sampled around each glyph.
/// PERF: one variant for each mix of those features, built on first use: the software rasteriser runs both sides of a
/// branch for every pixel, so one shader for all paid the outline's 24 texture reads on every masked or greyed pixel.
/// </summary>
internal sealed class UiShader : IDisposable
{
    /// <summary>What a draw needs of the shader.</summary>
    [Flags]
    public enum Features
    {
        None = 0,
        Grey = 1,
        RoundedMask = 2,
        SpriteMask = 4,
        Outline = 8,

        /// <summary>With <see cref="Outline"/>: half its reads around each glyph texel, for the lowest graphics level.</summary>
        LightOutline = 16,
    }

    private const string Fragment = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float grey;
        uniform vec4 maskRect;
        uniform float maskRadius;
        uniform vec4 maskTurn;
        uniform vec4 maskUv;
        uniform sampler2D maskTexture;
        uniform vec4 outlineColor;
        uniform vec2 outlineStep;
        out vec4 finalColor;

        // PERF: twelve directions around each glyph texel, as constants; the software rasteriser pays dearly for trigonometry per pixel.
        const vec2 ring[12] = vec2[](
            vec2(1.0000000, 0.0000000), vec2(0.8660254, 0.5000000), vec2(0.5000000, 0.8660254),
            vec2(0.0000000, 1.0000000), vec2(-0.5000000, 0.8660254), vec2(-0.8660254, 0.5000000),
            vec2(-1.0000000, 0.0000000), vec2(-0.8660254, -0.5000000), vec2(-0.5000000, -0.8660254),
            vec2(-0.0000000, -1.0000000), vec2(0.5000000, -0.8660254), vec2(0.8660254, -0.5000000));

        vec2 unturned()
        {
            vec2 d = gl_FragCoord.xy - maskTurn.xy;
            return maskTurn.xy + vec2(d.x * maskTurn.z - d.y * maskTurn.w, d.x * maskTurn.w + d.y * maskTurn.z);
        }

        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
        #ifdef GREY
            float luma = dot(texel.rgb, vec3(0.299, 0.587, 0.114));
            texel.rgb = mix(texel.rgb, vec3(luma), grey);
        #endif
            vec4 c = texel * colDiffuse * fragColor;
        #ifdef OUTLINE
            float around = 0.0;
        #ifdef LIGHT_OUTLINE
            // Six directions on each ring, the outer ring's between the inner ring's.
            for (int i = 0; i < 12; i += 2)
            {
                around = max(around, texture(texture0, fragTexCoord + ring[i + 1] * outlineStep).a);
                around = max(around, texture(texture0, fragTexCoord + ring[i] * outlineStep * 0.5).a);
            }
        #else
            // The inner ring is half as long, so every second direction spaces its reads as the outer ring's.
            for (int i = 0; i < 12; i++)
                around = max(around, texture(texture0, fragTexCoord + ring[i] * outlineStep).a);
            for (int i = 0; i < 12; i += 2)
                around = max(around, texture(texture0, fragTexCoord + ring[i] * outlineStep * 0.5).a);
        #endif
            float shown = max(around * outlineColor.a, 0.0);
            float a = c.a + shown * (1.0 - c.a);
            vec3 rgb = a > 0.0 ? (c.rgb * c.a + outlineColor.rgb * shown * (1.0 - c.a)) / a : c.rgb;
            c = vec4(rgb, a);
        #endif
        #ifdef ROUNDED_MASK
            vec2 hs = maskRect.zw * 0.5;
            float r = clamp(maskRadius, 0.0, min(hs.x, hs.y));
            vec2 q = abs(unturned() - maskRect.xy - hs) - (hs - r);
            c.a *= clamp(0.5 - (length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r), 0.0, 1.0);
        #endif
        #ifdef SPRITE_MASK
            vec2 t = (unturned() - maskRect.xy) / maskRect.zw;
            vec2 uv = maskUv.xy + clamp(t, 0.0, 1.0) * maskUv.zw;
            float inside = step(0.0, t.x) * step(0.0, t.y) * step(t.x, 1.0) * step(t.y, 1.0);
            c.a *= inside * texture(maskTexture, vec2(uv.x, 1.0 - uv.y)).a;
        #endif
            finalColor = c;
        }
        """;

    private sealed class Variant(R.Shader shader)
    {
        public readonly R.Shader Shader = shader;
        public readonly int Grey = RL.GetShaderLocation(shader, "grey");
        public readonly int MaskRect = RL.GetShaderLocation(shader, "maskRect");
        public readonly int MaskRadius = RL.GetShaderLocation(shader, "maskRadius");
        public readonly int MaskTurn = RL.GetShaderLocation(shader, "maskTurn");
        public readonly int MaskUv = RL.GetShaderLocation(shader, "maskUv");
        public readonly int MaskTexture = RL.GetShaderLocation(shader, "maskTexture");
        public readonly int OutlineColor = RL.GetShaderLocation(shader, "outlineColor");
        public readonly int OutlineStep = RL.GetShaderLocation(shader, "outlineStep");
    }

    private readonly Variant?[] _variants = new Variant?[32];
    private readonly bool[] _failed = new bool[32];

    /// <summary>
    /// The features a draw in this state needs: a sprite mask or a rounded one, whichever is innermost, and an outline
    /// of every read or of half of them (<paramref name="fineOutline"/> false).
    /// </summary>
    public static Features Needed(float grey, MaskShape? mask, bool outline, bool fineOutline = true) =>
        (grey > 0f ? Features.Grey : Features.None)
        | (mask is null ? Features.None : mask.Value.Texture is null ? Features.RoundedMask : Features.SpriteMask)
        | (outline ? fineOutline ? Features.Outline : Features.Outline | Features.LightOutline : Features.None);

    /// <summary>
    /// Starts drawing through the variant for <paramref name="features"/> with its uniforms set; false (nothing
    /// started) when the GL could not build it, and the default shader then draws.
    /// </summary>
    public bool Begin(Features features, float grey, MaskShape? mask, R.Texture2D maskTexture, Color outline, System.Numerics.Vector2 outlineStep)
    {
        if (Get(features) is not { } v)
            return false;
        RL.BeginShaderMode(v.Shader);
        if ((features & Features.Grey) != 0)
            RL.SetShaderValue(v.Shader, v.Grey, grey, R.ShaderUniformDataType.Float);
        if ((features & Features.Outline) != 0)
        {
            RL.SetShaderValue(v.Shader, v.OutlineColor, new System.Numerics.Vector4(outline.r, outline.g, outline.b, outline.a), R.ShaderUniformDataType.Vec4);
            RL.SetShaderValue(v.Shader, v.OutlineStep, outlineStep, R.ShaderUniformDataType.Vec2);
        }
        if (mask is not { } m)
            return true;
        RL.SetShaderValue(v.Shader, v.MaskRect, new System.Numerics.Vector4(m.Rect.x, m.Rect.y, m.Rect.width, m.Rect.height), R.ShaderUniformDataType.Vec4);
        RL.SetShaderValue(v.Shader, v.MaskRadius, m.CornerRadius, R.ShaderUniformDataType.Float);
        var (sin, cos) = MathF.SinCos(-m.Degrees * Mathf.Deg2Rad);
        RL.SetShaderValue(v.Shader, v.MaskTurn, new System.Numerics.Vector4(m.Pivot.x, m.Pivot.y, cos, sin), R.ShaderUniformDataType.Vec4);
        RL.SetShaderValue(v.Shader, v.MaskUv, new System.Numerics.Vector4(m.Uv.x, m.Uv.y, m.Uv.width, m.Uv.height), R.ShaderUniformDataType.Vec4);
        if (m.Texture is null)
            return true;
        // Bound by hand on unit 1: rlgl forgets the samplers it binds after every batch, and a mask spans many.
        R.Rlgl.ActiveTextureSlot(1);
        R.Rlgl.EnableTexture(maskTexture.Id);
        R.Rlgl.ActiveTextureSlot(0);
        RL.SetShaderValue(v.Shader, v.MaskTexture, 1, R.ShaderUniformDataType.Int);
        return true;
    }

    public void Dispose()
    {
        foreach (var v in _variants)
        {
            if (v is not null)
                RL.UnloadShader(v.Shader);
        }
    }

    private Variant? Get(Features features)
    {
        var i = (int)features;
        if (_variants[i] is { } known || _failed[i])
            return _variants[i];
        var source = "#version 330\n"
            + ((features & Features.Grey) != 0 ? "#define GREY\n" : "")
            + ((features & Features.RoundedMask) != 0 ? "#define ROUNDED_MASK\n" : "")
            + ((features & Features.SpriteMask) != 0 ? "#define SPRITE_MASK\n" : "")
            + ((features & Features.Outline) != 0 ? "#define OUTLINE\n" : "")
            + ((features & Features.LightOutline) != 0 ? "#define LIGHT_OUTLINE\n" : "")
            + Fragment;
        var shader = RL.LoadShaderFromMemory(null, source);
        if (shader.Id == 0 || shader.Id == R.Rlgl.GetShaderIdDefault())
        {
            _failed[i] = true;
            Console.Error.WriteLine($"kestrivane: the screen shader for {features} did not build; those draws use the default shader");
            return null;
        }
        return _variants[i] = new Variant(shader);
    }
}
