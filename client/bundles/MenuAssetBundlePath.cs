namespace Client.Bundles;

/// <summary>One entry of an authored bundle list: the bundle, the slot it fills and whether to warm all its assets.</summary>
public struct MenuAssetBundlePath
{
    public AssetBundlePathAndLoadType bundlePath;
    public ASSETBUNDLE_TYPE asetbundleType;
    public bool canLoadAllAsset;
    public bool canLoadAllAtlas;

    public MenuAssetBundlePath(string path, string name, ASSETBUNDLE_TYPE type, bool canLoadAllAsset = false)
    {
        bundlePath = new AssetBundlePathAndLoadType(path, name);
        asetbundleType = type;
        this.canLoadAllAsset = canLoadAllAsset;
        canLoadAllAtlas = false;
    }
}
