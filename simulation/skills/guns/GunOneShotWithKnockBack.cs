/*
 * Fires one bullet and then drives the shooter's body backwards over the following ticks. The
 * first live UpdateSkill fires and calls StartKnockBack, which stores direction, distance and
 * speed in the skill's MovePath; later ticks spend them in KnockBackTick. EndKnockBack marks the
 * step END_SKILL, and the cast is deactivated once its bullet is gone too. DoStopFire also goes
 * through EndKnockBack, so a stopped cast gives the hero back its normal movement.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>
/// One shot that throws the shooter backwards: slowing so that it would stop after exactly the knock-back distance,
/// and stopping short of a wall or water behind it (and of a base zone while it carries the super star).
/// </summary>
public sealed unsafe class GunOneShotWithKnockBack : GunSkillData
{
    public KnockBack KnockBackInfo = new();

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        base.ActiveSkill(f, hero, skill);
        skill->Fields.totalBullet = 1;
        // Paired with the call passing false in EndKnockBack, which each way of ending the push
        // must reach.
        hero->SetSpecicalMove(skill->Ref, true);
    }

    public override void UpdateSkill(Frame f, Skill* skill, Hero* hero)
    {
        // A caster dead before the shot has both counts set to 1 here and the step set to
        // END_SKILL, so the check below ends the cast in this same tick. With the bullet already
        // in flight the destroyed count stays 0 and the cast waits for it.
        if (hero->HeroStats.IsDie)
            DoStopFire(f, skill);
        ref var fields = ref skill->Fields;
        if (fields.stepSkill == StepSkill.END_SKILL && fields.totalDestroyedBullet >= fields.totalFiredBullet
            && fields.totalFiredBullet >= fields.totalBullet)
        {
            Skill.DeActiveSkill(f, skill, hero);
            return;
        }
        if (fields.IsDoneSkill)
            return;
        if (fields.totalFiredBullet >= fields.totalBullet)
        {
            KnockBackTick(f, skill, hero);
            return;
        }
        SkillAim.Shake(f, this, NewTimeToShake.WHEN_FIRE_ONE_BULLET, hero->EntityRef);
        // Firing raises the fired count, which sends the next tick to KnockBackTick; the body gets
        // its first push then, not in this tick.
        OnFiring(f, skill, hero);
        StartKnockBack(f, skill, hero);
    }

    public override void DoStopFire(Frame f, Skill* skill)
    {
        var hero = skill == null ? null : CasterHero(f, skill);
        if (hero != null)
            EndKnockBack(skill, hero);
        base.DoStopFire(f, skill);
    }

    private void StartKnockBack(Frame f, Skill* skill, Hero* hero)
    {
        hero->HeroStats.IsInDestroyObstacles = true;
        ref var path = ref skill->Fields.MovePath;
        path.dirToMove = -FPVector2.Rotate(FPVector2.Up, hero->Transform2D.Rotation);
        path.DistanceToMove = KnockBackInfo.DistanceToKnockBack;
        var mask = CombatLayers.Mask(TagManager.WALL) | CombatLayers.Mask(TagManager.WATER);
        if (hero->HeroScore.isHoldingSuper)
            mask |= CombatLayers.Mask(TagManager.BASEZONE);
        var world = f.PhysicsWorld;
        var position = hero->Transform2D.Position;
        if (world != null)
        {
            var hits = world.Raycast(f.Slots, position, path.dirToMove, KnockBackInfo.DistanceToKnockBack, mask, QueryOptions.SkipNormal, f.RayHits);
            // The hero's radius is taken off so that its edge, not its centre, stops at the
            // obstacle: a hit at 2 with radius 0.5 leaves 1.5. A hit nearer than the radius gives
            // 0, and the push ends on the next tick.
            if (hits.Count > 0)
                path.DistanceToMove = FP.Max(FP.Zero, FPVector2.Distance(position, hits[0].Point) - hero->Fields.heroRadius);
        }
        path.CurrentSpeed = KnockBackInfo.KnockbackStrength;
    }

    private void KnockBackTick(Frame f, Skill* skill, Hero* hero)
    {
        ref var path = ref skill->Fields.MovePath;
        if (path.DistanceToMove <= FP.Epsilon || path.CurrentSpeed <= FP.Epsilon)
        {
            EndKnockBack(skill, hero);
            return;
        }
        var strength = KnockBackInfo.KnockbackStrength;
        // From v² = 2ad: strength 10 over distance 2 slows by 25 per second, stopping after 0.4 s.
        // The full distance is used even when an obstacle shortened the path, so the slowing is
        // the same and the push just ends sooner. A zero distance has already returned above,
        // before this division.
        var deceleration = -(strength * strength) / (2 * KnockBackInfo.DistanceToKnockBack);
        // The floor keeps the body moving until the distance is used up; with a MinSpeed of zero
        // the speed test above can end the push first.
        path.CurrentSpeed = FP.Max(path.CurrentSpeed + deceleration * f.DeltaTime, KnockBackInfo.MinSpeed);
        path.DistanceToMove -= path.CurrentSpeed * f.DeltaTime;
        // The body's velocity is a distance per tick.
        hero->DynamicBody.Velocity = path.dirToMove * (path.CurrentSpeed * f.DeltaTime);
    }

    private static void EndKnockBack(Skill* skill, Hero* hero)
    {
        hero->HeroStats.IsInDestroyObstacles = false;
        hero->DynamicBody.Velocity = FPVector2.Zero;
        skill->Fields.stepSkill = StepSkill.END_SKILL;
        skill->Fields.IsDoneSkill = true;
        hero->SetSpecicalMove(skill->Ref, false);
    }
}
