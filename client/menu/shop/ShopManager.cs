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
using Client.Menu.Home;
using Client.Rewards;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Menu.Shop;

/// <summary>
/// The shop tab: one scrolled list of sections, built on the first show. The static sections (daily deals, pinatas,
/// coins for gems, other items) stand in that order; the timed ones the player's shop state holds are made once, each
/// moved to the top, so the last made stands first. Each timed section counts down and hides at its end.
/// </summary>
public sealed class ShopManager : HomeContentBase, IShopTab
{
    /// <summary>Seconds between a deal purchase and the rebuild of the row.</summary>
    public const float WaitToRefreshView = 0.6f;

    private readonly List<ShopSection> _sections = [];
    private readonly Timeline _timeline = new();
    private RectTransform _content = null!;
    private ScrollRect _scroll = null!;
    private VerticalRectr _snap = null!;
    private Home.Kit.UIPageManager? _pages;
    private bool _pageFromScroll;
    private ShopSection? _deals;
    private DTDailyDealModel _deal;
    private float _second;

    /// <summary>The running shop tab, while one exists.</summary>
    public static ShopManager? instance { get; private set; }

    /// <summary>The sections in list order, top first.</summary>
    public IReadOnlyList<ShopSection> arrayStaticPack => _sections;

    public bool isShowing { get; private set; }

    /// <summary>The shown section the scroll has reached, for the shop badge; -1 before the first look.</summary>
    public int currentPosition { get; private set; } = -1;

    /// <summary>The list's snapping scroll.</summary>
    public VerticalRectr Snap => _snap;

    /// <summary>The slot count at the player's level, the free slot included.</summary>
    public int numPremiumItems { get; private set; }

    /// <summary>How far the list is scrolled down from its top.</summary>
    public float ScrollY => _content.anchoredPosition.y;

    /// <summary>The shop tab's page, filling the home screen's content area.</summary>
    public static ShopManager Build(HomeTabSlot slot)
    {
        var root = UiFactory.Stretch(slot.Parent, "Shop");
        var shop = root.gameObject.AddComponent<ShopManager>();
        shop.tabIndex = slot.TabIndex;
        shop.strName = HomeLayout.TabName(slot.TabIndex);
        shop.BuildFrame(root);
        shop.BuildPages(root);
        // the first live tab wins; one left from an unloaded menu no longer counts
        if (instance is null || !instance)
            instance = shop;
        return shop;
    }

    /// <summary>A shop list outside the tab (the promotion popup's), under <paramref name="parent"/>; never the tab's instance.</summary>
    public static ShopManager BuildDetached(RectTransform parent)
    {
        var root = UiFactory.Stretch(parent, "PromotedShop");
        var shop = root.gameObject.AddComponent<ShopManager>();
        shop.BuildFrame(root);
        shop.isShowing = true;
        return shop;
    }

    static ShopManager() => Foundation.Core.SingletonRegistry.Register(() => instance = null);

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private void BuildFrame(RectTransform root)
    {
        _scroll = UiFactory.ScrollView(root, "ShopScroll", Vector2.zero, new Color(0f, 0f, 0f, 0.15f), 24f);
        UiFactory.Fill((RectTransform)_scroll.transform, 12f);
        _content = _scroll.content!;
        _scroll.scrollSensitivity = 60f;
        _snap = _scroll.gameObject.AddComponent<VerticalRectr>();
        _snap.scrRect = _scroll;
        _snap.rectrRoot = _content;
    }

    /// <summary>The page buttons beside the tab's list: one per section; a tap snaps the list to it, a scroll lights the one it reached.</summary>
    public Home.Kit.UIPageManager? Pages => _pages;

