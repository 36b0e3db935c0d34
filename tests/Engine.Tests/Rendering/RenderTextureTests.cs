/*
 * Checks drawing into a render texture, reading it back, and what an unread target costs in
 * memory. Drawing works on shared state in a fixed order: a target is made active and cleared,
 * SetPass selects the material, and then DrawMeshNow draws.
 */
namespace Engine.Tests.Rendering;

public sealed class RenderTextureTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.Reset();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void MeshDrawnIntoTheActiveTargetCanBeReadBack()
    {
        var target = new RenderTexture(16, 16, 0);
        RenderTexture.active = target;
        GL.Clear(true, true, Color.clear);
        new Material { color = Color.green }.SetPass(0);

        // The quad is 1×1 around the origin: scaled to 8 pixels and centred on (8, 8).
        Graphics.DrawMeshNow(PrimitiveMeshes.Get(PrimitiveType.Quad), new Vector3(8f, 8f, 0f), Quaternion.identity, new Vector3(8f, 8f, 1f));
        var read = new Texture2D(16, 16);
        read.ReadPixels(new Rect(0f, 0f, 16f, 16f), 0, 0);

        // The quad covers 4 to 12 on both axes, so (8, 8) and (5, 10) lie inside and (1, 1)
        // outside.
        Assert.Equal(Color.green, read.GetPixel(8, 8));
        Assert.Equal(Color.clear, read.GetPixel(1, 1));
        Assert.Equal(Color.green, read.GetPixel(5, 10));
    }

    [Fact]
    public void ARenderTargetNothingReadsBackHoldsNoPixels()
    {
        // Counts this thread's allocations alone, so tests running in parallel don't disturb the
        // figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var target = new RenderTexture(1024, 1024);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Even one byte per pixel would reach this limit.
        Assert.True(allocated < 1024 * 1024, $"a 1024x1024 target nothing read took {allocated} bytes");
        // Asking for the contents supplies the pixels; the last corner shows the full size,
        // already clear.
        Assert.Equal(Color.clear, target.Contents.GetPixel(1023, 1023));
    }

    [Fact]
    public void DrawingWithoutATargetSaysWhatToSet() =>
        Assert.Contains("RenderTexture.active", Assert.Throws<InvalidOperationException>(() =>
            Graphics.DrawMeshNow(PrimitiveMeshes.Get(PrimitiveType.Quad), Vector3.zero, Quaternion.identity)).Message);
}
