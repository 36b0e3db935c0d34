namespace Client.Config.Modes;

/// <summary>Rewards by final rank: entry r − 1 holds rank r's.</summary>
[Serializable]
public sealed class SubModeRewardsConfigs
{
    public GameModeFinalRankConfig[] rankConfigs = [];

    /// <summary>The reward of a final rank, none outside 1 … length.</summary>
    public BattleEndRewards? RewardOfRank(int rank) => rank >= 1 && rank <= rankConfigs.Length ? rankConfigs[rank - 1].battleEndRewards : null;
}
