using Client.Config.Catalogue;
using Client.Config.Hub;
using Client.Config.Rewards;
using Client.Foundation.Util;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Simulation.Core;

namespace Client.Engagement.AdBox;

/// <summary>The pacing of new items: a fixed interval for the first ones, then growing by the pacing of the queued kinds.</summary>
public sealed class AdBoxIntervalConfig
{
    public HeroType OneStNewHeroType = HeroType.BIG_PAPA_4a;
    public int[] FixedBoxIntervalConfig = [1, 2, 2];
    public int FirstBoxInterval = 1;
    public int BaseBoxInterval = 3;
    public int BaseBoxIntervalBattle100 = 20;
    public int BaseBoxIntervalBattle200 = 30;
    public int IncreasedValueNextBoxInterval = 2;
    public int MaximumBoxInterval = 50;
    public int threshHoldToStartRandomNewItem = 85;

    public int GetBaseBoxIntervalByBattle(int battle) => battle < 100 ? BaseBoxInterval : battle < 200 ? BaseBoxIntervalBattle100 : BaseBoxIntervalBattle200;
}

/// <summary>What the player could still get as a new item: the game's tables and the player's collection.</summary>
public interface INewItemPools
{
    /// <summary>The player's locked hero (or skill) cards in arena order.</summary>
    IReadOnlyList<int> LockedCardsByArena(bool isHero);

    /// <summary>The rarity of a card whose model the player has; null without one.</summary>
    Rare? CardRare(bool isHero, int id);

    /// <summary>Every unlocked hero (or skill) of the player, in the order of his cards.</summary>
    IReadOnlyList<int> UnlockedCards(bool isHero);

    /// <summary>Skins still locked, of a rarity above the default and at most epic, of the heroes the player has unlocked.</summary>
    IReadOnlyList<SkinConfigInfo> LockedSkins();

    /// <summary>Catalogue ids of a cosmetic kind, in catalogue order, that are not owned and not free.</summary>
    IReadOnlyList<int> NewCosmetics(TypeItemInGame kind);

    /// <summary>Whether the arena tables are there; without them a box still gets a card line.</summary>
    bool HasArenaConfig => true;
}

/// <summary>
/// The contents of a gradual ad box: coins, gems and tickets by the battle box's chances, its cards, and now and
/// then a new item. The chance of a new item grows with each video since the last one; the kind follows an
/// authored queue, skipping kinds that have nothing left, and a kind found empty is not searched again this run.
/// </summary>
public sealed class AdBoxGenerateConfig(INewItemPools pools, Func<TypeItemInGame, (float Start, float Step)?>? remotePacing = null)
{
    public AdBoxIntervalConfig boxIntervalConfig { get; init; } = new();

    public StartStepByTypeConfig[] startStepConfig { get; init; } =
    [
        new() { typeItem = TypeItemInGame.HERO_CARD, start = 1f, step = 0.5f },
        new() { typeItem = TypeItemInGame.SKILL_CARD, start = 1f, step = 0.5f },
        new() { typeItem = TypeItemInGame.SKIN, start = 2f, step = 1f },
        new() { typeItem = TypeItemInGame.AVATAR, start = 0.5f, step = 0.25f },
        new() { typeItem = TypeItemInGame.AVATAR_FRAME, start = 0.5f, step = 0.25f },
        new() { typeItem = TypeItemInGame.EMOTE, start = 0.5f, step = 0.25f },
        new() { typeItem = TypeItemInGame.SPACE_SHIP, start = 1f, step = 0.5f },
    ];

    /// <summary>The kinds of new items in the order they come; never empty.</summary>
    public TypeItemInGame[] newItemQueue { get; init; } =
    [
        TypeItemInGame.HERO_CARD, TypeItemInGame.AVATAR, TypeItemInGame.SKILL_CARD, TypeItemInGame.EMOTE,
        TypeItemInGame.SKIN, TypeItemInGame.AVATAR_FRAME, TypeItemInGame.HERO_CARD, TypeItemInGame.SPACE_SHIP,
    ];

    private static readonly TypeItemInGame[] Candidates =
    [
        TypeItemInGame.HERO_CARD, TypeItemInGame.SKILL_CARD, TypeItemInGame.AVATAR, TypeItemInGame.AVATAR_FRAME,
        TypeItemInGame.EMOTE, TypeItemInGame.SPACE_SHIP, TypeItemInGame.SKIN,
    ];

    // Which new kinds may still be offered: each is cleared once its pool is found empty, and stays so for the run.
    public bool CanGetNewItemHeroFromAdBox { get; private set; } = true;
    public bool CanGetNewItemSkillFromAdBox { get; private set; } = true;
    public bool CanGetNewItemSkinFromAdBox { get; private set; } = true;
    public bool CanGetNewSpaceShipFromAdBox { get; private set; } = true;
    public bool CanGetNewAvatar { get; private set; } = true;
    public bool CanGetNewFrame { get; private set; } = true;
    public bool CanGetNewEmote { get; private set; } = true;

