using System.Globalization;
using System.Text.Json;
using Engine;
using static Client.Foundation.Atlas.IconPainter;

namespace Client.Foundation.Atlas;

/// <summary>
/// The icons authored in content ("content/icons/icons.json"): each id (a skill, an item, a cosmetic) a picture of
/// layers laid one over another, each layer a colour (or a gradient from its bottom to its top) over shapes on the
/// -1 … 1 square, y up, with an optional dark rim and shapes cut out of it. Two ids may share one picture only where
/// the sheet's "shared" list names them together.
/// </summary>
public sealed class IconSheet
{
    public const string FileName = "icons.json";

    private IconSheet(string path, IReadOnlyDictionary<string, Entry> entries, IReadOnlyList<string> order, IReadOnlyList<string[]> shared, List<string> problems)
    {
        Path = path;
        Entries = entries;
        Ids = order;
        Shared = shared;
        ReadProblems = problems;
    }

    /// <summary>One icon: its layers as authored, and their text (two equal texts are one picture).</summary>
    public sealed record Entry(string Id, IReadOnlyList<Layer> Layers, string Drawing);

    /// <summary>One layer: its fill, the gradient's top, whether it has a rim (and how wide), its shapes and the shapes cut out.</summary>
    public sealed record Layer(Color Fill, Color? Top, bool Outline, Func<float, float, float> Distance, float Rim = DefaultRim);

    /// <summary>The rim's width when a layer gives none.</summary>
    public const float DefaultRim = 0.06f;

    public string Path { get; }

    public IReadOnlyDictionary<string, Entry> Entries { get; }

    /// <summary>The ids in the order the sheet gives them.</summary>
    public IReadOnlyList<string> Ids { get; }

    public IReadOnlyList<string[]> Shared { get; }

    /// <summary>What could not be read (an icon with a bad layer is left out and named here).</summary>
    public IReadOnlyList<string> ReadProblems { get; }

    public static string DefaultPath => System.IO.Path.Combine(AppContext.BaseDirectory, "content", "icons", FileName);

    /// <summary>Reads the sheet; a file that is not JSON of this form throws <see cref="InvalidDataException"/> naming it.</summary>
    public static IconSheet Read(string path) => Util.KeptReads.Of(path, text => Parse(path, text));

