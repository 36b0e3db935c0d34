/*
 * Wraps a seat index in one 32-bit integer, and equality, hashing, dumping and serialization all
 * rest on that integer alone. It converts implicitly to int, but an int needs the constructor to
 * become a seat.
 */
using System.Runtime.InteropServices;
using Lockstep;

namespace Simulation.Core;

/// <summary>A player seat of the match, 0-based; the stream form is 32 bits.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct PlayerRef : IEquatable<PlayerRef>
{
    public int _index;

    /// <summary>
    /// Accepts any index unchecked. A default value equals seat 0, so it cannot stand for no
    /// player.
    /// </summary>
    public PlayerRef(int index)
    {
        _index = index;
    }

    public readonly int Index => _index;

    public static implicit operator int(PlayerRef player) => player._index;
    public static bool operator ==(PlayerRef a, PlayerRef b) => a._index == b._index;
    public static bool operator !=(PlayerRef a, PlayerRef b) => a._index != b._index;
    public readonly bool Equals(PlayerRef other) => _index == other._index;
    public override readonly bool Equals(object? obj) => obj is PlayerRef other && _index == other._index;
    public override readonly int GetHashCode() => _index;

    public readonly void Dump(FrameDumper dump, string name) => dump.Value(name, _index);

    public static void Serialize(ref PlayerRef value, BitStream stream) => StreamIO.Int(stream, ref value._index);
}
