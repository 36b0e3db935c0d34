using System.Collections;
using Client.Bundles.Loaders;
using Client.Foundation.Core;
using Engine;

namespace Client.Bundles;

/// <summary>
/// The single owner of the game's asset bundles for the whole run: the start-game, second-stage, menu, login and
/// find-match phases, the slot map that content lookups read, and the unloads by phase. Kept across scenes; the
/// other scene-surviving managers are instantiated under it.
/// </summary>
public sealed partial class AssetBundleManager : MonoSingleton<AssetBundleManager>
{
    public const string MenuScenePath = "menu/menugame";
    public const string LoginScenePath = "loginscene";
    public const string FindMatchPrefabPath = "findmatchcontain/prefab_findmatch";
    public const string FindMatchScenePath = "findmatchcontain/findmatch";

    private readonly List<ASSETBUNDLE_TYPE> _slotOrder = [];

    public AssetBundleManagerInGame? ManagerIngame;
    public TutorialAssetBundleManager? tutorialLoader;
    public BattleEndAssetBundleManager? BattleEndManager;
    public AssetBundleRequestForMenutTutorail? tutorialMenuBox;
    public MenuModelAssetBundleLoader? menuModelAssetBundle;
    public HeroAndSkinAssetBundleLoader? heroAndSkinAssetBundleloader;
    public BulletAssetBundleLoader? BulletAssetBundleloader;
    public SkillAssetBundleLoader? skillAssetBundleloader;
    public RobotEffectAssetBundleLoader? robotEffectAssetBundleloader;
    public MapPrefabAssetBundleLoader? mapAssetBundleLoader;
    public SkillSoundAssetBundleLoader? soundAssetBundleLoader;

    /// <summary>The popup template table, from the configuration hub's store.</summary>
    public Client.Config.Hub.PopupPrefabConfig? popupPrefabConfig =>
        Client.Config.Hub.GameDataConfig.IsAlive ? Client.Config.Hub.GameDataConfig.Instance.Tables?.popupPrefabConfig : null;

    public MenuAssetBundlePath[] arrPathStartGameBundle = [];
    public MenuAssetBundlePath[] arrPathMenuBundle = [];
    public MenuAssetBundlePath iconHeroFullBundle;

    public Dictionary<ASSETBUNDLE_TYPE, AssetBundle?> DicAssetBundleLoadedByType = new(new MenuAssetBundleTypeComparator());
    public List<Font> allFontText = new(5);
    public List<Font> allFont = new(3);
    public AssetBundle? temp;

    public bool DoneLoadGeneralAssetBundle;
    public bool isLoadingStep2;
    public bool IsLoadedStep2;
    public bool LoadedMenuBundle;
    public bool IsNeedLoadMenuScene = true;
    public bool DoneLoadMenuScene;
    public bool IsNeedLoadFindMatchScene = true;
    public bool DoneLoadFindMathScene;
    public bool isNeedLoadBattleendScene = true;
    public bool doneLoadBattleEndScene;
    public bool isUnloadingAssetBundle;

    /// <summary>The neighbours' hooks; shared by every copy of the manager's template.</summary>
    public BundleContext Context = new();

    /// <summary>The loading screen the first start-game bundle created; it registers itself when it wakes.</summary>
    public ILoadingScreen? LoadingScreen { get; set; }

    /// <summary>Names of the start-game and menu bundles that could not be opened this run.</summary>
    public List<string> MissingBundles { get; } = [];

    /// <summary>The slots in the order they were filled (the atlas search walks them so).</summary>
    public IReadOnlyList<ASSETBUNDLE_TYPE> SlotOrder => _slotOrder;

    protected override void Awake()
    {
        SpriteAtlasManager.atlasRequested += LoadAtlasVariant;
        base.Awake();
        if (!this)
            return;
        DontDestroyOnLoad(gameObject);
        _ = CacheBundleManager.Instance;
        StartGameTime = Time.realtimeSinceStartup;
        LoadFirstStartGameBundle();
    }

    protected override void Start() => StartCoroutine(LoadAssetBundleStartGame());

    protected override void OnDestroy()
    {
        if (EngineHost.CurrentOrNull is not null)
            SpriteAtlasManager.atlasRequested -= LoadAtlasVariant;
        base.OnDestroy();
    }

    private void LoadFirstStartGameBundle()
    {
        if (arrPathStartGameBundle.Length == 0)
        {
            Missing("the start-game bundle list is empty");
            return;
        }
        var entry = arrPathStartGameBundle[0].bundlePath;
        temp = LoadAssetbundleSync(entry.path, entry.name, false);
        if (temp is null)
        {
            Missing(entry.name);
            return;
        }
        SetBundleType(ASSETBUNDLE_TYPE.LOADING_OBJECT, temp);
        foreach (var asset in temp.LoadAllAssets<Engine.Object>())
        {
            if (asset is SpriteAtlas atlas)
                AtlasAction(atlas);
            else if (asset is GameObject template)
                Instantiate(template, transform);
        }
    }

