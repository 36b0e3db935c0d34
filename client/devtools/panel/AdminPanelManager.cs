using Client.Foundation.Core;
using Engine;
using Engine.UI;

namespace Client.DevTools.Panel;

/// <summary>
/// The admin panel's root: opens and closes on F1 or the back-quote, switches between its sub-panels by tab groups and
/// collects the engine log. It exists only in a run that allows the developer tools; anywhere else it removes itself at
/// start, and its log hook goes with it.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class AdminPanelManager : MonoSingleton<AdminPanelManager>
{
    public bool isOpen;
    public GameObject? activePanel;
    public GameObject? panelParent;
    public GameObject? topPropManagerBtns;
    public GameObject? topActionsManagerBtns;
    public GameObject? topSystemManagerBtns;
    public Button? btnAdReadySimulation;
    public bool IsAdReady;
    public bool isFistStart = true;

    /// <summary>The sub-panels by their tab; the builder fills them.</summary>
    public GameObject? AdminPlayerPropViewPanel;
    public GameObject? AdminPlayerPropEditPanel;
    public GameObject? AdmPlayerHeroAndSkillView;
    public GameObject? AdmPlayerHeroAndSkillEditView;
    public GameObject? adminToolStatsView;
    public GameObject? AdminMatchAction;
    public GameObject? AdminLeaderboardAction;
    public GameObject? AdminGuildMainView;
    public GameObject? AdminOverviewSystem;
    public GameObject? AdminSimBotBattle;
    public GameObject? AdmSimOpenBoxes;

    private bool _logHooked;

    public AdminLog Log { get; } = new();

    /// <summary>Whether the run allows the panel; without it the panel removes itself when it starts.</summary>
    public DevSettings Settings { get; set; } = DevSettings.Off;

    public string logEntry => Log.Text;

    /// <summary>The simulated battle of the battle-result panel, which the match set-up hooks read.</summary>
    public Simulators.AdmBtleSimulateModel? BattleModel => AdminMatchAction?.GetComponent<Simulators.AdminSimulateBtleActionManager>()?.btleModel;

    /// <summary>Builds the panel, kept across scenes, for a run whose settings allow it.</summary>
    public static AdminPanelManager Create(DevSettings settings)
    {
        var canvas = UiFactory.Canvas("AdminPanel", sortingOrder: 900);
        DontDestroyOnLoad(canvas.gameObject);
        var panel = canvas.gameObject.AddComponent<AdminPanelManager>();
        panel.Settings = settings;
        canvas.gameObject.AddComponent<DebugKeys.OnGuiScripts>();
        canvas.gameObject.AddComponent<Scripts.TestOpenBox>();
        AdminPanelView.Build(panel, canvas.transform);
        if (panel.AdminMatchAction?.GetComponent<Simulators.AdminSimulateBtleActionManager>() is { } battle)
        {
            battle.networkStats = Scripts.SimNetworkStats.Build(canvas.transform);
            battle.btnFindBattle?.onClick.AddListener(() =>
            {
                panel.HidePanel();
                panel.StartCoroutine(panel.SimulateFindBattle());
            });
        }
        return panel;
    }

    protected override void Awake()
    {
        base.Awake();
        DisableLog();
        EnableLog();
    }

    protected override void Start()
    {
        if (!Settings.AdminPanel)
            Destroy(gameObject);
    }

    protected override void OnDestroy()
    {
        DisableLog();
        base.OnDestroy();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.F1) || Input.GetKeyDown(KeyCode.BackQuote))
            OnClickHandle();
    }

    public void EnableLog()
    {
        if (_logHooked)
            return;
        Application.logMessageReceived += Log.HandleLog;
        _logHooked = true;
    }

    public void DisableLog()
    {
        Application.logMessageReceived -= Log.HandleLog;
        _logHooked = false;
    }

    public void ActivePanel(GameObject? parent, ManagerType managerType)
    {
        var current = activePanel ?? AdminPlayerPropViewPanel;
        current?.SetActive(false);
        parent?.SetActive(true);
        activePanel = parent;
        topPropManagerBtns?.SetActive(managerType == ManagerType.MANAGER_PROP);
        topActionsManagerBtns?.SetActive(managerType == ManagerType.MANAGER_ACTIONS);
        topSystemManagerBtns?.SetActive(managerType == ManagerType.MANAGER_SYSTEM);
    }

    public void OnClickPlayerManager() => ActivePanel(AdminPlayerPropViewPanel, ManagerType.MANAGER_PROP);

    public void OnClickPlayerPropertiesManager() => ActivePanel(AdminPlayerPropViewPanel, ManagerType.MANAGER_PROP);

    public void OnClickPlayer_HeroSkillsManager() => ActivePanel(AdmPlayerHeroAndSkillView, ManagerType.MANAGER_PROP);

    public void OnClickPlayer_StatsManager() => ActivePanel(adminToolStatsView, ManagerType.MANAGER_PROP);

    public void OnClickActionsManager() => ActivePanel(AdminMatchAction, ManagerType.MANAGER_ACTIONS);

    public void OnClick_LeaderboardAdmin() => ActivePanel(AdminLeaderboardAction, ManagerType.MANAGER_ACTIONS);

    public void OnClick_GuidAdmin() => ActivePanel(AdminGuildMainView, ManagerType.MANAGER_ACTIONS);

    public void OnClickSystemManager() => ActivePanel(AdminOverviewSystem, ManagerType.MANAGER_SYSTEM);

    public void OnClickBotManager() => ActivePanel(AdminSimBotBattle, ManagerType.MANAGER_BOT_SIM);

    public void OnClickSimBoxManager() => ActivePanel(AdmSimOpenBoxes, ManagerType.MANAGER_BOX_SIM);

    public void OnClickHandle()
    {
        if (isOpen)
        {
            panelParent?.SetActive(false);
            activePanel?.SetActive(false);
        }
        else
        {
            panelParent?.SetActive(true);
            ActivePanel(AdminPlayerPropViewPanel, ManagerType.MANAGER_PROP);
        }
        isOpen = !isOpen;
    }

    public void HidePanel()
    {
        panelParent?.SetActive(false);
        activePanel?.SetActive(false);
        isOpen = false;
    }

    public void OnClickChangeAdState()
    {
        IsAdReady = !IsAdReady;
        if (btnAdReadySimulation is null)
            return;
        var colors = btnAdReadySimulation.colors;
        colors.normalColor = IsAdReady ? new Color(1f, 1f, 1f, 1f) : new Color(0.5f, 0.5f, 0.5f, 1f);
        btnAdReadySimulation.colors = colors;
    }

    /// <summary>Hides the panel, then captures the game and the collected log and hands both to the share sheet.</summary>
    public void CaptureScreenAndShareLog()
    {
        HidePanel();
        StartCoroutine(ScreenShotAndShare());
    }

    private System.Collections.IEnumerator ScreenShotAndShare()
    {
        yield return new WaitUntil(() => (activePanel is null || !activePanel.activeSelf) && (panelParent is null || !panelParent.activeSelf));
        yield return new WaitForEndOfFrame();
        var stamp = Client.Foundation.Util.Helper.Clock.GetLocalNow().DateTime.ToString("dd_MM_yyyy_HH_mm_ss", System.Globalization.CultureInfo.InvariantCulture);
        var image = Path.Combine(Application.persistentDataPath, "ScreenShot" + stamp + ".png");
        var log = Path.Combine(Application.persistentDataPath, "ScreenShot-" + stamp + ".txt");
        try
        {
            if (!EngineHost.Current.Backends.Render.SaveScreenshot(image))
                Debug.Log("admin panel: no window to capture; only the log is shared");
            File.AppendAllText(log, logEntry + Environment.NewLine);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"admin panel: could not write the log {log}: {e.Message}");
            yield break;
        }
        yield return ShareScreenshot(log, image);
    }

    /// <summary>Shares the log, then the image, and removes both from the data folder half a minute later.</summary>
    private static System.Collections.IEnumerator ShareScreenshot(string pathLog, string pathImage)
    {
        yield return new WaitForSeconds(ShareGapSeconds);
        ShareSheet.Share(pathLog, ShareSubject, ShareText);
        yield return new WaitForSeconds(ShareGapSeconds);
        if (File.Exists(pathImage))
            ShareSheet.Share(pathImage, ShareSubject, ShareText);
        yield return new WaitForSeconds(ShareKeepSeconds);
        foreach (var path in new[] { pathLog, pathImage })
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning($"admin panel: could not remove {path}: {e.Message}");
            }
        }
    }

    public const float ShareGapSeconds = 0.5f;
    public const float ShareKeepSeconds = 30f;
    public const string ShareSubject = "Subject goes here";
    public const string ShareText = "Hello world!";

    /// <summary>From the home tab: the lobby's battle button pressed with a random active hero and the ghost-fade and black-hole pair.</summary>
    public System.Collections.IEnumerator SimulateFindBattle()
    {
        yield return new WaitUntil(() => Client.Menu.Home.TabHome.Instance is not null);
        yield return new WaitForSeconds(0.5f);
        var lobby = FindObjectOfType<Client.MatchMaking.Lobby.PartyHudsManager>();
        if (lobby is null)
            yield break;
        var hero = Client.Config.Hub.GameDataConfig.IsAlive ? Client.Config.Hub.GameDataConfig.Instance.heroDataConfig?.GetRandomeActiveHero() : null;
        if (hero is null || !Client.PlayerData.State.ApplicationUser.IsAlive)
            yield break;
        // The lobby repairs a pair the player does not own, as it does for any choice.
        Client.PlayerData.State.ApplicationUser.Instance.MainPlayer.ChangeInfoGame(hero.heroType, (int)Simulation.Core.SkillType.GHOST_FADE, (int)Simulation.Core.SkillType.BLACK_HOLE, 0, false);
        if (!lobby.IsOpen)
            lobby.Open(null);
        lobby.RealOnClick();
    }

    /// <summary>The loading screen's start sequence, which brings the menu back.</summary>
    public static void ReloadMenuScreenClick()
    {
        if (Client.Startup.LoadingScene.IsAlive)
            Client.Startup.LoadingScene.Instance.LoadingStart();
    }

    /// <summary>Starts the developer test scene's loader; the panel closes first.</summary>
    public void LoadTestScene()
    {
        HidePanel();
        Scripts.Tool_Test_Preloading.Start();
    }

    public void TestUnlockAllHero() => AdmPlayerHeroAndSkillEditView?.GetComponent<Editors.AdminPlayerHeroAndSkillEditView>()?.OnUnlockAllHerosAndSkillsClick();
}
