using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench.Engine;

/// <summary>Headless cost of one engine frame with 2,000 live objects and 200 renderers (the window adds drawing).</summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    private EngineHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = EngineHost.Reset();
        LoadTestScene.Build(2000, 200);
        _host.RunFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();
}
