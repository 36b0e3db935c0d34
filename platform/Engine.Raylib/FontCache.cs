namespace Engine.Raylib;

using R = Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>
/// Raylib fonts by file and size. Raylib only rasterises the glyphs it is given, so every load lists the code
/// points we write: Basic Latin, Latin-1, Latin Extended A and B, the combining accents, Latin Extended Additional
/// (Vietnamese) and common punctuation. Sizes are loaded in steps and scaled down, so a few atlases serve every size
/// and large titles stay crisp; the large steps load only when a text needs them. Bold faces are the "-Bold" file beside the font.
/// </summary>
internal sealed class FontCache : IDisposable
{
    private static readonly int[] Sizes = [16, 24, 36, 56, 80, 112, 160];
    private static readonly int[] CodePoints = BuildCodePoints();
    private readonly Dictionary<(string Path, int Size), R.Font> _fonts = [];
    // Bold texts are drawn every frame: the bold file beside each font is looked for once, not a file check a text.
    private readonly Dictionary<string, string> _boldPaths = new(StringComparer.Ordinal);
    private readonly string _defaultPath;

    public FontCache(string contentPath) => _defaultPath = Path.Combine(contentPath, "fonts", "DejaVuSans.ttf");

    public bool HasDefaultFont => File.Exists(_defaultPath);

    public R.Font Get(Font? font, float size)
    {
        var path = font?.Path ?? _defaultPath;
        if (font is { IsBold: true })
        {
            if (!_boldPaths.TryGetValue(path, out var bold))
                _boldPaths[path] = bold = BoldPath(path);
            path = bold;
        }
        var step = Sizes[^1];
        foreach (var s in Sizes)
        {
            if (s >= size)
            {
                step = s;
                break;
            }
        }
        if (_fonts.TryGetValue((path, step), out var loaded))
            return loaded;
        loaded = File.Exists(path) ? RL.LoadFontEx(path, step, CodePoints, CodePoints.Length) : RL.GetFontDefault();
        if (loaded.Texture.Id != 0)
            RL.SetTextureFilter(loaded.Texture, R.TextureFilter.Bilinear);
        _fonts[(path, step)] = loaded;
        return loaded;
    }

    private static string BoldPath(string path)
    {
        var bold = Path.Combine(Path.GetDirectoryName(path) ?? "", Path.GetFileNameWithoutExtension(path) + "-Bold" + Path.GetExtension(path));
        return File.Exists(bold) ? bold : path;
    }

    public void Dispose()
    {
        var fallback = RL.GetFontDefault();
        foreach (var f in _fonts.Values)
        {
            if (f.Texture.Id != fallback.Texture.Id)
                RL.UnloadFont(f);
        }
        _fonts.Clear();
    }

    private static int[] BuildCodePoints()
    {
        var list = new List<int>();
        void Range(int from, int to)
        {
            for (var c = from; c <= to; c++)
                list.Add(c);
        }
        Range(0x20, 0x7E);
        Range(0xA0, 0xFF);
        Range(0x100, 0x24F);
        Range(0x300, 0x323);
        Range(0x1EA0, 0x1EF9);
        Range(0x2010, 0x2027);
        Range(0x2030, 0x203A);
        list.Add(0x20AB);
        list.Add(0x20AC);
        Range(0x2190, 0x2193);
        list.Add(0x2605);
        list.Add(0x2665);
        list.Add(0x2713);
        return list.ToArray();
    }
}
