/*
 * Checks how events raised in simulated frames are handed on to listeners when a tick may be
 * predicted several times before it is verified. A frame collects events from its pools, Collect
 * passes them to the dispatcher, and Reset then gives them back. Ordinary events go out at the
 * first prediction and are later reported as confirmed or canceled; synced ones wait for the
 * verified run. The fixture replays tick 5 with one frame and records what was heard and what was
 * reported.
 */
using Lockstep.Tests.Runner;

namespace Lockstep.Tests.Events;

public class EventHandoverTests
{
    /// <summary>
    /// Heard holds what the listeners received, Reports how the handover settled it; keeping them
    /// apart shows that a cancellation doesn't undo an event already heard.
    /// </summary>
    sealed class Fixture : IDisposable
    {
        public readonly SimRunner Runner;
        public readonly EventHandover Handover;
        public readonly TestFrame Frame;
        public readonly List<string> Heard = new();
        public readonly List<string> Reports = new();

        public Fixture()
        {
            Runner = SimRunner.Create(new SimStartParameters { Setup = new TestSetup(() => []) });
            // One frame plays both the predicted and the verified run; only its IsVerified flag
            // changes between them.
            Frame = (TestFrame)Runner.Verified;
            Handover = new EventHandover(Runner.Events);
            Runner.Events.Subscribe<FiredEvent>(e => Heard.Add($"fired{e.Value}@{e.Tick}"));
            Runner.Events.Subscribe<ConfirmedEvent>(e => Heard.Add($"confirmed@{e.Tick}"));
            Handover.EventConfirmed += (tick, id, _) => Reports.Add($"confirmed {id}@{tick}");
            Handover.EventCanceled += (tick, id, _) => Reports.Add($"canceled {id}@{tick}");
        }

        /// <summary>Simulates tick 5 once: raises the given fired values and one synced event.</summary>
        public void Simulate(bool verified, params int[] firedValues)
        {
            Frame.Number = 5;
            Frame.IsVerified = verified;
            foreach (int v in firedValues)
            {
                FiredEvent e = Frame.FiredPool.Take();
                e.Hero = 1;
                e.Value = v;
                Frame.AddEvent(e);
            }
            ConfirmedEvent c = Frame.ConfirmedPool.Take();
            c.Hero = 1;
            Frame.AddEvent(c);
            // Collect has to come before Reset, which empties the frame's event list and returns
            // the records to their pools.
            Handover.Collect(Frame, Runner);
            Frame.Reset();
        }

        public void Dispose() => Runner.Dispose();
    }

    [Fact]
    public void APredictedEventRepeatedAndVerifiedReachesListenersOnceAndIsConfirmed()
    {
        using var fx = new Fixture();
        fx.Simulate(verified: false, 7);
        // The repeat equals the first event in tick, hero and value, so it isn't sent again.
        fx.Simulate(verified: false, 7);
        Assert.Equal(new[] { "fired7@5" }, fx.Heard);
        Assert.Empty(fx.Reports);
        fx.Simulate(verified: true, 7);
        Assert.Equal(new[] { "fired7@5", "confirmed@5" }, fx.Heard);
        Assert.Equal(new[] { "confirmed 1@5" }, fx.Reports);
        // Once the tick is verified, nothing may stay open for it.
        Assert.Equal(0, fx.Handover.OpenTickCount);
    }

    [Fact]
    public void AnEventOnlyAPredictionProducedIsCanceledAndSyncedOnesWaitForVerification()
    {
        using var fx = new Fixture();
        fx.Simulate(verified: false, 7);
        // The verified run raises no fired event, so the predicted 7 is canceled. The synced event
        // is heard only now.
        fx.Simulate(verified: true);
        Assert.Equal(new[] { "fired7@5", "confirmed@5" }, fx.Heard);
        Assert.Equal(new[] { "canceled 1@5" }, fx.Reports);
    }

    [Fact]
    public void EqualNonSyncedEventsOfATickGoOutOnceButEqualSyncedOnesAllGoOut()
    {
        using var fx = new Fixture();
        fx.Frame.Number = 5;
        fx.Frame.IsVerified = true;
        // Raises two equal pairs in one tick. The second fired event is dropped as a duplicate,
        // while both synced events get through.
        for (int i = 0; i < 2; i++)
        {
            FiredEvent e = fx.Frame.FiredPool.Take();
            e.Value = 1;
            fx.Frame.AddEvent(e);
            fx.Frame.AddEvent(fx.Frame.ConfirmedPool.Take());
        }
        fx.Handover.Collect(fx.Frame, fx.Runner);
        Assert.Equal(new[] { "fired1@5", "confirmed@5", "confirmed@5" }, fx.Heard);
    }

