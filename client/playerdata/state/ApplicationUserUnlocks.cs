using System.Collections;
using Engine;

namespace Client.PlayerData.State;

/// <summary>Shows the queued hero and skill unlocks one popup at a time, heroes first.</summary>
public sealed partial class ApplicationUser
{
    private int unlockCount;
    private bool unlockWaiting;

    public void CheckAndShowAllUnlock(Action? onComplete)
    {
        StopAllCoroutines();
        StartCoroutine(ShowAllUnlock(onComplete));
    }

    private IEnumerator ShowAllUnlock(Action? onComplete)
    {
        unlockCount = queueHeroUnlock.Count + queueSkillUnlock.Count;
        unlockWaiting = false;
        if (unlockCount == 0)
        {
            onComplete?.Invoke();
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
            if (queue.Count == 0 || !_context.ShowUnlock(isHero, queue.Peek(), () => UnlockClosed(onComplete)))
            {
                unlockCount--;
                unlockWaiting = false;
                continue;
            }
            queue.Dequeue();
            while (unlockWaiting)
                yield return null;
        }
        yield return null;
    }

    private void UnlockClosed(Action? onComplete)
    {
        if (unlockCount == 1)
            onComplete?.Invoke();
        unlockCount--;
        unlockWaiting = false;
    }
}
