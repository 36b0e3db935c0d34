using Client.Bundles.Loaders;
using Client.Bundles;
using Client.Config.Hub;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.Core;
using Client.Foundation.UI;
using Client.PlayerData.Accounts;
using Engine;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Startup;

/// <summary>
/// The game's start: the scenes in their build order ("Logo" 0, "PreLoading" 1, "Temp" 2, then the others) and the
/// templates the start-game bundles carry, wired to one set of shared hooks.
/// </summary>
public sealed class StartupScenes
{
    public const string ManagerTemplate = "AssetBundleManager";

    private Client.Foundation.Audio.AudioConfig? _sounds;

    public BundleContext Bundles { get; } = new();

    public AccountStartupContext Accounts { get; } = new();

    public StartupContext Loading { get; } = new();

    public MenuStartRewards Rewards { get; } = new();

    /// <summary>The run's cloud; the default has no cloud service and no account service.</summary>
    public StartupCloud Cloud { get; init; } = new();

    /// <summary>The folder the bundles were built into; none means the streaming-assets folder's "bundles".</summary>
    public string? BundleFolder { get; init; }

    /// <summary>Builds the battle scene ("Game") and says whether a battle was there to build; the battle flow sets it.</summary>
    public Func<Scene, bool> GameScene { get; set; } = Unwired.Func<Scene, bool>("StartupScenes.GameScene", false);

    /// <summary>Builds the battle-end scene ("Battleend") the battle's end preloads; the battle end sets it.</summary>
    public Action<Scene> BattleEndScene { get; set; } = Unwired.Action<Scene>("StartupScenes.BattleEndScene", _ => ScenePlaceholder.Build(Constant.SCENE_NAME_BATTLEEND, battle: true));

    /// <summary>Builds the search scene ("FindMatch"); the match-making sets it.</summary>
    public Action<Scene> FindMatchScene { get; set; } = Unwired.Action<Scene>("StartupScenes.FindMatchScene", _ => ScenePlaceholder.Build(Constant.SCENE_NAME_FINMATCH, battle: true));

    /// <summary>Adds the lobby's entry to the menu scene's root; the match-making sets it.</summary>
    public Action<GameObject> MenuLobby { get; set; } = Unwired.Action<GameObject>("StartupScenes.MenuLobby");

    /// <summary>Builds the menu scene's first screen, the home screen, on its root; the home screen's install sets it.</summary>
    public Action<GameObject> MenuHome { get; set; } = Unwired.Action<GameObject>("StartupScenes.MenuHome");

    /// <summary>Builds the replay scene of the replay being watched; false when none is, and the placeholder shows.</summary>
    public Func<Scene, bool> ReplayScene { get; set; } = Unwired.Func<Scene, bool>("StartupScenes.ReplayScene", false);

    /// <summary>Builds the battle tutorial into the "Tutorial" scene; false when none is built, and the opening counts as done at once.</summary>
    public Func<Scene, bool> TutorialScene { get; set; } = _ => false;

    /// <summary>The configuration hub and the player state's context the save managers load with.</summary>
    public StartupPlayerData PlayerData { get; init; } = new();

    /// <summary>Places the run-long managers of the later subsystems (the match-making's front) beside the others.</summary>
    public Action<GameObject> InstallLaterManagers { get; set; } = Unwired.Action<GameObject>("StartupScenes.InstallLaterManagers");

    public static readonly string[] SceneOrder =
    [
        Constant.SCENE_NAME_LOGO, Constant.SCENE_NAME_PRELOADING, Constant.SCENE_NAME_TEMP, Constant.SCENE_NAME_LOADING,
        Constant.SCENE_NAME_MENU, Constant.SCENE_NAME_LOGGING, Constant.SCENE_NAME_FINMATCH, Constant.SCENE_NAME_GAME,
        Constant.SCENE_NAME_TUTORIAL, Constant.SCENE_NAME_REPLAY, Constant.SCENE_NAME_BATTLEEND,
    ];

    /// <summary>Registers the scenes first, so their build indices are the ones the start relies on, and the templates.</summary>
    public void Register(SceneSystem scenes)
    {
        scenes.Register(Constant.SCENE_NAME_LOGO, _ => new GameObject("ShowSplash").AddComponent<ShowSplash>());
        scenes.Register(Constant.SCENE_NAME_PRELOADING, _ => BuildPreLoading());
        foreach (var name in SceneOrder[2..])
            scenes.Register(name, BuilderOf(name));
        Accounts.IsDatabaseLoaded = () => Cloud.IsDatabaseLoaded;
        Accounts.ApplyAccount = account =>
        {
            account.ParseData();
            StartupPlayerData.ShowSkinsThePlayer();
        };
        Accounts.CloudAccountChanged = Cloud.AccountChanged;
        WireBundles();
        WireRewards();
        RegisterTemplates();
    }

    private void WireBundles()
    {
        Bundles.Folder = BundleFolder ?? "";
        // the settings' graphics choice sits on the engine's quality level
        Bundles.GraphicsLevel = QualitySettings.GetQualityLevel;
        Bundles.BattleCount = StartupPlayerData.PlayedBattles;
        Bundles.TutorialStep = () => DataOfflineManager.IsAlive ? DataOfflineManager.Instance.TutorialCurrentStep() : 0;
        Bundles.IsPlayingTutorialOpening = () => AccountManager.IsAlive && AccountManager.Instance.CheckPlayingTutorialOpening();
        Bundles.ShowFatalError = missing =>
        {
            Debug.LogError($"the game package misses the bundles {missing}; reinstall the game");
            Application.Quit();
        };
    }

