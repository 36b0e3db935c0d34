namespace Engine.Raylib;

using R = Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>
/// GPU render targets for cameras that draw into a <see cref="RenderTexture"/>. PERF: the screen shows a plain copy of
/// each target, refreshed when its camera drew: sampling a live framebuffer attachment makes the software rasteriser
/// stall on it every frame, which cost more than drawing the target itself. A drawing that left the very same pixels
/// (a still model, a camera drawn each frame) is not copied and counts as no change, so the screen can keep its picture
/// of everything around it.
/// </summary>
internal sealed class RenderTargets(TextureCache textures) : IDisposable
{
    private readonly Dictionary<RenderTexture, (R.RenderTexture2D Target, R.Texture2D Shown)> _targets = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RenderTexture, byte[]> _shownPixels = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<RenderTexture> _drawnNow = new(ReferenceEqualityComparer.Instance);
    private readonly List<RenderTexture> _undrawn = [];

    public R.RenderTexture2D Get(RenderTexture texture)
    {
        if (_targets.TryGetValue(texture, out var entry) && entry.Target.Texture.Width == texture.width && entry.Target.Texture.Height == texture.height)
            return entry.Target;
        Unload(entry);
        _shownPixels.Remove(texture);
        var target = RL.LoadRenderTexture(texture.width, texture.height);
        var image = RL.GenImageColor(texture.width, texture.height, R.Color.Blank);
        var shown = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.SetTextureFilter(shown, R.TextureFilter.Bilinear);
        _targets[texture] = (target, shown);
        textures.MapTarget(texture.Contents, shown);
        return target;
    }

    /// <summary>Copies what the camera drew into the texture the screen shows (rows stay bottom up, as targets keep them).</summary>
    public unsafe void Publish(RenderTexture texture)
    {
        if (!_targets.TryGetValue(texture, out var entry))
            return;
        var image = RL.LoadImageFromTexture(entry.Target.Texture);
        try
        {
            if (!ShowsNew(texture, image))
                return;
            RL.UpdateTexture(entry.Shown, image.Data);
            textures.TargetDrawn(texture.Contents);
            if (texture.readBack)
                CopyBack(image, texture.Contents);
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    /// <summary>
    /// Forgets the copies of targets no camera drew this frame: one drawn again later counts as new, and a target
    /// drawn once (a portrait) keeps no copy on the heap.
    /// </summary>
    public void EndFrame()
    {
        foreach (var texture in _shownPixels.Keys)
        {
            if (!_drawnNow.Contains(texture))
                _undrawn.Add(texture);
        }
        foreach (var texture in _undrawn)
            _shownPixels.Remove(texture);
        _undrawn.Clear();
        _drawnNow.Clear();
    }

    // Whether the drawing differs from the picture shown; if so it becomes the picture shown.
    private unsafe bool ShowsNew(RenderTexture texture, R.Image image)
    {
        _drawnNow.Add(texture);
        var size = RL.GetPixelDataSize(image.Width, image.Height, image.Format);
        var drawn = new ReadOnlySpan<byte>(image.Data, size);
        if (_shownPixels.TryGetValue(texture, out var shown) && shown.Length == size && drawn.SequenceEqual(shown))
            return false;
        if (shown is null || shown.Length != size)
            _shownPixels[texture] = shown = new byte[size];
        drawn.CopyTo(shown);
        return true;
    }

    private static unsafe void CopyBack(R.Image image, Engine.Texture2D contents)
    {
        // Targets are plain RGBA; anything else is left blank rather than read wrongly.
        if (image.Format != R.PixelFormat.UncompressedR8G8B8A8 || image.Width != contents.width || image.Height != contents.height)
            return;
        contents.SetPixels32(new ReadOnlySpan<Color32>(image.Data, image.Width * image.Height).ToArray());
        contents.Apply();
    }

    public void Dispose()
    {
        foreach (var entry in _targets.Values)
            Unload(entry);
        _targets.Clear();
        _shownPixels.Clear();
    }

    private static void Unload((R.RenderTexture2D Target, R.Texture2D Shown) entry)
    {
        if (entry.Target.Id != 0)
            RL.UnloadRenderTexture(entry.Target);
        if (entry.Shown.Id != 0)
            RL.UnloadTexture(entry.Shown);
    }
}
