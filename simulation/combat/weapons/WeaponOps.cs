using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// The weapon a hero carries: when a trigger may happen (interval, ammunition measured in reload seconds, attack
/// speed), where it aims, and the start and end of each trigger. The skill one trigger casts does the shooting.
/// </summary>
public static unsafe class WeaponOps
{
    public static WeaponData? AssetOf(Frame f, Weapon* weapon) => f.FindAsset<WeaponData>(weapon->WeaponDataRef.Id);

    /// <summary>Spawn: the timers from the asset, then the range.</summary>
    public static void Init(Frame f, Weapon* weapon)
    {
        Reset(f, weapon);
        weapon->WPRange = AssetOf(f, weapon)?.Range ?? FP.Zero;
    }

    /// <summary>Spawn and respawn: a full magazine, nothing running.</summary>
    public static void Reset(Frame f, Weapon* weapon)
    {
        weapon->WpTimeTrigger = AssetOf(f, weapon)?.TriggerTime ?? FP.Zero;
        weapon->CurrentTimeReload = weapon->WpTimeReload;
        weapon->CurrentTimeTrigger = weapon->CurrentInterval = weapon->timeChargeCurrent = weapon->amount = FP.Zero;
        weapon->isDoneCharge = weapon->IsFiring = weapon->IsReloading = weapon->IsPrepareFire = weapon->IsSpecialFire = false;
    }

    /// <summary>One tick: charging, the trigger interval while idle, and the reload whenever the magazine is not full.</summary>
    public static void Update(Frame f, Weapon* weapon)
    {
        if (weapon->IsPrepareFire)
        {
            var hero = f.GetHero(weapon->HeroRef);
            if (hero != null)
                AssetOf(f, weapon)?.UpdatePrepareFire(f, hero);
        }
        if (!weapon->IsFiring)
            weapon->CurrentTimeTrigger += f.DeltaTime;
        if (weapon->CurrentTimeReload >= weapon->WpTimeReload)
            return;
        weapon->CurrentTimeReload += f.DeltaTime;
        if (weapon->CurrentTimeReload >= weapon->WpTimeReloadForOneBullet)
            weapon->IsReloading = false;
        if (weapon->CurrentTimeReload > weapon->WpTimeReload)
            weapon->CurrentTimeReload = weapon->WpTimeReload;
    }

    /// <remarks>
    /// The first time the reload time becomes known (at the first spawn it is still 0 when the weapon is set up),
    /// the magazine starts full, as it does after a respawn; otherwise the loaded fraction is kept.
    /// </remarks>
    public static void UpdateByAttackSpeed(Frame f, Weapon* weapon, FP BonusAtkSpeed)
    {
        var asset = AssetOf(f, weapon);
        if (asset is null)
            return;
        var old = weapon->WpTimeReload;
        weapon->WpTimeReload = asset.TimeReload * (FP.One - BonusAtkSpeed);
        weapon->WpTimeReloadForOneBullet = asset.TotalTrigger == 0 ? FP.Zero : weapon->WpTimeReload / asset.TotalTrigger;
        if (old != FP.Zero)
            weapon->CurrentTimeReload *= weapon->WpTimeReload / old;
        else
            weapon->CurrentTimeReload = weapon->WpTimeReload;
    }

    public static bool CanFireAndPrepare(Weapon* weapon) =>
        weapon->CurrentTimeTrigger >= weapon->WpTimeTrigger && !weapon->IsReloading && !weapon->IsFiring;

    public static void ReloadMaganize(Weapon* weapon) => weapon->IsReloading = true;

    /// <summary>Shots loaded: the whole part of the store over the cost of one shot; 1 when a shot costs nothing.</summary>
    public static int GetCurrentTrigger(Weapon* weapon) =>
        weapon->WpTimeReloadForOneBullet <= FP.Zero ? 1 : FP.FloorToInt(weapon->CurrentTimeReload / weapon->WpTimeReloadForOneBullet);

    public static void PrepareFire(Frame f, Hero* hero)
    {
        var weapon = &hero->Weapon;
        if (!MayFire(hero) || weapon->IsPrepareFire || !CanFireAndPrepare(weapon))
            return;
        weapon->IsPrepareFire = true;
        AssetOf(f, weapon)?.OnPrepareFire(f, weapon);
    }

