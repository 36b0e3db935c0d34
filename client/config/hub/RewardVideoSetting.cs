namespace Client.Config.Hub;

/// <summary>The rewarded-video and interstitial settings; the ads code reads its thresholds.</summary>
public sealed class RewardVideoSetting
{
}
