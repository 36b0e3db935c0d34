/*
 * Activates an object and, in scale mode, runs two scale tweens one after the other.
 */
using Engine;
using Services.Tweening;

namespace Client.Foundation.UI.Kit;

/// <summary>Pops an object in: up to a peak scale, then settles.</summary>
public sealed class EffectShowUp : MonoBehaviour
{
    public bool isScaleMode { get; set; }

    public float startScaleValue { get; set; }

    public float maxScaleValue { get; set; }

    public float endScaleValue { get; set; } = 1f;

    public float timeScaleMax { get; set; }

    public float timeScaleEnd { get; set; }

    public void RunShowUpEffect(float delayScaleEffTime)
    {
        gameObject.SetActive(true);
        if (!isScaleMode)
            return;
        // Set before the delay, so the object waits at its start scale. The settle tween starts
        // when the first completes, making the total delay + timeScaleMax + timeScaleEnd.
        transform.localScale = Vector3.one * startScaleValue;
        transform.DOScale(maxScaleValue, timeScaleMax).SetDelay(delayScaleEffTime)
            .OnComplete(() => transform.DOScale(endScaleValue, timeScaleEnd));
    }
}
