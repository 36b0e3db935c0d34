/*
 * Lays out a string in its rectangle and draws it in one-colour runs. Setters that affect the
 * layout only mark it stale; Draw and the getters that report layout results call EnsureLayout,
 * which rebuilds when a property, the width, the base colour or the font metrics changed. A
 * rebuild goes one way: RichText.Parse fills characters and colours, TextLayout breaks them into
 * lines, and TextRun.Split cuts those into runs. Layout is in canvas units, and Draw multiplies by
 * the screen scale.
 */
namespace Engine.UI;

/// <summary>
/// A block of text laid out in its rectangle: font, size (canvas units), colour, alignment, wrapping and line spacing,
/// with the rich-text colour and line-break tags. The layout is kept until something it depends on changes;
/// <see cref="lineCount"/> and the preferred sizes read it.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public class Text : Graphic, ILayoutElement
{
    // Layout caches; an instantiated copy gets its own (see CloneUnattached).
    private List<char> _chars = [];
    private List<Color> _colors = [];
    private TextLayout _layout = new();
    /// <summary>
    /// Layout without wrapping, built only when preferredWidth is asked for; _unwrappedValid tells
    /// whether it matches the current characters.
    /// </summary>
    private TextLayout _unwrapped = new();
    private bool _unwrappedValid;
    private List<TextRun> _runs = [];
    private string _text = "";
    private Font? _font;
    private int _fontSize = 14;
    private float _lineSpacing = 1f;
    private bool _richText = true;
    private HorizontalWrapMode _horizontalOverflow = HorizontalWrapMode.Wrap;
    private bool _dirty = true;
    /// <summary>
    /// Inputs of the last layout that can change without passing through a setter here, so
    /// EnsureLayout compares them instead of relying on _dirty.
    /// </summary>
    private float _laidOutWidth = float.NaN;
    private Color _laidOutColor;
    private IFontMetrics? _laidOutMetrics;

    public string text
    {
        get => _text;
        set => Set(ref _text, value ?? "");
    }

    public Font? font
    {
        get => _font;
        set
        {
            _font = value;
            MarkChanged();
        }
    }

    public int fontSize
    {
        get => _fontSize;
        // Raised to at least 1 before the comparison, so setting 0 on a size of 1 changes nothing.
        set => Set(ref _fontSize, Math.Max(1, value));
    }

    private FontStyle _fontStyle;

    /// <summary>Bold styles draw and measure with the bold face of the font.</summary>
    public FontStyle fontStyle
    {
        get => _fontStyle;
        set => Set(ref _fontStyle, value);
    }

    public float lineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, value);
    }

    public bool supportRichText
    {
        get => _richText;
        set => Set(ref _richText, value);
    }

    /// <summary>
    /// Read only while drawing, where it shifts finished lines, so a change needs no new layout.
    /// </summary>
    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    public HorizontalWrapMode horizontalOverflow
    {
        get => _horizontalOverflow;
        set => Set(ref _horizontalOverflow, value);
    }

    public VerticalWrapMode verticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>The characters that show, tags removed.</summary>
    public string visibleText
    {
        get
        {
            EnsureLayout();
            return new string([.. _chars]);
        }
    }

    /// <summary>Lines after wrapping at the current width.</summary>
    public int lineCount
    {
        get
        {
            EnsureLayout();
            return _layout.LineCount;
        }
    }

    /// <summary>The laid-out lines, for tests and tools.</summary>
    public IReadOnlyList<TextLine> lines
    {
        get
        {
            EnsureLayout();
            return _layout.Lines;
        }
    }

    /// <summary>Distance between two lines in canvas units.</summary>
    public float lineHeight
    {
        get
        {
            EnsureLayout();
            return _layout.LineHeight;
        }
    }

    public float minWidth => 0f;
    public float minHeight => 0f;

    /// <summary>The width of the longest line without wrapping.</summary>
    public float preferredWidth
    {
        get
        {
            EnsureLayout();
            if (!_unwrappedValid)
            {
                // Relies on EnsureLayout having just refreshed _chars and _laidOutMetrics. Only
                // '\n' ends a line here, so "ab\ncde" still measures as two lines.
                _unwrapped.Build(_chars, _laidOutMetrics!, _fontSize, _lineSpacing, float.PositiveInfinity, wrap: false);
                _unwrappedValid = true;
            }
            return _unwrapped.Width;
        }
    }

    /// <summary>The height of all lines wrapped at the current width.</summary>
    public float preferredHeight
    {
        get
        {
            EnsureLayout();
            return _layout.Height;
        }
    }

    public float flexibleWidth => -1f;
    public float flexibleHeight => -1f;
    public int layoutPriority => 0;

    public override void SetNativeSize()
    {
        var rt = rectTransform;
        // With both anchors at one point, sizeDelta is the size itself, not a difference from the
        // parent's.
        rt.anchorMax = rt.anchorMin;
        var width = preferredWidth;
        // The width goes in first because preferredHeight wraps at the current width; read
        // earlier, it would count lines for the old one.
        rt.sizeDelta = new Vector2(width, rt.sizeDelta.y);
        rt.sizeDelta = new Vector2(width, preferredHeight);
    }

    /// <summary>The colour of the visible character at <paramref name="index"/> (after rich-text tags).</summary>
    public Color GetCharacterColor(int index)
    {
        EnsureLayout();
        // The index counts visible characters, not positions in the tagged text; one outside
        // visibleText throws.
        return _colors[index];
    }

    protected internal override void Draw(IDraw2D draw, Rect screenRect, float groupAlpha)
    {
        var ui = UiSystem.Current;
        ui.Metrics.Use(draw);
        var font = DrawnFont;
        EnsureLayout(ui, font);
        if (_layout.LineCount == 0 || groupAlpha <= 0f)
            return;
        var unitRect = rectTransform.rect;
        // Screen pixels per canvas unit: 50 units shown over 100 pixels give 2. A height near zero
        // cannot be divided by, so the transform's scale is used.
        var scale = unitRect.height > 1e-4f ? screenRect.height / unitRect.height : rectTransform.lossyScale.y;
        // For a height of 100 and text 40 high, middle gives -30 and lower -60; taller text than
        // the rectangle starts above its top edge.
        var top = VerticalStart(unitRect.height, _layout.Height);
        var effects = EffectsFor(scale, groupAlpha);
        for (var i = 0; i < _runs.Count; i++)
        {
            var run = _runs[i];
            var lineTop = top - run.Line * _layout.LineHeight;
            if (verticalOverflow == VerticalWrapMode.Truncate && lineTop - _layout.LineHeight < -unitRect.height - 0.5f)
                break;
            var line = _layout.Lines[run.Line];
            var x = HorizontalStart(unitRect.width, line.Width) + run.X;
            var screen = new Vector2(screenRect.x + x * scale, screenRect.yMax + lineTop * scale);
            var runColor = ColorForDrawing(run.Color, groupAlpha);
            if (runColor.a > 0f)
                draw.DrawText(font, run.Text, _fontSize * scale, screen, Clamp(runColor), effects);
        }
    }

    /// <summary>The face drawn and measured: the bold face for bold styles.</summary>
    private Font? DrawnFont => fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic ? Font.Bold(_font) : _font;

    // Outline and shadow components on the same object, in screen pixels, faded with the text.
    private TextEffects EffectsFor(float scale, float groupAlpha)
    {
        Color outline = default, shadow = default;
        float width = 0f;
        var offset = Vector2.zero;
        var shadows = NodeParts.Of(gameObject).Shadows;
        for (var i = 0; i < shadows.Length; i++)
        {
            // Later components overwrite earlier ones, so the last active outline and the last
            // active other shadow win.
            if (shadows[i] is not { isActiveAndEnabled: true } effect)
                continue;
            var c = ColorForDrawing(effect.effectColor, groupAlpha);
            if (effect is Outline)
            {
                outline = Clamp(c);
                // The larger of the two distances serves as the one width: (1, -2) at scale 2
                // gives 4.
                width = MathF.Max(MathF.Abs(effect.effectDistance.x), MathF.Abs(effect.effectDistance.y)) * scale;
            }
            else
            {
                shadow = Clamp(c);
                offset = effect.effectDistance * scale;
            }
        }
        return new TextEffects(outline, width, shadow, offset);
    }

    internal override Component CloneUnattached()
    {
        var copy = (Text)base.CloneUnattached();
        copy._chars = [];
        copy._colors = [];
        copy._layout = new TextLayout();
        copy._unwrapped = new TextLayout();
        copy._runs = [];
        // The new caches are empty, so the copy must rebuild even where width, colour and metrics
        // match the recorded ones.
        copy._dirty = true;
        copy._unwrappedValid = false;
        return copy;
    }

    private static Color Clamp(Color c) => new(Mathf.Clamp01(c.r), Mathf.Clamp01(c.g), Mathf.Clamp01(c.b), Mathf.Clamp01(c.a));

    // Offsets below the rectangle's top edge, in canvas units (negative goes down).
    private float VerticalStart(float height, float textHeight) => alignment switch
    {
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => -(height - textHeight) * 0.5f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => -(height - textHeight),
        _ => 0f,
    };

    private float HorizontalStart(float width, float lineWidth) => alignment switch
    {
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => (width - lineWidth) * 0.5f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => width - lineWidth,
        _ => 0f,
    };

    /// <summary>
    /// An equal value returns early and keeps the layout, so assigning the same text each frame
    /// costs only a comparison.
    /// </summary>
    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        MarkChanged();
    }

    private void MarkChanged()
    {
        _dirty = true;
        SetLayoutDirty();
    }

    private void EnsureLayout() => EnsureLayout(UiSystem.Current, DrawnFont);

    private void EnsureLayout(UiSystem ui, Font? font)
    {
        var width = rectTransform.rect.width;
        var metrics = ui.Metrics.For(font);
        // Equals, unlike ==, takes NaN as equal to NaN, so a NaN width does not force a rebuild at
        // every call. The colour counts because Parse uses it to fill _colors.
        if (!_dirty && width.Equals(_laidOutWidth) && _laidOutColor == color && ReferenceEquals(metrics, _laidOutMetrics))
            return;
        _dirty = false;
        _unwrappedValid = false;
        _laidOutWidth = width;
        _laidOutColor = color;
        _laidOutMetrics = metrics;
        RichText.Parse(_text, color, _richText, _chars, _colors);
        _layout.Build(_chars, metrics, _fontSize, _lineSpacing, width, _horizontalOverflow == HorizontalWrapMode.Wrap);
        TextRun.Split(_chars, _colors, _layout, metrics, _fontSize, _runs);
    }
}
#pragma warning restore IDE1006
