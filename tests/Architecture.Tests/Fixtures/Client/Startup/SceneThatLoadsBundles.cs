namespace Architecture.Tests.Fixtures.Client.Startup;

/// <summary>The start using the bundles, which stand on its rank: allowed by the ladder, but the bundles use it back.</summary>
public static class SceneThatLoadsBundles
{
    public static void Load() => Bundles.BundleThatSwitchesScenes.Unload();

    public static void Switch()
    {
    }
}
