using System.Globalization;
using Client.Config.Hub;
using Client.Config.Rewards;
using Client.Config.Shop;
using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.Util;
using Client.PlayerData.Shop;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Simulation.Core;

namespace Client.Menu.Shop;

/// <summary>
/// The daily deals: the free item, the premium cards the player's level unlocks and the locked places with their
/// levels, and the video box's tile last; the section stays at the day's end with its countdown at zero.
/// </summary>
public sealed class SDaylySaleManager : ShopUpdateTimer<ShopItemView>
{
    private readonly Timeline _timeline = new();
    private DTDailyDealModel _deal;

    /// <summary>The slot count at the player's level, the free slot included.</summary>
    public int numPremiumItems { get; private set; }

    public override void Initiate(ShopManager controller, DTShopModel shop)
    {
        base.Initiate(controller, shop);
        _deal = shop.dailyDeal;
        // the kinds are read from the keys first, so the row goes heroes, then skills
        foreach (var item in _deal.arrayItem ?? [])
        {
            if (item is not null)
                ShopPurchases.Extract(item);
        }
        _deal.Sort();
        var rows = GameDataConfig.IsAlive ? GameDataConfig.Instance.ItemBuyDailyDeal?.slotUnlocks ?? [] : [];
        numPremiumItems = DailyDealRow.GetUnlockPremiumWithLevel(rows, ApplicationUser.Instance.MainPlayer.level);
        StartCountdown(_deal.timeExpired, hides: false);
        RefreshDeals();
    }

