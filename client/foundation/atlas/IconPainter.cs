using Engine;

namespace Client.Foundation.Atlas;

/// <summary>
/// Paints an icon from shapes given as signed distances (negative inside), layer over layer, each edge smoothed
/// over one pixel so the icons stay clean at any size the menus draw them.
/// </summary>
public sealed class IconPainter
{
    private readonly Color[] _pixels;

    public IconPainter(int size)
    {
        Size = size;
        _pixels = new Color[size * size];
    }

    /// <summary>The icon's side in pixels; shapes are given on a -1 … 1 square, y up.</summary>
    public int Size { get; }

    /// <summary>Clears every pixel, so one painter can paint icon after icon.</summary>
    public void Clear() => Array.Clear(_pixels);

    /// <summary>
    /// Lays a shape over what is painted, in a colour or a vertical gradient from bottom to top. The shape is a signed
    /// distance, as this class makes them: one that changes no faster than the point moves.
    /// </summary>
    public IconPainter Layer(Func<float, float, float> distance, Color color, Color? top = null)
    {
        var pixel = 2f / Size;
        for (var by = 0; by < Size; by += Block)
        {
            var rows = Math.Min(Block, Size - by);
            for (var bx = 0; bx < Size; bx += Block)
            {
                var columns = Math.Min(Block, Size - bx);
                var reach = Reach(distance, bx, by, columns, rows, pixel);
                if (reach == Cover.None)
                    continue;
                for (var y = by; y < by + rows; y++)
                {
                    var py = (y + 0.5f) * pixel - 1f;
                    var tint = top is { } t ? Color.Lerp(color, t, (py + 1f) / 2f) : color;
                    for (var x = bx; x < bx + columns; x++)
                    {
                        var px = (x + 0.5f) * pixel - 1f;
                        // Inside by more than half a pixel the clamp gives exactly 1.
                        var cover = (reach == Cover.Whole ? 1f : Math.Clamp(0.5f - distance(px, py) / pixel, 0f, 1f)) * tint.a;
                        if (cover <= 0f)
                            continue;
                        ref var p = ref _pixels[y * Size + x];
                        var a = cover + p.a * (1f - cover);
                        p = a <= 0f ? Color.clear : new Color(
                            (tint.r * cover + p.r * p.a * (1f - cover)) / a,
                            (tint.g * cover + p.g * p.a * (1f - cover)) / a,
                            (tint.b * cover + p.b * p.a * (1f - cover)) / a, a);
                    }
                }
            }
        }
        return this;
    }

    // PERF: a start paints every icon, and most of each square lies far from most of its layers' shapes. Every shape's
    // distance grows no faster than the point moves away (circles, boxes, strokes, outlines, and their unions and
    // cuts alike), so a block whose centre is further from the shape than the block's half-diagonal, half a pixel and
    // one pixel to spare holds no pixel the shape covers, and is passed over; one as deep inside it is covered whole
    // without asking the shape again. The pixels are those of a full pass.
    private const int Block = 8;

    private enum Cover
    {
        None,
        Part,
        Whole,
    }

    private static Cover Reach(Func<float, float, float> distance, int bx, int by, int columns, int rows, float pixel)
    {
        var cx = (bx + columns / 2f) * pixel - 1f;
        var cy = (by + rows / 2f) * pixel - 1f;
        var margin = (MathF.Sqrt((columns - 1) * (columns - 1) + (rows - 1) * (rows - 1)) / 2f + 1.5f) * pixel;
        var d = distance(cx, cy);
        // A distance that is not a number stays so everywhere: such a block is painted pixel by pixel as it always was.
        return d >= margin ? Cover.None : d <= -margin ? Cover.Whole : Cover.Part;
    }

    /// <summary>A shape's dark rim under it, so the icon reads on any background.</summary>
    public IconPainter Outlined(Func<float, float, float> distance, Color color, Color? top = null, float rim = 0.06f) =>
        Layer((x, y) => distance(x, y) - rim, new Color(0.05f, 0.06f, 0.1f, 0.85f)).Layer(distance, color, top);

    public Texture2D Texture(string name) => TextureOf(name, Size, Pixels32());

