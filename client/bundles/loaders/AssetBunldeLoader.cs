using System.Collections;
using Client.Bundles;
using Engine;

namespace Client.Bundles.Loaders;

/// <summary>
/// Base of the keyed loaders: the bundles of one kind opened by a header load, the objects taken out of them filed
/// under small value keys, and one unload that closes every bundle once and forgets every object.
/// </summary>
#pragma warning disable CA1715 // the game's names of the type parameters
public abstract class AssetBunldeLoader<PATH, KEY, TYPE> : MonoBehaviour
    where KEY : struct
    where TYPE : struct
#pragma warning restore CA1715
{
    public string Path = "ingame/skin/";
    protected string _assetBundlePath = "";
    public List<PATH> listPathType = [];
    public List<string> listGameObjectNameLoaded = [];
    public Dictionary<TYPE, AssetBundle> listShareBundleLoaded = [];
    public Dictionary<KEY, AssetBundle> listMainBundleLoaded = [];
    public Dictionary<KEY, GameObject?> listAssetGameObjectLoaded = [];
    protected readonly List<AssetBundle> listUnloadedBunlde = [];

    public IEnumerable<AssetBundle> SharedBundles => listShareBundleLoaded.Values;

    public IEnumerable<AssetBundle> MainBundles => listMainBundleLoaded.Values;

    public virtual void LoadAllAssetBundleHeader(Action? doneCallback)
    {
    }

    public virtual void LoadTutorialAssetBundleHeader(Action? doneCallback)
    {
    }

    public virtual void LoadBundleSync(KEY key)
    {
    }

    public virtual IEnumerator ShareAssetBundleAction(AssetBundle bundle, KEY key)
    {
        yield return null;
    }

    public virtual IEnumerator LoadGameObject(AssetBundle bundle, KEY key)
    {
        var request = bundle.LoadAssetAsync<GameObject>(GetObjectName(key));
        while (!request.isDone)
            yield return null;
        if (request.asset is GameObject template)
            listAssetGameObjectLoaded.TryAdd(key, template);
        yield return null;
    }

    public virtual string GetObjectName(KEY key) => "";

    public virtual void StartLoad()
    {
    }

    public virtual void DoneLoadAssetBundle()
    {
    }

    /// <summary>The object filed under the key; none (with an error logged) when it was never loaded or its template is gone.</summary>
    public GameObject? GetGameObjectLoaded(KEY key)
    {
        if (!listAssetGameObjectLoaded.TryGetValue(key, out var template))
        {
            Debug.LogError($"{GetType().Name}: nothing is loaded for {key}");
            return null;
        }
        return template is not null && template ? template : null;
    }

    /// <summary>
    /// Opens the bundle of every record that passes the filter; each that opens is filed by <paramref name="file"/>.
    /// The callback comes once, after the last answer, or at once when no record passes.
    /// </summary>
    protected void LoadHeaders(Func<PATH, bool> passes, Func<PATH, IEnumerable<(string Path, string Name)>> bundlesOf,
        Action<PATH, AssetBundle> file, Action? doneCallback)
    {
        var counter = new LoadCounter(doneCallback);
        foreach (var record in listPathType.ToArray())
        {
            if (!passes(record))
                continue;
            foreach (var (path, name) in bundlesOf(record))
            {
                counter.Add();
                _assetBundlePath = path;
                AssetBundleManager.LoadAssetBundleAsync(path, name, (bundle, param) =>
                {
                    if (bundle is not null)
                        file((PATH)param!, bundle);
                    counter.Done();
                }, record);
            }
        }
        counter.Seal();
    }

    public virtual void UnloadAllAssetBundle()
    {
        foreach (var bundle in listShareBundleLoaded.Values)
            Close(bundle);
        foreach (var bundle in listMainBundleLoaded.Values)
        {
            if (!listUnloadedBunlde.Contains(bundle))
                listUnloadedBunlde.Add(bundle);
        }
        foreach (var bundle in listUnloadedBunlde)
            Close(bundle);
        listUnloadedBunlde.Clear();
        listShareBundleLoaded.Clear();
        listMainBundleLoaded.Clear();
        listAssetGameObjectLoaded.Clear();
        listGameObjectNameLoaded.Clear();
    }

    protected static void Close(AssetBundle? bundle)
    {
        if (bundle.IsOpen())
            bundle.Unload(true);
    }

    /// <summary>Loads one template from a bundle; none when the bundle is missing (logged) or the asset is not a template.</summary>
    protected GameObject? LoadTemplate(AssetBundle? bundle, string? name, string what)
    {
        if (!bundle.IsOpen())
        {
            Debug.LogError($"{GetType().Name}: the bundle of {what} is not open; '{name}' cannot be loaded");
            return null;
        }
        return string.IsNullOrEmpty(name) ? null : bundle.LoadAsset<GameObject>(name);
    }
}
