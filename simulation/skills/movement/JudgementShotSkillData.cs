/*
 * Drives a cast through Dashing, Aiming and Firing, kept in stepSkill. The base movement performs
 * the dash, OnFishishSplash opens the aim, and when the aim time is up Mark fills the skill's
 * sticky list with targets. Fire then spends one shot per interval on a random entry of that list.
 * The skill outlives its firing: UpdateSkill deactivates it only once totalDestroyedBullet equals
 * totalBullet. DoStopFire is the shared early exit for a dead caster, an empty list or an
 * interrupting effect.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>
/// A dash (immune), a moment of aim, then single shots every interval at random enemies marked around the hero,
/// until the shots are spent or no marked enemy is left standing.
/// </summary>
public sealed unsafe class JudgementShotSkillData : MoveSkillData
{
    private const StepSkill Dashing = StepSkill.BOOT_TIME;
    private const StepSkill Aiming = StepSkill.ACTIVE_SKILL;
    private const StepSkill Firing = StepSkill.END_SKILL;

    public BulletDataLink bulletData;
    public byte TotalBullet;
    public FP bulletRange;

    /// <summary>Seconds from the end of the dash to the marking.</summary>
    public FP aimTime;

    /// <summary>Seconds between shots.</summary>
    public FP inteval;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        ref var fields = ref skill->Fields;
        fields.posFire = hero->Transform2D.Position;
        base.ActiveSkill(f, hero, skill);
        // These fields are written after the base call, so the values here are the ones the cast
        // starts with. TimeRemain holds the aim time first and later serves as the timer between
        // shots.
        fields.totalFiredBullet = 0;
        fields.totalDestroyedBullet = 0;
        fields.stepSkill = Dashing;
        fields.totalBullet = TotalBullet;
        fields.currentIndex = 0;
        fields.TimeRemain = aimTime;
        fields.LayerTrigger = hero->Fields.layerEnemy | CombatLayers.Mask(TagManager.SKILL_PIECE);
        hero->HeroAttr.IsImmunity = true;
    }

    public override void UpdateSkill(Frame f, Skill* skill, Hero* hero)
    {
        UpdateMove(f, skill, hero);
        if (!IsLive(f, skill))
            return;
        // The test is on destroyed bullets rather than fired ones, so the skill stays while its
        // shots are still in flight.
        if (skill->Fields.totalBullet == skill->Fields.totalDestroyedBullet)
        {
            DeactiveSkill(f, skill, hero);
            return;
        }
        if (hero->HeroStats.IsDie)
            DoStopFire(f, skill);
    }

    public override void UpdateMove(Frame f, Skill* skill, Hero* hero)
    {
        ref var fields = ref skill->Fields;
        switch (fields.stepSkill)
        {
            case Dashing:
                base.UpdateMove(f, skill, hero);
                return;
            case Aiming:
                fields.TimeRemain -= f.DeltaTime;
                if (fields.TimeRemain > FP.Zero)
                    return;
                fields.stepSkill = Firing;
                var marked = Mark(f, skill, hero);
                // A zero timer makes the first Firing tick shoot at once instead of waiting a full
                // interval.
                fields.TimeRemain = FP.Zero;
                if (marked == 0)
                    DoStopFire(f, skill);
                return;
            case Firing when !fields.IsDoneSkill:
                Fire(f, skill, hero);
                return;
        }
    }

    /// <summary>The end of the dash: the immunity ends and the aim begins, the hero still held.</summary>
    public override void OnFishishSplash(Frame f, Hero* hero, Skill* skill)
    {
        hero->HeroAttr.IsImmunity = false;
        skill->Fields.stepSkill = Aiming;
    }

    public override void DeactiveSkillByEffect(Frame f, Skill* skill, Hero* hero)
    {
        // Once firing has begun, the skill is only told to stop, since bullets may still refer to
        // it; UpdateSkill removes it later. Before that there are no shots to wait for, so the
        // hold and the dash's immunity are undone here and the skill is destroyed directly.
        if (skill->Fields.stepSkill == Firing)
        {
            DoStopFire(f, skill);
            return;
        }
        CastingEffectControllerOps.OnDeActvieSkillEffect(f, hero);
        hero->SetSpecicalMove(skill->Ref, false);
        hero->HeroAttr.IsImmunity = false;
        f.DestroySkill(skill);
    }

    /// <summary>Stops firing: the hero is let go when shots were left, and the unfired shots count as spent.</summary>
    public void DoStopFire(Frame f, Skill* skill)
    {
        var hero = CasterHero(f, skill);
        // When every shot has been fired, Fire has already let the hero go, so the release is
        // needed only for a cast cut short.
        if (hero != null && skill->Fields.totalFiredBullet < skill->Fields.totalBullet)
            hero->SetSpecicalMove(skill->Ref, false);
        ShotCounters.StopFire(skill);
    }

    public override byte GetTotalBullet() => TotalBullet;

    /// <summary>
    /// Counts the aim alone; the dash before it and the shots after it are not included.
    /// </summary>
    public override FP GetTotalTimeToCastSkill() => aimTime;

    /// <summary>
    /// The result is the number of shots, not a percentage: with a TotalBullet of 6 it is 6, and it
    /// drops to 0 only when distance matters and the target is beyond the range.
    /// </summary>
    public override FP PercentBonusDamage(Frame f, Hero* hero, FP distance, FP rangeToCheck, bool isCaculateWithDistance)
        => isCaculateWithDistance && distance > rangeToCheck ? FP.Zero : FP.FromInt(TotalBullet);

    public override void PreloadAsset(AssetDB db) => bulletData.Resolve(db);

    private int Mark(Frame f, Skill* skill, Hero* hero)
    {
        if (f.PhysicsWorld is not { } world)
            return 0;
        var hits = world.OverlapCircle(f.Slots, hero->Transform2D.Position, colliderWeapon.CircleRadius, skill->Fields.LayerTrigger, QueryOptions.SkipNormal, f.QueryHits);
        Span<EntityRef> targets = stackalloc EntityRef[MoveHits.MaxTargets];
        var count = MoveHits.Collect(f, hits, false, targets);
        for (var i = 0; i < count; i++)
        {
            var target = f.GetEntity(targets[i]);
            if (target == null || !MoveHits.IsEnemy(f, hero, targets[i]))
                continue;
            if (target->Type == EntityTypes.SkillPiece)
            {
                var piece = (SkillPiece*)target;
                // A piece is marked only if it stands in for a hero, and then the hero owning it
                // loses canInvisible as well, just as a marked hero does.
                if (f.FindAsset<SkillPieceData>(piece->Fields._SkillPieceData.Id) is not { likeHero: true })
                    continue;
                var owner = piece->Fields.OwnerRef.Type == EntityTypes.Hero ? f.GetHero((EntityRefHero)piece->Fields.OwnerRef) : null;
                if (owner != null)
                    owner->HeroStats.canInvisible = false;
            }
            var enemy = Entity.CastToHero(target);
            if (enemy != null)
                enemy->HeroStats.canInvisible = false;
            AddEntityStickSkill(skill, targets[i]);
        }
        // This is the length of the sticky list, which ActiveSkill emptied, so 0 tells the caller
        // that there is nobody to shoot.
        return skill->Fields.currentIndex;
    }

    private void Fire(Frame f, Skill* skill, Hero* hero)
    {
        ref var fields = ref skill->Fields;
        fields.TimeRemain -= f.DeltaTime;
        if (fields.TimeRemain <= FP.Zero)
        {
            // The timer is reset rather than topped up, so any overshoot is dropped: an interval
            // of 0.1 with ticks of 0.03 gives a shot on every fourth tick, 0.12 seconds apart.
            fields.TimeRemain = inteval;
            // A failed pick has already stopped the cast through DoStopFire, so the completion
            // step below must not run as well.
            if (!ShootRandomMarked(f, skill, hero))
                return;
        }
        if (fields.totalFiredBullet < fields.totalBullet)
            return;
        fields.IsDoneSkill = true;
        hero->SetSpecicalMove(skill->Ref, false);
    }

    /// <summary>One shot at a random marked enemy still standing; false when the cast stopped for lack of one.</summary>
    private bool ShootRandomMarked(Frame f, Skill* skill, Hero* hero)
    {
        ref var fields = ref skill->Fields;
        while (true)
        {
            var index = f.RNG.Next(0, fields.currentIndex);
            var target = f.GetEntity(fields.listEntityStickyExplosion(index));
            var enemy = target == null ? null : Entity.CastToHero(target);
            // A target that is not a hero counts as standing for as long as its entity exists; a
            // hero must also be alive.
            if (target != null && (enemy == null || !enemy->HeroStats.IsDie))
            {
                var transform = Entity.GetTransform2D(target);
                if (transform != null)
                    ShootAt(f, skill, hero, transform->Position);
                return true;
            }
            // Fallen targets are dropped only when drawn, and the draw is then repeated. With
            // three marked and two dead, at most two draws are wasted before the living one is
            // found; if the last entry fails too, the cast stops.
            if (fields.currentIndex < 2)
            {
                DoStopFire(f, skill);
                return false;
            }
            skill->RemovePlayerFromListByIndex(index);
        }
    }

    private void ShootAt(Frame f, Skill* skill, Hero* hero, FPVector2 target)
    {
        var angle = FPVector2.SignedAngle(FPVector2.Up, (target - hero->Transform2D.Position).Normalized);
        // The hero turns before the fire point is computed from it. The angle is measured from +Y,
        // the same zero as the hero's facing, so a target straight up gives 0.
        hero->Transform2D.Rotation = angle;
        if (!hero->HeroStats.IsDie)
            SkillAim.Shake(f, this, NewTimeToShake.WHEN_FIRE_ONE_BULLET, hero->EntityRef);
        ShotCounters.Fire(f, this, skill, bulletData, ShotCounters.FirePoint(f, hero, skillType), angle, bulletRange);
    }
}
