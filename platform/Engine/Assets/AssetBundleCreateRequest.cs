namespace Engine;

/// <summary>An asynchronous bundle open; <see cref="assetBundle"/> is set when done (null on failure).</summary>
#pragma warning disable IDE1006 // engine API names
public sealed class AssetBundleCreateRequest : AsyncOperation
{
    public AssetBundle? assetBundle { get; internal set; }
}
#pragma warning restore IDE1006
