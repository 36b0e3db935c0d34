/*
 * Records bundle names in a list, scanned on each add and lookup so that CacheBundle does not
 * enter a name twice.
 */
namespace Client.Bundles;

/// <summary>The record of cached bundles.</summary>
public sealed class BaseDataAssetbundleModel
{
    public int version;
    public List<int> arrBundleCacheStatus = [];
    public List<string> arrBundleCached = [];

    public void CacheBundle(string name)
    {
        if (!arrBundleCached.Contains(name))
            arrBundleCached.Add(name);
    }

    public bool CheckCached(string name) => arrBundleCached.Contains(name);
}
