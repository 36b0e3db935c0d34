namespace Client.Foundation.Core;

/// <summary>
/// Services of the smallest sound answers (nothing sold, no tutorial, sound on, level 1), for a run without the game's
/// start: the development samples and parts tested alone. The game's own start never uses them; its composition wires
/// every answer, and what it misses fails by name.
/// </summary>
public static class SmallestServices
{
    public static ClientServices Make() => new()
    {
        ForceDisconnect = _ => { },
        UnloadAllAssetBundle = () => { },
        ShowLoading = () => { },
        IsForcingDisconnect = () => false,
        GetTimeRemainBattle = () => 0,
        IsPlayWithFakeData = () => false,
        IsTutorial = () => false,
        MoveToShop = _ => { },
        PushNoti = _ => { },
        PlayerLevel = () => 1,
        IsSoundOn = () => true,
        IsMusicOn = () => true,
        PlayInGameSound = _ => { },
        IsNewRateInAdBox = () => true,
        RegisterAction = action => action(),
        SetActiveTopBarCurrency = _ => { },
        GraphicsQualityLevel = Engine.QualitySettings.GetQualityLevel,
        ShopLooks = () => null,
        SpriteLooks = () => null,
        PopupTemplateOf = _ => null,
        Analytics = new global::Services.Analytics.RecordingAnalytics(),
        Reports = new NoAnalyticsReports(),
        Wallet = new LocalWallet(),
        SkillImage = _ => null,
    };
}
