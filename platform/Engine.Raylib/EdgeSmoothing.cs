namespace Engine.Raylib;

using R = Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>
/// Smooths the 3D world's edges after the fact: the screen cameras draw into an off-screen picture, which goes to the
/// screen through a luminance-edge filter that averages each edge pixel with its neighbours along the edge; the screen
/// layers are drawn after it, untouched. PERF: the window's 4× multisampling cost the software rasteriser about half a
/// battle frame; this pass costs about as much as a plain copy of the picture.
/// </summary>
internal sealed class EdgeSmoothing : IDisposable
{
    private const string Fragment = """
        #version 330
        uniform sampler2D texture0;
        out vec4 finalColor;

        void main()
        {
            // PERF: five unfiltered reads a pixel (the picture is the screen's size, texel for pixel) and no branch:
            // the software rasteriser pays for every instruction of every pixel, and several times more for filtered
            // reads. The neighbours of the picture's outermost pixels are read one pixel in.
            ivec2 p = ivec2(gl_FragCoord.xy);
            ivec2 q = clamp(p, ivec2(1), textureSize(texture0, 0) - 2);
            vec3 m = texelFetch(texture0, p, 0).rgb;
            vec3 n = texelFetch(texture0, q + ivec2(0, 1), 0).rgb;
            vec3 s = texelFetch(texture0, q - ivec2(0, 1), 0).rgb;
            vec3 e = texelFetch(texture0, q + ivec2(1, 0), 0).rgb;
            vec3 w = texelFetch(texture0, q - ivec2(1, 0), 0).rgb;
            vec3 k = vec3(0.299, 0.587, 0.114);
            float lm = dot(m, k), ln = dot(n, k), ls = dot(s, k), le = dot(e, k), lw = dot(w, k);
            float lo = min(lm, min(min(ln, ls), min(le, lw)));
            float hi = max(lm, max(max(ln, ls), max(le, lw)));
            // A step of a stair-stepped edge: averaged with its two neighbours along the edge, which runs across the
            // stronger of the two luminance gradients. Flat areas keep their pixel.
            bool alongX = abs(ln - ls) >= abs(le - lw);
            vec3 smoothed = (m + (alongX ? e + w : n + s)) / 3.0;
            finalColor = vec4(hi - lo < max(0.0312, hi * 0.125) ? m : smoothed, 1.0);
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
        // The picture covers the screen: nothing under it needs reading, so no blending.
        R.Rlgl.DisableColorBlend();
        // Targets keep their rows bottom up: a negative source height shows them upright.
        RL.DrawTextureRec(_picture.Texture, new R.Rectangle(0f, 0f, w, -h), System.Numerics.Vector2.Zero, R.Color.White);
        RL.EndShaderMode();
        R.Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (_picture.Id != 0)
            RL.UnloadRenderTexture(_picture);
        RL.UnloadShader(_shader);
    }
}
