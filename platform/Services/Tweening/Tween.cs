namespace Services.Tweening;

/// <summary>
/// One animation on the engine clock: a tweener (one value) or a <see cref="Sequence"/> (tweens laid out on a time line).
/// A tween waits its delay, captures its start on the first step after it, then plays its loops and, by default, kills itself when complete.
/// All calls belong on the main thread.
/// </summary>
public abstract class Tween
{
    private float _delayElapsed;
    private float _position;
    private int _lastLoop = -1;

    internal TweenManager? Manager;
    internal Sequence? Parent;
    internal Ease EaseType = Ease.Unset;
    internal float Overshoot = EaseFunctions.DefaultOvershoot;
    internal float Period = EaseFunctions.DefaultPeriod;
    internal Func<float, float>? CustomEase;
    internal Action? StartCallback;
    internal Action? PlayCallback;
    internal Action? UpdateCallback;
    internal Action? StepCompleteCallback;
    internal Action? CompleteCallback;
    internal Action? KillCallback;

    /// <summary>What the tween animates (a transform, a canvas group …); <see cref="TweenManager.Kill(object, bool)"/> finds tweens by it.</summary>
    public object? Target { get; internal set; }
    /// <summary>A free tag for finding tweens; none by default.</summary>
    public object? Id { get; internal set; }
    /// <summary>Seconds waited before the first loop; not repeated by loops.</summary>
    public float Delay { get; internal set; }
    /// <summary>Number of loops; -1 plays for ever.</summary>
    public int Loops { get; internal set; } = 1;
    public LoopType LoopType { get; internal set; }
    /// <summary>True when the tween runs on unscaled time (it keeps playing while the game is paused with a zero time scale).</summary>
    public bool IsIndependentUpdate { get; internal set; }
    /// <summary>When true (the default) the tween is killed as soon as it completes, so it cannot be rewound or restarted afterwards.</summary>
    public bool AutoKill { get; internal set; } = true;

    public bool IsActive { get; private set; } = true;
    public bool IsPlaying { get; private set; } = true;
    public bool IsComplete { get; private set; }
    public bool IsStarted { get; private set; }
    public bool IsBackwards { get; private set; }

    /// <summary>Seconds of one loop.</summary>
    public abstract float LoopDuration { get; }

    /// <summary>Seconds of all loops without the delay; infinity for endless loops.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : LoopDuration * Loops;

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Position => _position;

    /// <summary>How many loops have been played to their end.</summary>
    public int CompletedLoops => LoopDuration <= 0f ? (IsComplete ? Math.Max(Loops, 1) : 0) : (int)MathF.Min(MathF.Floor(_position / LoopDuration), Loops < 0 ? int.MaxValue : Loops);

    internal float TotalLength => Delay + FullDuration;

    /// <summary>Captures the start value; runs once, on the first step after the delay.</summary>
    protected abstract void Startup();

    /// <summary>Shows the tween at <paramref name="loopTime"/> seconds into loop number <paramref name="loop"/> (0-based).</summary>
    protected abstract void ApplyAt(float loopTime, int loop);

    /// <summary>Called when the tween jumps back to the start of its time line (rewind, restart, a new restart loop).</summary>
    protected virtual void OnRewound() { }

    internal float Ease01(float t) =>
        CustomEase is not null ? CustomEase(t) : EaseFunctions.Evaluate(EaseType == Ease.Unset ? TweenSettings.DefaultEase : EaseType, t, Overshoot, Period);

    /// <summary>Advances the tween by <paramref name="deltaSeconds"/> of its clock. The manager calls it once a frame.</summary>
    internal void Step(float deltaSeconds)
    {
        if (!IsActive || !IsPlaying || deltaSeconds < 0f)
            return;
        if (!IsBackwards && _delayElapsed < Delay)
        {
            _delayElapsed += deltaSeconds;
            if (_delayElapsed < Delay)
                return;
            deltaSeconds = _delayElapsed - Delay;
            _delayElapsed = Delay;
        }
        EnsureStarted();
        MoveTo(_position + (IsBackwards ? -deltaSeconds : deltaSeconds));
    }

    /// <summary>Shows the tween at a time that counts its delay too; a sequence drives its children this way.</summary>
    internal void SeekFromParent(float timeWithDelay)
    {
        var position = timeWithDelay - Delay;
        if (position < 0f)
        {
            if (!IsStarted)
                return;
            position = 0f;
        }
        EnsureStarted();
        MoveTo(position);
    }

    internal void ResetForParentLoop()
    {
        if (!IsStarted)
            return;
        _position = 0f;
        _lastLoop = -1;
        IsComplete = false;
        OnRewound();
        ApplyAt(0f, 0);
    }

