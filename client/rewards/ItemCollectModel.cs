using Client.Config.Rewards;
using Client.Foundation.Util;
using Client.PlayerData.State;
using Simulation.Core;

namespace Client.Rewards;

/// <summary>One item of a reward as the reveals show it: kind, which one, how many, and its card rarity.</summary>
public sealed record ItemCollectModel(TypeItemInGame type, int itemId, int quantity, Rare rareId)
{
    /// <summary>
    /// An item with its rarity: a hero or skill card takes its card's rarity, or the catalogue's when the player holds
    /// no card of it (an unknown card is NONE); every other kind is NONE. Never throws, so one odd card cannot lose a reward.
    /// </summary>
    public static ItemCollectModel Init(TypeItemInGame type, int itemId, int quantity, Func<TypeItemInGame, int, Rare?>? rareOf = null) =>
        new(type, itemId, quantity, type is TypeItemInGame.HERO_CARD or TypeItemInGame.SKILL_CARD ? (rareOf ?? CardRare)(type, itemId) ?? Rare.NONE : Rare.NONE);

    /// <summary>The player's card rarity of a hero or skill, when he has a card model of it.</summary>
    public static Rare? CardRare(TypeItemInGame type, int itemId)
    {
        if (!ApplicationUser.IsAlive)
            return null;
        var user = ApplicationUser.Instance;
        return type == TypeItemInGame.HERO_CARD
            ? user.DicHeroDataModel.GetValueOrDefault((HeroType)itemId)?.Rare
            : user.DicSkillDataModel.GetValueOrDefault((SkillType)itemId)?.Rare;
    }

    /// <summary>The mystery card that a rewarded video turns into a real item.</summary>
    public static ItemCollectModel Mystery() => new(TypeItemInGame.MYSTERRY_AD_ITEM, 0, 0, Rare.MYSTERY_AD);

    /// <summary>
    /// The fixed prize a mystery card of <paramref name="itemId"/> shows and its video gives: coins (1) or gems (2) of
    /// the quantity, or one card of the hero the quantity names (4: the hero type plus one); null for a drawn bonus.
    /// </summary>
    public static ItemCollectModel? MysteryPrize(int itemId, int quantity) => itemId switch
    {
        1 => new(TypeItemInGame.COIN, 0, quantity, Rare.MYSTERY_AD),
        2 => new(TypeItemInGame.GEM, 0, quantity, Rare.MYSTERY_AD),
        4 => new(TypeItemInGame.HERO_CARD, Math.Max(0, quantity - 1), 1, Rare.MYSTERY_AD),
        _ => null,
    };

    /// <summary>The item of an authored reward row.</summary>
    public static ItemCollectModel From(Client.Config.Rewards.ItemCollectModel authored) => Init(authored.typeItem, authored.itemId, authored.quantity);
}

/// <summary>A reward bundle: currencies, boosts, cards and one cosmetic of each kind, flattened into items by rarity.</summary>
public sealed class RewardBundle
{
    public bool isNull;
    public int coin, gem, key, ticket;
    public int bkBoost, expBoost, spBoost, questBoost, gloryBoost;
    public (int id, int amount)[] heroCards = [];
    public (int id, int amount)[] skillCards = [];
    public (int id, int amount) avatar, avatarFrame, ship, emote, skin;

    /// <summary>What the producer tracked for the box-open report, if anything.</summary>
    public DTBattleBoxModel.TrackingParams? trackingParams;

    public static RewardBundle From(DTBattleBoxModel box) => new()
    {
        coin = box.coin,
        gem = box.gem,
        ticket = box.ticket,
        heroCards = [.. box.heroCards.Select(c => (c.id, c.amount))],
        skillCards = [.. box.skillCards.Select(c => (c.id, c.amount))],
        trackingParams = box.trackingParams,
    };

    public void SetNull() => isNull = true;

