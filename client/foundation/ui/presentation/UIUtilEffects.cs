using Client.Foundation.Util;
using Engine.UI;
using Engine;
using Services.Tweening;

using Client.Foundation.Core;

namespace Client.Foundation.UI.Presentation;

/// <summary>The pop, fade, price and layout helpers that make popups and dialogs look alike.</summary>
public static partial class UIUtil
{
    public const Ease EaseScaleOut = Ease.OutBack;
    public const Ease EaseScaleIn = Ease.InBack;

    /// <summary>Pops a frame in: from the small scale to full size with a back-out curve.</summary>
    public static void ScaleOut(Transform? frame, Action? onComplete = null)
    {
        if (!frame)
            return;
        frame!.localScale = Scale_In;
        frame.DOScale(Vector3.one, Time_Effect).SetEase(EaseScaleOut).OnComplete(onComplete);
    }

    public static void ScaleIn(Transform? frame, Action? onComplete = null)
    {
        if (!frame)
            return;
        frame!.DOScale(Scale_In, Time_Effect).SetEase(EaseScaleIn).OnComplete(onComplete);
    }

    /// <summary>Fades a group in; it takes no input until the fade has ended.</summary>
    public static void Show(CanvasGroup? group, float timeDuration, float timeDelay = 0f, Action? onComplete = null)
    {
        if (group is null || !group)
            return;
        group.alpha = 0f;
        group.interactable = false;
        group.blocksRaycasts = false;
        group.DOFade(1f, timeDuration).SetDelay(timeDelay).OnComplete(() =>
        {
            group.interactable = true;
            group.blocksRaycasts = true;
            onComplete?.Invoke();
        });
    }

    /// <summary>Fades a group out over the effect time; at the end it takes no input.</summary>
    public static void Hiden(CanvasGroup? group, float timeDuration, Action? onComplete = null)
    {
        if (group is null || !group)
            return;
        group.DOFade(0f, Time_Effect).OnComplete(() =>
        {
            group.interactable = false;
            group.blocksRaycasts = false;
            onComplete?.Invoke();
        });
    }

    public static void SetDisable(CanvasGroup? group, bool isDisable)
    {
        if (!group)
            return;
        group!.alpha = isDisable ? 0f : 1f;
        group.blocksRaycasts = !isDisable;
        group.interactable = !isDisable;
    }

    public static void Highlight(Button button)
    {
        if (button.targetGraphic is { } graphic)
            graphic.color = HighlightColor;
    }

    /// <summary>The menu's own currency pictures, for a price where the shop picture table has none.</summary>
    public static Func<PriceCurrency, Sprite?>? PriceIcons { get => Unwired.Assigned(PriceIconsSlot.Value); set => PriceIconsSlot.Value = value; }
    private static readonly Engine.HostLocal<Func<PriceCurrency, Sprite?>?> PriceIconsSlot = new(() => Unwired.Func<PriceCurrency, Sprite?>("UIUtil.PriceIcons", null));

    /// <summary>
    /// Writes a price: a marked amount ("&amp;" coins, "$" skin cards, "#" gems) with group separators beside
    /// its currency icon from the shop picture table, or any other text as it stands with no icon.
    /// </summary>
    public static void SetPrice(Text? text, string strContent, Image? imgIcon = null)
    {
        if (!text || string.IsNullOrEmpty(strContent))
            return;
        var currency = GetPriceCurrency(strContent);
        text!.text = PriceAmountText(strContent);
        if (!imgIcon && text.transform.childCount > 0)
            imgIcon = text.transform.GetChild(0).GetComponent<Image>();
        if (imgIcon)
        {
            imgIcon!.enabled = currency != PriceCurrency.None;
            if (currency != PriceCurrency.None)
            {
                imgIcon.gameObject.SetActive(true);
                imgIcon.sprite = ShopOrNone()?.PriceIcon(currency) ?? PriceIcons?.Invoke(currency) ?? imgIcon.sprite;
            }
        }
        var position = text.transform.localPosition;
        text.transform.localPosition = new Vector3(currency == PriceCurrency.None ? 0f : PriceTextX, position.y, position.z);
    }

    public static void SetQuantity(Text? text, int quantity)
    {
        if (text)
            text!.text = QuantityText(quantity);
    }

    /// <summary>The level's digits, or the max-level text; the rarity does not change the text.</summary>
    public static void SetLevel(Text? txtLevel, int level, int maxLevel, Rare rare) =>
        Guarded(txtLevel, t => t.text = LevelText(level, maxLevel));

    /// <summary>Spreads the active children evenly over the parent's height, centred; x stays.</summary>
    public static void AlignChildren(RectTransform? parent)
    {
        if (!parent)
            return;
        var children = new List<RectTransform>();
        for (var i = 0; i < parent!.childCount; i++)
        {
            if (parent.GetChild(i) is RectTransform child && child.gameObject.activeSelf)
                children.Add(child);
        }
        if (children.Count == 0)
            return;
        var ys = AlignedChildrenY(parent.sizeDelta.y, children.Count);
        for (var i = 0; i < children.Count; i++)
            children[i].anchoredPosition = new Vector2(children[i].anchoredPosition.x, ys[i]);
    }

    /// <summary>Gives the captured popup background the effect, colour and blur factors of the tuning table.</summary>
    public static void Initiate(CapturedBackground? background) => Guarded(background, b =>
    {
        var param = ParamMgr.Inst.Param;
        var effect = b.GetComponent<UIEffect>() ?? b.gameObject.AddComponent<UIEffect>();
        effect.effectFactor = param.BG_EFFECT_FACTOR_;
        effect.colorFactor = param.BG_COLOR_FACTOR_;
        effect.blurFactor = param.BG_BLUR_FACTOR_;
    });
}
