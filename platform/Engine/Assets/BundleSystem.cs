/*
 * Tracks the open bundles and runs deferred work for them. Open refuses a folder that is already
 * open, and AssetBundle.Unload calls Forget to take itself off the list. The asynchronous methods
 * only queue a request with its action; Process runs the queue and completes each request.
 */
namespace Engine;

/// <summary>Open bundles of one engine and the asynchronous requests, which complete at the start of the next frame.</summary>
public sealed class BundleSystem
{
    private readonly EngineHost _host;
    private readonly List<AssetBundle> _open = [];
    private readonly List<(AsyncOperation Operation, Action Run)> _pending = [];

    internal BundleSystem(EngineHost host) => _host = host;

    /// <summary>
    /// This is the live list, not a copy: unloading a bundle while enumerating it makes the
    /// enumeration throw.
    /// </summary>
    public IReadOnlyList<AssetBundle> Loaded => _open;

    /// <summary>Callbacks asked to sweep assets nothing uses; <see cref="Resources.UnloadUnusedAssets"/> runs them.</summary>
    public event Action? UnusedAssetSweep;

    internal AssetBundle? Open(string path)
    {
        var full = Path.GetFullPath(path);
        if (_open.Exists(b => b.Folder == full))
        {
            Debug.LogError($"the asset bundle at {path} is already loaded; unload it before loading it again");
            return null;
        }
        var bundle = AssetBundle.Read(full);
        if (bundle is not null)
            _open.Add(bundle);
        return bundle;
    }

    internal AssetBundleCreateRequest OpenAsync(string path)
    {
        var request = new AssetBundleCreateRequest();
        _pending.Add((request, () => request.assetBundle = Open(path)));
        return request;
    }

    internal AssetBundleRequest LoadAsync(AssetBundle bundle, string name, Type type)
    {
        var request = new AssetBundleRequest();
        // The bundle may be unloaded before the action runs; the request then ends with null
        // instead of the exception LoadAsset would throw.
        _pending.Add((request, () => request.asset = bundle.IsDestroyed ? null : bundle.LoadAsset(name, type)));
        return request;
    }

    internal AsyncOperation SweepUnused()
    {
        var op = new AsyncOperation();
        _pending.Add((op, () => UnusedAssetSweep?.Invoke()));
        return op;
    }

    internal void Forget(AssetBundle bundle) => _open.Remove(bundle);

    internal void UnloadAll(bool unloadObjects)
    {
        // Iterates over a copy because Unload calls Forget, which removes from _open.
        foreach (var b in _open.ToArray())
            b.Unload(unloadObjects);
    }

    internal void Process()
    {
        if (_pending.Count == 0)
            return;
        // The queue is copied and cleared first, so requests added while the batch runs wait for
        // the next call.
        var batch = _pending.ToArray();
        _pending.Clear();
        foreach (var (operation, run) in batch)
        {
            try
            {
                run();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
            // Completes even after an exception, so waiters are not left hanging; the result then
            // stays null.
            operation.Complete();
        }
    }
}