    /// <summary>The items sorted by rarity: currencies, boosts and cosmetics first, then common, epic and legendary cards.</summary>
    public List<ItemCollectModel> GetListItem(Func<TypeItemInGame, int, Rare?>? rareOf = null)
    {
        var list = new List<ItemCollectModel>();
        void Add(TypeItemInGame type, int id, int quantity) => AddItemToList(list, type, id, quantity, rareOf);
        Add(TypeItemInGame.COIN, 0, coin);
        Add(TypeItemInGame.GEM, 0, gem);
        Add(TypeItemInGame.TICKET, 0, ticket);
        Add(TypeItemInGame.Battle_Key_Boost, 0, bkBoost);
        Add(TypeItemInGame.Battle_EXP_Boost, 0, expBoost);
        Add(TypeItemInGame.Season_Point_Boost, 0, spBoost);
        Add(TypeItemInGame.Glory_Boost, 0, gloryBoost);
        Add(TypeItemInGame.Quest_Boost, 0, questBoost);
        foreach (var (id, amount) in heroCards)
            Add(TypeItemInGame.HERO_CARD, id, amount);
        foreach (var (id, amount) in skillCards)
            Add(TypeItemInGame.SKILL_CARD, id, amount);
        Add(TypeItemInGame.AVATAR, avatar.id, avatar.amount);
        Add(TypeItemInGame.AVATAR_FRAME, avatarFrame.id, avatarFrame.amount);
        Add(TypeItemInGame.SPACE_SHIP, ship.id, ship.amount);
        Add(TypeItemInGame.EMOTE, emote.id, emote.amount);
        Add(TypeItemInGame.SKIN, skin.id, skin.amount);
        // a stable sort keeps the bundle's own order among equal ranks
        return [.. list.OrderBy(i => i, RareComparer.Instance)];
    }

    /// <summary>Appends an item of at least one to the list, with its rarity.</summary>
    public static void AddItemToList(List<ItemCollectModel> list, TypeItemInGame type, int id, int quantity, Func<TypeItemInGame, int, Rare?>? rareOf = null)
    {
        if (quantity >= 1)
            list.Add(ItemCollectModel.Init(type, id, quantity, rareOf));
    }

    /// <summary>The items, with the mystery card last when a rewarded video may add one.</summary>
    public ItemCollectModel[] GetList(bool hasAd = false) =>
        hasAd ? [.. GetListItem(), ItemCollectModel.Mystery()] : [.. GetListItem()];

    public static int RareToInt(Rare rare) => rare == Rare.NONE ? -1 : (int)rare;
}

/// <summary>A collected item as a presenter is handed it: its kind, which one and how many.</summary>
public readonly record struct DTItemCollectedModel(int typeId, int itemId, int quantity);

/// <summary>A shown item as the confirmation list holds it; <see cref="myKey"/> merges repeats.</summary>
public sealed record ItemCollectedModel(string myKey, TypeItemInGame type, int itemId, string strCardName, int quantity, Rare rareId, bool isFromBonusAd)
{
    /// <summary>
    /// The shown form of a collected item: its name and rarity by kind (a card's from the player's card, a skin's
    /// from the skin table), and a key that tells cards, skins and avatars apart by their id, so two different skins
    /// of one collection stay two in its confirmation.
    /// </summary>
    public static ItemCollectedModel SetData(DTItemCollectedModel item)
    {
        var type = (TypeItemInGame)item.typeId;
        var key = CollectedKeyOf(type, item.itemId);
        var rare = type switch
        {
            TypeItemInGame.HERO_CARD or TypeItemInGame.SKILL_CARD => ItemCollectModel.CardRare(type, item.itemId) ?? Rare.NONE,
            TypeItemInGame.SKIN => SkinRareOf(item.itemId),
            _ => Rare.NONE,
        };
        var name = type == TypeItemInGame.SKIN ? BattleEndLook.SkinName(item.itemId) : POpenCard.Face(new ItemCollectModel(type, item.itemId, item.quantity, rare)).Name;
        return new ItemCollectedModel(key, type, item.itemId, name, item.quantity, rare, false);
    }

    // The skin table counts its rarities from a default skin's 0, so a common skin's 1 would read as an epic card's:
    // each rarity is taken by its name, and a default, event or special skin has no card rarity.
    private static Rare SkinRareOf(int skinId) =>
        (Client.Config.Hub.GameDataConfig.IsAlive ? Client.Config.Hub.GameDataConfig.Instance.Tables?.skinConfig.GetSkinConfig(skinId)?.skinRare : null) switch
        {
            SkinRare.COMMON => Rare.COMMON,
            SkinRare.EPIC => Rare.EPIC,
            SkinRare.LEGENDARY => Rare.LEGENDARY,
            _ => Rare.NONE,
        };

    /// <summary>A collected item's key: cards, skins and avatars by their id, every other kind by its name alone.</summary>
    public static string CollectedKeyOf(TypeItemInGame type, int itemId) =>
        type is TypeItemInGame.HERO_CARD or TypeItemInGame.SKILL_CARD or TypeItemInGame.SKIN or TypeItemInGame.AVATAR
            ? type + itemId.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : type.ToString();

    public static string KeyOf(TypeItemInGame type, int itemId) =>
        type is TypeItemInGame.HERO_CARD or TypeItemInGame.SKILL_CARD ? type + itemId.ToString(System.Globalization.CultureInfo.InvariantCulture) : type.ToString();
}
