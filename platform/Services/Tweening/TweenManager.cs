namespace Services.Tweening;

/// <summary>
/// Holds the live top-level tweens and advances them once a frame: scaled time for most, unscaled for those set with
/// <c>SetUpdate(true)</c>. Tweens nested in a sequence are driven by the sequence instead.
/// </summary>
public sealed class TweenManager
{
    private readonly List<Tween> _tweens;
    private bool _needsCompaction;

    public TweenManager(int capacity = 200) => _tweens = new List<Tween>(capacity);

    /// <summary>Live top-level tweens, playing or paused.</summary>
    public int Count
    {
        get
        {
            Compact();
            return _tweens.Count;
        }
    }

    /// <summary>Grows the list up front so that a busy screen adds no garbage as tweens come and go.</summary>
    public void EnsureCapacity(int capacity) => _tweens.EnsureCapacity(capacity);

    internal T Add<T>(T tween) where T : Tween
    {
        tween.Manager = this;
        _tweens.Add(tween);
        return tween;
    }

    internal void Remove(Tween tween) => _needsCompaction = true;

    internal void Detach(Tween tween)
    {
        tween.Manager = null;
        _needsCompaction = true;
    }

    /// <summary>Advances every playing tween. Tweens created during this call first move on the next one.</summary>
    public void Update(float deltaSeconds, float unscaledDeltaSeconds)
    {
        Compact();
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive || tween.Manager != this)
                continue;
            if (tween.Target is Engine.Object target && !target)
            {
                // Its object was destroyed: the tween ends quietly instead of writing to a dead object.
                tween.Kill();
                continue;
            }
            try
            {
                tween.Step(tween.IsIndependentUpdate ? unscaledDeltaSeconds : deltaSeconds);
            }
            catch (Exception e)
            {
                // A failing setter or callback ends its own tween; the others still run this frame.
                Engine.Debug.LogException(e);
                tween.Kill();
            }
        }
        Compact();
    }

    /// <summary>Kills every live tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false) => ForEach(target, byId: false, t => t.Kill(complete));

    /// <summary>Completes every live tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Complete(object target) => ForEach(target, byId: false, static t => t.Complete());

    /// <summary>Kills every tween whose id equals <paramref name="id"/>; returns how many.</summary>
    public int KillById(object id, bool complete = false) => ForEach(id, byId: true, t => t.Kill(complete));

    private int ForEach(object key, bool byId, Action<Tween> action)
    {
        var matched = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && tween.Manager == this && Equals(byId ? tween.Id : tween.Target, key))
            {
                action(tween);
                matched++;
            }
        }
        return matched;
    }

    /// <summary>True when a live tween targets <paramref name="target"/>; with <paramref name="alsoCheckIfIsPlaying"/> it must also be playing.</summary>
    public bool IsTweening(object target, bool alsoCheckIfIsPlaying = false)
    {
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && tween.Manager == this && Equals(tween.Target, target) && (!alsoCheckIfIsPlaying || tween.IsPlaying))
                return true;
        }
        return false;
    }

    public int PlayingCount()
    {
        var playing = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            if (_tweens[i].IsActive && _tweens[i].IsPlaying && _tweens[i].Manager == this)
                playing++;
        }
        return playing;
    }

    public void KillAll(bool complete = false)
    {
        for (var i = 0; i < _tweens.Count; i++)
        {
            if (_tweens[i].IsActive && _tweens[i].Manager == this)
                _tweens[i].Kill(complete);
        }
        Compact();
    }

    private void Compact()
    {
        if (!_needsCompaction)
            return;
        _needsCompaction = false;
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && tween.Manager == this)
                _tweens[kept++] = tween;
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }
}