    public static void CanclePrepare(Frame f, Hero* hero)
    {
        var weapon = &hero->Weapon;
        weapon->IsPrepareFire = false;
        AssetOf(f, weapon)?.OnCanclePrepareFire(f, weapon);
    }

    /// <summary>Starts a trigger towards <paramref name="posFire"/> (pulled onto the range circle); a refused fire still ends aiming.</summary>
    public static void PlayerFireBullet(Frame f, Hero* hero, FPVector2 posFire)
    {
        var weapon = &hero->Weapon;
        if (CanFireAndPrepare(weapon))
        {
            var asset = AssetOf(f, weapon);
            RotationToDirect(f, weapon, hero, posFire);
            weapon->IsFiring = true;
            weapon->CurrentTimeTrigger = FP.Zero;
            weapon->AngleFire = hero->Transform2D.Rotation;
            weapon->PosFire = ClampToRange(hero->Transform2D.Position, posFire, asset?.Range ?? FP.Zero);
            asset?.OnBeginFire(f, weapon);
            f.Events.HeroFire(hero->Ref, weapon->isDoneCharge);
            f.Events.HeroFireConfirm(hero->Ref, weapon->isDoneCharge);
        }
        weapon->IsPrepareFire = false;
    }

    public static void BotFireBullet(Frame f, Hero* hero, FPVector2 posFire)
    {
        if (MayFire(hero))
            PlayerFireBullet(f, hero, posFire);
    }

    /// <summary>Turns a hero that is not firing to face the point (facing 0 points along +y) and stops it.</summary>
    public static void RotationToDirect(Frame f, Weapon* wp, Hero* hero, FPVector2 position)
    {
        if (wp->IsFiring || !hero->HeroStats.IsCanFire)
            return;
        var d = (position - hero->Transform2D.Position).Normalized;
        hero->DynamicBody.Velocity = FPVector2.Zero;
        hero->Transform2D.Rotation = (FPMath.Atan2(d.Y, d.X) * FP.Rad2Deg - 90) * FP.Deg2Rad;
    }

    /// <summary>The weapon's skill has fired: one shot leaves the store and the interval starts again.</summary>
    public static void OnFinishOneTrigger(Frame f, Weapon* weapon)
    {
        weapon->CurrentTimeReload -= weapon->WpTimeReloadForOneBullet;
        weapon->IsFiring = false;
        weapon->CurrentTimeTrigger = FP.Zero;
        weapon->curreningSkill = EntityRefSkill.None;
        AssetOf(f, weapon)?.OnFinishFireOneTrigger(f, weapon);
        f.Events.OnFishOneTrigger(weapon->HeroRef);
        if (weapon->CurrentTimeReload < weapon->WpTimeReloadForOneBullet)
            weapon->IsReloading = true;
    }

    /// <summary>A bot's estimate of one shot's damage over the range it checks.</summary>
    public static FP GetWeaponDamageCanDeal(Frame f, Hero* agent, FP RangeToCheck) =>
        agent->HeroStats.BotGetDamageCanDeal() * BonusOfWeaponSkill(f, agent, FP.Zero, RangeToCheck, false);

    public static FP GetWeaponDamageCanDealInDistance(Frame f, Hero* agent, FP distance, FP RangeToCheck) =>
        agent->HeroStats.BotGetDamageCanDeal() * BonusOfWeaponSkill(f, agent, distance, RangeToCheck, true);

    public static FPVector2 ClampToRange(FPVector2 origin, FPVector2 target, FP range)
    {
        var offset = target - origin;
        return offset.SqrMagnitude > range * range ? origin + offset.Normalized * range : target;
    }

    private static FP BonusOfWeaponSkill(Frame f, Hero* agent, FP distance, FP range, bool withDistance)
    {
        var skill = AssetOf(f, &agent->Weapon)?.skillWeapon.Resolve(f.Assets);
        return skill?.PercentBonusDamage(f, agent, distance, range, withDistance) ?? FP.One;
    }

    /// <summary>The hero may start aiming or firing: fire is allowed and no cast is waiting out its casting time.</summary>
    internal static bool MayFire(Hero* hero) => hero->HeroStats.IsCanFire && !hero->HeroAttr.CastingController.IsActive;
}
