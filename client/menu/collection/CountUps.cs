namespace Client.Menu.Collection;

/// <summary>
/// The level-up effects of a popup, stepped by its frames: each stat row counts from its value to the new one
/// after its delay, the card bar empties and refills to the new need, and when the last count ends the
/// completion runs once. With nothing to count the completion runs at the first step.
/// </summary>
public sealed class CountUps
{
    private readonly List<(float Delay, float Duration, float From, float To, Action<float> Show)> _rows = [];
    private (float Half, float Target, Action<float> Show)? _bar;
    private Action? _done;
    private float _time;

    public bool IsRunning => _done is not null;

    /// <summary>Rows counted so far that are still running.</summary>
    public int Pending => _rows.Count(r => _time < r.Delay + r.Duration);

    public void Start(IEnumerable<(float Delay, float Duration, float From, float To, Action<float> Show)> rows, (float Half, float Target, Action<float> Show)? bar, Action done)
    {
        _rows.Clear();
        _rows.AddRange(rows);
        _bar = bar;
        _done = done;
        _time = 0f;
    }

    public void Step(float dt)
    {
        if (_done is null)
            return;
        _time += dt;
        foreach (var (delay, duration, from, to, show) in _rows)
        {
            if (_time >= delay)
                show(duration <= 0f ? to : from + (to - from) * Math.Clamp((_time - delay) / duration, 0f, 1f));
        }
        if (_bar is { } bar)
        {
            var half = Math.Max(bar.Half, 1e-3f);
            bar.Show(_time < half ? 1f - _time / half : Math.Min(bar.Target, (_time - half) / half * bar.Target));
        }
        var rowsDone = _rows.All(r => _time >= r.Delay + r.Duration);
        var barDone = _bar is not { } b || _time >= 2f * Math.Max(b.Half, 1e-3f);
        if (rowsDone && (barDone || _rows.Count == 0))
        {
            var done = _done;
            _done = null;
            done();
        }
    }
}
