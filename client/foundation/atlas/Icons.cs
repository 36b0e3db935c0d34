using Engine;
using Engine.UI;

namespace Client.Foundation.Atlas;

/// <summary>
/// The icons of <see cref="IconSheet"/>, painted at 128 pixels (sharp at the sizes the menus and the HUD draw them on a
/// 1920×1080 screen) and packed into one atlas per engine. An image takes an icon by its id.
/// </summary>
public static class Icons
{
    public const int Size = 128;

    private static IconSheet? sheet { get => SheetHeld.Value; set => SheetHeld.Value = value; }
    private static readonly HostLocal<IconSheet?> SheetHeld = new();
    private static SpriteAtlas? atlas { get => AtlasHeld.Value; set => AtlasHeld.Value = value; }
    private static readonly HostLocal<SpriteAtlas?> AtlasHeld = new();
    private static EngineHost? atlasHost { get => AtlasHostHeld.Value; set => AtlasHostHeld.Value = value; }
    private static readonly HostLocal<EngineHost?> AtlasHostHeld = new();

    static Icons() => Core.SingletonRegistry.Register(() =>
    {
        (sheet, atlas, atlasHost) = (null, null, null);
        ForgetChangedSheets();
    });

    /// <summary>Where the sheet is read from; tests point it at a fixture.</summary>
    public static string SheetPath { get => SheetPathSlot.Value; set => SheetPathSlot.Value = value; }
    private static readonly HostLocal<string> SheetPathSlot = new(() => IconSheet.DefaultPath);

    public static IconSheet Sheet => sheet ??= IconSheet.Read(SheetPath);

    /// <summary>The id of a skill's icon.</summary>
    public static string Skill(string skillType) => "skill:" + skillType;

    /// <summary>The id of a battle box kind's icon (its name, as <c>GOLDEN_BOX</c>).</summary>
    public static string Box(Client.Foundation.Util.BoxType box) => "box:" + box;

    /// <summary>The id of a game mode's emblem (the mode's name, as <c>TEAM_COLLECT_STAR</c>).</summary>
    public static string Mode(string mode) => "mode:" + mode;

    /// <summary>The id of a cosmetic's icon: its kind (avatar, frame, ship, emote, flag) and its id.</summary>
    public static string Cosmetic(string kind, int id) => kind.ToLowerInvariant() + ":" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static bool Has(string id) => Sheet.Entries.ContainsKey(id);

    /// <summary>The icon of an id, or null when the sheet has none.</summary>
    public static Sprite? Get(string id) => Atlas.GetSprite(id);

    /// <summary>Shows the icon on an image in its own colours; false (the image unchanged) when there is none.</summary>
    public static bool Apply(Image image, string id)
    {
        if (Get(id) is not { } sprite)
            return false;
        Show(image, sprite).color = Color.white;
        return true;
    }

    /// <summary>An icon sprite on an image, whole, keeping the image's tint (the menus' other icons too).</summary>
    public static Image Show(Image image, Sprite sprite)
    {
        image.sprite = sprite;
        image.preserveAspect = true;
        image.cornerRadius = 0f;
        return image;
    }

