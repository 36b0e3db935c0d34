namespace Client.Rewards;

/// <summary>The carousel's shape and look.</summary>
public sealed record SpinConfig(float hRadius = 3f, float vRadius = 1.5f, float spinSpeed = 0.003f, float furthestScale = 0.5f, float furthestAlpha = 120f / 255f, bool isFocusUpItem = false);

/// <summary>How the carousel slows and snaps.</summary>
public sealed record DecelerateConfig(float decelSpeed = 1.01f, float stopSpeedFree = 3f, float stopSpeedTarget = 7f, float snapDurationRatio = 3f);

/// <summary>One skin standing on the ellipse.</summary>
public sealed class CarouselSpinnerItem(SpinConfig cfg, int id, float angle)
{
    private float _angle = Clamp(cfg, angle);

    public int ID { get; } = id;

    public float Angle
    {
        get => _angle;
        set => _angle = Clamp(cfg, value);
    }

    public float X => cfg.hRadius * MathF.Cos(_angle);

    public float Y => cfg.vRadius * MathF.Sin(_angle);

    /// <summary>0 at the focus, 1 at the far point.</summary>
    public float Depth
    {
        get
        {
            var v = (cfg.vRadius - Y) / (2f * cfg.vRadius);
            return Math.Clamp(cfg.isFocusUpItem ? v : 1f - v, 0f, 1f);
        }
    }

    public float Scale => 1f + (cfg.furthestScale - 1f) * Depth;

    /// <summary>The item's shade: 1 (white) at the focus, towards the far colour further away.</summary>
    public float Brightness => 1f - Depth;

    public void Spin(float amount) => Angle -= cfg.spinSpeed * amount;

    /// <summary>Wraps an angle by whole turns into the band that keeps the focus inside it.</summary>
    public static float Clamp(SpinConfig cfg, float angle)
    {
        if (float.IsNaN(angle))
            return angle;
        var (lo, hi) = cfg.isFocusUpItem ? (-MathF.PI / 2f, 3f * MathF.PI / 2f) : (-3f * MathF.PI / 2f, MathF.PI / 2f);
        while (angle < lo)
            angle += 2f * MathF.PI;
        while (angle > hi)
            angle -= 2f * MathF.PI;
        return angle;
    }
}

/// <summary>
/// The skin carousel: items on a slanted ellipse, turned by drags, spun, slowed by a ratio per frame and snapped to
/// the nearest item or to a chosen one. A snap that would have no finite length (no speed) or whose item is missing
/// falls back to a timed or a free snap instead of failing.
/// </summary>
public sealed class CarouselSpinner(SpinConfig spinCfg, DecelerateConfig decelCfg)
{
    private readonly List<IEnumerator<bool>> _motions = [];

    public List<CarouselSpinnerItem> listItems { get; } = [];

    public float FocusAngle => spinCfg.isFocusUpItem ? MathF.PI / 2f : -MathF.PI / 2f;

    public bool IsMoving => _motions.Count > 0;

    public void CreateItems(IReadOnlyList<int> ids)
    {
        listItems.Clear();
        if (ids.Count == 0)
            return;
        var first = 2f * MathF.PI / ids.Count * (spinCfg.isFocusUpItem ? 0.5f : -0.5f);
        for (var i = 0; i < ids.Count; i++)
            listItems.Add(new CarouselSpinnerItem(spinCfg, ids[i], first + i * MathF.PI / 3f));
        SortCards();
    }

    public void RotateItems(float dt)
    {
        foreach (var item in listItems)
            item.Spin(dt);
        SortCards();
    }

    /// <summary>Drawing order: the item nearer the focus is drawn later, in front.</summary>
    public void SortCards() => listItems.Sort((a, b) => b.Depth.CompareTo(a.Depth));

    public CarouselSpinnerItem? GetFreeItemToSnap() => listItems.Count == 0 ? null
        : spinCfg.isFocusUpItem ? listItems.MaxBy(i => i.Y) : listItems.MinBy(i => i.Y);

    public void StopSpin() => _motions.Clear();

    /// <summary>Runs every motion one frame.</summary>
    public void Frame(float frameTime)
    {
        for (var i = 0; i < _motions.Count; i++)
        {
            if (!_motions[i].MoveNext() || !_motions[i].Current)
            {
                _motions.RemoveAt(i);
                i--;
            }
        }
        _frameTime = frameTime;
    }

    private float _frameTime = 1f / 60f;

    public void DecelerateItems(float dt, int idItemToSnap, Action? done) => _motions.Add(Decelerate(dt, idItemToSnap, done));

    private IEnumerator<bool> Decelerate(float dt, int id, Action? done)
    {
        var stop = id < 0 ? decelCfg.stopSpeedFree : decelCfg.stopSpeedTarget;
        while (MathF.Abs(dt) > stop)
        {
            dt /= decelCfg.decelSpeed;
            RotateItems(dt);
            yield return true;
        }
        if (id < 0)
            FreeSnap(done);
        else
            SnapToCertainCard(dt, id, done);
    }

    public void FreeSnap(Action? done)
    {
        if (GetFreeItemToSnap() is not { } item)
        {
            done?.Invoke();
            return;
        }
        var from = item.Angle;
        SnapAllItems(from, FocusAngle, MathF.Abs(from - FocusAngle) * decelCfg.snapDurationRatio, done);
    }

    /// <summary>The target angle of a snap that keeps turning the way the carousel turned.</summary>
    public float SnapTarget(float from, float dt)
    {
        var pi = MathF.PI;
        if (spinCfg.isFocusUpItem)
            return from > pi / 2f ? (dt >= 0f ? pi / 2f : 5f * pi / 2f) : (dt >= 0f ? -3f * pi / 2f : pi / 2f);
        return from > -pi / 2f ? (dt >= 0f ? -pi / 2f : 3f * pi / 2f) : (dt >= 0f ? -5f * pi / 2f : -pi / 2f);
    }

    /// <summary>The length of a targeted snap: matched to the current speed, else timed by the distance.</summary>
    public float SnapDuration(float from, float to, float dt)
    {
        var distance = from - to;
        var timed = MathF.Abs(distance) * decelCfg.snapDurationRatio;
        if (dt == 0f || distance == 0f)
            return timed;
        var r = spinCfg.spinSpeed * dt / distance;
        return r is > 0f and <= 1f ? _frameTime / (1f - MathF.Sqrt(1f - r)) : timed;
    }

    public void SnapToCertainCard(float dt, int id, Action? done)
    {
        var item = listItems.Find(i => i.ID == id);
        if (item is null)
        {
            FreeSnap(done);
            return;
        }
        var from = item.Angle;
        var to = SnapTarget(from, dt);
        SnapAllItems(from, to, SnapDuration(from, to, dt), done);
    }

    public void SnapAllItems(float from, float to, float duration, Action? done) => _motions.Add(Snap(from, to, duration, done));

    private IEnumerator<bool> Snap(float from, float to, float duration, Action? done)
    {
        var t = 0f;
        var last = from;
        while (t <= duration)
        {
            t += _frameTime;
            if (t <= duration && duration > 0f)
            {
                var u = t / duration;
                var value = from + (to - from) * (2f * u - u * u);
                RotateItems((last - value) / spinCfg.spinSpeed);
                last = value;
            }
            yield return true;
        }
        done?.Invoke();
    }
}
