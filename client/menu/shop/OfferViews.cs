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
    public const float PackWidth = 500f, BigPackWidth = 640f, PackGap = 24f;

    /// <summary>The x and width of pack <paramref name="index"/> of <paramref name="count"/>: the last stands in the big slot.</summary>
    public static (float X, float Width) Slot(int index, int count)
    {
        float Width(int i) => i == count - 1 ? BigPackWidth : PackWidth;
        var total = Enumerable.Range(0, count).Sum(Width) + PackGap * (count - 1);
        var left = -total / 2f;
        for (var i = 0; i < index; i++)
            left += Width(i) + PackGap;
        return (left + Width(index) / 2f, Width(index));
    }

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
        {
            var (x, width) = OfferViews.Slot(i, packs.Length);
            PackView(packs[i], i, new Vector2(x, RowY), width, isBig: i == packs.Length - 1, background);
            if (PlayerData.State.ApplicationUser.IsAlive)
                PlayerData.State.ApplicationUser.Instance.Context.Reports.LogShowSpecialAppear(packs[i], packs[i].listItems[0].type);
        }
        StartCountdown(offer.timeExpired, hides: true);
    }

    private void PackView(DTSpecialOfferPackModel.PackModel pack, int index, Vector2 at, float width, bool isBig, Color background)
    {
        var main = pack.listItems[0];
        var name = LocalizeVubMgr.GetWork(OfferViews.PackNameKey(main.type));
        var view = CreateItem<SpecialOfferItemView>("Offer_" + index.ToString(CultureInfo.InvariantCulture), at, TypeItemInGame.NONE, Rare.NONE, "", width);
        view.isBig = isBig;
        view.SetData(pack);
        view.GetComponent<Image>()!.color = background;
        view.SetTexts(name, "", "");
        view.Picture.gameObject.SetActive(false);
        // the main item large on the left, the extras smaller beside it, each on its rarity
        // the big slot gives its main item more room
        view.mainItemView = SpecialOfferSubItemView.Create(view.Content.transform, "Main", new Vector2(isBig ? -170f : -120f, 60f), isBig ? 180f : 150f);
        view.mainItemView.SetData(main);
        for (var k = 1; k < pack.listItems.Length; k++)
        {
            var extra = SpecialOfferSubItemView.Create(view.Content.transform, "Extra" + k, new Vector2((isBig ? 110f : 100f) + (k - 1) * (isBig ? 130f : 105f), 60f), isBig ? 110f : 90f);
            extra.SetData(pack.listItems[k]);
            view.listSubItems.Add(extra);
        }
        BattleEndLook.Label(view.Content.transform, "Deal", OfferViews.Label(pack), 30, new Vector2(120f, 44f), new Vector2(-width / 2f + 70f, 125f), BattleEndLook.Gold, bold: true);
        var soldOut = pack.numBuyLeft < 1;
        view.SetUnavailable(LocalizeDrelMgr.GetWork(soldOut ? ELDrel.SH_SOLD_OUT : ELDrel.SH_REAL_MONEY));
        foreach (var item in view.listSubItems.Prepend(view.mainItemView))
            item.SetSoldOut(soldOut);
        view.SetOnClick(() => ConfirmMgr.Push(LocalizeDrelMgr.GetWork(ELDrel.SH_REAL_MONEY)));
    }
}

/// <summary>
/// One item of an offer's pack: a skin or pinata as a big picture, anything else as a card on its rarity with "x" and
/// its amount.
/// </summary>
public sealed class SpecialOfferSubItemView : MonoBehaviour
{
    private RectTransform _root = null!;
    private Text? _amount;
    private float _size;

    public DTSpecialOfferPackModel.PackItemModel? Item { get; private set; }

    public Rare CardRare { get; private set; } = Rare.NONE;

    public string txtCardAmount => _amount?.text ?? "";

    /// <summary>Whether the item shows as a big picture (a skin or a pinata) rather than a card.</summary>
    public bool IsBigIcon { get; private set; }

    public bool IsSoldOut { get; private set; }

