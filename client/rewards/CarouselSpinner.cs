using Engine;

namespace Client.Rewards;

/// <summary>The carousel's shape and look: the ellipse, the turn per unit, and the scale and colour at the far point.</summary>
public sealed record SpinConfig(float hRadius = 3f, float vRadius = 1.5f, float spinSpeed = 0.003f, float furthestScale = 0.5f, bool isFocusUpItem = false)
{
    public Color furthestColor { get; init; } = new(0f, 0f, 0f, 120f / 255f);
}

/// <summary>How the carousel slows and snaps.</summary>
public sealed record DecelerateConfig(float decelSpeed = 1.01f, float stopSpeedFree = 3f, float stopSpeedTarget = 7f, float snapDurationRatio = 3f);

/// <summary>One item standing on the ellipse round its centre; what it shows is its subclass's.</summary>
public class CarouselSpinnerItem
{
    private float m_angle;

    public CarouselSpinnerItem()
    {
    }

    /// <summary>An item placed at once, round the centre 0.</summary>
    public CarouselSpinnerItem(SpinConfig cfg, int id, float angle) => Init(cfg, default, angle, id);

    public SpinConfig SpinCfg { get; private set; } = new();

    /// <summary>The point the items turn round, in carousel units.</summary>
    public Vector2 SpinCenter { get; private set; }

    public int ID { get; private set; }

    public float Angle
    {
        get => m_angle;
        set => m_angle = ClampAngle(value);
    }

    public float X => SpinCenter.x + SpinCfg.hRadius * MathF.Cos(m_angle);

    public float Y => SpinCenter.y + SpinCfg.vRadius * MathF.Sin(m_angle);

    /// <summary>0 at the focus, 1 at the far point.</summary>
    public float Depth
    {
        get
        {
            var v = (SpinCenter.y + SpinCfg.vRadius - Y) / (2f * SpinCfg.vRadius);
            return Math.Clamp(SpinCfg.isFocusUpItem ? v : 1f - v, 0f, 1f);
        }
    }

    public float Scale => 1f + (SpinCfg.furthestScale - 1f) * Depth;

    /// <summary>The item's shade: 1 (white) at the focus, towards the far colour further away.</summary>
    public float Brightness => 1f - Depth;

    /// <summary>The colour at this depth: white at the focus, the far colour at the far point.</summary>
    public Color Tint => Color.Lerp(Color.white, SpinCfg.furthestColor, Depth);

    /// <summary>Takes its configuration, centre, place and id, then shows what it stands for.</summary>
    public void Init(SpinConfig spinCfg, Vector2 center, float angle, int id)
    {
        (SpinCfg, SpinCenter, ID) = (spinCfg, center, id);
        Angle = angle;
        UpdateView();
    }

    /// <summary>A positive amount turns clockwise.</summary>
    public void Spin(float amount) => Angle -= SpinCfg.spinSpeed * amount;

    /// <summary>Wraps an angle by whole turns into the band that keeps the focus inside it; not a number stays as it is.</summary>
    public float ClampAngle(float angle)
    {
        if (float.IsNaN(angle))
            return angle;
        var (lo, hi) = SpinCfg.isFocusUpItem ? (-MathF.PI / 2f, 3f * MathF.PI / 2f) : (-3f * MathF.PI / 2f, MathF.PI / 2f);
        while (angle < lo)
            angle += 2f * MathF.PI;
        while (angle > hi)
            angle -= 2f * MathF.PI;
        return angle;
    }

    /// <summary>Shows what the item stands for.</summary>
    public virtual void UpdateView()
    {
    }

    /// <summary>Colours the item for its depth.</summary>
    public virtual void UpdateItemColor(Color color)
    {
    }

    /// <summary>Stands the item where it is on the ellipse, at its scale, <paramref name="order"/>-th in drawing order.</summary>
    public virtual void UpdatePlace(int order)
    {
    }
}

/// <summary>
/// The skin carousel: items on a slanted ellipse, turned by drags, spun, slowed by a ratio per frame and snapped to
/// the nearest item or to a chosen one. A snap that would have no finite length (no speed) or whose item is missing
/// falls back to a timed or a free snap instead of failing.
/// </summary>
/// <param name="cardsPool">Makes the items; plain items when not given.</param>
/// <param name="spinCenter">The point the items turn round, in carousel units.</param>
public sealed class CarouselSpinner(SpinConfig spinCfg, DecelerateConfig decelCfg, Func<CarouselSpinnerItem>? cardsPool = null, Vector2 spinCenter = default)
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
        {
            var item = cardsPool?.Invoke() ?? new CarouselSpinnerItem();
            item.Init(spinCfg, spinCenter, first + i * MathF.PI / 3f, ids[i]);
            listItems.Add(item);
        }
        SortCards();
    }

    public void RotateItems(float dt)
    {
        foreach (var item in listItems)
            item.Spin(dt);
        SortCards();
    }

    /// <summary>Drawing order (the item nearer the focus is drawn later, in front), then each item's scale and colour for its depth.</summary>
    public void SortCards()
    {
        listItems.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        for (var i = 0; i < listItems.Count; i++)
        {
            listItems[i].UpdatePlace(i);
            listItems[i].UpdateItemColor(listItems[i].Tint);
        }
    }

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
