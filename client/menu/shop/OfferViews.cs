using System.Globalization;
using Client.Config.Shop;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home.Kit;
using Client.PlayerData.Shop;
using Client.PlayerData.Status;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.Menu.Shop;

/// <summary>
/// The day's special offers: per pack its main item, its extra items, the multiplier or discount label and its name by
/// the main item's kind, over a background drawn once per offer. The packs are sold for real money, which this game does
/// not take: each says so where a price would stand, and a tap only tells the player.
/// </summary>
public static class OfferViews
{
    public const float PackWidth = 540f;

    public static bool IsActive(DTSpecialOfferPackModel offer) => offer.IsActive;

    /// <summary>The general-menu key of a pack's name, by its main item's kind text.</summary>
    public static string PackNameKey(string kind) => kind switch
    {
        "Card" => nameof(ELVub.SPECIAL_PACK_SKILL),
        "SKIN" => nameof(ELVub.SPECIAL_PACK_SKIN),
        "TICKET" => nameof(ELVub.SPECIAL_PACK_TICKET),
        "SKILL_CARD" => nameof(ELVub.SPECIAL_PACK_SKILLCARD),
        "Hero" => nameof(ELVub.SPECIAL_PACK_HERO),
        "GEM" => nameof(ELVub.SPECIAL_PACK_GEM),
        "HERO_CARD" => nameof(ELVub.SPECIAL_PACK_HEROCARD),
        "COIN" => nameof(ELVub.SPECIAL_PACK_COIN),
        "PIGG_BOX" => nameof(ELVub.SPECIAL_PACK_PINATA),
        _ => nameof(ELVub.SPECIAL_PACK_NAME),
    };

    /// <summary>"-30%" for a discounted pack, else "X2" from the multiplier's whole part.</summary>
    public static string Label(DTSpecialOfferPackModel.PackModel pack) => pack.isPercentOff == 1
        ? "-" + pack.percent.ToString(CultureInfo.CurrentCulture) + "%"
        : "X" + ((int)pack.xn).ToString(CultureInfo.CurrentCulture);

    /// <summary>The item kind of a kind text; an unknown text is none.</summary>
    public static TypeItemInGame Kind(string type) => Enum.TryParse<TypeItemInGame>(type, out var kind) ? kind : TypeItemInGame.NONE;

    /// <summary>The background kept for the offer ending at <paramref name="timeExpired"/>: drawn again only for a new offer.</summary>
    public static int BackgroundIndex(int timeExpired, Random random)
    {
        if (!UserStatusDataManager.IsAlive)
            return random.Next(5);
        var status = UserStatusDataManager.Instance;
        var model = status.DataModel;
        if (model is not null && model.currentSpecialOfferExpiredTime == timeExpired)
            return model.currentSpecialOfferBgCfgIndex;
        var index = random.Next(5);
        status.SaveSpecialOfferInfo(index, timeExpired);
        return index;
    }

    private static readonly Color[] Backgrounds =
    [
        new(0.36f, 0.22f, 0.5f), new(0.18f, 0.36f, 0.52f), new(0.5f, 0.3f, 0.2f), new(0.2f, 0.42f, 0.32f), new(0.48f, 0.22f, 0.3f),
    ];

    public static Color Background(int index) => Backgrounds[Math.Clamp(index, 0, Backgrounds.Length - 1)];
}

/// <summary>The day's special offer in the shop: its packs over the background drawn for the offer, until the offer's end.</summary>
public sealed class SpecialOfferPackManager : ShopUpdateTimer<SpecialOfferItemView>
{
    public DTSpecialOfferPackModel? dataModel { get; private set; }

    public override void Initiate(ShopManager controller, DTShopModel shop)
    {
        base.Initiate(controller, shop);
        var offer = dataModel = shop.specialOfferPack!;
        var background = OfferViews.Background(OfferViews.BackgroundIndex(offer.timeExpired, new Random()));
        var packs = offer.arrayItem.Where(p => p.listItems.Length > 0).ToArray();
        for (var i = 0; i < packs.Length; i++)
            PackView(packs[i], i, new Vector2(ItemX(i, packs.Length, OfferViews.PackWidth), RowY), background);
        StartCountdown(offer.timeExpired, hides: true);
    }

    private void PackView(DTSpecialOfferPackModel.PackModel pack, int index, Vector2 at, Color background)
    {
        var main = pack.listItems[0];
        var name = LocalizeVubMgr.GetWork(OfferViews.PackNameKey(main.type));
        var view = CreateItem<SpecialOfferItemView>("Offer_" + index.ToString(CultureInfo.InvariantCulture), at, OfferViews.Kind(main.type), Rare.NONE, "", OfferViews.PackWidth);
        view.SetData(pack);
        view.GetComponent<Image>()!.color = background;
        view.SetTexts(name, "", "");
        // the extra items stand beside the main one, smaller
        for (var k = 1; k < pack.listItems.Length; k++)
        {
            var extra = pack.listItems[k];
            var x = 110f + (k - 1) * 110f;
            ItemPictures.Picture(view.Content.transform, OfferViews.Kind(extra.type), new Vector2(x, 80f), 70f);
            BattleEndLook.Label(view.Content.transform, "Extra" + k, ShopLook.Quantity(extra.amount), 20, new Vector2(110f, 30f), new Vector2(x, 30f), BattleEndLook.Gold);
        }
        view.Picture.anchoredPosition = new Vector2(-130f, 70f);
        BattleEndLook.Label(view.Content.transform, "Deal", OfferViews.Label(pack), 30, new Vector2(120f, 44f), new Vector2(-OfferViews.PackWidth / 2f + 70f, 125f), BattleEndLook.Gold, bold: true);
        BattleEndLook.Label(view.Content.transform, "MainAmount", ShopLook.Quantity(main.amount), 22, new Vector2(200f, 30f), new Vector2(-130f, 5f), BattleEndLook.Gold);
        view.SetUnavailable(LocalizeDrelMgr.GetWork(pack.numBuyLeft < 1 ? ELDrel.SH_SOLD_OUT : ELDrel.SH_REAL_MONEY));
        view.SetOnClick(() => ConfirmMgr.Push(LocalizeDrelMgr.GetWork(ELDrel.SH_REAL_MONEY)));
    }
}
