using Client.Battle.Flow.Camera;
using Client.Battle.Flow.Sync;
using Client.Battle.Presentation.Environment;
using Client.Battle.Presentation.Views;
using Client.Foundation.Core;
using Client.Startup;
using Engine;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Flow.Start;

/// <summary>
/// The "Game" scene: the battle start, the scene controller, the entity views, the frame sync, the event listeners,
/// the camera and the map drawn from the match's map, wired to each other.
/// </summary>
public static class BattleScene
{
    /// <summary>The environment template names of the match's environment specs.</summary>
    public static IEnumerable<string> EnvironmentNames(AssetDB db) =>
        db.FindAssets<BasicEnvirSpec>().Select(s => s.prefabName).Where(n => n.Length > 0).Distinct();

    /// <summary>Builds the battle of the match waiting in <paramref name="slot"/>; none when the scene loaded without one.</summary>
    public static BattleContext? Build(Scene scene, BattleSlot slot, IBattleEndHandOff? end)
    {
        if (slot.Pending is not { } match)
        {
            Debug.Log("the battle scene loaded without a match");
            return null;
        }
        return Build(scene, slot, match, end);
    }

    /// <summary>Builds the battle of <paramref name="match"/> with a fresh context, whose game over goes to <paramref name="end"/> when one is given.</summary>
    public static BattleContext Build(Scene scene, BattleSlot slot, BattleMatch match, IBattleEndHandOff? end)
    {
        var battle = slot.Open(match);
        var (world, mapRoot) = BuildStage(match);
        var camera = world.battleCamera!;
        var parts = BuildParts(match, battle);
        world.Listen(parts.Points);
        var sounds = StartAudio(parts, match, world);
        WireViewHooks(battle, camera);
        var controller = BuildController(parts, battle, match, camera, mapRoot, end);
        controller.worldCamera = world;
        BuildViews(parts, battle, match, camera, controller);
        battle.Started += runner => Attach(runner, parts, battle, sounds, end);
        RestoreMenuWhenGone(parts.Root, slot, battle);
        if (match.Starter is { } start)
            start(parts.Root);
        else
        {
            var controls = Controls.BattleControls.Build(battle, camera, match.Plan.Map, parts.Root.transform);
            controller.TakesBackKey = () => controls && controls!.TakesBackKey();
            parts.Root.AddComponent<SimGameManager>().Battle = battle;
        }
        CollectWhatTheMenuLeft();
        return battle;
    }

    // PERF: the menu's and the scene's garbage is collected while the loading covers the battle. Left to the fight,
    // the first collection after the loading met all that the battle had made in one frame: 25-30 ms on the game's
    // thread in king's battle, 700 frames in. A headless game draws no frames to keep smooth.
    private static void CollectWhatTheMenuLeft()
    {
        if (EngineHost.Current.Backends.Render is not HeadlessRender)
            GC.Collect();
    }

    /// <summary>The scene's own objects under the battle's controller, made once per battle.</summary>
    private sealed record BattleParts(
        GameObject Root, GameObject Holder, MapData MapData, MapPointManager Points, PoolSurvivalEnvironmentManager Pools,
        PoolPracticeEnvironmentManager Practice, EntityPrefabViewUpdater Views, GameDataSyncController Sync,
        EnvirEventListener Envir, bool Survival);

    // The light, the camera and the drawn map: what a battle shows before any of its entities.
    private static (WorldCamera World, GameObject MapRoot) BuildStage(BattleMatch match)
    {
        EngineHost.Current.Rendering.BackgroundColor = new Color(0.09f, 0.11f, 0.16f);
        RenderSettings.ambientLight = new Color(0.45f, 0.47f, 0.52f);
        new GameObject("Sun").AddComponent<Light>().transform.rotation = Quaternion.Euler(55f, -30f, 0f);
        var camera = WorldCamera.Build();
        // drawn as the scene loads; the battle start shows it
        var mapRoot = new GameObject("Map");
        mapRoot.SetActive(false);
        MapView.Build(match.Plan.Map, mapRoot.transform);
        return (camera, mapRoot);
    }

