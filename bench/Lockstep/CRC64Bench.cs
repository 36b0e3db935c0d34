using BenchmarkDotNet.Attributes;
using Lockstep;

namespace Bench.Lockstep;

/// <summary>CRC-64 throughput; bytes per second = Size / Mean.</summary>
public class CRC64Bench
{
    byte[] _data = [];

    // 46,944 and 570,856 are the two state blocks a frame checksum hashes.
    [Params(46_944, 570_856)]
    public int Size { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _data = new byte[Size];
        new Random(3).NextBytes(_data);
    }

    [Benchmark]
    public ulong Checksum() => CRC64.Calculate(_data);
}
