namespace Services.Ads;

/// <summary>
/// The network's key and unit ids: settings of the build, empty by default, read from the environment and never
/// written to a log (<see cref="ToString"/> names which are set, not their values).
/// </summary>
public sealed record AdNetworkSettings(string SdkKey, string RewardedUnitId, string InterstitialUnitId)
{
    public const string SdkKeyVariable = "KESTRIVANE_AD_SDK_KEY", RewardedVariable = "KESTRIVANE_AD_REWARDED_UNIT", InterstitialVariable = "KESTRIVANE_AD_INTERSTITIAL_UNIT";

    public static AdNetworkSettings Empty { get; } = new("", "", "");

    public static AdNetworkSettings FromEnvironment() => new(
        Environment.GetEnvironmentVariable(SdkKeyVariable) ?? "",
        Environment.GetEnvironmentVariable(RewardedVariable) ?? "",
        Environment.GetEnvironmentVariable(InterstitialVariable) ?? "");

    /// <summary>A unit id: the setting, or a name of its own when the setting is empty, so the two units never share one.</summary>
    public string RewardedUnit => RewardedUnitId.Length > 0 ? RewardedUnitId : "rewarded";

    public string InterstitialUnit => InterstitialUnitId.Length > 0 ? InterstitialUnitId : "interstitial";

    public override string ToString() =>
        $"ad network settings (key {(SdkKey.Length > 0 ? "set" : "empty")}, rewarded unit {(RewardedUnitId.Length > 0 ? "set" : "empty")}, interstitial unit {(InterstitialUnitId.Length > 0 ? "set" : "empty")})";
}
