/*
 * Answers typed questions about the configuration by key. Simple values go through Guarded, which
 * returns the fallback until the service has its defaults and afterwards reads the service each
 * time. The two A/B models are parsed once and cached, until FetchComplete refreshes them through
 * GetUpgradeAdBoxABTesting and GetBoxRateABTesting.
 */
using Engine;
using Services.Cloud;

namespace Client.Config.Hub;

/// <summary>The typed getters: fixed fallbacks until the defaults are handed over, the service's values after.</summary>
public sealed partial class RemoteConfigManager
{
    /// <summary>
    /// With catchFailure, a value that cannot be read as a boolean gives the fallback; getters
    /// without it let the FormatException reach the caller.
    /// </summary>
    public bool IsFourSkillInNewPlayerBox => Guarded(FOUR_SKILL_NEW_PLAYER_BOX, true, v => v.BooleanValue, catchFailure: true);
    public bool IsSpecialOffer => Guarded(IS_SPECIAL_OFFER, false, v => v.BooleanValue, catchFailure: true);
    public bool IsUseAbTesingRewardID => Guarded(IS_USING_ABTESING_KEY, false, v => v.BooleanValue, catchFailure: true);
    public bool IsCheckAdsId => Guarded(IS_CHECK_ADS_ID, false, v => v.BooleanValue);
    public bool IsNewRateInAdBox => Guarded(IS_NEW_RATE_AD_BOX, true, v => v.BooleanValue);
    public int BannerFrequency => Guarded(BANNER_FREQUENCY, defautBannelFrequece, Int);
    public int MinGapToShowAd => Guarded(MIN_GAP_TO_SHOW_AD, defautMinGapToShowAd, Int);
    public int BattleCheckNetwork => Guarded(BATTLE_CHECK_NETWORK, defautBattleCheckNetwork, Int);
    public int BattleShowForceAds => Guarded(BATTLE_SHOW_FORCEADS, defautBattleShowForceAds, Int);
    public int DefaultMediationType => Guarded(DEFAULT_MEDIATION_SOURCE, 0, Int);
    public int BattleNonVideoAd => Guarded(BTLE_NON_VIDEO_AD_KEY, -1, Int);

    /// <summary>
    /// The first read fixes the answer: even a model built before the defaults were handed over
    /// stays cached until GetUpgradeAdBoxABTesting replaces it.
    /// </summary>
    public UpgradeAdBoxModel UpgradeABTestingModel =>
        upgradeAbTestingModel ??= (isHaveInitRemoteSuccess ? RemoteJson.Parse<UpgradeAdBoxModel>(Value(UPGRADE_AD_BOX_TEST).StringValue) : null)
            ?? new UpgradeAdBoxModel();

    public BoxAbTestingConfig BoxAbTesting =>
        boxAbTesting ??= (isHaveInitRemoteSuccess ? RemoteJson.Parse<BoxAbTestingConfig>(Value(BOX_RATE_AB_KEY).StringValue) : null)
            ?? new BoxAbTestingConfig();

    public void GetUpgradeAdBoxABTesting()
    {
        var model = RemoteJson.Parse<UpgradeAdBoxModel>(Value(UPGRADE_AD_BOX_TEST).StringValue);
        // Text that parses to nothing resets the cache to a fresh model, and the ads receiver is
        // then not told.
        upgradeAbTestingModel = model ?? new UpgradeAdBoxModel();
        if (model is not null)
            AdsReceiver?.SetABTestAdHomeType(model.pickerHomeGiftType);
    }

    public void GetBoxRateABTesting()
    {
        var config = RemoteJson.Parse<BoxAbTestingConfig>(Value(BOX_RATE_AB_KEY).StringValue);
        // Unlike the upgrade model, an unparsed box configuration leaves the cached one in place.
        if (config is null)
            return;
        boxAbTesting = config;
        AdsReceiver?.SetBoxRateConfig(config.boxRateConfig);
    }

    /// <summary>
    /// Skips Guarded, so before a service is set the null reference is caught here, logged and
    /// answered with false.
    /// </summary>
    public bool HasPredict(string key)
    {
        try
        {
            return Value(key).BooleanValue;
        }
        catch (Exception e)
        {
            Debug.LogError("Get predict failed at " + key + "--- " + e.Message);
            return false;
        }
    }

    public BattlesGameDataConfig GetGameDataRemoteConfig()
    {
        // The pattern also fails on null, so both missing data and an empty battle list lead to a
        // rebuild from the defaults.
        if (battlesGameDataRemoteConfig is { battles.Length: > 0 })
            return battlesGameDataRemoteConfig;
        battlesGameDataRemoteConfig = new BattlesGameDataConfig();
        battlesGameDataRemoteConfig.InitDefault();
        return battlesGameDataRemoteConfig;
    }

    /// <summary>
    /// Keeps the low 32 bits without throwing: 4294967297 becomes 1.
    /// </summary>
    private static int Int(RemoteConfigValue v) => unchecked((int)v.LongValue);

    private T Guarded<T>(string key, T fallback, Func<RemoteConfigValue, T> read, bool catchFailure = false)
    {
        if (!isHaveInitRemoteSuccess)
            return fallback;
        if (!catchFailure)
            return read(Value(key));
        try
        {
            return read(Value(key));
        }
        catch (FormatException)
        {
            // Only a FormatException gives the fallback; other exceptions still reach the caller.
            return fallback;
        }
    }
}
