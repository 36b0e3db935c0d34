/*
 * Keeps the points of a line in an array that can be longer than the line itself, with a separate
 * count of those in use. Index checks go by that count, so positionCount must be raised before
 * SetPosition can reach a new point, while SetPositions does both.
 */
namespace Engine;

/// <summary>A polyline of world (or local) points with a width and colour that blend from start to end.</summary>
#pragma warning disable IDE1006 // engine API names
public sealed class LineRenderer : Renderer
{
    private Vector3[] _positions = new Vector3[2];
    private int _count = 2;

    public bool useWorldSpace { get; set; } = true;
    public bool loop { get; set; }
    public float startWidth { get; set; } = 0.1f;
    public float endWidth { get; set; } = 0.1f;
    public Color startColor { get; set; } = Color.white;
    public Color endColor { get; set; } = Color.white;

    public float widthMultiplier
    {
        get => startWidth;
        set => startWidth = endWidth = value;
    }

    public int positionCount
    {
        get => _count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            // The array only grows; shrinking the count leaves the old points in place, and they
            // reappear if it is raised again.
            if (value > _positions.Length)
                Array.Resize(ref _positions, value);
            _count = value;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        // As uint a negative index becomes a huge number, so one comparison rejects both ends of
        // the range.
        if ((uint)index >= (uint)_count)
            throw new ArgumentOutOfRangeException(nameof(index), $"the line has {_count} positions; set positionCount first");
        _positions[index] = position;
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)_count ? _positions[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void SetPositions(Vector3[] positions)
    {
        // Setting the count first makes the array large enough for the copy below.
        positionCount = positions.Length;
        positions.CopyTo(_positions, 0);
    }

    /// <summary>Point <paramref name="index"/> in world space, whichever space the line uses.</summary>
    public Vector3 WorldPoint(int index) => useWorldSpace ? _positions[index] : transform.TransformPoint(_positions[index]);

    internal override Component CloneUnattached()
    {
        var copy = (LineRenderer)base.CloneUnattached();
        // The copy needs its own array, or SetPosition on one line would move the other's points.
        copy._positions = (Vector3[])_positions.Clone();
        return copy;
    }
}
#pragma warning restore IDE1006
