namespace Engine.UI;

/// <summary>
/// Glyph metrics for text layout. Until a frame has been drawn (and always headless) it uses the engine's steady estimate;
/// once a backend draws, it measures with that backend so that wrapping matches what shows. Advances are cached per font and size.
/// </summary>
internal sealed class FontMeasurer
{
    private readonly Dictionary<Font, Measured> _byFont = new(ReferenceEqualityComparer.Instance);
    private IDraw2D? _draw;
    private Measured? _default;

    public void Use(IDraw2D draw)
    {
        if (ReferenceEquals(draw, _draw))
            return;
        _draw = draw;
        _byFont.Clear();
        _default = null;
    }

    public IFontMetrics For(Font? font)
    {
        if (font is null)
            return _default ??= new Measured(_draw, null);
        if (!_byFont.TryGetValue(font, out var metrics))
        {
            metrics = new Measured(_draw, font);
            _byFont[font] = metrics;
        }
        return metrics;
    }

    private sealed class Measured(IDraw2D? draw, Font? font) : IFontMetrics
    {
        private const float LineHeightFactor = 1.2f;
        private readonly Dictionary<(char, int), float> _advances = [];

        public float GetAdvance(char c, int fontSize)
        {
            if (_advances.TryGetValue((c, fontSize), out var advance))
                return advance;
            var text = c.ToString();
            advance = draw is null ? FontMetrics.Estimate(text, fontSize).x : draw.MeasureText(font, text, fontSize).x;
            _advances[(c, fontSize)] = advance;
            return advance;
        }

        public float GetLineHeight(int fontSize) => fontSize * LineHeightFactor;
    }
}
