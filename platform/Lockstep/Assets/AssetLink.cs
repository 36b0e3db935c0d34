namespace Lockstep;

/// <summary>
/// An asset named by its GUID text, used inside configuration assets (never in frame state).
/// Resolves to null for a null or empty GUID, an unknown one (reported to the log) or another kind.
/// </summary>
public struct AssetLink<T> : IEquatable<AssetLink<T>> where T : AssetObject
{
    public string? Guid;

    public AssetLink(string? guid) => Guid = guid;

    /// <summary>A link holding the asset's GUID, or a null GUID for a null asset.</summary>
    public static AssetLink<T> From(T? asset) => new(asset?.Guid);

    /// <summary>The asset in that database; null for an empty GUID, no database, an unknown GUID or another kind.</summary>
    public readonly T? Resolve(AssetDB? db) => string.IsNullOrEmpty(Guid) || db is null ? null : db.FindAsset<T>(Guid);

    public void Serialize(BitStream stream) => stream.Serialize(ref Guid);

    public readonly bool Equals(AssetLink<T> other) => string.Equals(Guid, other.Guid, StringComparison.Ordinal);
    public override readonly bool Equals(object? obj) => obj is AssetLink<T> other && Equals(other);
    public override readonly int GetHashCode()
    {
        // Stable across processes, unlike the runtime's string hash.
        int h = 17;
        if (Guid is not null)
            foreach (char c in Guid) h = unchecked(h * 31 + c);
        return h;
    }
    public static bool operator ==(AssetLink<T> a, AssetLink<T> b) => a.Equals(b);
    public static bool operator !=(AssetLink<T> a, AssetLink<T> b) => !a.Equals(b);
    public override readonly string ToString() => $"AssetLink<{typeof(T).Name}>({Guid})";
}
