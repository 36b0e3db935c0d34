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
        var grey = 0.299f * c.r + 0.587f * c.g + 0.114f * c.b;
        var r = c.r + (grey - c.r) * _effectFactor;
        var g = c.g + (grey - c.g) * _effectFactor;
        var b = c.b + (grey - c.b) * _effectFactor;
        var dark = 1f - _colorFactor * 0.5f;
        return new Color(r * dark, g * dark, b * dark, c.a);
    }
}
#pragma warning restore IDE1006
