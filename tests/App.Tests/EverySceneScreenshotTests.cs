namespace App.Tests;

/// <summary>Every scene the command line can start in draws something in the real window (under Xvfb).</summary>
public class EverySceneScreenshotTests
{
    [Fact]
    public void EverySceneOfTheSceneListDrawsMoreThanAClearedScreen()
    {
        var listed = AppProcess.Run(["--headless", "--frames", "1", "--scene", "no-such-scene", "--data-dir", AppProcess.TempDataDir()]);
        var list = listed.Stderr[(listed.Stderr.IndexOf("known scenes: ", StringComparison.Ordinal) + "known scenes: ".Length)..];
        var known = list[..list.IndexOf('\n')].Trim().Split(", ");
        Assert.Contains("Game", known);

        var blank = new List<string>();
        foreach (var scene in known)
        {
            var dir = AppProcess.TempDataDir();
            var shot = Path.Combine(dir, scene + ".png");
            var run = AppProcess.Run(["--scene", scene, "--frames", "30", "--screenshot", shot, "--data-dir", dir]);
            Assert.True(run.ExitCode == 0, $"{scene}: {run.Stderr}");
            if (PngFile.Read(shot).DistinctColours() < 16)
                blank.Add(scene);
        }

        Assert.Empty(blank);
    }
}
