using Client.Config.Content;
using Client.Config.Rewards;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.PlayerData.Shop;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.Menu.Shop.Events;

/// <summary>An event's deal: the challenge's cards it favours, its time left and its gem price; buying opens its box.</summary>
public sealed class PUEventDeals : EventPopup
{
    private Text _description = null!, _time = null!;
    private RectTransform _items = null!;
    private Button _buy = null!;

    public static PUEventDeals? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly HostLocal<PUEventDeals?> InstanceSlot = new();

    /// <summary>The crediting source of a bought pack's reveal.</summary>
    public const string PackSource = "buy special event pack";
    public DTSpecialEventPackItem? dataModel { get; private set; }
    public string DescriptionText => _description.text;

    public static PUEventDeals Open(Transform parent)
    {
        var popup = Make<PUEventDeals>(parent, new Vector2(1100f, 620f));
        Instance = popup;
        popup._description = HomeLook.Label(popup.Panel, "Description", "", 28, new Vector2(980f, 50f), new Vector2(0f, 200f), HomeLook.InkSoft);
        popup._items = UiFactory.Rect(popup.Panel, "DealItems", new Vector2(980f, 200f), new Vector2(0f, 40f));
        popup._time = HomeLook.Label(popup.Panel, "DealTime", "", 28, new Vector2(980f, 44f), new Vector2(0f, -110f), HomeLook.Gold);
        popup._buy = BattleEndLook.Button(popup.Panel, "BuyEventDeal", "", new Vector2(320f, 90f), new Vector2(0f, -210f), HomeLook.Confirm);
        popup._buy.onClick.AddListener(popup.OnBtnClicked_Buy);
        return popup;
    }

    public override void Close()
    {
        if (Instance == this)
            Instance = null;
        base.Close();
    }

    public PUEventDeals SetData(EventHeroAndSkillRestrictionType restrictionId)
    {
        Title.text = Utils.GetLocalizedHeroChallengeName(restrictionId) + " " + Qe(ELQe.SE_HERO_CHALLENGE_DEALS_TITLE);
        _description.text = EventTexts.Format(Qe(ELQe.SE_CHALLENGE_DEALS_OFF), "{0}", (SpecialEventConfigs.EVENT_DEALS_DISCOUNT * 100f).ToString("0", NumberCulture.Current));
        var shop = ApplicationUser.IsAlive ? ApplicationUser.Instance.DtShop?.specialEventPack : null;
        if (shop?.GetPackByRestrictionId(restrictionId) is not { } pack)
        {
            _buy.gameObject.SetActive(false);
            return this;
        }
        InitiateOnePack(pack);
        return this;
    }

    public void InitiateOnePack(DTSpecialEventPackItem pack)
    {
        dataModel = pack;
        var deals = pack.arrayItem ?? [];
        for (var i = 0; i < deals.Length; i++)
        {
            var (type, id) = Extract(deals[i].key);
            var at = new Vector2((i - (deals.Length - 1) / 2f) * 220f, 0f);
            var tile = UiFactory.Panel(_items, "Deal_" + i, new Vector2(200f, 190f), HomeLook.CardColor, 16f, at);
            // each card on its own rarity, as the shop's row draws it
            BattleEndLook.ItemIcon(tile.transform, type, id, new Vector2(0f, 30f), 90f, Client.Rewards.ItemCollectModel.CardRare(type, id) ?? Rare.COMMON);
            HomeLook.Label(tile.transform, "Name", CardName(type, id), 22, new Vector2(190f, 50f), new Vector2(0f, -60f), HomeLook.Ink);
        }
        ShowPrice(_buy, pack.price);
        var left = pack.timeExpired - (int)SpecialEventOfflineManager.Now();
        _time.text = left >= 1 ? Qe(ELQe.HOME_MAIN_SE_END) + ": " + Utils.ToStringTime(left, false) : Qe(ELQe.CHAT_JOINBTN_EXPIRED);
        _buy.interactable = left >= 1;
    }

    public void OnBtnClicked_Buy()
    {
        if (dataModel is { } pack)
            Buy(pack, transform.root);
    }

    /// <summary>
    /// Shows the deal's box, what it holds and the deal's cards of which it favours one, with the price on its button;
    /// the button, with the gems, opens the box in the card reveal, which credits it, and the price is debited.
    /// </summary>
    public static void Buy(DTSpecialEventPackItem pack, Transform parent)
    {
        if (!SpecialEventShopOfflineManager.IsAlive)
            return;
        var cards = (pack.arrayItem ?? []).Select(d => Extract(d.key)).ToList();
        ConfirmMgr.Instance.SetData(new BoxConfirmModel((int)BoxType.BOX_SPECIAL_EVENT_PACK_SHOP, TypeItemInGame.BATTLE_BOX, SpecialEventPackManager.Title(pack), [], cards))
            .SetEvent("#" + pack.price.ToString(System.Globalization.CultureInfo.InvariantCulture), () =>
            {
                if (ApplicationUser.Instance.MainPlayer.gem < pack.price)
                    DialogSystem.ShowNotEnoughGemDialog();
                else
                    BuyConfirmed(pack, parent);
            });
    }

    private static void BuyConfirmed(DTSpecialEventPackItem pack, Transform parent)
    {
        using var oneWrite = Client.PlayerData.Save.SaveScope.Open();
        // The gems may have gone or the manager ended while the question was up.
        if (!SpecialEventShopOfflineManager.IsAlive || ApplicationUser.Instance.MainPlayer.gem < pack.price)
            return;
        var box = SpecialEventShopOfflineManager.Instance.DTOpenBoxEvent(pack.restrictionId, pack.timeExpired);
        if (!EventUtils.EventDebitGem(pack.price, PackReason, PackPlace))
            return;
        ShopPurchases.ReportResource(false, nameof(TypeItemInGame.GEM), pack.price, PackReason, PackPlace);
        // The views of the challenge's options look again once the cards are the player's.
        POpenCard.Create(parent).OnTotalClosePopup(() => SpecialEventManager.RaiseBuyEventDealSuccess(pack.restrictionId.ToString())).SetData(box.GetList(), PackSource, false);
    }

    public const string PackReason = "Buy special event pack", PackPlace = "shop tab";

    /// <summary>The buy button's words: the price in gems.</summary>
    /// <summary>A deal's buy button shows the gem picture and the price beside it.</summary>
    public static void ShowPrice(Button button, int price) =>
        ShopLook.PriceLine(button.transform, "#" + price.ToString(System.Globalization.CultureInfo.InvariantCulture), button.GetComponentInChildren<Text>(includeInactive: true)!, 56f);

    /// <summary>A deal key's kind and card id.</summary>
    public static (TypeItemInGame Type, int Id) Extract(string key)
    {
        var parts = key.Split('_');
        return parts.Length == 2 && int.TryParse(parts[0], out var t) && int.TryParse(parts[1], out var id) ? ((TypeItemInGame)t, id) : (TypeItemInGame.NONE, 0);
    }

    public static string CardName(TypeItemInGame type, int id) =>
        type == TypeItemInGame.HERO_CARD ? EventTexts.Hero((Simulation.Core.HeroType)id) : EventTexts.Skill((Simulation.Core.SkillType)id);
}
