using Client.Foundation.Util;

namespace Client.Config.Content;

/// <summary>One special event: its kind, how its rewards are earned, its ticket price, modes and rewards.</summary>
public sealed class SpecialEventConfig
{
    public SpecialEventType eventType = SpecialEventType.none;
    public EventRewardClaimingRule rewardsClaimingRule;
    public string eventName = "";
    public int requiredTickets;
    public SpecialEventModeConfig[] modes = [];
    public SpecialEventRewardModel[] eventRewards = [];
}
