using System.Globalization;

namespace Engine.Raylib;

/// <summary>
/// The window's frame cut into its passes, one line a frame in a file: for each pass its wall time, the game thread's
/// CPU time and the whole process's (the rasteriser's threads are in it), in ms. A pass that did not run in a frame
/// counts 0, its time going to the next one that ran. With <c>finish</c> each pass waits for the GL to have filled its
/// pixels, so the process's time of a pass holds its own rasterising; the frame is then slower, since what the driver
/// would fill behind the next pass's draws is waited for at once.
/// </summary>
internal sealed class PassTimes : IDisposable
{
    /// <summary>Where a frame's time goes, in the order a battle frame runs them.</summary>
    public enum Pass
    {
        /// <summary>From the last frame shown to this one's drawing: input, scenes, the match, updates.</summary>
        Update,

        /// <summary>The cameras that draw into textures.</summary>
        Targets,

        /// <summary>The cameras on the window, into the window or into the picture that stands for it.</summary>
        World,

        /// <summary>That picture onto the window (the stretch of a smaller world, the edge pass).</summary>
        Picture,

        /// <summary>The screen layers: canvases, HUD, texts.</summary>
        Layers,

        /// <summary>The immediate overlays drawn after the layers.</summary>
        Gui,

        /// <summary>The frame shown: the driver's last pixels and the copy to the display.</summary>
        Present,
    }

    private static readonly Pass[] Passes = Enum.GetValues<Pass>();

    private readonly StreamWriter _writer;
    private readonly GlCalls? _gl;
    private readonly double[] _sums = new double[Passes.Length * 3];
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private (double Wall, double Thread, double Process) _last;
    private int _frame;

    public PassTimes(string path, bool finish)
    {
        _writer = new StreamWriter(path);
        _gl = finish ? GlCalls.TryLoad() : null;
        _writer.Write("frame");
        foreach (var pass in Passes)
        {
            var name = pass.ToString().ToLowerInvariant();
            _writer.Write($" {name}_wall {name}_thread {name}_cpu");
        }
        _writer.WriteLine();
        _last = Now();
    }

    /// <summary>Ends <paramref name="pass"/>: the time since the last mark is its own.</summary>
    public void Mark(Pass pass)
    {
        _gl?.Finish();
        var now = Now();
        var i = (int)pass * 3;
        _sums[i] += now.Wall - _last.Wall;
        _sums[i + 1] += now.Thread - _last.Thread;
        _sums[i + 2] += now.Process - _last.Process;
        _last = now;
    }

    /// <summary>Writes the frame's line and starts the next frame.</summary>
    public void EndFrame()
    {
        Span<char> number = stackalloc char[24];
        _frame.TryFormat(number, out var written, default, CultureInfo.InvariantCulture);
        _writer.Write(number[..written]);
        for (var i = 0; i < _sums.Length; i++)
        {
            _sums[i].TryFormat(number, out written, "F3", CultureInfo.InvariantCulture);
            _writer.Write(' ');
            _writer.Write(number[..written]);
            _sums[i] = 0;
        }
        _writer.WriteLine();
        _frame++;
    }

    public void Dispose() => _writer.Dispose();

    private (double Wall, double Thread, double Process) Now() =>
        (_clock.Elapsed.TotalMilliseconds, ThreadCpuClock.Now()?.TotalMilliseconds ?? 0, Environment.CpuUsage.TotalTime.TotalMilliseconds);
}
