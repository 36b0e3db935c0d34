using Client.Config.Rewards;
using Client.Foundation.Util;
using Simulation.Core;

namespace Client.Config.Shop;

/// <summary>
/// The event deal shop's rules: a card's price, its draw weight in the deal-box bag and the most cards one opening
/// may give. Cards of one kind and rarity share one stored weight, halved once per purchase for the card drawn last.
/// </summary>
public sealed class ShopSpecialEventDataConfig
{
    public List<PriceCard> priceCards = [];
    public List<ItemInGames> itemInGames = [];

    /// <summary>The extras a deal box can always draw.</summary>
    public static TypeItemInGame[] ExtraKinds => [TypeItemInGame.TICKET, TypeItemInGame.Battle_Key_Boost];

    /// <summary>The cosmetic extras a deal box draws while the player lacks one of the kind.</summary>
    public static TypeItemInGame[] CosmeticExtraKinds => [TypeItemInGame.AVATAR, TypeItemInGame.AVATAR_FRAME, TypeItemInGame.EMOTE, TypeItemInGame.SPACE_SHIP];
    public Rare[] rares = Enum.GetValues<Rare>();

    // The purchase at which each rarity's weight was last halved: a weight halves once per purchase, however often it is read.
    private readonly Dictionary<(bool IsHero, Rare Rare), int> _halvedAtPurchase = [];

    /// <summary>The state the rules read and write; without one every price, weight and quantity is 0.</summary>
    public IEventShopState? State { get; set; }

    public double GetPriceCardHero(HeroType heroType) => Price(HeroCard(heroType));

    public double GetPriceCardSkill(SkillType skillType) => Price(SkillCard(skillType));

    /// <summary>The first-purchase weight, 1 / the card's price, written into the stored weight of its rarity.</summary>
    public double GetWeightCardHero(HeroType heroType)
    {
        var (card, rare) = HeroCard(heroType);
        var entry = rare is { } r ? State!.priceCardHeroes.Find(e => e.rareHero == r) : null;
        if (entry is null)
            return 0;
        entry.priceHero = FirstWeight(card);
        return entry.priceHero;
    }

    public double GetWeightCardSkill(SkillType skillType)
    {
        var (card, rare) = SkillCard(skillType);
        var entry = rare is { } r ? State!.priceCardSkills.Find(e => e.rareSkill == r) : null;
        if (entry is null)
            return 0;
        entry.priceSkill = FirstWeight(card);
        return entry.priceSkill;
    }

    /// <summary>The weight after a purchase; <paramref name="name"/> is the card drawn last, whose rarity's weight halves.</summary>
    public double GetWeightCardHeroNextBuy(HeroType heroType, string name)
    {
        var (card, rare) = HeroCard(heroType);
        var w = 0.0;
        foreach (var entry in State?.priceCardHeroes ?? [])
        {
            if (entry.rareHero != rare)
                continue;
            if (heroType.ToString() != name)
            {
                w = entry.priceHero;
                continue;
            }
            if (card is null)
                return w;
            if (HalvesNow(true, entry.rareHero))
                entry.priceHero /= 2;
            return entry.priceHero;
        }
        return w;
    }

    public double GetWeightCardSkillNextBuy(SkillType skillType, string name)
    {
        var (card, rare) = SkillCard(skillType);
        var w = 0.0;
        foreach (var entry in State?.priceCardSkills ?? [])
        {
            if (entry.rareSkill != rare)
                continue;
            if (skillType.ToString() != name)
            {
                w = entry.priceSkill;
                continue;
            }
            if (card is null)
                return w;
            if (HalvesNow(false, entry.rareSkill))
                entry.priceSkill /= 2;
            return entry.priceSkill;
        }
        return w;
    }

    private bool HalvesNow(bool isHero, Rare rare)
    {
        var purchase = State?.Purchases ?? 0;
        if (_halvedAtPurchase.TryGetValue((isHero, rare), out var last) && last == purchase)
            return false;
        _halvedAtPurchase[(isHero, rare)] = purchase;
        return true;
    }

    public int MaxQualityInOpenHeroCard(HeroType heroType) => MaxQuantity(HeroCard(heroType));

    public int MaxQualityInOpenSkillCard(SkillType skillType) => MaxQuantity(SkillCard(skillType));

    private (PriceCard? Card, Rare? Rare) HeroCard(HeroType hero)
    {
        var rare = State?.HeroRare(hero);
        return (rare is { } r ? priceCards.Find(p => p.rare == r && p.typeItemInGame == TypeItemInGame.HERO_CARD) : null, rare);
    }

    private (PriceCard? Card, Rare? Rare) SkillCard(SkillType skill)
    {
        var rare = State?.SkillRare(skill);
        return (rare is { } r ? priceCards.Find(p => p.rare == r && p.typeItemInGame == TypeItemInGame.SKILL_CARD) : null, rare);
    }

    private double Price((PriceCard? Card, Rare? Rare) card) => card.Card is { } p
        ? p.precentLevel * p.minQualityCard * (State?.PlayerLevel ?? 0) * p.priceCardItem
        : 0;

    private static double FirstWeight(PriceCard? card) => card is { priceCardItem: not 0 } p ? 1.0 / p.priceCardItem : 0;

    private int MaxQuantity((PriceCard? Card, Rare? Rare) card)
    {
        if (card.Card is not { } p)
            return 0;
        var n = (int)(p.minQualityCard * (State?.PlayerLevel ?? 0) * 0.02);
        return p.rare switch
        {
            Rare.COMMON => Math.Max(n, 40),
            Rare.EPIC => Math.Max(n, 5),
            _ => Math.Max(n, 2),
        };
    }
}
