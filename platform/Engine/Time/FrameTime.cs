/*
 * Turns clock readings into the frame's time values. BeginFrame must run once per frame: it
 * measures the time since the previous call, caps it, scales it and adds it to the totals.
 */
namespace Engine;

/// <summary>The time values of one engine instance, read through <see cref="Time"/>.</summary>
public sealed class FrameTime
{
    private readonly IClock _clock;
    private double _lastFrameStart;
    private bool _firstFrame = true;
    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;

    internal FrameTime(IClock clock)
    {
        _clock = clock;
        _lastFrameStart = clock.Now;
    }

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float SmoothDeltaTime { get; private set; }
    public double TimeAsDouble { get; private set; }
    public double UnscaledTimeAsDouble { get; private set; }
    public int FrameCount { get; private set; }
    public float MaximumDeltaTime { get; set; } = 1f / 3f;
    public double FixedTimeAsDouble { get; internal set; }
    public bool InFixedTimeStep { get; internal set; }
    public double LevelLoadTime { get; internal set; }

    public float TimeScale
    {
        get => _timeScale;
        // Zero is allowed and stops scaled time while unscaled time runs on.
        set => _timeScale = value < 0f ? throw new ArgumentOutOfRangeException(nameof(value), "timeScale cannot be negative") : value;
    }

    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = value <= 0f ? throw new ArgumentOutOfRangeException(nameof(value), "fixedDeltaTime must be positive") : value;
    }

    public double Realtime => _clock.Now;

    internal void BeginFrame()
    {
        var now = _clock.BeginFrame();
        var raw = (float)(now - _lastFrameStart);
        _lastFrameStart = now;
        // The first frame is capped at 1/60 because it also covers the time since construction.
        // Later ones use MaximumDeltaTime: a 2 s stall counts as 1/3 s, so the totals fall behind
        // Realtime.
        UnscaledDeltaTime = _firstFrame ? Math.Min(raw, 1f / 60f) : Math.Min(raw, MaximumDeltaTime);
        _firstFrame = false;
        DeltaTime = UnscaledDeltaTime * _timeScale;
        // Moves a fifth of the way to the new value: from 0.02 with a delta of 0.04 it becomes
        // 0.024. FrameCount is still 0 on the first frame, which seeds it.
        SmoothDeltaTime = FrameCount == 0 ? DeltaTime : SmoothDeltaTime + (DeltaTime - SmoothDeltaTime) * 0.2f;
        UnscaledTimeAsDouble += UnscaledDeltaTime;
        TimeAsDouble += DeltaTime;
        FrameCount++;
    }
}
