using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>Hold to charge; a charge of at least <see cref="timeToNextStateSkill"/> turns the shot into the dash skill.</summary>
public sealed unsafe class WeaponMoveChargeStepData : WeaponData
{
    /// <summary>Only the charge time of a full dash is read.</summary>
    public ECharge eCharge;

    /// <summary>Least charge time, in seconds, for the dash.</summary>
    public FP timeToNextStateSkill;

    public SkillDataLink skillMoveWeapon;

    public override void OnPrepareFire(Frame f, Weapon* weapon)
    {
        weapon->totalChargeTime = FP.Zero;
        weapon->levelCur = FP.Zero;
    }

    /// <summary>The charge fraction goes to the range field uncapped: the dash skill caps it.</summary>
    public override void UpdatePrepareFire(Frame f, Hero* hero)
    {
        var weapon = &hero->Weapon;
        if (weapon->isDoneCharge)
            return;
        weapon->timeChargeCurrent += f.DeltaTime;
        weapon->WPRange = weapon->timeChargeCurrent / eCharge.timeCharge;
    }

    public override void OnBeginFire(Frame f, Weapon* weapon)
    {
        var link = skillWeapon;
        if (weapon->timeChargeCurrent >= timeToNextStateSkill)
        {
            weapon->isDoneCharge = true;
            weapon->IsSpecialFire = true;
            link = skillMoveWeapon;
        }
        CastWeaponSkill(f, weapon, link, FireAngleDegrees(weapon));
    }

    /// <summary>The range field keeps the last charge fraction.</summary>
    public override void OnFinishFireOneTrigger(Frame f, Weapon* weapon)
    {
        weapon->timeChargeCurrent = FP.Zero;
        weapon->levelCur = FP.Zero;
        weapon->isDoneCharge = weapon->IsPrepareFire = weapon->IsSpecialFire = false;
    }

    public override void OnCanclePrepareFire(Frame f, Weapon* weapon) => OnFinishFireOneTrigger(f, weapon);
}