    // The controller's object with the map's data and points, the pools, the view updater, the frame sync and the
    // event listeners.
    private static BattleParts BuildParts(BattleMatch match, BattleContext battle)
    {
        var root = new GameObject("GameController");
        var holder = new GameObject("ViewTemplates");
        holder.transform.SetParent(root.transform, false);
        holder.SetActive(false);
        var mapData = root.AddComponent<MapData>();
        mapData.Asset = match.Plan.Map;
        var points = root.AddComponent<MapPointManager>();
        points.Build(match.Plan.Map, (match.Plan.Database.FindAssets<BaseZoneSpec>().FirstOrDefault()?.CircleRadius ?? FP._2).AsFloat);
        var pools = new GameObject("SurvivalPools").AddComponent<PoolSurvivalEnvironmentManager>();
        pools.transform.SetParent(root.transform, false);
        var practice = new GameObject("PracticePools").AddComponent<PoolPracticeEnvironmentManager>();
        practice.transform.SetParent(root.transform, false);
        var views = root.AddComponent<EntityPrefabViewUpdater>();
        views.Templates = BattleViewTemplates.Build(holder.transform, match.Plan.Database, match.Plan.Mode);
        var sync = root.AddComponent<GameDataSyncController>();
        sync.Battle = battle;
        sync.map = mapData;
        var envir = root.AddComponent<EnvirEventListener>();
        var survival = match.Plan.Mode.gameMode.IsSurvivalMode();
        envir.mode = match.Plan.Mode.gameMode;
        envir.isEnable = true;
        envir.FillTemplates(EnvironmentNames(match.Plan.Database).Select(name => (name, (Func<GameObject, StaticEnvirEntity>)(survival
            ? go => go.AddComponent<CullableStaticEnvirEntity>()
            : go => go.AddComponent<NonCullableStaticEnvirEntity>()))));
        envir.Battle = battle;
        root.AddComponent<ItemsEventListener>();
        root.AddComponent<EventHandlers>().Battle = battle;
        return new BattleParts(root, holder, mapData, points, pools, practice, views, sync, envir, survival);
    }

    // The battle's sounds, the map's music and its ambient loop.
    private static Client.Battle.Presentation.Audio.BattleSoundListener StartAudio(BattleParts parts, BattleMatch match, WorldCamera world)
    {
        var sounds = Client.Battle.Presentation.Audio.BattleSound.Install(parts.Root, match.Plan.Database, () => NewGameController.IsAlive ? NewGameController.Instance.localPlayer : null,
            voice: world.heroVoice, announcer: world.annoucer);
        var desk = Client.Battle.Presentation.Audio.InGameAudioController.Instance;
        parts.MapData.PlayMusic(desk.Sounds?.MapMusic(), desk.GetMixedGroup(Client.Foundation.Audio.MixedGroup.INGAMEMUSIC), ClientRoot.Find().IsMusicOn());
        parts.Points.audioSource = AmbientSource(parts.Points.transform, desk.Sounds?.Ambient(), desk.GetMixedGroup(Client.Foundation.Audio.MixedGroup.INGAMEMUSIC));
        return sounds;
    }

    private static void WireViewHooks(BattleContext battle, BattleCamera camera)
    {
        battle.Heroes.Camera.FollowedPlayer = () => camera && camera.Target is { } followed ? followed.playerID : null;
        Sync.SkillViewWiring.Wire(battle.Heroes.Camera, camera);
        Sync.BattleAnnouncerWiring.Wire();
        Sync.SoundCueWiring.Wire();
        Sync.HeroEffectWiring.Wire(battle);
    }

    private static NewGameController BuildController(BattleParts parts, BattleContext battle, BattleMatch match, BattleCamera camera, GameObject mapRoot, IBattleEndHandOff? end)
    {
        var controller = parts.Root.AddComponent<NewGameController>();
        controller.Battle = battle;
        controller.Match = match;
        controller.Camera = camera;
        controller.EntityPrefabViewUpdate = parts.Views;
        controller.dataSyncControler = parts.Sync;
        controller.envirEventListener = parts.Envir;
        controller.mapData = parts.MapData;
        controller.MapObj = mapRoot;
        controller.mapPoints = parts.Points;
        controller.survivalPools = parts.Pools;
        controller.spawnGUI = parts.Root.AddComponent<SpawnGUI>();
        controller.spawnGUI.Battle = battle;
        controller.GameOverHandOff = () => HandOffGameOver(battle, end);
        controller.OnGameOver += parts.MapData.OnGameOver;
        return controller;
    }

    // The heroes' views, the HUD and the world's objects, and what the environment's views ask of the battle.
    private static void BuildViews(BattleParts parts, BattleContext battle, BattleMatch match, BattleCamera camera, NewGameController controller)
    {
        HeroViewWiring.Wire(battle, controller, parts.Views, camera);
        Hud.View.BattleHud.Build(parts.Root.transform, controller, battle, camera.cameraGame);
        parts.Sync.CameraPosition = () => camera ? camera.MyPos : Vector3.zero;
        parts.Sync.ClientState = () => controller.gameState;
        WorldScene.Build(parts.Root, parts.Holder.transform, camera, controller, battle, parts.Sync);
        var survival = parts.Survival;
        battle.Environment.Map = () => match.Plan.Map;
        battle.Environment.CameraPosition = parts.Sync.CameraPosition;
        battle.Environment.IsSurvival = () => survival;
        battle.Environment.SurvivalPools = parts.Pools;
        battle.Environment.PracticePools = parts.Practice;
    }

