using System.Globalization;
using Client.Config.Content;
using Client.Config.Hub;
using Client.Config.Rewards;
using Client.Config.Shop;
using Client.Foundation.Util;
using Client.PlayerData.Records;
using Client.PlayerData.Save;
using Client.PlayerData.Shop;
using Client.PlayerData.State;
using Client.Rewards;
using Services.Serialization;
using Simulation.Core;

namespace Client.Menu.Shop.Events;

/// <summary>
/// The event deal shop: one deal pack per generated event, priced from its challenge's cards, and the box a bought
/// pack opens, whose favoured card is drawn by weight; each purchase halves the weight of the rarity drawn last. The
/// weights live in "SpecialEventShopOffline.dat" until the bought pack's event ends.
/// </summary>
public sealed class SpecialEventShopOfflineManager : BaseUserDataManager<SpecialEventShopOfflineManager, SpecialEventShopOfflineDataModel>, IEventShopState
{
    public const string FileName = "SpecialEventShopOffline.dat";
    public const int GEM_CONFIG = 600;
    public const int GEM_TO_COIN = 20;

    /// <summary>The event deal box in the box table.</summary>
    public const int BoxId = 14;

    /// <summary>Draws of a filler card that must differ from the first give up after this many tries.</summary>
    public const int MaxRedraws = 32;

    public static readonly SaveClassMap Map = new("Kestrivane.Client",
        [typeof(SpecialEventShopOfflineDataModel), typeof(PriceCardHero), typeof(PriceCardSkill), typeof(Rare)]);

    public DTShopModel dataShop = new();
    public int coinInBoxSpecialEvent = 150;
    public int heroCardsInBox = 60;
    public int skillCardsInBox = 60;
    public List<string> listIdType = [];
    public List<HeroType> herotype = [.. Enum.GetValues<HeroType>()];
    public List<SkillType> skillType = [.. Enum.GetValues<SkillType>()];
    private List<PriceCardHero> _heroes = [];
    private List<PriceCardSkill> _skills = [];

    public Random Random { get; set; } = new();

    /// <summary>The rules: the shipped event shop table unless a test gives its own.</summary>
    public ShopSpecialEventDataConfig? Rules { get; set; }

    /// <summary>The challenges: the shipped event table unless a test gives its own.</summary>
    public SpecialEventConfigs? Challenges { get; set; }

    protected override SaveClassMap SaveMap => Map;

    public SpecialEventShopOfflineDataModel Data => dataModel ?? throw new InvalidOperationException("the event shop record is not loaded");

    public override void OnInitData()
    {
        dataModel = new SpecialEventShopOfflineDataModel();
        linkData = FileName;
    }

    protected override void Start()
    {
        base.Start();
        Begin();
    }

    public void Begin()
    {
        Load();
        Bind();
        ClearDataModel();
    }

    /// <summary>The event box's coins and cards as its confirmation showed them last: a purchase gives exactly those.</summary>
    public static void KeepBoxShown(int coins, int heroCards, int skillCards)
    {
        if (!IsAlive)
            return;
        var shop = Instance;
        (shop.coinInBoxSpecialEvent, shop.heroCardsInBox, shop.skillCardsInBox) = (coins, heroCards, skillCards);
    }

    /// <summary>Weights reset once the pack they were drawn for has expired; saved either way.</summary>
    public void ClearDataModel()
    {
        if (GameClock.Now >= Data.timeExprire)
        {
            Data.CreateEmptyPriceCard();
            Data.randomCard = null;
            Data.fistBuy = false;
            Bind();
        }
        Save();
    }

    private void Bind()
    {
        if (Data.priceCardHeroes.Length != SpecialEventShopOfflineDataModel.LIST_TYPE_CARD || Data.priceCardSkills.Length != SpecialEventShopOfflineDataModel.LIST_TYPE_CARD)
            Data.CreateEmptyPriceCard();
        _heroes = [.. Data.priceCardHeroes];
        _skills = [.. Data.priceCardSkills];
        if (RulesNow() is { } rules)
            rules.State = this;
    }

