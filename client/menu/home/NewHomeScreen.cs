using System.Collections;
using Client.Bundles;
using Client.Config.Hub;
using Client.Foundation.Audio;
using Client.Foundation.UI.Screens;
using Client.Foundation.UI.Toggles;
using Client.Foundation.Util;
using Client.PlayerData.Accounts;
using Client.PlayerData.Shop;
using Client.PlayerData.State;
using Client.PlayerData.Status;
using Client.Startup;
using Engine;
using Engine.UI;

namespace Client.Menu.Home;

/// <summary>
/// The menu scene's main screen: the five tabs behind a bar of toggles, the top bar, the music and the background in
/// step with the chosen tab. When it starts it waits for the saved account, opens the home tab, hands over from the
/// loading screen and then finishes its start-up in the background.
/// </summary>
public sealed class NewHomeScreen : UIScreenBase
{
    /// <summary>The design height of the tab bar at the bottom and of the top bar.</summary>
    public const float TabBarHeight = 150f, TopBarHeight = 130f;

    public const int fisrtTabIndex = HomeTabs.HomeTab;

    public ToggleSwap? toggleSwap { get; set; }

    /// <summary>Where tab contents are made: the area between the top bar and the tab bar.</summary>
    public RectTransform? contentPools { get; set; }

    public MenuMusicType randomBgMusic { get; private set; } = MenuMusicType.none;

    public Dictionary<int, HomeContentBase> dicContent { get; } = [];

    /// <summary>The tab templates taken so far, by tab index.</summary>
    public Dictionary<int, Func<HomeTabSlot, HomeContentBase>> dicContentPrefabs { get; } = [];

    /// <summary>The tab selected last.</summary>
    public int tabIndexShop { get; private set; } = -1;

    public HomeContentBase? CurrentTabContent { get; set; }

    /// <summary>The screen background shown behind every tab but the home tab.</summary>
    public GameObject? screenBackground { get; set; }

    /// <summary>The first screen's mark the battle and replay entries wait on.</summary>
    public MenuFirstScreen? FirstScreen { get; set; }

    /// <summary>True once the start-up has run to its end (version check done).</summary>
    public bool StartUpDone { get; private set; }

    /// <summary>The home screen of the menu scene now; none outside it.</summary>
    public static NewHomeScreen? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly HostLocal<NewHomeScreen?> InstanceSlot = new();

    // The home screen belongs to its engine: a reset of the run's state forgets it with the rest, so a pop-up never
    // hangs itself under the home screen of an engine that has gone.
    static NewHomeScreen() => Client.Foundation.Core.SingletonRegistry.Register(() => Instance = null);

    /// <summary>The menu's home screen on its own canvas under the menu scene's root, its first screen mark on the root.</summary>
    public static NewHomeScreen Build(GameObject menuRoot)
    {
        var canvas = UiFactory.Canvas("HomeCanvas");
        // the layout is made for 1920 by 1080: a window of another shape gives it more room, never less, so the
        // cards anchored to its sides and corners move apart rather than over each other
        canvas.GetComponent<CanvasScaler>()!.screenMatchMode = CanvasScaler.ScreenMatchMode.Expand;
        canvas.transform.SetParent(menuRoot.transform, false);
        menuRoot.AddComponent<BoostManager>();
        menuRoot.AddComponent<MenuUpdateTimer>();
        menuRoot.AddComponent<WorldGameOver>();
        FakeTopBarCurrency.Build(menuRoot.transform);
        var home = HomeLayout.Build(canvas);
        home.FirstScreen = menuRoot.GetComponent<MenuFirstScreen>() ?? menuRoot.AddComponent<MenuFirstScreen>();
        return home;
    }

    protected override void Awake()
    {
        Instance = this;
        screenType = UIScreenType.HOME_SCREEN;
        toggleSwap ??= GetComponentInChildren<ToggleSwap>(includeInactive: true);
        if (toggleSwap)
            toggleSwap!.OnSelectedEvent = OnSelectedHandle;
    }

