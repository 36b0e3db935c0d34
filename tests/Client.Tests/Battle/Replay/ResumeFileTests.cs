/*
 * Checks how a battle's state is kept in the resume file: when it is written, when it is deleted,
 * what the record looks like and what happens to a file that cannot be read. Manager builds the
 * component under test with its frame source and account check replaced by delegates, so a test
 * decides what is captured. Time passes only through Tick, and since guard period saves are
 * written by a worker, Settle has to come before the disk is checked. Saved reads the file back
 * with the game's own reader. The later tests cover the record's bytes and the splitting of a
 * frame into chunks.
 */
using System.Formats.Nrbf;
using Client.Battle.Flow.Resume;
using Client.Tests.Foundation;
using Engine;
using Services.Serialization;

namespace Client.Tests.Battle.Replay;

public sealed class ResumeFileTests : FoundationTest
{
    private static string ResumePath => GameStateFileManager.PathOf(GameStateFileManager.MyGameFile);

    /// <summary>
    /// The delegate is called at each capture, so a test can change its local variable to play on
    /// to another frame. A null from it means there is no verified frame.
    /// </summary>
    private static GameStateFileManager Manager(Func<GameStateWrapper?> capture, bool realAccount = true)
    {
        var manager = new GameObject("resume").AddComponent<GameStateFileManager>();
        manager.CaptureFrame = () => CapturedFrame.Of(capture());
        manager.IsRealAccount = () => realAccount;
        return manager;
    }

    /// <summary>
    /// The last byte is the frame number cut to eight bits, so files of different frames differ:
    /// 300 gives 300 - 256 = 44.
    /// </summary>
    private static GameStateWrapper State(int frame) => new() { FrameData = [1, 2, 3, (byte)frame], frameNumber = frame, seed = 77 };

    private static GameStateWrapper? Saved()
    {
        using var stream = File.OpenRead(ResumePath);
        return GameStateFile.Read(stream);
    }

    [Fact]
    public void TwoDisconnectsWithinTheGuardPeriodWriteTheFileOnceAndKeepTheSecondCaptureInMemory()
    {
        var frame = State(300);
        var manager = Manager(() => frame);
        manager.ProcessGameStarted();
        manager.ProcessWhenDisconnect();
        // Marked as running again, so the second disconnect is met as one in the middle of play.
        manager.IsGameRunning = true;
        manager.Tick(2f);
        // The frame number stays 300 while the bytes change, so the asserts can tell the first
        // capture on disk from the second one in memory.
        frame = new GameStateWrapper { FrameData = [9], frameNumber = 300, seed = 77 };

        manager.ProcessWhenDisconnect();

        Assert.Equal(1, manager.Writes);
        // The 44 is frame 300 cut to a byte, so this is still the first capture.
        Assert.Equal([1, 2, 3, 44], Saved()!.FrameData);
        Assert.Equal([9], manager.gameStateCur.FrameData);
    }

    [Fact]
    public void ASecondDisconnectWithANewerFrameWithinTheGuardPeriodWritesTheNewerFrame()
    {
        var frame = State(300);
        var manager = Manager(() => frame);
        manager.ProcessGameStarted();
        manager.ProcessWhenDisconnect();
        manager.IsGameRunning = true;
        // No time passes between the disconnects; the higher frame number alone must be reason
        // enough for a second write.
        frame = State(420);

        manager.ProcessWhenDisconnect();

        Assert.Equal(2, manager.Writes);
        Assert.Equal(420, Saved()!.frameNumber);
    }

    /// <summary>
    /// The first row has a frame but no real account, the second a real account but no frame.
    /// Either lack is enough to keep the disk untouched.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void NothingIsWrittenForTheTutorialOrLocalDataOrWithoutAVerifiedFrame(bool realAccount, bool hasFrame)
    {
        var manager = Manager(() => hasFrame ? State(10) : null, realAccount);
        manager.ProcessGameStarted();

        manager.ProcessWhenDisconnect();

        Assert.False(File.Exists(ResumePath));
        Assert.Equal(0, manager.Writes);
        Assert.False(manager.IsGameRunning);
    }

