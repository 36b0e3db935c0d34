/*
 * Runs the game up to its menu and checks, from its output and its data folder, whether the icons
 * were painted or read back. One test starts it twice on the same folder, so the second start
 * finds what the first one kept. The other plants an unusable sheet before the only start.
 */
namespace App.Tests;

/// <summary>The painted icons a windowed start keeps in its data folder (under Xvfb in ./test.sh).</summary>
public class IconsKeptTests
{
    private static AppProcess.Result ToTheMenu(string dir)
    {
        var script = Path.Combine(dir, "steps.txt");
        File.WriteAllLines(script, ["wait-scene MenuGame", "wait-for Play", "quit"]);
        return AppProcess.Run(["--script", script, "--window", AppProcess.SmallestWindow, "--verbose", "--data-dir", dir], keptPictures: false);
    }

    /// <summary>
    /// GetFiles throws when the folder is missing, so a start that kept nothing fails here.
    /// </summary>
    private static string[] Kept(string dir) => Directory.GetFiles(Path.Combine(dir, Client.Foundation.Atlas.Icons.KeptFolder));

    [Fact]
    public void AFirstStartPaintsTheIconsAndKeepsThemAndTheNextReadsThemBack()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run the tests through ./test.sh, which starts Xvfb");
        var dir = AppProcess.TempDataDir();

        var first = ToTheMenu(dir);
        Assert.True(first.ExitCode == 0, first.Stderr);
        Assert.Matches(@"icons: \d+ painted", first.Stdout);
        var kept = Assert.Single(Kept(dir));
        var bytes = File.ReadAllBytes(kept);

        var second = ToTheMenu(dir);
        Assert.True(second.ExitCode == 0, second.Stderr);
        Assert.Matches(@"icons: \d+ read from disk", second.Stdout);
        // Without this, a start that read some icons and painted others would pass.
        Assert.DoesNotContain("painted", second.Stdout);
        // Equal bytes in a single file show that the second start neither changed the sheet nor
        // added another.
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Kept(dir))));
    }

    [Fact]
    public void AKeptSheetFromAnotherBuildIsPaintedAgainAndPutAway()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run the tests through ./test.sh, which starts Xvfb");
        var dir = AppProcess.TempDataDir();
        var folder = Directory.CreateDirectory(Path.Combine(dir, Client.Foundation.Atlas.Icons.KeptFolder)).FullName;
        var stale = Path.Combine(folder, "icons_000000000000000000000000.pic");
        File.WriteAllBytes(stale, [1, 2, 3]);

        var run = ToTheMenu(dir);

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.Matches(@"icons: \d+ painted", run.Stdout);
        // Single fails if the old sheet stays beside the new one, and NotEqual if the new one took
        // over its name.
        Assert.NotEqual(stale, Assert.Single(Kept(dir)));
    }
}