    /// <summary>Whether a kind may still be searched (cleared once its pool was found empty).</summary>
    public bool CanGetNew(TypeItemInGame kind) => kind switch
    {
        TypeItemInGame.HERO_CARD => CanGetNewItemHeroFromAdBox,
        TypeItemInGame.SKILL_CARD => CanGetNewItemSkillFromAdBox,
        TypeItemInGame.SKIN => CanGetNewItemSkinFromAdBox,
        TypeItemInGame.SPACE_SHIP => CanGetNewSpaceShipFromAdBox,
        TypeItemInGame.AVATAR => CanGetNewAvatar,
        TypeItemInGame.AVATAR_FRAME => CanGetNewFrame,
        TypeItemInGame.EMOTE => CanGetNewEmote,
        _ => false,
    };

    private void ClearCanGetNew(TypeItemInGame kind)
    {
        switch (kind)
        {
            case TypeItemInGame.HERO_CARD: CanGetNewItemHeroFromAdBox = false; break;
            case TypeItemInGame.SKILL_CARD: CanGetNewItemSkillFromAdBox = false; break;
            case TypeItemInGame.SKIN: CanGetNewItemSkinFromAdBox = false; break;
            case TypeItemInGame.SPACE_SHIP: CanGetNewSpaceShipFromAdBox = false; break;
            case TypeItemInGame.AVATAR: CanGetNewAvatar = false; break;
            case TypeItemInGame.AVATAR_FRAME: CanGetNewFrame = false; break;
            case TypeItemInGame.EMOTE: CanGetNewEmote = false; break;
        }
    }

    public float GetCurBoxIntervalForNewUser(int curNewItemClaimed)
    {
        var c = boxIntervalConfig;
        if (curNewItemClaimed < 0)
            return c.FirstBoxInterval;
        if (curNewItemClaimed < c.FixedBoxIntervalConfig.Length)
            return c.FixedBoxIntervalConfig[curNewItemClaimed];
        return GetNewBoxInterval(curNewItemClaimed + 1);
    }

    public float GetCurBoxIntervalToClaimedNewItem(int curNewItemClaimed) => GetCurBoxIntervalForNewUser(curNewItemClaimed);

    public float GetNewBoxInterval(int n)
    {
        var c = boxIntervalConfig;
        if (n <= 4)
            return c.BaseBoxInterval;
        var kind = newItemQueue[(n - 1) % newItemQueue.Length];
        if (GetStartStepConfig(kind) is not { } pacing)
            return c.BaseBoxInterval;
        var v = GetNewBoxInterval(n - 1) + pacing.start + pacing.step * (n - 4);
        return v < 1f ? 1f : v > c.MaximumBoxInterval ? c.MaximumBoxInterval : v;
    }

    /// <summary>The remote pacing of a kind first, then the authored one.</summary>
    public StartStepByTypeConfig? GetStartStepConfig(TypeItemInGame typeItem)
    {
        if (remotePacing?.Invoke(typeItem) is { } remote)
            return new StartStepByTypeConfig { typeItem = typeItem, start = remote.Start, step = remote.Step };
        return Array.Find(startStepConfig, s => s.typeItem == typeItem);
    }

    /// <summary>The new-item chance in percent after <paramref name="curADWatched"/> videos: 100 ÷ (interval × 16 ÷ 5) per video, at most 100.</summary>
    public float GetRateNewItem(int curNewItemClaimed, int curADWatched)
    {
        var interval = GetCurBoxIntervalForNewUser(curNewItemClaimed);
        return MathF.Min(100f, 100f / (interval * 16f / 5f) * curADWatched);
    }

    /// <summary>The queued kind, or the first candidate with something left; -1 when every kind is used up.</summary>
    public TypeItemInGame GetNextNewItemType(int newItemsClaimed)
    {
        var k = newItemQueue[Math.Abs(newItemsClaimed) % newItemQueue.Length];
        return CheckCanGetNewItemType(k) ? k : RandomNextNewItemType(k);
    }

    public TypeItemInGame RandomNextNewItemType(TypeItemInGame nextNewItemType)
    {
        foreach (var kind in Candidates)
        {
            if (kind != nextNewItemType && CheckCanGetNewItemType(kind))
                return kind;
        }
        return (TypeItemInGame)(-1);
    }

    public bool CheckCanGetNewItemType(TypeItemInGame type)
    {
        if (!CanGetNew(type))
            return false;
        var any = type switch
        {
            TypeItemInGame.HERO_CARD => GetNewCardPool(true).Count > 0,
            TypeItemInGame.SKILL_CARD => GetNewCardPool(false).Count > 0,
            TypeItemInGame.SKIN => pools.LockedSkins().Count > 0,
            _ => pools.NewCosmetics(type).Count > 0,
        };
        if (!any)
            ClearCanGetNew(type);
        return any;
    }

