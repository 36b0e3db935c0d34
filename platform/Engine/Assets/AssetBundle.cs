/*
 * Gives access to the assets listed in one bundle folder's manifest. Opening goes through the
 * current engine's bundle system, which calls back into Read to parse the manifest and registers
 * the result. A load then runs from Find, which picks the manifest entry, to LoadEntry, which
 * answers from the cache or has BundleAssetReader build the object. Unload empties the cache,
 * leaves the open list and marks the bundle destroyed, after which loads throw.
 */
using System.Text.Json;

namespace Engine;

/// <summary>
/// A bundle folder opened by path. Assets are found by name (case-insensitive) or by file path, loaded on first use
/// and kept until <see cref="Unload"/>. Opening a bundle that is already open fails, as the engine's callers expect.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public sealed class AssetBundle : Object
{
    /// <summary>
    /// Keyed by the entry name plus the kind of object made, see LoadEntry; only successful loads
    /// are stored.
    /// </summary>
    private readonly Dictionary<string, Object> _loaded = new(StringComparer.OrdinalIgnoreCase);

    private AssetBundle(string folder, BundleManifest manifest)
    {
        Folder = folder;
        Manifest = manifest;
        name = manifest.Name;
    }

    public string Folder { get; }
    public BundleManifest Manifest { get; }

    /// <summary>Opens the bundle in <paramref name="path"/> (a folder holding manifest.json); null with an error logged if it cannot.</summary>
    public static AssetBundle? LoadFromFile(string path) => EngineHost.Current.Bundles.Open(path);

    /// <summary>Opens a bundle at the start of the next frame.</summary>
    public static AssetBundleCreateRequest LoadFromFileAsync(string path) => EngineHost.Current.Bundles.OpenAsync(path);

    public static IEnumerable<AssetBundle> GetAllLoadedAssetBundles() => EngineHost.Current.Bundles.Loaded;

    public static void UnloadAllAssetBundles(bool unloadAllObjects) => EngineHost.Current.Bundles.UnloadAll(unloadAllObjects);

    internal static AssetBundle? Read(string path)
    {
        var manifestPath = Path.Combine(path, "manifest.json");
        if (!File.Exists(manifestPath))
        {
            Debug.LogError($"no asset bundle at {path}: manifest.json is missing (build bundles with BundleBuilder)");
            return null;
        }
        try
        {
            var manifest = JsonSerializer.Deserialize<BundleManifest>(File.ReadAllText(manifestPath), BundleBuilder.Json);
            // Explicit nulls in the JSON replace the property initialisers, so each one is checked
            // here. Missing properties keep their defaults and pass.
            if (manifest is null || manifest.Name is null || manifest.Assets is null || manifest.Dependencies is null || manifest.Assets.Contains(null!))
            {
                Debug.LogError($"asset bundle manifest {manifestPath} is malformed: expected an object with a name and \"assets\" and \"dependencies\" arrays");
                return null;
            }
            // The full path is stored because BundleSystem.Open compares it with the full path of
            // later requests.
            return new AssetBundle(Path.GetFullPath(path), manifest);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"asset bundle manifest {manifestPath} could not be read: {e.Message}");
            return null;
        }
    }

    public bool Contains(string assetName) => Find(assetName) is not null;

    public string[] GetAllAssetNames() => Manifest.Assets.Select(a => a.Name).ToArray();

    public T? LoadAsset<T>(string assetName) where T : Object => LoadAsset(assetName, typeof(T)) as T;

    /// <summary>
    /// Returns null both for an unknown name and for an asset of another type: a WAV entry asked
    /// for as Texture2D is read and cached, but the caller gets null.
    /// </summary>
    public Object? LoadAsset(string assetName, Type type)
    {
        ThrowIfUnloaded();
        var entry = Find(assetName);
        if (entry is null)
            return null;
        var asset = LoadEntry(entry, type);
        return asset is not null && type.IsInstanceOfType(asset) ? asset : null;
    }

    /// <summary>Loads at the start of the next frame; the request's <c>asset</c> is then set.</summary>
    public AssetBundleRequest LoadAssetAsync<T>(string assetName) where T : Object => EngineHost.Current.Bundles.LoadAsync(this, assetName, typeof(T));

    /// <summary>
    /// Reads each entry, even those that turn out to be of another type, and keeps the matches in
    /// manifest order. Entries that fail to load are logged by the reader and left out.
    /// </summary>
    public T[] LoadAllAssets<T>() where T : Object
    {
        ThrowIfUnloaded();
        var list = new List<T>();
        foreach (var entry in Manifest.Assets)
        {
            if (LoadEntry(entry, typeof(T)) is T t)
                list.Add(t);
        }
        return list.ToArray();
    }

    /// <summary>Closes the bundle; with <paramref name="unloadAllLoadedObjects"/> its loaded assets are destroyed too.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (unloadAllLoadedObjects)
        {
            foreach (var asset in _loaded.Values)
            {
                // GameObjects come from the Templates registry and were not created by this
                // bundle, so they are not marked destroyed.
                if (asset is not GameObject)
                    asset.IsDestroyed = true;
            }
        }
        _loaded.Clear();
        // Leaving the open list lets the same folder be opened again.
        EngineHost.Current.Bundles.Forget(this);
        IsDestroyed = true;
    }

    /// <summary>
    /// For an entry "icon" with file "ui/icon.png", the names "ICON", "ui/Icon.png" and "icon.png"
    /// all match. If several entries match, the first in the manifest wins.
    /// </summary>
    private BundleEntry? Find(string assetName)
    {
        foreach (var entry in Manifest.Assets)
        {
            if (string.Equals(entry.Name, assetName, StringComparison.OrdinalIgnoreCase) ||
                (entry.File is not null && (string.Equals(entry.File, assetName, StringComparison.OrdinalIgnoreCase) ||
                 string.Equals(Path.GetFileName(entry.File), assetName, StringComparison.OrdinalIgnoreCase))))
                return entry;
        }
        return null;
    }

    private Object? LoadEntry(BundleEntry entry, Type wanted)
    {
        // One image can serve as a texture and as a sprite, so the two are cached apart, as
        // "icon|main" and "icon|sprite".
        var key = $"{entry.Name}|{(wanted == typeof(Sprite) ? "sprite" : "main")}";
        if (_loaded.TryGetValue(key, out var cached))
            return cached;
        var asset = BundleAssetReader.Read(this, entry, wanted);
        // A failure is not cached, so the next request tries the file again and logs again.
        if (asset is not null)
            _loaded[key] = asset;
        return asset;
    }

    private void ThrowIfUnloaded()
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"asset bundle {name} was unloaded; open it again with AssetBundle.LoadFromFile");
    }
}
#pragma warning restore IDE1006
