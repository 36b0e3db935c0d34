using Client.PlayerData.Accounts;

namespace App.Tests;

/// <summary>
/// The accounts file damaged on a device that has a backup, as a new player met it: the battle tutorial starts on the
/// defaults, and the notice over it says the save was damaged and the backup is loaded; never a welcome back.
/// </summary>
public class DamagedAccountsFileTests
{
    [Fact]
    public void TheNoticeOfADamagedAccountsFileStaysOverTheTutorialUntilItsContinueLoadsTheBackupToTheMenu()
    {
        var data = AppProcess.TempDataDir();
        var first = AppProcess.Run(["--headless", "--frames", "1200", "--data-dir", data]);
        Assert.True(first.ExitCode == 0, first.Stderr);
        var path = Path.Combine(data, DataOfflineManager.FileName);
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..(bytes.Length / 4)]);
        var script = Path.Combine(data, "notice.txt");
        // the tutorial's own start asks for the backup's offer again at its frame 522: the notice must still be the one in view
        File.WriteAllLines(script,
        [
            "wait-text Frame/Title Saved progress damaged", "wait 900", "wait-text Frame/Title Saved progress damaged",
            "click Continue", "wait-for Play", "quit",
        ]);

        var run = AppProcess.Run(["--headless", "--verbose", "--data-dir", data, "--script", script], playTutorial: true);

        Assert.True(run.ExitCode == 0, run.Stdout[^Math.Min(2000, run.Stdout.Length)..] + run.Stderr);
        Assert.Contains("tutorial step 0", run.Stdout);
        Assert.Equal(bytes[..(bytes.Length / 4)], File.ReadAllBytes(path + ".bad"));
        Directory.Delete(data, recursive: true);
    }
}