    private void BuildPages(RectTransform root)
    {
        // a column in the margin the sections leave on the right, so it covers none of them
        _pages = Home.Kit.UIPageManager.Build(root, "ShopPages", Vector2.zero, new Vector2(46f, 700f), new Vector2(0f, -56f), 46f);
        HomeLook.Anchored((RectTransform)_pages.transform, new Vector2(1f, 0.5f), new Vector2(-8f, 0f));
        // the column stands over the list, not in it: a drag that starts on it still scrolls the list
        _pages.gameObject.AddComponent<Home.Kit.CardsDragPanel>().DragTarget = new Home.Kit.ScrollDragTarget(_scroll);
        _snap.onChangeIndex = OnSectionReached;
    }

    private void OnPageSelected(int page)
    {
        if (!_pageFromScroll)
            _snap.SetIndex(page);
    }

    private void OnSectionReached(int section)
    {
        if (_pages?.Buttons.ElementAtOrDefault(section) is not { } button)
            return;
        _pageFromScroll = true;
        _pages.OnSelectPageHandle(button);
        _pageFromScroll = false;
    }

    /// <summary>The tab comes up: the list is built on its first show (the tab's show loads it), then fades in.</summary>
    public override void OnShowTab()
    {
        if (AudioManager.IsAlive)
            AudioManager.Instance.PlayFX(MenuSfxType.snd_gui_touch_openshop);
        base.OnShowTab();
        isShowing = true;
        PlayAppearEffect();
    }

    /// <summary>The menu came back with the shop open: the deal row and the prices' wallet are read again.</summary>
    public void RefreshOnReturn()
    {
        if (!isLoadData)
            return;
        RefreshDeals();
        UpdateWallet();
    }

    public override void OnHideTab()
    {
        base.OnHideTab();
        isShowing = false;
        ShopBadgeNotify.Instance?.CheckNumberNotify();
    }

    /// <summary>Builds the list once: the static sections, then the timed ones on top.</summary>
    public override void LoadData()
    {
        if (isLoadData)
            return;
        base.LoadData();
        var user = ApplicationUser.Instance;
        var shop = user.DtShop ?? new DTShopModel();
        BuildDailyDeals(shop);
        BuildPinatas();
        BuildExchange();
        BuildOtherItems();
        foreach (var kind in TimedSections(shop))
            SpawnPack(kind, shop);
        _snap.rectransChild = [.. _sections.Select(s => s.Root)];
        // the list starts at its top, so page 1 is lit without a snap
        _pageFromScroll = true;
        _pages?.Initiate(_sections.Count, OnPageSelected);
        _pageFromScroll = false;
        UpdateWallet();
    }

    /// <summary>The section of one kind alone, as the promotion popup shows it; null for a kind the shop has no section of now.</summary>
    public ShopSection? BuildSection(ShopPackType type)
    {
        var shop = ApplicationUser.IsAlive ? ApplicationUser.Instance.DtShop ?? new DTShopModel() : new DTShopModel();
        switch (type)
        {
            case ShopPackType.DAILY_DEAL_PACK:
                BuildDailyDeals(shop);
                break;
            case ShopPackType.BUY_PINATA_PACK:
                BuildPinatas();
                break;
            case ShopPackType.BUY_GEM_PACK:
                BuildExchange();
                break;
            case ShopPackType.BUY_OTHER_ITEMS_PACK:
                BuildOtherItems();
                break;
            default:
                return TimedSections(shop).Contains(type) ? SpawnPack(type, shop) : null;
        }
        return _sections[^1];
    }

    /// <summary>The timed sections a shop state makes, in the order they are made (each then goes to the top).</summary>
    public static List<ShopPackType> TimedSections(DTShopModel shop)
    {
        var kinds = new List<ShopPackType>();
        // made first, so it stands lowest of the timed sections, just above the daily deals
        if (Events.EventDealSection.OpenPacks(shop).Count > 0)
            kinds.Add(ShopPackType.SPECIAL_EVENT_PACK);
        if (shop.newSkinPack is { isActive: not 0, arrayItem.Length: > 0 })
            kinds.Add(ShopPackType.SKIN_PACK);
        if (IsActive(shop.boosterPack))
            kinds.Add(ShopPackType.BOOSTER_PACK);
        if (IsActive(shop.monthPack))
            kinds.Add(ShopPackType.MONTH_PACK);
        if (shop.specialOfferPack is { } offer && OfferViews.IsActive(offer))
            kinds.Add(ShopPackType.SPECIAL_OFFER_PACK);
        if (shop.newArrivalPack is { isActive: 1 })
            kinds.Add(ShopPackType.NEW_ARRIVAL_PACK);
        if (shop.luckyPack is { isActive: 1 })
            kinds.Add(ShopPackType.LUCKY_PACK);
        return kinds;
    }