    // A killed process runs no quit handler: what it leaves is the last guard period's frame.
    [Fact]
    public void EachGuardPeriodOfPlayWritesTheLatestFrameWithoutAQuit()
    {
        var frame = 100;
        var manager = Manager(() => State(frame));
        manager.ProcessGameStarted();

        // 4.9 seconds stay just under the five-second period. Settling first makes the missing
        // file mean that no save was started, not that one is still under way.
        manager.Tick(4.9f);
        manager.Settle();
        Assert.False(File.Exists(ResumePath));
        // This brings the time to 5.1 seconds, just past the period.
        manager.Tick(0.2f);
        manager.Settle();
        Assert.Equal(100, Saved()!.frameNumber);
        frame = 400;
        manager.Tick(5.1f);
        manager.Settle();

        Assert.Equal(400, Saved()!.frameNumber);
    }

    // The match does not change while a battle plays: its set-up is taken once a battle, and its file is written again
    // only when it is gone.
    [Fact]
    public void ABattlesGuardPeriodsTakeItsMatchOnceAndWriteItsFileAgainOnlyOnceItIsGone()
    {
        var matchPath = GameStateFileManager.PathOf(ResumeMatchFile.Name);
        var captures = 0;
        var manager = Manager(() => State(100));
        manager.CaptureMatch = () =>
        {
            // The count goes into the match bytes, so the file itself tells which capture it came
            // from.
            captures++;
            return new ResumeMatch([1, 2, (byte)captures], Simulation.Core.InGameMode.KING, 3, false, ["a"]);
        };
        manager.ProcessGameStarted();

        manager.Tick(5.1f);
        manager.Settle();
        var written = File.GetLastWriteTimeUtc(matchPath);
        // The file's time is moved back a minute. A rewrite in the next period would give it the
        // present time, so an unchanged stamp proves there was none.
        File.SetLastWriteTimeUtc(matchPath, written.AddMinutes(-1));
        manager.Tick(5.1f);
        manager.Settle();
        Assert.Equal(written.AddMinutes(-1), File.GetLastWriteTimeUtc(matchPath));
        // With the file gone, the next period must put it back from the match already captured,
        // which is why its last byte is still 1.
        File.Delete(matchPath);
        manager.Tick(5.1f);
        manager.Settle();

        Assert.Equal(1, captures);
        // The state is written in all three periods, although the match was captured once.
        Assert.Equal(3, manager.Writes);
        Assert.Equal([1, 2, 1], ResumeMatchFile.Read(matchPath).Config);
        // The end of the battle drops the captured match, so the next battle captures again and
        // its file ends in 2.
        manager.OnGameOver();
        manager.ProcessGameStarted();
        manager.Tick(5.1f);
        manager.Settle();
        Assert.Equal([1, 2, 2], ResumeMatchFile.Read(matchPath).Config);
    }

