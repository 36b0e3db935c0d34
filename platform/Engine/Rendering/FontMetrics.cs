namespace Engine;

/// <summary>Text size without a real font (headless): a steady estimate close to the default font's average glyph.</summary>
public static class FontMetrics
{
    public const float AverageAdvance = 0.56f;

    public static Vector2 Estimate(string text, float size)
    {
        var glyphs = 0;
        var e = System.Globalization.StringInfo.GetTextElementEnumerator(text);
        while (e.MoveNext())
            glyphs++;
        return new Vector2(glyphs * size * AverageAdvance, size);
    }
}
