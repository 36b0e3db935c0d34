/*
 * Checks the event dispatcher's Prepare step, which readies an event class before it is first
 * raised. Preparing must not shut out later listeners, must leave Raise free of allocations, and
 * must refuse types that aren't events.
 */
using Lockstep.Tests.Runner;

namespace Lockstep.Tests.Events;

public class EventDispatcherTests
{
    private static FiredEvent Fired(int value) => new() { Hero = 1, Value = value };

    [Fact]
    public void ListenersSubscribedAfterPrepareStillHearTheEvent()
    {
        using var runner = SimRunner.Create(new SimStartParameters { Setup = new TestSetup(() => []) });
        var heard = new List<string>();
        runner.Events.Prepare(typeof(FiredEvent));
        runner.Events.Subscribe<FiredEvent>(e => heard.Add($"fired{e.Value}"));
        runner.Events.Subscribe<EventBase>(_ => heard.Add("any"));

        runner.Events.Raise(Fired(3), runner);

        // The base-class listener is heard first although it subscribed last.
        Assert.Equal(["any", "fired3"], heard);
    }

    [Fact]
    public void RaisingAPreparedEventClassAllocatesNothing()
    {
        using var runner = SimRunner.Create(new SimStartParameters { Setup = new TestSetup(() => []) });
        // The event is created and prepared before the first reading, so only Raise itself is
        // measured.
        var e = Fired(1);
        runner.Events.Prepare(typeof(FiredEvent));

        var before = GC.GetAllocatedBytesForCurrentThread();
        runner.Events.Raise(e, runner);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Neither type derives from the event base class, so Prepare throws.
    /// </summary>
    [Theory]
    [InlineData(typeof(string))]
    [InlineData(typeof(EventDispatcher))]
    public void PreparingATypeThatIsNoEventIsRefused(Type type)
    {
        using var runner = SimRunner.Create(new SimStartParameters { Setup = new TestSetup(() => []) });

        Assert.Throws<ArgumentException>(() => runner.Events.Prepare(type));
    }
}
