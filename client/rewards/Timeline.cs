namespace Client.Rewards;

/// <summary>
/// The screens' timed steps on their own clock: calls at a time, and tweens that hand each step's progress (0..1) to
/// a callback. A screen advances it once a frame with the frame's unscaled time.
/// </summary>
public sealed class Timeline : Engine.ICloneOnInstantiate
{
    private readonly List<(float At, float Length, Action<float> Step, bool Started)> _steps = [];

    public float Now { get; private set; }

    /// <summary>A copied screen starts with no steps of its own: the original's steps call back into the original.</summary>
    public object CloneForInstance() => new Timeline();

    public bool IsIdle => _steps.Count == 0;

    /// <summary>Runs <paramref name="action"/> once <paramref name="delay"/> seconds from now have passed.</summary>
    public void At(float delay, Action action) => _steps.Add((Now + delay, 0f, _ => action(), false));

    /// <summary>From <paramref name="delay"/> on, hands the progress of a <paramref name="length"/>-second tween to <paramref name="step"/>, ending at exactly 1.</summary>
    public void Tween(float delay, float length, Action<float> step) => _steps.Add((Now + delay, Math.Max(0f, length), step, false));

    public void Advance(float dt)
    {
        Now += Math.Max(0f, dt);
        for (var i = 0; i < _steps.Count; i++)
        {
            var (at, length, step, started) = _steps[i];
            if (Now < at)
                continue;
            var t = length <= 0f ? 1f : Math.Clamp((Now - at) / length, 0f, 1f);
            _steps[i] = (at, length, step, true);
            step(t);
            if (t >= 1f)
            {
                _steps.RemoveAt(i);
                i--;
            }
        }
    }

    public void Clear() => _steps.Clear();
}

/// <summary>
/// A counting number: from a start to an end value over a duration, truncated to whole numbers; it shakes (and ticks)
/// when the shown number changes and at least the shake rate has passed since the last shake.
/// </summary>
public sealed class CountUp(int start, int end, float shakeRate)
{
    private readonly int _start = start;
    private int _lastShake = start;
    private float _lastShakeAt = float.NegativeInfinity;

    public int Value { get; private set; } = start;

    public int Shakes { get; private set; }

    /// <summary>The number at progress <paramref name="t"/> (0..1) of the count, read at <paramref name="now"/>; true when it shook.</summary>
    public bool Step(float t, float now)
    {
        Value = (int)(_start + (end - _start) * Math.Clamp(t, 0f, 1f));
        if (Value == _lastShake || now - _lastShakeAt < shakeRate)
            return false;
        _lastShake = Value;
        _lastShakeAt = now;
        Shakes++;
        return true;
    }
}
