/*
 * Makes two runs of one match differ in a single field at a known tick and checks what the desync
 * report says about it. Peer wraps the real match set-up and appends a DivergingSystem, which
 * changes one hero's damage on one side. The first test compares two live peers by checksum, the
 * others a replay with its recording, with and without reference frames to name the field from.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Desync;

public unsafe class DesyncReportTests
{
    private const int DivergingTick = 40;

    // Every peer's schedule ends with this (the enabled systems are frame state); on one peer, at one tick, it adds
    // one to the first hero's damage.
    private sealed class DivergingSystem(bool diverges = true) : SystemBase<Frame>
    {
        /// <summary>
        /// Slot and Before keep what the change hit, so the tests can build the expected report; -1
        /// means that no hero was changed.
        /// </summary>
        public int Slot = -1;
        public FP Before;

        public override void Update(Frame f)
        {
            if (!diverges || f.Number != DivergingTick) return;
            var heroes = f.GetAllHeroes();
            if (!heroes.Next()) return;
            Slot = heroes.Current->EntityRef.Index;
            Before = heroes.Current->HeroStats.Damage;
            heroes.Current->HeroStats.Damage += FP.One;
        }
    }

    /// <summary>
    /// Passes everything to the wrapped match but adds the extra system last, after the match's own
    /// systems have run for the tick.
    /// </summary>
    private sealed class Peer(MatchSimulationSetup match, DivergingSystem last) : SimulationSetup
    {
        public override AssetDB Assets => match.Assets;
        public override SystemBase[] CreateSystems() => [.. match.CreateSystems(), last];
        public override void RegisterCommands(CommandRegistry commands) => match.RegisterCommands(commands);
        public override FrameBase CreateFrame(FrameCreateArgs args) => match.CreateFrame(args);
        public override byte[] RuntimeConfigBytes => match.RuntimeConfigBytes;
    }

    /// <summary>
    /// Seed, mode and bots are fixed, so two calls describe the same match and a difference can
    /// come only from the added system.
    /// </summary>
    private static MatchSimulationSetup Match(AssetDB db) =>
        new(FixtureContent.Config(FixtureContent.DeathMatchMode, FixtureContent.SixBots(), seed: 5), db);

    private static SimRunner Start(SimulationSetup setup, string? folder = null, RecordingFlags recording = RecordingFlags.None) =>
        SimRunner.Start(new SimStartParameters { Setup = setup, DesyncReportFolder = folder, Recording = recording });

    [Fact]
    public void APeerWhoseSystemWritesAnotherValueIsReportedWithTheRecordFieldAndBothValues()
    {
        var db = FixtureContent.Load();
        var folder = Path.Combine(Path.GetTempPath(), "kestrivane-desync-" + Guid.NewGuid().ToString("N"));
        var diverging = new DivergingSystem();
        using var log = new LogCapture();
        // The honest peer carries the system too, switched off: a schedule of another length would
        // itself make the frames differ.
        using var honest = Start(new Peer(Match(db), new DivergingSystem(diverges: false)));
        using var other = Start(new Peer(Match(db), diverging), folder);
        var checks = new List<ChecksumCheck>();
        for (var tick = 1; tick <= DivergingTick + 3; tick++)
        {
            honest.Step();
            other.Step();
            // The honest peer's encoded frame goes along with its checksum, since a checksum alone
            // can't tell which field differs.
            checks.Add(other.CheckPeerChecksum(tick, honest.LastChecksum, "peer 0", honest.EncodeKeptFrame(tick)));
        }

        Assert.Equal(Enumerable.Repeat(ChecksumCheck.Match, DivergingTick - 1), checks.Take(DivergingTick - 1));
        // The added damage stays in the frame state, so the mismatch lasts from tick 40 to the end
        // of the loop at 43.
        Assert.All(checks.Skip(DivergingTick - 1), c => Assert.Equal(ChecksumCheck.Mismatch, c));
        Assert.True(diverging.Slot >= 0);
        var report = other.FirstDesync!;
        Assert.Equal(DivergingTick, report.Tick);
        // The reporting peer's own value comes first and the reference second: the damage plus
        // one, then the damage before the change.
        Assert.Equal(new FrameDifference("Hero", diverging.Slot, "HeroStats.Damage",
            Text(diverging.Before + FP.One), Text(diverging.Before)), report.Difference);
        Assert.Single(report.Inputs);
        Assert.StartsWith("player 0: flags ", report.Inputs[0]);
        Assert.Contains(report.Text, File.ReadAllText(report.FilePath!));
        // The first disagreement is logged as the whole report, each later one as a line.
        var errors = log.Errors.ToList();
        // Ticks 40 to 43 give four errors.
        Assert.Equal(4, errors.Count);
        Assert.Contains("first difference: Hero " + diverging.Slot + ", HeroStats.Damage", errors[0]);
        Assert.All(errors.Skip(1), e => Assert.Contains("checksum mismatch at tick", e));
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Has to match the report's own wording of a fixed-point value; the raw number shows
    /// differences that the decimal text could round away.
    /// </summary>
    private static string Text(FP value) => value + " (raw " + value.RawValue + ")";

    [Fact]
    public void AReplayThatPartsFromItsRecordingIsReportedAgainstTheFramesOfTheRunThatRecordedIt()
    {
        var db = FixtureContent.Load();
        // The recorder stays undisposed until the test ends, because the replay asks it for kept
        // frames through ReferenceFrames.
        using var recorder = Start(new Peer(Match(db), new DivergingSystem(diverges: false)), recording: RecordingFlags.Default);
        recorder.RunTicks(DivergingTick + 1);
        var record = recorder.Recording!;
        var diverging = new DivergingSystem();
        using var log = new LogCapture();
        using var replay = SimRunner.Create(new SimStartParameters
        {
            Setup = new Peer(Match(db), diverging),
            SessionConfig = record.SessionConfig,
            Mode = SimRunMode.Replay,
            InputProvider = new ReplayInputProvider(record),
            LocalPlayers = [],
            ReferenceFrames = recorder.EncodeKeptFrame,
        });
        var reported = new List<DesyncReport>();
        replay.DesyncReported += reported.Add;
        replay.RunTicks(DivergingTick + 1);

        // Ticks 40 and 41 both disagree, yet the event is raised once; both are logged, which
        // makes the two errors counted below.
        var report = Assert.Single(reported);
        Assert.Equal(DivergingTick, report.Tick);
        Assert.Equal("the replay recording", report.Reference);
        Assert.Equal(("Hero", diverging.Slot, "HeroStats.Damage"), (report.Difference!.Record, report.Difference.Slot, report.Difference.Field));
        // No report folder was given, so the report exists in memory alone.
        Assert.Null(report.FilePath);
        Assert.Equal(2, log.Errors.Count());
    }

    [Fact]
    public void WithoutTheRecordingRunsFramesTheReplayReportSaysWhyItNamesNoField()
    {
        var db = FixtureContent.Load();
        ReplayRecord record;
        using (var recorder = Start(new Peer(Match(db), new DivergingSystem(diverges: false)), recording: RecordingFlags.Default))
        {
            recorder.RunTicks(DivergingTick);
            // The record is taken out before the recorder is disposed; it holds what a replay
            // needs, but no frames to compare with.
            record = recorder.Recording!;
        }
        using var log = new LogCapture();
        using var replay = SimRunner.Create(SimStartParameters.ForReplay(new Peer(Match(db), new DivergingSystem()), record));
        replay.RunTicks(DivergingTick);

        var report = replay.FirstDesync!;
        // The checksum still proves the mismatch, but with no reference frame no field can be
        // named, so the note gives the reason and the inputs are still listed.
        Assert.Null(report.Difference);
        Assert.Equal("the replay recording gave no frame to compare", report.Note);
        Assert.Contains("inputs of tick " + DivergingTick, report.Text);
    }
}