    private ShopSpecialEventDataConfig? RulesNow()
    {
        var rules = Rules ?? (GameDataConfig.IsAlive ? GameDataConfig.Instance.shopSpecialEventDataConfig : null);
        if (rules is not null)
            rules.State = this;
        return rules;
    }

    private HeroChallengeConfig? Challenge(EventHeroAndSkillRestrictionType restriction) =>
        (Challenges ?? (GameDataConfig.IsAlive ? GameDataConfig.Instance.specialEventConfigs : null))?.GetHeroChallengeConfig(restriction);

    /// <summary>The deal packs of the events now in the slots, rebuilt from scratch each time the shop state is built.</summary>
    public DTSpecialEventPackModel AddDataShopPackModelOffline(IReadOnlyList<DTSpecialEventModel?> events)
    {
        var pack = dataShop.specialEventPack ??= new DTSpecialEventPackModel();
        pack.isActive = 0;
        pack.arrayItem = new DTSpecialEventPackItem[events.Count];
        for (var i = 0; i < events.Count; i++)
        {
            if (events[i] is not { } ev)
                continue;
            pack.isActive = 1;
            var restriction = ev.heroAndSkillRestriction;
            var item = new DTSpecialEventPackItem
            {
                restrictionId = restriction,
                timeStart = ev.startTime,
                timeExpired = ev.expireTime,
                price = (int)PriceSpecialEventBox(restriction),
            };
            AddListTypeCard(restriction);
            item.arrayItem = [.. listIdType.Select(k => new DTDealItemModel { key = k, price = null!, quantity = 0, isSoldOut = 0 })];
            listIdType.Clear();
            pack.arrayItem[i] = item;
        }
        return pack;
    }

    /// <summary>600 gems and a quarter of the challenge's card prices; saves.</summary>
    public double PriceSpecialEventBox(EventHeroAndSkillRestrictionType index)
    {
        var price = (double)GEM_CONFIG;
        if (RulesNow() is { } rules && Challenge(index) is { } challenge)
        {
            var sum = 0.0;
            foreach (var option in challenge.options)
                sum += rules.GetPriceCardHero(option.heroType) + rules.GetPriceCardSkill(option.skillType);
            price += 0.25 * sum;
        }
        Save();
        return price;
    }

    public void AddListTypeCard(EventHeroAndSkillRestrictionType index)
    {
        foreach (var option in Challenge(index)?.options ?? [])
        {
            listIdType.Add(Key(TypeItemInGame.HERO_CARD, (int)option.heroType));
            listIdType.Add(Key(TypeItemInGame.SKILL_CARD, (int)option.skillType));
        }
    }

    public static string Key(TypeItemInGame type, int id) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", (int)type, id);

    /// <summary>The bag of the challenge's cards by weight; the first purchase weighs 1 / price, later ones the halving weights. Draws and saves.</summary>
    public WeightedRandomBag WeightRandomBag(EventHeroAndSkillRestrictionType index)
    {
        var bag = new WeightedRandomBag(Random);
        var rules = RulesNow();
        var first = !Data.fistBuy;
        if (first)
            Data.fistBuy = true;
        foreach (var option in Challenge(index)?.options ?? [])
        {
            if (rules is null)
                break;
            bag.AddEntry(option.GetHeroName(), first ? rules.GetWeightCardHero(option.heroType) : rules.GetWeightCardHeroNextBuy(option.heroType, Data.randomCard ?? ""));
            bag.AddEntry(option.GetSkillName(), first ? rules.GetWeightCardSkill(option.skillType) : rules.GetWeightCardSkillNextBuy(option.skillType, Data.randomCard ?? ""));
        }
        Data.randomCard = bag.GetRandom();
        Purchases++;
        Save();
        return bag;
    }

