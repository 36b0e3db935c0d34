using System.Runtime.CompilerServices;

namespace Lockstep;

/// <summary>
/// Operations shared by every asset reference of frame state (an asset id, 0 = none): resolution through the
/// database the caller hands in (the frame's), hash and bit-stream form. The simulation's named references wrap these.
/// </summary>
public static class AssetRef
{
    /// <summary>The asset of kind T with that id in the database; null for 0, negative, unknown, wrong kind or no database.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T? Resolve<T>(AssetDB? db, int id) where T : AssetObject
        => id <= 0 ? null : db?.FindAsset<T>(id);

    /// <summary>The id to store for an asset: its id, or 0 for null.</summary>
    public static int IdOf(AssetObject? asset) => asset?.Id ?? 0;

    /// <summary>32 bits, either direction.</summary>
    public static void Serialize(ref int id, BitStream stream) => stream.Serialize(ref id);
}
