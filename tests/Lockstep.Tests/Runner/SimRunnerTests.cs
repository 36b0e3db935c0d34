/*
 * Tests SimRunner from start to disposal: the order of work within a tick, input and commands,
 * enabling of systems, the timing of Service, replays, snapshots and allocations. Start builds a
 * runner around three WorkSystems, of which B begins disabled, and hands them out so that a test
 * can change or inspect them. Tests then tick the runner with Step, RunTicks or Service and read
 * the outcome from the Verified frame. Checksums serve as the measure wherever two runs have to
 * agree.
 */
namespace Lockstep.Tests.Runner;

public class SimRunnerTests
{
    /// <summary>
    /// The setup returns the very instances passed out in systems, so what a test sets on them
    /// affects the running simulation. The high MaxTicksPerService keeps the cap out of the way of
    /// tests that pass a whole second to Service.
    /// </summary>
    static SimRunner Start(out TestSetup setup, out WorkSystem[] systems, int players = 2, IInputProvider? input = null,
        RecordingFlags recording = RecordingFlags.None, bool keepPrevious = true, int rate = 60)
    {
        var made = new[] { new WorkSystem("A"), new WorkSystem("B", startEnabled: false), new WorkSystem("C") };
        systems = made;
        setup = new TestSetup(() => made);
        return SimRunner.Start(new SimStartParameters
        {
            Setup = setup,
            SessionConfig = new SessionConfig { PlayerCount = players, SimulationRate = rate },
            InputProvider = input ?? new ScriptedInput(),
            Recording = recording,
            KeepPreviousFrame = keepPrevious,
            MaxTicksPerService = 1000,
        });
    }

    [Fact]
    public void ATickStoresInputsThenPreparesThenPlayerDataThenEnabledSystemsThenCleansUp()
    {
        var made = new[] { new WorkSystem("A"), new WorkSystem("B", startEnabled: false), new WorkSystem("C") };
        var trace = new List<string>();
        var setup = new TestSetup(() => made) { Trace = trace };
        using var runner = SimRunner.Start(new SimStartParameters
        {
            Setup = setup,
            SessionConfig = new SessionConfig { PlayerCount = 2 },
            InputProvider = new ScriptedInput { AbsentPlayer = 1 },
        });
        ((TestFrame)runner.Verified).Trace = trace;
        runner.SendPlayerData(1, [7, 7, 7, 7]);
        // Drops what start-up and the sending left in the trace, so that only the single step
        // below is compared.
        trace.Clear();
        runner.Step();

        // B is missing because it starts disabled. Both inputs are stored before any system runs,
        // and the player data arrives before A and C, so systems can rely on either.
        Assert.Equal(new[] { "input0", "input1", "pre", "data1", "playerdata", "A", "C", "post" }, trace);
        var f = (TestFrame)runner.Verified;
        Assert.Equal(10, f.Inputs[0]);
        Assert.Equal(0, f.Inputs[1]); // absent: all zero, whatever the provider wrote
        Assert.Equal(InputFlags.PlayerNotPresent, f.GetPlayerInputFlags(1));
        Assert.Equal(0, f.GetRawInput(1).Length);
        // Disabled systems are initialised too, so B can be enabled later without further
        // preparation.
        Assert.All(made, s => Assert.Equal(1, s.Inits));
    }

    // The second tick writes less than the first, or nothing: the decoder must see no byte of the first tick's input.
    [Theory]
    [InlineData(SecondTick.OneInt, 77, 4, InputFlags.None)]
    [InlineData(SecondTick.Nothing, 0, 0, InputFlags.None)]
    [InlineData(SecondTick.Absent, 0, 0, InputFlags.PlayerNotPresent)]
    [InlineData(SecondTick.ThrowsAfterWriting, 0, 0, InputFlags.PlayerNotPresent)]
    public void ATicksInputHoldsOnlyWhatItsProviderWroteThatTick(SecondTick second, int first, int length, InputFlags flags)
    {
        using var runner = Start(out _, out _, players: 1, input: new ShrinkingInput(second));
        runner.Step();
        var f = (TestFrame)runner.Verified;
        // Two ints make 8 bytes. This fills the places in which leftovers would show up after the
        // second tick.
        Assert.Equal((11, 22, 8), (f.Inputs[0], f.Trailing[0], f.GetRawInput(0).Length));

        runner.Step();
        // With OneInt the raw input is 4 bytes long and the trailing value must read 0, not the 22
        // of the tick before. For an absent player or a provider that throws, even what was
        // written in this tick is dropped and the length is 0.
        Assert.Equal((first, 0, length, flags), (f.Inputs[0], f.Trailing[0], f.GetRawInput(0).Length, f.GetPlayerInputFlags(0)));
    }