    /// <summary>Builds the row again from the deal's sold-out marks.</summary>
    public void RefreshDeals()
    {
        // a rolled day may bring a level's worth of new places: counted again once, and the flag saved cleared
        if (DataLocalManager.IsAlive && DataLocalManager.Instance.DataModel is { newDay: true } local)
        {
            var rows = GameDataConfig.IsAlive ? GameDataConfig.Instance.ItemBuyDailyDeal?.slotUnlocks ?? [] : [];
            numPremiumItems = DailyDealRow.GetUnlockPremiumWithLevel(rows, ApplicationUser.Instance.MainPlayer.level);
            local.newDay = false;
            DataLocalManager.Instance.Save();
        }
        ClearItems();
        var slots = DailyDealRow.Build(_deal, numPremiumItems);
        var tiles = slots.Count + (ShopAdSpots.AdBoxTile is null ? 0 : 1);
        // a full row keeps to the section's width: the gaps close up when the video box joins the tiles
        var width = ShopItemView.Width;
        var gap = tiles * width + (tiles - 1) * 24f > DealRowRoom ? DealRowNarrowGap : 24f;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var at = new Vector2(ItemX(i, tiles, width, gap), RowY);
            var item = slot.Kind switch
            {
                DealSlotKind.Free => _deal.freeItem,
                DealSlotKind.Item => _deal.arrayItem[slot.ItemIndex],
                _ => null,
            };
            _ = item is null ? LockedDeal(slot, at, width) : DealView(item, slot, at, width);
        }
        if (ShopAdSpots.AdBoxTile is { } adBox)
        {
            // the ad box comes last in the row, a tile like the deals, run by the ad box itself
            var tile = ShopItemView.Create(Root, ShopAdSpots.AdBoxTileName, new Vector2(ItemX(slots.Count, tiles, width, gap), RowY), TypeItemInGame.BATTLE_BOX, Rare.NONE, "", width);
            Add(tile);
            adBox(tile);
        }
    }

    public const float DealRowRoom = 1800f, DealRowNarrowGap = 8f;

    private ShopItemView LockedDeal(DealSlot slot, Vector2 at, float width)
    {
        var view = CreateItem<ShopItemView>("DealLocked_" + slot.SlotIndex.ToString(CultureInfo.InvariantCulture), at, TypeItemInGame.NONE, Rare.NONE, "", width);
        var unlock = ShopLook.Text(ELDrel.SH_DAILY_DEAL_NOTI_NOT_UNLOCK) + " " + slot.UnlockLevel.ToString(CultureInfo.CurrentCulture);
        view.SetTexts(ShopLook.Text(ELDrel.SH_LOCKED), "", "");
        view.SetUnavailable(unlock);
        // a closed place shows the lock where a deal shows its item
        foreach (Transform part in view.Picture)
            part.gameObject.SetActive(false);
        var padlock = Foundation.Atlas.Icons.Icon(view.Picture, "Lock", Foundation.Atlas.MenuIconIds.Of("LOCK")!, 110f, Vector2.zero);
        padlock.raycastTarget = false;
        view.SetOnClick(() => ConfirmMgr.Push(unlock));
        return view;
    }

    private SDailySaleItemView DealView(DTDealItemModel item, DealSlot slot, Vector2 at, float width)
    {
        ShopPurchases.Extract(item);
        var (name, rare) = DealName(item);
        var isFree = item.price.Length == 0;
        var viewName = isFree ? "DealFree" : "Deal_" + slot.ItemIndex.ToString(CultureInfo.InvariantCulture);
        var view = CreateItem<SDailySaleItemView>(viewName, at, item.type, rare, name, width, item.quantity, item.itemId);
        view.SetData(item);
        view.SetTexts(name, ShopLook.Quantity(item.quantity), isFree ? ShopLook.Text(ELDrel.SH_FREE) : item.price);
        if (item.isSoldOut == 1)
            view.SetSoldOut(true, ShopLook.Text(isFree ? ELDrel.SH_COLLECTED : ELDrel.SH_PURCHASED));
        else if (!ShopPurchases.CanCredit(item))
            view.SetUnavailable(ShopLook.Text(ELDrel.SH_NOT_ON_SALE));
        view.SetEventClick(deal => OnBuyDealItem(deal, view));
        view.SetOnClick(() => OnDealClick(item, view, name, rare));
        return view;
    }

    /// <summary>The deal's shown name and rarity: the card's own for hero and skill cards, the kind's name otherwise.</summary>
    private static (string Name, Rare Rare) DealName(DTDealItemModel item)
    {
        var user = ApplicationUser.Instance;
        return item.type switch
        {
            TypeItemInGame.HERO_CARD => (LocalizeVubMgr.GetWork(Config.Catalogue.CatalogueTexts.HeroNameKey((HeroType)item.itemId)), user.GetHeroDataModel((HeroType)item.itemId).Rare),
            TypeItemInGame.SKILL_CARD => (LocalizeVubMgr.GetWork("SKILL_NAME_" + (SkillType)item.itemId), user.GetSkillCardModel((SkillType)item.itemId)?.Rare ?? Rare.COMMON),
            TypeItemInGame.BATTLE_BOX => (LocalizationUtils.GetSHBattleBoxName(item.itemId), Rare.NONE),
            _ => (ShopManager.KindName(item.type), Rare.NONE),
        };
    }

    private void OnDealClick(DTDealItemModel item, SDailySaleItemView view, string name, Rare rare)
    {
        var isFree = item.price.Length == 0;
        if (view.IsUnavailable)
        {
            ConfirmMgr.Push(view.Caption);
            return;
        }
        if (item.isSoldOut == 1)
        {
            Sound(MenuSfxType.snd_gui_outstock);
            ConfirmMgr.Push(ShopLook.Text(isFree ? ELDrel.SH_COLLECTED : ELDrel.SH_PURCHASED));
            return;
        }
        Sound(MenuSfxType.snd_gui_touch_normal);
        IConfirmItem model = item.type == TypeItemInGame.BATTLE_BOX
            ? new BoxConfirmModel(item.itemId, TypeItemInGame.BATTLE_BOX, name, [])
            : ConfirmModel(item.type, name, ShopLook.Quantity(item.quantity), rare, item.itemId);
        ConfirmMgr.Instance.SetData(model)
            .SetEvent(isFree ? ShopLook.Text(ELDrel.SH_COLLECT) : ShopLook.PriceWords(item.price), () => view.OnClickHandle?.Invoke(item));
    }

    internal static CardConfirmModel ConfirmModel(TypeItemInGame kind, string name, string description, Rare rare, int id = -1)
    {
        if (kind is TypeItemInGame.HERO_CARD or TypeItemInGame.SKILL_CARD && ApplicationUser.IsAlive)
        {
            var user = ApplicationUser.Instance;
            var card = kind == TypeItemInGame.HERO_CARD ? user.GetHeroDataModel((HeroType)id) : user.GetSkillCardModel((SkillType)id);
            if (card is not null)
                return new CardConfirmModel(kind, name, description, rare, id, card.Cards, card.CardNeed);
        }
        return new CardConfirmModel(kind, name, description, rare, id);
    }

    /// <summary>The confirmed deal: paid, marked sold out and credited, then the view shows what came of it.</summary>
    public void OnBuyDealItem(DTDealItemModel item, SDailySaleItemView view) => view.OnResponseBuyDailyDeal(item, ShopPurchases.BuyDailyDeal(item, OpenDealBox));

    /// <summary>A box deal opens at once: free, or at its price after the currency mark (the price feeds only the box analytics).</summary>
    private void OpenDealBox(DTDealItemModel item)
    {
        var isFree = item.price.Length == 0;
        var popup = POpenBox.Create(transform.root);
        popup.OnTotalClosePopup(ShopManager.UpdateWallet);
        popup.RequestOpenBattleBox(item.itemId, Config.Rewards.BoxAnalytics.GetNameBattleBox(item.itemId), isFree ? 0 : ShopPurchases.Amount(item.price) ?? 0, isFree ? "NONE" : "Battle_Key", "Daily_Deal", false);
    }

    /// <summary>A deal taken: the row is built again after a moment, bringing in the next place when the free item went.</summary>
    public void ClaimedFreeSlot() => _timeline.At(ShopManager.WaitToRefreshView, RefreshDeals);

    protected override void Update() => _timeline.Advance(Time.unscaledDeltaTime);
}
