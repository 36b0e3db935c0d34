namespace Engine.UI;

/// <summary>
/// Breaks visible characters into lines for a rectangle: breaks at '\n', and with wrapping at the last space that fits
/// (a word longer than the line breaks where it overflows). Reused between layouts so that relayout allocates nothing.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextLine> _lines = [];

    public IReadOnlyList<TextLine> Lines => _lines;
    public int LineCount => _lines.Count;
    /// <summary>Distance between two baselines, in UI units.</summary>
    public float LineHeight { get; private set; }
    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }
    public float Height => _lines.Count == 0 ? 0f : LineHeight * _lines.Count;

    /// <param name="maxWidth">The width to wrap at; ignored when <paramref name="wrap"/> is false.</param>
    public void Build(IReadOnlyList<char> chars, IFontMetrics metrics, int fontSize, float lineSpacing, float maxWidth, bool wrap)
    {
        _lines.Clear();
        Width = 0f;
        LineHeight = metrics.GetLineHeight(fontSize) * (lineSpacing <= 0f ? 1f : lineSpacing);
        if (chars.Count == 0)
            return;
        var lineStart = 0;
        var lineWidth = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        for (var i = 0; i < chars.Count; i++)
        {
            var c = chars[i];
            if (c == '\n')
            {
                AddLine(lineStart, i - lineStart, lineWidth);
                lineStart = i + 1;
                lineWidth = 0f;
                lastSpace = -1;
                continue;
            }
            var advance = metrics.GetAdvance(c, fontSize);
            if (wrap && lineWidth + advance > maxWidth + 0.01f && i > lineStart && c != ' ')
            {
                if (lastSpace > lineStart)
                {
                    AddLine(lineStart, lastSpace - lineStart, widthAtSpace);
                    lineStart = lastSpace + 1;
                    lineWidth = MeasureRange(chars, metrics, fontSize, lineStart, i);
                }
                else
                {
                    AddLine(lineStart, i - lineStart, lineWidth);
                    lineStart = i;
                    lineWidth = 0f;
                }
                lastSpace = -1;
            }
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = lineWidth;
            }
            lineWidth += advance;
        }
        AddLine(lineStart, chars.Count - lineStart, lineWidth);
    }

    private static float MeasureRange(IReadOnlyList<char> chars, IFontMetrics metrics, int fontSize, int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += metrics.GetAdvance(chars[i], fontSize);
        return width;
    }

    private void AddLine(int start, int length, float width)
    {
        _lines.Add(new TextLine(start, length, width));
        Width = MathF.Max(Width, width);
    }
}
