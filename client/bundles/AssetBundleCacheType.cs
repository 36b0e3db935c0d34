namespace Client.Bundles;

/// <summary>Where a bundle is read from and where a cached copy of it would go.</summary>
public sealed class AssetBundleCacheType
{
    public string currentPath;
    public string newPath;
    public string assetbundleName;

    public AssetBundleCacheType(string currentPath, string newPath, string assetbundleName)
    {
        this.currentPath = currentPath;
        this.newPath = newPath;
        this.assetbundleName = assetbundleName;
    }
}
