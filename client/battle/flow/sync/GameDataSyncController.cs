using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Environment;
using Client.Battle.Presentation.Views;
using Client.Foundation.Core;
using Client.Foundation.Util;
using Engine;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Flow.Sync;

/// <summary>
/// Copies, once per rendered frame, the simulation values the hero views cannot derive from their events, after
/// ticking the map view; decides which hero views are far enough from the camera to be culled.
/// </summary>
public sealed class GameDataSyncController : MonoBehaviour
{
    /// <summary>The battle whose frames this follows; the battle scene hands it over.</summary>
    public Start.BattleContext? Battle;

    /// <summary>A hero view at this squared ground distance from the camera or farther is culled.</summary>
    public const float CAMERA_IN_SCREEN_SQUARE = 144f;

    /// <summary>Below this speed a hero counts as standing (its run stops).</summary>
    public const float MovingSpeed = 0.05f;

    public bool isGameStarted;
    public InGameMode mode;
    public List<PlayerEntity> listPlayers = [];
    public int totalPlayerIngame;
    public MapData? map;
    public bool isCanUseSkill;

    /// <summary>The middle star display this ticks each frame while it is switched on; taken when the battle scene has loaded.</summary>
    public Client.Battle.Presentation.Items.SpawnStarMid? spawnStarMid;

    /// <summary>Seconds since the battle log was last saved.</summary>
    public float timeSaveBattleCur;

    /// <summary>The battle log is saved this often while the battle runs.</summary>
    public const float SaveBattleLogSeconds = 31f;

    /// <summary>Where the battle camera looks on the ground.</summary>
    public Func<Vector3> CameraPosition { get; internal set; } = () => Vector3.zero;

    /// <summary>The client-side match state of the battle controller.</summary>
    public Func<GameState> ClientState { get; internal set; } = () => GameState.NONE;

    private readonly List<HeroState> _heroes = new(12);

    /// <summary>Frames whose hero values were copied, for checks.</summary>
    public int SyncedFrames { get; private set; }

    protected override void Awake()
    {
        if (GameSignals.IsReconnect)
            ProcessGameLoaded(null);
        else
            GameSignals.SCENE_GAME_LOADED.AddListener(ProcessGameLoaded);
    }

    protected override void OnDestroy() => GameSignals.SCENE_GAME_LOADED.RemoveListener(ProcessGameLoaded);

    /// <summary>Takes the battle's middle star spawner, the one the battle start switches on.</summary>
    public void ProcessGameLoaded(ISignalParameters? parameters)
    {
        GameSignals.SCENE_GAME_LOADED.RemoveListener(ProcessGameLoaded);
        spawnStarMid = SimGameManager.SpawnStar as Client.Battle.Presentation.Items.SpawnStarMid;
    }

    public void StarGame(InGameMode gameMode)
    {
        isGameStarted = true;
        mode = gameMode;
        timeSaveBattleCur = SinceLastBattleLog();
    }

    // A resumed match goes on from the time its cached log was last saved, so an old one is due at once.
    private static float SinceLastBattleLog()
    {
        if (!Client.PlayerData.Accounts.UserDataFakeManager.IsAlive || Client.PlayerData.Accounts.UserDataFakeManager.Instance.DataModel is not { } cache
            || cache.battleLogCurMatch.timeStartGame == 0 || !Client.PlayerData.State.ApplicationUser.IsAlive)
            return 0f;
        var log = cache.battleLogCurMatch;
        return (int)(Client.PlayerData.State.ApplicationUser.Instance.ServerTime - log.timeStartGame) - log.timeUpdateGame;
    }

    /// <summary>
    /// Whether the battle log is due: every 31 s, but this machine, the room's master (the offline room's always is),
    /// waits for its hero's death outside survival; the sync flag says whether the save also goes to the history.
    /// </summary>
    public static bool IsBattleLogDue(float timeSaveBattleCur, bool isMasterClient, bool localDead, InGameMode mode, out bool isSyncServer)
    {
        isSyncServer = isMasterClient;
        return timeSaveBattleCur >= SaveBattleLogSeconds && (!isMasterClient || localDead || mode.IsSurvivalMode());
    }

    private void TickBattleLog(float deltaTime)
    {
        if (NewGameController.IsPlayingTutorial())
            return;
        timeSaveBattleCur += deltaTime;
        var local = listPlayers.Find(p => p && p.IsMainPlayer);
        if (!IsBattleLogDue(timeSaveBattleCur, isMasterClient: true, local is { heroStatsEngine.IsDie: true }, mode, out var sync))
            return;
        timeSaveBattleCur = 0f;
        Battle?.Scores?.SaveBattleCur(isStartGame: false, sync);
    }

    public void InitNewPlayer(List<PlayerEntity> players)
    {
        listPlayers = players;
        totalPlayerIngame = players.Count;
    }

    public void TurnOff() => isGameStarted = false;

    protected override void Update() => OnFrame(Battle?.CurrentFrame, Battle?.VerifiedFrame);

