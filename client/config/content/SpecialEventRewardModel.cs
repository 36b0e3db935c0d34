namespace Client.Config.Content;

/// <summary>The rewards of the ranks down to <see cref="lowestRank"/>.</summary>
public sealed class SpecialEventRewardModel
{
    public int lowestRank;
    public RewardItemModel[] rewards = [];
}
