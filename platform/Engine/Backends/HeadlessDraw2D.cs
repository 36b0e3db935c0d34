/*
 * Stands in for a screen by keeping lists of what it was asked to draw. Shape calls go through
 * Add, which stamps each shape with the current greyscale, the innermost rotation and the
 * innermost mask. Texts go to their own lists, without that state, and do not count as shapes.
 * Each push needs a later pop, and a pop with nothing pushed throws. Reset empties everything, so
 * it belongs before a new frame's drawing.
 */
namespace Engine;

/// <summary>Records what would be drawn (shapes with their state, and texts), so tests can read what a screen shows.</summary>
public sealed class HeadlessDraw2D(int width, int height) : IDraw2D
{
    private readonly List<string> _texts = [];
    private readonly List<DrawnShape> _drawn = [];
    /// <summary>
    /// Used as a stack, like the masks: the last entry is the innermost and the one in force.
    /// </summary>
    private readonly List<(Vector2 Pivot, float Degrees)> _rotations = [];
    private readonly List<MaskShape> _masks = [];
    /// <summary>
    /// Just the nesting is tracked. The clip rectangle is not recorded, so a shape outside it still
    /// appears in Drawn.
    /// </summary>
    private int _clipDepth;

    public int Width { get; } = width;
    public int Height { get; } = height;
    public int Shapes => _drawn.Count;
    public IReadOnlyList<string> Texts => _texts;

    /// <summary>The shapes of the last frame in drawing order.</summary>
    public IReadOnlyList<DrawnShape> Drawn => _drawn;

    public float Greyscale { get; set; }

    public void Reset()
    {
        // The lists are emptied in place, so a caller holding Drawn or Texts sees them change;
        // copy what must outlast the frame. Pushes left without a pop are dropped here with no
        // error.
        _drawn.Clear();
        _texts.Clear();
        TextDrawn.Clear();
        _rotations.Clear();
        _masks.Clear();
        _clipDepth = 0;
        Greyscale = 0f;
    }

    public void FillRect(Rect rect, Color color, float cornerRadius = 0f) => Add("fill", rect, color);
    public void StrokeRect(Rect rect, Color color, float thickness, float cornerRadius = 0f) => Add("stroke", rect, color);
    public void DrawTexture(Texture2D texture, Rect rect, Rect uv, Color tint) => Add("texture", rect, tint);

    /// <summary>
    /// Recorded as its bounding box: corners (0,0), (10,0) and (5,8) give a rectangle from (0,0) to
    /// (10,8).
    /// </summary>
    public void DrawTriangle(Texture2D? texture, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color tint) =>
        Add("triangle", Rect.MinMaxRect(MathF.Min(a.x, MathF.Min(b.x, c.x)), MathF.Min(a.y, MathF.Min(b.y, c.y)), MathF.Max(a.x, MathF.Max(b.x, c.x)), MathF.Max(a.y, MathF.Max(b.y, c.y))), tint);

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Add("line", Rect.MinMaxRect(from.x, from.y, to.x, to.y), color);
    /// <summary>
    /// Recorded as the square around it: centre (10,10) with radius 4 gives x 6, y 6 and sides of
    /// 8.
    /// </summary>
    public void FillCircle(Vector2 centre, float radius, Color color) => Add("circle", new Rect(centre.x - radius, centre.y - radius, radius * 2f, radius * 2f), color);
    public void DrawText(Font? font, string text, float size, Vector2 topLeft, Color color, in TextEffects effects = default)
    {
        // Both lists grow together, so the same index in Texts and TextDrawn means the same text.
        _texts.Add(text);
        TextDrawn.Add((text, font, size, effects));
    }

    /// <summary>The texts of the last frame with their font, size and effects.</summary>
    public List<(string Text, Font? Font, float Size, TextEffects Effects)> TextDrawn { get; } = [];

    /// <summary>A fixed-pitch estimate: about the width of the window font's average glyph.</summary>
    public Vector2 MeasureText(Font? font, string text, float size) => FontMetrics.Estimate(text, size);

    public void PushClip(Rect rect) => _clipDepth++;

    public void PopClip()
    {
        if (_clipDepth == 0)
            throw new InvalidOperationException("PopClip without a matching PushClip");
        _clipDepth--;
    }

    public void PushRotation(Vector2 pivot, float degrees) => _rotations.Add((pivot, degrees));

    public void PopRotation()
    {
        if (_rotations.Count == 0)
            throw new InvalidOperationException("PopRotation without a matching PushRotation");
        _rotations.RemoveAt(_rotations.Count - 1);
    }

    public void PushMask(in MaskShape mask) => _masks.Add(mask);

    public void PopMask()
    {
        if (_masks.Count == 0)
            throw new InvalidOperationException("PopMask without a matching PushMask");
        _masks.RemoveAt(_masks.Count - 1);
    }

    private void Add(string kind, Rect rect, Color color)
    {
        // Nested rotations are not combined: after pushes of 30 and then 45 degrees, a shape
        // records 45 and the second pivot. With none pushed it records 0 degrees.
        var (pivot, degrees) = _rotations.Count > 0 ? _rotations[^1] : (default, 0f);
        _drawn.Add(new DrawnShape(kind, rect, color, Greyscale, degrees, pivot, _masks.Count > 0 ? _masks[^1] : null));
    }
}
