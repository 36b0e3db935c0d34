using Simulation.Core;

namespace Simulation.Combat;

/// <summary>Where the hero rules reach the weapon's own rules.</summary>
internal static class WeaponHooks
{
    /// <summary>A spawning hero's weapon is set up from its weapon asset: magazine, trigger and reload timers.</summary>
    public static void Init(Frame f, ref Hero hero)
    {
    }

    /// <summary>The weapon's current trigger is over: it stops firing and lets go of its cast.</summary>
    public static unsafe void OnFinishOneTrigger(Frame f, Hero* hero)
    {
        hero->Weapon.IsFiring = false;
        hero->Weapon.curreningSkill = default;
        f.Events.OnFishOneTrigger(hero->Ref);
    }

    /// <summary>A player's fire button: aim without firing, fire at the point, or cancel a prepared fire.</summary>
    public static void OnButton(Frame f, ref Hero hero, ButtonType button, bool aiming, Lockstep.FPVector2 firePoint)
    {
    }
}
