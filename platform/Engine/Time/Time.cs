/*
 * Reads and sets the FrameTime of the current engine, looked up on each access. Inside a fixed
 * step deltaTime and time switch to the fixed values, while the other members read the same source
 * throughout.
 */
namespace Engine;

/// <summary>Frame timing of the running engine. Values change only between frames; seconds throughout.</summary>
#pragma warning disable IDE1006 // engine API names
public static class Time
{
    private static FrameTime T => EngineHost.Current.Time;

    /// <summary>Scaled seconds the current frame advances; inside FixedUpdate, the fixed step.</summary>
    public static float deltaTime => T.InFixedTimeStep ? T.FixedDeltaTime : T.DeltaTime;
    public static float unscaledDeltaTime => T.UnscaledDeltaTime;
    public static float smoothDeltaTime => T.SmoothDeltaTime;
    public static float time => (float)(T.InFixedTimeStep ? T.FixedTimeAsDouble : T.TimeAsDouble);
    /// <summary>
    /// Stays on frame time even inside a fixed step, so it can differ from time there.
    /// </summary>
    public static double timeAsDouble => T.TimeAsDouble;
    public static float unscaledTime => (float)T.UnscaledTimeAsDouble;
    public static float realtimeSinceStartup => (float)T.Realtime;
    public static double realtimeSinceStartupAsDouble => T.Realtime;
    /// <summary>
    /// Subtracts as doubles before narrowing, so a short span stays precise late in a long run.
    /// </summary>
    public static float timeSinceLevelLoad => (float)(T.TimeAsDouble - T.LevelLoadTime);
    public static float fixedTime => (float)T.FixedTimeAsDouble;
    public static int frameCount => T.FrameCount;
    public static bool inFixedTimeStep => T.InFixedTimeStep;

    public static float timeScale
    {
        get => T.TimeScale;
        // FrameTime checks the value and throws when it is negative.
        set => T.TimeScale = value;
    }

    public static float fixedDeltaTime
    {
        get => T.FixedDeltaTime;
        set => T.FixedDeltaTime = value;
    }

    public static float maximumDeltaTime
    {
        get => T.MaximumDeltaTime;
        set => T.MaximumDeltaTime = value;
    }
}
#pragma warning restore IDE1006
