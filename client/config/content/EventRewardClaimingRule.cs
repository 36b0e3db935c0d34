namespace Client.Config.Content;

/// <summary>How an event's rewards are earned.</summary>
public enum EventRewardClaimingRule
{
    leaderboard_ranking = 0,
    battle_progress = 1,
}
