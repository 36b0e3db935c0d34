using System.Globalization;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Engine;

namespace Client.Foundation.UI.Presentation;

/// <summary>Price, quantity and level texts as every menu shows them.</summary>
public static partial class UIUtil
{
    public const float Time_Effect = 0.2f;

    /// <summary>x of a price text beside its currency icon.</summary>
    public const float PriceTextX = -35f;

    public static readonly Vector3 Scale_In = new(0.95f, 0.95f, 1f);

    public static readonly Color HighlightColor = new(254f / 255f, 202f / 255f, 46f / 255f, 1f);

    /// <summary>The currency a price text starts with: "&amp;" coins, "$" skin cards, "#" gems.</summary>
    public static PriceCurrency GetPriceCurrency(string price) => string.IsNullOrEmpty(price) ? PriceCurrency.None : price[0] switch
    {
        '&' => PriceCurrency.Coin,
        '$' => PriceCurrency.SkinCard,
        '#' => PriceCurrency.Gem,
        _ => PriceCurrency.None,
    };

    /// <summary>What a price shows: a marked price's amount with group separators, anything else as written.</summary>
    public static string PriceAmountText(string price) =>
        GetPriceCurrency(price) == PriceCurrency.None ? price : Utils.FormatUnitInteger(GetIntPriceFromStr(price));

    public static int GetIntPriceFromStr(string strPrice) =>
        int.Parse(strPrice[1..].Trim(), NumberStyles.Integer, CultureInfo.CurrentCulture);

    /// <summary>"X" and the quantity with group separators; the empty text below 1.</summary>
    public static string QuantityText(int quantity) =>
        quantity < 1 ? "" : "X" + quantity.ToString("N0", CultureInfo.CurrentCulture);

    /// <summary>The level's digits, the max-level text from <paramref name="maxLevel"/> on, the empty text below 1.</summary>
    public static string LevelText(int level, int maxLevel)
    {
        if (level < 1)
            return "";
        return level < maxLevel ? level.ToString(CultureInfo.InvariantCulture) : LocalizeVubMgr.GetWork(ELVub.UH_MAX_LEVEL);
    }

    /// <summary>The anchored y of each of <paramref name="count"/> children spread evenly over a parent's height.</summary>
    public static float[] AlignedChildrenY(float parentHeight, int count)
    {
        var ys = new float[count];
        for (var i = 0; i < count; i++)
            ys[i] = parentHeight * (count - 1 - 2 * i) / (2f * count);
        return ys;
    }

    // Scratch text, one per thread, as games on other threads format at the same time.
    [ThreadStatic] private static System.Text.StringBuilder? t_sb;

    private static System.Text.StringBuilder sb => t_sb ??= new();

    /// <summary>"HERO_CARD" becomes "Hero Card"; a text that cannot be converted comes back as it was.</summary>
    public static string ToStringFormat(string text)
    {
        try
        {
            sb.Clear().Append(text).Replace('_', ' ');
            return CultureInfo.CurrentCulture.TextInfo.ToTitleCase(sb.ToString().ToLower(CultureInfo.CurrentCulture));
        }
        catch (Exception)
        {
            return text;
        }
    }
}
