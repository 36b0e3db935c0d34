using System.Collections;
using System.Globalization;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Rewards;

/// <summary>
/// One line of a box's content: the kind's icon, its name, its amount (one amount, a range, or a chance in percent)
/// and an "at least" note. Asked to, the amount counts up from what the line showed last (a smaller amount starts
/// from nothing), with a punch of its scale before and a settle after; disabling the line stops it.
/// </summary>
#pragma warning disable IDE1006, CA1051 // the game's member names
public sealed class ItemInfoConfirm : MonoBehaviour
{
    public const float FadeSeconds = 0.2f, LineIconSide = 34f;
    public const int LineFont = 24, MinLineFont = 16;

    public RectTransform? imgIcon;
    public Text? txtItemName, txtQuantity, txtAtleastName;
    public CanvasGroup? canvasGroup;

    public Color defaultColor = BattleEndLook.Gold, changeTextColor = new(0.55f, 1f, 0.55f, 1f);

    /// <summary>Handed to <see cref="AnimBeforeChangeText"/> as its time, which the count does not use.</summary>
    public float timeTextAnim = 0.5f;

    public bool isPercentType, isAdNewType, isFromAds;
    public float percentScaleUp = 1.5f, timeScaleUp = 0.5f, timeScaleDown = 0.5f, timeToShake = 0.5f;
    public Vector3 punch = Vector3.one;
    public int scaleVibrato = 10;

    /// <summary>The amount the line showed last; the next count starts there.</summary>
    public float oldValue;

    /// <summary>A chance line without a name of its own reads "{kind}: {amount}%" with this kind's name.</summary>
    public string? kindName;

    /// <summary>The card rarity the icon's frame is drawn in.</summary>
    public Rare iconRare = Rare.NONE;

    private readonly Timeline _fade = new();
    private Coroutine? _count;
    private int _running;
    private (int Min, int? Max) _figures;

    public TypeItemInGame Type { get; private set; }

    /// <summary>Whether the amount is still being punched or counted.</summary>
    public bool IsCounting => _running > 0;

    /// <summary>The line as one text: name, amount and, when there is one, its note in brackets.</summary>
    public string LineText
    {
        get
        {
            var name = txtItemName?.text ?? "";
            var amount = txtQuantity?.text ?? "";
            var least = txtAtleastName is { } t && t.gameObject.activeSelf ? t.text.Trim() : "";
            return (name.Length > 0 ? name + "  " : "") + amount + (least.Length > 0 ? "  (" + least + ")" : "");
        }
    }

    /// <summary>A line whose only part is its amount text <paramref name="quantity"/>.</summary>
    public static ItemInfoConfirm On(Text quantity)
    {
        var item = quantity.gameObject.AddComponent<ItemInfoConfirm>();
        item.txtQuantity = quantity;
        return item;
    }

    /// <summary>A whole line, <paramref name="width"/> wide: icon, name, amount and note side by side.</summary>
    public static ItemInfoConfirm Create(Transform parent, string name, float width, float height)
    {
        var root = UiFactory.Rect(parent, name, new Vector2(width, height), Vector2.zero);
        var line = root.gameObject.AddComponent<ItemInfoConfirm>();
        line.canvasGroup = root.gameObject.AddComponent<CanvasGroup>();
        line.imgIcon = UiFactory.Rect(root, "Icon", new Vector2(LineIconSide, LineIconSide), new Vector2(-width / 2f + LineIconSide / 2f, 0f));
        line.txtItemName = Part(root, "Name", BattleEndLook.Ink, height);
        line.txtQuantity = Part(root, "Quantity", BattleEndLook.Gold, height);
        line.txtQuantity.fontStyle = FontStyle.Bold;
        line.txtAtleastName = Part(root, "AtLeast", new Color(0.945f, 0.584f, 0.984f, 1f), height);
        line.txtAtleastName.gameObject.SetActive(false);
        return line;
    }

    private static Text Part(RectTransform root, string name, Color color, float height)
    {
        var text = BattleEndLook.Label(root, name, "", LineFont, new Vector2(10f, height), Vector2.zero, color, TextAnchor.MiddleLeft);
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        return text;
    }

