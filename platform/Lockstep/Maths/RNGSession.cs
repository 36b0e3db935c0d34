namespace Lockstep;

/// <summary>
/// The match's deterministic random generator (SplitMix64). Plain state, so it lives in the frame's globals
/// and is copied, serialised and checksummed with them.
/// </summary>
public struct RNGSession : IEquatable<RNGSession>
{
    const ulong Golden = 0x9E3779B97F4A7C15UL;

    ulong _state;

    public RNGSession(int seed)
    {
        // Mix the seed once so neighbouring seeds start far apart.
        _state = Mix((ulong)(uint)seed ^ 0x5DEECE66DUL);
    }

    public readonly ulong State => _state;

    public static RNGSession FromState(ulong state) => new() { _state = state };

    static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public ulong NextULong()
    {
        _state += Golden;
        return Mix(_state);
    }

    public uint NextUInt() => (uint)(NextULong() >> 32);

    /// <summary>A whole number in [min, max): the upper bound is excluded, equal (or reversed) bounds give min.</summary>
    public int Next(int min, int max)
    {
        if (max <= min) return min;
        ulong range = (ulong)((long)max - min);
        return (int)(min + (long)((NextUInt() * range) >> 32));
    }

    /// <summary>A fixed-point number in [min, max) at raw resolution; equal (or reversed) bounds give min.</summary>
    public FP Next(FP min, FP max)
    {
        if (max.RawValue <= min.RawValue) return min;
        ulong range = (ulong)(max.RawValue - min.RawValue);
        ulong offset = (ulong)((UInt128)NextULong() * range >> 64);
        return FP.FromRaw(min.RawValue + (long)offset);
    }

    /// <summary>A fixed-point number in [0, 1).</summary>
    public FP Next() => FP.FromRaw((long)(NextULong() >> 48));

    public FP NextInclusive(FP min, FP max)
    {
        if (max.RawValue <= min.RawValue) return min;
        return Next(min, FP.FromRaw(max.RawValue + 1));
    }

    public int NextInclusive(int min, int max)
    {
        if (max <= min) return min;
        ulong range = (ulong)((long)max - min) + 1;
        return (int)(min + (long)((NextUInt() * range) >> 32));
    }

    public void Serialize(BitStream stream) => stream.Serialize(ref _state);

    public readonly bool Equals(RNGSession other) => _state == other._state;
    public override readonly bool Equals(object? obj) => obj is RNGSession other && Equals(other);
    public override readonly int GetHashCode() => unchecked((int)_state ^ (int)(_state >> 32));
    public static bool operator ==(RNGSession a, RNGSession b) => a._state == b._state;
    public static bool operator !=(RNGSession a, RNGSession b) => a._state != b._state;
    public override readonly string ToString() => $"RNGSession({_state:X16})";
}
