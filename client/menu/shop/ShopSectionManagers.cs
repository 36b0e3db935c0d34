using System.Globalization;
using Client.Config.Hub;
using Client.Config.Rewards;
using Client.Config.Shop;
using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.PlayerData.Shop;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.Menu.Shop;

/// <summary>Pinatas for gems: asked for at their price, paid, then opened through the battle end's pinata.</summary>
public sealed class BuyPyggManager : ShopContentInher<SPigItemView>
{
    /// <summary>The opening of the last pinata bought, while it shows.</summary>
    public OBOpenPigBox? PinataOpening { get; private set; }

    public override void Initiate(ShopManager controller, DTShopModel shop)
    {
        base.Initiate(controller, shop);
        var rows = ShopDataMgr.Instance.ShopConfig?.arrayPigItem ?? [];
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            var rare = OBOpenPigBox.RareOf((int)row.pigType);
            var name = LocalizeDrelMgr.GetWork("SH_PIGG_NAME_" + ((int)row.pigType).ToString(CultureInfo.InvariantCulture));
            var view = CreateItem<SPigItemView>("Pinata_" + row.pigType, new Vector2(ItemX(i, rows.Length), RowY), TypeItemInGame.PIGG_BOX, rare, "");
            view.SetData(row);
            var price = "#" + row.gemPrice.ToString(CultureInfo.InvariantCulture);
            view.SetTexts(name, "", price);
            view.SetEventClick(OnBuyPigBoxHandle);
            // the confirmation previews what the pinata holds
            AskAtPrice(view, new BoxConfirmModel((int)row.pigType, TypeItemInGame.PIGG_BOX, name, []), price, () => view.OnClickHandle?.Invoke(row));
        }
    }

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
                    ShopManager.UpdateWallet();
                })
                .SetData(RewardBundle.From(content).GetList(), (int)row.pigType, false);
        });
        if (result == ShopBuyResult.NotEnough)
            DialogSystem.ShowNotEnoughGemDialog();
        ShopManager.UpdateWallet();
    }
}

/// <summary>Coins for gems, each exchange at the rate of its gem price.</summary>
public sealed class ChangeCoinManager : ShopContentInher<SGemToCoinItemView>
{
    public override void Initiate(ShopManager controller, DTShopModel shop)
    {
        base.Initiate(controller, shop);
        var rows = ShopDataMgr.Instance.ShopConfig?.arrayGemToCoin ?? [];
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            var coins = ShopPurchases.CoinsFor(row.gemPrice);
            var name = LocalizeDrelMgr.GetWork("SH_COIN_NAME_" + row.id.ToString(CultureInfo.InvariantCulture));
            var quantity = ShopLook.Format(ELDrel.SH_COINS_FOR, Utils.FormatUnitInteger(coins));
            var price = "#" + row.gemPrice.ToString(CultureInfo.InvariantCulture);
            var view = CreateItem<SGemToCoinItemView>("Coins_" + row.id.ToString(CultureInfo.InvariantCulture), new Vector2(ItemX(i, rows.Length), RowY), TypeItemInGame.COIN, Rare.NONE, "", quantity: coins);
            view.SetData(row);
            view.SetTexts(name, quantity, price);
            view.SetEventClick(OnChangeGemToCoin);
            AskAtPrice(view, new CardConfirmModel(TypeItemInGame.COIN, name, quantity, Rare.NONE), price, () => view.OnClickHandle?.Invoke(row));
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
        ShopManager.UpdateWallet();
    }
}