    private void EnsureStarted()
    {
        if (IsStarted)
            return;
        IsStarted = true;
        Startup();
        StartCallback?.Invoke();
    }

    private void MoveTo(float position)
    {
        var full = FullDuration;
        var loopDuration = LoopDuration;
        position = Math.Clamp(position, 0f, full);
        var previous = _position;
        _position = position;

        if (loopDuration <= 0f)
        {
            ApplyAt(0f, Math.Max(Loops, 1) - 1);
            UpdateCallback?.Invoke();
            FinishIfAtEnd(previous, position, full);
            return;
        }

        var loop = (int)MathF.Floor(position / loopDuration);
        var atEnd = position >= full;
        if (atEnd)
            loop = Loops - 1;
        var loopTime = atEnd ? loopDuration : position - loop * loopDuration;
        CrossLoops(loop, loopDuration);
        ApplyAt(loopTime, loop);
        UpdateCallback?.Invoke();
        FinishIfAtEnd(previous, position, full);
    }

    private void CrossLoops(int loop, float loopDuration)
    {
        if (_lastLoop >= 0 && loop > _lastLoop)
        {
            // Show the end of the loop being left before the next one starts, so nothing is skipped by a long frame.
            for (var passed = _lastLoop; passed < loop; passed++)
            {
                ApplyAt(loopDuration, passed);
                StepCompleteCallback?.Invoke();
                if (LoopType == LoopType.Restart)
                    OnRewound();
            }
        }
        _lastLoop = loop;
    }

    private void FinishIfAtEnd(float previous, float position, float full)
    {
        var reachedEnd = !IsBackwards && position >= full && (previous < full || !IsComplete);
        if (IsBackwards && position <= 0f)
        {
            IsComplete = false;
            if (Parent is null)
                IsPlaying = false;
            return;
        }
        if (!reachedEnd)
        {
            IsComplete = IsComplete && position >= full;
            return;
        }
        IsComplete = true;
        if (Parent is not null)
        {
            CompleteCallback?.Invoke();
            return;
        }
        IsPlaying = false;
        StepCompleteCallback?.Invoke();
        CompleteCallback?.Invoke();
        if (AutoKill)
            Kill();
    }

    /// <summary>Stops the tween for good, leaving its target where it is; with <paramref name="complete"/> it first jumps to the end.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete)
            Complete();
        if (!IsActive)
            return;
        IsActive = false;
        IsPlaying = false;
        Manager?.Remove(this);
        OnKilled();
        KillCallback?.Invoke();
    }

    /// <summary>Called once when the tween is killed.</summary>
    protected virtual void OnKilled() { }

    /// <summary>Jumps to the end (start values are captured first) and raises the completion callback. Endless loops cannot complete.</summary>
    public void Complete()
    {
        if (!IsActive || Loops < 0)
            return;
        _delayElapsed = Delay;
        IsBackwards = false;
        IsPlaying = true;
        EnsureStarted();
        MoveTo(FullDuration);
    }

    /// <summary>Goes back to the start (start values shown again) and pauses. With <paramref name="includeDelay"/> the delay is waited again.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (!IsActive)
            return;
        IsPlaying = false;
        IsComplete = false;
        IsBackwards = false;
        if (includeDelay)
            _delayElapsed = 0f;
        if (!IsStarted)
            return;
        _position = 0f;
        _lastLoop = -1;
        OnRewound();
        ApplyAt(0f, 0);
    }

    /// <summary>Rewinds and plays again from the start.</summary>
    public void Restart(bool includeDelay = true)
    {
        Rewind(includeDelay);
        Play();
    }

    public void Pause()
    {
        if (IsActive)
            IsPlaying = false;
    }

    public void Play()
    {
        if (!IsActive || IsPlaying)
            return;
        IsPlaying = true;
        PlayCallback?.Invoke();
    }

    public void PlayForward()
    {
        IsBackwards = false;
        Play();
    }

    /// <summary>Plays back towards the start; the tween pauses there (it is not killed).</summary>
    public void PlayBackwards()
    {
        IsBackwards = true;
        Play();
    }

    public void TogglePause()
    {
        if (IsPlaying)
            Pause();
        else
            Play();
    }

    /// <summary>Jumps to <paramref name="seconds"/> after the delay and shows the tween there.</summary>
    public void Goto(float seconds, bool andPlay = false)
    {
        if (!IsActive)
            return;
        _delayElapsed = Delay;
        EnsureStarted();
        MoveTo(seconds);
        if (andPlay && IsActive)
            Play();
        else if (IsActive)
            IsPlaying = false;
    }
}
