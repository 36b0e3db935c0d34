using System.Collections;

namespace Engine.UI;

/// <summary>
/// The backdrop behind a popup: a blurred copy of the screen as it was when captured, under a darkening veil. It captures when
/// enabled (with <see cref="captureOnEnable"/>) or on <see cref="Capture"/>, at the end of that frame. The strength comes from a
/// <see cref="UIEffect"/> on the same object (blur factor: how soft, colour factor: how dark, effect factor: how muted).
/// Where the backend cannot read the screen back (headless) only the veil shows.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public sealed class CapturedBackground : Graphic
{
    private Texture2D? _blurred;
    private bool _capturing;

    public CapturedBackground() => color = new Color(0.08f, 0.1f, 0.14f);

    public bool captureOnEnable { get; set; } = true;

    /// <summary>The blurred screen shot, or null before the first capture (or headless).</summary>
    public Texture2D? capturedTexture => _blurred;

    /// <summary>Captures the screen at the end of this frame; the backdrop itself is left out of the shot.</summary>
    public void Capture()
    {
        if (!isActiveAndEnabled || _capturing)
            return;
        _capturing = true;
        StartCoroutine(CaptureAtEndOfFrame());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (captureOnEnable)
            Capture();
    }

    protected override void OnDisable()
    {
        _capturing = false;
        base.OnDisable();
    }

    protected internal override void Draw(IDraw2D draw, Rect screenRect, float groupAlpha)
    {
        if (_capturing)
            return;
        var effect = GetComponent<UIEffect>();
        var effectFactor = effect?.effectFactor ?? 0.5f;
        var colorFactor = effect?.colorFactor ?? 1f;
        var veil = tintedColor;
        if (_blurred is { } shot)
        {
            var mute = 1f - 0.25f * effectFactor;
            draw.DrawTexture(shot, new Rect(0f, 0f, draw.Width, draw.Height), new Rect(0f, 0f, 1f, 1f), new Color(mute, mute, mute, groupAlpha));
        }
        var dark = new Color(veil.r, veil.g, veil.b, Mathf.Clamp01(veil.a * (0.3f + 0.35f * colorFactor)) * groupAlpha);
        if (dark.a > 0f)
            draw.FillRect(screenRect, dark);
    }

    private IEnumerator CaptureAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        _capturing = false;
        if (EngineHost.Current.Backends.Render is not IScreenReader reader)
            yield break;
        var shot = reader.ReadScreen();
        var blur = GetComponent<UIEffect>()?.blurFactor ?? 1f;
        _blurred = ScreenBlur.Blur(shot, shrink: 4, radius: 1 + (int)MathF.Round(blur * 4f), _blurred);
    }
}
#pragma warning restore IDE1006