/// <summary>The other items, shown with their price but not sold: this edition delivers none of them.</summary>
public sealed class BuyItemManager : ShopContentInher<OtherItemInShopView>
{
    public override void Initiate(ShopManager controller, DTShopModel shop)
    {
        base.Initiate(controller, shop);
        var info = UiFactory.Button(Root, "OtherItemsInfo", "", new Vector2(60f, 60f), HomeLook.CardColor, new Vector2(840f, Height / 2f - 40f));
        MenuIcons.Icon(info.transform, "Icon", MenuIcons.Info, 50f, Vector2.zero);
        info.onClick.AddListener(() => ShopManager.ShowInfoItemShop(info.transform));
        var rows = ShopDataMgr.Instance.ShopConfig?.arrayItemConfig ?? [];
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            var name = LocalizeDrelMgr.GetWork("SH_OTHER_ITEM_NAME_" + row.itemId.ToString(CultureInfo.InvariantCulture));
            var view = CreateItem<OtherItemInShopView>("Other_" + row.itemId.ToString(CultureInfo.InvariantCulture), new Vector2(ItemX(i, rows.Length), RowY), row.itemType, Rare.NONE, "");
            view.SetData(row);
            view.SetTexts(name, ShopLook.Quantity(row.quantity), "#" + row.price.ToString(CultureInfo.InvariantCulture));
            view.SetUnavailable(ShopLook.Text(ELDrel.SH_NOT_ON_SALE));
            view.SetEventClick(OnBuyItem);
            view.SetOnClick(() => OnBuyItem(row));
        }
    }

    /// <summary>These items cannot be bought in this edition: short of gems says so, otherwise that they are not on sale.</summary>
    public void OnBuyItem(ItemConfig row)
    {
        if (MonthPackManager.Gems() < row.price)
            DialogSystem.ShowNotEnoughGemDialog();
        else
            ConfirmMgr.Push(ShopLook.Text(ELDrel.SH_NOT_ON_SALE));
    }
}

/// <summary>The skin pack until its end: each skin at its own price, and spins over the whole pack.</summary>
public sealed class SkinPackManager : ShopUpdateTimer<ShopSkinItemView>
{
    public override void Initiate(ShopManager controller, DTShopModel shop)
    {
        base.Initiate(controller, shop);
        var pack = shop.newSkinPack!;
        for (var i = 0; i < pack.arrayItem.Length; i++)
        {
            var skin = pack.arrayItem[i];
            var rare = skin.rarity switch { >= 3 => Rare.LEGENDARY, 2 => Rare.EPIC, _ => Rare.COMMON };
            var name = ShopManager.SkinName(skin.skinId);
            var view = CreateItem<ShopSkinItemView>("Skin_" + skin.skinId.ToString(CultureInfo.InvariantCulture), new Vector2(ItemX(i, pack.arrayItem.Length), RowY), TypeItemInGame.SKIN, rare, name, itemId: skin.skinId);
            view.SetTexts(name, "", "");
            view.SetData(skin);
        }
        var spin = BattleEndLook.Button(Root, "SkinSpin", ShopLook.Text(ELDrel.BE_SKIN_SPIN_TITLE), new Vector2(240f, 60f), new Vector2(150f, Height / 2f - 40f), BattleEndLook.Confirm);
        spin.onClick.AddListener(controller.OnBtnClicked_SkinPack);
        StartCountdown(pack.timeExpired, hides: true);
    }
}

/// <summary>
/// A section of a pack's table entries (boosters, the month pack): one view per entry of the record, the last one
/// big, each showing its table row and its sold-out state, under the record's countdown. A record not on sale hides it.
/// </summary>
public abstract class PackEntriesManager<TView, TRow> : ShopUpdateTimer<ShopItemView> where TView : PackEntryItemView<TRow>, new()
{
    public const float BigWidth = ShopItemView.Width * 1.5f;

    protected abstract BasePackData? Record(DTShopModel shop);

    protected abstract TRow Row(int packId);

    /// <summary>Fills the view from its row: its texts and what its confirmation shows.</summary>
    protected abstract void Show(TView view, TRow row, PackItemParams entry);

    public override void Initiate(ShopManager controller, DTShopModel shop)
    {
        base.Initiate(controller, shop);
        Initiate(Record(shop));
    }

    public void Initiate(BasePackData? record)
    {
        if (record is null || !record.IsActive)
        {
            DisablePack();
            return;
        }
        gameObject.SetActive(true);
        var entries = record.arrayItem;
        var widths = entries.Select((_, i) => i == entries.Length - 1 ? BigWidth : ShopItemView.Width).ToArray();
        var x = -(widths.Sum() + 24f * (entries.Length - 1)) / 2f;
        for (var i = 0; i < entries.Length; i++)
        {
            var entry = entries[i];
            var row = Row(entry.packId);
            var view = CreateItem<TView>(typeof(TView).Name + "_" + entry.packId.ToString(CultureInfo.InvariantCulture), new Vector2(x + widths[i] / 2f, RowY), Kind(row), Rare.NONE, "", widths[i], Coins(row));
            x += widths[i] + 24f;
            view.SetData(row);
            Show(view, row, entry);
        }
        StartCountdown(record.timeExpired, hides: true);
    }

