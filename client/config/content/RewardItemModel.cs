namespace Client.Config.Content;

/// <summary>One event reward: what, which one, how many, and how much more per player level.</summary>
public sealed class RewardItemModel
{
    public EventRewardType rewardType;
    public int id;
    public int amount;
    public int levelBenefit;
}
