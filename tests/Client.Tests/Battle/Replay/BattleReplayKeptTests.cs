/*
 * Checks that a battle can be played again from its recording. One test plays a whole first battle
 * from the lobby, notes tick and checksum at the game over, reads the saved file and runs the
 * replay to that tick. The other turns a one-tick recording into bytes with a tuned first-battle
 * row and reads it back, with and without extra bytes at the end.
 */
using Client.Battle.Flow.Replay;
using Client.Battle.Flow.Start;
using Client.Tests.Startup;
using Simulation.Combat;

namespace Client.Tests.Battle.Replay;

/// <summary>A battle played from the menu is kept as a replay that plays it again, tuned first battle included.</summary>
public sealed class BattleReplayKeptTests : LobbyTest
{
    public BattleReplayKeptTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    [Fact]
    public void TheFirstBattleFromTheMenuLeavesAReplayThatEndsOnItsChecksum()
    {
        var (driver, _) = OpenLobby();
        driver.Click("FindBattle");
        Assert.True(Host.RunUntil(() => NewGameController.OnScreen?.Runner is not null, 60 * 60), "the battle never started");
        var controller = NewGameController.Instance;
        (int Tick, ulong Checksum)? over = null;
        // The controller's own hand-off is kept and still called, but tick and checksum are taken
        // first, before it can change anything about the battle.
        var handOff = controller.GameOverHandOff;
        controller.GameOverHandOff = () =>
        {
            var frame = controller.Battle!.VerifiedFrame!;
            over = (frame.Number, frame.CalculateChecksum());
            handOff();
        };
        Assert.True(Host.RunUntil(() => over is not null, 60 * 60 * 4), "the battle never ended");

        var match = controller.Match!;
        Assert.Equal(60, match.FirstBattle?.battleLengths);
        var entry = UserReplaysDataManager.Instance.GetMatchReplayByID(match.RoomName);
        Assert.NotNull(entry);
        Assert.Equal(match.Players.Length + match.Config.countBot, entry.playerInfo.Count);
        Assert.True(File.Exists(Path.Combine(DataFolder, UserReplaysDataManager.FileName)));
        var path = Path.Combine(DataFolder, $"replay_{match.RoomName}.bytes");
        var replay = ReplayFile.Read(path, ContentRoot(), out var problem);
        Assert.True(replay is not null, problem);
        Assert.Equal(60, ((TeamSuperStarGameData)replay.Plan.Mode).PlayingTime.AsInt);

        var (tick, checksum) = over!.Value;
        using var played = replay.Start();
        // The two checksums are comparable only at the same tick, so the replay stops at the
        // recorded frame number.
        while (played.Frame.Number < tick)
            played.Tick();
        Assert.Equal(checksum, played.Frame.CalculateChecksum());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(12, false)]
    [InlineData(5, false)]
    public void ARecordingFileReadsBackWithItsFirstBattleRowAndRefusesOtherTrailingBytes(int extra, bool readable)
    {
        var setup = Client.MatchBuilding.MatchSetup.Load(ContentRoot(), Simulation.Core.InGameMode.TEAM_COLLECT_STAR, []);
        // Recording is asked for at the opening, because the bytes below are made from the
        // runner's Recording.
        using var start = Client.MatchMaking.PlannedMatch.Open(setup, Simulation.Core.InGameMode.TEAM_COLLECT_STAR, 5, null, out var problem, out _,
            recording: Lockstep.RecordingFlags.Input) ?? throw new InvalidOperationException(problem);
        start.Match.Tick();
        var row = new Client.Config.Hub.GameDataRemoteConfig { battleLengths = 70, timeSpawnSuperStars = 50 };
        var bytes = ReplayFile.ToBytes(start.Match.Runner.Recording!, row);
        // Extra zero bytes go after a complete file: with 0 of them it stays readable, while 5 or
        // 12 must make the whole file refused.
        var file = ReplayFile.FromBytes([.. bytes, .. new byte[extra]], ContentRoot(), out problem);

        Assert.Equal(readable, file is not null);
        if (file is null)
            return;
        // The row's 70 and 50 must land in the replay's own mode data. That data shares its Guid
        // with the content's asset, which must still give 150 as its playing time.
        var played = (TeamSuperStarGameData)file.Plan.Mode;
        Assert.Equal((70, 50), (played.PlayingTime.AsInt, played.TimeSpawnSuperStar.AsInt));
        // the content's own game data stays as authored
        Assert.Equal(150, setup.Database.FindAsset<TeamSuperStarGameData>(played.Guid)!.PlayingTime.AsInt);
    }
}
