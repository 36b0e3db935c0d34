using Client.Config.Shop;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.PlayerData.Shop;
using Client.Rewards;
using Engine;

namespace Client.Menu.Shop.Events;

/// <summary>
/// The shop tab's section of one event deal whose event is open now: the deal's cards, each drawn by its kind and
/// rarity, and the buy button with its price, counting down to the event's end.
/// </summary>
public sealed class SpecialEventPackManager : ShopUpdateTimer<SpecialEventItemView>
{
    public const float CardWidth = 220f;

    /// <summary>The deal the section shows; set before it is initiated.</summary>
    public DTSpecialEventPackItem? Pack { get; set; }

    /// <summary>The deals on sale now: their event open, a card of them not sold out.</summary>
    public static List<DTSpecialEventPackItem> OpenPacks(DTShopModel shop)
    {
        if (shop.specialEventPack is not { IsActive: true } packs)
            return [];
        var now = SpecialEventOfflineManager.Now();
        return [.. (packs.arrayItem ?? []).Where(p => p is not null && p.timeStart <= now && now < p.timeExpired)];
    }

    public static string Title(DTSpecialEventPackItem pack) =>
        Utils.GetLocalizedHeroChallengeName(pack.restrictionId) + " " + EventTexts.Qe(ELQe.SE_HERO_CHALLENGE_DEALS_TITLE);

    public override void Initiate(ShopManager controller, DTShopModel shop)
    {
        base.Initiate(controller, shop);
        if (Pack is not { } pack)
            return;
        var deals = pack.arrayItem ?? [];
        for (var i = 0; i < deals.Length; i++)
        {
            var (type, id) = PUEventDeals.Extract(deals[i].key);
            var rare = ItemCollectModel.CardRare(type, id) ?? Rare.COMMON;
            var name = PUEventDeals.CardName(type, id);
            var view = CreateItem<SpecialEventItemView>("EventDeal_" + i, new Vector2(-700f + 240f * i, RowY), type, rare, name, CardWidth, itemId: id);
            view.SetData(deals[i]);
            view.SetTexts(name, "", "");
        }
        _buy = BattleEndLook.Button(Root, "BuyEventDealShop", "", new Vector2(320f, 100f), new Vector2(650f, RowY), HomeLook.Confirm);
        PUEventDeals.ShowPrice(_buy, pack.price);
        _buy.onClick.AddListener(() => PUEventDeals.Buy(pack, controller.transform.root));
        StartCountdown(pack.timeExpired, hides: false, UpdateDealTimeLeft);
    }

    private Engine.UI.Button? _buy;

    /// <summary>The buy button, while the section has a deal.</summary>
    public Engine.UI.Button? BuyButton => _buy;

    /// <summary>
    /// The event's end, reached while the shop is open: the deal's drawn weights go, and the deal stays in the list
    /// sold out, saying it has expired, its buy button no longer answering.
    /// </summary>
    public void UpdateDealTimeLeft()
    {
        if (SpecialEventShopOfflineManager.IsAlive)
            SpecialEventShopOfflineManager.Instance.ClearDataModel();
        expiredText = EventTexts.Qe(ELQe.CHAT_JOINBTN_EXPIRED);
        foreach (var item in Items)
            item.SetSoldOut(true, ShopItemView.SoldOutCaption);
        if (_buy is not null)
            _buy.interactable = false;
    }
}
