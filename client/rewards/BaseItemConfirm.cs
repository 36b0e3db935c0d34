using Engine;
using Engine.UI;

namespace Client.Rewards;

/// <summary>
/// A viewer of the confirmation panel: it shows one kind of confirmation model, fading in and growing to its scale
/// with a small overshoot as it appears; the panel's confirm and close buttons stay the panel's.
/// </summary>
public abstract class BaseItemConfirm : MonoBehaviour
{
    public const float FadeSeconds = 0.15f, GrowSeconds = 0.2f, StartScale = 0.85f;

    protected CanvasGroup canvasGroup = null!;
    private Timeline _timeline = new();

    /// <summary>The scale the viewer grows to.</summary>
    public Vector3 scaleTo { get; set; } = Vector3.one;

    public bool IsShown => gameObject.activeSelf;

    /// <summary>The clock the viewer's effects run on.</summary>
    protected Timeline Clock => _timeline;

    /// <summary>Makes a viewer of kind <typeparamref name="T"/> on <paramref name="parent"/>, hidden, its effects run on <paramref name="timeline"/>.</summary>
    public static T Create<T>(Transform parent, string name, Timeline timeline) where T : BaseItemConfirm, new()
    {
        var root = UiFactory.Rect(parent, name, new Vector2(560f, 260f), new Vector2(0f, 20f));
        var viewer = root.gameObject.AddComponent<T>();
        viewer.canvasGroup = root.gameObject.AddComponent<CanvasGroup>();
        viewer._timeline = timeline;
        viewer.Build(root);
        root.gameObject.SetActive(false);
        return viewer;
    }

    protected abstract void Build(RectTransform root);

    /// <summary>Shows the viewer with its appear effect; the viewers fill themselves after.</summary>
    public virtual void SetData(IConfirmItem data)
    {
        gameObject.SetActive(true);
        AppearEffect();
    }

    /// <summary>Fades in over a moment and grows from a little smaller to its scale, overshooting slightly.</summary>
    public virtual void AppearEffect()
    {
        canvasGroup.alpha = 0f;
        var from = Vector3.one * StartScale;
        transform.localScale = from;
        _timeline.Tween(0f, FadeSeconds, t => canvasGroup.alpha = t);
        _timeline.Tween(0f, GrowSeconds, t => transform.localScale = Vector3.LerpUnclamped(from, scaleTo, OutBack(t)));
    }

    /// <summary>The ease that passes its end a little and settles back on it.</summary>
    public static float OutBack(float t)
    {
        const float s = 1.70158f;
        var u = t - 1f;
        return 1f + (s + 1f) * u * u * u + s * u * u;
    }

    /// <summary>Hidden, at its plain scale.</summary>
    public virtual void OnClose()
    {
        gameObject.SetActive(false);
        transform.localScale = Vector3.one;
    }
}
