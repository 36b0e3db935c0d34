/*
 * Assembles the bundle manager on a single game object and wires its helpers to it. BuildManager
 * adds the manager first, then the content loaders, then the in-game, tutorial, battle-end and
 * menu-help managers, which point back to the manager. The manager and the in-game manager hold
 * the same loader instances, so both work on one set of loader state. The two static lists supply
 * the bundles of the start and menu stages.
 */
using Client.Bundles;
using Client.Bundles.Loaders;
using Engine;
using Simulation.Core;

namespace Client.Startup;

/// <summary>The bundle manager's template: its authored bundle lists and its loaders on the same object.</summary>
public static class StartGameBundles
{
    /// <summary>
    /// The type names the slot a bundle fills: StartupCloud reads texts from the shipped tables
    /// until the LOCALIZE_DATA slot is filled.
    /// </summary>
    public static readonly IReadOnlyList<MenuAssetBundlePath> StartGame =
    [
        new("loadingobject", "loadingobject", ASSETBUNDLE_TYPE.LOADING_OBJECT),
        new("localizedata", "localizedata", ASSETBUNDLE_TYPE.LOCALIZE_DATA),
        new("fontcontain", "fontcontain", ASSETBUNDLE_TYPE.FONT_CONTAIN),
        new("loadingobjectcontain", "loadingobjectcontain", ASSETBUNDLE_TYPE.LOADING_OBJECT_CONTAIN),
        new("backendmanager", "backendmanager", ASSETBUNDLE_TYPE.BACKEND_MANAGER),
    ];

    public static readonly IReadOnlyList<MenuAssetBundlePath> Menu =
    [
        new("menu/menupopup", "menupopup", ASSETBUNDLE_TYPE.MENU_POPUP),
        new("menu/menusprite", "menusprite", ASSETBUNDLE_TYPE.MENU_SPRITE),
    ];

    /// <summary>
    /// Meant to run once per root, since a second call would add another full set of components.
    /// </summary>
    public static void BuildManager(GameObject root, BundleContext context)
    {
        var manager = root.AddComponent<AssetBundleManager>();
        manager.Context = context;
        // Spreading builds a new collection, so replacing entries on this manager leaves the
        // static list as it is.
        manager.arrPathStartGameBundle = [.. StartGame];
        manager.arrPathMenuBundle = [.. Menu];
        // Held in its own field and absent from Menu, so a walk over the menu list does not meet
        // it.
        manager.iconHeroFullBundle = new MenuAssetBundlePath("menu/iconherofull", "iconherofull", ASSETBUNDLE_TYPE.ICON_HERO_FULL);
        manager.gameOver = [new PrefabEndGame(InGameMode.KING, "GameOverKing")];
        manager.heroAndSkinAssetBundleloader = root.AddComponent<HeroAndSkinAssetBundleLoader>();
        manager.BulletAssetBundleloader = root.AddComponent<BulletAssetBundleLoader>();
        manager.skillAssetBundleloader = root.AddComponent<SkillAssetBundleLoader>();
        manager.soundAssetBundleLoader = root.AddComponent<SkillSoundAssetBundleLoader>();
        manager.robotEffectAssetBundleloader = root.AddComponent<RobotEffectAssetBundleLoader>();
        var map = root.AddComponent<MapPrefabAssetBundleLoader>();
        map.Manager = manager;
        manager.mapAssetBundleLoader = map;
        manager.menuModelAssetBundle = root.AddComponent<MenuModelAssetBundleLoader>();
        // Copies references the manager already holds; moved above the loader assignments, it
        // would copy fields not yet set.
        var inGame = root.AddComponent<AssetBundleManagerInGame>();
        inGame.manager = manager;
        inGame.heroAndSkinAssetBundleloader = manager.heroAndSkinAssetBundleloader;
        inGame.BulletAssetBundleloader = manager.BulletAssetBundleloader;
        inGame.skillAssetBundleloader = manager.skillAssetBundleloader;
        inGame.soundAssetBundleLoader = manager.soundAssetBundleLoader;
        inGame.robotEffectAssetBundleloader = manager.robotEffectAssetBundleloader;
        inGame.mapAssetBundleLoader = map;
        inGame.ingamePathAssetbundle = [new("ingame/ingamecontroller", "ingamecontroller", ASSETBUNDLE_TYPE.INGAME_CONTROLER)];
        inGame.arr_ingame_controller_general = [new(INGAME_CONTROLER.JOYSTICK_MOVE_CANVAS, "JoystickCanvas"), new(INGAME_CONTROLER.PLAYERUI, "PlayerUi")];
        // Prefabs that depend on the mode, with an entry for TEAM_COLLECT_STAR only; the general
        // list above names no mode.
        inGame.arr_ingame_controller =
        [
            new GameModePrefabControler
            {
                mode = InGameMode.TEAM_COLLECT_STAR,
                prefabNameConfig = [new(INGAME_CONTROLER.GAME_CONTROLER, "GameController"), new(INGAME_CONTROLER.GUI, "BattleGui")],
            },
        ];
        manager.ManagerIngame = inGame;
        var tutorial = root.AddComponent<TutorialAssetBundleManager>();
        tutorial.manager = manager;
        // Reads the in-game bundle paths, so it must follow their assignment.
        tutorial.arrAssetbundleTutorial = inGame.ingamePathAssetbundle;
        // Repeats the prefab names of the TEAM_COLLECT_STAR entry as separate literals; a prefab
        // renamed in the bundle needs both changed.
        tutorial.prefabNameConfig = [new(INGAME_CONTROLER.GAME_CONTROLER, "GameController"), new(INGAME_CONTROLER.GUI, "BattleGui")];
        manager.tutorialLoader = tutorial;
        var battleEnd = root.AddComponent<BattleEndAssetBundleManager>();
        battleEnd.manager = manager;
        manager.BattleEndManager = battleEnd;
        var help = root.AddComponent<AssetBundleRequestForMenutTutorail>();
        help.manager = manager;
        manager.tutorialMenuBox = help;
    }
}
