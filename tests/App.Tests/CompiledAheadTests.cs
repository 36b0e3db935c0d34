/*
 * Covers the list of compiled methods that a build ships beside the game and that a start copies
 * into the data folder. The copy tests work on two temporary folders, one standing for the data
 * folder and one for the game's. Another test counts the generic physics queries by reflection and
 * compares that with the number prepared in advance. The last one runs a real headless battle to
 * show that it can record such a list.
 */
namespace App.Tests;

public class CompiledAheadTests
{
    /// <summary>
    /// The state of the list already in the data folder, by its age relative to the shipped one.
    /// </summary>
    public enum OwnList
    {
        None,
        Older,
        Newer,
    }

    // A newer kept list is what a run that stayed in the menus leaves: it holds no battle.
    [Theory]
    [InlineData(OwnList.None)]
    [InlineData(OwnList.Older)]
    [InlineData(OwnList.Newer)]
    public void EveryStartTakesTheListShippedBesideTheGame(OwnList own)
    {
        var data = AppProcess.TempDataDir();
        var game = AppProcess.TempDataDir();
        try
        {
            var shipped = Path.Combine(game, CompiledAhead.ProfileFile);
            File.WriteAllText(shipped, "shipped");
            // The write times are set explicitly, because files written moments apart would not
            // have a dependable order. The shipped list is from month 6, so Older gets month 5 and
            // Newer month 7.
            File.SetLastWriteTimeUtc(shipped, new DateTime(2026, 6, 1, 0, 0, 0, DateTimeKind.Utc));
            var kept = Path.Combine(data, CompiledAhead.ProfileFile);
            if (own != OwnList.None)
            {
                File.WriteAllText(kept, "own");
                File.SetLastWriteTimeUtc(kept, new DateTime(2026, own == OwnList.Older ? 5 : 7, 1, 0, 0, 0, DateTimeKind.Utc));
            }

            Assert.True(CompiledAhead.TakeShipped(data, game));
            // The two contents differ, so this shows which list won: the shipped one must replace
            // the other even when it is older.
            Assert.Equal("shipped", File.ReadAllText(kept));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
            Directory.Delete(game, recursive: true);
        }
    }

    // Each query left out (renamed, or its store's constraint changed) would compile its stub mid-battle again.
    [Fact]
    public void EveryPhysicsQueryGenericOverTheFrameIsPreparedAhead()
    {
        // Counts the public generic methods whose first parameter has one of the method's own type
        // parameters as its type, which is how a query taking the frame is recognised.
        var queries = typeof(Lockstep.Physics.PhysicsWorld2D).GetMethods()
            .Count(m => m.IsGenericMethodDefinition && m.GetParameters().FirstOrDefault()?.ParameterType.IsGenericMethodParameter == true);

        // Guards the comparison below: if the reflection stopped matching anything, 0 could equal
        // 0 and the test would prove nothing.
        Assert.True(queries >= 5, $"only {queries} generic queries found");
        Assert.Equal(queries, CompiledAhead.PrepareQueryStubs());
    }

    [Fact]
    public void AGameWithoutAShippedListLeavesTheDataFolderAlone()
    {
        var data = AppProcess.TempDataDir();
        var game = AppProcess.TempDataDir();
        try
        {
            Assert.False(CompiledAhead.TakeShipped(data, game));
            Assert.Empty(Directory.GetFiles(data));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
            Directory.Delete(game, recursive: true);
        }
    }

    [Fact]
    public void AHeadlessWatchedBattleRecordsTheListTheBuildShips()
    {
        // Only the ahead-of-time build keeps a list; where this machine could not publish one there is none to ship.
        if (AppProcess.GameFolder == AppContext.BaseDirectory)
            return;
        var data = AppProcess.TempDataDir();
        // Lies in a separate temporary folder, so the recorded list cannot be confused with one
        // kept in the data folder.
        var list = Path.Combine(AppProcess.TempDataDir(), CompiledAhead.ProfileFile);
        try
        {
            // The environment variable carries the path to which the run writes its list.
            var run = AppProcess.Run(["--headless", "--battle", "solo", "--watch", "--frames", "120", "--data-dir", data],
                new Dictionary<string, string?> { [CompiledAhead.RecordVariable] = list });

            Assert.True(run.ExitCode == 0, run.Stderr);
            Assert.True(new FileInfo(list).Length > 0, "the run left no list of compiled methods");
            Assert.False(File.Exists(Path.Combine(data, CompiledAhead.ProfileFile)), "a headless run kept a list in its data folder");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
            // The list's folder was created inline and has no variable, so it is found again from
            // the path.
            Directory.Delete(Path.GetDirectoryName(list)!, recursive: true);
        }
    }
}