    protected override void Start()
    {
        base.Start();
        Screen.sleepTimeout = SleepTimeout.SystemSetting;
        if (UserStatusDataManager.IsAlive)
            UserStatusDataManager.Instance.IsWaitingReconnect = false;
        if (Client.MatchMaking.NetManager.IsAlive)
            Client.MatchMaking.NetManager.Instance.Parties.Init();
        // The last match is over: the home tab chooses the next party on a manager it left behind.
        if (Client.MatchMaking.NetManager.IsAlive)
            Client.MatchMaking.NetManager.Instance.matchMakingManager.ResetWhenEndBattle();
        if (Client.Config.Modes.GameModeManager.IsAlive)
            Client.Config.Modes.GameModeManager.Instance.ResetCountTryWhenHome();
        StartCoroutine(ProcessStart());
    }

    private IEnumerator ProcessStart()
    {
        yield return new WaitUntil(() => !AccountManager.IsAlive || AccountManager.Instance.isParseDataLocalSuccess);
        ScriptBuildTimeController.Add(this);
        InitTabContent();
        ShowSceneMenu();
        yield return new WaitForEndOfFrame();
        if (LoadingScene.IsAlive)
            LoadingScene.Instance.Context.Resume.HomeStarted();
        // the video links wait for the cloud on the home screen's own routine, which ends with it
        if (Client.PlayerData.Cloud.DatabaseManager.IsAlive)
        {
            StartCoroutine(Client.PlayerData.Cloud.DatabaseManager.Instance.LoadDataVideo());
            VideoLinksStarted = true;
        }
        ScriptBuildTimeController.Remove(this);
        yield return new WaitUntil(() => !RemoteConfigManager.IsAlive || RemoteConfigManager.Instance.IsDoneFetch);
        if (DataLocalManager.IsAlive && RemoteConfigManager.IsAlive && DataLocalManager.Instance.DataModel is { } local
            && TakeSpecialOffer(local, RemoteConfigManager.Instance.IsSpecialOffer))
            DataLocalManager.Instance.Save();
        HomeVersionCheck.Run();
        StartUpDone = true;
    }

    /// <summary>The start-up has started the video-link loader.</summary>
    public bool VideoLinksStarted { get; private set; }

    /// <summary>The stored special-offer flag takes the remote one; true when it changed, so the shop file needs saving.</summary>
    public static bool TakeSpecialOffer(DataLocalModel local, bool remote)
    {
        if (local.isSpecialOffer == remote)
            return false;
        local.isSpecialOffer = remote;
        Debug.Log("isSpecialOffer: " + remote);
        return true;
    }

    /// <summary>Selects the home tab with its event, which makes and shows its content.</summary>
    public void InitTabContent()
    {
        if (toggleSwap)
            toggleSwap!.SetDefault(fisrtTabIndex, true);
        else
            OnSelectedHandle(fisrtTabIndex);
    }

    /// <summary>The hand-over from the loading screen to the menu.</summary>
    public void ShowSceneMenu()
    {
        if (LoadingScene.IsAlive)
        {
            // The networking client connects, in its offline mode, once the bar is full.
            LoadingScene.Instance.DoneLoading(() =>
            {
                if (Client.MatchMaking.NetManager.IsAlive)
                    Client.MatchMaking.NetManager.Instance.ConnectByPlayerId();
            });
            LoadingScene.Instance.UnlockScreen();
        }
        if (DataOfflineManager.IsAlive)
            DataOfflineManager.Instance.CheckAuthenAnonymous();
        AddBattleEndReward();
        Client.Foundation.Core.ClientRoot.Find().Reports.CheckCountConnectionLostWhenHome();
        // A first opening on a new day is counted and reported; the skins' share of the account value is not kept.
        if (UserStatusDataManager.IsAlive)
            UserStatusDataManager.Instance.CheckDayReturn(RemoteConfigManager.IsAlive ? RemoteConfigManager.Instance.CountBattleDataLocal : 0, null, _ => { });
        // The prediction event waits for the remote settings, whose flags it reports.
        if (RemoteConfigManager.IsAlive)
            RemoteConfigManager.Instance.OnRunWithRemoteConfig(Client.Foundation.Core.ClientRoot.Find().Reports.LogPredict);
        if (UserStatusDataManager.IsAlive)
            UserStatusDataManager.Instance.battleEndState = BattleEndState.none;
        HomeSocialSpots.MenuShown?.Invoke();
        if (FirstScreen)
            FirstScreen!.IsShown = true;
        Client.Foundation.UI.Screens.UIScreenManager.Instance.ShowScreen(this);
    }

