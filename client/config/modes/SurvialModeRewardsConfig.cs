/*
 * Keeps the solo and dual rewards by final rank beside a version text.
 */
namespace Client.Config.Modes;

[Serializable]
public sealed class SurvialModeRewardsConfig
{
    public string version = "";
    public SubModeRewardsConfigs soloModeConfigs = new();
    public SubModeRewardsConfigs dualModeConfigs = new();
}
