/*
 * Builds a load scene, runs ten frames so that one-time allocations are done, then requires twenty
 * more frames to allocate no bytes on the calling thread.
 */
namespace Engine.Tests.Core;

public sealed class FrameCostTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.Reset();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void SteadyFramesAllocateNothing()
    {
        LoadTestScene.Build(2000, 200);
        _host.RunFrames(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.RunFrames(20);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
