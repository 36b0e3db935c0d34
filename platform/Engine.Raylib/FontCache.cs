namespace Engine.Raylib;

using R = Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>
/// Raylib fonts by file and size. Raylib only rasterises the glyphs it is given, so every load lists the code
/// points we write: Basic Latin, Latin-1, Latin Extended A and B, the combining accents, Latin Extended Additional
/// (Vietnamese) and common punctuation. Sizes are loaded in steps and scaled down, so a few atlases serve every size
/// and large titles stay crisp. Bold faces are the "-Bold" file beside the font. Rasterising a step's atlas takes up to
/// 50 ms and uploading it up to 30 ms: a battle's first large title stalled its frame by 80 ms. So the shipped face and
/// its bold are rasterised on a spare thread as the window opens, at every step a text of the window's size can ask
/// for, and each atlas is uploaded in a frame of its own soon after (a step wanted before then is made or waited for
/// on the spot, as before). A window that grows has its larger steps made the same way as it grows.
/// </summary>
internal sealed unsafe class FontCache : IDisposable
{
    private static readonly int[] Sizes = [16, 24, 36, 56, 80, 112, 160];
    private static readonly int[] CodePoints = BuildCodePoints();
    private readonly Dictionary<(string Path, int Size), R.Font> _fonts = [];
    // Bold texts are drawn every frame: the bold file beside each font is looked for once, not a file check a text.
    private readonly Dictionary<string, string> _boldPaths = new(StringComparer.Ordinal);
    private readonly string _defaultPath;

    /// <summary>
    /// The largest text the screens draw, in pixels at their 1920x1080 reference, with room to spare: a team battle's
    /// banner is 180 (120 at 1280x720, where it asks for the top step). A text past the steps made ahead waits for its
    /// atlas on the game's thread, a 100 ms frame in a battle, so only a window smaller than the battle's asks skips
    /// the top steps, whose two atlases of 4096x4096 are a quarter of a start's peak memory.
    /// </summary>
    public const float LargestTextAtReference = 240f;

    private readonly Dictionary<(string Path, int Size), Rasterised> _ahead = [];
    private readonly List<Thread> _rasterisers = [];
    private volatile bool _stopping;
    private long _lastUpload;
    private int _aheadUpTo;
    private readonly string? _keptFolder;

    /// <summary>
    /// With <paramref name="keptFolder"/>, the glyphs of the steps made ahead are kept there (<see cref="KeptFontAtlas"/>)
    /// and the next start packs its atlases from them instead of rasterising the faces again.
    /// </summary>
    public FontCache(string contentPath, int screenWidth = 0, int screenHeight = 0, bool ahead = true, string? keptFolder = null)
    {
        _keptFolder = keptFolder;
        _defaultPath = Path.Combine(contentPath, "fonts", "DejaVuSans.ttf");
        if (ahead && HasDefaultFont)
            Reach(screenWidth, screenHeight);
        else
            _aheadUpTo = int.MaxValue;
    }

    /// <summary>The largest step a text of a window of this size asks for: the screens scale by at most the larger of the two ratios.</summary>
    public static int TopStepFor(int screenWidth, int screenHeight)
    {
        var scale = screenWidth <= 0 || screenHeight <= 0 ? float.MaxValue : Math.Max(screenWidth / 1920f, screenHeight / 1080f);
        return StepOf(LargestTextAtReference * scale);
    }

    /// <summary>
    /// Has the shipped face and its bold made ahead, on a spare thread, at every step a window of this size asks for
    /// that is not made yet. Called as the window opens and as each frame's screen layers end.
    /// </summary>
    public void Reach(int screenWidth, int screenHeight)
    {
        var top = TopStepFor(screenWidth, screenHeight);
        if (top <= _aheadUpTo)
            return;
        var queue = new List<Rasterised>();
        foreach (var path in new[] { _defaultPath, BoldPath(_defaultPath) }.Distinct())
        {
            // The largest steps first: they cost the most, and the small ones a start needs at once are quick to make on the spot.
            for (var i = Sizes.Length - 1; i >= 0; i--)
            {
                if (Sizes[i] > top || Sizes[i] <= _aheadUpTo || _fonts.ContainsKey((path, Sizes[i])))
                    continue;
                var r = new Rasterised(path, Sizes[i], _keptFolder);
                _ahead[(path, Sizes[i])] = r;
                queue.Add(r);
            }
        }
        _aheadUpTo = top;
        var rasteriser = new Thread(() =>
        {
            foreach (var r in queue)
            {
                if (_stopping)
                    return;
                if (r.TryClaim())
                    r.Rasterise();
            }
        }) { IsBackground = true, Name = "font atlases", Priority = ThreadPriority.BelowNormal };
        _rasterisers.Add(rasteriser);
        rasteriser.Start();
    }