    /// <summary>The painted pixels as a texture holds them, bottom row first.</summary>
    public Color32[] Pixels32()
    {
        var pixels = new Color32[_pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = _pixels[i];
        return pixels;
    }

    /// <summary>A square texture <paramref name="size"/> pixels a side of pixels given bottom row first.</summary>
    public static Texture2D TextureOf(string name, int size, Color32[] pixels)
    {
        var texture = new Texture2D(size, size) { name = name };
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    // The shapes, as signed distances.

    public static Func<float, float, float> Circle(float cx, float cy, float r) => (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    public static Func<float, float, float> Ring(float cx, float cy, float r, float width) => (x, y) => MathF.Abs(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r) - width / 2f;

    /// <summary>A box of half-size (hx, hy) with rounded corners, turned by <paramref name="degrees"/>.</summary>
    public static Func<float, float, float> Box(float cx, float cy, float hx, float hy, float round = 0f, float degrees = 0f)
    {
        var (s, c) = MathF.SinCos(-degrees * MathF.PI / 180f);
        return (x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            float rx = dx * c - dy * s, ry = dx * s + dy * c;
            float qx = MathF.Abs(rx) - hx + round, qy = MathF.Abs(ry) - hy + round;
            return MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f)) + MathF.Min(MathF.Max(qx, qy), 0f) - round;
        };
    }

    /// <summary>A stroke from (ax, ay) to (bx, by) with round ends.</summary>
    public static Func<float, float, float> Segment(float ax, float ay, float bx, float by, float width) => (x, y) =>
    {
        float px = x - ax, py = y - ay, ex = bx - ax, ey = by - ay;
        var h = Math.Clamp((px * ex + py * ey) / (ex * ex + ey * ey), 0f, 1f);
        float dx = px - ex * h, dy = py - ey * h;
        return MathF.Sqrt(dx * dx + dy * dy) - width / 2f;
    };

    /// <summary>A filled polygon (any simple outline, points in order).</summary>
    public static Func<float, float, float> Polygon(params (float X, float Y)[] points) => (x, y) =>
    {
        var d = float.MaxValue;
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var (ax, ay) = points[j];
            var (bx, by) = points[i];
            float ex = bx - ax, ey = by - ay, px = x - ax, py = y - ay;
            var h = Math.Clamp((px * ex + py * ey) / (ex * ex + ey * ey), 0f, 1f);
            float dx = px - ex * h, dy = py - ey * h;
            d = MathF.Min(d, dx * dx + dy * dy);
            if ((ay > y) != (by > y) && x < ax + (y - ay) * ex / ey)
                inside = !inside;
        }
        return inside ? -MathF.Sqrt(d) : MathF.Sqrt(d);
    };

    /// <summary>A star of <paramref name="points"/> points.</summary>
    public static Func<float, float, float> Star(float cx, float cy, float outer, float inner, int points = 5, float degrees = 90f)
    {
        var outline = new (float, float)[points * 2];
        for (var i = 0; i < outline.Length; i++)
        {
            var a = (degrees + i * 180f / points) * MathF.PI / 180f;
            var r = i % 2 == 0 ? outer : inner;
            outline[i] = (cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polygon(outline);
    }

    /// <summary>A band of a ring from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (anticlockwise, 0 pointing right), with round ends.</summary>
    public static Func<float, float, float> Arc(float cx, float cy, float r, float width, float fromDegrees, float toDegrees)
    {
        var from = fromDegrees * MathF.PI / 180f;
        var span = (toDegrees - fromDegrees) * MathF.PI / 180f;
        var (ax, ay) = (cx + r * MathF.Cos(from), cy + r * MathF.Sin(from));
        var (bx, by) = (cx + r * MathF.Cos(from + span), cy + r * MathF.Sin(from + span));
        return (x, y) =>
        {
            var a = MathF.Atan2(y - cy, x - cx) - from;
            a -= MathF.Floor(a / (2f * MathF.PI)) * 2f * MathF.PI;
            if (a <= span)
                return MathF.Abs(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r) - width / 2f;
            var da = MathF.Sqrt((x - ax) * (x - ax) + (y - ay) * (y - ay));
            var db = MathF.Sqrt((x - bx) * (x - bx) + (y - by) * (y - by));
            return MathF.Min(da, db) - width / 2f;
        };
    }

    public static Func<float, float, float> Union(params Func<float, float, float>[] shapes) => (x, y) =>
    {
        var d = float.MaxValue;
        foreach (var shape in shapes)
            d = MathF.Min(d, shape(x, y));
        return d;
    };

    public static Func<float, float, float> Cut(Func<float, float, float> shape, Func<float, float, float> hole) => (x, y) => MathF.Max(shape(x, y), -hole(x, y));
}
