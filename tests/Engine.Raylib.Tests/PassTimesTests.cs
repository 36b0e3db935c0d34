/*
 * Runs a few frames in a real window with a PassTimes attached to the render, then reads back the
 * text file it wrote. The first line holds column names and each later line one frame's values,
 * separated by spaces.
 */
namespace Engine.Raylib.Tests;

/// <summary>The window's frames cut into passes, as a timed run writes them.</summary>
[Collection(WindowBackendTests.Window)]
public sealed class PassTimesTests
{
    private const int Frames = 4;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachDrawnFrameWritesALineWithEveryPassTimed(bool finish)
    {
        using var host = WindowTestHost.Open("pass-times-test", out var backends, out var dir);
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -5f);
        GameObject.CreatePrimitive(PrimitiveType.Cube);
        var render = (RaylibRender)backends.Render;
        var path = Path.Combine(dir, "passes.txt");
        render.Passes = new PassTimes(path, finish);
        for (var i = 0; i < Frames; i++)
            host.Step();
        // Disposed before the file is read, then detached so the render no longer holds it when
        // the host closes.
        render.Passes.Dispose();
        render.Passes = null;

        var lines = File.ReadAllLines(path);
        var names = lines[0].Split(' ');
        // One column for the frame number and three for each pass; two passes would make seven
        // names. The loop below steps by three to read the first column of each pass.
        Assert.Equal(1 + Enum.GetValues<PassTimes.Pass>().Length * 3, names.Length);
        Assert.Equal(Frames + 1, lines.Length);
        for (var frame = 0; frame < Frames; frame++)
        {
            var values = lines[frame + 1].Split(' ');
            Assert.Equal(names.Length, values.Length);
            Assert.Equal(frame.ToString(System.Globalization.CultureInfo.InvariantCulture), values[0]);
            // Every pass of a drawn frame was marked: its wall time is its own, never left at nothing.
            for (var column = 1; column < names.Length; column += 3)
                Assert.True(double.Parse(values[column], System.Globalization.CultureInfo.InvariantCulture) > 0, $"frame {frame}: {names[column]} is {values[column]}");
        }
    }
}