    // A guard period's save is encoded and written on the save worker. Held there mid-encoding, it must be on disk
    // whole before a quit returns (the quit's own newer frame over it, else its frame), and a game over must leave no
    // file behind it.
    [Theory]
    [InlineData("quit, no frame left")]
    [InlineData("quit, a newer frame")]
    [InlineData("game over")]
    public void ASaveInFlightWhenTheBattleEndsIsNeitherLostNorTornNorWrittenAfterTheEnd(string end)
    {
        // A large random frame makes a save that was cut short or mixed with another show up in
        // the comparison.
        var frame = new byte[500_000];
        new Random(3).NextBytes(frame);
        // The first event tells the test that the worker has begun encoding; the second holds the
        // worker there until the test lets it go.
        using var encoding = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        // The frame's bytes come from a function that runs only when the save is encoded, which
        // lets the test stop the save halfway.
        CapturedFrame? capture = new(600, 77, () =>
        {
            encoding.Set();
            release.Wait();
            return frame;
        });
        var manager = Manager(() => null);
        manager.CaptureFrame = () => capture;
        manager.ProcessGameStarted();
        manager.Tick(5.1f);
        // Without this wait the battle could end before the worker took up the save, and the case
        // under test would not arise.
        Assert.True(encoding.Wait(TimeSpan.FromSeconds(10)), "the save never reached the worker");
        // The worker is released from another thread because the call that ends the battle may
        // itself wait for the worker; a release placed after that call would then never be
        // reached.
        var releaser = new Thread(() =>
        {
            Thread.Sleep(200);
            release.Set();
        });
        releaser.Start();

        // The manager's delegate reads this variable afresh, so from here on it yields frame 660
        // or nothing, while the save in flight keeps frame 600.
        capture = end == "quit, a newer frame" ? new CapturedFrame(660, 77, () => [5, 6]) : null;
        if (end == "game over")
            manager.OnGameOver();
        else
            manager.ProcessWhenDisconnect();
        releaser.Join();
        manager.Settle();

        // A leftover temporary file would mean that a write was begun and not finished.
        Assert.Empty(Directory.GetFiles(Application.persistentDataPath, "*.tmp"));
        switch (end)
        {
            case "game over":
                Assert.False(File.Exists(ResumePath));
                break;
            case "quit, no frame left":
                Assert.Equal(600, Saved()!.frameNumber);
                Assert.Equal(frame, Saved()!.FrameData);
                break;
            default:
                Assert.Equal(660, Saved()!.frameNumber);
                Assert.Equal([5, 6], Saved()!.FrameData);
                break;
        }
    }

    [Fact]
    public void AResumedMatchKeepsTheFileForFiveSecondsOfPlayThenDeletesIt()
    {
        // A first manager leaves the file. The second has no frame to capture, so whatever it
        // knows must come from that file.
        Manager(() => State(60)).SaveWhenExitApp();
        var resumed = Manager(() => null);
        resumed.LoadMyGame();
        Assert.True(resumed.HasGameDataToReconnect);
        Assert.Equal(60, resumed.gameStateCur.frameNumber);
        resumed.ProcessGameStarted();

        // The file stays for the first five seconds, so a resumed battle that stops again at once
        // can still be resumed.
        resumed.Tick(4.9f);
        Assert.True(File.Exists(ResumePath));
        resumed.Tick(0.2f);

        Assert.False(File.Exists(ResumePath));
    }

    [Fact]
    public void GameOverDeletesTheFileEvenWhenThereIsNoneAndALaterResumeFindsNothing()
    {
        var manager = Manager(() => State(5));
        // Nothing has been written yet, so this call must cope with a missing file.
        manager.OnGameOver();
        manager.SaveWhenExitApp();
        Assert.True(File.Exists(ResumePath));

        manager.OnGameOver();
        // Loading after the deletion must also drop the state from memory, not just find no file.
        manager.LoadMyGame();

        Assert.False(File.Exists(ResumePath));
        Assert.False(manager.HasGameDataToReconnect);
    }

    /// <summary>
    /// The row without a frame covers a null array, frame number zero and a negative seed.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheRecordIsOneClassWithItsThreeMembersAndRoundTripsByteExactly(bool withFrame)
    {
        var state = withFrame ? State(1234) : new GameStateWrapper { frameNumber = 0, seed = -5 };
        var written = GameStateFile.ToBytes(state);

        // The platform's own decoder reads the class and member names, so they are not checked
        // with the reader that belongs to the writer.
        var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(written));
        var read = GameStateFile.Read(new MemoryStream(written));

