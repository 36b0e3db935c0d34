namespace Services.Tweening;

/// <summary>
/// Animates one value of type <typeparamref name="T"/> from its current value (read when the delay ends) to an end value,
/// through a getter and setter. Punch, shake and jump tweens replace the straight path with their own.
/// </summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly ITweenValue<T> _math;
    private readonly float _duration;
    private T _endInput;
    private T _start = default!;
    private T _end = default!;
    private bool _hasStart;
    private bool _isRelative;
    private bool _isFrom;

    internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, ITweenValue<T> math)
    {
        _getter = getter;
        _setter = setter;
        _endInput = endValue;
        _duration = Math.Max(0f, duration);
        _math = math;
    }

    /// <summary>Replaces the straight path: (start, end, eased progress) → value. Used by punch, shake and jump.</summary>
    internal Func<T, T, float, T>? Path { get; set; }

    public override float LoopDuration => _duration;

    /// <summary>The value the tween started from (valid once started).</summary>
    public T StartValue => _start;
    /// <summary>The value the tween ends at (valid once started).</summary>
    public T EndValue => _end;

    /// <summary>Starts from <paramref name="value"/> instead of the current value, and shows it at once.</summary>
    public Tweener<T> From(T value)
    {
        ThrowIfStarted();
        _start = value;
        _hasStart = true;
        _setter(value);
        return this;
    }

    /// <summary>Plays from the given end value back to the current value.</summary>
    public Tweener<T> From()
    {
        ThrowIfStarted();
        _isFrom = true;
        return this;
    }

    /// <summary>Treats the end value as an offset from the start value.</summary>
    public Tweener<T> SetRelative(bool isRelative = true)
    {
        ThrowIfStarted();
        _isRelative = isRelative;
        return this;
    }

    /// <summary>Changes the end value; a started tween goes on from where it is now to the new end.</summary>
    public Tweener<T> ChangeEndValue(T endValue)
    {
        _endInput = endValue;
        if (IsStarted)
        {
            _start = _getter();
            _end = _isRelative ? _math.Add(_start, endValue) : endValue;
        }
        return this;
    }

    private void ThrowIfStarted()
    {
        if (IsStarted)
            throw new InvalidOperationException("set the start or mode of a tween before it starts playing");
    }

    protected override void Startup()
    {
        var current = _hasStart ? _start : _getter();
        var target = _isRelative ? _math.Add(current, _endInput) : _endInput;
        if (_isFrom)
        {
            _start = target;
            _end = current;
            _setter(_start);
        }
        else
        {
            _start = current;
            _end = target;
        }
    }

    protected override void ApplyAt(float loopTime, int loop)
    {
        var t = _duration <= 0f ? 1f : loopTime / _duration;
        if (LoopType == LoopType.Yoyo && loop % 2 == 1)
            t = 1f - t;
        var eased = Ease01(t);
        if (Path is not null)
        {
            _setter(Path(_start, _end, eased));
            return;
        }
        if (LoopType == LoopType.Incremental && loop > 0)
        {
            var step = _math.Subtract(_end, _start);
            var from = _start;
            for (var i = 0; i < loop; i++)
                from = _math.Add(from, step);
            _setter(_math.Lerp(from, _math.Add(from, step), eased));
            return;
        }
        _setter(_math.Lerp(_start, _end, eased));
    }
}
