/*
 * Steps IEnumerator routines and decides when each may go on. Start runs a routine at once up to
 * its first wait, which Suspend records on the Coroutine; a later pass finds that wait due and
 * calls Advance again. Nested enumerators share one coroutine's stack, while a yielded Coroutine
 * runs on its own and resumes its waiter through Finish, not through a pass. A live routine is in
 * both _running and its owner's Routines; Finish takes it out of the second at once, but it leaves
 * _running only when a pass ends.
 */
using System.Collections;

namespace Engine;

/// <summary>
/// Runs coroutines for one engine. Each wait records the pass it was set in, so a routine never resumes in the
/// same pass that suspended it (a <c>yield return null</c> in Update resumes next frame, not after this Update).
/// </summary>
internal sealed class CoroutineScheduler(FrameTime time)
{
    private readonly List<Coroutine> _running = [];
    /// <summary>
    /// Number of the latest pass of any kind. A wait set during pass 5 carries 5, so pass 5 skips
    /// it and pass 6 is the first that may resume it.
    /// </summary>
    private long _stamp;

    /// <summary>
    /// Includes routines that have finished since the last pass cleared the list.
    /// </summary>
    public int Count => _running.Count;

    /// <summary>
    /// The routine may already be done on return, if it never had to wait. Both lists get it before
    /// Advance, so that code inside its first step can already stop it through its owner.
    /// </summary>
    public Coroutine Start(MonoBehaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (!owner.IsAttached || owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            Debug.LogError($"Coroutine couldn't be started because {owner.name} is inactive or destroyed; activate it first", owner);
            co.IsDone = true;
            return co;
        }
        owner.Routines.Add(co);
        _running.Add(co);
        Advance(co);
        return co;
    }

    /// <summary>
    /// The waiter is not resumed, and no pass resumes a Routine wait, so a coroutine waiting on
    /// this one stays suspended until it is stopped too.
    /// </summary>
    public void Stop(Coroutine co)
    {
        if (co.IsDone)
            return;
        Finish(co, resumeWaiter: false);
    }

    public void StopAll(MonoBehaviour owner)
    {
        // Goes backwards because Finish removes each routine from this same list.
        for (var i = owner.Routines.Count - 1; i >= 0; i--)
            Stop(owner.Routines[i]);
    }

