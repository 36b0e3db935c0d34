namespace App.Tests;

/// <summary>Two games on one data folder would write the same save files: the second stops before touching any.</summary>
public class DataFolderLockTests
{
    [Fact]
    public void ASecondInstanceOnTheSameDataFolderSaysSoInOneLineExitsThreeAndWritesNothing()
    {
        var data = AppProcess.TempDataDir();
        var lockPath = Path.Combine(data, DataFolderLock.FileName);
        AppProcess.Result run;
        // The test holds the folder's lock the way a running game does.
        using (new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
            run = AppProcess.Run(["--headless", "--frames", "300", "--data-dir", data]);

        Assert.Equal(ExitCodes.MachineError, run.ExitCode);
        var line = Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"kestrivane: another kestrivane is running on the data folder {data}", line);
        Assert.Equal([lockPath], Directory.GetFiles(data));
    }

    [Fact]
    public void TheLockIsGoneWhenTheGameEndsSoTheNextStartRuns()
    {
        var data = AppProcess.TempDataDir();

        var first = AppProcess.Run(["--headless", "--frames", "3", "--data-dir", data]);
        var second = AppProcess.Run(["--headless", "--frames", "3", "--data-dir", data]);

        Assert.Equal(0, first.ExitCode);
        Assert.True(second.ExitCode == 0, second.Stderr);
    }
}
