using System.Globalization;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home.Kit;
using Engine;
using Engine.UI;

namespace Client.Menu.Collection;

/// <summary>
/// One statistic row of a hero: its name and value, with the next level's gain beside it in the gain colours and
/// a brighter background while there is one. Whole numbers show thousands separators, others two decimals.
/// </summary>
public sealed class HeroStatsItemView : MonoBehaviour
{
    public static readonly Color boostColor = new(0.2f, 0.34f, 0.3f), unboostColor = CollectionLook.Cell;

    public Image imgBackground = null!;
    public Text txtStatsName = null!, txtQuantity = null!;
    public HeroStatsType type;
    public float defaultValue, addMoreValue;

    /// <summary>0 for whole numbers, 1 for decimals.</summary>
    public int typeValue;
    public bool isPercent;

    public bool IsHaveUpgrade { get; private set; }

    /// <summary>A row on <paramref name="parent"/>: the name on the left of the box, the value right-aligned in <paramref name="valueWidth"/> at its right.</summary>
    public static HeroStatsItemView Build(Transform parent, string name, Vector2 box, Vector2 at, float nameWidth, float valueWidth, int fontSize)
    {
        var background = UiFactory.Panel(parent, name, box, unboostColor, 12f, at);
        var row = background.gameObject.AddComponent<HeroStatsItemView>();
        row.imgBackground = background;
        row.txtStatsName = CollectionLook.Label(background.transform, "Name", "", fontSize, new Vector2(nameWidth, box.y - 4f), new Vector2(-box.x / 2f + 20f + nameWidth / 2f, 0f));
        row.txtQuantity = CollectionLook.Label(background.transform, "Value", "", fontSize, new Vector2(valueWidth, box.y - 4f), new Vector2(box.x / 2f - 20f - valueWidth / 2f, 0f), TextAnchor.MiddleRight);
        return row;
    }

    /// <summary>A whole number without gain.</summary>
    public HeroStatsItemView SetData(HeroStatsType kind, int quantity)
    {
        InitCommonData(kind, false);
        (typeValue, defaultValue, addMoreValue) = (0, quantity, 0f);
        txtQuantity.text = Utils.FormatUnitInteger(quantity);
        return this;
    }

    /// <summary>A whole number with the next level's gain.</summary>
    public HeroStatsItemView SetData(HeroStatsType kind, int defaultQuantity, int addMore)
    {
        InitCommonData(kind, addMore > 0);
        (typeValue, defaultValue, addMoreValue) = (0, defaultQuantity, addMore);
        txtQuantity.text = addMore > 0 ? ColorFormat(Utils.FormatUnitInteger(defaultQuantity), Utils.FormatUnitInteger(addMore)) : Utils.FormatUnitInteger(defaultQuantity);
        return this;
    }

    /// <summary>A decimal without gain.</summary>
    public HeroStatsItemView SetData(HeroStatsType kind, float quantity, bool percent)
    {
        InitCommonData(kind, false);
        (typeValue, defaultValue, addMoreValue, isPercent) = (1, quantity, 0f, percent);
        txtQuantity.text = Decimal(quantity);
        return this;
    }

    /// <summary>A decimal with the next level's gain.</summary>
    public HeroStatsItemView SetData(HeroStatsType kind, float defaultQuantity, float addMore, bool percent)
    {
        InitCommonData(kind, addMore > 0f);
        (typeValue, defaultValue, addMoreValue, isPercent) = (1, defaultQuantity, addMore, percent);
        txtQuantity.text = addMore > 0f ? ColorFormat(Decimal(defaultQuantity), Decimal(addMore)) : Decimal(defaultQuantity);
        return this;
    }

    public HeroStatsItemView InitCommonData(HeroStatsType kind, bool haveUpgrade)
    {
        type = kind;
        IsHaveUpgrade = haveUpgrade;
        imgBackground.color = haveUpgrade ? boostColor : unboostColor;
        txtStatsName.text = LocalizeUtils.GetHeroStatsName(kind);
        return this;
    }

    public static string ColorFormat(string value1, string value2) => string.Format(CultureInfo.InvariantCulture, StatText.HeroValueAndGain, value1, value2);

    /// <summary>The value a count-up has reached, in the row's own number form.</summary>
    public void ShowCount(float value) => txtQuantity.text = typeValue == 0 ? Utils.FormatUnitInteger((int)MathF.Truncate(value)) : Decimal(value);

    /// <summary>The raised number pulses; the row keeps its colour by whether it still shows a gain.</summary>
    public void DoEffectScale() => StartCoroutine(Pulse());

    /// <summary>Whether the number is pulsing now.</summary>
    public bool IsPulsing { get; private set; }

    private System.Collections.IEnumerator Pulse()
    {
        IsPulsing = true;
        foreach (var step in StatPulse.Pulses(txtQuantity.transform))
            yield return step;
        imgBackground.color = IsHaveUpgrade ? boostColor : unboostColor;
        IsPulsing = false;
    }

    public HeroStatsItemView SetSiblingIndex(int index)
    {
        transform.SetSiblingIndex(index);
        return this;
    }

    private string Decimal(float value) => isPercent ? Utils.FormatUnit(value) + "%" : Utils.FormatUnit(value);
}
