/*
 * Fires the fixture guns through the weapon and skill paths and follows their bullets by the
 * counters on the skill. FireWave sets the charge and casts the wave, FireTicks then runs the
 * match and lists the ticks with a shot. The counters for fired and destroyed bullets must agree
 * at the end, even when a wave is cut short.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Skills;

namespace Simulation.Tests.Skills.Guns;

// The fixture guns fire through the bullet system: the charge wave, a stop in mid-wave and the knock-back shot.
public unsafe class GunSkillTests : IDisposable
{
    private readonly SkillWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The charge flag must be set before the cast, as it decides between a wave of five bullets
    /// and a single one.
    /// </summary>
    private Skill* FireWave(bool charged)
    {
        var hero = _world.Hero(0);
        hero->Weapon.isDoneCharge = charged;
        var data = _world.Asset<GunChargeWaveSkillData>("fixture_skill_wave");
        data.gunChargeSteps = [_world.BulletLink];
        return SkillCastOps.CastFromWeapon(_world.F, hero, hero->Transform2D.Position + new FPVector2(0, 5), FP.Zero, data);
    }

    [Fact]
    public void AFullyChargedWaveFiresItsFiveBulletsOneIntervalApart()
    {
        var cast = FireWave(true)->Ref;
        var ticks = _world.FireTicks(cast, 40);

        var interval = _world.TicksOf("0.1");
        Assert.Equal([1, 1 + interval, 1 + 2 * interval, 1 + 3 * interval, 1 + 4 * interval], ticks);
        // Some bullets may be gone after 40 ticks, so live and destroyed ones are added up to
        // five.
        Assert.Equal(5, _world.BulletsOf(cast).Count + _world.F.GetSkill(cast)->Fields.totalDestroyedBullet);
    }

    [Fact]
    public void AWaveWithoutAFullChargeFiresOneBullet()
    {
        var cast = FireWave(false)->Ref;
        var ticks = _world.FireTicks(cast, 40);

        Assert.Equal([1], ticks);
        Assert.Equal(1, _world.F.GetSkill(cast)->Fields.totalBullet);
    }

    [Fact]
    public void AStopAfterTwoOfFiveWithOneGoneCountsFiveFiredAndFourDestroyed()
    {
        var skill = FireWave(true);
        var cast = skill->Ref;
        // Shots fall on ticks 1 and 1 + interval, so this run ends right after the second.
        _world.FireTicks(cast, 1 + _world.TicksOf("0.1"));
        var bullets = _world.F.GetAllBullets();
        bullets.Next();
        BulletSystem.DestroyBullet(_world.F, bullets.Current);
        skill = _world.F.GetSkill(cast);
        Assert.Equal(2, skill->Fields.totalFiredBullet);
        Assert.Equal(1, skill->Fields.totalDestroyedBullet);

        _world.Asset<GunSkillData>("fixture_skill_wave").DoStopFire(_world.F, skill);

        // The stop books the three unfired bullets as both fired and destroyed: 2 + 3 = 5 and 1 +
        // 3 = 4. The one still flying brings the destroyed count to 5 when it goes.
        Assert.Equal(5, skill->Fields.totalFiredBullet);
        Assert.Equal(4, skill->Fields.totalDestroyedBullet);
        Assert.True(skill->Fields.IsDoneSkill);
        _world.DestroyAllBullets();
        Assert.Equal(5, skill->Fields.totalDestroyedBullet);
    }

    [Fact]
    public void TheKnockBackShotThrowsTheShooterAboutItsDistanceBackwardsInTheOpen()
    {
        var hero = _world.Hero(0);
        var start = hero->Transform2D.Position;
        // Rotation 0 faces +Y: (-sin 0, cos 0) = (0, 1).
        var forward = new FPVector2(-FPMath.Sin(hero->Transform2D.Rotation), FPMath.Cos(hero->Transform2D.Rotation));
        var cast = _world.Cast(0, "fixture_skill_recoil", FP.One, start + forward * FP._5)->Ref;
        // The null test comes first because the cast may be removed during a tick; 120 ticks bound
        // the wait.
        for (var i = 0; i < 120 && _world.F.GetSkill(cast) != null && !_world.F.GetSkill(cast)->Fields.IsDoneSkill; i++)
            _world.Match.Ticks(1);

        var moved = FPVector2.Distance(start, hero->Transform2D.Position);
        Assert.InRange(moved.AsFloat, 0.8f, 1.2f);
    }
}
