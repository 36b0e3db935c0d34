/*
 * Casts one movement skill per test and steps it until it ends, then compares the hero's travel
 * with the wall gap, the aim or the charge. Where the end state is enough, the tests use
 * MoveWorld.Run; where something must be seen during the cast, they loop over Skill.Update
 * themselves, with a cap of 600 ticks so that a cast that never ends fails instead of hanging. The
 * arc tests call SilentSlash.IsInArc alone and need no cast.
 */
using Lockstep;
using Simulation.Core;
using Simulation.Skills;

namespace Simulation.Tests.Skills.Movement;

// The movement casts run tick by tick: where they end, whom they hit and how often.
public unsafe class MoveSkillTests : IDisposable
{
    private readonly MoveWorld _world = new();

    public void Dispose() => _world.Dispose();

    private Frame F => _world.F;

    [Fact]
    public void AChargeHitsEachEnemyOnItsWayOnceAndStopsItsRadiusShortOfTheWall()
    {
        var start = _world.FaceWall(0, FP._6, out var dir);
        _world.Hero(1)->Transform2D.Position = start + dir * FP._2;
        _world.Hero(3)->Transform2D.Position = start + dir * FP._4;
        FP before1 = _world.Hero(1)->EntityHealthComponent.CurrentHealth, before3 = _world.Hero(3)->EntityHealthComponent.CurrentHealth;
        var skill = _world.Cast(0, "fixture_move_charge", start);
        var reference = skill->Ref;

        _world.Run(skill);

        Assert.False(_world.IsLive(reference));
        Assert.InRange(FPVector2.Distance(start, _world.Hero(0)->Transform2D.Position).AsFloat, 5.49f, 5.51f);
        var lost1 = before1 - _world.Hero(1)->EntityHealthComponent.CurrentHealth;
        var lost3 = before3 - _world.Hero(3)->EntityHealthComponent.CurrentHealth;
        // The bounds are on the total health lost, so a charge that hit again on later ticks until
        // the loss passed 100 would fail, as would one that missed. Both enemies are on the path
        // of 5.5.
        Assert.InRange(lost1.AsFloat, 1f, 100f);
        Assert.InRange(lost3.AsFloat, 1f, 100f);
    }

    [Theory]
    [InlineData(50, true)]
    [InlineData(-50, true)]
    [InlineData(70, false)]
    [InlineData(180, false)]
    public void ASlashOfSixtyDegreesReachesTargetsWithinItsArc(int degreesOff, bool hit)
    {
        var dir = FPVector2.Rotate(FPVector2.Up, FP.FromInt(degreesOff) * FP.Deg2Rad);
        // The sixty degrees count to each side of the facing: 50 and -50 are inside and 70 is
        // outside. Were sixty the full width, 50 would miss as well. Rotation zero faces Up.
        Assert.Equal(hit, SilentSlash.IsInArc(FPVector2.Zero, FP.Zero, dir * FP._2, FP.FromInt(60)));
    }

    [Fact]
    public void TheArcIsJudgedAcrossTheSeamOfPlusAndMinusPi()
    {
        // The two directions are 0.2 radians apart, about 11 degrees and well within 30. A plain
        // subtraction would give nearly a full turn, about 348 degrees, and wrongly miss.
        var rotation = FP.Pi - FP.FromString("0.1");
        var target = FPVector2.Rotate(FPVector2.Up, -FP.Pi + FP.FromString("0.1"));
        Assert.True(SilentSlash.IsInArc(FPVector2.Zero, rotation, target, FP.FromInt(30)));
    }

    [Fact]
    public void ASilentSlashDealsExactlyThreeSlashesTheFirstOnArrival()
    {
        var start = _world.FaceWall(0, FP._6, out var dir);
        _world.Hero(1)->Transform2D.Position = start + dir * FP._4;
        var skill = _world.Cast(0, "fixture_move_slash", start + dir * FP._3);
        var reference = skill->Ref;
        var slashes = 0;
        var wave = FP.Zero;
        for (var i = 0; i < 600 && _world.IsLive(reference); i++)
        {
            var live = F.GetSkill(reference);
            var stepBefore = live->Fields.stepSkill;
            Skill.Update(F, live);
            // The first slash shows only as the change from BOOT_TIME to ACTIVE_SKILL, and later
            // ones as a change of CurrentWave. The step is therefore read before the update, and
            // an arrival that also changed the wave would count twice.
            if (stepBefore == StepSkill.BOOT_TIME && live->Fields.stepSkill == StepSkill.ACTIVE_SKILL)
                slashes++;
            if (live->Fields.CurrentWave != wave)
            {
                slashes++;
                wave = live->Fields.CurrentWave;
            }
        }

        Assert.Equal(3, slashes);
        // The aim 3 ahead is nearer than the wall, so the hero must stop at the aim itself.
        Assert.InRange(FPVector2.Distance(start, _world.Hero(0)->Transform2D.Position).AsFloat, 2.99f, 3.01f);
    }

