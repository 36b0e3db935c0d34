namespace Services.Tweening;

/// <summary>
/// Entry point of the tweening library: plain value tweens, sequences, delayed calls and control by target.
/// Component tweens (<c>transform.DOMove(…)</c>, <c>group.DOFade(…)</c>) are extension methods built on <see cref="To{T}"/>.
/// Tweens advance once a frame on the engine clock; <see cref="Reset"/> drops every tween (tests call it between cases).
/// </summary>
public static partial class Tweens
{
    /// <summary>The manager of the running engine's tweens (or, with no engine on this thread, of hand-stepped ones).</summary>
    public static TweenManager Manager => CurrentManager();

    /// <summary>Kills every tween of the running engine and restores the defaults.</summary>
    public static void Reset()
    {
        ResetCurrent();
        TweenSettings.Reset();
    }

    /// <summary>Reserves room for this many live tweens; the sequence count is added to it.</summary>
    public static void SetTweensCapacity(int tweeners, int sequences) => Manager.EnsureCapacity(Math.Max(0, tweeners) + Math.Max(0, sequences));

    /// <summary>Tweens a float through a getter and setter.</summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        To(getter, setter, endValue, duration, FloatValue.Instance);

    public static Tweener<Engine.Vector2> To(Func<Engine.Vector2> getter, Action<Engine.Vector2> setter, Engine.Vector2 endValue, float duration) =>
        To(getter, setter, endValue, duration, Vector2Value.Instance);

    public static Tweener<Engine.Vector3> To(Func<Engine.Vector3> getter, Action<Engine.Vector3> setter, Engine.Vector3 endValue, float duration) =>
        To(getter, setter, endValue, duration, Vector3Value.Instance);

    public static Tweener<Engine.Color> To(Func<Engine.Color> getter, Action<Engine.Color> setter, Engine.Color endValue, float duration) =>
        To(getter, setter, endValue, duration, ColorValue.Instance);

    /// <summary>Tweens any value through a getter and setter, with the arithmetic of <paramref name="math"/>.</summary>
    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, ITweenValue<T> math)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(math);
        return Manager.Add(new Tweener<T>(getter, setter, endValue, duration, math));
    }

    /// <summary>Tweens from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="onVirtualUpdate"/>.</summary>
    public static Tweener<float> Float(float from, float to, float duration, Action<float> onVirtualUpdate)
    {
        var value = from;
        return To(() => value, v =>
        {
            value = v;
            onVirtualUpdate(v);
        }, to, duration);
    }

    public static Sequence Sequence() => Manager.Add(new Sequence());

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="delay"/> seconds; by default on unscaled time.</summary>
    public static Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = true)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var sequence = Sequence().AppendInterval(delay).AppendCallback(callback);
        return sequence.SetUpdate(ignoreTimeScale);
    }

    public static int Kill(object target, bool complete = false) => Manager.Kill(target, complete);

    public static int Complete(object target) => Manager.Complete(target);

    public static void KillAll(bool complete = false) => Manager.KillAll(complete);

    public static bool IsTweening(object target, bool alsoCheckIfIsPlaying = false) => Manager.IsTweening(target, alsoCheckIfIsPlaying);

    public static int TotalPlayingTweens() => Manager.PlayingCount();

    /// <summary>Advances every tween; the engine's frame loop calls this once a frame, tests without an engine may call it directly.</summary>
    public static void Update(float deltaSeconds, float unscaledDeltaSeconds) => Manager.Update(deltaSeconds, unscaledDeltaSeconds);
}