    /// <summary>Fills the line: the kind's icon and name, and its amount, counted up when asked; the note is hidden.</summary>
    public ItemInfoConfirm SetData(TypeItemInGame type, int minQuantity, int? maxQuantity, bool withTextAnim)
    {
        try
        {
            Type = type;
            _figures = (minQuantity, maxQuantity);
            KillTween();
            if (imgIcon)
            {
                foreach (Transform child in imgIcon!)
                    Destroy(child.gameObject);
                BattleEndLook.ItemIcon(imgIcon, type, -1, Vector2.zero, Math.Min(LineIconSide, imgIcon.sizeDelta.y), iconRare);
                imgIcon.localScale = isFromAds && type == TypeItemInGame.GEM ? new Vector3(2f, 2f, 2f) : Vector3.one;
            }
            if (txtItemName)
                txtItemName!.text = isAdNewType ? kindName ?? POpenCard.KindName(type) : POpenCard.KindName(type);
            if (txtQuantity)
            {
                if (withTextAnim)
                {
                    if (!gameObject.activeSelf)
                        gameObject.SetActive(true);
                    if (maxQuantity is { } max)
                        Run(DoTextMinMaxChangeEffect(txtQuantity!, minQuantity, max, timeTextAnim));
                    else
                        AnimBeforeChangeText(txtQuantity!, minQuantity, timeTextAnim);
                }
                else
                {
                    txtQuantity!.text = maxQuantity is { } max ? Amount(minQuantity, max) : Figure(minQuantity);
                    oldValue = minQuantity;
                }
            }
            txtAtleastName?.gameObject.SetActive(false);
            transform.SetAsLastSibling();
            Layout();
        }
        catch (Exception e)
        {
            UIUtil.LogException(e);
        }
        return this;
    }

    /// <summary>The note after the amount; none for an empty text.</summary>
    public ItemInfoConfirm SetAtLeast(string? strAtleastInfo)
    {
        try
        {
            if (txtAtleastName is null)
                return this;
            var shown = !string.IsNullOrEmpty(strAtleastInfo);
            txtAtleastName.gameObject.SetActive(shown);
            if (shown)
                txtAtleastName.text = " " + strAtleastInfo;
            Layout();
        }
        catch (Exception e)
        {
            UIUtil.LogException(e);
        }
        return this;
    }

    /// <summary>Another name than the kind's, when one is given.</summary>
    public ItemInfoConfirm SetItemName(string? itemName)
    {
        if (!string.IsNullOrEmpty(itemName) && txtItemName)
        {
            txtItemName!.text = itemName;
            Layout();
        }
        return this;
    }

    public ItemInfoConfirm SetPercentFormat()
    {
        isPercentType = true;
        return this;
    }

    /// <summary>The line fades in <paramref name="timeDelay"/> seconds from now.</summary>
    public void playEffect(float timeDelay)
    {
        if (canvasGroup is not { } group)
            return;
        _fade.Clear();
        group.alpha = 0f;
        _fade.Tween(Math.Max(0f, timeDelay), FadeSeconds, t => group.alpha = t);
    }

    /// <summary>Stops the amount's count and tweens; the amount stands at its end.</summary>
    public void KillTween()
    {
        if (_count is not null)
            StopCoroutine(_count);
        _count = null;
        if (txtQuantity)
        {
            txtQuantity!.transform.DOKill();
            txtQuantity.transform.localScale = Vector3.one;
            if (_running > 0)
            {
                var (min, max) = _figures;
                txtQuantity.text = max is { } high ? Amount(min, high) : Figure(min);
                txtQuantity.color = defaultColor;
                Layout();
            }
        }
        _running = 0;
    }

    /// <summary>
    /// The amount's scale is punched, then it counts up to <paramref name="value"/> growing to
    /// <see cref="percentScaleUp"/>; <paramref name="time"/> is not used.
    /// </summary>
    public void AnimBeforeChangeText(Text text, float value, float time)
    {
        _running++;
        text.text = Figure(value < oldValue ? 0f : oldValue);
        Layout();
        text.transform.DOPunchScale(punch, timeToShake, scaleVibrato, 1f).SetEase(Ease.OutElastic).OnComplete(() =>
        {
            _running--;
            Run(DoTextChangeEffect(text, value, time));
            text.transform.DOScale(Vector3.one * percentScaleUp, timeScaleUp).SetEase(Ease.OutElastic);
        });
    }

    /// <summary>
    /// Counts from the last amount (from 0 when <paramref name="value"/> is below it) up to <paramref name="value"/>:
    /// below 40 by one a step, a step lasting the count's whole time shared out; from 40 by two every frame. A chance
    /// also moves its colour toward the counting colour as it grows. <paramref name="time"/> is not used.
    /// </summary>
    public IEnumerator DoTextChangeEffect(Text text, float value, float time)
    {
        var cur = value < oldValue ? 0f : oldValue;
        oldValue = value;
        text.text = Figure(cur);
        var wait = ScaleMax() / (value == 0f ? 1f : value);
        while (cur != value)
        {
            if (value <= 39f)
                yield return new WaitForSeconds(wait);
            else
                yield return null;
            cur = value < 40f ? cur + 1f : Math.Min(cur + 2f, value);
            if (value < 40f && cur > value)
                cur = value;
            text.text = Figure(cur);
            if (isPercentType)
                text.color = Color.Lerp(defaultColor, changeTextColor, Math.Clamp(cur / value, 0f, 1f));
            Layout();
        }
        text.color = defaultColor;
        text.text = Figure(value);
        Layout();
        text.transform.DOScale(Vector3.one, timeScaleDown);
    }

