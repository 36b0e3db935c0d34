namespace Architecture.Tests.Fixtures.Client.Bundles;

/// <summary>The bundles using the start back, which closes a circle between two folders of one rank.</summary>
public static class BundleThatSwitchesScenes
{
    public static void Unload() => Startup.SceneThatLoadsBundles.Switch();
}
