/*
 * Pins down the dispatch rules of Signal: listeners run in the order they were added, may add or
 * remove listeners meanwhile, and are dropped once the dispatch ends, even when one throws.
 * Parameters have to be opened with ClearParameters before any is added. The last test covers
 * GameSignals, whose signals are static and therefore shared between tests.
 */
using Client.Foundation.Core;

namespace Client.Tests.Foundation.Core;

public class SignalTests
{
    [Fact]
    public void ListenerRemovingItselfDoesNotMakeTheNextOneMissTheDispatch()
    {
        var signal = new Signal("Test");
        var calls = new List<string>();
        // Declared before it is assigned so that the lambda can name itself. Its removal shifts
        // "second" from index 0 + 1 to 0, where a plain index loop would step over it.
        Signal.SignalListener? first = null;
        first = _ => { calls.Add("first"); signal.RemoveListener(first!); };
        signal.AddListener(first);
        signal.AddListener(_ => calls.Add("second"));
        signal.AddListener(_ => calls.Add("third"));

        signal.Dispatch();

        Assert.Equal(["first", "second", "third"], calls);
    }

    [Fact]
    public void ListenerRemovingAnEarlierOneDoesNotMakeTheNextOneMissTheDispatch()
    {
        var signal = new Signal("Test");
        var calls = new List<string>();
        Signal.SignalListener earlier = _ => calls.Add("earlier");
        signal.AddListener(earlier);
        // Removing index 0 while index 1 runs moves the last listener from 2 to 1, which a loop
        // going on at 2 would miss.
        signal.AddListener(_ => { calls.Add("remover"); signal.RemoveListener(earlier); });
        signal.AddListener(_ => calls.Add("last"));

        signal.Dispatch();

        Assert.Equal(["earlier", "remover", "last"], calls);
    }

    [Fact]
    public void ListenerAddedDuringDispatchIsCalledInTheSameDispatch()
    {
        var signal = new Signal("Test");
        var calls = 0;
        // The outer listener only adds the inner one, so a count of 1 proves that the dispatch
        // also reaches listeners added while it runs.
        signal.AddListener(_ => signal.AddListener(_ => calls++));

        signal.Dispatch();

        Assert.Equal(1, calls);
    }

    [Fact]
    public void SecondDispatchCallsNobody()
    {
        var signal = new Signal("Test");
        var calls = 0;
        signal.AddListener(_ => calls++);

        signal.Dispatch();
        signal.Dispatch();

        Assert.Equal(1, calls);
    }

    [Fact]
    public void FailingListenerStillClearsTheSignalAndItsParametersAndReachesTheCaller()
    {
        var signal = new Signal("Test");
        var later = 0;
        // Needed before AddParameter, which otherwise throws.
        signal.ClearParameters();
        signal.AddParameter("hero", 3);
        ISignalParameters? seen = null;
        object? hero = null;
        // The value is read inside the listener because the parameters are emptied after the
        // dispatch; seen keeps the object so that this can be checked.
        signal.AddListener(p => { seen = p; hero = p!.GetParameter("hero"); throw new InvalidOperationException("boom"); });
        signal.AddListener(_ => later++);

        Assert.Throws<InvalidOperationException>(signal.Dispatch);

        Assert.Equal(3, hero);
        Assert.Equal(0, later);
        Assert.Equal(0, signal.ListenerCount);
        Assert.False(((ConcreteSignalParameters)seen!).HasParameters());
    }

    [Fact]
    public void AddParameterBeforeClearParametersIsRefused()
    {
        var signal = new Signal("Test");

        Assert.Throws<InvalidOperationException>(() => signal.AddParameter("key", 1));
    }

    [Fact]
    public void ResetKeepsTheWaitingScreenAndMapListeners()
    {
        // Reset spares two of these signals, so ResetForTests is called before the test for a
        // known start and after it to leave no listeners behind.
        GameSignals.ResetForTests();
        GameSignals.FIND_MATCH_AGAIN.AddListener(_ => { });
        GameSignals.GAME_CALL_MAP.AddListener(_ => { });
        GameSignals.START_GAME.AddListener(_ => { });
        GameSignals.MATCH_FOUND.AddListener(_ => { });

        GameSignals.Reset();

        Assert.Equal(1, GameSignals.FIND_MATCH_AGAIN.ListenerCount);
        Assert.Equal(1, GameSignals.GAME_CALL_MAP.ListenerCount);
        Assert.Equal(0, GameSignals.START_GAME.ListenerCount);
        Assert.Equal(0, GameSignals.MATCH_FOUND.ListenerCount);
        GameSignals.ResetForTests();
    }
}