    [Fact]
    public void EventsGoOutInRaisingOrderAndBaseListenersHearSubclasses()
    {
        using var fx = new Fixture();
        var order = new List<string>();
        fx.Runner.Events.Subscribe<EventBase>(e => order.Add("base:" + e.Id));
        fx.Runner.Events.Subscribe<TestHeroEvent>(e => order.Add("hero:" + e.Id));
        fx.Runner.Events.Subscribe<FiredEvent>((FiredEvent e, SimRunner game) => order.Add(game == fx.Runner ? "game:" + e.Id : "?"));
        fx.Simulate(verified: true, 1, 2);
        // Fired events have id 1 and the synced one id 2. For each event the listeners run from
        // the base class down to the exact class, and the synced event has no exact listener in
        // this list.
        Assert.Equal(new[]
        {
            "base:1", "hero:1", "game:1",
            "base:1", "hero:1", "game:1",
            "base:2", "hero:2",
        }, order);
        Assert.Equal(new[] { "fired1@5", "fired2@5", "confirmed@5" }, fx.Heard);
    }

    [Fact]
    public void ResetReturnsRecordsToTheirPoolsForReuse()
    {
        using var fx = new Fixture();
        fx.Simulate(verified: true, 1, 2, 3);
        Assert.Null(fx.Frame.EventHead);
        // All three records are back in the pool. The second run then takes them again, so the
        // number created stays at the prefilled amount.
        Assert.Equal(EventPool<FiredEvent>.Prefilled, fx.Frame.FiredPool.FreeCount);
        fx.Simulate(verified: true, 4, 5, 6);
        Assert.Equal(EventPool<FiredEvent>.Prefilled, fx.Frame.FiredPool.CreatedCount);
    }

    /// <summary>
    /// Release throws, to stand in the way of the frame's walk over its event list.
    /// </summary>
    sealed class BrokenEvent : EventBase
    {
        public override int Id => 9;
        public override bool Synced => true;
        public override int GetHashCode() => 9;
        public override void Release() => throw new InvalidOperationException("release failed");
    }

    [Fact]
    public void AFailingReleaseIsLoggedStopsTheWalkAndStillEmptiesTheList()
    {
        using var fx = new Fixture();
        using var log = new LogCapture();
        FiredEvent older = fx.Frame.FiredPool.Take();
        fx.Frame.AddEvent(older);
        // Added after the fired event but reached first by the walk, so the older record isn't
        // returned and the pool stays one short.
        fx.Frame.AddEvent(new BrokenEvent());
        fx.Frame.Reset();
        Assert.Null(fx.Frame.EventHead);
        Assert.Equal(EventPool<FiredEvent>.Prefilled - 1, fx.Frame.FiredPool.FreeCount); // the walk stopped before it
        Assert.Equal("InvalidOperationException: release failed", Assert.Single(log.Errors));
    }

    [Fact]
    public void AThrowingListenerIsLoggedAndOthersStillHear()
    {
        using var fx = new Fixture();
        using var log = new LogCapture();
        fx.Runner.Events.Subscribe<FiredEvent>(_ => throw new InvalidOperationException("listener broke"));
        fx.Simulate(verified: true, 1);
        // The exception is logged once and doesn't escape from the handover.
        Assert.Contains("fired1@5", fx.Heard);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void UnsubscribedListenersHearNothing()
    {
        using var fx = new Fixture();
        int count = 0;
        // Kept in a variable so that Unsubscribe gets the very delegate that was subscribed.
        Action<FiredEvent> listener = _ => count++;
        fx.Runner.Events.Subscribe<FiredEvent>(listener);
        fx.Simulate(verified: true, 1);
        fx.Runner.Events.Unsubscribe<FiredEvent>(listener);
        fx.Simulate(verified: true, 2);
        Assert.Equal(1, count);
    }
    [Fact]
    public void WithoutSettlementListenersAnEventNobodyHearsLeavesNoNoteAndHeardOnesStillGoOutOnce()
    {
        // Built without the fixture, whose handlers for confirmed and canceled events would change
        // the case under test.
        using var runner = SimRunner.Create(new SimStartParameters { Setup = new TestSetup(() => []) });
        var frame = (TestFrame)runner.Verified;
        var handover = new EventHandover(runner.Events);
        var heard = new List<string>();
        // Runs one verified tick with the given values, again collecting before the reset.
        void Tick(int number, params int[] values)
        {
            frame.Number = number;
            frame.IsVerified = true;
            foreach (int v in values)
            {
                FiredEvent e = frame.FiredPool.Take();
                e.Value = v;
                frame.AddEvent(e);
            }
            handover.Collect(frame, runner);
            frame.Reset();
        }

        Tick(5, 1, 1);
        // Nobody listens to the fired event yet, so the handover must keep no record of the tick.
        Assert.Equal(0, handover.OpenTickCount);
        // A listener on the base class is enough for the event to count as heard.
        runner.Events.Subscribe<TestHeroEvent>(e => heard.Add($"hero{((FiredEvent)e).Value}@{e.Tick}"));
        Tick(6, 1, 1, 2);
        // Of the values 1, 1 and 2, the repeated 1 goes out once, so duplicates are still caught
        // without settlement listeners.
        Assert.Equal(new[] { "hero1@6", "hero2@6" }, heard);
        Assert.Equal(0, handover.OpenTickCount);
    }
}
