/*
 * Records a match with one late-joining player's data, then replays it from the recording's bytes
 * alone plus the asset database, and expects the same checksum on each tick.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Flow;

public class ReplayTests
{
    [Fact]
    public void ARecordedMatchReplaysFromItsEncodedSetUpToTheSameChecksums()
    {
        var db = FixtureContent.Load();
        var player = FixtureContent.Seat(6, HeroType.SERPENT_0b, TeamId.RED, false, heroLevel: 2);
        var config = FixtureContent.Config(FixtureContent.DeathMatchMode, FixtureContent.SixBots(), [player], seed: 99);
        var recorded = new List<ulong>();
        ReplayRecord record;
        using (var runner = SimRunner.Start(new SimStartParameters
        {
            Setup = new MatchSimulationSetup(config, db),
            SessionConfig = new SessionConfig { PlayerCount = 1 },
            Recording = RecordingFlags.Default,
        }))
        {
            runner.ChecksumComputed += (_, sum) => recorded.Add(sum);
            runner.RunTicks(100);
            // Sent after 100 ticks, so the recording has to carry input from the middle of the
            // match and not just the set-up.
            runner.SendPlayerData(0, [.. RuntimePlayer.ToByteArray(player), 0, 0, 0, 0]);
            runner.RunTicks(300);
            record = ReplayRecord.FromBytes(runner.Recording!.ToBytes());
        }

        // The replay is built from the config decoded out of the record, so a field lost in
        // encoding would show as a diverging checksum.
        var decoded = RuntimeConfig.FromByteArray(record.RuntimeConfig);
        var played = new List<ulong>();
        var mismatches = 0;
        using var replay = SimRunner.Create(SimStartParameters.ForReplay(new MatchSimulationSetup(decoded, db), record));
        replay.ChecksumComputed += (_, sum) => played.Add(sum);
        replay.ChecksumMismatch += (_, _, _) => mismatches++;
        replay.RunTicks(1000);

        // 1000 ticks were asked for but 400 are played: the replay ends where the recording did,
        // after 100 + 300.
        Assert.Equal(400, played.Count);
        Assert.Equal(recorded, played);
        Assert.Equal(0, mismatches);
    }
}
