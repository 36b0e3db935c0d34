namespace App.Tests;

/// <summary>The development samples run without the game's start, and still answer every hook they meet by name.</summary>
public class SampleSceneHookTests
{
    public static TheoryData<string> Samples => [.. App.Demo.DemoScenes.Names];

    [Theory]
    [MemberData(nameof(Samples))]
    public void ASampleRunPrintsNoUnassignedHookLine(string scene)
    {
        var dir = AppProcess.TempDataDir();

        var run = AppProcess.Run(["--headless", "--scene", scene, "--frames", "120", "--data-dir", dir]);

        Directory.Delete(dir, recursive: true);
        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.DoesNotContain(run.Stderr.Split('\n'), line => line.Contains("was never assigned", StringComparison.Ordinal));
    }
}
