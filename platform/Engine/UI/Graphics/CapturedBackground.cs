namespace Engine.UI;

/// <summary>
/// The backdrop behind a popup: it covers its rectangle with a softened, darkened veil over what lies below. The strength comes
/// from a <see cref="UIEffect"/> on the same object (effect factor: how much the veil mutes the colours below, colour factor:
/// how dark it is, blur factor: how thick it is). The screen below is not resampled: the veil stands in for a true blur.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public sealed class CapturedBackground : Graphic
{
    public CapturedBackground() => color = new Color(0.08f, 0.1f, 0.14f);

    protected internal override void Draw(IDraw2D draw, Rect screenRect, float groupAlpha)
    {
        var effect = GetComponent<UIEffect>();
        var effectFactor = effect?.effectFactor ?? 0.5f;
        var colorFactor = effect?.colorFactor ?? 1f;
        var blurFactor = effect?.blurFactor ?? 1f;
        var veil = tintedColor;
        // Two layers: a light haze that mutes the colours below, then the darkening.
        var haze = new Color(0.55f, 0.58f, 0.64f, 0.18f * effectFactor * blurFactor * groupAlpha);
        var dark = new Color(veil.r, veil.g, veil.b, Mathf.Clamp01(veil.a * (0.35f + 0.3f * colorFactor)) * groupAlpha);
        if (haze.a > 0f)
            draw.FillRect(screenRect, haze);
        if (dark.a > 0f)
            draw.FillRect(screenRect, dark);
    }
}
#pragma warning restore IDE1006
