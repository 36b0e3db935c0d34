namespace Services.Tweening;

/// <summary>The chainable settings of a tween: <c>tween.SetDelay(0.2f).SetEase(Ease.OutBack).OnComplete(done)</c>.</summary>
public static class TweenSetup
{
    /// <summary>Waits <paramref name="seconds"/> before the first loop.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        ThrowIfNested(tween);
        tween.Delay = Math.Max(0f, seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: for ever).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        ThrowIfNested(tween);
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = loopType;
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.EaseType = ease;
        tween.CustomEase = null;
        tween.Overshoot = EaseFunctions.DefaultOvershoot;
        tween.Period = EaseFunctions.DefaultPeriod;
        return tween;
    }

    /// <summary>An ease with an overshoot (back curves) or amplitude (elastic curves).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshootOrAmplitude) where T : Tween
    {
        tween.SetEase(ease);
        tween.Overshoot = overshootOrAmplitude;
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease, float amplitude, float period) where T : Tween
    {
        tween.SetEase(ease, amplitude);
        tween.Period = period;
        return tween;
    }

    /// <summary>An authored curve: progress in [0, 1] to eased progress.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween.CustomEase = curve;
        return tween;
    }

    /// <summary>With <paramref name="isIndependentUpdate"/> the tween runs on unscaled time, untouched by the time scale.</summary>
    public static T SetUpdate<T>(this T tween, bool isIndependentUpdate) where T : Tween
    {
        tween.IsIndependentUpdate = isIndependentUpdate;
        return tween;
    }

    public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Runs once, when the delay has passed and the start value is captured.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.StartCallback = callback;
        return tween;
    }

    /// <summary>Runs when a paused tween is played again.</summary>
    public static T OnPlay<T>(this T tween, Action? callback) where T : Tween
    {
        tween.PlayCallback = callback;
        return tween;
    }

    /// <summary>Runs every time the tween shows a new value.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    /// <summary>Runs at the end of each loop, the last one included.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.StepCompleteCallback = callback;
        return tween;
    }

    /// <summary>Runs when the last loop ends (or <see cref="Tween.Complete"/> is called); not when the tween is killed.</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.KillCallback = callback;
        return tween;
    }

    private static void ThrowIfNested(Tween tween)
    {
        if (tween.Parent is not null)
            throw new InvalidOperationException("set the delay and loops of a tween before adding it to a sequence");
    }
}