    public enum SecondTick
    {
        OneInt,
        Nothing,
        Absent,
        ThrowsAfterWriting,
    }

    /// <summary>
    /// Writes two ints on tick 1, the first tick a runner polls, and on later ticks does what the
    /// chosen case says.
    /// </summary>
    sealed class ShrinkingInput(SecondTick second) : IInputProvider
    {
        public InputFlags PollInput(int tick, int player, BitStream input)
        {
            if (tick == 1)
            {
                input.WriteInt(11);
                input.WriteInt(22);
                return InputFlags.None;
            }
            switch (second)
            {
                case SecondTick.OneInt:
                    input.WriteInt(77);
                    return InputFlags.None;
                case SecondTick.Absent:
                    // Writes before reporting the player absent, so the runner has to discard
                    // bytes it has already been given.
                    input.WriteInt(33);
                    return InputFlags.PlayerNotPresent;
                case SecondTick.ThrowsAfterWriting:
                    input.WriteInt(44);
                    throw new InvalidOperationException("broken stick");
                default:
                    return InputFlags.None;
            }
        }
    }

    /// <summary>
    /// Both commands are sent before the first step, but a tick carries only one per player. The 6
    /// therefore waits for the second tick, and the third has neither a command nor the Command
    /// flag.
    /// </summary>
    [Fact]
    public void OneCommandReachesEachPlayerPerTickInSendingOrder()
    {
        using var runner = Start(out _, out _);
        runner.SendCommand(0, new ValueCommand { Value = 5 });
        runner.SendCommand(0, new ValueCommand { Value = 6 });
        runner.Step();
        var f = (TestFrame)runner.Verified;
        Assert.Equal(InputFlags.Command, f.GetPlayerInputFlags(0));
        Assert.Equal(5, Assert.IsType<ValueCommand>(f.GetPlayerCommand(0)).Value);
        Assert.Null(f.GetPlayerCommand(1));
        Assert.Equal(0, f.State.DataArrivals); // the raw data of a command is not player data
        runner.Step();
        Assert.Equal(6, ((ValueCommand)f.GetPlayerCommand(0)!).Value);
        runner.Step();
        Assert.Null(f.GetPlayerCommand(0));
        Assert.Equal(InputFlags.None, f.GetPlayerInputFlags(0));
        Assert.Equal(2, f.State.CommandsSeen);
    }

    /// <summary>
    /// With two players the valid indexes are 0 and 1, so 2 is the first one out of range. Both
    /// kinds of bad command are refused at the call to SendCommand, before any tick runs.
    /// </summary>
    [Fact]
    public void CommandsOutsideTheMatchSetAndBadPlayersAreRefused()
    {
        using var runner = Start(out _, out _);
        Assert.Throws<InvalidOperationException>(() => runner.SendCommand(0, new UnknownCommand()));
        Assert.Throws<ArgumentOutOfRangeException>(() => runner.SendCommand(2, new ValueCommand()));
        Assert.Throws<ArgumentOutOfRangeException>(() => runner.Verified.GetPlayerInputFlags(2));
    }

    [Fact]
    public void DisabledSystemsSkipUpdateAndHooksRunOnlyOnChange()
    {
        using var runner = Start(out _, out var systems);
        FrameBase f = runner.Verified;
        Assert.False(f.IsSystemEnabled(1));
        f.SystemEnable(systems[1]);
        // The second call finds the system already enabled, so its hook must not run again; the
        // count below stays at 1.
        f.SystemEnable(systems[1]);
        f.SystemDisable(systems[0]);
        Assert.Equal(1, systems[1].EnabledCalls);
        Assert.Equal(1, systems[0].DisabledCalls);
        Assert.Equal(new[] { 0, 1, 2 }, systems.Select(s => s.RuntimeIndex));
    }

