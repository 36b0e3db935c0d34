using Engine;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Presentation.Effects;

/// <summary>
/// The battle intro, once ordered: while the match counts down to waiting-to-play, the camera rig moves from the map
/// centre to the local hero and the camera eases from size 4.5 to 3.5; the ship takes off 3.2 s before play.
/// </summary>
public sealed class GameStartEffect : MonoBehaviour
{
    public const float MIN_CAM_SIZE = 3.5f;
    public const float MAX_CAM_SIZE = 4.5f;
    public const float timePlyShip = 3.2f;
    public const float timeMoveCamera = 2f;

    public Engine.Camera? cameraGame;
    public BaseGameData? mode;
    public Func<Frame?> CurrentFrame = () => null;
    public Func<Vector3?> LocalHero = () => null;

    /// <summary>Set by <see cref="StartEffect"/>; cleared when the sweep hands over.</summary>
    public bool ordered;
    private float _smoothed;
    private bool _placed;

    /// <summary>The ship that takes off when the sweep hands over; none leaves the intro without one.</summary>
    public BattleShipAnimation? battleScripts;

    /// <summary>Whether the ship's take-off point was reached.</summary>
    public bool ShipStarted { get; private set; }

    /// <summary>Orders the intro to run from the next frame on; a battle joined again is never ordered and starts at the hero.</summary>
    public void StartEffect() => ordered = true;

    /// <summary>Smootherstep, clamped to [0, 1].</summary>
    public static float SMove(float x) => Mathf.Clamp01(x * x * x * (x * (6f * x - 15f) + 10f));

    /// <summary>Seconds left until waiting-to-play, from the state and its countdown; none in later states.</summary>
    public static float? TimeLeft(GameState state, float countdown, float beforeLoading, float beforeStart, float beforePlay)
    {
        var total = beforeLoading + beforeStart + beforePlay;
        return state switch
        {
            GameState.NONE => total + countdown - beforeLoading,
            GameState.LOADING => total + countdown - beforeLoading - beforeStart,
            GameState.START => total + countdown - beforeLoading - beforeStart - beforePlay,
            _ => null,
        };
    }

    /// <summary>
    /// Where the sweep stands at q seconds before play, given the last smoothed time: the rig's share of the way from
    /// the centre to the hero, the camera size, and the smoothed time to keep; null once the ship should fly.
    /// </summary>
    public static (float Share, float Size, float Smoothed)? Sweep(float q, float smoothed)
    {
        if (q <= timePlyShip)
            return null;
        var a = MathF.Max(timePlyShip + timeMoveCamera - q, 0f);
        if (smoothed != 0f)
            a = smoothed + (a - smoothed) * 0.5f;
        var s = SMove(a / timeMoveCamera);
        return (s, MAX_CAM_SIZE - s, a);
    }

    protected override void LateUpdate()
    {
        if (!ordered || mode is null || CurrentFrame() is not { } frame || LocalHero() is not { } hero)
            return;
        if (!_placed)
        {
            _placed = true;
            battleScripts?.SetPosition(hero.x, hero.z);
        }
        var (state, countdown) = Read(frame);
        if (state >= GameState.WAIT_TO_PLAYING)
        {
            Finish();
            return;
        }
        if (TimeLeft(state, countdown, mode.beforeLoadingDelay.AsFloat, mode.beforeStartDelay.AsFloat, mode.beforePlayingDelay.AsFloat) is not { } q)
            return;
        if (Sweep(q, _smoothed) is not { } sweep)
        {
            ShipStarted = true;
            battleScripts?.StartAnim();
            Finish();
            return;
        }
        _smoothed = sweep.Smoothed;
        transform.position = new Vector3(hero.x * sweep.Share, 0f, hero.z * sweep.Share);
        if (cameraGame is not null)
            cameraGame.orthographicSize = sweep.Size;
    }

    /// <summary>The ship's flight is over.</summary>
    public void Done()
    {
        ShipDone = true;
        Complete();
    }

    /// <summary>Whether the ship's flight has ended.</summary>
    public bool ShipDone { get; private set; }

    /// <summary>Run once when the intro is over: the ship's flight ended, or the sweep handed over without a ship to fly.</summary>
    public event Action? onDone;

    /// <summary>Whether the intro is over.</summary>
    public bool IsDone { get; private set; }

    private void Complete()
    {
        if (IsDone)
            return;
        IsDone = true;
        onDone?.Invoke();
    }

    private void Finish()
    {
        ordered = false;
        if (cameraGame is not null)
            cameraGame.orthographicSize = MIN_CAM_SIZE;
        // no ship took off (play was near already, or there is none): nothing else will end the intro
        if (!ShipStarted || battleScripts is null)
            Complete();
    }

    private static unsafe (GameState, float) Read(Frame frame) =>
        (MatchSummary.StateOf(frame), frame.Global->gameController.currentTimeStartGame.AsFloat);
}
