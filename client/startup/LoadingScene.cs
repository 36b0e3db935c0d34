using System.Collections;
using Client.Bundles;
using Client.Foundation.Core;
using Client.PlayerData.Accounts;
using Engine;
using Engine.UI;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Startup;

/// <summary>
/// The one loading screen of the run: it runs the loading sequences and their bar, switches scenes, and carries
/// the touch locks and the game-wide update and low-memory dialogs. Created by the first start-game bundle and kept
/// under the bundle manager for the whole run.
/// </summary>
public sealed partial class LoadingScene : MonoSingleton<LoadingScene>, ILoadingScreen
{
    public const float HideSeconds = 0.35f;

    /// <summary>The bar moves <see cref="speedUp"/> points this many times a second.</summary>
    public const float StepsPerSecond = 60f;

    public GameObject? blackScreen;
    public CanvasGroup? canvasUI;
    public string strVersion = "";
    public Text? txtVersion;
    public Transform? objLoading;
    public float progessCur;
    public float speedUp = 1f;
    public LoadingObject? loadingObject;
    public float progressMax;
    public bool isLoading;
    public string linkGame = "https://kestrivane.example/store";
    public Loading? currentLoading;
    public string scenePathCurrent = Constant.SCENE_NAME_PRELOADING;
    public bool IsLoadingSceneLoaded;
    public string sceneInAsyncLoad = "";
    public Action? CurentAction;
    public Coroutine? loadingRoutine;
    public bool isLoadingBattleend;
    public bool isHasSceneFindMatch;
    public CanvasGroup? lockScreenCanvas;

    /// <summary>The screen as it was when the lock panel came up, shown under it while it fades in.</summary>
    public CapturedBackground? uiLockScreenBG;
    public GameObject? objBlockTouch;
    public GameObject? objWaitingIcon;
    public bool isLocked;

    /// <summary>The shared hooks the composition root filled.</summary>
    public StartupContext Context = new();
    public AccountStartupContext? AccountContext;

    private AsyncOperation? _ao;
    private Coroutine? _hideRoutine;
    private bool _tellAccountManager;

    public AsyncOperation? ao => _ao;

    public AssetBundleManager? Bundles { get; private set; }

    public bool IsLoading => isLoading || progessCur < 100f;

    public bool IsLoadingSceneActive => isLoading;

    public string StrVersion { get => strVersion; set => strVersion = value; }

    public bool IsLoadingBattleend => isLoadingBattleend;

    public bool FindMatchSceneLoaded => isHasSceneFindMatch;

    public bool IsFadeInDone => loadingObject is null || loadingObject.doneFade;

    public Transform Root => transform;

    protected override void Awake()
    {
        EngineHost.Current.Log.Enabled = true;
        IsLoadingSceneLoaded = false;
        scenePathCurrent = Constant.SCENE_NAME_PRELOADING;
        if (!gameObject.activeInHierarchy)
            gameObject.SetActive(true);
        base.Awake();
        if (!this)
            return;
        canvasUI = loadingObject?.canvasGroup;
        txtVersion = loadingObject?.txtVersion;
        // hooks do not survive a template's copy, so the tips are wired to this copy's context here
        if (loadingObject is not null)
            loadingObject.Tips = () => Context.LoadingTip();
        Bundles = GetComponentInParent<AssetBundleManager>();
        if (Bundles is not null)
            Bundles.LoadingScreen = this;
        if (AccountContext is not null)
            AccountContext.Flow = new StartupFlow(this);
        if (AccountManager.IsAlive)
            AccountManager.Instance.isLoadingSceneLoaded = true;
        else
            _tellAccountManager = true;
    }

    protected override void Start()
    {
        UpdateProgessMax(0f);
        txtVersion?.gameObject.SetActive(false);
        if (AccountManager.IsAlive)
            SetVersion(AccountManager.Instance.clientVersion);
    }

    protected override void LateUpdate()
    {
        if (_tellAccountManager && AccountManager.IsAlive)
        {
            AccountManager.Instance.isLoadingSceneLoaded = true;
            _tellAccountManager = false;
            SetVersion(AccountManager.Instance.clientVersion);
        }
        if (!isLoading)
            return;
        if (progessCur < progressMax)
        {
            // By time, not by frame: a slow frame (a software-drawn window) must not hold the menu back.
            progessCur = Math.Min(Math.Min(100f, progressMax), progessCur + speedUp * StepsPerSecond * Time.unscaledDeltaTime);
            loadingObject?.UpdateProgess(progessCur);
        }
        // A menu built under the splash stays behind the full bar until the splash hands over.
        if (progessCur < 100f || ShowSplash.IsShowing())
            return;
        var action = CurentAction;
        CurentAction = null;
        action?.Invoke();
        _hideRoutine = StartCoroutine(HideLoading());
        isLoading = false;
        progessCur = 100f;
        loadingObject?.UpdateProgess(progessCur);
    }

    /// <summary>Sets the bar's target from a fraction of 1, rounded up in 32-bit floating point and capped by the sequence's limit.</summary>
    public void UpdateProgessMax(float fraction)
    {
        if (loadingObject is not null && loadingObject.MaxProgress < 0)
        {
            progessCur = progressMax;
            loadingObject.UpdateProgess(progessCur);
        }
        progressMax = Target(fraction, currentLoading?.MaxProgress ?? 100);
    }

    public static float Target(float fraction, int limit)
    {
        var product = fraction * 100f;
        return Math.Clamp(MathF.Ceiling(product), 0f, limit);
    }

    public void DoneLoading(Action? callback)
    {
        progressMax = 100f;
        speedUp = 3f;
        currentLoading = null;
        StopAllCoroutines();
        loadingRoutine = null;
        isLoadingBattleend = false;
        CurentAction = callback;
        isLoading = true;
        if (scenePathCurrent == Constant.SCENE_NAME_MENU)
            scenePathCurrent = Constant.SCENE_NAME_PRELOADING;
        _ao = null;
        sceneInAsyncLoad = "";
        Context.Dialogs()?.ForceHideDialog();
    }

    public void ForceStopLoading()
    {
        currentLoading = null;
        if (loadingRoutine is not null)
            StopCoroutine(loadingRoutine);
        loadingRoutine = null;
    }

    public void ShowLoading()
    {
        loadingObject?.SetProgressActive(true);
        objLoading?.gameObject.SetActive(false);
        canvasUI?.gameObject.SetActive(true);
        progressMax = 0f;
        progessCur = loadingObject?.CurrProgress ?? 0;
        if (canvasUI is not null)
            canvasUI.alpha = 1f;
        UpdateProgessMax(0f);
    }

    public IEnumerator HideLoading()
    {
        progressMax = 100f;
        while (Context.StartingScripts() > 0 || Bundles is { isUnloadingAssetBundle: true })
            yield return null;
        var start = canvasUI?.alpha ?? 0f;
        for (var t = 0f; t < HideSeconds; t += Time.deltaTime)
        {
            if (canvasUI is not null)
                canvasUI.alpha = start * (1f - t / HideSeconds);
            yield return null;
        }
        speedUp = 1f;
        loadingObject?.SetProgressActive(false);
        if (canvasUI is not null)
        {
            canvasUI.alpha = 0f;
            canvasUI.gameObject.SetActive(false);
        }
        if (Context.Dialogs() is { } dialogs)
            dialogs.IsShowDisconnectDialog = false;
    }
}
