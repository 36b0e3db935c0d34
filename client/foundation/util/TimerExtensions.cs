using Engine;

namespace Client.Foundation.Util;

/// <summary>Delayed calls that belong to a component: disabling or destroying it cancels them.</summary>
public static class TimerExtensions
{
    /// <summary>Runs the action after <paramref name="delay"/> seconds of game time; dropped when the target is not active.</summary>
    public static void DelayedCall(float delay, Action action, MonoBehaviour target)
    {
        if (!Application.isPlaying || target is null || !target || !target.gameObject.activeInHierarchy)
            return;
        target.StartCoroutine(Wait(delay, action, target));
    }

    public static void AtEndOfFrame(Action action, MonoBehaviour target) => DelayedCall(0f, action, target);

    // Checked every frame: a component disabled during the wait drops the action, even if it comes back.
    private static System.Collections.IEnumerator Wait(float delay, Action action, MonoBehaviour target)
    {
        var waited = 0f;
        do
        {
            yield return null;
            if (!target || !target.isActiveAndEnabled)
                yield break;
            waited += Time.deltaTime;
        }
        while (waited < delay);
        action();
    }
}