    /// <summary>Whether the shipped face's step is being made on the spare thread and not uploaded yet.</summary>
    internal bool IsMakingAhead(int step) => _ahead.ContainsKey((_defaultPath, step));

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
        return Step(path, StepOf(size));
    }

    private static int StepOf(float size)
    {
        foreach (var s in Sizes)
        {
            if (s >= size)
                return s;
        }
        return Sizes[^1];
    }

    private R.Font Step(string path, int step)
    {
        if (_fonts.TryGetValue((path, step), out var loaded))
            return loaded;
        if (_ahead.Remove((path, step), out var ahead))
        {
            if (ahead.TryClaim())
                ahead.Rasterise();
            else
                ahead.Wait();
            loaded = ahead.Upload() ?? RL.GetFontDefault();
        }
        else if (_keptFolder is not null && File.Exists(path))
            loaded = MadeNow(path, step);
        else if (File.Exists(path))
        {
            loaded = RL.LoadFontEx(path, step, CodePoints, CodePoints.Length);
            DropGlyphImages(loaded.Glyphs, loaded.GlyphCount);
        }
        else
            loaded = RL.GetFontDefault();
        if (loaded.Texture.Id != 0)
            RL.SetTextureFilter(loaded.Texture, R.TextureFilter.Bilinear);
        _fonts[(path, step)] = loaded;
        return loaded;
    }

    /// <summary>
    /// A step nothing made ahead (a text larger than the window's size asks for, another face) made on the spot from
    /// its kept glyphs, and kept for the next start: rasterising a large bold step from the face held a start's frame
    /// 50-60 ms.
    /// </summary>
    private R.Font MadeNow(string path, int step)
    {
        var made = new Rasterised(path, step, _keptFolder);
        made.TryClaim();
        made.Rasterise();
        return made.Upload() ?? RL.GetFontDefault();
    }

    /// <summary>
    /// Uploads one atlas the spare thread has finished, at most one every 15 ms, so a frame takes one upload at most.
    /// Called as each frame's screen layers end.
    /// </summary>
    public void UploadOneReady()
    {
        if (_ahead.Count == 0 || Environment.TickCount64 - _lastUpload < 15)
            return;
        foreach (var (key, r) in _ahead)
        {
            if (!r.Done)
                continue;
            _lastUpload = Environment.TickCount64;
            Step(key.Path, key.Size);
            return;
        }
    }

    /// <summary>
    /// Frees each glyph's own picture, which Raylib keeps beside the atlas for drawing text into images on the CPU:
    /// text here is drawn from the atlas alone, and the pictures were a tenth of the atlases' memory.
    /// </summary>
    private static void DropGlyphImages(R.GlyphInfo* glyphs, int count = -1)
    {
        if (glyphs == null)
            return;
        for (var i = 0; i < (count < 0 ? CodePoints.Length : count); i++)
        {
            if (glyphs[i].Image.Data == null)
                continue;
            RL.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
    }

    private static string BoldPath(string path)
    {
        var bold = Path.Combine(Path.GetDirectoryName(path) ?? "", Path.GetFileNameWithoutExtension(path) + "-Bold" + Path.GetExtension(path));
        return File.Exists(bold) ? bold : path;
    }

    public void Dispose()
    {
        _stopping = true;
        foreach (var rasteriser in _rasterisers)
            rasteriser.Join();
        foreach (var r in _ahead.Values)
            r.Free();
        _ahead.Clear();
        var fallback = RL.GetFontDefault();
        foreach (var f in _fonts.Values)
        {
            if (f.Texture.Id != fallback.Texture.Id)
                RL.UnloadFont(f);
        }
        _fonts.Clear();
    }

    /// <summary>
    /// One step's glyphs and atlas made off the drawing thread, as Raylib's own font loading makes them (its glyph
    /// data, its atlas with a padding of 4 and the simple packing), so the text drawn is the same to the pixel.
    /// </summary>
    private sealed class Rasterised(string path, int size, string? keptFolder)
    {
        private const int GlyphPadding = 4;
        private readonly ManualResetEventSlim _done = new();
        private int _claimed;
        private R.GlyphInfo* _glyphs;
        private R.Rectangle* _recs;
        private R.Image _atlas;

        public bool Done => _done.IsSet;

        /// <summary>True for the one caller that is to rasterise it.</summary>
        public bool TryClaim() => Interlocked.Exchange(ref _claimed, 1) == 0;

        public void Wait() => _done.Wait();

        public void Rasterise()
        {
            try
            {
                var data = File.ReadAllBytes(path);
                var kept = keptFolder is null ? null : KeptFontAtlas.PathOf(keptFolder, path, size, CodePoints, data);
                _glyphs = kept is null ? null : KeptFontAtlas.TryRead(kept, CodePoints.Length);
                if (_glyphs == null)
                {
                    fixed (byte* bytes = data)
                    fixed (int* codePoints = CodePoints)
                        _glyphs = RL.LoadFontData(bytes, data.Length, size, codePoints, CodePoints.Length, R.FontType.Default);
                    if (_glyphs != null && kept is not null)
                        KeptFontAtlas.Write(kept, _glyphs, CodePoints.Length);
                }
                if (_glyphs != null)
                {
                    R.Rectangle* recs;
                    _atlas = RL.GenImageFontAtlas(_glyphs, &recs, CodePoints.Length, size, GlyphPadding, 0);
                    _recs = recs;
                    DropGlyphImages(_glyphs);
                }
            }
            catch (IOException)
            {
                // An unreadable file leaves the step to the default font, as a load would.
            }
            finally
            {
                _done.Set();
            }
        }

        /// <summary>The font on the drawing thread; none when its glyphs could not be made. Its memory passes to the font.</summary>
        public R.Font? Upload()
        {
            if (_glyphs == null || _recs == null)
            {
                Free();
                return null;
            }
            var font = new R.Font
            {
                BaseSize = size,
                GlyphCount = CodePoints.Length,
                GlyphPadding = GlyphPadding,
                Texture = RL.LoadTextureFromImage(_atlas),
                Recs = _recs,
                Glyphs = _glyphs,
            };
            RL.UnloadImage(_atlas);
            _glyphs = null;
            _recs = null;
            _atlas = default;
            return font;
        }

        /// <summary>Frees what was made and never uploaded.</summary>
        public void Free()
        {
            if (!Done)
                return;
            if (_atlas.Data != null)
                RL.UnloadImage(_atlas);
            if (_glyphs != null)
                RL.UnloadFontData(_glyphs, CodePoints.Length);
            if (_recs != null)
                RL.MemFree(_recs);
            _glyphs = null;
            _recs = null;
            _atlas = default;
        }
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
