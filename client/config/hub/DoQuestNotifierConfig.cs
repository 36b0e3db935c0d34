/*
 * Holds plain values with no logic. The durations and delays have starting values, while the two
 * eases have none and begin as the zero member of `Ease` until something sets them.
 */
using Services.Tweening;

namespace Client.Config.Hub;

/// <summary>Timing of the quest progress notifier.</summary>
public sealed class DoQuestNotifierConfig
{
    public float moveDuration = 0.3f;
    public float incDelay = 0.3f;
    public float incDuration = 0.5f;
    public float showToastDelay = 1f;
    public Ease moveDownEase;
    public Ease moveUpEase;
}