    /// <summary>On sale: flagged so, with at least one entry not sold out.</summary>
    public static bool IsActive(BasePackData? pack) => pack is { isActive: 1 } && pack.arrayItem.Any(e => e.isSoldOut == 0);

    private ShopSection NewSection(ShopPackType type, string title)
    {
        var rect = UiFactory.Rect(_content, "Section_" + type, new Vector2(1800f, ShopSection.Height));
        var section = new ShopSection(rect, type, title);
        _sections.Add(section);
        return section;
    }

    /// <summary>A timed section, made at the top of the list.</summary>
    public ShopSection? SpawnPack(ShopPackType type, DTShopModel shop)
    {
        var section = type switch
        {
            ShopPackType.SKIN_PACK => BuildSkinPack(shop.newSkinPack!),
            ShopPackType.SPECIAL_OFFER_PACK => OfferViews.Build(this, shop.specialOfferPack!),
            ShopPackType.BOOSTER_PACK or ShopPackType.MONTH_PACK => BuildInertPack(type, (BasePackData?)(type == ShopPackType.BOOSTER_PACK ? shop.boosterPack : shop.monthPack)!),
            ShopPackType.NEW_ARRIVAL_PACK => BuildInert(type, shop.newArrivalPack.timeExpired),
            ShopPackType.LUCKY_PACK => BuildInert(type, shop.luckyPack.timeExpired),
            ShopPackType.SPECIAL_EVENT_PACK => Events.EventDealSection.Build(this, shop),
            _ => null,
        };
        if (section is null)
            return null;
        section.Root.SetAsFirstSibling();
        _sections.Remove(section);
        _sections.Insert(0, section);
        return section;
    }

    internal ShopSection NewTimedSection(ShopPackType type, string title) => NewSection(type, title);

    // ---- daily deals ----

    private void BuildDailyDeals(DTShopModel shop)
    {
        _deals = NewSection(ShopPackType.DAILY_DEAL_PACK, ShopLook.Text(ELDrel.SH_DAILY_DEAL_TITLE));
        _deal = shop.dailyDeal;
        var rows = GameDataConfig.IsAlive ? GameDataConfig.Instance.ItemBuyDailyDeal?.slotUnlocks ?? [] : [];
        numPremiumItems = DailyDealRow.GetUnlockPremiumWithLevel(rows, ApplicationUser.Instance.MainPlayer.level);
        // the deal ends at its day's end, and the section stays with its countdown at zero
        _deals.StartCountdown(_deal.timeExpired, hides: false);
        RefreshDeals();
    }

