namespace Engine;

/// <summary>A clock tests drive: every frame lasts <see cref="FrameSeconds"/> unless one frame is given its own length.</summary>
public sealed class TestClock : IClock
{
    private double _now;
    private double? _nextFrame;

    /// <summary>Length of each frame in seconds (default 1/60).</summary>
    public double FrameSeconds { get; set; } = 1.0 / 60.0;

    public double Now => _now;

    /// <summary>Makes only the next frame last <paramref name="seconds"/>.</summary>
    public void SetNextFrame(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        _nextFrame = seconds;
    }

    public double BeginFrame()
    {
        _now += _nextFrame ?? FrameSeconds;
        _nextFrame = null;
        return _now;
    }
}