    public static SpecialOfferSubItemView Create(Transform parent, string name, Vector2 at, float size)
    {
        var root = UiFactory.Rect(parent, name, new Vector2(size, size + 30f), at);
        var view = root.gameObject.AddComponent<SpecialOfferSubItemView>();
        (view._root, view._size) = (root, size);
        return view;
    }

    public void SetData(DTSpecialOfferPackModel.PackItemModel item)
    {
        Item = item;
        IsBigIcon = item.type is "SKIN" or "PIGG_BOX";
        GetSpriteIco(_root, item, new Vector2(0f, 15f), _size, out var rarity);
        CardRare = rarity;
        if (!IsBigIcon && item.amount >= 1)
            _amount = BattleEndLook.Label(_root, "Amount", "x" + Utils.FormatUnitInteger(item.amount), 22, new Vector2(_size + 20f, 30f), new Vector2(0f, -_size / 2f), BattleEndLook.Gold, bold: true);
    }

    /// <summary>Sold out: the amount greys.</summary>
    public void SetSoldOut(bool soldOut)
    {
        IsSoldOut = soldOut;
        if (_amount is not null)
            _amount.color = soldOut ? BattleEndLook.InkSoft : BattleEndLook.Gold;
    }

    /// <summary>
    /// Draws an item's picture and answers its rarity: a skill or hero card on its own rarity, a skin by its wearer, a
    /// hero by its default skin, cosmetics, boxes and pinatas by their kind, the rest by the kind the shop draws.
    /// </summary>
    public static RectTransform GetSpriteIco(Transform parent, DTSpecialOfferPackModel.PackItemModel item, Vector2 at, float size, out Rare rarity)
    {
        rarity = Rare.NONE;
        var id = int.TryParse(item.id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        var tables = Client.PlayerData.State.ApplicationUser.IsAlive ? Client.PlayerData.State.ApplicationUser.Instance.Context.Tables : null;
        (TypeItemInGame Kind, int Id) shown = item.type switch
        {
            "Card" or "SKILL_CARD" => (TypeItemInGame.SKILL_CARD, id),
            "HERO_CARD" => (TypeItemInGame.HERO_CARD, id),
            "Hero" => (TypeItemInGame.SKIN, id * 100),
            "SKIN" or "SKIN_CARD" => (TypeItemInGame.SKIN, id),
            "BATTLE_BOX" => (TypeItemInGame.BATTLE_BOX, -1),
            "PIGG_BOX" => (TypeItemInGame.PIGG_BOX, -1),
            "AVATAR" => (TypeItemInGame.AVATAR, -1),
            "EMOTE" => (TypeItemInGame.EMOTE, -1),
            "SPACE_SHIP" => (TypeItemInGame.SPACE_SHIP, -1),
            _ => (ToTypeItemInGame(item), -1),
        };
        if (shown.Kind == TypeItemInGame.SKILL_CARD && Enum.IsDefined((Simulation.Core.SkillType)id))
            rarity = tables?.SkillRare((Simulation.Core.SkillType)id) ?? Rare.NONE;
        else if (shown.Kind == TypeItemInGame.HERO_CARD && Enum.IsDefined((Simulation.Core.HeroType)id))
            rarity = tables?.HeroRare((Simulation.Core.HeroType)id) ?? Rare.NONE;
        return ItemPictures.Picture(parent, shown.Kind, at, size, rarity, "", item.amount, shown.Id);
    }

    /// <summary>The kind the shop draws for a kind text it has no picture of its own for: gems, coins, tickets, boosts; coins otherwise.</summary>
    public static TypeItemInGame ToTypeItemInGame(DTSpecialOfferPackModel.PackItemModel item) => item.type switch
    {
        "GEM" => TypeItemInGame.GEM,
        "TICKET" => TypeItemInGame.TICKET,
        "Battle_Key_Boost" => TypeItemInGame.Battle_Key_Boost,
        "Battle_EXP_Boost" => TypeItemInGame.Battle_EXP_Boost,
        _ => TypeItemInGame.COIN,
    };
}