    protected abstract TypeItemInGame Kind(TRow row);

    protected abstract int Coins(TRow row);

    /// <summary>The price line and the discount under it: the price before the sale and the share off.</summary>
    protected static string SaleLine(int price, int saleOf) =>
        Utils.FormatUnitInteger(TimedPackViews.UnsaledPrice(price, saleOf)) + "  " + saleOf.ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>A tap on a sold-out entry says it was bought; otherwise the confirmation at its price, showing a copy of the tile.</summary>
    protected static void Ask(ShopItemView view, string price, Action confirmed) => view.SetOnClick(() =>
    {
        if (view.IsSoldOut)
        {
            Sound(MenuSfxType.snd_gui_outstock);
            ConfirmMgr.Push(ShopLook.Text(ELDrel.SH_PURCHASED));
            return;
        }
        ConfirmMgr.Instance.SetData((RectTransform)view.transform).SetEvent(ShopLook.PriceWords(price), confirmed);
    });
}

/// <summary>The booster packs: coins, tickets and a boost for gems. This edition sells none: a confirmation says so.</summary>
public sealed class BuyBooterManager : PackEntriesManager<BooterItemView, BooterItemConfig>
{
    protected override BasePackData? Record(DTShopModel shop) => shop.boosterPack;

    protected override BooterItemConfig Row(int packId) => ShopDataMgr.Instance.GetBoosterPackConfig(packId);

    protected override TypeItemInGame Kind(BooterItemConfig row) => row.booterType == TypeItemInGame.NONE ? TypeItemInGame.Battle_Key_Boost : row.booterType;

    protected override int Coins(BooterItemConfig row) => row.coin;

    protected override void Show(BooterItemView view, BooterItemConfig row, PackItemParams entry)
    {
        var price = "#" + row.price.ToString(CultureInfo.InvariantCulture);
        var quantity = ShopLook.Quantity(row.coin) + " + " + ShopLook.Quantity(row.ticket);
        var name = LocalizeDrelMgr.GetWork(row.packName ?? "");
        view.SetTexts(name, quantity, price);
        view.SetNote(SaleLine(row.price, row.saleOf));
        view.SetBackendData(entry);
        Ask(view, price, () =>
        {
            view.OnBuyBooterPack(row);
            ConfirmMgr.Push(ShopLook.Text(ELDrel.SH_NOT_ON_SALE));
        });
    }
}

/// <summary>The month pack: a pinata and coins for gems. This edition sells none: short of gems says so first.</summary>
public sealed class MonthPackManager : PackEntriesManager<MonthlyItemView, MonthlyPackItemConfig>
{
    public string Description { get; private set; } = "";

    protected override BasePackData? Record(DTShopModel shop) => shop.monthPack;

    public override void Initiate(ShopManager controller, DTShopModel shop)
    {
        base.Initiate(controller, shop);
        if (!gameObject.activeSelf)
            return;
        Description = string.Format(CultureInfo.InvariantCulture, LocalizeDrelMgr.GetWork(ELDrel.SH_SPECIAL_OFFER_PACK_DECRIPTION), LocalizationUtils.GetMonth(shop.monthPack.month + 1));
        BattleEndLook.Label(Root, "Description", Description, 24, new Vector2(900f, 40f), new Vector2(0f, Height / 2f - 80f), BattleEndLook.InkSoft);
    }

    /// <summary>The player's gems (none without a player).</summary>
    internal static int Gems() => Client.PlayerData.State.ApplicationUser.IsAlive ? Client.PlayerData.State.ApplicationUser.Instance.MainPlayer.gem : 0;

    protected override MonthlyPackItemConfig Row(int packId) => ShopDataMgr.Instance.GetMonthlyItemConfig(packId);

