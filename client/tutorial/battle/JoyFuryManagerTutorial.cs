using Lockstep;
using Simulation.Core;

namespace Client.Tutorial.Battle;

/// <summary>
/// The tutorial's fury button: locked at first, 0.3 of a charge per damage event whatever the damage, ready at a full
/// charge and from then on, its skill slot put back to ready after every use.
/// </summary>
public sealed class JoyFuryManagerTutorial
{
    public const float PerDamageEvent = 0.3f;

    public float Fill { get; private set; }
    public bool Ready { get; private set; }

    public void UpdateCountDown(float damage)
    {
        if (Ready)
            return;
        Fill = MathF.Min(1f, Fill + PerDamageEvent);
        if (Fill >= 1f)
            UnlockSkill();
    }

    public void UnlockSkill()
    {
        Ready = true;
        Fill = 0f;
    }

    /// <summary>Once ready, the hero's fury slot (0) is ready again in the frame, so the fury can be used again and again.</summary>
    public void KeepReady(Frame? f, EntityRef hero)
    {
        if (Ready)
            TutorialScripting.SetSlotReady(f, hero, 0);
    }
}
