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
            AskAtPrice(view, new CardConfirmModel(TypeItemInGame.PIGG_BOX, name, ShopManager.KindName(TypeItemInGame.PIGG_BOX), rare), price, () => view.OnClickHandle?.Invoke(row));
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
            view.SetOnClick(() => ConfirmMgr.Push(ShopLook.Text(ELDrel.SH_NOT_ON_SALE)));
        }
    }
}

/// <summary>The skin pack: its skins, sold by spins over the whole pack, until the pack's end.</summary>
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
            view.SetData(skin);
            view.SetTexts(name, "", "");
            view.SetOnClick(controller.OnBtnClicked_SkinPack);
        }
        var spin = BattleEndLook.Button(Root, "SkinSpin", ShopLook.Text(ELDrel.BE_SKIN_SPIN_TITLE), new Vector2(240f, 60f), new Vector2(150f, Height / 2f - 40f), BattleEndLook.Confirm);
        spin.onClick.AddListener(controller.OnBtnClicked_SkinPack);
        StartCountdown(pack.timeExpired, hides: true);
    }
}

/// <summary>A timed pack this edition only shows: its name and countdown, nothing for sale.</summary>
public abstract class InertPackManager : ShopUpdateTimer<ShopItemView>
{
    protected abstract long TimeExpired(DTShopModel shop);

    public override void Initiate(ShopManager controller, DTShopModel shop)
    {
        base.Initiate(controller, shop);
        BattleEndLook.Label(Root, "Unavailable", ShopLook.Text(ELDrel.SH_NOT_ON_SALE), 30, new Vector2(1200f, 80f), new Vector2(0f, RowY), BattleEndLook.InkSoft);
        StartCountdown(TimeExpired(shop), hides: true);
    }
}

/// <summary>The booster packs.</summary>
public sealed class BuyBooterManager : InertPackManager
{
    protected override long TimeExpired(DTShopModel shop) => shop.boosterPack?.timeExpired ?? 0;
}

/// <summary>The month pack.</summary>
public sealed class MonthPackManager : InertPackManager
{
    protected override long TimeExpired(DTShopModel shop) => shop.monthPack?.timeExpired ?? 0;
}

/// <summary>The lucky pack.</summary>
public sealed class LuckyPackManager : InertPackManager
{
    protected override long TimeExpired(DTShopModel shop) => shop.luckyPack?.timeExpired ?? 0;
}

/// <summary>The new-arrival pack.</summary>
public sealed class NewArrivalPackManager : InertPackManager
{
    protected override long TimeExpired(DTShopModel shop) => shop.newArrivalPack?.timeExpired ?? 0;
}
