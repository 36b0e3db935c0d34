namespace Engine.UI;

/// <summary>
/// Draws a sprite (or, without one, a flat colour with optional rounded corners) into its rectangle: stretched, nine-sliced
/// by the sprite's border, or partly filled (horizontal, vertical, radial) by <see cref="fillAmount"/>.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public class Image : Graphic, ILayoutElement
{
    public enum Type
    {
        Simple,
        Sliced,
        Tiled,
        Filled,
    }

    public enum FillMethod
    {
        Horizontal,
        Vertical,
        Radial90,
        Radial180,
        Radial360,
    }

    /// <summary>Fill origins: Horizontal uses Left/Right (0/1), Vertical Bottom/Top (0/1), Radial360 Bottom/Right/Top/Left (0-3), Radial90 corners BottomLeft/TopLeft/TopRight/BottomRight (0-3), Radial180 Bottom/Left/Top/Right (0-3).</summary>
    public enum Origin360
    {
        Bottom,
        Right,
        Top,
        Left,
    }

    private float _fillAmount = 1f;
    private Sprite? _sprite;

    public Sprite? sprite
    {
        get => _sprite;
        set
        {
            if (ReferenceEquals(_sprite, value))
                return;
            _sprite = value;
            SetLayoutDirty();
        }
    }

    /// <summary>Shown instead of <see cref="sprite"/> while set.</summary>
    public Sprite? overrideSprite { get; set; }

    public Sprite? activeSprite => overrideSprite ?? _sprite;

    public Type type { get; set; } = Type.Simple;
    public bool preserveAspect { get; set; }
    public bool fillCenter { get; set; } = true;
    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;
    public int fillOrigin { get; set; }
    public bool fillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Mathf.Clamp01(value);
    }

    /// <summary>Rounds the corners of a flat-colour image, in canvas units.</summary>
    public float cornerRadius { get; set; }

    /// <summary>Outline width of a flat-colour image in canvas units; 0 fills it.</summary>
    public float outlineWidth { get; set; }

    public float pixelsPerUnitMultiplier { get; set; } = 1f;

    public bool hasBorder => activeSprite is { } s && s.border.x + s.border.y + s.border.z + s.border.w > 0f;

    public float minWidth => 0f;
    public float minHeight => 0f;
    public float preferredWidth => activeSprite is { } s ? s.rect.width : 0f;
    public float preferredHeight => activeSprite is { } s ? s.rect.height : 0f;
    public float flexibleWidth => -1f;
    public float flexibleHeight => -1f;
    public int layoutPriority => 0;

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public override void SetNativeSize()
    {
        if (activeSprite is not { } s)
            return;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(s.rect.width, s.rect.height);
    }

    protected internal override void Draw(IDraw2D draw, Rect screenRect, float groupAlpha)
    {
        var finalColor = FinalColor(groupAlpha);
        if (finalColor.a <= 0f || screenRect.width <= 0f || screenRect.height <= 0f)
            return;
        var s = activeSprite;
        var scale = screenRect.height / MathF.Max(rectTransform.rect.height, 1e-4f);
        if (type == Type.Filled && _fillAmount < 1f)
        {
            ImageFill.Draw(draw, this, s, screenRect, finalColor);
            return;
        }
        if (s is null)
        {
            DrawFlat(draw, screenRect, finalColor, scale);
            return;
        }
        if (type == Type.Sliced && hasBorder)
        {
            ImageSlicing.DrawSliced(draw, s, screenRect, finalColor, scale * pixelsPerUnitMultiplier, fillCenter);
            return;
        }
        var target = preserveAspect ? FitAspect(screenRect, s.rect.width, s.rect.height) : screenRect;
        draw.DrawTexture(s.texture, target, s.uv, finalColor);
    }

    private void DrawFlat(IDraw2D draw, Rect screenRect, Color finalColor, float scale)
    {
        var radius = MathF.Min(cornerRadius * scale, MathF.Min(screenRect.width, screenRect.height) * 0.5f);
        if (outlineWidth > 0f)
            draw.StrokeRect(screenRect, finalColor, outlineWidth * scale, radius);
        else
            draw.FillRect(screenRect, finalColor, radius);
    }

    internal static Rect FitAspect(Rect area, float width, float height)
    {
        if (width <= 0f || height <= 0f)
            return area;
        var aspect = width / height;
        if (area.width / area.height > aspect)
        {
            var w = area.height * aspect;
            return new Rect(area.x + (area.width - w) * 0.5f, area.y, w, area.height);
        }
        var h = area.width / aspect;
        return new Rect(area.x, area.y + (area.height - h) * 0.5f, area.width, h);
    }
}
#pragma warning restore IDE1006
