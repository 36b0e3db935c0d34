namespace Client.Foundation.Core;

/// <summary>
/// What the foundation asks of the account, shop and network layers. Each starts as the smallest sound answer, or,
/// where only a later layer can answer, as a failure that names it (<see cref="Unwired"/>); the composition root
/// builds one with its layers' answers, and a test with its fakes.
/// </summary>
public sealed record ClientServices
{
    /// <summary>Ends the session; true asks to reconnect afterwards.</summary>
    public Action<bool> ForceDisconnect { get; init; } = Unwired.Action<bool>("ClientServices.ForceDisconnect");

    /// <summary>Starts unloading every in-battle bundle (the ban notice leaves the battle's world behind).</summary>
    public Action UnloadAllAssetBundle { get; init; } = Unwired.Action("ClientServices.UnloadAllAssetBundle");

    /// <summary>Raises the loading screen over whatever shows.</summary>
    public Action ShowLoading { get; init; } = Unwired.Action("ClientServices.ShowLoading");

    /// <summary>True while a forced disconnect runs.</summary>
    public Func<bool> IsForcingDisconnect { get; init; } = Unwired.Func<bool>("ClientServices.IsForcingDisconnect", false);

    /// <summary>Seconds left of the saved battle the player walked out of (may be negative).</summary>
    public Func<int> GetTimeRemainBattle { get; init; } = Unwired.Func<int>("ClientServices.GetTimeRemainBattle", 0);

    /// <summary>True while the account plays on the tutorial's fake data.</summary>
    public Func<bool> IsPlayWithFakeData { get; init; } = Unwired.Func<bool>("ClientServices.IsPlayWithFakeData", false);

    /// <summary>True while a tutorial runs; popups then ignore the back key.</summary>
    public Func<bool> IsTutorial { get; init; } = Unwired.Func<bool>("ClientServices.IsTutorial", false);

    /// <summary>Moves the home screen to the shop section of a pack kind ("BUY_GEM_PACK", "BUY_OTHER_ITEMS_PACK").</summary>
    public Action<string> MoveToShop { get; set; } = Unwired.Action<string>("ClientServices.MoveToShop");

    /// <summary>Shows a short notice over the menu.</summary>
    public Action<string> PushNoti { get; set; } = Unwired.Action<string>("ClientServices.PushNoti");

    /// <summary>The player's profile level.</summary>
    public Func<int> PlayerLevel { get; init; } = Unwired.Func<int>("ClientServices.PlayerLevel", 1);

    /// <summary>The saved sound-effect and music switches of the settings.</summary>
    public Func<bool> IsSoundOn { get; init; } = Unwired.Func<bool>("ClientServices.IsSoundOn", true);

    public Func<bool> IsMusicOn { get; init; } = Unwired.Func<bool>("ClientServices.IsMusicOn", true);

    /// <summary>Plays a battle interface sound on the battle's sound desk; the composition fills it, a fixture may leave it null.</summary>
    public Action<Audio.InGameAudioType> PlayInGameSound { get; set; } = Unwired.Action<Audio.InGameAudioType>("ClientServices.PlayInGameSound");

    /// <summary>The remote switch for the video box's new-item rates; on until the remote values say otherwise.</summary>
    public Func<bool> IsNewRateInAdBox { get; init; } = Unwired.Func<bool>("ClientServices.IsNewRateInAdBox", true);

    /// <summary>Start-up work handed to the cloud start-up service; without one it runs at once.</summary>
    public Action<Action> RegisterAction { get; init; } = Unwired.Action<Action>("ClientServices.RegisterAction", action => action());

    /// <summary>Shows or hides the top bar's currency strip; the screen manager shows it on the home screen only.</summary>
    public Action<bool> SetActiveTopBarCurrency { get; set; } = Unwired.Action<bool>("ClientServices.SetActiveTopBarCurrency");

    /// <summary>The graphics quality level the settings chose (0 low … 2 high).</summary>
    public Func<int> GraphicsQualityLevel { get; init; } = Unwired.Func<int>("ClientServices.GraphicsQualityLevel", 2);

    /// <summary>The shop picture table the presentation helpers draw from; none while the menu hub has none.</summary>
    public Func<UI.Presentation.IShopLooks?> ShopLooks { get; init; } = Unwired.Func<UI.Presentation.IShopLooks?>("ClientServices.ShopLooks", null);

    /// <summary>The menu sprite table the presentation helpers draw from; none while the hub has none.</summary>
    public Func<UI.Presentation.ISpriteLooks?> SpriteLooks { get; init; } = Unwired.Func<UI.Presentation.ISpriteLooks?>("ClientServices.SpriteLooks", null);

    /// <summary>The template the popup table names for a popup class; none means the template named after the class.</summary>
    public Func<Type, string?> PopupTemplateOf { get; init; } = Unwired.Func<Type, string?>("ClientServices.PopupTemplateOf", null);

    /// <summary>Where the game's analytics events go: the local recording service of this edition.</summary>
    public global::Services.Analytics.IAnalyticsService Analytics { get; init; } = Unwired.Service<global::Services.Analytics.IAnalyticsService>("ClientServices.Analytics", new global::Services.Analytics.RecordingAnalytics());

    /// <summary>The game's analytics reports; the analytics manager sets itself here when it starts.</summary>
    public IAnalyticsReports Reports { get; set; } = Unwired.Service<IAnalyticsReports>("ClientServices.Reports", new NoAnalyticsReports());

    /// <summary>The player's coins and gems.</summary>
    public IPlayerWallet Wallet { get; init; } = Unwired.Service<IPlayerWallet>("ClientServices.Wallet", new LocalWallet());

    /// <summary>A skill picture of the menu's skill atlas by name; none while no picture bundle is loaded.</summary>
    public Func<string, Engine.Sprite?> SkillImage { get; init; } = Unwired.Func<string, Engine.Sprite?>("ClientServices.SkillImage", null);

    private readonly Localisation.LocalizationBundle? _texts;

    /// <summary>The run's text tables; until the root hands some over, the texts shipped next to the binaries.</summary>
    public Localisation.LocalizationBundle Texts
    {
        get => _texts ?? ShippedTexts.Value;
        init => _texts = value;
    }

    private readonly Func<Localisation.ILocalizedTables>? _localizedTables;

    /// <summary>The language tables the localisation manager loads; until the root says where, the run's text tables.</summary>
    public Func<Localisation.ILocalizedTables> LocalizedTables
    {
        get => _localizedTables ?? (() => Texts);
        init => _localizedTables = value;
    }

    private static readonly Lazy<Localisation.LocalizationBundle> ShippedTexts = new(Localisation.LocalizationBundle.FromContent);
}
