/*
 * Explains a boost counter with a text bubble and an arrow placed at the counter's icon. A click
 * method picks an anchor and a text, SetContentDescription places the bubble, and ShowToastExplain
 * scales and fades it in. Update keeps calling Follow, so the bubble tracks an anchor that moves.
 * A nearly invisible full-size button beside the root catches the closing tap and runs
 * HideToastExplain; the root and that button are switched on and off together.
 */
using Client.Config.Hub;
using Client.Foundation.Localisation;
using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Menu.Home.Kit;

/// <summary>
/// The bubble that explains a boost counter: it hangs from an arrow on the counter's icon, grows in, and closes on a
/// tap anywhere.
/// </summary>
public sealed class ExplainItemGame : MonoBehaviour
{
    public const float BubbleWidth = 560f, BubbleHeight = 110f, ArrowLift = 36f;

    public RectTransform? posArrow { get; private set; }
    public Text? txtContent { get; private set; }
    public GameObject? objClose { get; private set; }
    /// <summary>
    /// Build leaves the anchors null, so their owner has to set them; with a null anchor the bubble
    /// still opens with its new text, but stays where it last was.
    /// </summary>
    public Transform? posTicket { get; set; }
    public Transform? posCoin { get; set; }
    public Transform? posGem { get; set; }
    public Transform? posExp { get; set; }
    public Transform? posSeasonPoint { get; set; }
    public Transform? posKey { get; set; }
    public ToastExplainEffectConfig effectCfg { get; set; } = new() { scaleDuration = 0.2f, scaleInEase = Ease.OutBack, scaleOutEase = Ease.InBack };
    public Transform? currArrowPos { get; private set; }
    /// <summary>
    /// Null means the bubble's first offsets have not been recorded yet; SetContentDescription
    /// fills both fields once, before it first changes the pivot.
    /// </summary>
    public Vector2? oriOffsetMax { get; private set; }
    public Vector2 oriOffsetMin { get; private set; }
    public string gloryStr { get; set; } = "<color=#F4A903FF> Double Glory </color> win battle.";
    public string keyStr { get; set; } = "<color=#F4A903FF> Double Key </color> win battle.";
    public string expStr { get; set; } = "<color=#F4A903FF> Double Epx </color> win battle.";

    private RectTransform _bubble = null!;
    private CanvasGroup _group = null!;

    public bool IsShown => gameObject.activeSelf;

