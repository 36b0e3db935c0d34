/*
 * Pairs the survival and king rewards, whose versions GameModeDataManager compares.
 */
namespace Client.Config.Modes;

[Serializable]
public sealed class GameModeRewardConfigs
{
    public SurvialModeRewardsConfig? survivalConfig;
    public KingModeRewardsConfig? kingModeConfig;
}
