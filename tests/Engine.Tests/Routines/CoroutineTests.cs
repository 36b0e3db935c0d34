/*
 * Checks when coroutines resume, what ends them and how delayed calls fire. A Runner script owns
 * the routines, and the host is advanced by frames of a sixtieth of a second, so waits can be
 * checked to the exact frame. The iterator helpers supply the routines: an endless counter, a
 * single wait with a callback, a parent with a child, and one that throws.
 */
using System.Collections;

namespace Engine.Tests.Routines;

public sealed class CoroutineTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.Reset();
    private readonly Runner _runner;

    /// <summary>
    /// The host field is initialized before this body runs, so the runner is created in the freshly
    /// reset engine.
    /// </summary>
    public CoroutineTests() => _runner = new GameObject("runner").AddComponent<Runner>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void YieldNullResumesNextFrame()
    {
        var steps = new List<int>();
        _runner.StartCoroutine(Count(steps));
        // StartCoroutine runs the routine up to its first yield at once, before any frame.
        Assert.Equal([0], steps);

        _host.Step();
        Assert.Equal([0, 1], steps);
        _host.Step();
        Assert.Equal([0, 1, 2], steps);
    }

    /// <summary>
    /// One scaled second takes 60 frames at full speed and 120 at half. At scale zero the wait
    /// never ends, so the row just runs 100 frames and expects nothing.
    /// </summary>
    [Theory]
    [InlineData(1.0, 1f, 59, 60)]
    [InlineData(0.5, 1f, 119, 120)]
    [InlineData(0.0, 1f, 100, 100)]
    public void WaitForSecondsFollowsScaledTime(double timeScale, float seconds, int framesBefore, int framesAtWake)
    {
        Time.timeScale = (float)timeScale;
        var done = false;
        _runner.StartCoroutine(Wait(new WaitForSeconds(seconds), () => done = true));

        _host.RunFrames(framesBefore);
        // Saves the state one frame before the expected wake-up, because the next call may change
        // it.
        var before = done;
        _host.RunFrames(framesAtWake - framesBefore);

        Assert.False(before);
        Assert.Equal(timeScale > 0, done);
    }

    [Fact]
    public void WaitForSecondsRealtimeIgnoresTimeScale()
    {
        Time.timeScale = 0f;
        var done = false;
        _runner.StartCoroutine(Wait(new WaitForSecondsRealtime(0.5f), () => done = true));

        // Half a second is 30 frames, so 29 must not be enough even though scaled time stands
        // still.
        _host.RunFrames(29);
        Assert.False(done);
        _host.Step();
        Assert.True(done);
    }

    [Fact]
    public void WaitUntilResumesInTheFrameThePredicateTurnsTrue()
    {
        var flag = false;
        var done = false;
        _runner.StartCoroutine(Wait(new WaitUntil(() => flag), () => done = true));
        _host.RunFrames(3);
        Assert.False(done);

        flag = true;
        _host.Step();

        Assert.True(done);
    }

    [Fact]
    public void NestedCoroutineFinishesBeforeParentContinues()
    {
        var log = new List<string>();
        _runner.StartCoroutine(Parent(log));
        // Slightly longer than the child's one-second wait, leaving time for the parent to
        // continue.
        _host.RunFor(1.1);

        Assert.Equal(["parent start", "child start", "child end", "parent end"], log);
    }

    [Fact]
    public void EndOfFrameResumesAfterLateUpdateInTheSameFrame()
    {
        var late = new GameObject("late").AddComponent<Recorder>();
        // Takes the recorder through its first frame; the log is then cleared so that a LateUpdate
        // entry can come only from the next one.
        _host.Step();
        late.Log.Clear();
        var sawLate = false;
        // Looks at the log at the moment of resuming; checking after the step would not show the
        // order.
        _runner.StartCoroutine(Wait(new WaitForEndOfFrame(), () => sawLate = late.Log.Contains("r:LateUpdate")));

        _host.Step();

        Assert.True(sawLate);
    }

    [Fact]
    public void DeactivatingTheObjectStopsItsCoroutines()
    {
        var steps = new List<int>();
        _runner.StartCoroutine(Count(steps));
        _runner.gameObject.SetActive(false);
        // Activating the object again must not revive the routine, so the count stays at its first
        // entry.
        _runner.gameObject.SetActive(true);
        _host.RunFrames(3);

        Assert.Equal([0], steps);
    }

    [Fact]
    public void StopCoroutineStopsOnlyThatOne()
    {
        var a = new List<int>();
        var b = new List<int>();
        var first = _runner.StartCoroutine(Count(a));
        _runner.StartCoroutine(Count(b));

        _runner.StopCoroutine(first);
        _host.RunFrames(2);

        Assert.Equal([0], a);
        // One entry from the start and one for each of the two frames.
        Assert.Equal([0, 1, 2], b);
        Assert.True(first.IsDone);
    }

    [Fact]
    public void InvokeCallsTheMethodAfterTheDelay()
    {
        _runner.Invoke(nameof(Runner.Ping), 0.25f);
        // A delay of 0.25 s is 15 frames, so the call is still due after 14.
        _host.RunFrames(14);
        Assert.Equal(0, _runner.Pings);

        _host.Step();

        Assert.Equal(1, _runner.Pings);
        // The call fires once, so nothing is pending afterwards.
        Assert.False(_runner.IsInvoking(nameof(Runner.Ping)));
    }

    [Fact]
    public void ExceptionInCoroutineEndsItAndIsLogged()
    {
        var co = _runner.StartCoroutine(Throws());
        _host.Step();

        Assert.True(co.IsDone);
        Assert.True(_host.Log.Contains("routine failed"));
    }

    private static IEnumerator Count(List<int> steps)
    {
        // Has no end of its own: the list grows by one with each resume until the routine is
        // stopped.
        for (var i = 0; ; i++)
        {
            steps.Add(i);
            yield return null;
        }
    }

    /// <summary>
    /// Runs the callback in the very frame in which the yielded instruction lets the routine go on.
    /// </summary>
    private static IEnumerator Wait(object instruction, Action then)
    {
        yield return instruction;
        then();
    }

    private IEnumerator Parent(List<string> log)
    {
        log.Add("parent start");
        // Starting the child logs its first line immediately; yielding the returned handle then
        // holds the parent until the child has ended.
        yield return _runner.StartCoroutine(Child(log));
        log.Add("parent end");
    }

    private static IEnumerator Child(List<string> log)
    {
        log.Add("child start");
        yield return new WaitForSeconds(1f);
        log.Add("child end");
    }

    private static IEnumerator Throws()
    {
        // Yields first, so the exception is raised during a later frame and not inside
        // StartCoroutine.
        yield return null;
        throw new InvalidOperationException("routine failed");
    }

    private sealed class Runner : MonoBehaviour
    {
        public int Pings;

        /// <summary>
        /// Public because the test names it with nameof and has Invoke call it by that name.
        /// </summary>
        public void Ping() => Pings++;
    }
}
