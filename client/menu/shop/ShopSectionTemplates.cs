using Client.Config.Shop;
using Client.Menu.Shop.Events;
using Engine;

namespace Client.Menu.Shop;

/// <summary>
/// The shop's section templates, one per kind the shop makes, registered under the names the popup table gives them
/// ("packs/…"); the menu popup bundle lists the same names, so the shop finds them there.
/// </summary>
public static class ShopSectionTemplates
{
    public static string TemplateName(ShopPackType type) => "packs/" + type.ToString().ToLowerInvariant();

    /// <summary>Every kind of section the shop makes, with the class that shows it.</summary>
    public static readonly IReadOnlyList<ShopPackType> Kinds =
    [
        ShopPackType.DAILY_DEAL_PACK, ShopPackType.BUY_PINATA_PACK, ShopPackType.BUY_GEM_PACK, ShopPackType.BUY_OTHER_ITEMS_PACK,
        ShopPackType.SPECIAL_EVENT_PACK, ShopPackType.SKIN_PACK, ShopPackType.BOOSTER_PACK, ShopPackType.MONTH_PACK,
        ShopPackType.SPECIAL_OFFER_PACK, ShopPackType.NEW_ARRIVAL_PACK, ShopPackType.LUCKY_PACK,
    ];

    public static void Register()
    {
        foreach (var kind in Kinds)
            Templates.Register(TemplateName(kind), root => Build(root, kind));
    }

    private static void Build(GameObject root, ShopPackType kind)
    {
        switch (kind)
        {
            case ShopPackType.DAILY_DEAL_PACK: ShopContentBase.BuildTemplate<SDaylySaleManager>(root, kind); break;
            case ShopPackType.BUY_PINATA_PACK: ShopContentBase.BuildTemplate<BuyPyggManager>(root, kind); break;
            case ShopPackType.BUY_GEM_PACK: ShopContentBase.BuildTemplate<ChangeCoinManager>(root, kind); break;
            case ShopPackType.BUY_OTHER_ITEMS_PACK: ShopContentBase.BuildTemplate<BuyItemManager>(root, kind); break;
            case ShopPackType.SPECIAL_EVENT_PACK: ShopContentBase.BuildTemplate<SpecialEventPackManager>(root, kind); break;
            case ShopPackType.SKIN_PACK: ShopContentBase.BuildTemplate<SkinPackManager>(root, kind); break;
            case ShopPackType.BOOSTER_PACK: ShopContentBase.BuildTemplate<BuyBooterManager>(root, kind); break;
            case ShopPackType.MONTH_PACK: ShopContentBase.BuildTemplate<MonthPackManager>(root, kind); break;
            case ShopPackType.SPECIAL_OFFER_PACK: ShopContentBase.BuildTemplate<SpecialOfferPackManager>(root, kind); break;
            case ShopPackType.NEW_ARRIVAL_PACK: ShopContentBase.BuildTemplate<NewArrivalPackManager>(root, kind); break;
            case ShopPackType.LUCKY_PACK: ShopContentBase.BuildTemplate<LuckyPackManager>(root, kind); break;
            default: throw new ArgumentOutOfRangeException(nameof(kind), kind, "the shop makes no section of this kind");
        }
    }
}
