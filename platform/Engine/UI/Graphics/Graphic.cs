namespace Engine.UI;

/// <summary>
/// Base of everything a canvas draws (image, raw image, text). Its colour is multiplied by the tint a control gives it
/// (<see cref="CrossFadeColor"/>) and by the alpha of the canvas groups above; a <see cref="UIEffect"/> on the same object greys it.
/// With <see cref="raycastTarget"/> it can be hit by the pointer.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public abstract class Graphic : UIBehaviour
{
    private Color _color = Color.white;

    public Color color
    {
        get => _color;
        set
        {
            if (_color == value)
                return;
            _color = value;
            SetVerticesDirty();
        }
    }

    public bool raycastTarget { get; set; } = true;

    /// <summary>The shader name of the material that draws a graphic in greys (disabled and locked looks).</summary>
    public const string GreyscaleShader = "UI/Greyscale";

    /// <summary>A material for the look of this graphic; null draws it as it is. A material with the <see cref="GreyscaleShader"/> draws it grey.</summary>
    public Material? material { get; set; }

    /// <summary>The multiplier a control's colour transition sets; white when untouched.</summary>
    public Color canvasRendererColor { get; internal set; } = Color.white;

    /// <summary>The drawn colour before canvas groups: <see cref="color"/> times the control tint.</summary>
    public Color tintedColor => _color * canvasRendererColor;

    /// <summary>Blends the control tint to <paramref name="targetColor"/> over <paramref name="duration"/> seconds.</summary>
    public void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha)
    {
        var target = useAlpha ? targetColor : new Color(targetColor.r, targetColor.g, targetColor.b, canvasRendererColor.a);
        UiSystem.Current.Fades.Start(this, target, duration, ignoreTimeScale);
    }

    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        var c = canvasRendererColor;
        UiSystem.Current.Fades.Start(this, new Color(c.r, c.g, c.b, alpha), duration, ignoreTimeScale);
    }

    /// <summary>Marks the layout above this graphic for a rebuild before the next draw.</summary>
    public virtual void SetLayoutDirty() => UiSystem.Current.MarkLayoutDirty();

    /// <summary>Nothing to do: graphics are drawn fresh every frame. Kept so that ported code reads unchanged.</summary>
    public virtual void SetVerticesDirty() { }

    public void SetAllDirty()
    {
        SetLayoutDirty();
        SetVerticesDirty();
    }

    /// <summary>Sizes the rectangle to the content's own size (an image's sprite, a text's preferred size).</summary>
    public virtual void SetNativeSize() { }

    /// <summary>True when <paramref name="screenPoint"/> hits the drawn part; the rectangle test is done by the caller.</summary>
    public virtual bool Raycast(Vector2 screenPoint) => true;

    /// <summary>Draws into <paramref name="screenRect"/> (screen pixels) under the combined alpha of the canvas groups above.</summary>
    protected internal abstract void Draw(IDraw2D draw, Rect screenRect, float groupAlpha);

    /// <summary>The colour to draw with: <see cref="color"/> tinted, faded by the groups and greyed by a <see cref="UIEffect"/> when there is one.</summary>
    public Color FinalColor(float groupAlpha) => ColorForDrawing(_color, groupAlpha);

    /// <summary>Any colour of this graphic (a rich-text run) tinted, faded and greyed the same way.</summary>
    protected Color ColorForDrawing(Color baseColor, float groupAlpha)
    {
        var c = baseColor * canvasRendererColor;
        c.a *= groupAlpha;
        if (material is { shader: GreyscaleShader })
            c = UIEffect.Grey(c, 1f);
        return NodeParts.Of(gameObject).Effect is { isActiveAndEnabled: true } effect ? effect.Apply(c) : c;
    }

    /// <summary>How grey the texture of this graphic draws (a greyscale material or a <see cref="UIEffect"/>), 0 to 1.</summary>
    internal float GreyAmount
    {
        get
        {
            var amount = material is { shader: GreyscaleShader } ? 1f : 0f;
            return NodeParts.Of(gameObject).Effect is { isActiveAndEnabled: true } effect ? MathF.Max(amount, effect.effectFactor) : amount;
        }
    }

    protected override void OnEnable() => SetLayoutDirty();

    protected override void OnDisable()
    {
        SetLayoutDirty();
        UiSystem.Current.Fades.Stop(this);
    }
}
#pragma warning restore IDE1006
