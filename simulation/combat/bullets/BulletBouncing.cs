/*
 * Flies a lobbed bullet as a chain of timed arcs instead of moving it each tick. Active solves the
 * first arc and stores it in two parts of the bullet's state: the destroyByTime clock (elapsed
 * time, flight time, landing point) and movePath (start, direction, speeds). Move advances the
 * clock, and when the flight time is up Land puts the bullet on the landing point and writes the
 * next arc. The blast and the wall test read the position, so they must follow Land. DestroyBullet
 * ends the chain.
 */
using System.Runtime.CompilerServices;
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// Lobbed hops: the bullet lands, hits what it lands on and hops on, and explodes at its last landing or at a
/// wall. The special form explodes at every landing and turns back at walls. The simulated position stays at
/// each hop's start; the views draw the hop from the path.
/// </summary>
public sealed unsafe class BulletBouncing : BulletBaseData
{
    public FP Gravity;
    public FP VelocityXLoss = FP.One;
    public FP VelocityYLoss = FP.One;
    /// <summary>
    /// Raw 72089 is about 1.1 (72089 / 65536). Land applies it to the upward speed at the first
    /// landing only, on top of VelocityYLoss.
    /// </summary>
    public FP BonousVelocityYFirstTime = FP.FromRaw(72089);
    public FP StartPosY;
    /// <summary>
    /// Counts landings, not hops after the first: with 3, the bullet ends at its third landing.
    /// </summary>
    public int BounceTimes = 3;
    public bool specialBouncing;

    public override void Active(Frame f, Bullet* bullet, FP angle, FPVector2 endPos)
    {
        var t = TimeToTarget;
        // Peak of an arc that lasts t from ground to ground. StartPosY must not exceed it, or the
        // square root below has no real solution.
        var top = Gravity * t * t / 8;
        if (top < StartPosY)
            f.Log.Error("start pos too hight. Bullet can't reach to Y = " + top);
        if (!isDestroyByTime)
            return;
        ref var clock = ref bullet->Fields.destroyByTime;
        clock.timeToDestroy = t;
        var v = Gravity * t;
        // The bullet starts partway up the arc, so the clock starts at the earlier time at which
        // the arc is StartPosY high. With Gravity 8, t 1 and StartPosY 0.75: v is 8, the root is 4
        // and t0 is 4 / 16 = 0.25.
        var t0 = (v - MyMathUtility.Sqrt(v * v - 8 * Gravity * StartPosY)) / (2 * Gravity);
        clock.CurrentTime = t0;
        clock.endPos = endPos;
        base.Active(f, bullet, angle, endPos);
        ref var path = ref bullet->Fields.movePath;
        var position = bullet->Transform2D.Position;
        path.startPos = position;
        path.forward = (endPos - position).Normalized;
        path.gravityValue = Gravity;
        // Only t - t0 of the flight is left to cover the ground distance, so X divides by that. Y
        // is the launch speed of the full arc, which is back at ground level after t.
        path.initialVelocity = new FPVector2((endPos - position).Magnitude / (t - t0), Gravity * t / 2);
        bullet->Fields.CurBounce = 0;
    }

    public override void Move(Frame f, Bullet* bullet)
    {
        if (bullet->Fields.wasDestroyed || !isDestroyByTime)
            return;
        ref var clock = ref bullet->Fields.destroyByTime;
        clock.CurrentTime += f.DeltaTime;
        if (clock.CurrentTime < clock.timeToDestroy)
            return;
        Land(bullet);
        if (specialBouncing)
        {
            BouncingExplosion(f, bullet);
        }
        else
        {
            TestHitsIfShooterLives(f, bullet);
            // The hit test can already have ended the bullet; going on would run DestroyBullet,
            // and its blast, a second time.
            if (bullet->Fields.wasDestroyed)
                return;
        }
        if (TouchesWall(f, bullet))
        {
            if (!specialBouncing)
            {
                DestroyBullet(f, bullet);
                return;
            }
            KnockBackBouncing(bullet);
        }
        if (bullet->Fields.CurBounce >= BounceTimes)
            DestroyBullet(f, bullet);
    }

