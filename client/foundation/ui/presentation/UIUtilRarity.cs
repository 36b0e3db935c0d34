/*
 * Paints texts and images by rarity with colours, materials and sprites looked up through the
 * client root. Each public helper wraps its lookup and assignment in a lambda for Guarded, which
 * skips a missing element and catches what the lambda throws. The lookup has to stay inside that
 * lambda: Shop throws when there is no table, and outside Guarded that would reach the caller.
 */
using Client.Foundation.Core;
using Client.Foundation.Util;
using Engine;
using Engine.UI;

namespace Client.Foundation.UI.Presentation;

/// <summary>Rarity colours and backgrounds from the shop picture table and the menu sprite table.</summary>
public static partial class UIUtil
{
    public static void FormatTextColorByRare(Text? text, int rare) => ColourByRare(text, rare);

    public static void FormatTextUIColorByRare(Text? text, int rare) => ColourByRare(text, rare);

    public static void FormatImageColorByRare(Image? image, int rare) => ColourByRare(image, rare);

    /// <summary>
    /// The sprite comes from the menu sprite table, not the shop's; without that table the throw
    /// ends in Guarded and the image keeps its sprite.
    /// </summary>
    public static void FormatCardBGByRare(Image? image, int rareId) =>
        Guarded(image, i => i.sprite = (ClientRoot.Find().SpriteLooks()
            ?? throw new InvalidOperationException("the hub has no menu sprite table")).GetCardBG(rareId));

    /// <summary>
    /// Sets the image's material and leaves its sprite alone, unlike the overload that takes a
    /// number.
    /// </summary>
    public static void FormatCardBGByRare(Image? image, Rare rare) => Guarded(image, i => i.material = Shop().GetRareMat(rare));

    public static void FormatBGByPuHSRare(Image? image, int rareId) => Guarded(image, i => i.sprite = Shop().GetBGPuHS(rareId));

    public static void FormatShopItemBGByRare(Image? image, int rareId) =>
        Guarded(image, i => i.sprite = Shop().GetShopItemBG((Rare)rareId, isTrim: false));

    public static void FormatCardBGItemSaleByRare(Image? image, Rare rare) => Guarded(image, i => i.sprite = Shop().GetSprBgSaleItem(rare));

    public static void FormatCardBGItemPinataRare(Image? image, Rare rare) => Guarded(image, i => i.sprite = Shop().GetSprBgPinataItem(rare));

    public static void FormatCardBGItemSkinRare(Image? image, SkinRare rare) => Guarded(image, i => i.sprite = Shop().GetSprBgSkinShop(rare));

    private static IShopLooks Shop() =>
        ShopOrNone() ?? throw new InvalidOperationException("the menu hub has no shop picture table");

    /// <summary>
    /// Null when there is no table, which lets SetPrice fall back to PriceIcons where Shop would
    /// throw.
    /// </summary>
    private static IShopLooks? ShopOrNone() => ClientRoot.Find().ShopLooks();

    // Rarities 0 to 3 have a colour; any other number leaves the element as it is.
    private static void ColourByRare(Graphic? graphic, int rare)
    {
        // A rarity of 4 or -1 returns here, before the table is looked up or an exception raised.
        if (rare is < 0 or > 3)
            return;
        Guarded(graphic, g => g.color = Shop().GetColor((Rare)rare));
    }

    // Whatever goes wrong (no element, no table, a missing entry) leaves the element as it is.
    private static void Guarded<T>(T? element, Action<T> apply) where T : Object
    {
        // What the action set before it threw stays set: SetInteractable switches the button's
        // clicks first, so a missing shop table costs only the grey picture.
        try
        {
            if (element)
                apply(element!);
        }
        catch (Exception e)
        {
            LogException(e);
        }
    }
}
