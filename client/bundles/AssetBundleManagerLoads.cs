using System.Text;
using Client.Foundation.Core;
using Engine;

namespace Client.Bundles;

/// <summary>The load primitives: links under the bundles folder, the plain synchronous load and the guarded asynchronous one.</summary>
public sealed partial class AssetBundleManager
{
    // Scratch text, one per thread: games on other threads (tests side by side) build their links at the same time.
    [ThreadStatic] private static StringBuilder? t_linkBuilder;

    private static StringBuilder LinkBuilder => t_linkBuilder ??= new(128);

    /// <summary>The real time at which the manager was created; timing messages subtract it.</summary>
    public static float StartGameTime { get => StartGameTimeSlot.Value; private set => StartGameTimeSlot.Value = value; }
    private static readonly HostLocal<float> StartGameTimeSlot = new();

    public static string _curentPath { get => CurentPathSlot.Value; private set => CurentPathSlot.Value = value; }
    private static readonly HostLocal<string> CurentPathSlot = new(() => "");
    public static string _newPath { get => NewPathSlot.Value; private set => NewPathSlot.Value = value; }
    private static readonly HostLocal<string> NewPathSlot = new(() => "");

    /// <summary>Full paths requested through the guarded loader since the last phase unload.</summary>
    public static List<string> listLoadedAssetBundle { get => ListLoadedAssetBundleSlot.Value; private set => ListLoadedAssetBundleSlot.Value = value; }
    private static readonly HostLocal<List<string>> ListLoadedAssetBundleSlot = new(() => new(20));

    static AssetBundleManager() => SingletonRegistry.Register(ResetShared);

    /// <summary>The folder the start handed the live manager; the streaming-assets folder's "bundles" otherwise.</summary>
    public static string BundleRoot =>
        IsAlive && Instance.Context.Folder.Length > 0 ? Instance.Context.Folder : Path.Combine(Application.streamingAssetsPath, "bundles");

    public static void ResetShared()
    {
        StartGameTime = 0f;
        _curentPath = "";
        _newPath = "";
        listLoadedAssetBundle = new List<string>(20);
        DicAtlasAction = [];
        listAtlasLoaded = [];
    }

    public static string GetLinkForAssetBundle(string path, bool isCache)
    {
        LinkBuilder.Clear();
        LinkBuilder.Append(isCache ? Application.temporaryCachePath : BundleRoot).Append('/').Append(path.TrimStart('/'));
        return LinkBuilder.ToString();
    }

    /// <summary>Opens a bundle at once; none (with an error logged by the engine) when it cannot be opened.</summary>
    public static AssetBundle? LoadAssetbundleSync(string path, string name, bool dontGetFromCache)
    {
        _curentPath = GetLinkForAssetBundle(path, false);
        _newPath = GetLinkForAssetBundle(path, true);
        if (!dontGetFromCache)
            CacheBundleManager.Instance.AddToCache(new AssetBundleCacheType(_curentPath, _newPath, name));
        return AssetBundle.LoadFromFile(_curentPath);
    }

    /// <summary>
    /// The guarded load: a path asked for twice before the next phase unload is refused with an error, and its
    /// callback still runs (with no bundle) so that every waiting counter advances. False when refused.
    /// </summary>
    public static bool LoadAssetBundleAsync(string path, string name, Action<AssetBundle?, object?>? doneCallback, object? param = null,
        bool isNeedCheckLoaded = true, bool isAsync = true, bool loadAll = false)
    {
        _curentPath = GetLinkForAssetBundle(path, false);
        _newPath = GetLinkForAssetBundle(path, true);
        var link = _curentPath;
        if (isNeedCheckLoaded)
        {
            if (listLoadedAssetBundle.Contains(link))
            {
                Debug.LogError("Assetbundle: " + name + " was call to load 2nd time. This not suppose to happen!");
                doneCallback?.Invoke(null, param);
                return false;
            }
            listLoadedAssetBundle.Add(link);
        }
        CacheBundleManager.Instance.AddToCache(new AssetBundleCacheType(link, _newPath, name));
        if (!isAsync)
        {
            doneCallback?.Invoke(AssetBundle.LoadFromFile(link), param);
            return true;
        }
        var request = AssetBundle.LoadFromFileAsync(link);
        request.completed += _ =>
        {
            var bundle = request.assetBundle;
            if (bundle is null)
                Debug.LogError("Assetbundle: " + name + " could not be opened from " + link);
            else if (loadAll)
                AtlasAction(bundle.LoadAllAssets<SpriteAtlas>());
            doneCallback?.Invoke(bundle, param);
        };
        return true;
    }

    /// <summary>Fills an empty slot; a filled one keeps its bundle and the second is reported.</summary>
    public void AddBundleType(ASSETBUNDLE_TYPE type, AssetBundle? bundle)
    {
        if (DicAssetBundleLoadedByType.ContainsKey(type))
        {
            Debug.LogWarning("bundle slot " + type + " is filled already; the second bundle is left out");
            return;
        }
        DicAssetBundleLoadedByType.Add(type, bundle);
        _slotOrder.Add(type);
    }

    /// <summary>Puts a bundle into its slot, replacing what is there.</summary>
    public void SetBundleType(ASSETBUNDLE_TYPE type, AssetBundle? bundle)
    {
        if (!DicAssetBundleLoadedByType.ContainsKey(type))
            _slotOrder.Add(type);
        DicAssetBundleLoadedByType[type] = bundle;
    }

    /// <summary>Closes the bundle of a slot with its objects and empties the slot.</summary>
    public void UnloadSlot(ASSETBUNDLE_TYPE type)
    {
        if (!DicAssetBundleLoadedByType.TryGetValue(type, out var bundle))
            return;
        if (bundle.IsOpen())
            bundle.Unload(true);
        DicAssetBundleLoadedByType.Remove(type);
        _slotOrder.Remove(type);
    }

    public AssetBundle? GetSlot(ASSETBUNDLE_TYPE type) =>
        DicAssetBundleLoadedByType.TryGetValue(type, out var bundle) && bundle.IsOpen() ? bundle : null;

    public bool IsSlotFilled(ASSETBUNDLE_TYPE type) => GetSlot(type) is not null;
}
