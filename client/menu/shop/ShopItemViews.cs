using Client.Config.Rewards;
using Client.Config.Shop;
using Client.PlayerData.Records;
using Client.PlayerData.Shop;
using Client.Foundation.Util;
using Client.Foundation.UI.Dialogs;
using Client.Rewards;

namespace Client.Menu.Shop;

/// <summary>An item view bound to one row of a shop table or entry of a pack; the section sets what a confirmed click does with it.</summary>
public abstract class BaseItemInShop<T> : ShopItemView
{
    public T? Data { get; private set; }

    /// <summary>What the section does with the row once the player has confirmed.</summary>
    public Action<T>? OnClickHandle { get; private set; }

    public virtual void SetData(T data) => Data = data;

    public void SetEventClick(Action<T> handler) => OnClickHandle = handler;

    /// <summary>Hands the bound row to the section's handler.</summary>
    protected void Confirmed()
    {
        if (Data is { } data)
            OnClickHandle?.Invoke(data);
    }
}

/// <summary>
/// A daily deal: a hero or skill card, or the day's free coins. As an event's deal it sells out when the event says
/// its key was bought, and greys once the deal has expired; the daily deal section sets neither.
/// </summary>
public sealed class SDailySaleItemView : BaseItemInShop<DTDealItemModel>
{
    private bool _isEventDeal;

    public bool IsFree => Data is { } deal && deal.price.Length == 0;

    public bool IsDailyDeal { get; set; } = true;

    public bool IsEventDeal
    {
        get => _isEventDeal;
        set
        {
            if (value == _isEventDeal)
                return;
            _isEventDeal = value;
            if (value)
            {
                IsDailyDeal = false;
                Events.SpecialEventManager.onBuyEventDealSuccess += OnBuyEventDealSuccess;
            }
            else
            {
                Events.SpecialEventManager.onBuyEventDealSuccess -= OnBuyEventDealSuccess;
            }
        }
    }

    public bool IsDealExpired { get; private set; }

    /// <summary>The share off the price (0.3 for 30 %); none unless set.</summary>
    public float DiscountPercent { get; private set; }

    /// <summary>The price before the discount, shown beside the price; empty without a discount.</summary>
    public string BasePriceText { get; private set; } = "";

    public void SetDiscount(float percent)
    {
        DiscountPercent = percent;
        SetDiscountPrice();
    }

    /// <summary>The price before the discount: the amount after the currency mark over one less the share off.</summary>
    public void SetDiscountPrice()
    {
        BasePriceText = DiscountPercent > 0f && DiscountPercent < 1f && Data is { } deal && ShopPurchases.Amount(deal.price) is { } amount
            ? ((int)(amount / (1f - DiscountPercent))).ToString(System.Globalization.CultureInfo.InvariantCulture)
            : "";
        if (BasePriceText.Length > 0)
            SetNote(BasePriceText);
    }

    public void SetDealExpired(bool expired)
    {
        IsDealExpired = expired;
        if (expired)
            SetUnavailable(ShopLook.Text(Client.Foundation.Localisation.ELDrel.SH_SOLD_OUT));
    }

    /// <summary>An event's deal bought elsewhere: this view sells out when the key is its own.</summary>
    public void OnBuyEventDealSuccess(string key)
    {
        if (this && Data is { } deal && deal.key == key)
            SetSoldOut(true, SoldOutCaption);
    }