    /// <summary>Locked cards of the common rarity, else of the epic one; legendary cards never come as new items.</summary>
    public List<int> GetNewCardPool(bool isHero)
    {
        var cards = pools.LockedCardsByArena(isHero);
        var common = GetNewCardByRare(Rare.COMMON, isHero, cards);
        return common.Count > 0 ? common : GetNewCardByRare(Rare.EPIC, isHero, cards);
    }

    public List<int> GetNewCardByRare(Rare rare, bool isHero, IReadOnlyList<int> allCardsByArena) =>
        [.. allCardsByArena.Where(id => pools.CardRare(isHero, id) == rare)];

    /// <summary>The skins on offer, shuffled and then ordered by rarity, so the first is a random one of the lowest rarity.</summary>
    public List<SkinConfigInfo> GetRandomSkinPool(Func<int, int, int> range)
    {
        var list = pools.LockedSkins().ToList();
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return [.. list.OrderBy(s => s, SkinConfigInfoComparer.Instance)];
    }

    /// <summary>The ids of the catalogue entries, in catalogue order, that the player does not own and that are not free.</summary>
    public static List<int> GetRandomNewList(IEnumerable<Client.Config.Content.ProfileItemEntity> listConfig, ICollection<int> listOwn) =>
        [.. listConfig.Where(e => e.sellType != Client.Config.Content.ProfileSellType.FREE && !listOwn.Contains(e.id)).Select(e => e.id)];

    /// <summary>New card draws come from the first hero for a player's very first new item, else from the new-card pool; other draws from every unlocked card.</summary>
    public IReadOnlyList<int> GetRandomPool(bool isNew, bool isHero, int newItemClaimed)
    {
        if (!isNew)
            return pools.UnlockedCards(isHero);
        if (isHero && newItemClaimed == 0)
            return [(int)boxIntervalConfig.OneStNewHeroType];
        return GetNewCardPool(isHero);
    }

    /// <summary>
    /// A new box for a battle box rule. At most one new item comes, because only the queued kind carries a chance;
    /// <paramref name="callBackWhenGetNewItem"/> runs once when it does.
    /// </summary>
    public RewardBundle GenBoxContent(BattleBoxItemConfig boxConfig, int curNewItemClaimed, int curAdWatched, Action? callBackWhenGetNewItem, Func<int, int, int> range)
    {
        var box = new RewardBundle();
        if (boxConfig.coinInfo.rate >= range(0, 100))
            box.coin = Utils.QuantityByArena(boxConfig.coinInfo.quanity, 0.01f);
        if (boxConfig.gemInfo.rate >= range(0, 100))
            box.gem = boxConfig.gemInfo.quanity;
        if (boxConfig.ticketInfo.rate >= range(0, 100))
            box.ticket = boxConfig.ticketInfo.quanity;
        var t = GetNextNewItemType(curNewItemClaimed);
        var p = GetRateNewItem(curNewItemClaimed, curAdWatched);
        float h = boxIntervalConfig.threshHoldToStartRandomNewItem;
        if (t == TypeItemInGame.SKIN && p >= h && p >= range(0, 100) && GenSkinHero(box, range))
        {
            callBackWhenGetNewItem?.Invoke();
            return box;
        }
        if (boxConfig.maxType == 1)
        {
            var u = range(0, 2);
            var chance = t is TypeItemInGame.HERO_CARD or TypeItemInGame.SKILL_CARD ? p : -1f;
            var isHero = chance >= h ? t == TypeItemInGame.HERO_CARD || (t != TypeItemInGame.SKILL_CARD && u == 1) : u == 1;
            if (GenCard(box, isHero, isHero ? boxConfig.heroInfo.quanity : boxConfig.skillInfo.quanity, chance, isHero ? boxConfig.heroRandomRate : boxConfig.skillRandomRate, curNewItemClaimed, range))
                callBackWhenGetNewItem?.Invoke();
        }
        else
        {
            if (GenCard(box, true, boxConfig.heroInfo.quanity, t == TypeItemInGame.HERO_CARD ? p : -1f, boxConfig.heroRandomRate, curNewItemClaimed, range))
                callBackWhenGetNewItem?.Invoke();
            if (GenCard(box, false, boxConfig.skillInfo.quanity, t == TypeItemInGame.SKILL_CARD ? p : -1f, boxConfig.skillRandomRate, curNewItemClaimed, range))
                callBackWhenGetNewItem?.Invoke();
        }
        if (p >= h && p >= range(0, 100) && t is TypeItemInGame.AVATAR or TypeItemInGame.SPACE_SHIP or TypeItemInGame.AVATAR_FRAME or TypeItemInGame.EMOTE)
        {
            var pool = pools.NewCosmetics(t);
            if (pool.Count > 0)
            {
                var item = (pool[range(0, pool.Count)], 1);
                switch (t)
                {
                    case TypeItemInGame.AVATAR: box.avatar = item; break;
                    case TypeItemInGame.SPACE_SHIP: box.ship = item; break;
                    case TypeItemInGame.AVATAR_FRAME: box.avatarFrame = item; break;
                    default: box.emote = item; break;
                }
                callBackWhenGetNewItem?.Invoke();
            }
        }
        return box;
    }