    /// <summary>
    /// Counts both ends of a range up from "0 - 0": by one below 39, by six from 39, each capped at its end; a step
    /// waits the count's time shared out over the maximum while the minimum is 39 or less, else one frame.
    /// </summary>
    public IEnumerator DoTextMinMaxChangeEffect(Text text, int minValue, int maxValue, float time)
    {
        int lo = 0, hi = 0;
        text.color = changeTextColor;
        text.text = Join(lo, hi);
        var wait = ScaleMax() / (maxValue == 0 ? 5f : maxValue);
        while (lo != minValue || hi != maxValue)
        {
            if (minValue <= 39)
                yield return new WaitForSeconds(wait);
            else
                yield return null;
            lo = Grow(lo, minValue);
            hi = Grow(hi, maxValue);
            text.text = Join(lo, hi);
            Layout();
        }
        text.color = defaultColor;
    }

    private static int Grow(int shown, int target) => shown >= target ? target : Math.Min(target, shown + (shown < 39 ? 1 : 6));

    private static string Join(int lo, int hi) => Utils.FormatUnitInteger(lo) + " - " + Utils.FormatUnitInteger(hi);

    private static float ScaleMax() => ParamMgr.Inst.Param.PM_TIME_SCALE_MAX;

    private void Run(IEnumerator routine)
    {
        _running++;
        _count = StartCoroutine(Counted(routine));
    }

    private IEnumerator Counted(IEnumerator routine)
    {
        while (routine.MoveNext())
            yield return routine.Current;
        _running = Math.Max(0, _running - 1);
        _count = null;
    }

    // An amount as the line shows it: a chance rounded half to even with its "%" (or in the kind's sentence when the
    // line has no name of its own), any other amount rounded up with thousands separators.
    private string Figure(float value)
    {
        if (!isPercentType)
            return Utils.FormatUnitInteger((int)MathF.Ceiling(value));
        var percent = ((int)MathF.Round(value, MidpointRounding.ToEven)).ToString(NumberCulture.Current);
        return txtItemName is null && kindName is not null
            ? string.Format(CultureInfo.CurrentCulture, LocalizeDrelMgr.GetWork(ELDrel.NEW_ITEM_CHANCE), kindName, percent)
            : percent + "%";
    }

    /// <summary>An amount, or a range "{min} - {max}" when there is a maximum other than the minimum, with thousands separators.</summary>
    public static string Amount(int min, int? max) => max is { } high && high != min
        ? string.Format(CultureInfo.CurrentCulture, LocalizeDrelMgr.GetWork(ELDrel.AD_RANGE), Utils.FormatUnitInteger(min), Utils.FormatUnitInteger(high))
        : Utils.FormatUnitInteger(min);

    // Name, amount and note stand one after another right of the icon; a line too long for its width takes a
    // smaller size rather than a second row.
    private void Layout()
    {
        if (imgIcon is null || txtItemName is null || txtQuantity is null || txtAtleastName is null)
            return;
        var root = (RectTransform)transform;
        var width = root.sizeDelta.x - imgIcon.sizeDelta.x - 10f;
        Text[] parts = txtAtleastName.gameObject.activeSelf ? [txtItemName, txtQuantity, txtAtleastName] : [txtItemName, txtQuantity];
        const float gap = 12f;
        float Total() => parts.Sum(p => p.preferredWidth) + gap * (parts.Length - 1);
        foreach (var p in parts)
            p.fontSize = LineFont;
        while (parts[0].fontSize > MinLineFont && Total() > width)
        {
            foreach (var p in parts)
                p.fontSize--;
        }
        var x = -root.sizeDelta.x / 2f + imgIcon.sizeDelta.x + 10f;
        foreach (var p in parts)
        {
            var w = p.preferredWidth;
            p.rectTransform.sizeDelta = new Vector2(w, p.rectTransform.sizeDelta.y);
            p.rectTransform.anchoredPosition = new Vector2(x + w / 2f, 0f);
            x += w + gap;
        }
    }

    protected override void Update() => _fade.Advance(Time.unscaledDeltaTime);

    protected override void OnDisable()
    {
        if (canvasGroup is { } group)
            group.alpha = 0f;
        isPercentType = false;
        KillTween();
    }
}
#pragma warning restore IDE1006, CA1051
