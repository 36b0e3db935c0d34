/*
 * Covers how a frame hands signals to its systems: in schedule order, to those that implement the
 * signal's interface and are enabled when their turn comes. Recorder systems write their names
 * into one shared list, whose content then shows who was called and in what order.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Tests.Core;

public unsafe class SignalTests
{
    private sealed class Recorder : SystemBase<Frame>, ISignalOnGameOver, ISignalOnHeroDeath
    {
        private readonly List<string> _log;
        private readonly string _name;

        public Recorder(string name, List<string> log)
        {
            _name = name;
            _log = log;
        }

        /// <summary>
        /// Runs after the name is logged, which lets a test change the frame in the middle of a
        /// signal.
        /// </summary>
        public Action<Frame>? OnGameOverAction { get; init; }

        public void OnGameOver(Frame f)
        {
            _log.Add(_name);
            OnGameOverAction?.Invoke(f);
        }

        public void OnHeroDeath(Frame f, EntityRefHero DeadHeroRef, EntityRef KillerRef) => _log.Add(_name + ":" + DeadHeroRef.Index);
    }

    private sealed class Bystander : SystemBase<Frame>
    {
    }

    [Fact]
    public void HandlersRunInScheduleOrderSkippingSystemsWithoutTheInterface()
    {
        var log = new List<string>();
        var f = TestFrames.Build(new Recorder("a", log), new Bystander(), new Recorder("b", log));
        f.Signals.OnHeroDeath(new EntityRefHero(4, 2), EntityRef.None);
        Assert.Equal(["a:4", "b:4"], log);
    }

    [Fact]
    public void DisabledSystemMissesTheSignalAndGetsTheNextOnceEnabled()
    {
        var log = new List<string>();
        var b = new Recorder("b", log);
        var f = TestFrames.Build(new Recorder("a", log), b);
        f.SystemDisable(b);
        f.Signals.OnGameOver();
        f.SystemEnable(b);
        f.Signals.OnGameOver();
        // The first signal reaches a alone, the second a and then b. The one missed while disabled
        // is not delivered later.
        Assert.Equal(["a", "a", "b"], log);
    }

    [Fact]
    public void EnabledTestIsMadeAtEachHandlersTurn()
    {
        var log = new List<string>();
        Recorder? last = null;
        // The lambda reads last when the signal runs, by which time it is assigned; c has to exist
        // before a can disable it.
        var first = new Recorder("a", log) { OnGameOverAction = f => f.SystemDisable(last!) };
        last = new Recorder("c", log);
        var f = TestFrames.Build(first, new Recorder("b", log), last);
        f.Signals.OnGameOver();
        // c was enabled when the signal began but is disabled by a before its turn. A list of
        // receivers fixed at the start would have called it.
        Assert.Equal(["a", "b"], log);
    }

    [Fact]
    public void ASignalWithNoHandlersDoesNothing()
    {
        var f = TestFrames.Build(new Bystander());
        f.Signals.OnGamePlaying();
        Assert.Empty(f.Log.Errors);
    }
}
