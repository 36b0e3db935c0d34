namespace Engine.UI;

/// <summary>
/// A colour effect on the graphic of the same object: <see cref="effectFactor"/> 0 leaves it as it is, 1 makes it fully grey
/// (disabled and sold-out looks); <see cref="colorFactor"/> darkens. <see cref="blurFactor"/> is read by the captured
/// background behind popups, which draws a softened, dimmed copy of the screen.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public sealed class UIEffect : UIBehaviour
{
    private float _effectFactor = 1f;
    private float _colorFactor;
    private float _blurFactor;

    public float effectFactor
    {
        get => _effectFactor;
        set => _effectFactor = Mathf.Clamp01(value);
    }

    public float colorFactor
    {
        get => _colorFactor;
        set => _colorFactor = Mathf.Clamp01(value);
    }

    public float blurFactor
    {
        get => _blurFactor;
        set => _blurFactor = Mathf.Clamp01(value);
    }

    internal Color Apply(Color c)
    {
        var grey = Grey(c, _effectFactor);
        var dark = 1f - _colorFactor * 0.5f;
        return new Color(grey.r * dark, grey.g * dark, grey.b * dark, c.a);
    }

    /// <summary>Blends a colour towards its luminance grey by <paramref name="amount"/> (0..1).</summary>
    internal static Color Grey(Color c, float amount)
    {
        var grey = 0.299f * c.r + 0.587f * c.g + 0.114f * c.b;
        return new Color(c.r + (grey - c.r) * amount, c.g + (grey - c.g) * amount, c.b + (grey - c.b) * amount, c.a);
    }
}
#pragma warning restore IDE1006
