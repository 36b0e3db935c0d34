using Lockstep;
using Simulation.Combat.Effects;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>Hiding in bushes: a hero stands invisible in grass unless a visible enemy is close, then needs a cool-down before it can hide again.</summary>
public static unsafe class HeroInvisibilityOps
{
    /// <summary>Ends an invisibility effect the hero carries, announcing the end to the client.</summary>
    public static void RemoveInvisibleEffect(this ref Hero hero, Frame f)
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

    /// <summary>Seconds a revealed hero waits before a bush hides it again.</summary>
    public static readonly FP InvisibleCooldown = FP.One;

    /// <summary>Called every <c>TIME_CHECK_VISIBLE</c> seconds by the invisibility system for each hero neither dead nor invisible by effect.</summary>
    public static void UpdateTimeInvisible<TSight>(this ref Hero hero, Frame f, TSight sight)
        where TSight : IHeroSight, allows ref struct
    {
        ref var s = ref hero.HeroStats;
        if (!hero.Fields.isBodyEnable || s.IsUnderGroundState)
            return;
        if (!s.canInvisible && !CountDownCooldown(ref s))
            return;
        if (sight.IsRevealedByEnemy(f, ref hero))
        {
            s.canInvisible = false;
            s.currentTimeInvisible = InvisibleCooldown;
        }
        s.IsInvisible = s.canInvisible && sight.IsInBush(f, ref hero);
    }

    /// <summary>
    /// The check runs once per <c>TIME_CHECK_VISIBLE</c>, so the cool-down loses that much per check; taking off one tick
    /// length instead would stretch "1 s" to several seconds whenever a tick is shorter than the check period.
    /// </summary>
    /// <returns>True when the cool-down has just run out.</returns>
    public static bool CountDownCooldown(ref HeroStats s)
    {
        s.currentTimeInvisible -= Constant.TIME_CHECK_VISIBLE;
        if (s.currentTimeInvisible >= FP.Zero)
            return false;
        s.currentTimeInvisible = InvisibleCooldown;
        s.canInvisible = true;
        return true;
    }

    public static void SetInvisible(this ref HeroStats s, bool isInvisible)
    {
        if (s.IsInvisible == isInvisible)
            return;
        s.IsInvisible = isInvisible;
        if (!isInvisible)
            s.currentTimeInvisible = InvisibleCooldown;
    }

    public static void SetInvisibleWhenHit(this ref Hero hero)
    {
        ref var s = ref hero.HeroStats;
        s.canInvisible = false;
        s.currentTimeInvisible = InvisibleCooldown;
        s.IsInvisible = false;
        hero.HeroAttr.IsEfInvisible = false;
    }
}