    /// <summary>What a purchase came to: short of the price asks for more, a sold-out deal says so, a bought one is shown taken.</summary>
    public void OnResponseBuyDailyDeal(DTDealItemModel item, ShopBuyResult result)
    {
        switch (result)
        {
            case ShopBuyResult.NotEnough when item.price.StartsWith('#'):
                DialogSystem.ShowNotEnoughGemDialog();
                return;
            case ShopBuyResult.NotEnough:
                DialogSystem.ShowNotEnoughCoinDialog();
                return;
            case ShopBuyResult.SoldOut:
                ConfirmMgr.Push(ShopLook.Text(Client.Foundation.Localisation.ELDrel.SH_PURCHASED));
                SetSoldOut(true, ShopLook.Text(Client.Foundation.Localisation.ELDrel.SH_PURCHASED));
                return;
            case ShopBuyResult.Refused:
                ConfirmMgr.Push(ShopLook.Text(Client.Foundation.Localisation.ELDrel.SH_NOT_ON_SALE));
                return;
        }
        // a bought deal counts for the daily quests of collecting; the free one does not
        if (item.price.Length > 0 && Client.PlayerData.State.ApplicationUser.IsAlive)
            Client.PlayerData.State.ApplicationUser.Instance.Context.Reports.DoQuest(nameof(Config.Quests.QuestGroup.COLLECT), nameof(Config.Quests.QuestSubGroup.NONE), 1);
        ShopContentBase.Sound(Client.Foundation.Audio.MenuSfxType.snd_gui_sell);
        var isFree = item.price.Length == 0;
        var caption = ShopLook.Text(isFree ? Client.Foundation.Localisation.ELDrel.SH_COLLECTED : Client.Foundation.Localisation.ELDrel.SH_PURCHASED);
        SoldOutData();
        ShopManager.UpdateWallet();
        if (isFree && IsDailyDeal)
        {
            if (Client.Menu.Home.ShopBadgeNotify.Instance is { } badge)
                badge.HasBoughtFreePack = true;
            ShopAdSpots.AfterFreeDeal?.Invoke();
        }
        if (IsEventDeal)
            Events.SpecialEventManager.RaiseBuyEventDealSuccess(item.key);
        if (item.type is TypeItemInGame.HERO_CARD or TypeItemInGame.SKILL_CARD && Picture.GetComponent<FlyCardEffect>() is { } fly)
        {
            fly.FlyCard(item.quantity, () =>
            {
                SetSoldOut(true, caption);
                Client.PlayerData.State.ApplicationUser.Instance.CheckAndShowAllUnlock(null);
                PlayAnimPurchased();
            });
            return;
        }
        SetSoldOut(true, caption);
        ConfirmMgr.Push(caption);
        PlayAnimPurchased();
    }

    /// <summary>A daily deal taken: its section builds the row again after a moment.</summary>
    public void PlayAnimPurchased()
    {
        if (IsDailyDeal && PackManager is SDaylySaleManager section)
            section.ClaimedFreeSlot();
    }

    /// <summary>Marks the deal sold out in the player's shop state (the purchase itself does so in the saved one).</summary>
    public void SoldOutData()
    {
        if (Data is not { } deal)
            return;
        deal.isSoldOut = 1;
        if (IsDailyDeal && Client.PlayerData.State.ApplicationUser.IsAlive)
            Client.PlayerData.State.ApplicationUser.Instance.DtShop.dailyDeal.DoSoldOut(deal.key);
    }

    protected override void OnDestroy() => IsEventDeal = false;
}

/// <summary>A pinata for gems.</summary>
public sealed class SPigItemView : BaseItemInShop<PyggItemConfig>;

/// <summary>Coins for gems, at the rate of the gem price.</summary>
public sealed class SGemToCoinItemView : BaseItemInShop<GemToCoinItemConfig>;

/// <summary>An other item (battle keys, pinata keys, tickets): shown with its price, not sold in this edition.</summary>
public sealed class OtherItemInShopView : BaseItemInShop<ItemConfig>;

/// <summary>
/// A skin of the skin pack at its own price (the pack's spin sells the whole pack): a tap offers it in the buy-skin
/// popup, and a bought one sells out here and is announced. A skin the player owns already stands sold out.
/// </summary>
public sealed class ShopSkinItemView : BaseItemInShop<DTSkinModel>
{
    public Config.Catalogue.SkinConfigInfo? skinConfigInfo { get; private set; }

    public Client.PlayerData.State.HeroDataModel? heroDataModel { get; private set; }

    /// <summary>The buy-skin popup this view opened, while it is up.</summary>
    public Client.Menu.Collection.PUConfirmBuySkin? Offer { get; private set; }