    /// <summary>Turns the hop back the way it came.</summary>
    public void KnockBackBouncing(Bullet* bullet)
    {
        ref var path = ref bullet->Fields.movePath;
        path.forward = -path.forward;
        // Needs Land to have run: the new end point is measured from the landing point with the
        // speeds and flight time already reduced. The path's startPos is that same point and stays
        // valid.
        bullet->Fields.destroyByTime.endPos = bullet->Transform2D.Position + path.forward * path.initialVelocity.X * bullet->Fields.destroyByTime.timeToDestroy;
    }

    /// <summary>A blast of half the explosion range on enemies and boxes, sparing the victim of the direct hit.</summary>
    [SkipLocalsInit]
    public void BouncingExplosion(Frame f, Bullet* bullet)
    {
        var shooter = ShooterHero(f, bullet);
        var skill = SkillOf(f, bullet);
        if (shooter == null || skill == null)
            return;
        SkillHooks.Shake(f, skill->Fields.GetSkillData(f.Assets), shooter->EntityRef, NewTimeToShake.WHEN_EXPLOSIVE);
        Span<EntityRef> targets = stackalloc EntityRef[BulletQuery.MaxHits];
        var count = Blast.Targets(f, bullet->Transform2D.Position, explosionRange / 2, shooter->Fields.layerEnemy, false, targets);
        for (var i = 0; i < count; i++)
            DealDamageBulletBouncing(f, targets[i], skill, shooter);
    }

    /// <summary>
    /// Returns true only if damage was dealt. Weapon skills take the damage from the shooter's
    /// stats, others from the skill's EF_DAMAGED entry, and without that entry nothing happens.
    /// playerFired must not be null.
    /// </summary>
    public bool DealDamageBulletBouncing(Frame f, EntityRef entity, Skill* skillSource, Hero* playerFired)
    {
        var data = skillSource == null ? null : skillSource->Fields.GetSkillData(f.Assets);
        if (data is null || !Blast.HasHealthLeft(f, entity) || !EntityHealthOps.IsEnemyTeam(f, playerFired->EntityRef, entity))
            return false;
        // Slot 0 names the entity to spare and counts only once currentIndex is above 0.
        if (skillSource->Fields.currentIndex > 0 && skillSource->Fields.listEntityStickyExplosion(0) == entity)
            return false;
        DamageDetail record;
        if (IsWeaponDamage(data))
        {
            record = playerFired->HeroStats.GetDamageDetail(f, playerFired->EntityRef, null, null);
        }
        else
        {
            if (!SkillHooks.GetEffectByType(data.effectDataForEnemy, AttrEffectType.EF_DAMAGED, out var entry))
                return false;
            record = EntityHealthOps.GetSkillDamageDetail(data, skillSource, entry.amount, FP.One);
        }
        EntityHealthOps.TakeDamageDetail(f, record, entity, (byte)data.skillType, false);
        return true;
    }

    public override void DestroyBullet(Frame f, Bullet* bullet)
    {
        // The special form has already exploded in Move at this landing, so it must not blast
        // again here.
        if (!specialBouncing)
            BouncingExplosion(f, bullet);
        EndBullet(f, bullet);
        bullet->Fields.destroyByTime.CurrentTime = FP.Zero;
    }

    private void Land(Bullet* bullet)
    {
        ref var fields = ref bullet->Fields;
        ref var path = ref fields.movePath;
        ref var clock = ref fields.destroyByTime;
        fields.CurBounce++;
        clock.CurrentTime = FP.Zero;
        bullet->Transform2D.Position = clock.endPos;
        path.initialVelocity.X *= VelocityXLoss;
        path.initialVelocity.Y *= VelocityYLoss;
        if (fields.CurBounce == 1)
            path.initialVelocity.Y *= BonousVelocityYFirstTime;
        path.startPos = bullet->Transform2D.Position;
        // Time for the new upward speed to rise and fall back, so both factors must be applied
        // first. An upward speed of 2.2 with Gravity 8 gives 0.55.
        clock.timeToDestroy = 2 * path.initialVelocity.Y / Gravity;
        clock.endPos = bullet->Transform2D.Position + path.forward * path.initialVelocity.X * clock.timeToDestroy;
    }

    private bool TouchesWall(Frame f, Bullet* bullet)
    {
        // One slot is enough, as only the presence of a wall matters.
        Span<QueryHit> hits = stackalloc QueryHit[1];
        return BulletQuery.OverlapCircle(f, bullet->Transform2D.Position, ShapeConfig.CircleRadius, CombatLayers.Mask(TagManager.WALL), hits) > 0;
    }
}
