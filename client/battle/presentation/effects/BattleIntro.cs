using Engine;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Presentation.Effects;

/// <summary>
/// The intro's camera sweep in the battle: while the match counts down to waiting-to-play, the camera rig moves from
/// the map centre to the local hero and the camera eases from size 4.5 to 3.5; it hands over once play is near.
/// </summary>
public sealed class BattleIntro : MonoBehaviour
{
    public Engine.Camera? cameraGame;
    public BaseGameData? mode;
    public Func<Frame?> CurrentFrame = () => null;
    public Func<Vector3?> LocalHero = () => null;
    public bool ordered = true;
    private float _smoothed;
    private bool _placed;

    /// <summary>The ship that takes off when the sweep hands over; none leaves the intro without one.</summary>
    public BattleShipAnimation? battleScripts;

    /// <summary>Whether the ship's take-off point was reached.</summary>
    public bool ShipStarted { get; private set; }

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
        if (GameStartEffect.TimeLeft(state, countdown, mode.beforeLoadingDelay.AsFloat, mode.beforeStartDelay.AsFloat, mode.beforePlayingDelay.AsFloat) is not { } q)
            return;
        if (GameStartEffect.Sweep(q, _smoothed) is not { } sweep)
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
            cameraGame.orthographicSize = GameStartEffect.MIN_CAM_SIZE;
        // no ship took off (play was near already, or there is none): nothing else will end the intro
        if (!ShipStarted || battleScripts is null)
            Complete();
    }

    private static unsafe (GameState, float) Read(Frame frame) =>
        (MatchSummary.StateOf(frame), frame.Global->gameController.currentTimeStartGame.AsFloat);
}
