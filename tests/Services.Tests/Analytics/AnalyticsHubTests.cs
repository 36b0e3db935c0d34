/*
 * Tests how AnalyticsHub stands between callers and an analytics service. Events logged before
 * Initialization wait in a bounded queue, which Initialization sends in order; later events go
 * straight through. RecordingAnalytics shows what arrived, and the Failing double throws on each
 * call to show that errors end in OnFailure.
 */
using Services.Analytics;

namespace Services.Tests.Analytics;

public sealed class AnalyticsHubTests
{
    [Fact]
    public void EventsRaisedBeforeTheServiceIsReadyGoOutInOrderWithTheirParametersAndTheLastNamesThePreviousEvent()
    {
        var service = new RecordingAnalytics();
        var hub = new AnalyticsHub(service);
        hub.LogEvent("OpenGame", [new("Day_return", "0")]);
        hub.LogEvent("FindMatch", [new("mode", "1")]);
        hub.SetUserProperty("BattleStage", "T3");

        Assert.Empty(service.Events);
        // PrevEvent follows events that were sent, not those waiting, so it stays "NONE" until
        // Initialization.
        Assert.Equal("NONE", hub.PrevEvent);
        Assert.Empty(service.UserProperties);

        hub.Initialization();
        Assert.Equal(["OpenGame", "FindMatch"], service.Events.Select(e => e.Name));
        Assert.Equal("1", service.Events[1]["mode"]);
        Assert.Equal("FindMatch", hub.PrevEvent);
        hub.LogEvent("StartGame", []);
        Assert.Equal("StartGame", service.Events[^1].Name);
    }

    [Fact]
    public void TheWaitingQueueKeepsTheNewestThousandAndTheSameEventObjectWaitsOnce()
    {
        var service = new RecordingAnalytics();
        var hub = new AnalyticsHub(service);
        List<KeyValuePair<string, string>> same = [new("a", "1")];
        hub.LogEvent("twice", same);
        // The very same list instance is passed again, so the second call adds nothing to the
        // queue.
        hub.LogEvent("twice", same);
        Assert.Equal(1, hub.WaitingCount);
        for (var i = 0; i < AnalyticsHub.QueueCapacity; i++)
            hub.LogEvent("e" + i, []);

        Assert.Equal(AnalyticsHub.QueueCapacity, hub.WaitingCount);
        hub.Initialization();
        // One waiting event plus a full capacity of new ones is one too many, so "twice", the
        // oldest, was dropped and "e0" leads.
        Assert.Equal("e0", service.Events[0].Name);
        Assert.Equal("e999", service.Events[^1].Name);
    }

    [Fact]
    public void AFailingServiceNeverReachesTheCallerAndTheNextEventStillGoes()
    {
        var failures = new List<Exception>();
        var hub = new AnalyticsHub(new Failing()) { OnFailure = failures.Add };
        hub.LogEvent("first", []);
        hub.Initialization();
        hub.LogEvent("second", []);
        hub.SetUserProperty("p", "v");

        // One failure each from the queued "first", the direct "second" and the user property.
        Assert.Equal(3, failures.Count);
    }

    private sealed class Failing : IAnalyticsService
    {
        public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters) => throw new IOException("disk full");

        public void SetUserProperty(string name, string value) => throw new IOException("disk full");
    }
}
