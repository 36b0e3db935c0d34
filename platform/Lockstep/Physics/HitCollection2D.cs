namespace Lockstep.Physics;

/// <summary>
/// A reusable list of query hits, read by index below <see cref="Count"/>. A query clears it first.
/// When a query finds more than the capacity, the extra hits are dropped and <see cref="Overflowed"/> is set;
/// ray and line casts keep the nearest ones.
/// </summary>
public sealed class HitCollection2D
{
    public const int DefaultCapacity = 128;

    private readonly Hit2D[] _hits;

    public HitCollection2D(int capacity = DefaultCapacity)
    {
        if (capacity <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(capacity), "capacity must be positive");
        }

        _hits = new Hit2D[capacity];
    }

    public int Count { get; private set; }

    public int Capacity => _hits.Length;

    public bool Overflowed { get; private set; }

    public ref readonly Hit2D this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
            {
                throw new ArgumentOutOfRangeException(nameof(index), $"hit {index} of {Count}");
            }

            return ref _hits[index];
        }
    }

    public ReadOnlySpan<Hit2D> AsSpan() => _hits.AsSpan(0, Count);

    /// <summary>Empties the list and zeroes every hit, as a new list has them.</summary>
    public void Reset()
    {
        Array.Clear(_hits);
        Clear();
    }

    internal void Clear()
    {
        Count = 0;
        Overflowed = false;
    }

    internal void Add(in Hit2D hit)
    {
        if (Count == _hits.Length)
        {
            Overflowed = true;
            return;
        }

        _hits[Count++] = hit;
    }

    /// <summary>Adds a cast hit keeping the list nearest first; a full list drops its farthest entry.</summary>
    internal void InsertByDistance(in Hit2D hit)
    {
        var at = Count;
        while (at > 0 && IsFarther(_hits[at - 1], hit))
        {
            at--;
        }

        if (Count == _hits.Length)
        {
            Overflowed = true;
            if (at == Count)
            {
                return;
            }

            Count--;
        }

        // PERF: casts mostly meet hits nearest first, so the shift is short or empty; a plain loop skips the checks and
        // the collector polls a bulk copy of elements holding a reference goes through.
        for (var i = Count; i > at; i--)
        {
            _hits[i] = _hits[i - 1];
        }

        _hits[at] = hit;
        Count++;
    }

    // DETERMINISM: equal distances order bodies before statics, then by slot or collider index.
    private static bool IsFarther(in Hit2D a, in Hit2D b)
    {
        if (a.CastDistance != b.CastDistance)
        {
            return a.CastDistance > b.CastDistance;
        }

        if (a.IsStatic != b.IsStatic)
        {
            return a.IsStatic;
        }

        return a.IsStatic ? a.StaticIndex > b.StaticIndex : a.Body > b.Body;
    }
}
