/*
 * Stores a rectangle as a minimum corner plus a size and answers point and overlap queries from
 * edges worked out on each read. Changing x or y therefore moves the whole rectangle instead of
 * stretching it. Negative sizes are kept as given, and Contains is then false for every point.
 */
using System.Globalization;

namespace Engine;

/// <summary>An axis-aligned rectangle: (x, y) is the minimum corner. Screen rects have y up, origin at the bottom left.</summary>
#pragma warning disable IDE1006 // engine API names
public struct Rect : IEquatable<Rect>
{
    public float x;
    public float y;
    public float width;
    public float height;

    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public Rect(Vector2 position, Vector2 size) : this(position.x, position.y, size.x, size.y) { }

    public static Rect zero => default;

    public readonly float xMin => x;
    public readonly float yMin => y;
    public readonly float xMax => x + width;
    public readonly float yMax => y + height;
    public readonly Vector2 position => new(x, y);
    public readonly Vector2 size => new(width, height);
    public readonly Vector2 center => new(x + width * 0.5f, y + height * 0.5f);
    public readonly Vector2 min => new(xMin, yMin);
    public readonly Vector2 max => new(xMax, yMax);

    /// <summary>
    /// The corners must come in order; swapped ones produce a negative size.
    /// </summary>
    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);

    /// <summary>
    /// Minimum edges are inside and maximum edges outside, so neighbours sharing an edge do not
    /// both claim a point on it.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.x >= xMin && point.x < xMax && point.y >= yMin && point.y < yMax;
    /// <summary>
    /// Strict comparisons mean that rects which only touch do not overlap.
    /// </summary>
    public readonly bool Overlaps(Rect other) => other.xMax > xMin && other.xMin < xMax && other.yMax > yMin && other.yMin < yMax;

    /// <summary>The overlap of two rects; zero size when they do not meet.</summary>
    public readonly Rect Intersect(Rect other)
    {
        // Spans 0..10 and 6..15 share 6..10. Spans 0..10 and 12..15 give 12..10, whose reversed
        // order signals no overlap and yields zero size at 12.
        var x0 = MathF.Max(xMin, other.xMin);
        var y0 = MathF.Max(yMin, other.yMin);
        var x1 = MathF.Min(xMax, other.xMax);
        var y1 = MathF.Min(yMax, other.yMax);
        return x1 <= x0 || y1 <= y0 ? new Rect(x0, y0, 0f, 0f) : MinMaxRect(x0, y0, x1, y1);
    }

    /// <summary>
    /// Exact, unlike == on Vector2, so rounding differences count.
    /// </summary>
    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

    public readonly bool Equals(Rect other) => x.Equals(other.x) && y.Equals(other.y) && width.Equals(other.width) && height.Equals(other.height);
    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);
    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture, "(x:{0:F2}, y:{1:F2}, width:{2:F2}, height:{3:F2})", x, y, width, height);
}
#pragma warning restore IDE1006
