namespace App.Tests;

/// <summary>
/// A data folder the game cannot write is said to be one, once, and played without saving, never taken for a folder
/// another game holds; a folder another game holds is still refused when it is read-only too.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public class ReadOnlyDataFolderTests
{
    private static string[] RealStart(AppCopy c) => ["--headless", "--frames", "300", "--verbose", "--skip-tutorial", "--data-dir", c.Data];

    // The notice over the menu, its Ok, then the menu a person can play from.
    private static string[] ToMenuPastTheNotice(AppCopy c)
    {
        var script = Path.Combine(c.Work, "notice.txt");
        File.WriteAllLines(script, ["wait-for Ok", "click Ok", "wait-for Play", "quit"]);
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        return ["--headless", "--verbose", "--skip-tutorial", "--script", script, "--data-dir", c.Data];
    }

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReadOnlyDataFolderReachesTheMenuWithOneWarningLineAndTheNoticeInTheWindowAndWritesNothing(bool playedBefore)
    {
        using var copy = new AppCopy();
        if (playedBefore)
        {
            var first = copy.Run(RealStart(copy));
            Assert.True(first.ExitCode == 0, first.Stderr);
            Assert.True(File.Exists(Path.Combine(copy.Data, DataFolderLock.FileName)));
        }
        AppCopy.MakeReadOnly(copy.Data);
        var before = FolderSnapshot.Take(copy.Data);
        var files = Directory.GetFiles(copy.Data).Order().ToArray();

        var run = copy.Run(ToMenuPastTheNotice(copy), asOtherUser: true);

        Assert.True(run.ExitCode == 0, run.Stderr);
        var line = Assert.Single(Lines(run.Stderr));
        Assert.Equal($"kestrivane: warning: the data folder {copy.Data} is read-only: the game plays, but nothing is saved; make it writable, or choose another with --data-dir DIR", line);
        Assert.Contains("save notice: DIALOG_905", run.Stdout);
        Assert.DoesNotContain("Exception", run.Stdout + run.Stderr);
        before.AssertNothingLost();
        Assert.Equal(files, Directory.GetFiles(copy.Data).Order().ToArray());
    }

    [Fact]
    public void AReadOnlyFolderAnotherGameHoldsIsStillRefusedAsInUse()
    {
        using var copy = new AppCopy();
        var lockPath = Path.Combine(copy.Data, DataFolderLock.FileName);
        File.WriteAllBytes(lockPath, []);
        AppCopy.MakeReadOnly(copy.Data);
        AppProcess.Result run;
        // the test holds the folder's lock the way a running game does
        using (new FileStream(lockPath, FileMode.Open, FileAccess.Read, FileShare.None))
            run = copy.Run(RealStart(copy), asOtherUser: true);

        Assert.Equal(ExitCodes.MachineError, run.ExitCode);
        Assert.StartsWith($"kestrivane: another kestrivane is running on the data folder {copy.Data}", Assert.Single(Lines(run.Stderr)));
    }
}
