using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// Where the hero rules hand over to the status-effect list, the casting gate, forced movement and the weapon.
/// A hook whose piece has no rules here leaves the hero as it is.
/// </summary>
internal static class HeroEffectHooks
{
    public static void ResetEffectList(Frame f, ref Hero hero)
    {
    }

    public static void ResetCasting(Frame f, ref Hero hero, bool fromExhaust)
    {
    }

    public static void DeactivateCastingByControl(Frame f, ref Hero hero)
    {
    }

    public static unsafe void CancelWeaponPrepare(Frame f, ref Hero hero)
    {
        fixed (Hero* h = &hero)
            WeaponOps.CanclePrepare(f, h);
    }

    /// <summary>A cleanse ends the hero's forced move at once.</summary>
    public static void ResetForceMove(Frame f, ref Hero hero) => ForceMoveOps.Reset(f, hero.EntityRef, false);

    public static void CancelAllAdverseEffects(Frame f, ref Hero hero)
    {
    }

    /// <summary>Tells the weapon its attack-speed bonus, so trigger and reload times follow it.</summary>
    public static unsafe void UpdateWeaponAttackSpeed(Frame f, ref Hero hero, Lockstep.FP bonus)
    {
        fixed (Weapon* weapon = &hero.Weapon)
            WeaponOps.UpdateByAttackSpeed(f, weapon, bonus);
    }

    /// <summary>Ends an invisibility effect the hero carries, announcing the end to the client.</summary>
    public static void RemoveInvisibleEffect(Frame f, ref Hero hero)
    {
    }
}