    [Fact]
    public void SignalsReachEnabledHandlersInScheduleOrderTestedAtEachTurn()
    {
        using var runner = Start(out _, out var systems);
        var f = (TestFrame)runner.Verified;
        ISignalOnPing[] handlers = SignalHandlers.Build<ISignalOnPing>(runner.Systems);
        // The list holds disabled systems too. It is built once, and whether a handler is enabled
        // is asked at each dispatch.
        Assert.Equal(new ISignalOnPing[] { systems[0], systems[1], systems[2] }, handlers);
        systems[0].OnPingAction = fr => fr.SystemDisable(systems[2]);

        void Ping(int v)
        {
            // The enabled test stands inside the loop because a handler can switch off a later
            // one. Picking the enabled handlers beforehand would still call C after A had disabled
            // it.
            foreach (ISignalOnPing h in handlers)
                if (SignalHandlers.IsEnabled(f, h)) h.OnPing(f, v);
        }

        Ping(1);
        Assert.Equal(new[] { 1 }, systems[0].Pings);
        Assert.Empty(systems[1].Pings); // starts disabled
        Assert.Empty(systems[2].Pings); // disabled by an earlier handler of the same dispatch
    }

    /// <summary>
    /// An exception from one system is caught and logged by the runner. Step still returns true and
    /// the systems after it get their turn.
    /// </summary>
    [Fact]
    public void AFailingSystemIsLoggedAndTheTickGoesOn()
    {
        using var log = new LogCapture();
        using var runner = Start(out _, out var systems);
        systems[0].Throw = true;
        Assert.True(runner.Step());
        Assert.Contains("InvalidOperationException: A failed", log.Errors);
        Assert.Equal(1, ((TestFrame)runner.Verified).State.Ticks); // C still ran
    }

    [Fact]
    public void ASystemOfAnotherFrameTypeFailsEachTickAndTheOthersStillRun()
    {
        using var log = new LogCapture();
        var stranger = new StrangerSystem();
        var systems = new SystemBase[] { stranger, new WorkSystem("A") };
        using var runner = SimRunner.Start(new SimStartParameters
        {
            Setup = new TestSetup(() => systems),
            SessionConfig = new SessionConfig { PlayerCount = 1 },
            InputProvider = new ScriptedInput(),
        });
        int atStart = log.Errors.Count(e => e.Contains("InvalidCastException")); // its OnInit, once
        Assert.True(runner.Step());
        Assert.True(runner.Step());
        // The cast to StrangerFrame fails before Update is reached, so the counter stays at 0
        // while each of the two ticks adds one error to the log.
        Assert.Equal(0, stranger.Updates);
        Assert.Equal(atStart + 2, log.Errors.Count(e => e.Contains("InvalidCastException")));
        Assert.Equal(2, ((TestFrame)runner.Verified).State.Ticks);
    }

    /// <summary>
    /// The test needs it only as a frame type that the running TestFrame cannot be cast to, so its
    /// members do nothing or return fixed values.
    /// </summary>
    sealed class StrangerFrame : FrameBase
    {
        public StrangerFrame() : base(null)
        {
        }

        public override FP DeltaTime => FP.One;
        public override void DecodePlayerInput(int player, BitStream input) { }
        public override bool IsSystemEnabled(int runtimeIndex) => true;
        protected override void SetSystemEnabledBit(int runtimeIndex, bool enabled) { }
        public override byte[] Serialize() => [];
        public override void Deserialize(byte[] data) { }
        public override ulong CalculateChecksum() => 0;
    }

    sealed class StrangerSystem : SystemBase<StrangerFrame>
    {
        public int Updates;

        public override void Update(StrangerFrame f) => Updates++;
    }

    [Fact]
    public void ServiceRunsTheDueTicksAndInterpolates()
    {
        using var runner = Start(out _, out _, rate: 50);
        int views = 0;
        runner.ViewUpdated += _ => views++;
        // Service takes microseconds. At 50 Hz a tick lasts 20,000, so one second gives exactly 50
        // ticks with nothing left over.
        runner.Service(1_000_000);
        Assert.Equal(50, runner.CurrentTick);
        runner.Service(10_000); // half a tick at 50 Hz
        Assert.Equal(50, runner.CurrentTick);
        // Half a tick in fixed point, where 65536 stands for one: 10,000 / 20,000 * 65536 = 32768.
        Assert.Equal(32768, runner.InterpolationFactor.RawValue);
        runner.Service(10_000);
        // The two halves of 10,000 add up to a full tick, which shows that time left over is
        // carried to the next call.
        Assert.Equal(51, runner.CurrentTick);
        // One view update for each of the three Service calls, however many ticks each ran: 50,
        // none and one.
        Assert.Equal(3, views);
        Assert.Equal(50, runner.Previous.Number);
        // While paused, Service runs no ticks even for a whole second.
        runner.IsPaused = true;
        runner.Service(1_000_000);
        Assert.Equal(51, runner.CurrentTick);
    }

