/*
 * Setup starts one runner over an empty simulation, and each benchmark call advances that same
 * runner by one step, so its state carries on from call to call. ConstantInput writes one integer
 * per player and EmptyFrame reads one integer back, so the two must keep the same format.
 */
using BenchmarkDotNet.Attributes;
using Lockstep;

namespace Bench.Lockstep;

/// <summary>The runner's own cost per tick: twelve players' inputs stored and decoded, an empty frame, no systems.</summary>
[MemoryDiagnoser]
public class RunnerTickBench
{
    sealed class EmptyFrame : FrameBase
    {
        /// <summary>
        /// One bit per system index, so at most 64 systems: C# takes the shift count modulo 64, and
        /// index 64 would share bit 0.
        /// </summary>
        ulong _systems;
        public long Sum;

        public EmptyFrame(FrameCreateArgs args) : base(args)
        {
        }

        public override FP DeltaTime => FP.One / SimulationRate;
        public override void DecodePlayerInput(int player, BitStream input) => Sum += input.ReadInt();
        public override bool IsSystemEnabled(int runtimeIndex) => ((_systems >> runtimeIndex) & 1) != 0;

        protected override void SetSystemEnabledBit(int runtimeIndex, bool enabled)
            => _systems = enabled ? _systems | (1UL << runtimeIndex) : _systems & ~(1UL << runtimeIndex);

        public override void CopyFrom(FrameBase other)
        {
            base.CopyFrom(other);
            // The cast throws for another frame type; it holds because EmptySetup.CreateFrame
            // makes only EmptyFrame.
            Sum = ((EmptyFrame)other).Sum;
        }

        /// <summary>
        /// The sum alone is the payload, eight bytes in the machine's byte order, which Deserialize
        /// reads back the same way.
        /// </summary>
        public override byte[] Serialize() => BitConverter.GetBytes(Sum);
        public override void Deserialize(byte[] data) => Sum = BitConverter.ToInt64(data);
        public override ulong CalculateChecksum() => (ulong)Sum;
    }

    sealed class EmptySetup : SimulationSetup
    {
        public override AssetDB Assets { get; } = new();
        public override SystemBase[] CreateSystems() => [];
        public override FrameBase CreateFrame(FrameCreateArgs args) => new EmptyFrame(args);
    }

    sealed class ConstantInput : IInputProvider
    {
        public InputFlags PollInput(int tick, int player, BitStream input)
        {
            // Varies by tick and player, so the stored inputs are not all alike: player 3 at tick
            // 100 writes 103.
            input.WriteInt(tick + player);
            return InputFlags.None;
        }
    }

    SimRunner _runner = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runner = SimRunner.Start(new SimStartParameters
        {
            Setup = new EmptySetup(),
            SessionConfig = new SessionConfig { PlayerCount = 12 },
            InputProvider = new ConstantInput(),
        });
    }

    [GlobalCleanup]
    public void Cleanup() => _runner.Dispose();

    [Benchmark]
    public bool EmptyTick() => _runner.Step();
}
