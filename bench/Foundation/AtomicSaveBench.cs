using BenchmarkDotNet.Attributes;

namespace Bench.Foundation;

/// <summary>The cost of the atomic save pattern every save file uses: write a temporary file, then rename.</summary>
[MemoryDiagnoser]
public class AtomicSaveBench
{
    private readonly byte[] _payload = new byte[16 * 1024];
    private string _dir = "";

    [GlobalSetup]
    public void Setup()
    {
        _dir = Directory.CreateTempSubdirectory("kestrivane-bench").FullName;
        new Random(7).NextBytes(_payload);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dir, recursive: true);

    [Benchmark]
    public void WriteThenRename()
    {
        var target = Path.Combine(_dir, "save.dat");
        var temp = target + ".tmp";
        File.WriteAllBytes(temp, _payload);
        File.Move(temp, target, overwrite: true);
    }
}
