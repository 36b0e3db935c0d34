/*
 * Shows a message strip near the top of the screen over a dimmed background, then takes it away on
 * a timer. Build makes the pieces and leaves them inactive; ShowCommingSoon wakes them, fades them
 * in and schedules the exit. Both ShowCommingSoon and HideFastCommingSoon call Kill before
 * starting tweens of their own, so steps left from an earlier call don't run into the new ones. A
 * timed exit leaves the object active with taps released, while HideFastCommingSoon ends by
 * deactivating it.
 */
using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Menu.Home.Kit;

/// <summary>
/// The coming-soon banner: it drops in with its message, stays a moment, then slides back up and fades; while it shows
/// its background takes the taps.
/// </summary>
public sealed class CommingSoonManager : MonoBehaviour
{
    /// <summary>
    /// The hold counts from the call, not from the end of the fade-in: full strength lasts about
    /// 0.95 seconds and the banner is gone after about 1.45.
    /// </summary>
    public const float FadeSeconds = 0.25f, HoldSeconds = 1.2f;

    public Image? imgBackground { get; private set; }
    public Text? txtContent { get; private set; }
    public RectTransform? rectransText { get; private set; }
    public Vector2 anchorRoot { get; private set; }
    public Vector2 anchorTo { get; private set; }
    public bool isAvailable { get; private set; }
    public CanvasGroup? canvasGroupCommingSoon { get; private set; }

    public static CommingSoonManager Build(Transform layer, string name = "CommingSoon")
    {
        var root = UiFactory.Rect(layer, name, new Vector2(1920f, 1080f));
        var background = root.gameObject.AddComponent<FullscreenBackground>();
        var banner = root.gameObject.AddComponent<CommingSoonManager>();
        var back = root.gameObject.AddComponent<Image>();
        back.color = new Color(0f, 0f, 0f, 0.35f);
        banner.imgBackground = back;
        banner.canvasGroupCommingSoon = root.gameObject.AddComponent<CanvasGroup>();
        background.Fit();
        var strip = UiFactory.Panel(root, "Banner", new Vector2(900f, 90f), HomeLook.CardColor, 24f);
        strip.raycastTarget = false;
        var rect = strip.rectTransform;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 1f);
        rect.pivot = new Vector2(0.5f, 1f);
        banner.rectransText = rect;
        banner.txtContent = HomeLook.Label(strip.transform, "Content", "", 34, new Vector2(860f, 80f), Vector2.zero, HomeLook.Gold, bold: true);
        banner.Anchors();
        root.gameObject.SetActive(false);
        return banner;
    }

    protected override void Start() => Anchors();

    private void Anchors()
    {
        // The strip is 90 high and hangs by its top edge, so at 65 its lowest 25 units still reach
        // below the root's top; the fade is what hides them.
        anchorRoot = new Vector2(0f, 65f);
        anchorTo = new Vector2(0f, -60f);
    }

    public void ShowCommingSoon(string strContent)
    {
        gameObject.SetActive(true);
        // the window may have changed size since the last time
        GetComponent<FullscreenBackground>()?.Fit();
        Kill();
        SetCatching(true);
        // The strip is put at its resting place at once, undoing an earlier slide; only the alpha
        // is animated on the way in.
        if (rectransText is { } rect)
            rect.anchoredPosition = anchorTo;
        if (canvasGroupCommingSoon is { } group)
        {
            group.alpha = 0f;
            group.DOFade(1f, FadeSeconds);
        }
        // The timer takes this component as its target so that Kill can find it; otherwise the
        // timer of one show would cut short another made within 1.2 seconds.
        Tweens.DelayedCall(HoldSeconds, () =>
        {
            rectransText?.DOAnchorPos(anchorRoot, FadeSeconds);
            canvasGroupCommingSoon?.DOFade(0f, FadeSeconds).OnComplete(() => SetCatching(false));
        }).SetTarget(this);
        if (txtContent is not null)
            txtContent.text = strContent;
    }

    public void HideFastCommingSoon()
    {
        Kill();
        rectransText?.DOAnchorPos(anchorRoot, FadeSeconds);
        canvasGroupCommingSoon?.DOFade(0f, FadeSeconds).OnComplete(() => gameObject.SetActive(false));
        // Taps are released at once, without waiting for the fade to end.
        SetCatching(false);
    }

    /// <summary>Whether the banner's background takes the taps.</summary>
    public bool CatchesTouches => imgBackground is { raycastTarget: true };

    private void SetCatching(bool on)
    {
        if (imgBackground is not null)
            imgBackground.raycastTarget = on;
    }

    private void Kill()
    {
        Tweens.Kill(this);
        if (rectransText is not null)
            rectransText.DOKill();
        if (canvasGroupCommingSoon is not null)
            canvasGroupCommingSoon.DOKill();
    }
}
