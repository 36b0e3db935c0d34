namespace Engine;

/// <summary>
/// A ribbon behind a moving object (bullets, dashes): a point is added each time the object has moved
/// <see cref="minVertexDistance"/>, and points older than <see cref="time"/> seconds fall off the tail. Width and
/// colour blend from the head (start) to the tail (end).
/// </summary>
#pragma warning disable IDE1006 // engine API names
public sealed class TrailRenderer : Renderer
{
    private Vector3[] _points = new Vector3[16];
    private float[] _born = new float[16];
    private int _first;
    private int _count;
    private float _clock;

    public float time { get; set; } = 0.3f;
    public float minVertexDistance { get; set; } = 0.1f;
    public float startWidth { get; set; } = 0.2f;
    public float endWidth { get; set; }
    public Color startColor { get; set; } = Color.white;
    public Color endColor { get; set; } = new(1f, 1f, 1f, 0f);
    public bool emitting { get; set; } = true;

    public int positionCount => _count;

    /// <summary>Point <paramref name="index"/> from the oldest (0) to the newest, in world space.</summary>
    public Vector3 GetPosition(int index) => (uint)index < (uint)_count ? _points[(_first + index) % _points.Length] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>How far along the trail a point is, 0 at the head to 1 at the tail, by its age.</summary>
    public float AgeFraction(int index) => time <= 0f ? 1f : Mathf.Clamp01((_clock - _born[(_first + index) % _born.Length]) / time);

    public void Clear()
    {
        _first = 0;
        _count = 0;
    }

    /// <summary>Moves the trail on by <paramref name="seconds"/>: ages its points and follows the object.</summary>
    public void Advance(float seconds)
    {
        _clock += seconds;
        while (_count > 0 && _clock - _born[_first] > time)
        {
            _first = (_first + 1) % _points.Length;
            _count--;
        }
        if (!emitting)
            return;
        var head = transform.position;
        if (_count > 0 && Vector3.Distance(GetPosition(_count - 1), head) < minVertexDistance)
            return;
        Add(head);
    }

    internal override FrameHooks Hooks => FrameHooks.LateUpdate;

    internal override void DoLateUpdate() => Advance(Time.deltaTime);

    internal override Component CloneUnattached()
    {
        var copy = (TrailRenderer)base.CloneUnattached();
        copy._points = new Vector3[16];
        copy._born = new float[16];
        copy.Clear();
        return copy;
    }

    private void Add(Vector3 point)
    {
        if (_count == _points.Length)
            Grow();
        var at = (_first + _count) % _points.Length;
        _points[at] = point;
        _born[at] = _clock;
        _count++;
    }

    private void Grow()
    {
        var points = new Vector3[_points.Length * 2];
        var born = new float[_points.Length * 2];
        for (var i = 0; i < _count; i++)
        {
            points[i] = _points[(_first + i) % _points.Length];
            born[i] = _born[(_first + i) % _points.Length];
        }
        _points = points;
        _born = born;
        _first = 0;
    }
}
#pragma warning restore IDE1006