    protected override TypeItemInGame Kind(MonthlyPackItemConfig row) => TypeItemInGame.PIGG_BOX;

    protected override int Coins(MonthlyPackItemConfig row) => row.coin;

    protected override void Show(MonthlyItemView view, MonthlyPackItemConfig row, PackItemParams entry)
    {
        var name = LocalizationUtils.GetSHMonthlyPackName(row.packId);
        var price = "#" + row.price.ToString(CultureInfo.InvariantCulture);
        var coins = "x" + Utils.FormatUnitInteger(row.coin);
        view.SetTexts(name, coins, price);
        view.SetNote(SaleLine(row.price, row.saleOf));
        view.SetBackendData(entry);
        Ask(view, price, () =>
        {
            if (Gems() < row.price)
                DialogSystem.ShowNotEnoughGemDialog();
            else
                ConfirmMgr.Push(ShopLook.Text(ELDrel.SH_NOT_ON_SALE));
        });
    }
}

/// <summary>
/// The lucky pack: its hero and skill cards, lit one after another, and the wheel that spins them; the wheel's
/// button works while a spin has a price (0 is free), and the cards grey once none is left.
/// </summary>
public sealed class LuckyPackManager : ShopUpdateTimer<LuckyPackItemView>
{
    /// <summary>Seconds between two cards lighting up.</summary>
    public const float showEffectRate = 0.15f;

    private Button _spin = null!;
    private DTLuckyPackModel _pack = null!;

    public bool SpinUsable => _spin.interactable;

    public PULuckySpin? Wheel { get; private set; }

    public override void Initiate(ShopManager controller, DTShopModel shop)
    {
        base.Initiate(controller, shop);
        _pack = shop.luckyPack;
        StartCountdown(_pack.timeExpired, hides: true);
        var cards = (_pack.arrayItem ?? []).Where(c => c.type is "hero" or "skill").ToList();
        for (var i = 0; i < cards.Count; i++)
            InstantiateCard(cards[i], i + 2, i, cards.Count);
        _spin = BattleEndLook.Button(Root, "LuckySpin", ShopLook.Text(ELDrel.BE_WHEEL_TITLE), new Vector2(340f, 60f), new Vector2(170f, Height / 2f - 40f), BattleEndLook.Confirm);
        _spin.onClick.AddListener(OnBtnClicked_ShowSpin);
        var info = UiFactory.Button(Root, "LuckyInfo", "", new Vector2(60f, 60f), HomeLook.CardColor, new Vector2(385f, Height / 2f - 40f));
        MenuIcons.Icon(info.transform, "Icon", MenuIcons.Info, 50f, Vector2.zero);
        info.onClick.AddListener(ShowInfo);
        CheckIsActive();
    }

    /// <summary>A card of the pack, lighting <paramref name="n"/> steps after the section shows.</summary>
    public LuckyPackItemView InstantiateCard(DTLuckyPackModel.CardItem card, int n, int index = 0, int count = 1)
    {
        var kind = card.type == "hero" ? TypeItemInGame.HERO_CARD : TypeItemInGame.SKILL_CARD;
        var view = CreateItem<LuckyPackItemView>("Lucky_" + card.itemID.ToString(CultureInfo.InvariantCulture), new Vector2(ItemX(index, count), RowY), kind, card.CardRare, "", itemId: card.cardID);
        view.DelayShowEffect = showEffectRate * n;
        view.UpdateView(card);
        view.SetTexts(card.ToString() is var words && words.Length > 0 ? ShopManager.KindName(kind) : "", ShopLook.Quantity(card.count), "");
        view.SetOnClick(OnBtnClicked_ShowSpin);
        return view;
    }

    /// <summary>The wheel's button works while a spin has a price; with none left the cards grey.</summary>
    public void CheckIsActive()
    {
        var left = _pack.currPrice >= 0;
        _spin.interactable = left;
        foreach (var item in Items)
            item.SetSoldOut(!left, ShopItemView.SoldOutCaption);
    }