    /// <summary>The kinds the box's one extra is drawn from: a ticket, a battle-key boost and each cosmetic kind with an item the player lacks.</summary>
    public List<TypeItemInGame> ListItemTypeRandom()
    {
        var kinds = new List<TypeItemInGame>(ShopSpecialEventDataConfig.ExtraKinds);
        foreach (var kind in ShopSpecialEventDataConfig.CosmeticExtraKinds)
        {
            if (LockedCosmetic(kind) >= 0)
                kinds.Add(kind);
        }
        return kinds;
    }

    /// <summary>The box a bought pack opens: coins, one extra, and the favoured card with fillers of other cards.</summary>
    public RewardBundle DTOpenBoxEvent(EventHeroAndSkillRestrictionType index, int timeExpired)
    {
        Data.timeExprire = timeExpired;
        WeightRandomBag(index);
        var box = new RewardBundle { coin = coinInBoxSpecialEvent };
        AddExtra(box);
        var rules = RulesNow();
        var drawn = Data.randomCard;
        if (drawn is not null && Enum.TryParse<HeroType>(drawn, out var hero) && herotype.Contains(hero))
        {
            var g = Math.Min(rules?.MaxQualityInOpenHeroCard(hero) ?? 0, heroCardsInBox);
            box.heroCards = [((int)hero, g), ((int)Other(CommonHero, hero), Math.Max(0, heroCardsInBox - g))];
            var s1 = CommonSkill();
            var s = Random.Next(Math.Max(1, skillCardsInBox));
            box.skillCards = [((int)s1, s), ((int)Other(CommonSkill, s1), skillCardsInBox - s)];
        }
        else if (drawn is not null && Enum.TryParse<SkillType>(drawn, out var skill) && skillType.Contains(skill))
        {
            var g = Math.Min(rules?.MaxQualityInOpenSkillCard(skill) ?? 0, skillCardsInBox);
            box.skillCards = [((int)skill, g), ((int)Other(CommonSkill, skill), Math.Max(0, skillCardsInBox - g))];
            var h1 = CommonHero();
            var h = Random.Next(Math.Max(1, heroCardsInBox));
            box.heroCards = [((int)h1, h), ((int)Other(CommonHero, h1), heroCardsInBox - h)];
        }
        Save();
        return box;
    }

    /// <summary>A draw that differs from <paramref name="first"/>; with too few cards to differ, the last draw stands.</summary>
    private T Other<T>(Func<T> draw, T first) where T : struct, Enum
    {
        var other = draw();
        for (var i = 0; i < MaxRedraws && EqualityComparer<T>.Default.Equals(other, first); i++)
            other = draw();
        return other;
    }

    private void AddExtra(RewardBundle box)
    {
        var kinds = ListItemTypeRandom();
        var kind = kinds[Random.Next(kinds.Count)];
        var extras = RulesNow()?.itemInGames ?? [];
        var entry = extras.Find(e => e.typeItemInGame == kind);
        switch (kind)
        {
            case TypeItemInGame.TICKET:
                box.ticket = entry?.amount ?? 0;
                break;
            case TypeItemInGame.Battle_Key_Boost:
                box.bkBoost = entry?.amount ?? 0;
                break;
            case TypeItemInGame.AVATAR when entry is not null:
                RandomAvatar(box);
                break;
            case TypeItemInGame.AVATAR_FRAME when entry is not null:
                RandomAvartaFrame(box);
                break;
            case TypeItemInGame.EMOTE when entry is not null:
                RandomEmote(box);
                break;
            case TypeItemInGame.SPACE_SHIP when entry is not null:
                RandomSpaceShip(box);
                break;
        }
    }

    /// <summary>One cosmetic of each kind the player does not own yet, put in the box.</summary>
    public void RandomAvatar(RewardBundle box) => box.avatar = (LockedCosmetic(TypeItemInGame.AVATAR), 1);

    public void RandomAvartaFrame(RewardBundle box) => box.avatarFrame = (LockedCosmetic(TypeItemInGame.AVATAR_FRAME), 1);

