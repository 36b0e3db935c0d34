/*
 * Checks where, when and at what angle the bullets of the multi-bullet guns leave. Tests of
 * placement cast the skill and then call the asset's OnFiring or FireOneBullet themselves, so no
 * tick has to pass; tests of timing let FireTicks run the match and compare the ticks on which the
 * cast fired. Both read the results through BulletsOf or the skill's fields. Positions are
 * compared within Near, while angles built from the same constants are compared exactly.
 */
using Lockstep;
using Simulation.Core;
using Simulation.Skills;

namespace Simulation.Tests.Skills.GunPatterns;

// The multi-bullet guns of skill-families.json: polygon bursts, waves, fans, turret arms and the locking turret.
public unsafe class GunPatternTests : IDisposable
{
    private readonly SkillWorld _world = new();

    public void Dispose() => _world.Dispose();

    // Degrees turn into radians through a rounded constant: a quarter turn is off by about 0.001, a polygon walk by a few times that.
    private static readonly FP Near = FP.FromRaw(256);

    [Fact]
    public void AGroupOfFourBulletsSitsOnTheCornersOfASquareWalkedFromTheFirePoint()
    {
        var skill = _world.Cast(0, "fixture_gun_group", FP.One, new FPVector2(0, 5));
        var origin = _world.Hero(0)->Transform2D.Position;
        _world.Asset<GunGroupSkillData>("fixture_gun_group").OnFiring(_world.F, skill, _world.Hero(0));

        var bullets = _world.BulletsOf(skill->Ref);
        // The walk goes one unit up to (0, 1), right to (1, 1), down to (1, 0) and back to the
        // start, so the last bullet sits on the hero's own position.
        FPVector2[] expected = [new(0, 1), new(1, 1), new(1, 0), FPVector2.Zero];
        Assert.Equal(4, bullets.Count);
        for (var i = 0; i < 4; i++)
            Assert.True(FPVector2.Distance(bullets[i].Transform2D.Position, origin + expected[i]) < Near, $"bullet {i} at {bullets[i].Transform2D.Position - origin}");
    }

    [Fact]
    public void EachDoubleGroupCastRaisesTheWeaponTriggerCountByOne()
    {
        var hero = _world.Hero(0);
        // Clearing the count first makes the expected value depend on the two casts alone.
        hero->Weapon.CurrentTrigger = FP.Zero;
        _world.Cast(0, "fixture_gun_double_group", FP.One, new FPVector2(0, 5));
        _world.Cast(0, "fixture_gun_double_group", FP.One, new FPVector2(0, 5));

        Assert.Equal(FP.FromInt(2), hero->Weapon.CurrentTrigger);
    }

    // A fan fires its first wave at once, a plain wave one interval after the cast; each wave one interval apart.
    [Theory]
    [InlineData("fixture_gun_grape", "0.2", true, 3)]
    [InlineData("fixture_gun_wave", "0.2", false, 3)]
    public void WavesLeaveOneIntervalApart(string skillName, string interval, bool firstAtOnce, int waves)
    {
        var cast = _world.Cast(0, skillName, FP.One, new FPVector2(0, 5))->Ref;
        var t = _world.TicksOf(interval);
        var first = firstAtOnce ? 1 : t;

        // The last wave is due at first + 2t, yet the run goes on to first + 3t, so that a fourth
        // wave would show up as an extra entry. A fan gives 1, 1 + t, 1 + 2t and a plain wave t,
        // 2t, 3t.
        var at = _world.FireTicks(cast, first + waves * t);

        Assert.Equal(Enumerable.Range(0, waves).Select(w => first + w * t), at);
    }

    [Fact]
    public void ANewGrapeShotFiresItsFirstWaveOneIntervalAfterItsDelay()
    {
        var cast = _world.Cast(0, "fixture_gun_new_grape", FP.One, new FPVector2(0, 5))->Ref;
        // The 0.5 s delay and the 0.2 s interval overlap by one tick, hence the - 1. The run ends
        // on this very tick, so a shot that came early would be listed as well.
        var first = _world.TicksOf("0.5") + _world.TicksOf("0.2") - 1;

        var at = _world.FireTicks(cast, first);

        Assert.Equal([first], at);
    }

    // Slots 0 and 1 are the + arm (left of a +y facing) at 0.5 and 1, slots 2 and 3 the same on the − arm; each flies along the facing.
    [Theory]
    [InlineData(0, "-0.5", "0")]
    [InlineData(1, "0.5", "0")]
    [InlineData(2, "-1", "0")]
    [InlineData(3, "1", "0")]
    public void NewGrapeShotBulletsLeaveFromTheirTurretSlot(int bullet, string dx, string dy)
    {
        var skill = _world.Cast(0, "fixture_gun_new_grape", FP.One, new FPVector2(0, 5));
        var data = _world.Asset<NewGrapeShotSkillData>("fixture_gun_new_grape");
        var hero = _world.Hero(0);
        // The slot follows from how many bullets the cast has fired before, so the earlier ones
        // must be fired too. For bullet 2 the loop fires three times, and the third leaves at x =
        // -1; successive bullets alternate between the two sides.
        for (var i = 0; i <= bullet; i++)
            data.FireOneBullet(_world.F, skill, hero, FP.Zero, skill->Fields.posFire);

        var fired = _world.BulletsOf(skill->Ref)[bullet];
        var expected = skill->Transform2D.Position + new FPVector2(FP.FromString(dx), FP.FromString(dy));
        Assert.True(FPVector2.Distance(fired.Transform2D.Position, expected) < Near, $"at {fired.Transform2D.Position - skill->Transform2D.Position} rot {fired.Transform2D.Rotation}");
        Assert.True(FPMath.Abs(fired.Transform2D.Rotation) < Near);
    }

