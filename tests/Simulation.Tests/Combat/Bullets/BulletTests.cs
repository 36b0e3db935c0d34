/*
 * Fires bullets on a GunRange and follows them through flight, hits, walls, boxes, the end of
 * range and a full pool. Each test arranges heroes around the firing line, fires from seat 0, then
 * advances ticks or calls the bullet update directly. A finished bullet is first flagged
 * wasDestroyed and its entity goes a tick later, so tests read the flag before that tick and the
 * bullet count after it.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Combat.Weapons;

namespace Simulation.Tests.Combat.Bullets;

public unsafe class BulletTests : IDisposable
{
    private readonly GunRange _range = new();

    public void Dispose() => _range.Dispose();

    private Frame F => _range.F;

    /// <summary>
    /// Distance a bullet covers in one tick.
    /// </summary>
    private FP Step => GunRange.BulletSpeed * F.DeltaTime;

    /// <summary>
    /// Three units sideways from the line, so the shot passes without meeting the enemy.
    /// </summary>
    private void MoveEnemyOffTheLine() => _range.Hero(1)->Transform2D.Position = _range.At(FP._4) + new FPVector2(FP.Zero, FP._3);

    [Fact]
    public void ABulletFliesStraightAtItsSpeedFromTheMuzzle()
    {
        MoveEnemyOffTheLine();
        _range.Fire(0, FP._4);
        var start = _range.OnlyBullet()->Transform2D.Position;

        _range.Ticks(10);

        var bullet = _range.OnlyBullet();
        // The facing goes through degrees and back, so the flight line is off +X by a few raw units.
        Assert.True(FPVector2.Distance(_range.At(FP._0_50), start) < FP._0_01);
        Assert.True(FPVector2.Distance(bullet->Fields.Direction, FPVector2.Right) < FP._0_01);
        // Direction * Step is rounded once and then taken ten times, as ten separate moves would
        // add up, which lets the comparison be exact. Multiplying Step by 10 first could round
        // differently.
        Assert.Equal(start + bullet->Fields.Direction * Step * 10, bullet->Transform2D.Position);
        Assert.Equal(_range.Gun.BulletRange - Step * 10, bullet->Fields.Distance);
    }

    [Fact]
    public void ABulletAtTheEndOfItsRangeStopsThereWithoutAHitAndIsRemovedTheNextTick()
    {
        MoveEnemyOffTheLine();
        _range.Fire(0, FP._4);
        var start = _range.OnlyBullet()->Transform2D.Position;
        var direction = _range.OnlyBullet()->Fields.Direction;
        var ticks = 0;
        // The entity still exists on the tick that sets the flag, so OnlyBullet can be read after
        // the loop.
        while (!_range.OnlyBullet()->Fields.wasDestroyed)
        {
            _range.Ticks(1);
            ticks++;
        }

        var end = _range.OnlyBullet()->Transform2D.Position;
        Assert.True(FPVector2.Distance(start + direction * _range.Gun.BulletRange, end) < FP._0_01);
        // The last, partial step costs a whole tick: a range of 5 with steps of 0.3 would take 17
        // ticks, since 16 steps reach only 4.8.
        Assert.Equal(FP.CeilToInt(_range.Gun.BulletRange / Step), ticks);
        Assert.Empty(_range.Match.Events<EventCollisionEvent>());
        _range.Ticks(1);
        Assert.Equal(0, _range.BulletCount());
    }

    [Fact]
    public void AHitOnAnEnemyHeroDealsTheWeaponDamageAfterArmourAndRaisesTwoCollisions()
    {
        var shooter = _range.Hero(0);
        var enemy = _range.Hero(1);
        enemy->HeroStats.Armor = FP._100;
        var before = _range.Health(1);
        _range.Fire(0, FP._4);
        var bullet = _range.OnlyBullet();
        // One step short of the enemy, so the single update below carries the bullet onto it.
        bullet->Transform2D.Position = enemy->Transform2D.Position - bullet->Fields.Direction * Step;

        // Outside a tick the raised events stay on the frame, before the hand-over merges equal ones.
        _range.Bullet.Update(F, bullet);

        Assert.Equal(before - HeroStatFormulas.ArmorReducedDamage(shooter->HeroStats.Damage, FP._100), _range.Health(1));
        Assert.Equal(2, _range.Match.Events<EventCollisionEvent>().Count(c => c.hitRef == enemy->EntityRef));
        Assert.True(bullet->Fields.wasDestroyed);
    }

    [Fact]
    public void AnAllyInTheWayIsPassedAndTheEnemyBehindIsHit()
    {
        // The ally stands at 2, between the muzzle and the enemy, so the bullet has to pass it
        // first.
        _range.Place(2, FP._2);
        var allyHealth = _range.Health(2);
        var enemyHealth = _range.Health(1);
        _range.Fire(0, FP._4);

        _range.Ticks(40);

        Assert.Equal(allyHealth, _range.Health(2));
        Assert.True(_range.Health(1) < enemyHealth);
    }

    [Fact]
    public void ABulletIntoAWallEndsWithoutAHitOrAnEvent()
    {
        MoveEnemyOffTheLine();
        var wall = NearestStatic(TagManager.WALL);
        // The shooter stands three units from the wall, on the side facing the range's origin, and
        // aims at the wall's centre.
        _range.Hero(0)->Transform2D.Position = wall.Position + (_range.Origin - wall.Position).Normalized * FP._3;
        WeaponOps.PlayerFireBullet(F, _range.Hero(0), wall.Position);

        _range.Ticks(30);

        Assert.Equal(0, _range.BulletCount());
        Assert.Empty(_range.Match.Events<EventCollisionEvent>());
    }

    [Fact]
    public void ABoxOnAStaticColliderIsHitAndTakesTheDamage()
    {
        MoveEnemyOffTheLine();
        var wall = NearestStatic(TagManager.WALL);
        var box = F.CreateBoxItem();
        box->Transform2D.Position = wall.Position;
        box->EntityHealthComponent.MaxHealth = box->EntityHealthComponent.CurrentHealth = FP.FromInt(2000);
        // Ties the wall's collider to the box entity, so a bullet meeting the static collider
        // finds something to damage. Without such an entry the wall only ends the bullet, as in
        // the test above.
        Assert.True(StaticColliderTable.TryRegister(F, wall.ColliderId, box->EntityRef));
        _range.Hero(0)->Transform2D.Position = wall.Position + (_range.Origin - wall.Position).Normalized * FP._3;
        WeaponOps.PlayerFireBullet(F, _range.Hero(0), wall.Position);

        var hits = new List<EventOnBoxItemTakeDamage>();
        for (var i = 0; i < 30; i++)
        {
            _range.Ticks(1);
            // Events are gathered after every tick and must total one, so a box hit again on a
            // later tick would fail.
            hits.AddRange(_range.Match.Events<EventOnBoxItemTakeDamage>());
        }

        Assert.Equal(_range.Hero(0)->HeroStats.Damage, Assert.Single(hits).Damage);
        Assert.Equal(FP.FromInt(2000) - _range.Hero(0)->HeroStats.Damage, box->EntityHealthComponent.CurrentHealth);
    }

    [Fact]
    public void ABulletWhoseSkillIsGoneHitsNothingAndEnds()
    {
        var before = _range.Health(1);
        _range.Fire(0, FP._4);
        // The bullet is already in flight with the enemy on its line, so only the missing skill
        // can keep the enemy's health unchanged.
        F.DestroySkill(_range.OnlyBullet()->Fields.SkillSource);

        _range.Ticks(40);

        Assert.Equal(before, _range.Health(1));
        Assert.Equal(0, _range.BulletCount());
    }

    [Fact]
    public void AnEnemyInTheMuzzleGapIsHitAtOnce()
    {
        // The muzzle is at 0.5, so an enemy at 0.25 is behind the point where the bullet appears.
        // No tick runs in this test, so the hit must be resolved while firing.
        _range.Place(1, FP._0_25);
        var before = _range.Health(1);

        _range.Fire(0, FP._4);

        Assert.True(_range.Health(1) < before);
        Assert.True(_range.OnlyBullet()->Fields.wasDestroyed);
    }

    [Fact]
    public void AFullPoolDropsTheShotAndLogsIt()
    {
        MoveEnemyOffTheLine();
        _range.Fire(0, FP._4);
        var skill = _range.OnlyBullet()->Fields.SkillSource;
        // Counting starts at 1 because the shot above already holds one place. No tick runs in
        // between, so none of the bullets can expire before the pool is full.
        for (var i = 1; i < Bullet.MAX_COUNT; i++)
            F.Signals.OnCreateBullet(skill, _range.At(FP._0_50), _range.At(FP._4), FP.Zero, _range.Bullet, FP._6, FP.Zero, 0);
        Assert.Equal(Bullet.MAX_COUNT, _range.BulletCount());

        F.Signals.OnCreateBullet(skill, _range.At(FP._0_50), _range.At(FP._4), FP.Zero, _range.Bullet, FP._6, FP.Zero, 0);

        Assert.Equal(Bullet.MAX_COUNT, _range.BulletCount());
        Assert.Contains("Skill is null or out of bullet entity to create", F.Log.Errors);
    }

    /// <summary>
    /// Finds the collider of a layer closest to the range's origin, comparing squared distances,
    /// and keeps the earlier one on a tie. Colliders with Index 0 or below are passed over. The
    /// layer must have at least one match, since callers use the result without a null check.
    /// </summary>
    private StaticCollider2D NearestStatic(string layer)
    {
        var index = CombatLayers.Index(layer);
        StaticCollider2D? best = null;
        foreach (var s in F.PhysicsWorld!.StaticColliders)
        {
            if (s.Layer == index && s.Index > 0 && (best is null || FPVector2.DistanceSquared(s.Position, _range.Origin) < FPVector2.DistanceSquared(best.Position, _range.Origin)))
                best = s;
        }
        return best!;
    }
}