    public static void AddBattleEndReward()
    {
        if (!ApplicationUser.IsAlive)
            return;
        ApplicationUser.Instance.tempGloryBattle = 0;
        ApplicationUser.Instance.tempExtraGloryBattle = 0;
    }

    public override void OnScreenShow()
    {
        SetScreenBackground(false);
        // A sound routine left from the screen before (a fade, a delayed effect) must not play over the menu.
        if (AudioManager.IsAlive)
            AudioManager.Instance.StopAllCoroutines();
        base.OnScreenShow();
        if (randomBgMusic == MenuMusicType.none)
            randomBgMusic = (MenuMusicType)EngineRandom.Range(0, 2);
        if (CurrentTabContent is null)
            StartCoroutine(PlayMenuBgMusic());
        else
        {
            if (CurrentTabContent is IShopTab shop)
                shop.RefreshOnReturn();
            PlayMusic(CurrentTabContent.tabIndex == HomeTabs.ShopTab ? MenuMusicType.snd_music_shop : randomBgMusic);
        }
        if (CurrentTabContent is { tabIndex: not HomeTabs.HomeTab } && TopBarManager.IsAlive)
            TopBarManager.Instance.ShowSampleTopBar();
        if (Client.Foundation.UI.Dialogs.DialogSystem.IsAlive)
            Client.Foundation.UI.Dialogs.DialogSystem.Instance.ShowConnectionWarningIcon(false);
        StartCoroutine(HandleWhenAuthenSuccess());
        HomeShop.Pieces.HomeShown();
    }

    public override void OnScreenHide()
    {
        if (TopBarManager.IsAlive)
            TopBarManager.Instance.HideTopBar();
        base.OnScreenHide();
    }

    /// <summary>The menu music once the sound service is ready.</summary>
    public IEnumerator PlayMenuBgMusic()
    {
        yield return new WaitUntil(() => !AudioManager.IsAlive || AudioManager.Instance.IsInitialized);
        PlayMusic(randomBgMusic);
    }

    private static IEnumerator HandleWhenAuthenSuccess()
    {
        yield return new WaitUntil(() => !AccountManager.IsAlive || AccountManager.Instance.isParseDataLocalSuccess);
        if (Client.MatchMaking.NetManager.IsAlive)
            Client.MatchMaking.NetManager.Instance.ResetWhenReconnect();
        HomeRating.AskIfDue();
        HomeEventRound.ShowIfEnded();
        if (UserStatusDataManager.IsAlive && UserStatusDataManager.Instance.DataModel?.pendingBattleEndRequests is [var first, ..])
            first.SendRequest();
    }

    /// <summary>The back key with nothing open over the home asks whether to quit.</summary>
    protected override void Update()
    {
        if (Utils.IsPressedBackButton(null) && Client.Foundation.UI.Dialogs.DialogSystem.IsAlive)
            Client.Foundation.UI.Dialogs.DialogSystem.Instance.ShowDialog(Client.Foundation.UI.Dialogs.EDialogType.DIALOG_832).SetEvent(Utils.QuitGame, null);
    }

    /// <summary>The tab bar's selected event: hides the tab shown so far and shows the chosen one, made on first choice.</summary>
    public void OnSelectedHandle(int tabIndex)
    {
        if (tabIndex is < 0 or >= HomeTabs.Count)
            return;
        tabIndexShop = tabIndex;
        if (randomBgMusic == MenuMusicType.none)
            randomBgMusic = (MenuMusicType)EngineRandom.Range(0, 2);
        PlayMusic(tabIndex == HomeTabs.ShopTab ? MenuMusicType.snd_music_shop : randomBgMusic);
        SetScreenBackground(tabIndex != HomeTabs.HomeTab);
        if (TopBarManager.IsAlive)
            TopBarManager.Instance.SetCurrencyTouchable();
        MarkTab(tabIndex);
        CurrentTabContent?.OnHideTab();
        if (!dicContent.TryGetValue(tabIndex, out var content))
        {
            content = GetContentPrefab(tabIndex)(new HomeTabSlot(contentPools ?? (RectTransform)transform, tabIndex, this));
            content.transform.localPosition = Vector3.zero;
            dicContent[content.tabIndex] = content;
            content.Initiate();
        }
        CurrentTabContent = content;
        content.OnShowTab();
    }

