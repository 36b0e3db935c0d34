using Client.Foundation.Util;

namespace Client.Config.Rewards;

/// <summary>A reward bundle opened on the device: currencies and at most one hero and one skill card line.</summary>
public sealed class DTBattleBoxModel
{
    public int coin;
    public int gem;
    public int ticket;
    public Params[] heroCards = [];
    public Params[] skillCards = [];

    /// <summary>What the producer of the bundle tracked for the box-open report; absent when it tracked nothing.</summary>
    public TrackingParams? trackingParams;

    /// <summary>
    /// One box's tracked values, filled from the card lines of a bundle just rolled for <paramref name="player"/>: the
    /// bundle counts as one box, and every card the player has not unlocked yet adds its amount to its rarity's point.
    /// </summary>
    public DTBattleBoxModel Track(IRewardPlayer player)
    {
        var t = new TrackingParams { numBoxes = 1 };
        foreach (var line in heroCards)
        {
            if (player.HeroCards.FirstOrDefault(c => c.Type == line.id) is { IsUnlock: false } card)
                t.AddPoint(true, card.Rare, line.amount);
        }
        foreach (var line in skillCards)
        {
            if (player.SkillCards.FirstOrDefault(c => c.Type == line.id) is { IsUnlock: false } card)
                t.AddPoint(false, card.Rare, line.amount);
        }
        trackingParams = t;
        return this;
    }

    /// <summary>The producer's values the box-open report carries: the boxes opened into the bundle and its new cards' points by rarity.</summary>
    public sealed class TrackingParams
    {
        public int numBoxes;
        public float commonHeroPoint, epicHeroPoint, legendaryHeroPoint;
        public float commonSkillPoint, epicSkillPoint, legendarySkillPoint;

        public void AddPoint(bool isHero, Rare rare, float amount)
        {
            switch (rare, isHero)
            {
                case (Rare.COMMON, true): commonHeroPoint += amount; break;
                case (Rare.EPIC, true): epicHeroPoint += amount; break;
                case (Rare.LEGENDARY, true): legendaryHeroPoint += amount; break;
                case (Rare.COMMON, false): commonSkillPoint += amount; break;
                case (Rare.EPIC, false): epicSkillPoint += amount; break;
                case (Rare.LEGENDARY, false): legendarySkillPoint += amount; break;
            }
        }
    }

    /// <summary>One card line: the hero or skill type and how many cards.</summary>
    public sealed class Params
    {
        public int id;
        public int amount;
    }
}
