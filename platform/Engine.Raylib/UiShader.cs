namespace Engine.Raylib;

using R = Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>
/// The screen layer's shader for what the default one cannot do: grey textures, clip to a rounded or sprite-shaped
/// mask (in window pixels, y up, as gl_FragCoord counts), and grow text by an outline sampled around each glyph.
/// </summary>
internal sealed class UiShader : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float grey;
        uniform int maskMode;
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

        float roundedBox(vec2 p)
        {
            vec2 hs = maskRect.zw * 0.5;
            float r = clamp(maskRadius, 0.0, min(hs.x, hs.y));
            vec2 q = abs(p - maskRect.xy - hs) - (hs - r);
            return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
        }

        float maskCover()
        {
            vec2 d = gl_FragCoord.xy - maskTurn.xy;
            vec2 p = maskTurn.xy + vec2(d.x * maskTurn.z - d.y * maskTurn.w, d.x * maskTurn.w + d.y * maskTurn.z);
            if (maskMode == 1)
                return clamp(0.5 - roundedBox(p), 0.0, 1.0);
            vec2 t = (p - maskRect.xy) / maskRect.zw;
            if (t.x < 0.0 || t.y < 0.0 || t.x > 1.0 || t.y > 1.0)
                return 0.0;
            vec2 uv = maskUv.xy + t * maskUv.zw;
            return texture(maskTexture, vec2(uv.x, 1.0 - uv.y)).a;
        }

        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            float luma = dot(texel.rgb, vec3(0.299, 0.587, 0.114));
            texel.rgb = mix(texel.rgb, vec3(luma), grey);
            vec4 c = texel * colDiffuse * fragColor;
            if (outlineStep.x > 0.0)
            {
                float around = 0.0;
                for (int i = 0; i < 12; i++)
                {
                    vec2 o = ring[i] * outlineStep;
                    around = max(around, texture(texture0, fragTexCoord + o).a);
                    around = max(around, texture(texture0, fragTexCoord + o * 0.5).a);
                }
                float ring = max(around * outlineColor.a, 0.0);
                float a = c.a + ring * (1.0 - c.a);
                vec3 rgb = a > 0.0 ? (c.rgb * c.a + outlineColor.rgb * ring * (1.0 - c.a)) / a : c.rgb;
                c = vec4(rgb, a);
            }
            if (maskMode != 0)
                c.a *= maskCover();
            finalColor = c;
        }
        """;

    private readonly int _grey, _maskMode, _maskRect, _maskRadius, _maskTurn, _maskUv, _maskTexture, _outlineColor, _outlineStep;

    public UiShader()
    {
        Shader = RL.LoadShaderFromMemory(null, Fragment);
        _grey = RL.GetShaderLocation(Shader, "grey");
        _maskMode = RL.GetShaderLocation(Shader, "maskMode");
        _maskRect = RL.GetShaderLocation(Shader, "maskRect");
        _maskRadius = RL.GetShaderLocation(Shader, "maskRadius");
        _maskTurn = RL.GetShaderLocation(Shader, "maskTurn");
        _maskUv = RL.GetShaderLocation(Shader, "maskUv");
        _maskTexture = RL.GetShaderLocation(Shader, "maskTexture");
        _outlineColor = RL.GetShaderLocation(Shader, "outlineColor");
        _outlineStep = RL.GetShaderLocation(Shader, "outlineStep");
    }

    public R.Shader Shader { get; }

    public bool Ready => Shader.Id != 0;

    public void SetGrey(float amount) => RL.SetShaderValue(Shader, _grey, amount, R.ShaderUniformDataType.Float);

    /// <summary>Sets the innermost mask (null: none); <paramref name="texture"/> is the GPU copy of a sprite mask's texture.</summary>
    public void SetMask(MaskShape? mask, R.Texture2D texture)
    {
        RL.SetShaderValue(Shader, _maskMode, mask is null ? 0 : mask.Value.Texture is null ? 1 : 2, R.ShaderUniformDataType.Int);
        if (mask is not { } m)
            return;
        RL.SetShaderValue(Shader, _maskRect, new System.Numerics.Vector4(m.Rect.x, m.Rect.y, m.Rect.width, m.Rect.height), R.ShaderUniformDataType.Vec4);
        RL.SetShaderValue(Shader, _maskRadius, m.CornerRadius, R.ShaderUniformDataType.Float);
        var (sin, cos) = MathF.SinCos(-m.Degrees * Mathf.Deg2Rad);
        RL.SetShaderValue(Shader, _maskTurn, new System.Numerics.Vector4(m.Pivot.x, m.Pivot.y, cos, sin), R.ShaderUniformDataType.Vec4);
        RL.SetShaderValue(Shader, _maskUv, new System.Numerics.Vector4(m.Uv.x, m.Uv.y, m.Uv.width, m.Uv.height), R.ShaderUniformDataType.Vec4);
        if (m.Texture is null)
            return;
        // Bound by hand on unit 1: rlgl forgets the samplers it binds after every batch, and a mask spans many.
        R.Rlgl.ActiveTextureSlot(1);
        R.Rlgl.EnableTexture(texture.Id);
        R.Rlgl.ActiveTextureSlot(0);
        RL.SetShaderValue(Shader, _maskTexture, 1, R.ShaderUniformDataType.Int);
    }

    /// <summary>An outline <paramref name="step"/> texels of the glyph atlas wide (zero: none).</summary>
    public void SetOutline(Color color, System.Numerics.Vector2 step)
    {
        RL.SetShaderValue(Shader, _outlineColor, new System.Numerics.Vector4(color.r, color.g, color.b, color.a), R.ShaderUniformDataType.Vec4);
        RL.SetShaderValue(Shader, _outlineStep, step, R.ShaderUniformDataType.Vec2);
    }

    public void Dispose() => RL.UnloadShader(Shader);
}
