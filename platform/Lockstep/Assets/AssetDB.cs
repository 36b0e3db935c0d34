using System.Runtime.CompilerServices;

namespace Lockstep;

/// <summary>
/// The asset database: immutable assets by id (from 1, in the order added) and by GUID text.
/// Resolution of a wrong kind gives null. A match reaches its database through its frames (the frame context);
/// nothing holds a "current" database, so sessions side by side on one thread never see each other's assets.
/// </summary>
public sealed class AssetDB
{
    readonly List<AssetObject?> _byId = new() { null };
    readonly Dictionary<string, AssetObject> _byGuid = new(StringComparer.Ordinal);
    bool _loaded;
    bool _disposed;
    object?[] _byKind = [];

    public int Count => _byId.Count - 1;
    public bool IsLoaded => _loaded;

    /// <summary>Every asset in id order.</summary>
    public IEnumerable<AssetObject> Assets
    {
        get
        {
            for (int i = 1; i < _byId.Count; i++)
                if (_byId[i] is { } a) yield return a;
        }
    }

    /// <summary>
    /// Registers an asset and gives it the next id. A GUID (lower-case 8-4-4-4-12) is taken from the argument,
    /// else kept from the asset, else derived from the id. Fails on a malformed or duplicate GUID, an asset
    /// already in a database, or a database already loaded.
    /// </summary>
    public int Add(AssetObject asset, string? guid = null)
    {
        ArgumentNullException.ThrowIfNull(asset);
        if (_loaded) throw new InvalidOperationException("assets cannot be added after the database is loaded");
        if (asset.Id != 0) throw new InvalidOperationException($"asset already registered with id {asset.Id}");
        guid ??= string.IsNullOrEmpty(asset.Guid) ? null : asset.Guid;
        int id = _byId.Count;
        guid ??= AssetGuid.FromId(id);
        if (!AssetGuid.IsValid(guid)) throw new ArgumentException($"malformed asset GUID \"{guid}\"", nameof(guid));
        if (_byGuid.ContainsKey(guid)) throw new ArgumentException($"duplicate asset GUID \"{guid}\"", nameof(guid));
        asset.Id = id;
        asset.Guid = guid;
        _byId.Add(asset);
        _byGuid.Add(guid, asset);
        return id;
    }

    /// <summary>Calls every asset's <see cref="AssetObject.Loaded"/> in id order, once; then the database is closed to additions.</summary>
    public void Load()
    {
        if (_loaded) return;
        _loaded = true;
        for (int i = 1; i < _byId.Count; i++) _byId[i]?.Loaded(this);
    }

    /// <summary>Calls every asset's <see cref="AssetObject.Disposed"/>, once.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        for (int i = 1; i < _byId.Count; i++) _byId[i]?.Disposed();
    }

    /// <summary>
    /// A loaded database that shares every asset of this one except the asset with <paramref name="guid"/>, which it
    /// holds as a copy under the same id and GUID, changed by <paramref name="change"/>. A match tuned for itself plays
    /// on such a view and leaves the shared asset as authored. Null when this database has no asset of kind T there.
    /// </summary>
    public AssetDB? WithOwnCopy<T>(string? guid, Action<T> change) where T : AssetObject
    {
        ArgumentNullException.ThrowIfNull(change);
        if (!TryGetAsset(guid, out var found) || found is not T original) return null;
        var copy = (T)original.ShallowCopy();
        change(copy);
        var view = new AssetDB { _loaded = true };
        view._byId.Clear();
        view._byId.AddRange(_byId);
        view._byId[original.Id] = copy;
        foreach (var (key, asset) in _byGuid) view._byGuid.Add(key, ReferenceEquals(asset, original) ? copy : asset);
        return view;
    }

    // PERF: the simulation resolves asset ids many times a tick; inlined, a look-up is a bounds test, a load and a type test.
    /// <summary>The asset with that id, or null for 0, a negative or unknown id.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public AssetObject? FindAsset(int id) => id > 0 && id < _byId.Count ? _byId[id] : null;

    /// <summary>The asset with that id if it is of kind T, else null.</summary>
    /// <remarks>
    /// PERF: a loaded database keeps, per kind asked for, the array of its assets by id (null where another kind
    /// stands), so a look-up is two loads and no type test: the type tests of the skills' and bots' look-ups, many a
    /// tick, walked their class chains.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? FindAsset<T>(int id) where T : AssetObject
    {
        var kinds = _byKind;
        var kind = AssetKind<T>.Index;
        if ((uint)kind < (uint)kinds.Length && kinds[kind] is { } found)
        {
            var ofKind = Unsafe.As<T?[]>(found);
            return (uint)id < (uint)ofKind.Length ? ofKind[id] : null;
        }

        return FindAssetOfKind<T>(id);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    T? FindAssetOfKind<T>(int id) where T : AssetObject
    {
        if (!_loaded) return FindAsset(id) as T;
        var ofKind = new T?[_byId.Count];
        for (int i = 1; i < ofKind.Length; i++) ofKind[i] = _byId[i] as T;
        // Copied, not changed in place, as another thread may be reading: a kind a racing look-up drops is built again.
        var kinds = _byKind;
        var grown = new object?[Math.Max(kinds.Length, AssetKind<T>.Index + 1)];
        kinds.CopyTo(grown, 0);
        grown[AssetKind<T>.Index] = ofKind;
        Volatile.Write(ref _byKind, grown);
        return (uint)id < (uint)ofKind.Length ? ofKind[id] : null;
    }

    /// <summary>
    /// The asset with that GUID if it is of kind T. Null or empty text gives null silently;
    /// a GUID the database does not know is reported to the log.
    /// </summary>
    public T? FindAsset<T>(string? guid) where T : AssetObject
    {
        if (string.IsNullOrEmpty(guid)) return null;
        if (_byGuid.TryGetValue(guid, out AssetObject? asset)) return asset as T;
        Log.Error($"asset GUID not found: {guid}");
        return null;
    }

    public bool TryGetAsset(string? guid, out AssetObject? asset)
    {
        asset = null;
        return !string.IsNullOrEmpty(guid) && _byGuid.TryGetValue(guid, out asset);
    }

    /// <summary>The first asset (lowest id) of kind T with that name, or null.</summary>
    public T? FindAssetByName<T>(string name) where T : AssetObject
    {
        for (int i = 1; i < _byId.Count; i++)
            if (_byId[i] is T t && string.Equals(t.Name, name, StringComparison.Ordinal)) return t;
        return null;
    }

    /// <summary>Every asset of kind T, in id order.</summary>
    public IEnumerable<T> FindAssets<T>() where T : AssetObject
    {
        for (int i = 1; i < _byId.Count; i++)
            if (_byId[i] is T t) yield return t;
    }
}

/// <summary>A number for each asset kind a database is asked for, the place of that kind's array in it.</summary>
static class AssetKind
{
    static int _count = -1;

    public static int Next() => Interlocked.Increment(ref _count);
}

static class AssetKind<T> where T : AssetObject
{
    public static readonly int Index = AssetKind.Next();
}