    public void OnBtnClicked_ShowSpin()
    {
        if (!_spin.interactable)
            return;
        Sound(MenuSfxType.snd_gui_touch_normal);
        foreach (var item in Items)
            item.OnDisableHandle();
        Wheel = PULuckySpin.Open(() =>
        {
            Wheel = null;
            void After()
            {
                CheckIsActive();
                foreach (var item in Items)
                    item.OnEnableHandle();
            }
            if (Client.PlayerData.State.ApplicationUser.IsAlive)
                Client.PlayerData.State.ApplicationUser.Instance.CheckAndShowAllUnlock(After);
            else
                After();
            ShopManager.UpdateWallet();
        });
    }

    /// <summary>What the lucky wheel is, in the shared tooltip over its button.</summary>
    public void ShowInfo()
    {
        if (TopBarManager.IsAlive)
            TopBarManager.Instance.GetToastInfo()?.SetupToastInfo(Root.Find("LuckyInfo")!, 0.87f, LocalizeInfoitemMgr.GetWork(ELInfoitem.INFO_LUCKY_SPIN), ToastTypeInfo.UP, 700);
    }
}

/// <summary>The new-arrival pack: a set of items for one price, listed in its confirmation. This edition sells none.</summary>
public sealed class NewArrivalPackManager : ShopUpdateTimer<ShopItemView>
{
    private List<ItemInfoLine>? _items;
    private DTNewArrivalPackModel _pack = null!;

    public string PriceText { get; private set; } = "";

    public override void Initiate(ShopManager controller, DTShopModel shop)
    {
        base.Initiate(controller, shop);
        _pack = shop.newArrivalPack;
        PriceText = _pack.price.ToString(CultureInfo.InvariantCulture);
        // the pack's items in a row over its one price
        var items = ListDefiniteItems;
        for (var i = 0; i < items.Count; i++)
            Home.Kit.ItemPictures.Picture(Root, items[i].Type, new Vector2(ItemX(i, items.Count, 150f), RowY + 60f), 130f, Rare.NONE, "", items[i].Quantity, int.TryParse(items[i].Name, CultureInfo.InvariantCulture, out var id) ? id : -1);
        var buy = BattleEndLook.Button(Root, "NewArrivalBuy", "", new Vector2(280f, 76f), new Vector2(0f, RowY - 110f), BattleEndLook.Blue);
        ShopLook.PriceLine(buy.transform, "#" + PriceText, buy.GetComponentInChildren<Text>(includeInactive: true)!, 60f);
        buy.onClick.AddListener(OnBtnCLicked_Buy);
        StartCountdown(_pack.timeExpired, hides: true);
    }

    /// <summary>The pack's items as its confirmation lists them, made once.</summary>
    public List<ItemInfoLine> ListDefiniteItems => _items ??= [.. (_pack.arrayItem ?? []).Select(i => new ItemInfoLine(i.type switch
    {
        "hero" => TypeItemInGame.HERO_CARD,
        "skill" => TypeItemInGame.SKILL_CARD,
        "skin" => TypeItemInGame.SKIN,
        "avatar" => TypeItemInGame.AVATAR,
        "avatarFrame" => TypeItemInGame.AVATAR_FRAME,
        "emote" => TypeItemInGame.EMOTE,
        "ship" => TypeItemInGame.SPACE_SHIP,
        _ => TypeItemInGame.NONE,
    }, i.amount, Name: i.id.ToString(CultureInfo.InvariantCulture)))];

    public void OnBtnCLicked_Buy()
    {
        Sound(MenuSfxType.snd_gui_touch_normal);
        // the pack's items are the ones its box surely gives one of
        var definite = ListDefiniteItems.Select(i => (i.Type, int.TryParse(i.Name, CultureInfo.InvariantCulture, out var id) ? id : -1)).ToList();
        ConfirmMgr.Instance.SetData(new BoxConfirmModel((int)BoxType.BOX_NEW_ARRIVAL_PACK_SHOP, TypeItemInGame.BATTLE_BOX, TitleText, [], definite)).SetEvent(ShopLook.PriceWords("#" + PriceText), () =>
        {
            if (MonthPackManager.Gems() < _pack.price)
                DialogSystem.ShowNotEnoughGemDialog();
            else
                ConfirmMgr.Push(ShopLook.Text(ELDrel.SH_NOT_ON_SALE));
        });
    }
}
