using Client.Battle.Presentation.Environment;
using Client.Battle.Presentation.Views;
using Client.Foundation.Core;
using Engine;
using Simulation.Core;

namespace Client.Battle.Flow.Camera;

/// <summary>
/// The battle's camera as the rest of the battle reaches it: the rig that follows a hero, the two voice sources on the
/// camera object, the team bases the map gives, and the mirror factor of the red side's picture.
/// </summary>
public sealed class WorldCamera : MonoSingleton<WorldCamera>
{
    /// <summary>Where the start effect stands when the map gives no base for the team.</summary>
    public static readonly Vector3 NoBasePosition = new(10f, 0f, 0f);

    public BattleCamera? battleCamera;
    public AudioSource? annoucer;
    public AudioSource? heroVoice;
    public Transform? desTargetBlue;
    public Transform? desTargetRed;
    public PlayerEntity? playerToFollow;

    /// <summary>1, or -1 while the red side sees its mirrored picture; the sticks and the move direction undo it.</summary>
    public static int ReverseCamera { get => ReverseCameraSlot.Value; private set => ReverseCameraSlot.Value = value; }
    private static readonly HostLocal<int> ReverseCameraSlot = new(() => 1);

    private Signal.SignalListener? _sceneLoaded, _startGame;
    private MapPointManager? _points;

    /// <summary>The camera object with its rig under it and the announcer's and hero voices' sources on it.</summary>
    public static WorldCamera Build(Transform? parent = null)
    {
        var go = new GameObject(nameof(WorldCamera));
        go.transform.SetParent(parent, false);
        var world = go.AddComponent<WorldCamera>();
        world.battleCamera = BattleCamera.Build(go.transform);
        world.annoucer = VoiceSource(go, "Announcer");
        world.heroVoice = VoiceSource(go, "HeroVoice");
        ReverseCamera = 1;
        return world;
    }

    private static AudioSource VoiceSource(GameObject owner, string name)
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.transform.SetParent(owner.transform, false);
        source.playOnAwake = false;
        return source;
    }

    /// <summary>
    /// Takes the bases from <paramref name="points"/> once the battle's scene has loaded; a resumed battle (and the
    /// tutorial) has loaded it already, so they are taken at once.
    /// </summary>
    public void Listen(MapPointManager? points)
    {
        _points = points;
        _sceneLoaded = _ => OnSceneGameLoaded();
        _startGame = _ => OnStartGame();
        if (GameSignals.IsReconnect)
            OnSceneGameLoaded();
        else
            GameSignals.SCENE_GAME_LOADED.AddListener(_sceneLoaded);
        GameSignals.START_GAME.AddListener(_startGame);
    }

    public void OnSceneGameLoaded()
    {
        if (_points is not { } points || !points)
            return;
        desTargetBlue = points.baseBlue;
        desTargetRed = points.baseRed;
    }

    private void OnStartGame()
    {
        if (battleCamera is not null && battleCamera)
            battleCamera.gameObject.SetActive(true);
    }

    /// <summary>Mirrors the picture for the red side; once per match.</summary>
    public void DoFlipCamera()
    {
        ReverseCamera = -ReverseCamera;
        battleCamera?.FlipCamera();
    }

    /// <summary>Follows a hero; <paramref name="jump"/> puts the rig over it at once (the start of play).</summary>
    public void SetCameraToTarget(PlayerEntity? target, bool jump = false)
    {
        if (target is null || battleCamera is null || !battleCamera)
        {
            Debug.Log("SetCameraToTarget is Null");
            return;
        }
        playerToFollow = target;
        battleCamera.SetCameraToTarget(target, jump);
    }

    public void SetCameraToTarget(PlayerEntity? target, bool isZoomOut, bool isUsingTempMoveSpeed)
    {
        if (target is null || battleCamera is null || !battleCamera)
            return;
        playerToFollow = target;
        battleCamera.SetCameraToTarget(target, isZoomOut, isUsingTempMoveSpeed);
    }

    /// <summary>The base the team's start effect stands on.</summary>
    public Vector3 GetStartEffectPosition(TeamId teamID)
    {
        var target = teamID == TeamId.BLUE ? desTargetBlue : desTargetRed;
        return target is not null && target ? target.position : NoBasePosition;
    }

    protected override void OnDestroy()
    {
        if (_sceneLoaded is not null)
            GameSignals.SCENE_GAME_LOADED.RemoveListener(_sceneLoaded);
        if (_startGame is not null)
            GameSignals.START_GAME.RemoveListener(_startGame);
        ResetReverse();
        base.OnDestroy();
    }

    /// <summary>A new battle starts unturned.</summary>
    internal static void ResetReverse() => ReverseCamera = 1;
}
