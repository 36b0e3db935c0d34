namespace Engine;

/// <summary>Engine-wide asset housekeeping.</summary>
public static class Resources
{
    /// <summary>Runs the sweep callbacks (see <see cref="BundleSystem.UnusedAssetSweep"/>) at the start of the next frame.</summary>
    public static AsyncOperation UnloadUnusedAssets() => EngineHost.Current.Bundles.SweepUnused();
}