    /// <summary>The start-game phase: the rest of the list once the loading screen has faded in, then the account and game-server objects.</summary>
    private IEnumerator LoadAssetBundleStartGame()
    {
        while (LoadingScreen is null)
            yield return null;
        while (!LoadingScreen.IsFadeInDone)
            yield return null;
        for (var i = 1; i < arrPathStartGameBundle.Length; i++)
            LoadStartGameEntry(arrPathStartGameBundle[i]);
        GameSignals.IsAssetBundleDoneLoadCore = true;
        InstantiateFrom(ASSETBUNDLE_TYPE.LOADING_OBJECT_CONTAIN, "AccountManager", transform);
        InstantiateFrom(ASSETBUNDLE_TYPE.BACKEND_MANAGER, "BackendManager", transform);
        if (MissingBundles.Count > 0)
            Context.ShowFatalError(string.Join(", ", MissingBundles));
        // The splash outlives the scenes the menu replaces, so the menu is built under it.
        DoneLoadGeneralAssetBundle = true;
    }

    private void LoadStartGameEntry(MenuAssetBundlePath entry)
    {
        temp = LoadAssetbundleSync(entry.bundlePath.path, entry.bundlePath.name, false);
        if (temp is null)
            Missing(entry.bundlePath.name);
        SetBundleType(entry.asetbundleType, temp);
        if (temp is null)
            return;
        if (entry.asetbundleType == ASSETBUNDLE_TYPE.FONT_CONTAIN)
        {
            foreach (var asset in temp.LoadAllAssets<Engine.Object>())
                TakeFontContainAsset(asset);
        }
        else if (entry.asetbundleType == ASSETBUNDLE_TYPE.LOCALIZE_DATA && Client.Foundation.Localisation.LocalizationMgr.IsAlive)
        {
            // The loading screen's first texts came before the bundle; the language is read again from it.
            var texts = Client.Foundation.Localisation.LocalizationMgr.Instance;
            texts.ChangeLanguage(texts.curLocalizeUsing.language);
        }
        else if (entry.canLoadAllAsset)
        {
            _ = temp.LoadAllAssets<Engine.Object>();
        }
    }

    private void TakeFontContainAsset(Engine.Object asset)
    {
        if (asset is Font font)
        {
            allFontText.Add(font);
            allFont.Add(font);
        }
        else if (asset is GameObject template && !IsManagerTemplate(template.name))
        {
            var underLoading = template.name == "DialogManager" && LoadingScreen is not null;
            Instantiate(template, underLoading ? LoadingScreen!.Root : transform);
        }
    }

    private static bool IsManagerTemplate(string name) =>
        name is "AccountManager" or "BackendManager" or "AccountManager_Step2" or "BackendManager_Step2";

    private GameObject? InstantiateFrom(ASSETBUNDLE_TYPE slot, string name, Transform parent)
    {
        var template = GetSlot(slot)?.LoadAsset<GameObject>(name);
        if (template is null)
        {
            Missing($"template '{name}' in slot {slot}");
            return null;
        }
        return Instantiate(template, parent);
    }

    private void Missing(string what)
    {
        Debug.LogError("Start-game bundle missing: " + what);
        MissingBundles.Add(what);
    }

    /// <summary>The second stage: the second-stage account and game-server objects, and the quest notice; once.</summary>
    public void LoadAssetStep2()
    {
        if (IsLoadedStep2 || isLoadingStep2)
            return;
        isLoadingStep2 = true;
        var pending = 2;
        void Counted(GameObject? template)
        {
            if (template is not null)
                Instantiate(template, transform);
            if (--pending <= 0)
                IsLoadedStep2 = true;
        }
        LoadTemplateAsync(ASSETBUNDLE_TYPE.LOADING_OBJECT_CONTAIN, "AccountManager_Step2", Counted);
        LoadTemplateAsync(ASSETBUNDLE_TYPE.BACKEND_MANAGER, "BackendManager_Step2", Counted);
        LoadTemplateAsync(ASSETBUNDLE_TYPE.BACKEND_MANAGER, "DoQuestNotifyItem", template =>
        {
            if (template is not null)
                Instantiate(template, LoadingScreen?.Root ?? transform);
        });
    }

    /// <summary>Loads a template of a slot at the next frame; none when the slot or the template is missing.</summary>
    public void LoadTemplateAsync(ASSETBUNDLE_TYPE slot, string name, Action<GameObject?> done)
    {
        var bundle = GetSlot(slot);
        if (bundle is null)
        {
            Debug.LogError($"slot {slot} is empty: template '{name}' cannot be loaded");
            done(null);
            return;
        }
        var request = bundle.LoadAssetAsync<GameObject>(name);
        request.completed += _ => done(request.asset as GameObject);
    }
}
