namespace Lockstep;

/// <summary>A player seat of the session (index from 0). The default value names no player.</summary>
public struct PlayerRef : IEquatable<PlayerRef>
{
    // Index + 1, so zeroed state means "none".
    int _raw;

    public PlayerRef(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        _raw = index + 1;
    }

    public static PlayerRef None => default;

    public readonly bool IsValid => _raw > 0;

    /// <summary>The player index, -1 for none.</summary>
    public readonly int Index => _raw - 1;

    public static implicit operator int(PlayerRef player) => player._raw - 1;
    public static implicit operator PlayerRef(int index) => index < 0 ? default : new PlayerRef(index);

    /// <summary>32 bits: the index plus one (0 for none).</summary>
    public void Serialize(BitStream stream) => stream.Serialize(ref _raw);

    public readonly bool Equals(PlayerRef other) => _raw == other._raw;
    public override readonly bool Equals(object? obj) => obj is PlayerRef other && other._raw == _raw;
    public override readonly int GetHashCode() => _raw;
    public static bool operator ==(PlayerRef a, PlayerRef b) => a._raw == b._raw;
    public static bool operator !=(PlayerRef a, PlayerRef b) => a._raw != b._raw;
    public override readonly string ToString() => IsValid ? $"Player {Index}" : "Player none";
}
