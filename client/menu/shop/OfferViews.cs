using System.Globalization;
using Client.Config.Shop;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.PlayerData.Shop;
using Engine;

namespace Client.Menu.Shop;

/// <summary>
/// The day's special offers. They are sold for real money, which this game does not take: each pack shows what it is and
/// says so in place of a price, and a tap only tells the player.
/// </summary>
public static class OfferViews
{
    /// <summary>Offered and with a pack not sold out.</summary>
    public static bool IsActive(DTSpecialOfferPackModel offer) => offer.isActive != 0 && offer.arrayItem.Any(p => p is { isSoldOut: 0 });

    public static ShopSection Build(ShopManager shop, DTSpecialOfferPackModel offer)
    {
        var section = shop.NewTimedSection(ShopPackType.SPECIAL_OFFER_PACK, LocalizeDrelMgr.GetWork(ELDrel.SH_OFFER_TITLE));
        var packs = offer.arrayItem;
        for (var i = 0; i < packs.Length; i++)
        {
            var pack = packs[i];
            var name = LocalizeDrelMgr.GetWork("SH_SPECIAL_OFFER_PACK_NAME_" + (Math.Abs(pack.packId) % 3).ToString(CultureInfo.InvariantCulture));
            var view = ShopItemView.Create(section.Root, "Offer_" + i.ToString(CultureInfo.InvariantCulture), new Vector2(ShopSection.ItemX(i, packs.Length), ShopSection.RowY), TypeItemInGame.GEM, Rare.NONE, "");
            view.SetTexts(name, "", "");
            view.SetUnavailable(LocalizeDrelMgr.GetWork(pack.isSoldOut == 1 ? ELDrel.SH_SOLD_OUT : ELDrel.SH_REAL_MONEY));
            view.SetOnClick(() => Client.BattleEnd.ConfirmMgr.Push(LocalizeDrelMgr.GetWork(ELDrel.SH_REAL_MONEY)));
            section.Add(view);
        }
        section.StartCountdown(offer.timeExpired, hides: true);
        return section;
    }
}
