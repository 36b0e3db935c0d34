namespace Lockstep;

/// <summary>A typed asset reference for frame state: one 32-bit id, resolved through the database the caller hands in.</summary>
public struct AssetRef<T> : IEquatable<AssetRef<T>> where T : AssetObject
{
    public int Id;

    public AssetRef(int id) => Id = id;

    public static AssetRef<T> None => default;

    public readonly bool IsValid => Id > 0;

    /// <summary>The asset in that database, or null when the id is 0, negative, unknown or of another kind.</summary>
    public readonly T? Resolve(AssetDB? db) => AssetRef.Resolve<T>(db, Id);

    public static AssetRef<T> From(T? asset) => new(AssetRef.IdOf(asset));

    public void Serialize(BitStream stream) => stream.Serialize(ref Id);

    public readonly bool Equals(AssetRef<T> other) => Id == other.Id;
    public override readonly bool Equals(object? obj) => obj is AssetRef<T> other && other.Id == Id;
    public override readonly int GetHashCode() => Id;
    public static bool operator ==(AssetRef<T> a, AssetRef<T> b) => a.Id == b.Id;
    public static bool operator !=(AssetRef<T> a, AssetRef<T> b) => a.Id != b.Id;
    public override readonly string ToString() => $"AssetRef<{typeof(T).Name}>({Id})";
}