        Assert.Equal(nameof(GameStateWrapper), root.TypeName.Name);
        Assert.Equal(["FrameData", "frameNumber", "seed"], root.MemberNames);
        Assert.Equal(state.FrameData, read.FrameData);
        Assert.Equal((state.frameNumber, state.seed), (read.frameNumber, read.seed));
        // Writing the state that was read must give the same bytes again, so nothing is lost or
        // reordered on the way.
        Assert.Equal(written, GameStateFile.ToBytes(read));
    }

    // A battle's frame is about half a megabyte and is written every guard period while the battle is drawn.
    [Fact]
    public void ABattleSizedFrameIsWrittenWithoutAnAllocationPerByteAndReadsBackTheSame()
    {
        var frame = new byte[500_000];
        new Random(5).NextBytes(frame);
        var state = new GameStateWrapper { FrameData = frame, frameNumber = 300, seed = 9 };
        // A first small write takes the one-time allocations, which would otherwise be counted
        // against the large frame.
        GameStateFile.ToBytes(State(1));

        // The counter covers the current thread alone, so the measure holds only while ToBytes
        // does its work on the calling thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var written = GameStateFile.ToBytes(state);
        // The limit for this frame is 8 x 500,000 = 4,000,000 bytes, while a 24-byte box for each
        // byte would take 12,000,000.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The stream's growth and its copy cost a few times the frame; a box a byte would cost 24 times it.
        Assert.True(allocated < 8L * frame.Length, $"writing a {frame.Length}-byte frame allocated {allocated} bytes");
        Assert.Equal(frame, GameStateFile.Read(new MemoryStream(written)).FrameData);
    }

    /// <summary>
    /// "text frame" has no arm of its own in the switch below but falls to its default, so a kind
    /// added here without an arm would be tested as a text frame.
    /// </summary>
    public static TheoryData<string> BadFiles => ["truncated", "garbage", "empty", "other class", "extra member", "missing member", "text frame"];

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void AFileThatIsNotAResumeRecordGivesNoStateNoCrashAndIsKeptAside(string kind)
    {
        var good = GameStateFile.ToBytes(State(99));
        // The first three kinds are not whole records. The others are well formed but have the
        // wrong class, or the right class name with a member too many, one too few or one of
        // another type.
        byte[] bytes = kind switch
        {
            "truncated" => good[..(good.Length / 2)],
            "garbage" => [0, 1, 0, 0, 0, 255, 255, 255, 255, 1, 0, 0, 0, 0, 0, 0, 0, 7, 7, 7],
            "empty" => [],
            "other class" => Crafted.Crafted.Write(new Crafted.Crafted.Other { frameNumber = 3 }),
            "extra member" => Crafted.Crafted.Write(new Crafted.GameStateWrapper { FrameData = [1], frameNumber = 3, seed = 4, command = "x" }),
            "missing member" => Crafted.Crafted.Write(new Crafted.Short.GameStateWrapper { FrameData = [1], frameNumber = 3 }),
            _ => Crafted.Crafted.Write(new Crafted.TextFrame.GameStateWrapper { FrameData = "abc", frameNumber = 3, seed = 4 }),
        };
        File.WriteAllBytes(ResumePath, bytes);
        var manager = Manager(() => null);

        manager.LoadMyGame();

        Assert.False(manager.HasGameDataToReconnect);
        Assert.False(File.Exists(ResumePath));
        // The bad file is renamed and not deleted, so exactly one file with the .bad suffix must
        // be found.
        Assert.Single(Directory.GetFiles(Application.persistentDataPath, "mygame.dat.bad*"));
        Assert.True(Logged("Load file error - "));
    }

    [Fact]
    public void TheSnapshotOfAFrameComesBackFromItsChunksWithItsNumber()
    {
        // Two full chunks and 17 bytes more force a third, partly filled one, so the split and the
        // joining of a short end are both tested.
        var frame = Enumerable.Range(0, FrameSetup.ChunkBytes * 2 + 17).Select(i => (byte)i).ToArray();

        var chunks = FrameSetup.EncodeChunks(frame, 812);
        var (back, number) = FrameSetup.DecodeChunks(chunks);

        Assert.Equal(3, chunks.Count);
        // The limit holds for the whole chunk, including whatever is stored beside the frame's own
        // bytes.
        Assert.All(chunks, c => Assert.True(c.Length <= 50000));
        Assert.Equal(frame, back);
        Assert.Equal(812, number);
    }
}