    // Until the menu tutorial puts its pinata in (MenuTutorialInstall.Wire), the tutorial reward counts as received at once.
    private void WireRewards()
    {
        Rewards.BattleCount = StartupPlayerData.PlayedBattles;
        Rewards.SkillCount = () => Client.PlayerData.State.ApplicationUser.IsAlive ? Client.PlayerData.State.ApplicationUser.Instance.GetCountSkill() : 0;
        Rewards.ShowPinataThenPigBox = (kept, received) =>
        {
            kept();
            received();
        };
    }

    private Action<Scene> BuilderOf(string name) => name switch
    {
        Constant.SCENE_NAME_MENU => _ => BuildMenu(),
        Constant.SCENE_NAME_TUTORIAL => scene =>
        {
            // The first run comes here straight from the loading screen, whose texts went with it; the lesson's
            // controls and hints read theirs while the scene is built.
            _ = Client.Foundation.Localisation.LocalizationMgr.Instance;
            if (TutorialScene(scene))
                return;
            new GameObject("Tutorial").AddComponent<TutorialSceneEnd>().Rewards = Rewards;
            ScenePlaceholder.Build(name, battle: true);
        },
        Constant.SCENE_NAME_LOGGING => _ => LoginSceneBuilder.Build(),
        Constant.SCENE_NAME_FINMATCH => scene => FindMatchScene(scene),
        Constant.SCENE_NAME_BATTLEEND => scene => BattleEndScene(scene),
        Constant.SCENE_NAME_TEMP or Constant.SCENE_NAME_LOADING => _ => ScenePlaceholder.Build(name, battle: false),
        // Opened without a battle (by --scene), the battle scene says where battles come from.
        Constant.SCENE_NAME_GAME => scene =>
        {
            if (!GameScene(scene))
                ScenePlaceholder.Build(name, battle: true);
        },
        Constant.SCENE_NAME_REPLAY => scene =>
        {
            if (!ReplayScene(scene))
                ScenePlaceholder.Build(name, battle: true);
        },
        _ => _ => ScenePlaceholder.Build(name, battle: true),
    };

    /// <summary>The managers kept for the whole run, then the bundle manager, which starts the start-game bundles.</summary>
    private void BuildPreLoading()
    {
        var managers = new GameObject("Managers");
        Object.DontDestroyOnLoad(managers);
        // first, so the data folder is checked before any save is written
        managers.AddComponent<SaveNotice>();
        managers.AddComponent<CacheBundleManager>();
        managers.AddComponent<Client.PlayerData.State.ApplicationUser>();
        PlayerData.InstallHub(managers);
        StartupHub.Install(managers, GameDataConfig.Instance);
        managers.AddComponent<UserDataFakeManager>();
        managers.AddComponent<DataOfflineManager>();
        StartupPlayerData.InstallSaves(managers);
        Cloud.Install(managers);
        InstallLaterManagers(managers);
        Object.Instantiate(ManagerTemplate);
    }

    private void BuildMenu()
    {
        EngineHost.Current.Rendering.BackgroundColor = new Color(0.1f, 0.14f, 0.22f);
        var root = new GameObject("MenuGame");
        // The service comes first, so its set-up has run when the menu's screens start their music.
        var audio = new GameObject("AudioManager").AddComponent<Client.Foundation.Audio.AudioManager>();
        audio.audioConfig = _sounds ??= Client.Foundation.Audio.AudioConfig.FromResources(Client.Foundation.Audio.SoundBank.Open(EngineHost.Current.ContentPath));
        root.AddComponent<MenuSceneLoaded>().Rewards = Rewards;
        MenuHome(root);
        MenuLobby(root);
        StartupHub.InstallMenu(root);
        root.AddComponent<Client.Foundation.UI.Screens.BackKeyQuitQuestion>();
        // Started on its own (--scene MenuGame) the menu brings its own texts and message dialog.
        if (!DialogSystem.IsAlive)
            root.AddComponent<DialogManagerStart>();
    }

    private void RegisterTemplates()
    {
        Templates.Register(ManagerTemplate, root => StartGameBundles.BuildManager(root, Bundles));
        Templates.Register(LoadingTemplate.Name, root => LoadingTemplate.Build(root, Loading, Accounts));
        if (!Templates.Contains(DialogView.TemplateName))
            DialogView.RegisterTemplate();
        Templates.Register("DialogManager", root => root.AddComponent<DialogManagerStart>());
        Templates.Register("AccountManager", root =>
        {
            root.AddComponent<UserAccountSaveManager>();
            root.AddComponent<AccountManager>().Context = Accounts;
        });
        Templates.Register("BackendManager", root => root.AddComponent<BackendManager>());
        Templates.Register("AccountManager_Step2", _ => { });
        Templates.Register("BackendManager_Step2", _ => { });
        Templates.Register("DoQuestNotifyItem", _ => { });
        InGameTemplates.Register();
    }
}
