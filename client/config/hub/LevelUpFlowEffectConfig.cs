/*
 * Holds plain durations, delays, scales and eases with no logic. Fields without an initialiser
 * start at zero: the three delays before the medal move, the reward and the button, and both medal
 * eases, which begin as the zero member of `Ease`.
 */
using Services.Tweening;

namespace Client.Config.Hub;

/// <summary>Timing of the level-up gift popup.</summary>
public sealed class LevelUpFlowEffectConfig
{
    public float scaleMedalDuration = 0.5f;
    public float scaleMedalAmount = 2f;
    public Ease scaleMedalEase;
    public float delayMoveMedal;
    public float moveMedalDuration = 0.5f;
    public Ease moveMedalEase;
    public float delayShowFxMedal = 0.4f;
    public float delayShowReward;
    public float fadeRewardDuration = 0.3f;
    public float rewardScaleAmount1 = 1.25f;
    public float rewardScaleAmount2 = 0.9f;
    public float rewardScaleDuration1 = 0.3f;
    public float rewardScaleDuration2 = 0.2f;
    public float delayShowButton;
    public float fadeButtonDuration = 0.3f;
}
