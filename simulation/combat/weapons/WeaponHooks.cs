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

    /// <summary>A player's fire button: aim while it is held, fire at the point on release, or cancel a prepared fire.</summary>
    public static void OnButton(Frame f, ref Hero hero, ButtonType button, bool aiming, Lockstep.FPVector2 firePoint)
    {
        fixed (Hero* h = &hero)
        {
            if (button == ButtonType.WeaponCancelFire)
            {
                if (h->Weapon.IsSpecialFire || h->Weapon.IsPrepareFire)
                    WeaponOps.CanclePrepare(f, h);
                return;
            }
            if (aiming)
                WeaponOps.PrepareFire(f, h);
            else if (WeaponOps.MayFire(h))
                WeaponOps.PlayerFireBullet(f, h, firePoint);
        }
    }
}