    public void StopAllOn(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is MonoBehaviour mb && mb.Routines.Count > 0)
                StopAll(mb);
        }
    }

    /// <summary>The pass after Update: next-frame, timed, custom and operation waits.</summary>
    public void RunFramePass() => RunPass(false);

    public void RunEndOfFramePass() => RunPass(true, WaitKind.EndOfFrame);

    public void RunFixedPass() => RunPass(true, WaitKind.FixedUpdate);

    private void RunPass(bool onlyKind, WaitKind kind = WaitKind.NextFrame)
    {
        var stamp = ++_stamp;
        // Routines started during the pass land beyond this end and are not visited; they have
        // already run to their first wait.
        var end = _running.Count;
        for (var i = 0; i < end && i < _running.Count; i++)
        {
            var co = _running[i];
            if (co.IsDone || co.WaitStamp >= stamp)
                continue;
            var due = onlyKind ? co.Kind == kind : IsDueInFramePass(co);
            if (due)
                Advance(co);
        }
        // Finished routines are removed only here, so indexes hold still while the loop resumes
        // code that may stop others.
        _running.RemoveAll(static c => c.IsDone);
    }

    /// <summary>
    /// Timed waits also need a later frame: a zero-second wait set in frame 100 resumes in frame
    /// 101 at the earliest. Custom and operation waits have no frame test, so one set in Update can
    /// end in the pass after that Update.
    /// </summary>
    private bool IsDueInFramePass(Coroutine co)
    {
        switch (co.Kind)
        {
            case WaitKind.NextFrame:
                return time.FrameCount > co.WaitFrame;
            case WaitKind.Seconds:
                return time.FrameCount > co.WaitFrame && time.TimeAsDouble >= co.WakeAt;
            case WaitKind.Realtime:
                return time.FrameCount > co.WaitFrame && time.UnscaledTimeAsDouble >= co.WakeAt;
            case WaitKind.Custom:
                return !KeepWaiting(co);
            case WaitKind.Operation:
                return ((AsyncOperation)co.Wait!).isDone;
            default:
                return false;
        }
    }

    /// <summary>
    /// A predicate that throws counts as finished waiting: the error is logged and the routine goes
    /// on past its yield.
    /// </summary>
    private static bool KeepWaiting(Coroutine co)
    {
        try
        {
            return ((CustomYieldInstruction)co.Wait!).keepWaiting;
        }
        catch (Exception e)
        {
            Debug.LogException(e, co.Owner);
            co.Wait = null;
            return false;
        }
    }

    /// <summary>Steps the routine until it yields something to wait for, or ends.</summary>
    private void Advance(Coroutine co)
    {
        while (!co.IsDone)
        {
            var top = co.Stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Debug.LogException(e, co.Owner);
                // An exception in a nested enumerator ends the whole coroutine, outer enumerators
                // included, and its waiter goes on as after a normal end.
                Finish(co, resumeWaiter: true);
                return;
            }
            // The step may have stopped its own coroutine; Finish has then emptied the stack, and
            // the Pop below would throw.
            if (co.IsDone)
                return;
            if (!more)
            {
                co.Stack.Pop();
                if (co.Stack.Count == 0)
                {
                    Finish(co, resumeWaiter: true);
                    return;
                }
                // The outer enumerator goes on in the same call, so the end of a nested one costs
                // no frame.
                continue;
            }
            if (!Suspend(co, top.Current))
                return;
        }
    }

    /// <summary>Records what the routine waits for; false when it must wait, true to keep stepping now.</summary>
    private bool Suspend(Coroutine co, object? yielded)
    {
        co.Wait = yielded;
        co.WaitFrame = time.FrameCount;
        co.WaitStamp = _stamp;
        switch (yielded)
        {
            case null:
                co.Kind = WaitKind.NextFrame;
                return false;
            case WaitForSeconds w:
                co.Kind = WaitKind.Seconds;
                co.WakeAt = time.TimeAsDouble + w.Seconds;
                return false;
            case WaitForSecondsRealtime r:
                co.Kind = WaitKind.Realtime;
                co.WakeAt = time.UnscaledTimeAsDouble + r.waitTime;
                return false;
            case WaitForEndOfFrame:
                co.Kind = WaitKind.EndOfFrame;
                return false;
            case WaitForFixedUpdate:
                co.Kind = WaitKind.FixedUpdate;
                return false;
            case Coroutine child:
                if (child.IsDone)
                    return true;
                co.Kind = WaitKind.Routine;
                child.Waiter = co;
                return false;
            case AsyncOperation op:
                if (op.isDone)
                    return true;
                co.Kind = WaitKind.Operation;
                return false;
            case CustomYieldInstruction custom:
                co.Kind = WaitKind.Custom;
                // Read once right away: a condition already met keeps the routine stepping without
                // a wait.
                return !custom.keepWaiting;
            case IEnumerator nested:
                co.Stack.Push(nested);
                return true;
            default:
                // Anything else (a number, a string) waits one frame, as a plain yield does.
                co.Kind = WaitKind.NextFrame;
                return false;
        }
    }

    /// <summary>
    /// IsDone is set first, so an Advance still on the call stack for this routine sees it and
    /// quits. The waiter is resumed inside this call, and only if it still waits on this very
    /// coroutine; when A waits on B and B on C, the end of C can carry through to A in one go.
    /// </summary>
    private void Finish(Coroutine co, bool resumeWaiter)
    {
        co.IsDone = true;
        co.Stack.Clear();
        co.Owner.Routines.Remove(co);
        var waiter = co.Waiter;
        co.Waiter = null;
        if (resumeWaiter && waiter is { IsDone: false, Kind: WaitKind.Routine } && ReferenceEquals(waiter.Wait, co))
            Advance(waiter);
    }
}
