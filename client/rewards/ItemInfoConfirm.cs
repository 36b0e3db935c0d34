using System.Globalization;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Engine;
using Engine.UI;

namespace Client.Rewards;

/// <summary>
/// One line of a confirmation's content: an item kind with an amount, a range of amounts (no maximum: one amount) or a
/// chance in percent. Asked to, its figures count up from nothing; <see cref="KillTween"/> stops the count at the end.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class ItemInfoConfirm : MonoBehaviour
{
    public const float CountSeconds = 0.6f;

    public Text? txtQuantity, txtAtLeast;

    /// <summary>The kind's name as a percentage line says it; the kind's own name when none is given.</summary>
    public string? kindName;

    /// <summary>The amount is a chance: the line reads "{kind}: {amount}%".</summary>
    public bool isPercentType;

    private readonly Timeline _count = new();
    private (int Min, int? Max) _figures;

    public TypeItemInGame Type { get; private set; }

    /// <summary>Whether the figures are still counting up.</summary>
    public bool IsCounting => !_count.IsIdle;

    /// <summary>A line with its amount text in <paramref name="quantity"/>.</summary>
    public static ItemInfoConfirm On(Text quantity)
    {
        var item = quantity.gameObject.AddComponent<ItemInfoConfirm>();
        item.txtQuantity = quantity;
        return item;
    }

    public void SetData(TypeItemInGame type, int minQuantity, int? maxQuantity, bool withTextAnim)
    {
        Type = type;
        _figures = (minQuantity, maxQuantity);
        _count.Clear();
        if (!withTextAnim)
        {
            Show(1f);
            return;
        }
        Show(0f);
        _count.Tween(0f, CountSeconds, Show);
    }

    public void SetAtLeast(string text)
    {
        if (txtAtLeast is null)
            return;
        txtAtLeast.text = text;
        txtAtLeast.gameObject.SetActive(text.Length > 0);
    }

    /// <summary>Stops the count; the figures stand at their end.</summary>
    public void KillTween()
    {
        if (_count.IsIdle)
            return;
        _count.Clear();
        Show(1f);
    }

    private void Show(float t)
    {
        if (txtQuantity is null)
            return;
        int At(int value) => (int)MathF.Round(value * t, MidpointRounding.ToEven);
        var (min, max) = _figures;
        txtQuantity.text = isPercentType
            ? string.Format(CultureInfo.CurrentCulture, LocalizeDrelMgr.GetWork(ELDrel.NEW_ITEM_CHANCE), kindName ?? POpenCard.KindName(Type), At(min).ToString(NumberCulture.Current))
            : Amount(At(min), max is { } high ? At(high) : null);
    }

    /// <summary>An amount, or a range "{min} - {max}" when there is a maximum other than the minimum.</summary>
    public static string Amount(int min, int? max) => max is { } high && high != min
        ? string.Format(CultureInfo.CurrentCulture, LocalizeDrelMgr.GetWork(ELDrel.AD_RANGE), min.ToString(NumberCulture.Current), high.ToString(NumberCulture.Current))
        : min.ToString(NumberCulture.Current);

    protected override void Update() => _count.Advance(Time.unscaledDeltaTime);
}
#pragma warning restore IDE1006