    /// <summary>The tab bar's buttons and arrow; none on a home screen built without a bar.</summary>
    public TabHomeManager? TabButtons => toggleSwap ? toggleSwap!.GetComponent<TabHomeManager>() : null;

    // A click marks its button before the page changes; a tab chosen from code (the shop's shortcut, the tutorial)
    // marks it here.
    private void MarkTab(int tabIndex)
    {
        if (TabButtons is { } buttons && buttons.MarkedTab != tabIndex)
            buttons.SetSelected(tabIndex);
    }

    /// <summary>
    /// A tab's template: the one taken before, else the one the popup table names for the tab, loaded at once from the
    /// menu popup bundle, and remembered. A home built without the bundles (the samples) makes the tab's own page.
    /// </summary>
    public Func<HomeTabSlot, HomeContentBase> GetContentPrefab(int idx)
    {
        if (dicContentPrefabs.TryGetValue(idx, out var template))
            return template;
        if (TemplateNameOf(idx) is { } name)
        {
            var loaded = AssetBundleManager.Instance.GetPopupPrefab(name)?.GetComponent<HomeTabTemplate>()
                ?? throw new KeyNotFoundException($"no home tab template '{name}' (tab {idx}) in the menu popup bundle");
            template = loaded.Page;
        }
        else
        {
            template = HomeTabs.Template(idx);
        }
        dicContentPrefabs[idx] = template;
        return template;
    }

    /// <summary>True while the shop's toggle waits hidden for the shop's template.</summary>
    public bool ShopTemplateWaiting { get; private set; }

    /// <summary>
    /// The shop's toggle is hidden while its template is asked of the menu popup bundle without waiting; the arrived
    /// template becomes the shop tab's and the toggle shows again. A shop chosen from code before that loads it at once.
    /// </summary>
    public void RequestShopTemplate()
    {
        if (TemplateNameOf(HomeTabs.ShopTab) is not { } name || !toggleSwap || toggleSwap!.arrayToggleItem.Length <= HomeTabs.ShopTab)
            return;
        var toggle = toggleSwap.arrayToggleItem[HomeTabs.ShopTab].gameObject;
        toggle.SetActive(false);
        ShopTemplateWaiting = true;
        AssetBundleManager.Instance.GetPopupPrefab(name, template =>
        {
            ShopTemplateWaiting = false;
            if (template && template!.GetComponent<HomeTabTemplate>() is { } tab)
                dicContentPrefabs.TryAdd(HomeTabs.ShopTab, tab.Page);
            // without its template the shop still opens: its selection asks again and names what is missing
            if (toggle)
                toggle.SetActive(true);
        });
    }

    private static string? TemplateNameOf(int idx) =>
        AssetBundleManager.IsAlive && AssetBundleManager.Instance.popupPrefabConfig is { } table && idx < table.homeTabCfgs.Count ? table.homeTabCfgs[idx] : null;

    /// <summary>Selects the shop tab.</summary>
    public void MoveToShop(string packType)
    {
        if (toggleSwap)
            toggleSwap!.OnSelectedHandle(HomeTabs.ShopTab);
        (CurrentTabContent as IShopTab)?.MoveToShop(packType);
    }

    /// <summary>Selects the home tab.</summary>
    public void MoveToMenu() => MoveToTab(HomeTabs.HomeTab);

    /// <summary>Selects a tab through the tab bar, so the bar's choice and the page shown stay one.</summary>
    public void MoveToTab(int tabIndex)
    {
        if (toggleSwap)
            toggleSwap!.OnSelectedHandle(tabIndex);
        else
            OnSelectedHandle(tabIndex);
    }

    public void OnShowAllTabsFromBattle()
    {
        foreach (var content in dicContent.Values)
            content.OnShowTabFromBattle();
    }

    public void OnHideAllTabsFromBattle()
    {
        foreach (var content in dicContent.Values)
            content.OnHideTabFromBattle();
    }

    public override void SetActive(bool isActive)
    {
        base.SetActive(isActive);
        CurrentTabContent?.SetActive(isActive);
    }

    private void SetScreenBackground(bool shown)
    {
        if (screenBackground)
            screenBackground!.SetActive(shown);
    }

    private static void PlayMusic(MenuMusicType music)
    {
        if (AudioManager.IsAlive)
            AudioManager.Instance.PlayMusic(music, false, true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ScriptBuildTimeController.Remove(this);
        if (Instance == this)
            Instance = null;
    }
}
