/*
 * Rolls a set of daily deals from the slot row chosen by the player's level and prices each card
 * in coins or gems. RandomDailyDeal rebuilds the rarity pools, then CreateItemModel turns each row
 * entry into an item, asking IsAvailable about the rarity and IdTypeItemIngame for a card key. The
 * pools are shared state: drawing a key removes its card, so the rebuild has to come before each
 * new set. GetRandomeDailyDeal works apart from this and picks from the stored listDailyDeals.
 */
using System.Globalization;
using Client.Config.Shop;
using Client.Foundation.Util;
using Engine;

namespace Client.Config.Rewards;

/// <summary>The daily deals: one paid card per unlocked slot but one, and the free coins.</summary>
public sealed partial class DataLocalConfig
{
    /// <exception cref="OverflowException">A slot row with no slot.</exception>
    public DTDailyDealModel RandomDailyDeal()
    {
        // Puts back the cards earlier draws removed and takes in newly unlocked ones; without it a
        // second roll would start from thinned pools.
        GetListHeroAndSkill();
        var rows = ItemBuyDailyDeal?.slotUnlocks ?? [];
        if (rows.Count == 0)
            return new DTDailyDealModel { arrayItem = [], freeItem = FreeItem() };
        var row = rows[GetIndexConfig(User.Level)];
        var items = row.listItemInGames;
        var n = items.Count;
        // A row with slot 4 gives three paid items, and slot 1 gives none.
        var paid = new DTDealItemModel[checked(row.slot - 1)];
        for (var i = 0; i < paid.Length; i++)
        {
            // Slots beyond the row's entries repeat a random one: with 2 entries and 3 paid slots,
            // slots 0 and 1 take entries 0 and 1, and slot 2 draws either.
            var j = paid.Length > n && i >= n ? EngineRandom.Range(0, n) : i;
            paid[i] = CreateItemModel(items[j], row);
        }
        return new DTDailyDealModel { arrayItem = paid, freeItem = FreeItem(), timeExpired = 0 };
    }

    /// <summary>
    /// The returned struct shares its items with the stored deal, so marking one sold out marks it
    /// in listDailyDeals too.
    /// </summary>
    public DTDailyDealModel GetRandomeDailyDeal() => listDailyDeals is { Count: > 0 }
        ? listDailyDeals[EngineRandom.Range(0, listDailyDeals.Count)]
        : new DTDailyDealModel { arrayItem = [], freeItem = new DTDealItemModel(), timeExpired = 0 };

    /// <summary>Rebuilds the rarity pools from the player's own cards.</summary>
    public void GetListHeroAndSkill() => GetListHeroAndSkill([.. User.HeroCards], [.. User.SkillCards]);

    /// <summary>Rebuilds the pools of unlocked cards by rarity and the rarities available per card kind.</summary>
    public void GetListHeroAndSkill(List<RewardCard> hero, List<RewardCard> skills)
    {
        herotype = hero;
        // The pools are new lists, so removing a drawn card from one leaves the list passed in
        // whole.
        heroCommonPool = Unlocked(hero, Rare.COMMON);
        heroEpicPool = Unlocked(hero, Rare.EPIC);
        heroLegendaryPool = Unlocked(hero, Rare.LEGENDARY);
        skillType = skills;
        skillCommonPool = Unlocked(skills, Rare.COMMON);
        skillEpicPool = Unlocked(skills, Rare.EPIC);
        skillLegendaryPool = Unlocked(skills, Rare.LEGENDARY);
        // This is a snapshot: a rarity stays listed after draws empty its pool, and
        // IdTypeItemIngame then falls back to a common card.
        checkUnLockRare = new()
        {
            [TypeItemInGame.HERO_CARD] = Available(heroCommonPool, heroEpicPool, heroLegendaryPool),
            [TypeItemInGame.SKILL_CARD] = Available(skillCommonPool, skillEpicPool, skillLegendaryPool),
        };
    }

    /// <summary>The first slot row whose level is above the player's; the first row when none is.</summary>
    public int GetIndexConfig(int level)
    {
        var rows = ItemBuyDailyDeal?.slotUnlocks ?? [];
        // The comparison is strict: with row levels 5 and 10, a level 4 player gets row 0 and a
        // level 5 player row 1.
        var index = rows.FindIndex(r => r.level > level);
        return index < 0 ? 0 : index;
    }