    [Fact]
    public void AGrappleThatMeetsAWallPullsTheHeroThereLessItsBodyRadius()
    {
        var start = _world.FaceWall(0, FP._4, out var dir);
        var skill = _world.Cast(0, "fixture_move_grapple", start);
        var reference = skill->Ref;
        FPVector2 stopped = default;
        for (var i = 0; i < 600 && _world.IsLive(reference); i++)
        {
            var live = F.GetSkill(reference);
            Skill.Update(F, live);
            // Keeps the cast's own last position while it is live in ACTIVE_SKILL, since it can't
            // be read once the cast is gone. The pull is measured against this point and not
            // against the wall.
            if (_world.IsLive(reference) && live->Fields.stepSkill == StepSkill.ACTIVE_SKILL)
                stopped = live->Transform2D.Position;
        }

        var pulled = FPVector2.Distance(start, _world.Hero(0)->Transform2D.Position);
        // Uses the radius of the physics body, which is a separate value from the heroRadius that
        // FaceWall sets.
        var expected = FPVector2.Distance(start, stopped) - _world.Hero(0)->DynamicBody.Radius;
        Assert.InRange((pulled - expected).AsFloat, -0.01f, 0.01f);
        Assert.True(pulled < FP._4);
    }

    [Fact]
    public void AGrappleThatMeetsNothingEndsWithoutMovingTheHero()
    {
        var start = _world.FaceWall(0, FP.FromInt(9), out _);
        _world.Run(_world.Cast(0, "fixture_move_grapple", start));

        // Exact equality: the hero must not be moved at all, not even out and back with a rounding
        // error.
        Assert.Equal(start, _world.Hero(0)->Transform2D.Position);
    }

    [Fact]
    public void ASlamAimedEightTowardAWallFiveAwayLandsItsRadiusShortOfTheWall()
    {
        var start = _world.FaceWall(0, FP._5, out var dir);
        var skill = _world.Cast(0, "fixture_move_slam", start + dir * FP.FromInt(8));

        // The landing point is settled by the cast itself, before the first tick: the aim of 8 is
        // cut to 5 - 0.5 = 4.5.
        Assert.InRange(FPVector2.Distance(start, skill->Fields.posFire).AsFloat, 4.49f, 4.51f);
        _world.Run(skill);
        Assert.True(_world.Hero(0)->DynamicBody.Enabled);
        Assert.False(_world.Hero(0)->HeroStats.IsSpecialMove);
        Assert.True(FPVector2.Distance(start, _world.Hero(0)->Transform2D.Position) <= FP.FromString("4.51"));
    }

    [Fact]
    public void AChargedWeaponDashOfHalfChargeBetweenTwoAndSixCoversFourUnits()
    {
        var start = _world.FaceWall(0, FP.FromInt(9), out var dir);
        // The charge must be set before the cast, which fixes the distance at once: half way from
        // 2 to 6 is 2 + 0.5 * 4 = 4.
        _world.Hero(0)->Weapon.WPRange = FP._0_50;
        var data = _world.World.Asset<SkillData>("fixture_move_weapon");
        var skill = Simulation.Combat.SkillCastOps.CastFromWeapon(F, _world.Hero(0), start + dir, FP.Zero, data);

        Assert.Equal(FP._4, skill->Fields.MovePath.DistanceToMove);
        _world.Run(skill);
        Assert.InRange(FPVector2.Distance(start, _world.Hero(0)->Transform2D.Position).AsFloat, 3.99f, 4.01f);
        Assert.False(_world.Hero(0)->Weapon.isSplash);
    }

    [Fact]
    public void AnUppercutWithoutImmunityNeverLeavesTheHeroImmune()
    {
        var start = _world.FaceWall(0, FP._4, out _);
        var skill = _world.Cast(0, "fixture_move_uppercut", start);
        var reference = skill->Ref;
        var everImmune = false;
        // Loops until the skill is gone from the frame, not just until IsLive is false, so ticks
        // in which it only waits to be destroyed are watched too.
        for (var i = 0; i < 600 && F.GetSkill(reference) != null; i++)
        {
            Skill.Update(F, F.GetSkill(reference));
            // Gathered over all ticks, because immunity that came on and went off again would not
            // show at the end.
            everImmune |= _world.Hero(0)->HeroAttr.IsImmunity;
        }

        Assert.False(everImmune);
        Assert.False(_world.Hero(0)->HeroStats.IsSpecialMove);
        // The wall at 4 less the radius of 0.5 leaves 3.5, with 0.01 for rounding.
        Assert.True(FPVector2.Distance(start, _world.Hero(0)->Transform2D.Position) <= FP.FromString("3.51"));
    }
}
