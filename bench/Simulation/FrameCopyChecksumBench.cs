/*
 * Setup picks the source frame by Content: one filled by Build, or the frame of a star match that
 * has been played on. The benchmarks copy that source into _target, hash it or encode it, and
 * Deserialize reads bytes encoded once in Setup, so encoding is not in its time.
 * CrossPlatformChecksum stands apart: it hashes a built frame with the cross-platform option on,
 * whatever Content is.
 */
using System.Buffers;
using BenchmarkDotNet.Attributes;
using Bench.Flow;
using Lockstep;
using Simulation.Core;

namespace Bench.Simulation;

/// <summary>
/// Copy, encode and checksum of a full-match frame: one built with 12 heroes, 100 bullets and 700 environment
/// objects, and a star match's frame ten seconds into play (the checksum skips zero blocks, so what a frame holds counts).
/// </summary>
[MemoryDiagnoser]
public unsafe class FrameCopyChecksumBench
{
    private Frame _source = null!;
    private Frame _target = null!;
    private Frame _crossPlatform = null!;
    private byte[] _encoded = [];
    private readonly ArrayBufferWriter<byte> _writer = new();
    /// <summary>
    /// Set only for the star content. _source is then this match's frame, so the match must live
    /// until the benchmarks are done.
    /// </summary>
    private ModeMatchTickBench? _match;

    [Params("built", "star")]
    public string Content { get; set; } = "built";

    [GlobalSetup]
    public void Setup()
    {
        if (Content == "star")
        {
            // The order matters: Setup makes the match, TickOfPlay plays it on, and only then is
            // its frame worth taking.
            _match = new ModeMatchTickBench { Mode = "star" };
            _match.Setup();
            _match.TickOfPlay();
            _source = _match.Frame;
        }
        else
            _source = Build(false);
        _crossPlatform = Build(true);
        // Made without a configuration; the copy and decode benchmarks fill it from the source.
        _target = new Frame();
        _encoded = _source.Serialize();
    }

    [GlobalCleanup]
    public void Cleanup() => _match?.Cleanup();

    private static Frame Build(bool crossPlatform)
    {
        var config = new RuntimeConfig
        {
            Map = new MapLink("00000000-0000-4000-8000-000000000002"),
            gameConfig = new BaseGameDataLink("00000000-0000-4000-8000-000000000003"),
            heroConfigs = [new HeroConfigLink("00000000-0000-4000-8000-000000000001")],
            countPlayer = 1,
            players = [new RuntimePlayer()],
        };
        var args = new FrameCreateArgs
        {
            Context = new FrameContext(new AssetDB()),
            Systems = [],
            SessionConfig = new SessionConfig { PlayerCount = 12, ChecksumCrossPlatformDeterminism = crossPlatform },
            DeltaTime = FP.One / 60,
            SimulationRate = 60,
        };
        // The asset database is empty, so IsKnownGuid answers true for any id to let the
        // configuration's links pass as known.
        var f = new Frame(args, config, new FrameOptions { IsKnownGuid = _ => true });
        // The values written differ by index, so the entities are not identical and the checksum
        // meets non-zero data.
        for (var i = 0; i < 12; i++) f.CreateHero()->Transform2D.Position = new FPVector2(i, i);
        for (var i = 0; i < 100; i++) f.CreateBullet()->Fields.Speed = FP.FromInt(i);
        // The cast loses nothing, as the index stops at 699.
        for (var i = 0; i < 700; i++) f.CreateEnvirObject()->Fields.SpawnerIndex = (short)i;
        return f;
    }

    [Benchmark]
    public void Copy() => _target.CopyFrom(_source);

    [Benchmark]
    public ulong MemoryChecksum() => _source.CalculateChecksum();

    /// <summary>
    /// Two calls in a row, to be compared with CopyWithChecksum, which gets the same result from
    /// one.
    /// </summary>
    [Benchmark]
    public ulong CopyAndChecksum()
    {
        _target.CopyFrom(_source);
        return _target.CalculateChecksum();
    }

    [Benchmark]
    public ulong CopyWithChecksum() => _target.CopyFromAndChecksum(_source);

    [Benchmark]
    public byte[] Serialize() => _source.Serialize();

    [Benchmark]
    public int SerializeIntoKeptWriter()
    {
        // Rewinds the writer but keeps its buffer. Without this each call would append to the last
        // one's bytes, and both the buffer and the returned count would grow.
        _writer.ResetWrittenCount();
        _source.Serialize(_writer);
        return _writer.WrittenCount;
    }

    [Benchmark]
    public void Deserialize() => _target.Deserialize(_encoded);

    [Benchmark]
    public ulong CrossPlatformChecksum() => _crossPlatform.CalculateChecksum();
}
