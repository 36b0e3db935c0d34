/*
 * Answers shop queries from the hub's configuration, read through the delegate on each call, with
 * an empty shop as the fallback when there is none. Special offers take a longer path: Generator
 * builds a new offer generator from the hub's tables, the player's state and the shop's own lists,
 * the generator draws or records an offer, and KeepMemory copies its memory back. No generator
 * outlives a call, so the shop model carries the offer memory from one call to the next.
 */
using Client.Config.Hub;
using Client.Config.Rewards;
using Client.Foundation.Util;
using Client.PlayerData.Accounts;
using Client.PlayerData.Shop;
using Client.PlayerData.State;

namespace Client.Startup;

/// <summary>
/// The local shop built from the local reward configuration of the hub: its starter pack and daily deals, and the day's
/// special offer made by the offer generator from the player's cards and skins.
/// </summary>
public sealed class ConfigShopSource(Func<DataLocalConfig?> config) : ILocalShopSource
{
    private static readonly EmptyShopSource None = new();

    /// <summary>The draws of the offers; the tests seed it.</summary>
    public Random Random { get; set; } = new();

    public DTPigGPackModel StarterPack() => config()?.dtStarterPack ?? None.StarterPack();

    public DTDailyDealModel GetRandomeDailyDeal() => config()?.GetRandomeDailyDeal() ?? None.GetRandomeDailyDeal();

    public DTDailyDealModel RandomDailyDeal() => config()?.RandomDailyDeal() ?? None.RandomDailyDeal();

    public void GetListHeroAndSkill()
    {
        // Does nothing until the configuration exists and its Player is set.
        if (config() is { Player: not null } table)
            table.GetListHeroAndSkill();
    }

    public DTSpecialOfferPackModel GetOfferInDay(DataLocalModel shop, int dayOpenGame, int dayCurrent, int dayXnValue, bool isSpecialOffer)
    {
        // Without a generator the empty shop answers, and the shop's counters and memory stay
        // untouched.
        if (Generator(shop) is not { } generator)
            return None.GetOfferInDay(shop, dayOpenGame, dayCurrent, dayXnValue, isSpecialOffer);
        var offer = generator.GetOfferInDay(dayOpenGame, dayCurrent, dayXnValue, isSpecialOffer, shop.isActiveOffer, shop.numBuyShop, shop.PricePack, shop.numPackOffer);
        shop.numPackOffer = generator.NumPackOffer;
        // The flag is only ever raised here: a count of 0 leaves it as it was.
        if (shop.numPackOffer > 0)
            shop.isActiveOffer = true;
        // The generator worked on its own copies of the two lists, so without this the next call
        // would forget what was just drawn.
        KeepMemory(shop, generator);
        return offer;
    }

    public void SaveListDataOffer(DataLocalModel shop, DTSpecialOfferPackModel pack)
    {
        if (Generator(shop) is not { } generator)
            return;
        generator.SaveListDataOffer(pack);
        // Recording changes only the generator's memory, so it has to be copied back here too.
        KeepMemory(shop, generator);
    }

    /// <summary>The offer memory as the draws and the recording left it, back into the shop file's lists.</summary>
    private static void KeepMemory(DataLocalModel shop, SpecialOfferOfflineManager generator)
    {
        // Both lists are replaced, not edited, so a reference taken earlier no longer follows the
        // shop.
        shop.heroTypes = [.. generator.HeroMemory.Select(i => (Simulation.Core.HeroType)i)];
        shop.skillTypes = [.. generator.SkillMemory.Select(i => (Simulation.Core.SkillType)i)];
    }

    /// <summary>The generator over the hub's tables and the player's state, writing the shop's offer memory; none before both exist.</summary>
    private SpecialOfferOfflineManager? Generator(DataLocalModel shop)
    {
        // IsAlive is tested before each Instance is read, and a missing main player also means no
        // generator.
        if (!GameDataConfig.IsAlive || !ApplicationUser.IsAlive || ApplicationUser.Instance.MainPlayer is not { } main)
            return null;
        var hub = GameDataConfig.Instance;
        var tables = new OfferTables(hub.specialOfferDriven?.specialOfferEntity ?? [], hub.percentOffShopOffers, hub.percentOffShopOffersABTest, hub.iapConfigs);
        var user = ApplicationUser.Instance;
        var context = user.Context.Tables;
        // The last value marks a card at or above the top level of its rarity.
        OfferCard Card(CardModel c) => new(c.Type, c.Rare, c.IsUnlock, c.Level >= context.GetLevelMax(c.Rare));
        // With no offline account the owned list is empty, so no skin is ruled out as owned.
        var owned = DataOfflineManager.IsAlive ? DataOfflineManager.Instance.AccountCurrent?.dtSkinPlayer ?? [] : [];
        var locked = new Dictionary<SkinRare, List<(int Hero, int SkinId)>>();
        foreach (var row in context.Skins.SelectMany(h => h))
        {
            // Integer division takes the hero from the skin id: 1203 / 100 gives hero 12.
            var hero = row.skinId / 100;
            // Leaves only skins that can be offered: not of default rarity, not owned, and for a
            // hero the player has unlocked. They are grouped by rarity, each group created at its
            // first skin.
            if (row.skinRare == SkinRare.DEFAULT || owned.Contains(row.skinId) || !user.DicHeroDataModel.TryGetValue((Simulation.Core.HeroType)hero, out var card) || !card.IsUnlock)
                continue;
            (locked.TryGetValue(row.skinRare, out var list) ? list : locked[row.skinRare] = []).Add((hero, row.skinId));
        }
        // An event without a hero challenge configuration adds no options.
        var options = user.DicActiveSpecialEvents.Values
            .SelectMany(e => hub.specialEventConfigs?.GetHeroChallengeConfig(e.heroAndSkillRestriction)?.options ?? []).ToList();
        // Trial heroes are left out, while skills are passed without such a filter.
        var player = new OfferPlayer(main.level, [.. user.DicHeroDataModel.Values.Where(c => !c.IsTrial).Select(Card)], [.. user.DicSkillDataModel.Values.Select(Card)], locked);
        return new SpecialOfferOfflineManager(tables, player, Random)
        {
            ItemDeal = shop.dTDailyDeal.arrayItem ?? [],
            EventHeroes = [.. options.Select(o => (int)o.heroType)],
            EventSkills = [.. options.Select(o => (int)o.skillType)],
            HeroMemory = [.. (shop.heroTypes ?? []).Select(h => (int)h)],
            SkillMemory = [.. (shop.skillTypes ?? []).Select(k => (int)k)],
        };
    }
}
