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

        // A few scenes side by side: one after another, the forty starts were the longest single test of the run.
        var blank = new System.Collections.Concurrent.ConcurrentBag<string>();
        var failed = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(known, new ParallelOptions { MaxDegreeOfParallelism = 4 }, scene =>
        {
            var dir = AppProcess.TempDataDir();
            var shot = Path.Combine(dir, scene + ".png");
            var run = AppProcess.Run(["--scene", scene, "--frames", "30", "--screenshot", shot, "--data-dir", dir]);
            if (run.ExitCode != 0)
                failed.Add($"{scene}: {run.Stderr}");
            else if (PngFile.Read(shot).DistinctColours() < 16)
                blank.Add(scene);
        });

        Assert.Empty(failed);
        Assert.Empty(blank);
    }
}
