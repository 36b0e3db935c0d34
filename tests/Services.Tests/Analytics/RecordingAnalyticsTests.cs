/*
 * Tests the in-memory analytics recorder: it keeps events and their parameters in order, drops the
 * oldest beyond Capacity and refuses an empty event name without storing anything.
 */
using Services.Analytics;

namespace Services.Tests.Analytics;

public sealed class RecordingAnalyticsTests
{
    [Fact]
    public void EventsKeepTheirOrderAndParametersAndTheOldestGoFirstPastTheCapacity()
    {
        var log = new RecordingAnalytics();
        List<KeyValuePair<string, string>> parameters = [new("b", "2"), new("a", "1")];
        log.LogEvent("first", parameters);
        parameters.Add(new("c", "3"));
        // With "first" already stored, Capacity more events exceed the limit by one, so "first"
        // falls out and "e0" becomes the oldest.
        for (var i = 0; i < RecordingAnalytics.Capacity; i++)
            log.LogEvent("e" + i, []);

        Assert.Equal(RecordingAnalytics.Capacity, log.Events.Count);
        Assert.Equal("e0", log.Events[0].Name);
        Assert.Equal("e" + (RecordingAnalytics.Capacity - 1), log.Events[^1].Name);

        var again = new RecordingAnalytics();
        // The slice copies just b and a, so looking up "c" yields null.
        again.LogEvent("first", parameters[..2]);
        Assert.Equal(["b", "a"], again.Events[0].Parameters.Select(p => p.Key));
        Assert.Equal("1", again.Events[0]["a"]);
        Assert.Null(again.Events[0]["c"]);
    }

    [Fact]
    public void AnEventWithoutANameIsRefused()
    {
        var log = new RecordingAnalytics();
        Assert.Throws<ArgumentException>(() => log.LogEvent("", []));
        Assert.Empty(log.Events);
    }
}
