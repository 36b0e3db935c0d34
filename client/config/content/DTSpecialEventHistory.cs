using Client.Foundation.Util;

namespace Client.Config.Content;

/// <summary>The record of one joined event, updated after every battle of it.</summary>
public abstract class DTSpecialEventHistory
{
    public string eventId = "";
    public string eventGeneratorId = "";
    public int battleCount;
    public int currentWSMatching;
    public List<RewardItemModel>? rewards;
    public bool rewardsClaimed;

    public abstract void UpdateHistory(BattleEndResult battleResult, ISpecialEventHost host);

    public abstract bool MeetRewardedCondition();

    public abstract bool HasRewards();
}
