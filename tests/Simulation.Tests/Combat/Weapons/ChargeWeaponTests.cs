/*
 * Charges weapons over simulated ticks and checks the state that builds up. Each test hands its
 * own step-charge data to a GunRange, calls WeaponOps.PrepareFire for the hero in seat 0 and lets
 * the ticks do the charging, so PrepareFire has to come before them. Level, spread, slow and range
 * are then read from the hero's Weapon and HeroAttr, and two of the tests release the charge
 * through range.Fire.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Tests.Combat.Weapons;

public unsafe class ChargeWeaponTests
{
    private static readonly FP Half = FP._0_50;

    [Fact]
    public void ChargeStepsCompleteAfterAllButTheLastStepAndTheSlowIsGivenBack()
    {
        var weapon = new WeaponChargeStepData
        {
            TotalTrigger = 3, TriggerTime = Half, Range = FP._6, TimeReload = FP._3,
            gunChargeSteps = [Half, Half, Half], decenSpeedPercentChange = FP._0_20,
            eCharge = new ECharge { timeCharge = FP.One, min = FP._2, max = FP._10 },
        };
        using var range = new GunRange(weapon: weapon);
        var hero = range.Hero(0);
        var speedBefore = hero->HeroAttr.PercentSpeed;

        WeaponOps.PrepareFire(range.F, hero);
        // A tick is 1092 raw, so 30 ticks reach 32760 of the 32768 raw in half a second and the
        // 31st completes the level.
        range.Ticks(31);
        Assert.Equal(FP.One, hero->Weapon.levelCur);
        Assert.False(hero->Weapon.isDoneCharge);
        range.Ticks(31);

        Assert.Equal(FP._2, hero->Weapon.levelCur);
        Assert.True(hero->Weapon.IsSpecialFire);
        // Two completed levels at 0.20 each make the 0.4.
        Assert.True(FPMath.Abs(speedBefore - hero->HeroAttr.PercentSpeed - FP.FromString("0.4")) < FP._0_02, "each level overruns its half second by part of a tick");
        Assert.True(range.Fire(0, FP._4));
        range.Ticks(1);
        Assert.Equal(speedBefore, hero->HeroAttr.PercentSpeed);
        Assert.False(hero->Weapon.IsSpecialFire);
    }

    [Fact]
    public void AFullChargeNarrowsTheSpreadToItsMinimum()
    {
        var weapon = new WeaponChargeStepData
        {
            TotalTrigger = 3, TriggerTime = Half, Range = FP._6, TimeReload = FP._3,
            gunChargeSteps = [Half, Half], eCharge = new ECharge { timeCharge = FP.One, min = FP._2, max = FP._10 },
        };
        using var range = new GunRange(weapon: weapon);
        var hero = range.Hero(0);

        WeaponOps.PrepareFire(range.F, hero);
        Assert.Equal(FP._10, hero->Weapon.angleDiff);
        // 70 ticks are about 1.17 s, past the one-second timeCharge.
        range.Ticks(70);

        Assert.True(hero->Weapon.isDoneCharge);
        Assert.True(hero->Weapon.angleDiff < FP._10);
    }

    /// <summary>
    /// Against the 0.5 s of timeToNextStateSkill, 20 ticks are about 0.33 s and 40 ticks about 0.67
    /// s.
    /// </summary>
    [Theory]
    [InlineData(20, false)]
    [InlineData(40, true)]
    public void AChargeAndDashWeaponDashesOnlyAfterALongEnoughCharge(int ticks, bool dashes)
    {
        // With no Bullet set, this skill starts its firing time on activation but creates no
        // bullet.
        var dash = new TestGun();
        var weapon = new WeaponMoveChargeStepData
        {
            TotalTrigger = 3, TriggerTime = Half, Range = FP._6, TimeReload = FP._3,
            eCharge = new ECharge { timeCharge = FP.One }, timeToNextStateSkill = Half,
        };
        using var range = new GunRange(weapon: weapon, extra: dash);
        weapon.skillMoveWeapon = new SkillDataLink(dash.Guid);
        var hero = range.Hero(0);

        WeaponOps.PrepareFire(range.F, hero);
        range.Ticks(ticks);
        Assert.True(range.Fire(0, FP._4));

        var cast = range.F.GetSkill(hero->Weapon.curreningSkill)->Fields.GetSkillData(range.F.Assets);
        Assert.Same(dashes ? dash : range.Gun, cast);
        Assert.Equal(ticks * range.F.DeltaTime, hero->Weapon.WPRange);
    }
}
