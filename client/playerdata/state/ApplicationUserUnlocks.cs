using System.Collections;
using Engine;

namespace Client.PlayerData.State;

/// <summary>Shows the queued hero and skill unlocks one popup at a time, heroes first.</summary>
public sealed partial class ApplicationUser
{
    private int unlockCount;
    private bool unlockWaiting;
    private Action? unlockDone;

    /// <summary>
    /// Shows every queued unlock, then runs <paramref name="onComplete"/>. A call while an earlier one still runs takes
    /// it over with its completion, which runs first, so a caller's close work (a reveal's counters) is never lost.
    /// </summary>
    public void CheckAndShowAllUnlock(Action? onComplete)
    {
        StopAllCoroutines();
        unlockDone += onComplete;
        StartCoroutine(ShowAllUnlock());
    }

    private IEnumerator ShowAllUnlock()
    {
        unlockCount = queueHeroUnlock.Count + queueSkillUnlock.Count;
        unlockWaiting = false;
        if (unlockCount == 0)
        {
            UnlocksDone();
            yield return null;
            yield break;
        }
        while (unlockCount >= 1)
        {
            while (unlockWaiting)
                yield return null;
            unlockWaiting = true;
            var isHero = queueHeroUnlock.Count > 0;
            var queue = isHero ? queueHeroUnlock : queueSkillUnlock;
            if (queue.Count == 0 || !_context.ShowUnlock(isHero, queue.Peek(), UnlockClosed))
            {
                unlockCount--;
                unlockWaiting = false;
                continue;
            }
            queue.Dequeue();
            while (unlockWaiting)
                yield return null;
        }
        // reached without a close when the last unlock could not be shown: the completion still runs
        UnlocksDone();
        yield return null;
    }

    private void UnlockClosed()
    {
        if (unlockCount == 1)
            UnlocksDone();
        unlockCount--;
        unlockWaiting = false;
    }

    private void UnlocksDone()
    {
        var done = unlockDone;
        unlockDone = null;
        done?.Invoke();
    }
}