    // Once the battle's runner starts, the listeners follow its events and the views its frames.
    private static void Attach(SimRunner runner, BattleParts parts, BattleContext battle, Client.Battle.Presentation.Audio.BattleSoundListener sounds, IBattleEndHandOff? end)
    {
        EventHandlers.Instance.AttachTo(runner);
        parts.Envir.AttachTo(runner);
        ItemsEventListener.Instance.AttachTo(runner);
        sounds.AttachTo(runner.Events);
        end?.Watch(runner);
        var views = parts.Views;
        runner.ViewUpdated += r =>
        {
            if (views && battle.Frames is { } frames && frames.Runner == r)
                views.OnObservedGameUpdated(frames);
        };
    }

    // The menu's screens hide while the battle is on and come back when its scene goes.
    private static void RestoreMenuWhenGone(GameObject root, BattleSlot slot, BattleContext battle)
    {
        var menu = HideMenu();
        root.AddComponent<SceneHooks>().OnGone = () =>
        {
            slot.Close(battle);
            foreach (var shown in menu)
            {
                if (shown)
                    shown.SetActive(true);
            }
        };
    }

    /// <summary>The map's ambient loop on an object of its own, switched off until the mode logic lets it play.</summary>
    private static AudioSource? AmbientSource(Transform parent, AudioClip? clip, AudioMixerGroup? output)
    {
        if (clip is null)
            return null;
        var go = new GameObject("Ambient");
        go.transform.SetParent(parent, false);
        var source = go.AddComponent<AudioSource>();
        source.enabled = false;
        source.clip = clip;
        source.loop = true;
        source.playOnAwake = true;
        source.outputAudioMixerGroup = output;
        return source;
    }

    /// <summary>The menu scene stays loaded beside the battle; its screens are hidden while the battle is on.</summary>
    private static List<GameObject> HideMenu()
    {
        var hidden = new List<GameObject>();
        var menu = SceneManager.GetSceneByName(Client.Foundation.Util.Constant.SCENE_NAME_MENU);
        if (!menu.isLoaded)
            return hidden;
        foreach (var go in menu.GetRootGameObjects())
        {
            if (!go.activeSelf)
                continue;
            go.SetActive(false);
            hidden.Add(go);
        }
        return hidden;
    }

    /// <summary>Until a battle end exists, the game over goes back to the menu; the final checksum is reported first.</summary>
    private static void HandOffGameOver(BattleContext battle, IBattleEndHandOff? end)
    {
        var match = battle.Match;
        if (battle.CurrentFrame is { } frame)
            match.Report?.Invoke(FormattableString.Invariant($"battle over at tick {frame.Number}, checksum {frame.CalculateChecksum():x16}"));
        if (Resume.GameStateFileManager.IsAlive)
            Resume.GameStateFileManager.Instance.OnGameOver();
        // The first battle after the opening tutorial ends its battle step, in whichever run it is played: the next
        // menu then gives the new-player gift.
        if (Client.PlayerData.Accounts.DataOfflineManager.IsAlive && Client.PlayerData.Accounts.DataOfflineManager.Instance is var accounts
            && accounts.TutorialCurrentStep() == (int)Client.PlayerData.Accounts.StepTutorial.STEP_5_FINISH_BATTLE_0)
            accounts.DoneTutorialStep(Client.PlayerData.Accounts.StepTutorial.STEP_5_FINISH_BATTLE_0);
        if (end is not null)
            end.Begin(match, battle.CurrentFrame);
        else if (LoadingScene.IsAlive)
            LoadingScene.Instance.LoadingGameToMenu();
    }

    /// <summary>Runs a clean-up when the battle scene goes.</summary>
    public sealed class SceneHooks : MonoBehaviour
    {
        internal Action OnGone = () => { };

        protected override void OnDestroy() => OnGone();
    }

    /// <summary>The battle's scene and hooks in the game's start.</summary>
    public static void Wire(StartupScenes scenes) => Wire(scenes, null);

    /// <summary>The battle's scene and hooks, its game over handed on to <paramref name="end"/>.</summary>
    public static void Wire(StartupScenes scenes, IBattleEndHandOff? end)
    {
        var slot = scenes.Loading.Shared<BattleSlot>();
        scenes.GameScene = scene => Build(scene, slot, end) is not null;
        if (end is not null)
            scenes.BattleEndScene = end.BuildScene;
        scenes.Bundles.PartyMode = () => slot.PartyMode ?? InGameMode.TEAM_COLLECT_STAR;
        Hud.Scores.PlayerScores.PartyMode = () => slot.PartyMode ?? InGameMode.TEAM_COLLECT_STAR;
        scenes.Loading.ShutdownRunners = slot.ShutdownRunner;
        scenes.Loading.IsRunnerStarted = () => slot.IsRunnerStarted;
    }
}
