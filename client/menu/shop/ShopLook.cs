using System.Globalization;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Engine;
using Engine.UI;

namespace Client.Menu.Shop;

/// <summary>The shop's pictures and texts: every item kind drawn from primitives, prices with their currency's mark.</summary>
public static class ShopLook
{
    public static readonly Color SoldOut = new(0.55f, 0.58f, 0.64f);

    public static string Text(ELDrel key) => LocalizeDrelMgr.GetWork(key);

    public static string Format(ELDrel key, params object[] args) => string.Format(CultureInfo.CurrentCulture, LocalizeDrelMgr.GetWork(key), args);

    /// <summary>"x" and the amount with thousands separators; empty below 1.</summary>
    public static string Quantity(int amount) => amount < 1 ? "" : "x" + Utils.FormatUnitInteger(amount);

    private static void Raster(Image image) => image.raycastTarget = false;

    /// <summary>A popup's own canvas over the menu with a dimmed backdrop that takes the clicks behind it; answers the popup and the backdrop.</summary>
    public static (T Popup, RectTransform Backdrop) Overlay<T>(int sortingOrder, float dim = 0.65f) where T : MonoBehaviour, new()
    {
        var canvas = UiFactory.Canvas(Client.Foundation.UI.Screens.UIScreenManager.PopupTemplateName(typeof(T)) + "Canvas", sortingOrder: sortingOrder);
        var backdrop = UiFactory.Stretch(canvas.transform, "Backdrop");
        backdrop.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, dim);
        return (canvas.gameObject.AddComponent<T>(), backdrop);
    }

    /// <summary>A price strip's content: the currency's icon and the amount, or the word itself ("Free").</summary>
    public static void PriceLine(Transform strip, string price, Text label, float height)
    {
        var icon = strip.Find("PriceIcon");
        if (icon is not null)
            Object.Destroy(icon.gameObject);
        var amount = ShopPurchases.Amount(price);
        if (price.Length < 2 || price[0] is not ('#' or '&') || amount is null)
        {
            label.text = price;
            label.rectTransform.anchoredPosition = Vector2.zero;
            return;
        }
        Raster(MenuIcons.Icon(strip, "PriceIcon", price[0] == '#' ? MenuIcons.Gem : MenuIcons.Coin, height * 0.8f, new Vector2(-height * 0.9f, 0f)));
        label.text = Utils.FormatUnitInteger(amount.Value);
        label.rectTransform.anchoredPosition = new Vector2(height * 0.35f, 0f);
    }

    /// <summary>A price in words for the confirm button: "200 coins", "60 gems", or the text itself.</summary>
    public static string PriceWords(string price) => ShopPurchases.Amount(price) is { } amount && price.Length >= 2 && price[0] is '#' or '&'
        ? Format(price[0] == '#' ? ELDrel.SH_GEMS_FOR : ELDrel.SH_COINS_FOR, Utils.FormatUnitInteger(amount))
        : price;
}
