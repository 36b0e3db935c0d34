/*
 * Covers bullets that end in a blast: at the end of their range, after a delay, as a lobbed shell
 * and as a bouncing shot. Each test builds its own GunRange around a configured bullet asset,
 * fires from seat 0 and advances ticks until the blast. Expected health comes from Hit, so one
 * exact loss proves both that the victim was damaged and that it was damaged only once.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Combat.Weapons;

namespace Simulation.Tests.Combat.Bullets;

public unsafe class ExplodingBulletTests
{
    private static readonly Shape2D Small = Shape2D.CreateCircle(FP._0_20);

    [Fact]
    public void AnExplodingBulletBlastsAnEnemyNearTheEndOfItsRange()
    {
        using var range = new GunRange(new ExploreBulletData { StartSpeed = GunRange.BulletSpeed, MaxSpeed = GunRange.BulletSpeed, ShapeConfig = Small, explosionRange = FP._1_50 });
        range.Gun.BulletRange = FP._5;
        // One unit beside the end point, away from the path of the 0.2 radius shape but inside the
        // 1.5 blast, so the loss has to come from the explosion.
        range.Hero(1)->Transform2D.Position = range.At(FP._5) + new FPVector2(FP.Zero, FP.One);
        var before = range.Health(1);
        range.Fire(0, FP._5);

        range.Ticks(40);

        Assert.Equal(before - Hit(range, 0, 1), range.Health(1));
        Assert.Equal(0, range.BulletCount());
    }

    [Fact]
    public void ADelayedBulletWaitsPassesThroughAndBlastsAtTheAimPoint()
    {
        var delayed = new BulletDelayMoveData { StartSpeed = GunRange.BulletSpeed, MaxSpeed = GunRange.BulletSpeed, ShapeConfig = Small, explosionRange = FP.One, delayMoveTime = FP._0_50 };
        using var range = new GunRange(delayed);
        var before = range.Health(1);
        range.Fire(0, FP._4);
        var start = range.OnlyBullet()->Transform2D.Position;

        // Half a second is raw 32768 and 30 ticks of raw 1092 make 32760, so the bullet is still
        // waiting after the thirtieth tick.
        range.Ticks(30);
        Assert.Equal(start, range.OnlyBullet()->Transform2D.Position);
        var ticks = 30;
        while (range.BulletCount() > 0 && !range.OnlyBullet()->Fields.wasDestroyed)
        {
            // Checked before each further tick, so damage dealt while passing through the enemy
            // fails here rather than being taken for the blast.
            Assert.Equal(before, range.Health(1));
            range.Ticks(1);
            ticks++;
        }

        Assert.Equal(before - Hit(range, 0, 1), range.Health(1));
        // The bound is the 30 waiting ticks plus the whole steps that fit in BulletRange, so a
        // blast on first contact with the enemy would come too early.
        Assert.True(ticks > 30 + FP.FloorToInt(range.Gun.BulletRange / (GunRange.BulletSpeed * range.F.DeltaTime)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALobbedShellLandsAfterItsFlightTimeAndDamagesOnlyWhenItExplodesWithDamage(bool isDamageWhenExplosion)
    {
        var shell = new BulletProjectile { isDestroyByTime = true, isDamageWhenExplosion = isDamageWhenExplosion, explosionRange = FP.One, ShapeConfig = Small };
        using var range = new GunRange(shell);
        var before = range.Health(1);
        range.Fire(0, FP._4);

        // 0.6 s as raw 39318: 36 ticks of raw 1092 make 39312, so the shell lands on the 37th.
        range.Ticks(36);
        Assert.False(range.OnlyBullet()->Fields.wasDestroyed);
        range.Ticks(1);

        // The count is tested first because the shell may already be gone, and OnlyBullet needs
        // one to exist.
        Assert.True(range.BulletCount() == 0 || range.OnlyBullet()->Fields.wasDestroyed);
        Assert.Equal(isDamageWhenExplosion ? before - Hit(range, 0, 1) : before, range.Health(1));
    }

    [Fact]
    public void ABouncingBulletLandsThreeTimesAndEnds()
    {
        var bouncing = new BulletBouncing { isDestroyByTime = true, Gravity = FP._10, TimeToTarget = FP.FromString("0.3"), ShapeConfig = Small, explosionRange = FP.One };
        using var range = new GunRange(bouncing);
        // Three units off the line, beyond the blast range of 1, so no victim interferes with the
        // bounces.
        range.Hero(1)->Transform2D.Position = range.At(FP._4) + new FPVector2(FP.Zero, FP._3);
        range.Fire(0, FP.One);

        var landings = new List<int>();
        var last = 0;
        // The limit of 120 ticks ends the loop even if the bullet never does.
        for (var tick = 0; tick < 120 && range.BulletCount() > 0 && !range.OnlyBullet()->Fields.wasDestroyed; tick++)
        {
            range.Ticks(1);
            // The tick just run may have removed the bullet, so the count is checked again before
            // its bounce counter is read. A changed counter marks a landing.
            if (range.BulletCount() > 0 && range.OnlyBullet()->Fields.CurBounce != last)
            {
                last = range.OnlyBullet()->Fields.CurBounce;
                landings.Add(tick);
            }
        }

        Assert.Equal(3, landings.Count);
        Assert.True(range.OnlyBullet()->Fields.wasDestroyed);
    }

    [Fact]
    public void ABouncingBulletThatLandsOnAnEnemyHitsItAndTheBlastSparesTheVictim()
    {
        // A blast range of 4 around a landing on the enemy surely covers it, so a blast that did
        // not spare the victim would take more than one hit's damage.
        var bouncing = new BulletBouncing { isDestroyByTime = true, isDamageWhenExplosion = true, Gravity = FP._10, TimeToTarget = FP.FromString("0.3"), ShapeConfig = Small, explosionRange = FP._4 };
        using var range = new GunRange(bouncing);
        var before = range.Health(1);
        range.Fire(0, FP._4);

        range.Ticks(60);

        Assert.Equal(before - Hit(range, 0, 1), range.Health(1));
    }

    /// <summary>
    /// Damage of one hit after the victim's armour. It reads the current stats, so it fits a past
    /// hit only while damage and armour stay unchanged.
    /// </summary>
    private static FP Hit(GunRange range, int shooter, int victim) =>
        HeroStatFormulas.ArmorReducedDamage(range.Hero(shooter)->HeroStats.Damage, range.Hero(victim)->HeroStats.Armor);
}
