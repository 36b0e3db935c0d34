namespace Engine;

/// <summary>Counts what would be drawn and remembers the texts, so tests can read what a screen shows.</summary>
public sealed class HeadlessDraw2D(int width, int height) : IDraw2D
{
    private readonly List<string> _texts = [];
    private int _clipDepth;

    public int Width { get; } = width;
    public int Height { get; } = height;
    public int Shapes { get; private set; }
    public IReadOnlyList<string> Texts => _texts;

    public void Reset()
    {
        Shapes = 0;
        _texts.Clear();
        _clipDepth = 0;
    }

    public void FillRect(Rect rect, Color color, float cornerRadius = 0f) => Shapes++;
    public void StrokeRect(Rect rect, Color color, float thickness, float cornerRadius = 0f) => Shapes++;
    public void DrawTexture(Texture2D texture, Rect rect, Rect uv, Color tint) => Shapes++;
    public void DrawTriangle(Texture2D? texture, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color tint) => Shapes++;
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Shapes++;
    public void FillCircle(Vector2 centre, float radius, Color color) => Shapes++;
    public void DrawText(Font? font, string text, float size, Vector2 topLeft, Color color) => _texts.Add(text);

    /// <summary>A fixed-pitch estimate: about the width of the window font's average glyph.</summary>
    public Vector2 MeasureText(Font? font, string text, float size) => FontMetrics.Estimate(text, size);

    public void PushClip(Rect rect) => _clipDepth++;

    public void PopClip()
    {
        if (_clipDepth == 0)
            throw new InvalidOperationException("PopClip without a matching PushClip");
        _clipDepth--;
    }
}
