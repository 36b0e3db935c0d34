namespace Services.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one time line. Appended items follow the last one, joined items start with the last appended one,
/// inserted items start at a given time. A tween added here stops being updated on its own: the sequence drives it.
/// Items must be added before the sequence's first step.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> _items = [];
    private float _duration;
    private float _lastAppendStart;
    private float _time;
    private bool _atZero = true;

    public override float LoopDuration => _duration;

    /// <summary>Adds <paramref name="tween"/> after everything added so far.</summary>
    public Sequence Append(Tween tween) => Add(tween, _duration);

    /// <summary>Adds <paramref name="tween"/> to start together with the tween added last (appended, joined or inserted).</summary>
    public Sequence Join(Tween tween) => Add(tween, _lastAppendStart);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="atSeconds"/> from the sequence's start.</summary>
    public Sequence Insert(float atSeconds, Tween tween) => Add(tween, Math.Max(0f, atSeconds));

    /// <summary>Moves every item later by <paramref name="seconds"/> and adds the gap at the start.</summary>
    public Sequence PrependInterval(float seconds)
    {
        ThrowIfStarted();
        seconds = Math.Max(0f, seconds);
        for (var i = 0; i < _items.Count; i++)
            _items[i] = _items[i] with { Start = _items[i].Start + seconds };
        _duration += seconds;
        _lastAppendStart += seconds;
        return this;
    }

    /// <summary>Adds an empty gap after everything added so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        ThrowIfStarted();
        _duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Adds a callback at the current end of the sequence.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(_duration, callback);

    /// <summary>Adds a callback at <paramref name="atSeconds"/>; it runs once each time playback passes that point going forward.</summary>
    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        ThrowIfStarted();
        ArgumentNullException.ThrowIfNull(callback);
        atSeconds = Math.Max(0f, atSeconds);
        _items.Add(new Item(null, callback, atSeconds));
        _duration = Math.Max(_duration, atSeconds);
        return this;
    }

    private Sequence Add(Tween tween, float start)
    {
        ThrowIfStarted();
        ArgumentNullException.ThrowIfNull(tween);
        if (tween == this || tween.Parent is not null || tween.IsStarted)
            throw new ArgumentException("a tween can join one sequence only, before it has started; build a new tween for each sequence", nameof(tween));
        if (tween.Loops < 0)
            throw new ArgumentException("a tween with endless loops cannot be nested: set a finite loop count before adding it to a sequence", nameof(tween));
        tween.Manager?.Detach(tween);
        tween.Parent = this;
        _items.Add(new Item(tween, null, start));
        _lastAppendStart = start;
        _duration = Math.Max(_duration, start + tween.TotalLength);
        return this;
    }

    private void ThrowIfStarted()
    {
        if (IsStarted)
            throw new InvalidOperationException("a sequence cannot change once it has started playing; build it completely first");
    }

    protected override void Startup() { }

    protected override void ApplyAt(float loopTime, int loop)
    {
        var reversed = LoopType == LoopType.Yoyo && loop % 2 == 1;
        var time = reversed ? _duration - loopTime : loopTime;
        if (time >= _time)
            SeekForward(_time, time);
        else
            SeekBackward(_time, time);
        _time = time;
    }

    protected override void OnRewound()
    {
        for (var i = _items.Count - 1; i >= 0; i--)
            _items[i].Tween?.ResetForParentLoop();
        _time = 0f;
        _atZero = true;
    }

    protected override void OnKilled()
    {
        for (var i = 0; i < _items.Count; i++)
        {
            var tween = _items[i].Tween;
            if (tween is null)
                continue;
            tween.Parent = null;
            tween.Kill();
        }
    }

    private void SeekForward(float from, float to)
    {
        var includeZero = _atZero;
        _atZero = false;
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.Callback is not null)
            {
                if ((item.Start > from || (includeZero && item.Start <= from)) && item.Start <= to)
                    item.Callback();
                continue;
            }
            var tween = item.Tween!;
            if (item.Start > to)
                continue;
            var end = item.Start + tween.TotalLength;
            if (end < from && tween.IsComplete)
                continue;
            tween.SeekFromParent(to - item.Start);
        }
    }

    private void SeekBackward(float from, float to)
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (item.Tween is null || item.Start > from)
                continue;
            item.Tween.SeekFromParent(Math.Max(0f, to - item.Start));
        }
    }

    private readonly record struct Item(Tween? Tween, Action? Callback, float Start);
}
