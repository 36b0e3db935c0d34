using Simulation.Core;

namespace Simulation.Combat;

/// <summary>Where the hero rules reach the weapon's own rules.</summary>
internal static unsafe class WeaponHooks
{
    /// <summary>A spawning hero's weapon is set up from its weapon asset: magazine, trigger and reload timers.</summary>
    public static void Init(Frame f, ref Hero hero)
    {
        fixed (Weapon* weapon = &hero.Weapon)
            WeaponOps.Init(f, weapon);
    }

    /// <summary>The weapon's current trigger is over: one shot leaves the store and the weapon lets go of its cast.</summary>
    public static void OnFinishOneTrigger(Frame f, Hero* hero) => WeaponOps.OnFinishOneTrigger(f, &hero->Weapon);
}
