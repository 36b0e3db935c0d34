/*
 * Takes a battle's bundles through loading stages that signal each other by flags.
 * LoadInGameAssetBundle is the entry: PreLoadIngameHeader fetches the in-game list, the map and
 * sound headers and the game scene, then the effect bundle; LoadIngameAssetBundleAnHeader follows
 * with the hero, bullet and skill headers; HeadersLoaded then starts the template coroutines. The
 * "need" flags keep a finished stage from running again, and Unload raises them for the next
 * battle, except NeedLoadGameScene.
 */
using System.Collections;
using Client.Bundles.Loaders;
using Engine;
using Simulation.Core;

namespace Client.Bundles;

/// <summary>
/// Loads what a battle needs before its scene starts: the in-game bundle list, the map, game-scene and sound
/// headers, the effect bundle, the hero, bullet and skill headers, the templates common to all modes and those of
/// the party's mode, which it instantiates; and unloads all of it again.
/// </summary>
public sealed partial class AssetBundleManagerInGame : MonoBehaviour
{
    /// <summary>
    /// Highest battle count at which the help template is still loaded: counts up to 2 get it, 3
    /// does not.
    /// </summary>
    public const int BATTLE_NEED_HELP = 2;
    public const string GameScenePath = "ingame/game";

    public AssetBundleManager? manager;
    public HeroAndSkinAssetBundleLoader? heroAndSkinAssetBundleloader;
    public BulletAssetBundleLoader? BulletAssetBundleloader;
    public SkillAssetBundleLoader? skillAssetBundleloader;
    public SkillSoundAssetBundleLoader? soundAssetBundleLoader;
    public RobotEffectAssetBundleLoader? robotEffectAssetBundleloader;
    public MapPrefabAssetBundleLoader? mapAssetBundleLoader;

    public MenuAssetBundlePath[] ingamePathAssetbundle = [];
    public PrefabControlerName[] arr_ingame_controller_general = [];
    public GameModePrefabControler[] arr_ingame_controller = [];
    public PrefabEndGame[] tutorialBattleHelp = [];

    public List<INGAME_CONTROLER_PREFAB> listControlerPrefab = new(4);
    public List<INGAME_CONTROLER_PREFAB> listPrefabByMode = new(4);
    public GameObject? battleHelpTutorialPrefab;
    public GameObject? GameCTroller;
    public GameObject? gui;
    public GameObject? joystickCanvas;

    /// <summary>The battle's middle star spawner, which the battle scene registers switched off and the battle start switches on.</summary>
    public MonoBehaviour? SpawnStar;

    public bool isPreloadingIngame;
    public bool isDonePreloading;
    public bool IsNeedLoadInGameAssetBundle = true;
    public bool needLoadAssetInGame = true;
    public bool NeedLoadGameScene = true;
    public bool DoingLoadIngameAssetBundle;
    public bool DoneLoadIngameAssetBundle;
    public bool IsNeedLoadGameControl = true;
    public bool isDoneLoadCoreAssetBundle;
    public bool IsNeedLoadAssetByMode = true;
    public bool IsLoadingAssetByMode;
    public bool IsDoneLoadAssetByMode;
    public InGameMode mode;
    /// <summary>
    /// The mode the running LoadByMode took at its start; the field above it can change while that
    /// coroutine waits, and the two are kept apart so the change can be noticed.
    /// </summary>
    public InGameMode modeLoading;

    /// <summary>
    /// Without a manager each access builds a new context, so nothing set on it survives to the
    /// next access.
    /// </summary>
    private BundleContext Context => manager?.Context ?? new BundleContext();

    public void LoadInGameAssetBundle(bool isReconnect)
    {
        // Once the bundles have been requested, a further call only checks the party's mode, so a
        // changed mode reloads its templates and leaves the bundles alone.
        if (!IsNeedLoadInGameAssetBundle)
        {
            LoadInGameAssetByMode();
            return;
        }
        IsNeedLoadInGameAssetBundle = false;
        if (isDonePreloading)
        {
            LoadIngameAssetBundleAnHeader();
            return;
        }
        // Returns at once when a preload is already running; the coroutine below waits for the
        // flag, whichever call started the work.
        PreLoadIngameHeader();
        StartCoroutine(HeaderWhenPreloaded());
    }

    private IEnumerator HeaderWhenPreloaded()
    {
        while (!isDonePreloading)
            yield return null;
        LoadIngameAssetBundleAnHeader();
    }