    /// <summary>A picture-only image <paramref name="size"/> big at a point of its parent, that takes no clicks.</summary>
    public static Image Blank(Transform parent, string name, float size, Vector2 at)
    {
        var image = UiFactory.Panel(parent, name, new Vector2(size, size), Color.white, 0f, at);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>An image of the icon, <paramref name="size"/> big, at a point of its parent (blank when there is none).</summary>
    public static Image Icon(Transform parent, string name, string id, float size, Vector2 at)
    {
        var image = Blank(parent, name, size, at);
        if (!Apply(image, id))
            image.color = Color.clear;
        return image;
    }

    private static SpriteAtlas Atlas
    {
        get
        {
            var known = atlas;
            if (known is not null && atlasHost == EngineHost.Current)
                return known;
            var book = Sheet;
            var ids = book.Ids;
            // The sheet is painted when its first icon is read (a backend's upload, a mask's look-up): a game that draws
            // nothing never paints it. Whichever icon is read first paints them all, side by side.
            var onDisk = KeptOnDisk();
            var pixels = new Lazy<ReadOnlyMemory<Color32>[]>(() => PaintedPixels(book, ids, onDisk));
            known = SpriteAtlas.Pack("Icons", [.. ids.Select((id, i) => (id, LaterTexture(id, () => pixels.Value[i])))]);
            (atlas, atlasHost) = (known, EngineHost.Current);
            return known;
        }
    }

    private static Texture2D LaterTexture(string name, Func<ReadOnlyMemory<Color32>> pixels)
    {
        var texture = new Texture2D(Size, Size) { name = name };
        texture.PaintOnFirstRead(into => pixels().Span.CopyTo(into));
        return texture;
    }

    // The pixels painted from one sheet file, by its path, length and write time, for the games that follow in this
    // process. A game paints its sheet once, so the first paint of a file keeps only its key: pixels are kept from the
    // second, which only a process running several games in turn (the tests, each on its own engine) ever makes.
    // Each engine still makes its own textures from them.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(string Path, long Length, long Written, string Ids), ReadOnlyMemory<Color32>[]?> PaintedBySheet = new();

    private static (string, long, long, string) StampOf(string path, string ids)
    {
        var file = new FileInfo(path);
        return file.Exists ? (file.FullName, file.Length, file.LastWriteTimeUtc.Ticks, ids) : (file.FullName, -1, 0, ids);
    }

    private static ReadOnlyMemory<Color32>[] PaintedPixels(IconSheet book, IReadOnlyList<string> ids, PictureCache? onDisk)
    {
        var key = StampOf(SheetPath, string.Join(',', ids));
        if (PaintedBySheet.TryGetValue(key, out var kept) && kept is not null)
            return kept;
        // Games starting side by side paint one at a time, so the third and later take the second's pixels.
        lock (PaintedBySheet)
        {
            if (PaintedBySheet.TryGetValue(key, out kept) && kept is not null)
                return kept;
            var pixels = ReadOrPaint(book, ids, onDisk);
            if (!PaintedBySheet.TryAdd(key, null))
                PaintedBySheet[key] = pixels;
            return pixels;
        }
    }

    /// <summary>
    /// Where a game that draws keeps its painted icons, as it keeps the heroes' portraits: in its data folder, so only
    /// its first start paints them. Headless nothing is kept: a run that draws nothing paints nothing either.
    /// </summary>
    private static PictureCache? KeptOnDisk() =>
        EngineHost.Current.Backends.Render is HeadlessRender ? null : new PictureCache(Path.Combine(Application.persistentDataPath, KeptFolder));

    /// <summary>The data folder's folder of painted icons.</summary>
    public const string KeptFolder = "icons";

    private const string KeptPrefix = "icons_";

    // PERF: a windowed start painted every icon, about a second of processor time across the cores; the painted sheet is
    // one picture on disk, a column of icons, read back in a few milliseconds.
    private static ReadOnlyMemory<Color32>[] ReadOrPaint(IconSheet book, IReadOnlyList<string> ids, PictureCache? kept)
    {
        if (kept is null)
            return Parts(Paint(book, ids));
        var key = KeptKey(book, ids);
        if (kept.ReadPixels(key, Size, Size * ids.Count) is { } column)
        {
            Debug.Log($"icons: {ids.Count} read from disk");
            // each icon is its part of the column read, not a copy of it
            return [.. Enumerable.Range(0, ids.Count).Select(i => new ReadOnlyMemory<Color32>(column, i * Size * Size, Size * Size))];
        }
        var pixels = Paint(book, ids);
        Debug.Log($"icons: {ids.Count} painted");
        var all = new Color32[Size * Size * ids.Count];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i].CopyTo(all, i * Size * Size);
        if (kept.Write(key, Size, Size * ids.Count, all))
            kept.ForgetOthers(KeptPrefix, key);
        return Parts(pixels);
    }

    private static ReadOnlyMemory<Color32>[] Parts(Color32[][] pixels) => [.. pixels.Select(p => new ReadOnlyMemory<Color32>(p))];

    /// <summary>
    /// The name the painted sheet is kept under: a hash of the sheet's file, the ids painted, the size and the build of
    /// the painting code, so a changed sheet or painter paints afresh.
    /// </summary>
    public static string KeptKey(IconSheet book, IReadOnlyList<string> ids)
    {
        using var hash = System.Security.Cryptography.IncrementalHash.CreateHash(System.Security.Cryptography.HashAlgorithmName.SHA256);
        hash.AppendData(File.ReadAllBytes(book.Path));
        hash.AppendData(System.Text.Encoding.UTF8.GetBytes(string.Join('\n', ids) + "|" + Size + "|" + typeof(IconPainter).Module.ModuleVersionId));
        return KeptPrefix + Convert.ToHexString(hash.GetHashAndReset(), 0, 12);
    }

    /// <summary>
    /// The pixels of the sheet's icons, in the order of <paramref name="ids"/>, each as a texture holds them.
    /// PERF: painting is pixels only, so the icons are painted side by side, each worker on one painter of its own: a
    /// painter's buffer is 256 KB, and one for each icon made the collector sweep the whole heap several times.
    /// </summary>
    public static Color32[][] Paint(IconSheet book, IReadOnlyList<string> ids)
    {
        var pixels = new Color32[ids.Count][];
        Parallel.For(0, ids.Count, () => new IconPainter(Size), (i, _, painter) =>
        {
            if (!book.PaintOn(painter, ids[i]))
                throw new KeyNotFoundException($"the sheet has no icon '{ids[i]}'");
            pixels[i] = painter.Pixels32();
            return painter;
        }, _ => { });
        return pixels;
    }

    /// <summary>Forgets what was painted from a sheet file that has changed or gone since.</summary>
    private static void ForgetChangedSheets()
    {
        foreach (var key in PaintedBySheet.Keys)
        {
            if (StampOf(key.Path, key.Ids) != key)
                PaintedBySheet.TryRemove(key, out _);
        }
    }
}
