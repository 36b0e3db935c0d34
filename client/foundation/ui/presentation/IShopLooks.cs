using Client.Foundation.Util;
using Engine;

namespace Client.Foundation.UI.Presentation;

/// <summary>
/// What the presentation helpers read of the shop picture table: rarity colours, backgrounds and materials, the grey
/// button and the currency icons. The configuration hub's table answers it.
/// </summary>
public interface IShopLooks
{
    Sprite? btnGray { get; }

    Color GetColor(Rare rare);

    Color GetColor(SkinRare skinRare);

    Material? GetRareMat(Rare rare);

    Sprite? GetBGPuHS(int rare);

    Sprite? GetShopItemBG(Rare rare, bool isTrim);

    Sprite? GetSprBgSaleItem(Rare rare);

    Sprite? GetSprBgPinataItem(Rare rare);

    Sprite? GetSprBgSkinShop(SkinRare skinRare);

    /// <summary>The icon of a currency: coins and gems trimmed, the skin card whole; none for no currency.</summary>
    Sprite? PriceIcon(PriceCurrency currency);
}
