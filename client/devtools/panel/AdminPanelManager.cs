using Client.Foundation.Core;
using Engine;
using Engine.UI;

namespace Client.DevTools.Panel;

/// <summary>
/// The admin panel's root: opens and closes on F1 or the back-quote, switches between its sub-panels by tab groups and
/// collects the engine log. It exists only in a run that allows the developer tools; anywhere else it removes itself at
/// start, and its log hook goes with it.
/// </summary>
#pragma warning disable IDE1006 // spec names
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

    /// <summary>Hides the panel, then writes a screenshot of the game and the collected log beside the saves.</summary>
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
            // The desktop has no share sheet: the two files stay in the data folder for the developer to pass on.
            var shot = EngineHost.Current.Backends.Render.SaveScreenshot(image);
            File.AppendAllText(log, logEntry + Environment.NewLine);
            Debug.Log(shot ? $"admin panel: screenshot {image} and log {log} written" : $"admin panel: no window to capture; log {log} written");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"admin panel: could not write the log {log}: {e.Message}");
        }
    }

    public void TestUnlockAllHero() => AdmPlayerHeroAndSkillEditView?.GetComponent<Editors.AdminPlayerHeroAndSkillEditView>()?.OnUnlockAllHerosAndSkillsClick();
}
