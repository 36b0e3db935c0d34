using Client.Foundation.Util;

namespace Client.Config.Shop;

/// <summary>The stored draw weight of the event shop's skill cards of one rarity.</summary>
public sealed class PriceCardSkill
{
    public Rare rareSkill;
    public double priceSkill;
}
