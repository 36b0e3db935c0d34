namespace Client.Bundles;

/// <summary>A bundle's path under the bundles folder ("menu/menugame") and its name for messages.</summary>
public struct AssetBundlePathAndLoadType
{
    public string path;
    public string name;

    public AssetBundlePathAndLoadType(string path, string name)
    {
        this.path = path;
        this.name = name;
    }
}
