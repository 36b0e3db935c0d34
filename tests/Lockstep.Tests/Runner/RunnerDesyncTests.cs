/*
 * Checks how a SimRunner judges a checksum sent by a peer: it can compare only ticks whose frames
 * it still keeps, and answers NotKept for the others. The first mismatch produces a report, and a
 * file if a folder is set; later ones are only logged. Trouble with that folder must not stop the
 * simulation.
 */
namespace Lockstep.Tests.Runner;

public class RunnerDesyncTests
{
    static SimRunner Start(int kept = 4, string? folder = null, int checksumInterval = 1) => SimRunner.Start(new SimStartParameters
    {
        Setup = new TestSetup(() => [new WorkSystem("A")]),
        SessionConfig = new SessionConfig { PlayerCount = 2, ChecksumInterval = checksumInterval },
        InputProvider = new ScriptedInput(),
        KeptFrames = kept,
        DesyncReportFolder = folder,
    });

    /// <summary>
    /// After ten ticks with four kept frames, ticks 7 to 10 can be judged. Tick 6 has been dropped
    /// and tick 11 has not run yet; for 11 no sum exists and 0 is sent, which must still give
    /// NotKept, not Mismatch.
    /// </summary>
    [Theory]
    [InlineData(10, ChecksumCheck.Match)]
    [InlineData(7, ChecksumCheck.Match)]
    [InlineData(6, ChecksumCheck.NotKept)]
    [InlineData(11, ChecksumCheck.NotKept)]
    public void APeersChecksumIsJudgedOnlyForTheKeptTicks(int tick, ChecksumCheck expected)
    {
        var sums = new Dictionary<int, ulong>();
        using var runner = Start();
        runner.ChecksumComputed += (t, sum) => sums[t] = sum;
        runner.RunTicks(10);
        Assert.Equal(expected, runner.CheckPeerChecksum(tick, sums.GetValueOrDefault(tick), "peer 1"));
        Assert.Null(runner.FirstDesync);
    }

    [Fact]
    public void WithoutChecksumsNothingIsKept()
    {
        // An interval of 0 turns checksums off, and with them the keeping of frames.
        using var runner = Start(checksumInterval: 0);
        runner.RunTicks(3);
        Assert.Equal(ChecksumCheck.NotKept, runner.CheckPeerChecksum(3, 0, "peer 1"));
        Assert.Null(runner.EncodeKeptFrame(3));
    }

    [Fact]
    public void OnlyTheFirstMismatchIsReportedAndWrittenToTheFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "kestrivane-desync-" + Guid.NewGuid().ToString("N"));
        using var log = new LogCapture();
        using var runner = Start(folder: folder);
        var reports = new List<DesyncReport>();
        runner.DesyncReported += reports.Add;
        runner.RunTicks(5);

        Assert.Equal(ChecksumCheck.Mismatch, runner.CheckPeerChecksum(4, 1, "peer 1", [1, 2, 3]));
        // The second mismatch gets the same answer and a log entry of its own, hence two errors
        // below, but no second report or file.
        Assert.Equal(ChecksumCheck.Mismatch, runner.CheckPeerChecksum(5, 1, "peer 1"));

        var report = Assert.Single(reports);
        Assert.Equal(4, report.Tick);
        Assert.Equal("the simulation's frame offers no field comparison", report.Note);
        Assert.Equal(2, report.Inputs.Count);
        Assert.Equal([report.FilePath!], Directory.GetFiles(folder));
        Assert.Equal(report.Text, File.ReadAllText(report.FilePath!));
        Assert.Equal(2, log.Errors.Count());
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void AReportFolderThatCannotBeMadeIsLoggedAndTheRunGoesOn()
    {
        // A file already stands at this path, so no folder can be made there.
        var file = Path.GetTempFileName();
        using var log = new LogCapture();
        using var runner = Start(folder: file);
        runner.RunTicks(2);
        Assert.Equal(ChecksumCheck.Mismatch, runner.CheckPeerChecksum(2, 1, "peer 1"));
        // The desync is still recorded, only without a path, and the runner can step on.
        Assert.Null(runner.FirstDesync!.FilePath);
        Assert.Contains(log.Errors, e => e.Contains("could not be written"));
        Assert.True(runner.Step());
        File.Delete(file);
    }
}
