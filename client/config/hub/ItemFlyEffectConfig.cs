/*
 * Holds the numbers and easing curves of the fly effect as plain mutable fields, with no logic or
 * range checks. A field that is not set after construction keeps the starting value written here.
 */
using Engine;
using Services.Tweening;

namespace Client.Config.Hub;

/// <summary>The currency and item fly effect towards the top bar.</summary>
public sealed class ItemFlyEffectConfig
{
    public float radius = 3f;
    public float duration1 = 0.2f;
    public Ease ease1 = Ease.OutQuad;
    public float duration2 = 1f;
    public Ease ease2 = Ease.InCubic;
    /// <summary>
    /// The begin and end scales start equal, as do the two alphas below, so a change of size or
    /// opacity needs differing values.
    /// </summary>
    public Vector3 beginScale = new(0.6f, 0.6f, 0.6f);
    public Vector3 endScale = new(0.6f, 0.6f, 0.6f);
    public float beginAlpha = 0.5f;
    public float endAlpha = 0.5f;
    public float delayRate = 0.03f;
    public int maxParticles = 15;
    public float fadeTime = 0.4f;
    public float animRate = 0.1f;
    public float delayFadeout = 0.5f;
    public float beginTxtScale = 0.5f;
    public float endTxtScale = 1.5f;
    public float txtTimeFadeIn = 0.3f;
    public float txtTimeFadeOut = 0.3f;
    public Vector2 txtMoveDistance = new(0.6f, 0.9f);
    public float oriPosOffset = 1f;
    public float txtTimeShow = 1f;
    /// <summary>
    /// Without an initialiser this starts as the zero member of `Ease`, unlike `ease1` and `ease2`.
    /// </summary>
    public Ease txtMoveFadeOutType;
    public float vibrateDuration = 0.1f;
    public float vibrateAmount = 0.07f;
    public float itemsWaveRate = 1f;
}
