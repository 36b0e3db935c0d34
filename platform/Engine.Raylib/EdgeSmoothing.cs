namespace Engine.Raylib;

using R = Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>
/// Smooths the 3D world's edges after the fact: the screen cameras draw into an off-screen picture, which goes to the
/// screen through a luminance-edge filter that blends each edge pixel with its neighbours along the edge; the screen
/// layers are drawn after it, untouched. PERF: the window's 4× multisampling cost the software rasteriser about half a
/// battle frame; this pass is one full-screen quad of nine unfiltered reads a pixel.
/// </summary>
internal sealed class EdgeSmoothing : IDisposable
{
    private const string Fragment = """
        #version 330
        uniform sampler2D texture0;
        out vec4 finalColor;

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        void main()
        {
            // PERF: every read is unfiltered (the picture is the screen's size, texel for pixel): the software
            // rasteriser runs both sides of a branch for every pixel, and its filtered reads cost several times more.
            ivec2 p = ivec2(gl_FragCoord.xy);
            ivec2 top = textureSize(texture0, 0) - 1;
            vec3 m = texelFetch(texture0, p, 0).rgb;
            vec3 nw = texelFetch(texture0, clamp(p + ivec2(-1, -1), ivec2(0), top), 0).rgb;
            vec3 ne = texelFetch(texture0, clamp(p + ivec2(1, -1), ivec2(0), top), 0).rgb;
            vec3 sw = texelFetch(texture0, clamp(p + ivec2(-1, 1), ivec2(0), top), 0).rgb;
            vec3 se = texelFetch(texture0, clamp(p + ivec2(1, 1), ivec2(0), top), 0).rgb;
            float lm = luma(m), lnw = luma(nw), lne = luma(ne), lsw = luma(sw), lse = luma(se);
            float lo = min(lm, min(min(lnw, lne), min(lsw, lse)));
            float hi = max(lm, max(max(lnw, lne), max(lsw, lse)));
            // Along the edge: across the luminance gradient of the four corners.
            vec2 dir = vec2((lsw + lse) - (lnw + lne), (lnw + lsw) - (lne + lse));
            float big = max(abs(dir.x), abs(dir.y));
            // Flat areas keep their pixel.
            if (hi - lo < max(0.0312, hi * 0.125) || big < 1e-4)
            {
                finalColor = vec4(m, 1.0);
                return;
            }
            // How far to blend: far along a steep edge, little across a shallow one.
            float reduce = max((lnw + lne + lsw + lse) * 0.03125, 1.0 / 128.0);
            float reach = min(big / (min(abs(dir.x), abs(dir.y)) + reduce) / 6.0, 1.0);
            // The two neighbours along the edge, each read between its side and its corner neighbour.
            vec2 d = dir / big;
            bool xMajor = abs(d.x) >= abs(d.y);
            ivec2 corner = ivec2(sign(d.x), sign(d.y));
            ivec2 side = xMajor ? ivec2(corner.x, 0) : ivec2(0, corner.y);
            float f = xMajor ? abs(d.y) : abs(d.x);
            vec3 ahead = mix(texelFetch(texture0, clamp(p + side, ivec2(0), top), 0).rgb, texelFetch(texture0, clamp(p + corner, ivec2(0), top), 0).rgb, f);
            vec3 behind = mix(texelFetch(texture0, clamp(p - side, ivec2(0), top), 0).rgb, texelFetch(texture0, clamp(p - corner, ivec2(0), top), 0).rgb, f);
            finalColor = vec4(mix(m, 0.5 * (ahead + behind), reach), 1.0);
        }
        """;

    private readonly R.Shader _shader;
    private R.RenderTexture2D _picture;

    private EdgeSmoothing(R.Shader shader)
    {
        _shader = shader;
    }

    /// <summary>The pass, or null (the world then draws straight to the screen) when the GL cannot build its shader.</summary>
    public static EdgeSmoothing? TryCreate()
    {
        var shader = RL.LoadShaderFromMemory(null, Fragment);
        if (shader.Id != 0 && shader.Id != R.Rlgl.GetShaderIdDefault())
            return new EdgeSmoothing(shader);
        Console.Error.WriteLine("kestrivane: the edge smoothing shader did not build; the world is drawn without it");
        return null;
    }

    /// <summary>Sends what follows into the off-screen picture, sized to the window.</summary>
    public void Begin(int width, int height)
    {
        if (_picture.Id == 0 || _picture.Texture.Width != width || _picture.Texture.Height != height)
        {
            if (_picture.Id != 0)
                RL.UnloadRenderTexture(_picture);
            _picture = RL.LoadRenderTexture(width, height);
            RL.SetTextureFilter(_picture.Texture, R.TextureFilter.Bilinear);
            RL.SetTextureWrap(_picture.Texture, R.TextureWrap.Clamp);
        }
        RL.BeginTextureMode(_picture);
    }

    /// <summary>Back to the screen, and the picture drawn over all of it through the filter.</summary>
    public void End()
    {
        RL.EndTextureMode();
        var w = _picture.Texture.Width;
        var h = _picture.Texture.Height;
        RL.BeginShaderMode(_shader);
        // Targets keep their rows bottom up: a negative source height shows them upright.
        RL.DrawTextureRec(_picture.Texture, new R.Rectangle(0f, 0f, w, -h), System.Numerics.Vector2.Zero, R.Color.White);
        RL.EndShaderMode();
    }

    public void Dispose()
    {
        if (_picture.Id != 0)
            RL.UnloadRenderTexture(_picture);
        RL.UnloadShader(_shader);
    }
}
