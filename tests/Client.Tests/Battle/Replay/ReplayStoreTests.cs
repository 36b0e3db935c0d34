/*
 * Checks the stored replay history against a real temporary folder: its limit of twenty entries,
 * its life across launches, its clearing on a version change, and its refusal of ids that are not
 * plain file names. Fill puts a small file beside each history entry, so the tests can compare the
 * list with the disk. Launch stands for a restart: it disposes the host, starts another on the
 * same data folder and creates the manager again, so that whatever is then in the list came from
 * disk. The last test hands one of those files to the replay player, which must report an error.
 */
using Client.Battle.Flow.Replay;
using Client.Config.Modes;
using Client.Foundation;
using Engine;
using Simulation.Core;

namespace Client.Tests.Battle.Replay;

public sealed class ReplayStoreTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the folder exists by the time Start
    /// builds the data path from it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("kestrivane-replays-").FullName;
    private EngineHost _host;

    public ReplayStoreTests() => _host = Start();

    private string Data => Path.Combine(_folder, "data");

    /// <summary>
    /// The statics are cleared after the host is reset, so singletons left by an earlier launch or
    /// test are not found again by the new one.
    /// </summary>
    private EngineHost Start()
    {
        var host = EngineHost.Reset(new EngineOptions { DataPath = Data });
        FoundationStatics.ResetAll();
        Client.Foundation.Core.SingletonRegistry.ResetAll();
        return host;
    }

    /// <summary>A second launch on the same data folder: the manager is created again and loads the history.</summary>
    private UserReplaysDataManager Launch()
    {
        _host.Dispose();
        _host = Start();
        return Store();
    }

    /// <summary>
    /// The single step gives the new component its first frame, so a test sees the manager after
    /// its start and not only after its creation.
    /// </summary>
    private static UserReplaysDataManager Store()
    {
        var store = new GameObject("replays").AddComponent<UserReplaysDataManager>();
        EngineHost.Current.Step();
        return store;
    }

    private string ReplayFileOf(string id) => Path.Combine(Data, $"replay_{id}.bytes");

    private static (int, string)[] Players => [(0, "Ana"), (1, "bot1")];

    /// <summary>
    /// The ids run from m0, the oldest, to m(count - 1). The three bytes only make a file that can
    /// be seen to stay or go; they are not a recording.
    /// </summary>
    private void Fill(UserReplaysDataManager store, int count)
    {
        for (var i = 0; i < count; i++)
        {
            File.WriteAllBytes(ReplayFileOf("m" + i), [1, 2, 3]);
            Assert.True(store.AddHistoryReplayMatch("m" + i, ArenaType.BRONZE, TeamId.BLUE, Players, 0));
        }
    }

    /// <summary>
    /// With 20 entries, m0 to m19, the new one pushes out m0 and the count stays 20. With 19, m0 to
    /// m18, it fills the last place and nothing goes.
    /// </summary>
    [Theory]
    [InlineData(20, 20, true)]
    [InlineData(19, 20, false)]
    public void AddingAMatchToAFullHistoryDeletesTheOldestEntrysFileAndKeepsTwenty(int before, int after, bool oldestGone)
    {
        var store = Store();
        Fill(store, before);
        File.WriteAllBytes(ReplayFileOf("new"), [4]);

        store.AddHistoryReplayMatch("new", ArenaType.GOLD, TeamId.RED, Players, 1);

        var list = store.GetListMatchReplayInfo()!;
        Assert.Equal(after, list.Count);
        Assert.Equal("new", list[^1].MatchID);
        Assert.Equal(oldestGone, !File.Exists(ReplayFileOf("m0")));
        Assert.Equal(oldestGone, store.GetMatchReplayByID("m0") is null);
        // The second oldest must survive in both cases, which shows that no more than one entry is
        // dropped.
        Assert.True(File.Exists(ReplayFileOf("m1")));
    }

    [Fact]
    public void AnOldestEntryWhoseFileCannotBeDeletedStillLeavesTheHistory()
    {
        var store = Store();
        Fill(store, 20);
        // Deletion goes through a replaceable delegate, so a disk failure can be played without a
        // locked file.
        store.DeleteReplayFile = _ => throw new IOException("the disk said no");

        store.AddHistoryReplayMatch("new", ArenaType.GOLD, TeamId.RED, Players, 1);

        Assert.Equal(20, store.GetListMatchReplayInfo()!.Count);
        Assert.Null(store.GetMatchReplayByID("m0"));
        Assert.True(_host.Log.Contains("could not delete"));
    }

    [Fact]
    public void TheHistoryReadAtCreationIsKeptThroughTheStartAndASecondLaunch()
    {
        var store = Store();
        Fill(store, 3);

        var again = Launch();
        // If the start emptied the list read at creation, this save would write the empty list and
        // the third launch would show it.
        _host.Step();
        again.Save();
        var third = Launch();

        Assert.Equal(["m0", "m1", "m2"], third.GetListMatchReplayInfo()!.Select(m => m.MatchID));
        var entry = third.GetMatchReplayByID("m2")!;
        Assert.Equal((ArenaType.BRONZE, TeamId.BLUE, 0), (entry.ArenaType, entry.MyTeamID, entry.Local_Index));
        Assert.Equal(["Ana", "bot1"], entry.playerInfo.Select(p => p.PlayerName));
    }

    [Fact]
    public void AHistoryOfAnotherAppVersionIsEmptiedWithItsFilesAndOneOfThisVersionIsKept()
    {
        var store = Store();
        Fill(store, 2);
        // The other version has to be saved to disk, because the check happens when the next
        // launch loads the history.
        store.DataModel!.VersionDatabase = "0.0.0-older";
        store.Save();

        var updated = Launch();

        Assert.Empty(updated.GetListMatchReplayInfo()!);
        Assert.False(File.Exists(ReplayFileOf("m0")));
        Assert.False(File.Exists(ReplayFileOf("m1")));
        Assert.Equal(Application.version, updated.DataModel!.VersionDatabase);
        // The emptied history now carries the running version, so an entry added to it must
        // outlive one more launch.
        Fill(updated, 1);
        Assert.Single(Launch().GetListMatchReplayInfo()!);
    }

    /// <summary>
    /// Joined to the replay file name, "x/../../outside" gives data/replay_x/../../outside.bytes,
    /// which resolves to outside.bytes beside the data folder.
    /// </summary>
    [Theory]
    [InlineData("../x")]
    [InlineData("x/../../outside")]
    [InlineData("..")]
    [InlineData("a\\b")]
    [InlineData("")]
    [InlineData("name with space")]
    public void ACraftedMatchIdNamesNoFileAndTouchesNothingOutsideTheFolder(string id)
    {
        var store = Store();
        // These two files lie one level above the data folder, where the ids with parent steps
        // point; both must still be there at the end.
        var outside = Path.Combine(_folder, "x.bytes");
        var beside = Path.Combine(_folder, "outside.bytes");
        File.WriteAllBytes(outside, [1]);
        File.WriteAllBytes(beside, [1]);

        Assert.Null(store.ReplayPathOf(id));
        Assert.False(store.AddHistoryReplayMatch(id, ArenaType.GOLD, TeamId.RED, Players, 0));
        // A planted history entry is skipped by the deletions too.
        store.DataModel!.historyReplayMatch.HistoryMatchs.Add(new MatchReplayInfo(id, ArenaType.GOLD, TeamId.RED, Players, 0));
        store.RemoveOldVerReplay();

        Assert.True(File.Exists(outside));
        Assert.True(File.Exists(beside));
        // The exact listing also shows that no replay file was created under an odd name inside
        // the data folder.
        Assert.Equal([Path.Combine(Data, "userReplayHistory.dat")], Directory.GetFiles(Data));
    }

    [Fact]
    public void AnUnreadableReplayEndsInTheErrorSequence()
    {
        var store = Store();
        // The file written for m0 holds three bytes that do not make a replay, so loading fails on
        // its content and not on a missing file.
        Fill(store, 1);
        var watch = new GameObject("watch").AddComponent<ReplayMatchManager>();
        watch.matchToReplay = store.GetMatchReplayByID("m0");

        Assert.False(watch.LoadAssetInGame());
        // Having no match chosen must end in the same way as a bad file, which brings the error
        // count to two.
        watch.matchToReplay = null;
        Assert.False(watch.LoadAssetInGame());

        Assert.Equal(2, watch.Errors);
        Assert.Null(watch.Replay);
        Assert.False(watch.CheckMatchAvailable("m0") || watch.CheckMatchExist("m0") || watch.OnStartWatchReplay("m0"));
    }

    /// <summary>
    /// The folder is deleted last, after the host that worked in it has been disposed.
    /// </summary>
    public void Dispose()
    {
        FoundationStatics.ResetAll();
        Client.Foundation.Core.SingletonRegistry.ResetAll();
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