    /// <summary>The frame's work, in its order: the map, then (with a frame) culling and the copies.</summary>
    public void OnFrame(Frame? current, Frame? verified)
    {
        if (!isGameStarted)
            return;
        map?.OnUpdate();
        if (spawnStarMid is { enabled: true } stars && stars)
            stars.OnUpdate(Time.deltaTime);
        if (current is null || verified is null)
            return;
        // the local controls are driven from here, not by a frame callback of their own
        Client.Battle.Flow.Controls.BattleControls.Current?.OnSyncFrame(current);
        if (!ShouldUpdateGameDataSync(ClientState(), MatchSummary.StateOf(current), mode))
            return;
        var camera = CameraPosition();
        for (var i = 0; i < totalPlayerIngame && i < listPlayers.Count; i++)
        {
            var view = listPlayers[i];
            if (!view)
                continue;
            var dx = camera.x - view.MyPosition.x;
            var dz = camera.z - view.MyPosition.z;
            view.OnUpdate(IsHeroCulled(dx * dx + dz * dz));
        }
        _heroes.Clear();
        HeroState.All(current, _heroes);
        var survival = mode.IsSurvivalMode();
        try
        {
            foreach (var hero in _heroes)
            {
                if (CharacterView.GetCharacterView(hero.Ref)?.playerEntity is not { } view)
                    continue;
                if (survival && view.IsCulled)
                    continue;
                // Survival copies the stars first, the other modes the health and skill state first.
                if (survival)
                {
                    StarSync.SyncStar(hero, view, mode);
                    SyncPlayerInfo(hero, view);
                }
                else
                {
                    SyncPlayerInfo(hero, view);
                    StarSync.SyncStar(hero, view, mode);
                }
                SyncHeroStats(hero, view, verified);
            }
        }
        catch (Exception e)
        {
            Debug.LogError("frame sync: " + e.Message);
        }
        TickBattleLog(Time.deltaTime);
        SyncedFrames++;
    }

    /// <summary>Hero views count exactly 144 as culled.</summary>
    public static bool IsHeroCulled(float squaredDistance) => squaredDistance >= CAMERA_IN_SCREEN_SQUARE;

    /// <summary>
    /// The copies run while play is on or about to be; in survival also after this client saw its game over, until the
    /// simulation's own state reaches it.
    /// </summary>
    public static bool ShouldUpdateGameDataSync(GameState client, GameState frame, InGameMode mode)
    {
        if (client is GameState.PLAYING or GameState.WAIT_TO_PLAYING)
            return true;
        return mode.IsSurvivalMode() && client == GameState.GameOver && frame != GameState.GameOver;
    }

    private void SyncPlayerInfo(in HeroState hero, PlayerEntity view)
    {
        var stats = view.heroStatsEngine;
        if (stats.MaxHealthFP != hero.MaxHealth || stats.CurrentHealthFP != hero.CurrentHealth)
            view.SyncHeroHealth(hero.CurrentHealth, hero.MaxHealth);
        if (view.IsMainPlayer)
        {
            isCanUseSkill = hero.IsCanUseSkill && !hero.IsFiring && !hero.IsCasting && !hero.IsDie;
            if (stats.IsCanUseSkill != isCanUseSkill && Client.Battle.Flow.Controls.BattleControls.Current?.Control is { } control)
            {
                foreach (var button in control.listButtonSkill)
                    button.LockSkill(!isCanUseSkill);
            }
            stats.IsCanUseSkill = isCanUseSkill;
            if (stats.IsBlind != hero.IsBlind)
                Client.Battle.Presentation.Heroes.HeroReactions.OnBlind(view, hero.IsBlind);
        }
        stats.CurVelocityMagnitude = hero.VelocityMagnitude.AsFloat;
    }

    private void SyncHeroStats(in HeroState hero, PlayerEntity view, Frame? verified)
    {
        var stats = view.heroStatsEngine;
        if (hero.IsEfInvisible != stats.IsEffInvisible)
            stats.IsEffInvisible = hero.IsEfInvisible;
        if (hero.IsInvisible != stats.IsInvisible)
            view.OnInvisible(hero.IsInvisible);
        var speed = hero.VelocityMagnitude.AsFloat;
        view.AnimationView.UpdateAnimation(speed > MovingSpeed && !hero.IsDie, speed, Time.deltaTime);
        if (hero.IsPrepareFire != view._WeaponEntity.isCharging)
        {
            if (hero.IsPrepareFire && !hero.IsDie)
                view._WeaponEntity.OnPrepareFire();
            else
                view._WeaponEntity.OnCancelRepareFire();
        }
        // The death itself plays from its event; the mirror only keeps the hero's effects off while it is down.
        // A survival death is the mode logic's to show.
        if (stats.IsDie != hero.IsDie && Utils.ClampSameGameMode(mode) != InGameMode.SOLO_SURVIVAL)
        {
            stats.IsDie = hero.IsDie;
            if (view.GetComponent<Client.Battle.Presentation.Skills.MyRobotFXController>() is not { } fx)
                return;
            if (hero.IsDie)
                fx.DeActiveAllFx();
            else if (verified is not null)
                ShowOwnedEffects(verified, view.EntityRef, fx);
        }
    }

    /// <summary>A hero back in play shows again the visual of every status effect it owns in the verified frame; each goes as its effect ends.</summary>
    private static unsafe void ShowOwnedEffects(Frame verified, EntityRef hero, Client.Battle.Presentation.Skills.MyRobotFXController fx)
    {
        var it = verified.GetAllAttrEffectEntities();
        while (it.Next())
        {
            if (it.Current->Fields.Owner_Ref == hero)
                fx.ActiveFxByType(it.Current->Fields.FxType);
        }
    }
}
