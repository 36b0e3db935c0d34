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
}