    /// <summary>The first skin of the shuffled pool, one of it; false when no skin is left.</summary>
    public bool GenSkinHero(RewardBundle box, Func<int, int, int> range)
    {
        var pool = GetRandomSkinPool(range);
        if (pool.Count == 0)
            return false;
        box.skin = (pool[0].skinId, 1);
        return true;
    }

    public const int FallbackHero = 0, FallbackSkill = 2;

    /// <summary>One card line; a new card comes from the first three of its pool. Answers whether the card was new.</summary>
    public bool GenCard(RewardBundle box, bool isHero, int amount, float newRate, CardRandomRate cardRate, int newItemClaimed, Func<int, int, int> range)
    {
        var r = range(0, 100);
        var isNew = newRate > boxIntervalConfig.threshHoldToStartRandomNewItem && r <= newRate;
        if (!pools.HasArenaConfig)
        {
            // the first hero or the default skill, at the rule's own amount, counted as a new item
            var fallback = new[] { (isHero ? FallbackHero : FallbackSkill, amount) };
            if (isHero)
                box.heroCards = fallback;
            else
                box.skillCards = fallback;
            return true;
        }
        var rare = cardRate.RandomRare();
        var pool = GetRandomPool(isNew, isHero, newItemClaimed);
        if (pool.Count == 0)
            return isNew;
        if (rare != Rare.COMMON)
            amount = Math.Max(1, amount / 2);
        var card = pool[range(0, isNew ? Math.Min(3, pool.Count) : pool.Count)];
        var line = new[] { (card, Utils.QuantityByArena(amount, 0.01f)) };
        if (isHero)
            box.heroCards = line;
        else
            box.skillCards = line;
        return isNew;
    }
}

/// <summary>The new-item pools of the running game: the arena and skin tables, the cosmetics catalogue and the main player's collection.</summary>
public sealed class GameNewItemPools : INewItemPools
{
    private static ApplicationUser? User => ApplicationUser.IsAlive ? ApplicationUser.Instance : null;

    private static GameDataConfig? Data => GameDataConfig.IsAlive ? GameDataConfig.Instance : null;

    private static CardModel? Card(bool isHero, int id) => User is not { } user ? null
        : isHero ? user.DicHeroDataModel.GetValueOrDefault((HeroType)id) : user.DicSkillDataModel.GetValueOrDefault((SkillType)id);

    public IReadOnlyList<int> LockedCardsByArena(bool isHero) =>
        Data?.ArenaConfig?.GetAllLockedCardsSortedByArena(isHero) ?? [];

    public Rare? CardRare(bool isHero, int id) => Card(isHero, id)?.Rare;

    public bool HasArenaConfig => Data?.ArenaConfig is not null;

    public IReadOnlyList<int> UnlockedCards(bool isHero)
    {
        if (User is not { } user)
            return [];
        return isHero ? [.. user.DicHeroDataModel.Where(c => c.Value.IsUnlock).Select(c => (int)c.Key)]
            : [.. user.DicSkillDataModel.Where(c => c.Value.IsUnlock).Select(c => (int)c.Key)];
    }

    public IReadOnlyList<SkinConfigInfo> LockedSkins()
    {
        if (Data?.skinConfig is not { } skins || User is not { } user)
            return [];
        return [.. user.DicHeroDataModel.Where(c => c.Value.IsUnlock).SelectMany(c => skins.GetAllSkinLocked(c.Key, SkinRare.EPIC))];
    }

    public IReadOnlyList<int> NewCosmetics(TypeItemInGame kind)
    {
        if (Data?.avatarConfigs?.avatarDatabase is not { } db || User is not { } user)
            return [];
        var items = user.DtPlayerItems;
        var (catalogue, owned) = kind switch
        {
            TypeItemInGame.AVATAR => (db.avatar, items.listAvatar),
            TypeItemInGame.AVATAR_FRAME => (db.frame, items.listFrame),
            TypeItemInGame.EMOTE => (db.emote, items.listEmote),
            TypeItemInGame.SPACE_SHIP => (db.ship, items.listShip),
            _ => ([], []),
        };
        return AdBoxGenerateConfig.GetRandomNewList(catalogue, owned);
    }
}