    public void PreLoadIngameHeader()
    {
        if (isPreloadingIngame || isDonePreloading)
            return;
        isPreloadingIngame = true;
        needLoadAssetInGame = true;
        // The effect bundle is loaded from the counter's callback, after the batch below, and the
        // preload counts as done only when that bundle has reported back.
        var counter = new LoadCounter(() =>
        {
            if (robotEffectAssetBundleloader is null)
            {
                Preloaded();
                return;
            }
            robotEffectAssetBundleloader.LoadAssetBundle(Preloaded);
        });
        counter.Add();
        // A loader that is not assigned is counted as finished, so the preload can still complete
        // without it.
        if (mapAssetBundleLoader is null)
            counter.Done();
        else
            mapAssetBundleLoader.LoadHeader(counter.Done);
        foreach (var entry in ingamePathAssetbundle)
        {
            counter.Add();
            // The list entry travels along as the load's parameter and comes back in the callback,
            // which reads the slot to fill from it.
            AssetBundleManager.LoadAssetBundleAsync(entry.bundlePath.path, entry.bundlePath.name, (bundle, param) =>
            {
                manager?.AddBundleType(((MenuAssetBundlePath)param!).asetbundleType, bundle);
                counter.Done();
            }, entry);
        }
        counter.Add();
        LoadGameScene(counter.Done);
        counter.Add();
        if (soundAssetBundleLoader is null)
            counter.Done();
        else
            soundAssetBundleLoader.LoadHeader(counter.Done);
        // Sealed after the last Add, so that loads finishing at once are not taken for the end of
        // the batch.
        counter.Seal();
    }

    private void Preloaded()
    {
        isDonePreloading = true;
        isPreloadingIngame = false;
    }

    /// <summary>The game-scene bundle, once per run; it stays loaded.</summary>
    public void LoadGameScene(Action doneCallback)
    {
        // Unload does not raise this flag again, so once the scene bundle is loaded, a later
        // battle's preload takes this short path.
        if (!NeedLoadGameScene)
        {
            doneCallback();
            return;
        }
        AssetBundleManager.LoadAssetBundleAsync(GameScenePath, "game", (_, _) =>
        {
            doneCallback();
            NeedLoadGameScene = false;
        });
    }

    private void LoadIngameAssetBundleAnHeader()
    {
        // Both flags are set before any header starts: the first makes UnloadInGameAssetbundle
        // wait, the second holds LoadByMode back until HeadersLoaded.
        DoingLoadIngameAssetBundle = true;
        DoneLoadIngameAssetBundle = false;
        var counter = new LoadCounter(HeadersLoaded);
        // When the headers were already requested nothing is added, and the counter is sealed
        // empty to go straight on to HeadersLoaded.
        if (needLoadAssetInGame)
        {
            needLoadAssetInGame = false;
            Header(heroAndSkinAssetBundleloader, counter);
            Header(BulletAssetBundleloader, counter);
            Header(skillAssetBundleloader, counter);
        }
        counter.Seal();
    }

    private static void Header<P, K, T>(AssetBunldeLoader<P, K, T>? loader, LoadCounter counter) where K : struct where T : struct
    {
        if (loader is null)
            return;
        counter.Add();
        loader.LoadAllAssetBundleHeader(counter.Done);
    }

    private void HeadersLoaded()
    {
        // During an unload no templates are started, but the flags below still change, because
        // UnloadWhenHeadersDone polls the first of them and would otherwise wait forever.
        if (manager is null || !manager.isUnloadingAssetBundle)
        {
            LoadInGameControlObject();
            // The coroutine this starts waits for DoneLoadIngameAssetBundle, which is set a few
            // lines below.
            LoadInGameAssetByMode();
        }
        DoingLoadIngameAssetBundle = false;
        DoneLoadIngameAssetBundle = true;
    }

    /// <summary>The first loaded template of a kind, from the mode's list or the general one.</summary>
    public GameObject? GetControlObjectByType(INGAME_CONTROLER type, bool isByMode)
    {
        // Null means either that no entry has this kind or that the entry's template could not be
        // loaded; callers handle both alike.
        foreach (var item in isByMode ? listPrefabByMode : listControlerPrefab)
        {
            if (item.ControlType == type)
                return item.Prefab;
        }
        return null;
    }

    public void LoadMapBundle(int arenaType, int mapId, InGameMode inGameMode) =>
        mapAssetBundleLoader?.LoadMapBundle(Client.Config.Modes.ArenaType.RECRUIT, inGameMode, Context.GraphicsLevel(), 0);

    public void PrepareLoadSkin(HeroType heroType, int skinID, GraphicsType graphicsType) =>
        heroAndSkinAssetBundleloader?.LoadHeroAndSkin(heroType, skinID, graphicsType);

    public void PrepareLoadBullet(HeroType heroType, bool isTeamWithMain, int skinID) =>
        BulletAssetBundleloader?.LoadBulletBundle(heroType, isTeamWithMain, skinID);

    public void PrepareLoadSkill(SkillType skillType, bool isTeamWithMain, bool isFury, int skinID, HeroType heroType)
    {
        // The bundle depends on team, skin, fury and hero as well as on the skill, while the sound
        // is chosen by skill type alone.
        skillAssetBundleloader?.LoadSkillBundle(skillType, isTeamWithMain, skinID, isFury, heroType);
        soundAssetBundleLoader?.LoadSkillSound(skillType);
    }

    /// <summary>Destroys the instantiated battle controller, interface and stick canvas.</summary>
    public void DestroyInstances()
    {
        if (GameCTroller is not null)
            Destroy(GameCTroller);
        if (gui is not null)
            Destroy(gui);
        if (joystickCanvas is not null)
            Destroy(joystickCanvas);
        // Cleared so that InstancesGameControl finds nothing to replace next time and does not
        // destroy the same objects again.
        GameCTroller = null;
        gui = null;
        joystickCanvas = null;
    }
}
