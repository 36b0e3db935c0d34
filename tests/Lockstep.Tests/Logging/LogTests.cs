namespace Lockstep.Tests.Logging;

public class LogTests
{
    sealed class ThrowingSink : ILogSink
    {
        public void Write(LogLevel level, string message) => throw new InvalidOperationException("sink down");
    }

    [Fact]
    public void CaptureCollectsLinesAndRestoresThePreviousSink()
    {
        using var outer = new LogCapture();
        using (var inner = new LogCapture())
        {
            Log.Error("can't destroy null pointer");
            Log.Info("note");
            Assert.Equal(new[] { "can't destroy null pointer" }, inner.Errors);
            Assert.Equal(2, inner.Entries.Count);
        }
        Log.Warn("after");
        Assert.Equal((LogLevel.Warn, "after"), Assert.Single(outer.Entries));
    }

    [Fact]
    public void AFailingSinkDoesNotThrowIntoTheCaller()
    {
        ILogSink before = Log.Sink;
        Log.Sink = new ThrowingSink();
        try
        {
            Log.Error("still fine");
        }
        finally
        {
            Log.Sink = before;
        }
    }
}
