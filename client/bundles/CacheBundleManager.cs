using Client.Foundation.Core;

namespace Client.Bundles;

/// <summary>
/// The bundle cache: every bundle is read from the bundles folder as it was built, so nothing is ever cached and
/// the calls other code makes here only move flags.
/// </summary>
public sealed class CacheBundleManager : MonoSingleton<CacheBundleManager>
{
    public const int VERSION_ASSETBUNDLE = 80;
    public const string cacheStatusFile = "Acache";

    public const int spaceNeed = 50;
    public static BaseDataAssetbundleModel? assetbundleCacheModel { get => AssetbundleCacheModelSlot.Value; private set => AssetbundleCacheModelSlot.Value = value; }
    private static readonly Engine.HostLocal<BaseDataAssetbundleModel?> AssetbundleCacheModelSlot = new();

    static CacheBundleManager() => Client.Foundation.Core.SingletonRegistry.Register(ResetStatics);

    public static void ResetStatics() => assetbundleCacheModel = null;

    public AssetBundleCacheType? bundleCaching;
    public bool isCaching;
    public bool isFullStorage;
    public bool isCanCache;
    public List<AssetBundleCacheType> listCacheOrder = [];
    public string cacheStatusFileStatic = "";

    public void Init()
    {
    }

    public bool CheckCached(string bundleName) => false;

    public void AddToCache(AssetBundleCacheType record)
    {
    }

    public void CacheLateUpdate()
    {
    }

    public void DoCache()
    {
        if (listCacheOrder.Count > 0)
            isCanCache = true;
    }

    public void StopCache() => isCanCache = false;

    public void ClearListOrderCache()
    {
        lock (listCacheOrder)
            listCacheOrder.Clear();
    }

    public bool LoadAssetbundleCacheStatus() => false;

    public void SaveAssetbundleCacheStatus()
    {
    }
}
