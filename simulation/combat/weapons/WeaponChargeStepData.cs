using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// Hold to charge in steps: each level narrows the spread and costs move speed while charging; the last level
/// reached is the special shot. N steps complete after steps 0 to N − 2, so the last value is never waited for.
/// </summary>
public sealed unsafe class WeaponChargeStepData : WeaponData
{
    /// <summary>Spread in degrees, from max down to min over timeCharge seconds of charging.</summary>
    public ECharge eCharge;

    /// <summary>Seconds of each charge level.</summary>
    public FP[] gunChargeSteps = [];

    /// <summary>Move-speed fraction given up per level while charging.</summary>
    public FP decenSpeedPercentChange;

    public override void OnPrepareFire(Frame f, Weapon* weapon)
    {
        weapon->angleDiff = eCharge.max;
        weapon->totalChargeTime = FP.Zero;
        weapon->levelCur = FP.Zero;
    }

    public override void UpdatePrepareFire(Frame f, Hero* hero)
    {
        var weapon = &hero->Weapon;
        if (weapon->isDoneCharge)
            return;
        weapon->timeChargeCurrent += f.DeltaTime;
        SideEffects(f, hero, f.DeltaTime);
        if (weapon->timeChargeCurrent >= StepTime(weapon->levelCur))
        {
            weapon->levelCur += FP.One;
            if (FP.FloorToInt(weapon->levelCur) < gunChargeSteps.Length - 1)
            {
                weapon->timeChargeCurrent = FP.Zero;
            }
            else
            {
                weapon->isDoneCharge = true;
                weapon->IsSpecialFire = true;
            }
        }
        weapon->totalChargeTime += f.DeltaTime;
        weapon->angleDiff = eCharge.GetValueByTime(weapon->totalChargeTime);
    }

    public override void SideEffects(Frame f, Hero* hero, FP deltaTime)
    {
        if (decenSpeedPercentChange == FP.Zero)
            return;
        var d = decenSpeedPercentChange * deltaTime / StepTime(hero->Weapon.levelCur);
        hero->HeroAttr.PercentSpeed -= d;
        hero->Weapon.amount += d;
        hero->UpdateMoveSpeed();
    }

    /// <summary>The shot leaves at a random whole-degree offset inside the current spread.</summary>
    public override void OnBeginFire(Frame f, Weapon* weapon)
    {
        var spread = FP.FloorToInt(weapon->angleDiff);
        var r = spread == 0 ? 0 : f.RNG.Next(-spread, spread);
        CastWeaponSkill(f, weapon, skillWeapon, -(r + weapon->AngleFire * FP.Rad2Deg));
    }

    public override void OnFinishFireOneTrigger(Frame f, Weapon* weapon)
    {
        var hero = f.GetHero(weapon->HeroRef);
        if (hero != null)
            ClearSideEffect(f, hero);
        weapon->isDoneCharge = weapon->IsPrepareFire = weapon->IsSpecialFire = false;
        weapon->levelCur = FP.Zero;
        weapon->timeChargeCurrent = FP.Zero;
    }

    public override void OnCanclePrepareFire(Frame f, Weapon* weapon) => OnFinishFireOneTrigger(f, weapon);

    public void ClearSideEffect(Frame f, Hero* hero)
    {
        hero->HeroAttr.PercentSpeed += hero->Weapon.amount;
        hero->Weapon.amount = FP.Zero;
        hero->UpdateMoveSpeed();
    }

    // A level past the authored steps charges for 0 seconds, so it completes at once.
    private FP StepTime(FP level)
    {
        var index = FP.FloorToInt(level);
        return index >= 0 && index < gunChargeSteps.Length ? gunChargeSteps[index] : FP.Zero;
    }
}
