using Simulation.Combat.Effects;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>Where the hero's status flags reach its effect list, its casting gate, forced movement and the weapon.</summary>
internal static unsafe class HeroEffectHooks
{
    public static void ResetEffectList(Frame f, ref Hero hero) => ArrayAttrEffectsOps.Reset(f, hero.EntityRef);

    public static void ResetCasting(Frame f, ref Hero hero, bool fromExhaust)
    {
        fixed (Hero* h = &hero)
            CastingEffectControllerOps.Reset(f, h, fromExhaust);
    }

    public static void DeactivateCastingByControl(Frame f, ref Hero hero)
    {
        fixed (Hero* h = &hero)
            CastingEffectControllerOps.DeActiveByControllEffect(f, h);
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
        var list = ArrayAttrEffectsOps.ListOf(f, hero.EntityRef);
        if (list != null)
            ArrayAttrEffectsOps.CancleAllAdverseEffect(f, list, hero.EntityRef);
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
        var list = ArrayAttrEffectsOps.ListOf(f, hero.EntityRef);
        if (list == null)
            return;
        var instance = ArrayAttrEffectsOps.GetAttrEffecEntityByType(f, list, AttrEffectType.EF_INVISIBLE, out var slot);
        if (instance == null)
            return;
        ArrayAttrEffectsOps.RemoveIndex(f, list, slot);
        ArrayAttrEffectsOps.AssetOf(f, instance)?.RemoveEffectForOwner(f, hero.EntityRef, instance->Fields.Amount, instance->Fields.FxType, true);
        f.DestroyAttrEffectEntity(instance);
    }
}
