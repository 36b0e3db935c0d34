namespace Lockstep;

/// <summary>
/// A GUID link an asset resolves once, when its database is loaded, for links the match follows every tick: the text
/// id is hashed at load, not at each look-up. Any other database or GUID goes the usual way, logging as that does.
/// </summary>
public sealed class LoadedLink<T> where T : AssetObject
{
    private readonly AssetDB _db;
    private readonly string? _guid;
    private readonly T? _asset;
    private readonly bool _found;

    public LoadedLink(AssetDB db, string? guid)
    {
        _db = db;
        _guid = guid;
        _found = db.TryGetAsset(guid, out var asset);
        _asset = asset as T;
    }

    /// <summary>What <c>db.FindAsset&lt;T&gt;(guid)</c> gives.</summary>
    public T? In(AssetDB? db, string? guid) =>
        _found && ReferenceEquals(db, _db) && ReferenceEquals(guid, _guid) ? _asset : db?.FindAsset<T>(guid);
}