    /// <summary>
    /// Tries the entry itself, then another entry of the row whose kind has the wanted rarity, then
    /// a common card of a random kind. Only the first case can give a gem price, and only for a
    /// rarity above common.
    /// </summary>
    public DTDealItemModel CreateItemModel(ItemInGame itemInGame, SlotUnlock slotUnlock)
    {
        if (IsAvailable(itemInGame.typeItemInGames, itemInGame.rare))
        {
            var key = IdTypeItemIngame(itemInGame.typeItemInGames, itemInGame.rare);
            return itemInGame.rare == Rare.COMMON
                ? CoinItem(itemInGame, key)
                : new DTDealItemModel { key = key, price = TotalPrice(itemInGame.priceCoin, itemInGame.priceGem, itemInGame.quantity), quantity = itemInGame.quantity };
        }
        var stand = slotUnlock.listItemInGames.Find(e => IsAvailable(e.typeItemInGames, itemInGame.rare));
        if (stand is not null)
            return CoinItem(stand, IdTypeItemIngame(stand.typeItemInGames, stand.rare));
        // Of the ten numbers drawn from, five are even, so both kinds are equally likely.
        var kind = EngineRandom.Range(0, 10) % 2 == 0 ? TypeItemInGame.HERO_CARD : TypeItemInGame.SKILL_CARD;
        var item = new DTDealItemModel();
        foreach (var e in slotUnlock.listItemInGames)
        {
            // The last matching entry wins, though each match draws a key and so uses up a pool
            // card; with no match the item keeps its blank key and price.
            if (e.typeItemInGames == kind && e.rare == Rare.COMMON)
                item = CoinItem(e, IdTypeItemIngame(kind, Rare.COMMON));
        }
        return item;
    }

    /// <summary>A deal key "{kind}_{id}": a card of the rarity taken out of its pool, else any unlocked common card.</summary>
    public string IdTypeItemIngame(TypeItemInGame typeItem, Rare rare)
    {
        if (typeItem is TypeItemInGame.HERO_CARD or TypeItemInGame.SKILL_CARD && rare is Rare.COMMON or Rare.EPIC or Rare.LEGENDARY)
        {
            // drawn from what is left of the pool, so two slots of one deal set never repeat a card while others remain
            var pool = PoolOf(typeItem == TypeItemInGame.HERO_CARD, rare);
            if (pool.Count > 0)
            {
                var index = EngineRandom.Range(0, pool.Count);
                var id = pool[index].Type;
                pool.RemoveAt(index);
                return Key(typeItem, id);
            }
        }
        // These draws read the player's cards and not the pools, so they remove nothing and can
        // repeat a card.
        return typeItem == TypeItemInGame.HERO_CARD
            ? Key(TypeItemInGame.HERO_CARD, (int)GetRandomHeroTypeCommon())
            : Key(TypeItemInGame.SKILL_CARD, (int)GetRandomSkllTypeCommon());
    }

    /// <summary>The deal's price in the currency whose amount is nearer to what the player holds; a tie goes to coins.</summary>
    public string TotalPrice(int priceCoin, int priceGem, int quannity)
    {
        // For 5 cards at 100 coins or 10 gems each, the totals are 500 and 50; a player with 900
        // coins and 60 gems is 400 and 10 away, so the price is "#50".
        var c = priceCoin * quannity;
        var g = priceGem * quannity;
        return Math.Abs(g - User.Gems) < Math.Abs(c - User.Coins) ? "#" + g.ToString(CultureInfo.InvariantCulture) : CoinPrice(c);
    }

    /// <summary>
    /// Before the first rebuild the table is empty and no rarity counts as available.
    /// </summary>
    private bool IsAvailable(TypeItemInGame kind, Rare rare) => checkUnLockRare.TryGetValue(kind, out var rares) && rares.Contains(rare);

    /// <summary>
    /// Returns the pool itself, not a copy, because the caller removes the drawn card from it.
    /// </summary>
    private List<RewardCard> PoolOf(bool isHero, Rare rare) => (isHero, rare) switch
    {
        (true, Rare.COMMON) => heroCommonPool,
        (true, Rare.EPIC) => heroEpicPool,
        (true, _) => heroLegendaryPool,
        (false, Rare.COMMON) => skillCommonPool,
        (false, Rare.EPIC) => skillEpicPool,
        _ => skillLegendaryPool,
    };

    private static DTDealItemModel CoinItem(ItemInGame e, string key) =>
        new() { key = key, price = CoinPrice(e.quantity * e.priceCoin), quantity = e.quantity };

    private static DTDealItemModel FreeItem() => new() { key = "0_0", price = "", quantity = 100 };

    private static string CoinPrice(int coins) => "&" + coins.ToString(CultureInfo.InvariantCulture);

    private static string Key(TypeItemInGame kind, int id) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", (int)kind, id);

    private static List<RewardCard> Unlocked(List<RewardCard> cards, Rare rare) => cards.FindAll(c => c.IsUnlock && c.Rare == rare);

    private static List<Rare> Available(List<RewardCard> common, List<RewardCard> epic, List<RewardCard> legendary)
    {
        var rares = new List<Rare>();
        if (common.Count > 0)
            rares.Add(Rare.COMMON);
        if (epic.Count > 0)
            rares.Add(Rare.EPIC);
        if (legendary.Count > 0)
            rares.Add(Rare.LEGENDARY);
        return rares;
    }
}
