using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>What the bots read of a hero's weapon, and the presses they make on it.</summary>
public static unsafe class BotCombat
{
    public static bool CanFireAndPrepare(in Weapon w) => w.CurrentTimeTrigger >= w.WpTimeTrigger && !w.IsReloading && !w.IsFiring;

    /// <summary>Whole shots loaded; 1 when a shot takes no reload time.</summary>
    public static int GetCurrentTrigger(in Weapon w)
        => w.WpTimeReloadForOneBullet > FP.Zero ? (w.CurrentTimeReload / w.WpTimeReloadForOneBullet).AsInt : 1;

    public static WeaponData? WeaponDataOf(Frame f, in Weapon w) => AssetLookup.Weapon(f, w.WeaponDataRef.Id);

    /// <summary>The skill one trigger of the hero's weapon casts.</summary>
    public static SkillData? WeaponSkill(Frame f, Hero* hero)
        => WeaponDataOf(f, hero->Weapon)?.SkillWeaponIn(f.Assets);

    /// <summary>The hero's bot damage figure for one weapon hit, times the weapon skill's estimate at that range.</summary>
    public static FP GetWeaponDamageCanDeal(Frame f, Hero* hero, FP rangeToCheck)
        => WeaponSkill(f, hero) is { } skill ? hero->HeroStats.BotGetDamageCanDeal() * skill.PercentBonusDamage(f, hero, FP.Zero, rangeToCheck, false) : FP.Zero;

    public static FP GetWeaponDamageCanDealInDistance(Frame f, Hero* hero, FP distance, FP rangeToCheck)
        => WeaponSkill(f, hero) is { } skill ? hero->HeroStats.BotGetDamageCanDeal() * skill.PercentBonusDamage(f, hero, distance, rangeToCheck, true) : FP.Zero;

    /// <summary>Starts the weapon's charge, as a player's first fire press does.</summary>
    public static void PrepareFire(Frame f, Hero* hero) => WeaponOps.PrepareFire(f, hero);

    /// <summary>Fires at the point, as a player's fire release does.</summary>
    public static void BotFireBullet(Frame f, Hero* hero, FPVector2 aimPoint) => WeaponOps.BotFireBullet(f, hero, aimPoint);

    /// <summary>The reach a bot plans with: the weapon skill's, else the weapon's own range.</summary>
    public static FP WeaponRange(Frame f, Hero* hero)
        => WeaponSkill(f, hero)?.BotGetRealRangeCanAttack() ?? WeaponDataOf(f, hero->Weapon)?.Range ?? FP.Zero;
}