    [Fact]
    public void AStallRunsAtMostTheCapAndDropsTheRest()
    {
        var made = new[] { new WorkSystem("A") };
        using var runner = SimRunner.Start(new SimStartParameters
        {
            Setup = new TestSetup(() => made),
            InputProvider = new ScriptedInput(),
            MaxTicksPerService = 8,
        });
        runner.Service(10_000_000);
        Assert.Equal(8, runner.CurrentTick);
        // A kept backlog would run another eight ticks here. Just one follows, so the time carried
        // over from the stall was less than two ticks' worth.
        runner.Service(1);
        Assert.Equal(9, runner.CurrentTick);
    }

    /// <summary>
    /// Comparing the checksum of each tick, not just the last, makes a failure point to the first
    /// tick at which the runs part.
    /// </summary>
    [Fact]
    public void SameInputsGiveSameChecksums()
    {
        ulong[] Run()
        {
            using var runner = Start(out _, out _);
            var sums = new ulong[100];
            runner.SendCommand(1, new ValueCommand { Value = 42 });
            for (int i = 0; i < sums.Length; i++)
            {
                runner.Step();
                sums[i] = runner.LastChecksum;
            }
            return sums;
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void AReplayPlaysBackToTheRecordedChecksums()
    {
        byte[] file;
        var recorded = new List<ulong>();
        // The recording covers the different kinds of input: an absent player, raw player data,
        // and commands sent both before the start and after tick 30.
        using (var runner = Start(out _, out _, players: 3, input: new ScriptedInput { AbsentPlayer = 2 }, recording: RecordingFlags.Default))
        {
            runner.ChecksumComputed += (_, sum) => recorded.Add(sum);
            runner.SendPlayerData(0, [1, 2, 3, 4, 5]);
            runner.SendCommand(1, new ValueCommand { Value = 9 });
            runner.RunTicks(30);
            runner.SendCommand(0, new ValueCommand { Value = 11 });
            runner.RunTicks(70);
            file = runner.Recording!.ToBytes();
        }

        ReplayRecord record = ReplayRecord.FromBytes(file);
        Assert.Equal(100, record.TickCount);
        Assert.Equal(new byte[] { 1, 2, 3 }, record.RuntimeConfig);
        var made = new[] { new WorkSystem("A"), new WorkSystem("B", startEnabled: false), new WorkSystem("C") };
        var played = new List<ulong>();
        int mismatches = 0, finished = 0;
        // Create is used so that the handlers below are attached before any tick runs.
        using var replay = SimRunner.Create(SimStartParameters.ForReplay(new TestSetup(() => made), record));
        replay.ChecksumComputed += (_, sum) => played.Add(sum);
        replay.ChecksumMismatch += (_, _, _) => mismatches++;
        replay.ReplayFinished += _ => finished++;
        // Asks for more ticks than were recorded; the replay stops after 100 and RunTicks returns
        // the number it really ran.
        Assert.Equal(100, replay.RunTicks(1000));
        Assert.Equal(recorded, played);
        Assert.Equal(0, mismatches);
        Assert.Equal(1, finished);
        Assert.True(replay.IsFinished);
        Assert.False(replay.Step());
        // Nothing was sent to this runner, so the two commands and the one piece of player data
        // can only come from the record.
        Assert.Equal(2, ((TestFrame)replay.Verified).State.CommandsSeen);
        Assert.Equal(1, ((TestFrame)replay.Verified).State.DataArrivals);
    }

    [Fact]
    public void AReplayOfADifferentSimulationReportsTheMismatch()
    {
        ReplayRecord record;
        using (var runner = Start(out _, out _, recording: RecordingFlags.Default))
        {
            runner.RunTicks(5);
            record = runner.Recording!;
        }
        // B is enabled here but was disabled in the recording, so the state differs from the first
        // tick on.
        var made = new[] { new WorkSystem("A"), new WorkSystem("B", startEnabled: true), new WorkSystem("C") };
        using var log = new LogCapture();
        using var replay = SimRunner.Start(new SimStartParameters
        {
            Setup = new TestSetup(() => made),
            SessionConfig = record.SessionConfig,
            Mode = SimRunMode.Replay,
            InputProvider = new ReplayInputProvider(record),
        });
        var ticks = new List<int>();
        replay.ChecksumMismatch += (tick, _, _) => ticks.Add(tick);
        replay.RunTicks(5);
        // A mismatch does not end the replay: each of the five ticks is compared, reported and
        // logged as an error.
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, ticks);
        Assert.Equal(5, log.Errors.Count());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(40)]
    public void DamagedReplayFilesAreRejectedClearly(int cut)
    {
        byte[] file;
        using (var runner = Start(out _, out _, recording: RecordingFlags.Default))
        {
            runner.RunTicks(3);
            file = runner.Recording!.ToBytes();
        }
        // The cut is held below the file's length, so the result is shorter than the file however
        // small the recording is. A cut of 0 gives an empty file.
        byte[] damaged = file.AsSpan(0, Math.Min(cut, file.Length - 1)).ToArray();
        Assert.Throws<InvalidDataException>(() => ReplayRecord.FromBytes(damaged));
        byte[] flipped = file.ToArray();
        // Inverts the whole first byte, so a file of full length but with a wrong beginning is
        // refused as well.
        flipped[0] ^= 0xFF;
        Assert.Throws<InvalidDataException>(() => ReplayRecord.FromBytes(flipped));
    }

    [Fact]
    public void AResumedSnapshotContinuesLikeTheOriginal()
    {
        using var original = Start(out _, out _);
        original.RunTicks(20);
        var (tick, data) = original.CreateSnapshot();
        // Sends the snapshot through splitting and joining first, so the resumed runner starts
        // from data that made that trip.
        byte[] joined = SnapshotChunks.Join(SnapshotChunks.Split(data, 7));
        Assert.Equal(data, joined);

        var made = new[] { new WorkSystem("A"), new WorkSystem("B", startEnabled: false), new WorkSystem("C") };
        int startedAt = -1;
        using var resumed = SimRunner.Create(new SimStartParameters
        {
            Setup = new TestSetup(() => made),
            SessionConfig = original.SessionConfig,
            InputProvider = new ScriptedInput(),
            InitialFrame = tick,
            FrameData = joined,
        });
        // Begin is what raises this event, so the handler must be attached between Create and
        // Begin.
        resumed.GameStartedFromSnapshot += (_, t) => startedAt = t;
        resumed.Begin();
        Assert.Equal(20, startedAt);
        Assert.All(made, s => Assert.Equal(0, s.Inits)); // state came with the snapshot
        original.RunTicks(10);
        resumed.RunTicks(10);
        Assert.Equal(30, resumed.CurrentTick);
        // Both runners now stand at tick 30, one after running 30 ticks and the other after
        // loading tick 20 and running 10.
        Assert.Equal(original.Verified.CalculateChecksum(), resumed.Verified.CalculateChecksum());
    }

    [Fact]
    public void TheSteadyStateAllocatesNothingPerTick()
    {
        using var runner = Start(out _, out var systems, players: 12, keepPrevious: true);
        // Events are switched on before the warm-up, so that their pools also reach full size
        // there.
        foreach (var s in systems) s.RaiseEvents = true;
        int heard = 0;
        runner.Events.Subscribe<TestHeroEvent>(_ => heard++);
        runner.RunTicks(200); // pools and tables grow here
        // Runs the Service path once as well, since Step alone would not warm it up.
        runner.Service(20_000);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 500; i++) runner.Step();
        runner.Service(1_000_000);
        long after = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal(0, after - before);
        // Shows that events were raised and delivered; without them the zero above would say
        // little.
        Assert.True(heard > 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyASessionThatInterpolatesBuildsAFrameForTheStateBeforeATick(bool keepPrevious)
    {
        var runner = Start(out _, out _, keepPrevious: keepPrevious);
        runner.RunTicks(5);

        // Without interpolation Previous is the same object as Verified, so it shows tick 5. With
        // it, Previous is a frame of its own that stays one tick behind, at 4.
        Assert.Equal(!keepPrevious, ReferenceEquals(runner.Previous, runner.Verified));
        Assert.Equal(keepPrevious ? 4 : 5, runner.Previous.Number);
        runner.Dispose();
        Assert.False(runner.Step());
    }

    /// <summary>
    /// A second Dispose has no effect, so handlers of Destroyed run only once. Step on a disposed
    /// runner returns false and does not throw.
    /// </summary>
    [Fact]
    public void DisposeRaisesDestroyedOnceAndStopsTicking()
    {
        var runner = Start(out _, out _);
        int destroyed = 0;
        runner.Destroyed += _ => destroyed++;
        runner.Dispose();
        runner.Dispose();
        Assert.Equal(1, destroyed);
        Assert.False(runner.Step());
    }
}
