namespace Client.Config.Modes;

[Serializable]
public sealed class KingModeRewardsConfig
{
    public string version = "";
    public SubModeRewardsConfigs soloModeConfigs = new();
    public SubModeRewardsConfigs dualModeConfigs = new();

    /// <summary>Added when the player holds the super star at the end.</summary>
    public BattleEndRewards kingBonusRewards = new();
}
