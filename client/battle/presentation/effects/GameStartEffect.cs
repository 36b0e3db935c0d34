using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Effects;

/// <summary>
/// The battle intro's camera sweep: from the map centre to the local hero while the match counts down to
/// waiting-to-play, the camera size easing from 4.5 down to 3.5; the ship takes off 3.2 s before play.
/// </summary>
public static class GameStartEffect
{
    public const float MIN_CAM_SIZE = 3.5f;
    public const float MAX_CAM_SIZE = 4.5f;
    public const float timePlyShip = 3.2f;
    public const float timeMoveCamera = 2f;

    /// <summary>Smootherstep, clamped to [0, 1].</summary>
    public static float S(float x) => Mathf.Clamp01(x * x * x * (x * (6f * x - 15f) + 10f));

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
        var s = S(a / timeMoveCamera);
        return (s, MAX_CAM_SIZE - s, a);
    }
}