    /// <summary>Builds the row again from the deal's sold-out marks.</summary>
    public void RefreshDeals()
    {
        if (_deals is null)
            return;
        _deals.ClearItems();
        var slots = DailyDealRow.Build(_deal, numPremiumItems);
        var tiles = slots.Count + (ShopAdSpots.AdBoxTile is null ? 0 : 1);
        // a full row keeps to the section's width: the gaps close up when the video box joins the tiles
        var width = ShopItemView.Width;
        var gap = tiles * width + (tiles - 1) * 24f > DealRowRoom ? DealRowNarrowGap : 24f;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var at = new Vector2(ShopSection.ItemX(i, tiles, width, gap), ShopSection.RowY);
            var item = slot.Kind switch
            {
                DealSlotKind.Free => _deal.freeItem,
                DealSlotKind.Item => _deal.arrayItem[slot.ItemIndex],
                _ => null,
            };
            _deals.Add(item is null ? LockedDeal(slot, at, width) : DealView(item, slot, at, width));
        }
        if (ShopAdSpots.AdBoxTile is { } adBox)
        {
            // the ad box comes last in the row, a tile like the deals, run by the ad box itself
            var tile = ShopItemView.Create(_deals.Root, ShopAdSpots.AdBoxTileName, new Vector2(ShopSection.ItemX(slots.Count, tiles, width, gap), ShopSection.RowY), TypeItemInGame.BATTLE_BOX, Rare.NONE, "", width);
            _deals.Add(tile);
            adBox(tile);
        }
    }

    public const float DealRowRoom = 1800f, DealRowNarrowGap = 8f;

    private ShopItemView LockedDeal(DealSlot slot, Vector2 at, float width)
    {
        var view = ShopItemView.Create(_deals!.Root, "DealLocked_" + slot.SlotIndex.ToString(CultureInfo.InvariantCulture), at, TypeItemInGame.NONE, Rare.NONE, "", width);
        var unlock = ShopLook.Text(ELDrel.SH_DAILY_DEAL_NOTI_NOT_UNLOCK) + " " + slot.UnlockLevel.ToString(CultureInfo.CurrentCulture);
        view.SetTexts(ShopLook.Text(ELDrel.SH_LOCKED), "", "");
        view.SetUnavailable(unlock);
        view.SetOnClick(() => ConfirmMgr.Push(unlock));
        return view;
    }

    private ShopItemView DealView(DTDealItemModel item, DealSlot slot, Vector2 at, float width)
    {
        ShopPurchases.Extract(item);
        var (name, rare) = DealName(item);
        var isFree = item.price.Length == 0;
        var viewName = isFree ? "DealFree" : "Deal_" + slot.ItemIndex.ToString(CultureInfo.InvariantCulture);
        var view = ShopItemView.Create(_deals!.Root, viewName, at, item.type, rare, name, width, item.quantity, item.itemId);
        view.SetTexts(name, ShopLook.Quantity(item.quantity), isFree ? ShopLook.Text(ELDrel.SH_FREE) : item.price);
        if (item.isSoldOut == 1)
            view.SetSoldOut(true, ShopLook.Text(isFree ? ELDrel.SH_COLLECTED : ELDrel.SH_PURCHASED));
        else if (!ShopPurchases.CanCredit(item))
            view.SetUnavailable(ShopLook.Text(ELDrel.SH_NOT_ON_SALE));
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
            _ => (KindName(item.type), Rare.NONE),
        };
    }

    public static string KindName(TypeItemInGame kind) =>
        (int)kind is >= 0 and <= 12 ? LocalizeDrelMgr.GetWork("SH_ITEM_TYPE_" + ((int)kind).ToString(CultureInfo.InvariantCulture)) : kind.ToString();

    private void OnDealClick(DTDealItemModel item, ShopItemView view, string name, Rare rare)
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
        ConfirmMgr.Instance.SetData(ConfirmModel(item.type, name, ShopLook.Quantity(item.quantity), rare, item.itemId))
            .SetEvent(isFree ? ShopLook.Text(ELDrel.SH_COLLECT) : ShopLook.PriceWords(item.price), () => OnBuyDealItem(item, view));
    }

    private static CardConfirmModel ConfirmModel(TypeItemInGame kind, string name, string description, Rare rare, int id = -1)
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

    /// <summary>The confirmed deal: paid, marked sold out, credited; cards fly over the card before the row is rebuilt.</summary>
    public void OnBuyDealItem(DTDealItemModel item, ShopItemView view)
    {
        var result = ShopPurchases.BuyDailyDeal(item);
        switch (result)
        {
            case ShopBuyResult.NotEnough when item.price.StartsWith('#'):
                DialogSystem.ShowNotEnoughGemDialog();
                return;
            case ShopBuyResult.NotEnough:
                DialogSystem.ShowNotEnoughCoinDialog();
                return;
            case ShopBuyResult.SoldOut:
                ConfirmMgr.Push(ShopLook.Text(ELDrel.SH_PURCHASED));
                view.SetSoldOut(true, ShopLook.Text(ELDrel.SH_PURCHASED));
                return;
            case ShopBuyResult.Refused:
                ConfirmMgr.Push(ShopLook.Text(ELDrel.SH_NOT_ON_SALE));
                return;
        }
        Sound(MenuSfxType.snd_gui_sell);
        var isFree = item.price.Length == 0;
        var caption = ShopLook.Text(isFree ? ELDrel.SH_COLLECTED : ELDrel.SH_PURCHASED);
        UpdateWallet();
        if (item.type is TypeItemInGame.HERO_CARD or TypeItemInGame.SKILL_CARD && view.Picture.GetComponent<FlyCardEffect>() is { } fly)
        {
            fly.FlyCard(item.quantity, () =>
            {
                view.SetSoldOut(true, caption);
                ApplicationUser.Instance.CheckAndShowAllUnlock(null);
                _timeline.At(WaitToRefreshView, RefreshDeals);
            });
            return;
        }
        view.SetSoldOut(true, caption);
        ConfirmMgr.Push(caption);
        _timeline.At(WaitToRefreshView, RefreshDeals);
    }

    // ---- pinatas ----

    private void BuildPinatas()
    {
        var section = NewSection(ShopPackType.BUY_PINATA_PACK, ShopLook.Text(ELDrel.SH_PIGG_TITLE));
        var rows = ShopDataMgr.Instance.ShopConfig?.arrayPigItem ?? [];
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            var rare = OBOpenPigBox.RareOf((int)row.pigType);
            var name = LocalizeDrelMgr.GetWork("SH_PIGG_NAME_" + ((int)row.pigType).ToString(CultureInfo.InvariantCulture));
            var view = ShopItemView.Create(section.Root, "Pinata_" + row.pigType, new Vector2(ShopSection.ItemX(i, rows.Length), ShopSection.RowY), TypeItemInGame.PIGG_BOX, rare, "");
            var price = "#" + row.gemPrice.ToString(CultureInfo.InvariantCulture);
            view.SetTexts(name, "", price);
            AskAtPrice(view, new CardConfirmModel(TypeItemInGame.PIGG_BOX, name, KindName(TypeItemInGame.PIGG_BOX), rare), price, () => OnBuyPigBoxHandle(row));
            section.Add(view);
        }
    }

    /// <summary>The opening of the last pinata bought, while it shows.</summary>
    public OBOpenPigBox? PinataOpening { get; private set; }

    public void OnBuyPigBoxHandle(PyggItemConfig row)
    {
        var player = GameDataConfig.IsAlive ? GameDataConfig.Instance.dataLocalConfig?.Player : null;
        if (player is null)
        {
            ConfirmMgr.Push(ShopLook.Text(ELDrel.SH_NOT_ON_SALE));
            return;
        }
        var result = ShopPurchases.BuyPinata(row, player, content =>
        {
            PinataOpening = OBOpenPigBox.Create()
                .OnTotalClosePopup(() =>
                {
                    PinataOpening = null;
                    UpdateWallet();
                })
                .SetData(RewardBundle.From(content).GetList(), (int)row.pigType, false);
        });
        if (result == ShopBuyResult.NotEnough)
            DialogSystem.ShowNotEnoughGemDialog();
        UpdateWallet();
    }

    // ---- coins for gems ----

    private void BuildExchange()
    {
        var section = NewSection(ShopPackType.BUY_GEM_PACK, ShopLook.Text(ELDrel.SH_GEM_TO_COIN_TITLE));
        var rows = ShopDataMgr.Instance.ShopConfig?.arrayGemToCoin ?? [];
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            var coins = ShopPurchases.CoinsFor(row.gemPrice);
            var name = LocalizeDrelMgr.GetWork("SH_COIN_NAME_" + row.id.ToString(CultureInfo.InvariantCulture));
            var quantity = ShopLook.Format(ELDrel.SH_COINS_FOR, Utils.FormatUnitInteger(coins));
            var price = "#" + row.gemPrice.ToString(CultureInfo.InvariantCulture);
            var view = ShopItemView.Create(section.Root, "Coins_" + row.id.ToString(CultureInfo.InvariantCulture), new Vector2(ShopSection.ItemX(i, rows.Length), ShopSection.RowY), TypeItemInGame.COIN, Rare.NONE, "", quantity: coins);
            view.SetTexts(name, quantity, price);
            AskAtPrice(view, new CardConfirmModel(TypeItemInGame.COIN, name, quantity, Rare.NONE), price, () => OnChangeGemToCoin(row));
            section.Add(view);
        }
    }

    public void OnChangeGemToCoin(GemToCoinItemConfig row)
    {
        switch (ShopPurchases.ExchangeGemToCoin(row))
        {
            case ShopBuyResult.NotEnough:
                DialogSystem.ShowNotEnoughGemDialog();
                break;
            case ShopBuyResult.Refused:
                if (DialogSystem.IsAlive)
                    DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_818);
                break;
            default:
                Sound(MenuSfxType.snd_gui_sell);
                ConfirmMgr.Push(ShopLook.Text(ELDrel.SH_PURCHASED));
                break;
        }
        UpdateWallet();
    }

    // ---- other items: shown, not sold ----

    private void BuildOtherItems()
    {
        var section = NewSection(ShopPackType.BUY_OTHER_ITEMS_PACK, ShopLook.Text(ELDrel.SH_OTHER_ITEM_TITLE));
        var info = UiFactory.Button(section.Root, "OtherItemsInfo", "", new Vector2(60f, 60f), HomeLook.CardColor, new Vector2(840f, ShopSection.Height / 2f - 40f));
        MenuIcons.Icon(info.transform, "Icon", MenuIcons.Info, 50f, Vector2.zero);
        info.onClick.AddListener(() => ShowInfoItemShop(info.transform));
        var rows = ShopDataMgr.Instance.ShopConfig?.arrayItemConfig ?? [];
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            var name = LocalizeDrelMgr.GetWork("SH_OTHER_ITEM_NAME_" + row.itemId.ToString(CultureInfo.InvariantCulture));
            var view = ShopItemView.Create(section.Root, "Other_" + row.itemId.ToString(CultureInfo.InvariantCulture), new Vector2(ShopSection.ItemX(i, rows.Length), ShopSection.RowY), row.itemType, Rare.NONE, "");
            view.SetTexts(name, ShopLook.Quantity(row.quantity), "#" + row.price.ToString(CultureInfo.InvariantCulture));
            // this edition delivers none of these: shown with their price, never charged
            view.SetUnavailable(ShopLook.Text(ELDrel.SH_NOT_ON_SALE));
            view.SetOnClick(() => ConfirmMgr.Push(ShopLook.Text(ELDrel.SH_NOT_ON_SALE)));
            section.Add(view);
        }
    }

    /// <summary>What battle keys, the season-point boost and tickets are for, hanging leftwards from the section's info button.</summary>
    public static void ShowInfoItemShop(Transform at)
    {
        if (TopBarManager.IsAlive)
            TopBarManager.Instance.GetToastInfoItemShop()?.SetupToastInfo(at, 0.9f);
    }

    // ---- timed packs ----

    private ShopSection BuildSkinPack(Client.PlayerData.Records.DTNewSkinPackModel pack)
    {
        var section = NewSection(ShopPackType.SKIN_PACK, ShopLook.Text(ELDrel.SH_SKIN_PACK_NAME));
        for (var i = 0; i < pack.arrayItem.Length; i++)
        {
            var skin = pack.arrayItem[i];
            var rare = skin.rarity switch { >= 3 => Rare.LEGENDARY, 2 => Rare.EPIC, _ => Rare.COMMON };
            var name = SkinName(skin.skinId);
            var view = ShopItemView.Create(section.Root, "Skin_" + skin.skinId.ToString(CultureInfo.InvariantCulture), new Vector2(ShopSection.ItemX(i, pack.arrayItem.Length), ShopSection.RowY), TypeItemInGame.SKIN, rare, name, itemId: skin.skinId);
            view.SetTexts(name, "", "");
            // the skins are sold by spins over the whole pack, not one by one
            view.SetOnClick(OnBtnClicked_SkinPack);
            section.Add(view);
        }
        var spin = BattleEndLook.Button(section.Root, "SkinSpin", ShopLook.Text(ELDrel.BE_SKIN_SPIN_TITLE), new Vector2(240f, 60f), new Vector2(150f, ShopSection.Height / 2f - 40f), BattleEndLook.Confirm);
        spin.onClick.AddListener(OnBtnClicked_SkinPack);
        section.StartCountdown(pack.timeExpired, hides: true);
        return section;
    }

    /// <summary>The skin spin screen over the shop; closing it comes back to the shop with the wallet rewritten.</summary>
    public void OnBtnClicked_SkinPack()
    {
        Sound(MenuSfxType.snd_gui_touch_normal);
        SkinSpin = SkinSpinScreen.Open(() =>
        {
            SkinSpin = null;
            UpdateWallet();
        });
    }

    /// <summary>The skin spin screen opened from the shop, while it is up.</summary>
    public SkinSpinScreen? SkinSpin { get; private set; }

    /// <summary>The skin's own name, else its hero's name: a skin the catalogue has no name for still says whose it is.</summary>
    public static string SkinName(int skinId)
    {
        var name = LocalizationMgr.IsAlive ? LocalizationMgr.Instance.GetCatalogueWord("SKIN_NAME_" + skinId.ToString(CultureInfo.InvariantCulture)) : "";
        return string.IsNullOrWhiteSpace(name) || name.StartsWith("SKIN_NAME_", StringComparison.Ordinal)
            ? LocalizeVubMgr.GetWork(Config.Catalogue.CatalogueTexts.HeroNameKey((HeroType)(skinId / 100)))
            : name;
    }

    private ShopSection BuildInertPack(ShopPackType type, BasePackData pack)
    {
        var section = BuildInert(type, pack.timeExpired);
        return section;
    }

    /// <summary>A timed section this edition only shows: its name, its countdown, nothing for sale.</summary>
    private ShopSection BuildInert(ShopPackType type, long timeExpired)
    {
        var section = NewSection(type, KindTitle(type));
        BattleEndLook.Label(section.Root, "Unavailable", ShopLook.Text(ELDrel.SH_NOT_ON_SALE), 30, new Vector2(1200f, 80f), new Vector2(0f, ShopSection.RowY), BattleEndLook.InkSoft);
        section.StartCountdown(timeExpired, hides: true);
        return section;
    }

    private static string KindTitle(ShopPackType type) => type switch
    {
        ShopPackType.MONTH_PACK => ShopLook.Text(ELDrel.SH_SPECIAL_OFFER_PACK_NAME_1),
        _ => ShopLook.Text(ELDrel.SH_OFFER_TITLE),
    };

    // ---- frame ----

    /// <summary>Scrolls the list so the section of <paramref name="packType"/> stands at the top; the top when none has it.</summary>
    public void MoveToBuyResources(ShopPackType packType)
    {
        SetVerticalLayoutPosY(0f);
        ShopSection? found = null;
        foreach (var section in _sections)
        {
            if (section.Type == packType && section.IsShown)
                found = section;
        }
        if (found is null)
            return;
        var y = 0f;
        foreach (var section in _sections)
        {
            if (section == found)
                break;
            if (section.IsShown)
                y += ShopSection.Height + 24f;
        }
        _timeline.Tween(0.03f, 0.5f, t => SetVerticalLayoutPosY(y * t));
    }

    public void SetVerticalLayoutPosY(float y) => _content.anchoredPosition = new Vector2(_content.anchoredPosition.x, y);

    /// <summary>The first section's items fade in one after another, 0.4 s, 0.5 s … after the show, when the list holds two sections or more.</summary>
    public void PlayAppearEffect()
    {
        var shown = _sections.Where(s => s.IsShown).ToList();
        if (shown.Count < 2)
            return;
        var delay = 0.4f;
        foreach (var item in shown[0].Items)
        {
            var canvas = item.Content;
            canvas.alpha = 0f;
            var target = item.IsSoldOut || item.IsUnavailable ? 0.6f : 1f;
            _timeline.Tween(delay, 0.2f, t => canvas.alpha = target * t);
            delay += 0.1f;
        }
    }

    /// <summary>The top bar's wallet, after a purchase changed it.</summary>
    public static void UpdateWallet()
    {
        if (TopBarManager.IsAlive)
            TopBarManager.Instance.Refresh();
    }

    /// <summary>Where the home screen sends the player for currency: coins to the coins-for-gems section, anything else the top.</summary>
    public void MoveToShop(string packType)
    {
        if (packType == nameof(ShopPackType.BUY_OTHER_ITEMS_PACK))
            MoveToBuyResources(ShopPackType.BUY_GEM_PACK);
        else
            SetVerticalLayoutPosY(0f);
    }

    /// <summary>The sections the focus walks: the shown ones, top first.</summary>
    private List<ShopSection> ActiveSections() => [.. _sections.Where(s => s.IsShown)];

    /// <summary>Moves the focus at most one section a frame towards where the list is scrolled, while the badge wants to know.</summary>
    private void TrackFocus()
    {
        if (!isLoadData || !isShowing)
            return;
        var active = ActiveSections();
        if (active.Count == 0)
            return;
        if (currentPosition == -1)
        {
            UpdateFocusPosition(0, active);
            return;
        }
        var y = ScrollY;
        if (ShopBadgeNotify.Instance is not { } badge || !badge.DoesNeedToCheckScrool())
            return;
        if (currentPosition < active.Count - 1 && y >= (int)Math.Abs(active[currentPosition + 1].Root.localPosition.y))
        {
            UpdateFocusPosition(currentPosition + 1, active);
            return;
        }
        // the focus never goes back from the second section to the first
        if (currentPosition >= 2 && y < (int)Math.Abs(active[currentPosition - 1].Root.localPosition.y))
            UpdateFocusPosition(currentPosition - 1, active);
    }

    private void UpdateFocusPosition(int position, List<ShopSection> active)
    {
        currentPosition = Math.Clamp(position, 0, active.Count - 1);
        if (active[currentPosition].Type == ShopPackType.DAILY_DEAL_PACK && ShopBadgeNotify.Instance is { } badge
            && (!badge.HasScrolledToNewDailyDeal || badge.HasVideoToWatch))
            badge.HasScrolledToNewDailyDeal = true;
    }

    protected override void Update()
    {
        TrackFocus();
        var dt = Time.unscaledDeltaTime;
        _timeline.Advance(dt);
        _second += dt;
        while (_second >= 1f)
        {
            _second -= 1f;
            foreach (var section in _sections)
                section.Tick();
        }
    }

    /// <summary>A tap opens the confirmation at the price; its confirm runs <paramref name="buy"/> once.</summary>
    private static void AskAtPrice(ShopItemView view, IConfirmItem model, string price, Action buy) => view.SetOnClick(() =>
    {
        Sound(MenuSfxType.snd_gui_touch_normal);
        ConfirmMgr.Instance.SetData(model).SetEvent(ShopLook.PriceWords(price), buy);
    });

    private static void Sound(MenuSfxType sound)
    {
        if (AudioManager.IsAlive)
            AudioManager.Instance.PlayFX(sound);
    }
}