    public void RandomEmote(RewardBundle box) => box.emote = (LockedCosmetic(TypeItemInGame.EMOTE), 1);

    public void RandomSpaceShip(RewardBundle box) => box.ship = (LockedCosmetic(TypeItemInGame.SPACE_SHIP), 1);

    /// <summary>A cosmetic of the kind the player does not own, or -1.</summary>
    public Func<TypeItemInGame, int> LockedCosmetic { get; set; } = DefaultLockedCosmetic;

    private static int DefaultLockedCosmetic(TypeItemInGame kind)
    {
        if (!GameDataConfig.IsAlive || GameDataConfig.Instance.Tables?.avatarDatabase is not { } catalogue || !ApplicationUser.IsAlive)
            return -1;
        var owner = new PlayerCosmetics(ApplicationUser.Instance);
        return kind switch
        {
            TypeItemInGame.AVATAR => catalogue.RandomAvatarLock(owner),
            TypeItemInGame.AVATAR_FRAME => catalogue.RandomAvatarFrameLock(owner),
            TypeItemInGame.EMOTE => catalogue.RandomEmoteLock(owner),
            TypeItemInGame.SPACE_SHIP => catalogue.RandomSpaceShipLock(owner),
            _ => -1,
        };
    }

    private static HeroType CommonHero() =>
        GameDataConfig.IsAlive && GameDataConfig.Instance.dataLocalConfig is { } local ? local.GetRandomHeroTypeCommon() : default;

    private static SkillType CommonSkill() =>
        GameDataConfig.IsAlive && GameDataConfig.Instance.dataLocalConfig is { } local ? local.GetRandomSkllTypeCommon() : default;

    // What the rules read of the player and the weights.
    public int PlayerLevel => ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.level : 0;

    public Rare? HeroRare(HeroType hero) => ApplicationUser.IsAlive ? ApplicationUser.Instance.GetHeroDataModel(hero)?.Rare : null;

    public Rare? SkillRare(SkillType skill) => ApplicationUser.IsAlive ? ApplicationUser.Instance.GetSkillCardModel(skill)?.Rare : null;

    public List<PriceCardHero> priceCardHeroes => _heroes;

    public List<PriceCardSkill> priceCardSkills => _skills;

    public int Purchases { get; private set; }

    /// <summary>The player's cosmetics as the catalogue asks for them.</summary>
    private sealed class PlayerCosmetics(ApplicationUser user) : ICosmeticOwner
    {
        public IReadOnlyList<int> Owned(ProfileItemType type) => type switch
        {
            ProfileItemType.AVATAR => user.DtPlayerItems.listAvatar,
            ProfileItemType.AVATAR_FRAME => user.DtPlayerItems.listFrame,
            ProfileItemType.SHIP => user.DtPlayerItems.listShip,
            ProfileItemType.EMOTE => user.DtPlayerItems.listEmote,
            _ => [],
        };

        public int Avatar => user.MainPlayer.avatar;

        public int AvatarFrame => user.MainPlayer.avatarFrame;

        public int Ship => user.MainPlayer.ship;

        public IReadOnlyList<int> Emotes => user.DtPlayerItems.listEmote;
    }

    /// <summary>Names drawn with chances in proportion to their weights.</summary>
    public sealed class WeightedRandomBag(Random rand)
    {
        public readonly record struct Entry(double accumulatedWeight, string nameCard);

        public List<Entry> entries { get; } = [];

        public double accumulatedWeight { get; private set; }

        public void AddEntry(string name, double weight)
        {
            accumulatedWeight += weight;
            entries.Add(new Entry(accumulatedWeight, name));
        }

        /// <summary>The first entry whose running weight reaches the draw; none in an empty bag.</summary>
        public string? GetRandom()
        {
            var r = rand.NextDouble() * accumulatedWeight;
            foreach (var entry in entries)
            {
                if (entry.accumulatedWeight >= r)
                    return entry.nameCard;
            }
            return null;
        }
    }
}
