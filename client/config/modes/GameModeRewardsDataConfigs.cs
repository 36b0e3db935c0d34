namespace Client.Config.Modes;

/// <summary>The authored end-of-battle rewards per mode.</summary>
public sealed class GameModeRewardsDataConfigs
{
    public GameModeRewardConfigs rewardConfigs = new();
}
