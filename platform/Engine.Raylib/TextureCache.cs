namespace Engine.Raylib;

using R = Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>GPU copies of CPU textures, re-uploaded when a texture's version changes.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Engine.Texture2D, (R.Texture2D Gpu, int Version)> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Engine.Texture2D, R.Texture2D> _targets = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Engine.Texture2D, int> _targetDraws = new(ReferenceEqualityComparer.Instance);
    private R.Texture2D _white;
    private R.Texture2D _soft;

    /// <summary>A round dot fading out to its edge: particles, sparks and blob shadows.</summary>
    public R.Texture2D SoftDot
    {
        get
        {
            if (_soft.Id == 0)
            {
                var image = RL.GenImageGradientRadial(64, 64, 0.1f, R.Color.White, new R.Color(255, 255, 255, 0));
                _soft = RL.LoadTextureFromImage(image);
                RL.UnloadImage(image);
                RL.SetTextureFilter(_soft, R.TextureFilter.Bilinear);
            }
            return _soft;
        }
    }

    /// <summary>Shows a camera's render target wherever its contents texture is drawn (GPU rows run bottom up there).</summary>
    public void MapTarget(Engine.Texture2D contents, R.Texture2D gpu) => _targets[contents] = gpu;

    public bool IsTarget(Engine.Texture2D texture) => _targets.ContainsKey(texture);

    /// <summary>Counts a camera's drawing into the target shown for <paramref name="contents"/>.</summary>
    public void TargetDrawn(Engine.Texture2D contents) => _targetDraws[contents] = _targetDraws.GetValueOrDefault(contents) + 1;

    /// <summary>Changes whenever what the texture shows changes: its pixels set, or its camera drawn again.</summary>
    public int ContentVersion(Engine.Texture2D texture) => _targets.ContainsKey(texture) ? _targetDraws.GetValueOrDefault(texture) : texture.Version;

    public R.Texture2D White
    {
        get
        {
            if (_white.Id == 0)
            {
                var image = RL.GenImageColor(2, 2, R.Color.White);
                _white = RL.LoadTextureFromImage(image);
                RL.UnloadImage(image);
            }
            return _white;
        }
    }

    public R.Texture2D Get(Engine.Texture2D texture)
    {
        if (_targets.TryGetValue(texture, out var target))
            return target;
        if (_textures.TryGetValue(texture, out var entry) && entry.Version == texture.Version)
            return entry.Gpu;
        if (entry.Gpu.Id != 0)
            RL.UnloadTexture(entry.Gpu);
        var gpu = Upload(texture);
        _textures[texture] = (gpu, texture.Version);
        return gpu;
    }

    /// <summary>Forgets textures that were destroyed, so their GPU memory goes too.</summary>
    public void Sweep()
    {
        foreach (var texture in _textures.Keys.Where(t => t == null).ToArray())
        {
            RL.UnloadTexture(_textures[texture].Gpu);
            _textures.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in _textures.Values)
            RL.UnloadTexture(gpu);
        _textures.Clear();
        if (_white.Id != 0)
            RL.UnloadTexture(_white);
        if (_soft.Id != 0)
            RL.UnloadTexture(_soft);
        _targets.Clear();
        _targetDraws.Clear();
    }

    private static unsafe R.Texture2D Upload(Engine.Texture2D texture)
    {
        var w = texture.width;
        var h = texture.height;
        var pixels = texture.Pixels;
        // Engine rows run bottom to top; GPU images top to bottom. PERF: the turned copy lives only until the driver
        // has its own, so it is native memory: as a managed array each large picture (an atlas, the icons, the
        // portraits) was a fresh large-object allocation, and those started most of a windowed start's full collections.
        var flipped = (Color32*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)w * (nuint)h, (nuint)sizeof(Color32));
        R.Texture2D gpu;
        try
        {
            for (var y = 0; y < h; y++)
                pixels.Slice((h - 1 - y) * w, w).CopyTo(new Span<Color32>(flipped + (long)y * w, w));
            var image = new R.Image
            {
                Data = flipped,
                Width = w,
                Height = h,
                Mipmaps = 1,
                Format = R.PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = RL.LoadTextureFromImage(image);
        }
        finally
        {
            System.Runtime.InteropServices.NativeMemory.Free(flipped);
        }
        RL.SetTextureFilter(gpu, texture.filterMode == FilterMode.Point ? R.TextureFilter.Point : R.TextureFilter.Bilinear);
        RL.SetTextureWrap(gpu, texture.wrapMode == TextureWrapMode.Repeat ? R.TextureWrap.Repeat : R.TextureWrap.Clamp);
        return gpu;
    }
}