    /// <summary>The bubble on its own layer over the menu, with the game's texts for the three boosts.</summary>
    public static ExplainItemGame Build(Transform layer, string name = "ExplainItemGame")
    {
        var root = UiFactory.Stretch(layer, name);
        var explain = root.gameObject.AddComponent<ExplainItemGame>();
        var close = UiFactory.Stretch(layer, name + "Close");
        // The image gives the button something to hit, and its alpha of 0.01 keeps it practically
        // unseen.
        close.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.01f);
        close.gameObject.AddComponent<Button>().onClick.AddListener(explain.HideToastExplain);
        // Taking the root's index puts the close layer just before it among the siblings, so it
        // draws behind the bubble. The bubble and arrow take no taps, so a tap on them reaches
        // this layer too.
        close.SetSiblingIndex(root.GetSiblingIndex());
        explain.objClose = close.gameObject;
        // the arrow's point sits just above its anchor, the bubble on top of the arrow
        var arrow = UiFactory.Rect(root, "Arrow", new Vector2(34f, 34f));
        // A 30-unit square turned by 45 degrees reaches about 21 units from its centre. Centred 36
        // above the anchor, its lower corner ends some 15 above it, and its upper corner runs into
        // the bubble, whose lower edge is at 46.
        var tip = UiFactory.Panel(arrow, "Tip", new Vector2(30f, 30f), ToastInfoView.BubbleColor, 4f, new Vector2(0f, ArrowLift));
        tip.raycastTarget = false;
        tip.rectTransform.localRotation = Quaternion.Euler(0f, 0f, 45f);
        explain.posArrow = arrow;
        var bubble = UiFactory.Panel(root, "Bubble", new Vector2(BubbleWidth, BubbleHeight), ToastInfoView.BubbleColor, 20f);
        bubble.raycastTarget = false;
        explain._bubble = bubble.rectTransform;
        explain._group = root.gameObject.AddComponent<CanvasGroup>();
        var text = UiFactory.Label(bubble.transform, "Content", "", 28, new Vector2(BubbleWidth - 30f, BubbleHeight - 16f), Vector2.zero, TextAnchor.MiddleCenter);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        text.color = ToastInfoView.InkColor;
        text.raycastTarget = false;
        text.gameObject.AddComponent<UISpacingLine>();
        explain.txtContent = text;
        explain.Localise();
        root.gameObject.SetActive(false);
        close.gameObject.SetActive(false);
        return explain;
    }

    /// <summary>The game's own texts over the built-in ones.</summary>
    public void Localise()
    {
        // Only the stored strings change here; a bubble already open keeps its text until the next
        // SetContentDescription.
        gloryStr = LocalizeDrelMgr.GetWork(ELDrel.KIT_EXPLAIN_GLORY);
        keyStr = LocalizeDrelMgr.GetWork(ELDrel.KIT_EXPLAIN_KEY);
        expStr = LocalizeDrelMgr.GetWork(ELDrel.KIT_EXPLAIN_EXP);
    }

    public void ClickShowInfoExplainExp() => Show(posExp, expStr);

    public void ClickShowInfoExplainKey() => Show(posKey, keyStr);

    public void ClickShowInfoExplainSeasonPoint() => Show(posSeasonPoint, gloryStr);

    private void Show(Transform? anchor, string text)
    {
        SetContentDescription(anchor, text, 0.5f, 0.5f);
        ShowToastExplain();
    }

    public void SetContentDescription(Transform? arrow, string txt, float pivotX, float pivotY)
    {
        currArrowPos = arrow;
        if (txtContent is not null)
            txtContent.text = txt;
        if (oriOffsetMax is null)
        {
            oriOffsetMax = _bubble.offsetMax;
            oriOffsetMin = _bubble.offsetMin;
        }
        // The pivot has to be set before Follow places the bubble by it. Follow adds half the
        // bubble's height, which fits the 0.5 that Show passes; a pivotY of 0 would raise the
        // bubble by another 55 units.
        _bubble.pivot = new Vector2(pivotX, pivotY);
        Follow();
    }

    protected override void Update() => Follow();

    /// <summary>The arrow sits on the anchor, the bubble just above it at its first offsets.</summary>
    private void Follow()
    {
        if (posArrow is null || currArrowPos is null)
            return;
        posArrow.position = currArrowPos.position;
        // Putting the first offsets back restores the bubble's size; the position they imply is
        // replaced below.
        if (oriOffsetMax is { } max)
        {
            _bubble.offsetMax = max;
            _bubble.offsetMin = oriOffsetMin;
        }
        var at = posArrow.anchoredPosition;
        // kept inside the layer, so a counter at the screen's edge still shows all of it
        var half = ((RectTransform)transform).rect.width / 2f - BubbleWidth / 2f - 12f;
        // On a layer 1920 wide, half is 960 - 280 - 12 = 668, so an anchor at x 800 gets a bubble
        // centred at 668, its edge 12 units inside the layer. A layer of 584 or less leaves no
        // room to clamp, and Math.Clamp throws when its minimum exceeds its maximum, so x is then
        // used as it is.
        _bubble.anchoredPosition = new Vector2(half > 0f ? Math.Clamp(at.x, -half, half) : at.x, at.y + ArrowLift + 10f + BubbleHeight / 2f);
    }

    public void ShowToastExplain()
    {
        gameObject.SetActive(true);
        objClose?.SetActive(true);
        this.DOKill();
        transform.localScale = Vector3.zero;
        _group.alpha = 0f;
        transform.DOScale(1f, effectCfg.scaleDuration).SetEase(effectCfg.scaleInEase);
        _group.DOFade(1f, effectCfg.scaleDuration).SetEase(effectCfg.scaleInEase);
    }

    public void HideToastExplain()
    {
        if (!gameObject.activeSelf)
            return;
        transform.DOScale(0f, effectCfg.scaleDuration).SetEase(effectCfg.scaleOutEase);
        // Both objects stay active until the fade completes, so the closing animation can be seen
        // and the close layer still catches taps meanwhile.
        _group.DOFade(0f, effectCfg.scaleDuration).SetEase(effectCfg.scaleOutEase).OnComplete(() =>
        {
            gameObject.SetActive(false);
            objClose?.SetActive(false);
        });
    }
}