    // A sheet is never changed once read, so one read serves every game of the process while the file stays the same.
    private static IconSheet Parse(string path, string text)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
        using (doc)
        {
            var root = doc.RootElement;
            var palette = new Dictionary<string, Color>(StringComparer.Ordinal);
            if (root.TryGetProperty("palette", out var colours))
            {
                foreach (var c in colours.EnumerateObject())
                    palette[c.Name] = Hex(c.Value.GetString() ?? "", path, "palette." + c.Name);
            }
            var entries = new Dictionary<string, Entry>(StringComparer.Ordinal);
            var order = new List<string>();
            var problems = new List<string>();
            if (!root.TryGetProperty("icons", out var icons) || icons.ValueKind != JsonValueKind.Array)
                throw new InvalidDataException($"{path}: no \"icons\" list");
            foreach (var icon in icons.EnumerateArray())
            {
                var id = icon.TryGetProperty("id", out var idValue) ? idValue.GetString() ?? "" : "";
                try
                {
                    var layers = icon.GetProperty("layers").EnumerateArray().Select(l => ReadLayer(l, palette)).ToList();
                    if (id.Length == 0 || layers.Count == 0)
                        throw new FormatException("an icon needs an id and at least one layer");
                    if (!entries.TryAdd(id, new Entry(id, layers, icon.GetProperty("layers").GetRawText())))
                        throw new FormatException("the id is given twice");
                    order.Add(id);
                }
                catch (Exception e) when (e is FormatException or KeyNotFoundException or InvalidOperationException or IndexOutOfRangeException)
                {
                    problems.Add($"icon '{id}': {e.Message}");
                }
            }
            var shared = root.TryGetProperty("shared", out var groups)
                ? groups.EnumerateArray().Select(g => g.EnumerateArray().Select(x => x.GetString() ?? "").ToArray()).ToList()
                : [];
            return new IconSheet(path, entries, order, shared, problems);
        }
    }

    /// <summary>The icon of an id painted at <paramref name="size"/> pixels, or null when the sheet has none.</summary>
    public IconPainter? Paint(string id, int size)
    {
        var painter = new IconPainter(size);
        return PaintOn(painter, id) ? painter : null;
    }

    /// <summary>Paints the icon of an id on a cleared painter; false (the painter cleared) when the sheet has none.</summary>
    public bool PaintOn(IconPainter painter, string id)
    {
        painter.Clear();
        if (!Entries.TryGetValue(id, out var entry))
            return false;
        foreach (var layer in entry.Layers)
        {
            if (layer.Outline)
                painter.Outlined(layer.Distance, layer.Fill, layer.Top, layer.Rim);
            else
                painter.Layer(layer.Distance, layer.Fill, layer.Top);
        }
        return true;
    }

    /// <summary>
    /// The sheet's own rules: every icon reads, every id it is asked for is there, and no two ids share one drawing
    /// unless a "shared" group names them both.
    /// </summary>
    public IEnumerable<string> Problems(IEnumerable<string> required)
    {
        foreach (var p in ReadProblems)
            yield return p;
        foreach (var id in required)
        {
            if (!Entries.ContainsKey(id))
                yield return $"'{id}' has no icon";
        }
        foreach (var same in Entries.Values.GroupBy(e => Canonical(e.Drawing)).Where(g => g.Count() > 1))
        {
            var ids = same.Select(e => e.Id).ToArray();
            if (!Shared.Any(g => ids.All(g.Contains)))
                yield return $"{string.Join(", ", ids)} share one picture, and the sheet's \"shared\" list does not say they may";
        }
    }

    private static string Canonical(string json) => JsonSerializer.Serialize(JsonDocument.Parse(json).RootElement);

    private static Layer ReadLayer(JsonElement layer, IReadOnlyDictionary<string, Color> palette)
    {
        var fill = Colour(layer.GetProperty("fill").GetString()!, palette);
        Color? top = layer.TryGetProperty("top", out var t) ? Colour(t.GetString()!, palette) : null;
        var outline = layer.TryGetProperty("outline", out var o) && o.GetBoolean();
        var rim = layer.TryGetProperty("rim", out var w) ? w.GetSingle() : DefaultRim;
        if (rim is <= 0f or > 0.5f || float.IsNaN(rim))
            throw new FormatException($"a rim of {rim} (it takes more than 0 and at most 0.5)");
        var shapes = layer.GetProperty("shapes").EnumerateArray().Select(Shape).ToArray();
        var distance = shapes.Length == 1 ? shapes[0] : Union(shapes);
        if (layer.TryGetProperty("cut", out var cut))
            distance = Cut(distance, Union([.. cut.EnumerateArray().Select(Shape)]));
        return new Layer(fill, top, outline, distance, rim);
    }

    private static Func<float, float, float> Shape(JsonElement shape)
    {
        var property = shape.EnumerateObject().Single();
        var v = property.Value.EnumerateArray().Select(n => n.GetSingle()).ToArray();
        float At(int i, float fallback) => i < v.Length ? v[i] : fallback;
        return property.Name switch
        {
            "circle" => Circle(v[0], v[1], v[2]),
            "ring" => Ring(v[0], v[1], v[2], v[3]),
            "box" => Box(v[0], v[1], v[2], v[3], At(4, 0f), At(5, 0f)),
            "segment" => Segment(v[0], v[1], v[2], v[3], v[4]),
            "star" => Star(v[0], v[1], v[2], v[3], (int)At(4, 5f), At(5, 90f)),
            "arc" => Arc(v[0], v[1], v[2], v[3], v[4], v[5]),
            "polygon" when v.Length >= 6 && v.Length % 2 == 0 => Polygon([.. Enumerable.Range(0, v.Length / 2).Select(i => (v[i * 2], v[i * 2 + 1]))]),
            _ => throw new FormatException($"unknown shape '{property.Name}' (circle, ring, box, segment, star, arc, polygon of three points or more)"),
        };
    }

    private static Color Colour(string text, IReadOnlyDictionary<string, Color> palette) =>
        palette.TryGetValue(text, out var c) ? c : Hex(text, "", text);

    private static Color Hex(string text, string path, string field)
    {
        var hex = text.TrimStart('#');
        if (text.StartsWith('#') && hex.Length is 6 or 8 && uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var n))
        {
            var rgba = hex.Length == 6 ? n << 8 | 0xFF : n;
            return new Color((rgba >> 24 & 0xFF) / 255f, (rgba >> 16 & 0xFF) / 255f, (rgba >> 8 & 0xFF) / 255f, (rgba & 0xFF) / 255f);
        }
        throw new FormatException($"{path} {field}: '{text}' is neither a palette name nor a colour #RRGGBB or #RRGGBBAA".Trim());
    }
}
