namespace Client.Rewards;

/// <summary>Shown items by rank: currencies, boosts and cosmetics first, then common, epic and legendary cards, a mystery card last.</summary>
public sealed class RareComparer : IComparer<ItemCollectModel>
{
    public static readonly RareComparer Instance = new();

    public int Compare(ItemCollectModel? x, ItemCollectModel? y) =>
        RewardBundle.RareToInt(x?.rareId ?? Client.Foundation.Util.Rare.NONE).CompareTo(RewardBundle.RareToInt(y?.rareId ?? Client.Foundation.Util.Rare.NONE));
}
