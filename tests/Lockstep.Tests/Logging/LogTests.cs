/*
 * Checks how Log hands lines to its current sink, through LogCapture and through a sink that
 * throws. Log.Sink is shared static state, so each test must put back the sink it found.
 */
namespace Lockstep.Tests.Logging;

public class LogTests
{
    // Fails on its first line, then keeps what it is given.
    sealed class OnceFailingSink : ILogSink
    {
        public readonly List<(LogLevel, string)> Lines = [];
        bool _failed;

        public void Write(LogLevel level, string message)
        {
            if (!_failed)
            {
                _failed = true;
                throw new InvalidOperationException("sink down");
            }
            Lines.Add((level, message));
        }
    }

    [Fact]
    public void CaptureCollectsLinesAndRestoresThePreviousSink()
    {
        using var outer = new LogCapture();
        using (var inner = new LogCapture())
        {
            Log.Error("can't destroy null pointer");
            Log.Info("note");
            // Errors holds only the messages at error level, while Entries holds both lines.
            Assert.Equal(new[] { "can't destroy null pointer" }, inner.Errors);
            Assert.Equal(2, inner.Entries.Count);
        }
        Log.Warn("after");
        // Single also proves that the inner capture did not pass its two lines on to the outer
        // one.
        Assert.Equal((LogLevel.Warn, "after"), Assert.Single(outer.Entries));
    }

    [Fact]
    public void AFailingSinkDoesNotThrowIntoTheCallerAndStillTakesTheLinesAfter()
    {
        ILogSink before = Log.Sink;
        var sink = new OnceFailingSink();
        Log.Sink = sink;
        try
        {
            // The sink throws on this line; Log swallows the exception, drops the line and keeps
            // the sink installed.
            Log.Error("lost");
            Log.Exception(new InvalidOperationException("still fine"));
            Assert.Same(sink, Log.Sink);
            Assert.Equal([(LogLevel.Error, "InvalidOperationException: still fine")], sink.Lines);
        }
        finally
        {
            Log.Sink = before;
        }
    }
}
