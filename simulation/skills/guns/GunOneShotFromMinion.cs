/*
 * Runs a one-bullet cast for a caster that is not a hero, through the Entity overloads.
 * ActiveSkill fills in the cast's state, and UpdateSkill fires once through FireFromDummy, then
 * destroys the skill when the bullet is counted as destroyed. The Hero overloads of UpdateSkill
 * and OnFireOneBullet are empty, so the inherited hero firing does nothing here.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>A training dummy's gun: one bullet toward the target, then the cast is gone once that bullet is.</summary>
public sealed unsafe class GunOneShotFromMinion : GunSkillData
{
    /// <summary>The fire point's offset from the dummy (x, y) and its height (z).</summary>
    public FPVector3 posOffset;

    public override byte GetTotalBullet() => 1;

    public override void ActiveSkill(Frame f, Entity* entity, Skill* skill)
    {
        // GunActivation needs a Hero, so the counters and the fire offset are set here by hand.
        ref var fields = ref skill->Fields;
        fields.totalFiredBullet = 0;
        fields.totalDestroyedBullet = 0;
        fields.CurrentInterval = FP.Zero;
        fields.CurrentWave = FP.Zero;
        fields.posOffset = new FPVector2(posOffset.X, posOffset.Y);
        fields.posOffsetHeight = posOffset.Z;
        fields.IsDoneSkill = false;
        fields.totalBullet = 1;
    }

    public override void UpdateSkill(Frame f, Skill* skill, Entity* entity)
    {
        ref var fields = ref skill->Fields;
        // Tested before firing, so the shot and the end fall in different ticks: the first tick
        // fires and raises the count to 1, the next marks the cast done, and it then waits for the
        // destroyed count to reach 1.
        if (fields.totalFiredBullet >= fields.totalBullet)
        {
            fields.IsDoneSkill = true;
            if (fields.totalDestroyedBullet >= fields.totalFiredBullet)
                f.DestroySkill(skill);
        }
        if (!fields.IsDoneSkill)
            FireFromDummy(f, skill, entity);
    }

    public override void UpdateSkill(Frame f, Skill* skill, Hero* hero)
    {
    }

    public override void OnFireOneBullet(Frame f, Skill* skill, Hero* hero, FPVector2 position, FP angle, FPVector2 endPos)
    {
    }

    private void FireFromDummy(Frame f, Skill* skill, Entity* entity)
    {
        // The type must be checked before the cast below, which would otherwise read another
        // entity's memory as a dummy.
        if (entity->Type != EntityTypes.PracticeDummy)
            return;
        var dummy = (PracticeDummy*)entity;
        ref var fields = ref skill->Fields;
        // The offset is stored relative to the aim and turned by the dummy's AngleFire, so the
        // fire point swings round with it.
        var offset = fields.posOffset == FPVector2.Zero ? FPVector2.Zero : FPVector2.Rotate(fields.posOffset, dummy->Fields.AngleFire);
        var start = SkillAim.GetPosFireTiltedHero(f, offset, dummy->Transform2D.Position, fields.posOffsetHeight);
        if (fields.totalFiredBullet < fields.totalBullet && bulletData.Resolve(f.Assets) is { } bullet)
        {
            // Reach is measured from the dummy's centre: a Range of 8 with the fire point 0.5 away
            // leaves 7.5.
            var range = Range - FPVector2.Distance(start, dummy->Transform2D.Position);
            f.Signals.OnCreateBulletFromMinion(skill->EntityRef, start, fields.posFire, dummy->Fields.AngleFire, bullet, range);
        }
        fields.totalFiredBullet++;
        f.Events.onDummyFireGun(dummy->EntityRef);
    }
}