    [Fact]
    public void AGrapeShotFansItsBulletsInRadiansAroundTheAim()
    {
        var skill = _world.Cast(0, "fixture_gun_grape", FP.One, new FPVector2(0, 5));
        _world.Asset<GrapShotSkillData>("fixture_gun_grape").OnFiring(_world.F, skill, _world.Hero(0));

        var rotations = _world.BulletsOf(skill->Ref).Select(b => b.Transform2D.Rotation).ToArray();

        // No tolerance is needed: the expected angles use the same fixed-point degree constant,
        // with the middle bullet straight on the aim.
        Assert.Equal([FP.FromInt(-10) * FP.Deg2Rad, FP.Zero, FP.FromInt(10) * FP.Deg2Rad], rotations);
    }

    [Fact]
    public void ATurretWithTwoEnemiesInReachLocksBothAndSpendsItsSpareBulletsOnThem()
    {
        var at = _world.Hero(0)->Transform2D.Position;
        // This must come before the two placements below, since it moves seats 1 and 3 as well and
        // would otherwise undo them.
        EnemiesFarAway();
        _world.Place(1, at + new FPVector2(2, 0));
        _world.Place(3, at + new FPVector2(0, -2));
        var skill = _world.Cast(0, "fixture_gun_turret", FP.One, new FPVector2(0, 5));
        // A turret holds its fire while its delay runs; with no time remaining, the direct
        // OnFiring call below shoots at once.
        skill->Fields.TimeRemain = FP.Zero;

        _world.Asset<GunArena>("fixture_gun_turret").OnFiring(_world.F, skill, _world.Hero(0));

        var bullets = _world.BulletsOf(skill->Ref);
        Assert.Equal(2, skill->Fields.currentIndex);
        Assert.Equal(5, bullets.Count);
        // Two locks take two of the five bullets, and the three spare ones must also carry lock
        // index 0 or 1. None may have an index past the locks.
        Assert.All(bullets, b => Assert.True(b.Fields.Index < 2 && b.Transform2D.Rotation == FP.Zero));
    }

    [Fact]
    public void ATurretWithNoEnemyInReachFiresEveryBulletAtItsAimPoint()
    {
        EnemiesFarAway();
        var skill = _world.Cast(0, "fixture_gun_turret", FP.One, new FPVector2(0, 5));
        skill->Fields.TimeRemain = FP.Zero;

        _world.Asset<GunArena>("fixture_gun_turret").OnFiring(_world.F, skill, _world.Hero(0));

        var bullets = _world.BulletsOf(skill->Ref);
        Assert.Equal(5, bullets.Count);
        // With nothing locked, the cast's aim point is the end position of the bullets' flight.
        Assert.All(bullets, b => Assert.Equal(skill->Fields.posFire, b.Fields.destroyByTime.endPos));
    }

    [Fact]
    public void ATurretSpinsOnItsCasterUntilItsDelayRunsOut()
    {
        var skill = _world.Cast(0, "fixture_gun_turret", FP.One, new FPVector2(0, 5));
        var start = skill->Transform2D.Rotation;

        _world.Match.Ticks(3);

        // The step for one tick is worked out first and then tripled, so its rounding matches
        // three separate additions and the comparison can be exact.
        Assert.Equal(start + 3 * (_world.F.DeltaTime * FP.FromInt(2)), skill->Transform2D.Rotation);
        Assert.Equal(0, skill->Fields.totalFiredBullet);
    }

    // Bot estimates with n = 4 bullets (group) and 3 waves × 3 fans (grape): out of reach, near, far, and without distance.
    [Theory]
    [InlineData("fixture_gun_group", "3", "2", true, "0")]
    [InlineData("fixture_gun_group", "1", "5", true, "4")]
    [InlineData("fixture_gun_group", "3", "5", true, "2")]
    [InlineData("fixture_gun_group", "3", "5", false, "4")]
    [InlineData("fixture_gun_grape", "2", "5", true, "9")]
    [InlineData("fixture_gun_grape", "3", "5", true, "4")]
    [InlineData("fixture_gun_wave", "3", "5", true, "1")]
    public void GunPatternsEstimateTheirHitsForTheBots(string skillName, string distance, string range, bool withDistance, string expected)
    {
        var data = _world.Asset<SkillData>(skillName);
        // A target at 1 of 5 or 2 of 5 counts in full, and one at 3 of 5 for half with the
        // fraction dropped: 4 bullets give 2, 9 give 4. Past the range the estimate is 0, and
        // without distance the full count stands.
        var estimate = data.PercentBonusDamage(_world.F, _world.Hero(0), FP.FromString(distance), FP.FromString(range), withDistance);
        Assert.Equal(FP.FromString(expected), estimate);
    }

    /// <summary>
    /// Clears the odd seats, which hold the enemies of seat 0, out of a turret's reach. A test that
    /// wants a target places it afterwards.
    /// </summary>
    private void EnemiesFarAway()
    {
        var far = new FPVector2(-40, -40);
        for (var seat = 1; seat < 6; seat += 2)
            _world.Place(seat, far);
    }
}
