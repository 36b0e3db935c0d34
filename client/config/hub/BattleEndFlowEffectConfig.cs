/*
 * Supplies default durations, delays, scales and easings as plain mutable values, with no logic or
 * range checks.
 */
using Services.Tweening;

namespace Client.Config.Hub;

/// <summary>Timing of the battle-end reward screen, its medals, season bar and reward items.</summary>
public sealed class BattleEndFlowEffectConfig
{
    public float fadeDuartion = 0.3f;
    public float moveDuration = 0.8f;
    public float itemsAppearRate = 0.07f;
    public float increaseProgessBarDuration = 0.8f;
    public float shakeTextDuration = 0.5f;
    public float shakeTextRate = 0.1f;
    public float shakeTextRateHalf = 0.08f;
    public float shakeTextIntensity = 1.2f;
    public float arenaUpMedalDuration = 1.2f;
    public float arenaDownMedalDuration = 1.2f;
    public float seasonLevelUpEffectDuration = 1.4f;
    public float showBoostEffectDuration = 0.5f;
    /// <summary>
    /// These three easings have no initialiser, so they hold the default value of Ease until
    /// something sets them.
    /// </summary>
    public Ease easeMedalBgFall;
    public Ease easeMedalScale;
    public Ease easeMedalMove;
    public float rewardScale1 = 1.25f;
    public float rewardScale2 = 0.9f;
    public float medalUpScale = 2f;

    /// <summary>
    /// From here on the settings are properties, not fields, so reflection or a serialiser that
    /// handles only one kind misses the other.
    /// </summary>
    public float moveCharDuration { get; set; } = 0.5f;
    public Ease moveCharEase { get; set; } = Ease.OutQuint;
    public float delayMoveChar { get; set; } = 0.5f;
    public float charFallDelay { get; set; } = 0.35f;
    public float fallCharDuration { get; set; } = 0.05f;
    /// <summary>
    /// Starts at the default value of Ease, unlike moveCharEase, which starts at OutQuint.
    /// </summary>
    public Ease fallCharEase { get; set; }
    public float characterAppearDuration { get; set; } = 1.4f;
}
