using Engine;
using Engine.UI;

namespace Services.Tweening;

/// <summary>
/// Tweens of UI parts: anchored position and size of a rectangle, alpha of a canvas group, colour, alpha and fill of a
/// graphic, camera size. Every duration is in seconds of the engine clock (scaled time unless the tween is set to unscaled).
/// </summary>
public static class UiTweens
{
    public static Tweener<Vector2> DOAnchorPos(this RectTransform t, Vector2 endValue, float duration) =>
        Tweens.To(() => t.anchoredPosition, v => t.anchoredPosition = v, endValue, duration, Vector2Value.Instance).SetTarget(t);

    public static Tweener<float> DOAnchorPosX(this RectTransform t, float endValue, float duration) =>
        TransformTweens.Float(t, () => t.anchoredPosition.x, v => t.anchoredPosition = new Vector2(v, t.anchoredPosition.y), endValue, duration);

    public static Tweener<float> DOAnchorPosY(this RectTransform t, float endValue, float duration) =>
        TransformTweens.Float(t, () => t.anchoredPosition.y, v => t.anchoredPosition = new Vector2(t.anchoredPosition.x, v), endValue, duration);

    public static Tweener<Vector2> DOSizeDelta(this RectTransform t, Vector2 endValue, float duration) =>
        Tweens.To(() => t.sizeDelta, v => t.sizeDelta = v, endValue, duration, Vector2Value.Instance).SetTarget(t);

    public static Tweener<float> DOFade(this CanvasGroup group, float endValue, float duration) =>
        TransformTweens.Float(group, () => group.alpha, v => group.alpha = v, endValue, duration);

    /// <summary>Fades an image or a text (their colour's alpha).</summary>
    public static Tweener<float> DOFade(this Graphic graphic, float endValue, float duration) =>
        TransformTweens.Float(graphic, () => graphic.color.a, v =>
        {
            var c = graphic.color;
            graphic.color = new Color(c.r, c.g, c.b, v);
        }, endValue, duration);

    public static Tweener<Color> DOColor(this Graphic graphic, Color endValue, float duration) =>
        Tweens.To(() => graphic.color, v => graphic.color = v, endValue, duration, ColorValue.Instance).SetTarget(graphic);

    public static Tweener<float> DOFillAmount(this Image image, float endValue, float duration) =>
        TransformTweens.Float(image, () => image.fillAmount, v => image.fillAmount = v, Mathf.Clamp01(endValue), duration);

    /// <summary>Fades an audio source's volume (music fades between tracks).</summary>
    public static Tweener<float> DOFade(this AudioSource source, float endValue, float duration) =>
        TransformTweens.Float(source, () => source.volume, v => source.volume = v, endValue, duration);

    public static Tweener<float> DOOrthoSize(this Camera camera, float endValue, float duration) =>
        TransformTweens.Float(camera, () => camera.orthographicSize, v => camera.orthographicSize = v, endValue, duration);

    /// <summary>Shakes the camera's local position.</summary>
    public static Tweener<Vector3> DOShakePosition(this Camera camera, float duration, float strength = 3f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        camera.transform.DOShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness, false, fadeOut).SetTarget(camera);
}