    public override void SetData(DTSkinModel data)
    {
        base.SetData(data);
        skinConfigInfo = Config.Hub.GameDataConfig.IsAlive ? Config.Hub.GameDataConfig.Instance.skinConfig?.GetSkinConfig(data.skinId) : null;
        heroDataModel = skinConfigInfo is { } skin && Client.PlayerData.State.ApplicationUser.IsAlive
            ? Client.PlayerData.State.ApplicationUser.Instance.DicHeroDataModel.GetValueOrDefault(skin.HeroType)
            : null;
        SetPrice(data.gemPrice > 0 ? "#" + data.gemPrice.ToString(System.Globalization.CultureInfo.InvariantCulture) : "");
        if (Client.Menu.Collection.CollectionScreen.SkinOwned(data.skinId))
            SetSoldOut(true, SoldOutCaption);
        SetOnClick(OnClickItem);
    }

    public void OnClickItem()
    {
        if (IsSoldOut)
        {
            ShopContentBase.Sound(Client.Foundation.Audio.MenuSfxType.snd_gui_outstock);
            ConfirmMgr.Push(ShopLook.Text(Client.Foundation.Localisation.ELDrel.SH_PURCHASED));
            return;
        }
        ShopContentBase.Sound(Client.Foundation.Audio.MenuSfxType.snd_gui_touch_normal);
        if (Data is not { } data || skinConfigInfo is not { } config || Offer)
            return;
        var heroName = Client.Menu.Collection.CollectionLook.HeroName(config.HeroType);
        Offer = Client.Menu.Collection.PUConfirmBuySkin.Show(config, data, heroName, bought =>
        {
            Offer = null;
            if (bought && this)
                OnSkinBought(data.skinId);
        });
    }

    private void OnSkinBought(int skinId)
    {
        SetSoldOut(true, ShopLook.Text(Client.Foundation.Localisation.ELDrel.SH_PURCHASED));
        ShopManager.UpdateWallet();
        if (Engine.Object.FindObjectOfType<Client.Menu.Collection.CollectionScreen>() is { } collection)
            collection.Unlock.Hero.SetData(skinId, null);
    }
}

/// <summary>A pack of the day's special offer: its main item, its extras and its multiplier or discount.</summary>
public sealed class SpecialOfferItemView : BaseItemInShop<DTSpecialOfferPackModel.PackModel>
{
    /// <summary>The pack's main item.</summary>
    public SpecialOfferSubItemView? mainItemView { get; set; }

    /// <summary>The pack's other items, in order.</summary>
    public List<SpecialOfferSubItemView> listSubItems { get; } = [];

    /// <summary>The view stands in the section's big slot (the offer's last pack).</summary>
    public bool isBig { get; set; }
}

/// <summary>A card of an event's deal, drawn by its kind and rarity.</summary>
public sealed class SpecialEventItemView : BaseItemInShop<DTDealItemModel>;

/// <summary>A view of one entry of a pack record (boosters, the month pack): its table row and its sold-out state.</summary>
public abstract class PackEntryItemView<TRow> : BaseItemInShop<TRow>
{
    /// <summary>The record entry the view sells: its pack id and whether it is sold out.</summary>
    public PackItemParams? gsParamItem { get; private set; }

    /// <summary>The shop state's record the entry belongs to.</summary>
    protected abstract BasePackData? Record { get; }

    public void SetBackendData(PackItemParams entry)
    {
        gsParamItem = entry;
        SetSoldOut(entry.isSoldOut == 1, SoldOutCaption);
    }

    /// <summary>Sells the entry out in the shop state's record; the section hides once the whole pack is sold.</summary>
    public void SoldOutData()
    {
        if (gsParamItem is not { } entry)
            return;
        if (Record?.DoSoldOut(entry.packId) == true && PackManager is { } section)
            section.DisablePack();
        entry.isSoldOut = 1;
        SetSoldOut(true, SoldOutCaption);
    }

