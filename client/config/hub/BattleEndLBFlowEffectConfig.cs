/*
 * Plain mutable data: durations start above zero, while delayShowButton starts at 0 and moveEase
 * at its type's default until something assigns them.
 */
using Services.Tweening;

namespace Client.Config.Hub;

/// <summary>Timing of the battle-end leaderboard.</summary>
public sealed class BattleEndLBFlowEffectConfig
{
    public float mvpMedalEffectDuration = 1f;
    public float tripleMedalEffectDuration = 1f;
    public float megaMedalEffectDuration = 1f;
    public float moveDuration = 0.5f;
    public Ease moveEase;
    public float delayShowButton;
    public float buttonFadeDuration = 0.5f;
}
