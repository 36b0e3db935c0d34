namespace Engine.Raylib;

using R = Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>
/// Draws the 3D world into a picture smaller than the window, then stretches it over the whole window, each picture
/// pixel becoming a block of the window's; the screen layers are drawn after it at the window's own size. PERF: the
/// lowest graphics level's world costs the software rasteriser a quarter of the pixels at half the size, and the
/// stretch reads one texel a pixel: filtering four cost the software rasteriser as much as the whole world.
/// </summary>
internal sealed class ScaledWorld : IDisposable
{
    private R.RenderTexture2D _picture;

    /// <summary>Sends what follows into the picture, <paramref name="scale"/> of the window's size; returns that size.</summary>
    public (int Width, int Height) Begin(int width, int height, float scale)
    {
        var w = Math.Max(1, (int)MathF.Round(width * scale));
        var h = Math.Max(1, (int)MathF.Round(height * scale));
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
        var w = _picture.Texture.Width;
        var h = _picture.Texture.Height;
        // The picture covers the screen: nothing under it needs reading, so no blending.
        R.Rlgl.DisableColorBlend();
        // Targets keep their rows bottom up: a negative source height shows them upright.
        RL.DrawTexturePro(_picture.Texture, new R.Rectangle(0f, 0f, w, -h), new R.Rectangle(0f, 0f, width, height), System.Numerics.Vector2.Zero, 0f, R.Color.White);
        R.Rlgl.DrawRenderBatchActive();
        R.Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (_picture.Id != 0)
            RL.UnloadRenderTexture(_picture);
        _picture = default;
    }
}
