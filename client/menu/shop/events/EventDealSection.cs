using Client.Config.Shop;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.PlayerData.Shop;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.Menu.Shop.Events;

/// <summary>The shop tab's section of the event deals: one per deal whose event is open now, counting down to its end.</summary>
public static class EventDealSection
{
    /// <summary>The deals on sale now: their event open, a card of them not sold out.</summary>
    public static List<DTSpecialEventPackItem> OpenPacks(DTShopModel shop)
    {
        if (shop.specialEventPack is not { IsActive: true } packs)
            return [];
        var now = SpecialEventOfflineManager.Now();
        return [.. (packs.arrayItem ?? []).Where(p => p is not null && p.timeStart <= now && now < p.timeExpired)];
    }

    /// <summary>The sections, the last made first in the list; null when no deal is on sale.</summary>
    public static ShopSection? Build(ShopManager shop, DTShopModel state)
    {
        ShopSection? last = null;
        foreach (var pack in OpenPacks(state))
        {
            var title = Utils.GetLocalizedHeroChallengeName(pack.restrictionId) + " " + EventTexts.Qe(ELQe.SE_HERO_CHALLENGE_DEALS_TITLE);
            var section = shop.NewTimedSection(ShopPackType.SPECIAL_EVENT_PACK, title);
            var deals = pack.arrayItem ?? [];
            for (var i = 0; i < deals.Length; i++)
            {
                var (type, id) = PUEventDeals.Extract(deals[i].key);
                var tile = UiFactory.Panel(section.Root, "EventDeal_" + i, new Vector2(220f, 220f), HomeLook.CardColor, 16f, new Vector2(-700f + 240f * i, ShopSection.RowY));
                BattleEndLook.ItemIcon(tile.transform, type, id, new Vector2(0f, 30f), 100f, Rare.EPIC);
                HomeLook.Label(tile.transform, "Name", PUEventDeals.CardName(type, id), 22, new Vector2(210f, 50f), new Vector2(0f, -70f), HomeLook.Ink);
            }
            var buy = BattleEndLook.Button(section.Root, "BuyEventDealShop", PUEventDeals.PriceText(pack.price),
                new Vector2(320f, 100f), new Vector2(650f, ShopSection.RowY), HomeLook.Gem);
            buy.onClick.AddListener(() => PUEventDeals.Buy(pack, shop.transform.root));
            section.StartCountdown(pack.timeExpired, hides: true);
            last = section;
        }
        return last;
    }
}