    protected static DTShopModel? Shop => Client.PlayerData.State.ApplicationUser.IsAlive ? Client.PlayerData.State.ApplicationUser.Instance.DtShop : null;
}

/// <summary>A booster pack entry: coins, tickets and a boost for gems, with its price before the sale.</summary>
public sealed class BooterItemView : PackEntryItemView<BooterItemConfig>
{
    protected override BasePackData? Record => Shop?.boosterPack;

    /// <summary>A confirmed booster buys nothing in this edition.</summary>
    public void OnBuyBooterPack(BooterItemConfig config)
    {
    }
}

/// <summary>A month pack entry: a pinata and coins for gems, named by its pack id, with its price before the sale.</summary>
public sealed class MonthlyItemView : PackEntryItemView<MonthlyPackItemConfig>
{
    protected override BasePackData? Record => Shop?.monthPack;
}

/// <summary>
/// A card of the lucky pack. Its highlight lights <see cref="DelayShowEffect"/> seconds after the section shows
/// (in real time), so the section's cards light one after another; hiding the section first cancels it.
/// </summary>
public class LuckyPackItemView : BaseItemInShop<DTLuckyPackModel.CardItem>
{
    private float _wait = -1f;
    private bool forceCompleteTween;

    /// <summary>Seconds from the section showing to the highlight; not above 0 (−1 at first) never lights it.</summary>
    public float DelayShowEffect { get; set; } = -1f;

    /// <summary>Whether the delayed lighting is still to come.</summary>
    public bool tweenEffect => _wait >= 0f;

    public DTLuckyPackModel.CardItem? Card { get; private set; }

    /// <summary>Shows the card: a hero card by the hero's picture, any other by its skill's icon, on its rarity.</summary>
    public virtual void UpdateView(DTLuckyPackModel.CardItem card)
    {
        Card = card;
        SetData(card);
    }

    public override void OnEnableHandle()
    {
        if (DelayShowEffect <= 0f)
            return;
        _wait = DelayShowEffect;
        forceCompleteTween = false;
    }

    public override void OnDisableHandle()
    {
        if (tweenEffect)
        {
            forceCompleteTween = true;
            Complete();
        }
        base.OnDisableHandle();
    }

    private void Complete()
    {
        _wait = -1f;
        if (!forceCompleteTween)
            base.OnEnableHandle();
        forceCompleteTween = false;
    }

    protected override void Update()
    {
        if (!tweenEffect)
            return;
        _wait -= Engine.Time.unscaledDeltaTime;
        if (_wait <= 0f)
            Complete();
    }
}

/// <summary>A lucky card as the wheel shows it: the card with its count.</summary>
public sealed class LuckyPackSpinItemView : LuckyPackItemView
{
    /// <summary>The card's count, "X{count}".</summary>
    public string txtCount { get; private set; } = "";

    public Engine.UI.RectTransform CardImage => Picture;

    public override void UpdateView(DTLuckyPackModel.CardItem card)
    {
        base.UpdateView(card);
        txtCount = "X" + card.count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

/// <summary>A pack of battle-pass tiers for gems: its name, price, discount and the tiers it adds.</summary>
public sealed class SBattlePassItemView : BaseItemInShop<BattlePassItemConfig>
{
    public string txtSaleOff { get; private set; } = "";

    public string txtTierAdd { get; private set; } = "";

    public override void SetData(BattlePassItemConfig data)
    {
        base.SetData(data);
        txtSaleOff = data.saleOf.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        txtTierAdd = "+ " + data.tier.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetTexts(data.packName ?? "", txtTierAdd, "#" + data.price.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}

/// <summary>What the booster and month views share.</summary>
public static class TimedPackViews
{
    /// <summary>
    /// The price before the sale: the price over one less the sale's share, in single precision and cut to a whole
    /// number (80 at 20 % off was 100; 60 at 40 % off shows 99).
    /// </summary>
    public static int UnsaledPrice(int price, int saleOf) => saleOf is 100 or -100 ? price : (int)(price / (1f - Math.Abs(saleOf) / 100f));
}
