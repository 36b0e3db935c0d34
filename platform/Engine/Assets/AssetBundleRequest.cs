namespace Engine;

/// <summary>An asynchronous asset load; <see cref="asset"/> is set when done (null if missing).</summary>
#pragma warning disable IDE1006 // engine API names
public sealed class AssetBundleRequest : AsyncOperation
{
    public Object? asset { get; internal set; }
}
#pragma warning restore IDE1006
