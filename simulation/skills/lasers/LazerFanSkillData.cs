/*
 * Spins three blades around the hero and burns the enemies they overlap at each interval.
 * UpdateSkillByTime turns the fan on every call, and when TimeRemain runs out it passes each
 * blade's angle to StrikeBlade, which makes its own overlap query. The angle is kept in the
 * skill's rotation, so one call carries on from where the last one stopped.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>Three boxes 120° apart spinning around the caster at <see cref="SkillData.Radius"/>, striking every interval.</summary>
public sealed unsafe class LazerFanSkillData : EffectUpdateSkillData
{
    public const int Blades = 3;

    /// <summary>One blade's box.</summary>
    public PieceShape colliderData;

    /// <summary>Degrees per second; positive turns clockwise.</summary>
    public FP speedRotation;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        base.ActiveSkill(f, hero, skill);
        ref var fields = ref skill->Fields;
        // The countdown starts full, so the first strike comes one interval after the cast.
        fields.TimeRemain = intervalAffect;
        fields.LayerTrigger = TimedRules.EnemyLayers(hero) | CombatLayers.Mask(TagManager.SKILL_PIECE);
    }

    public override void UpdateSkillByTime(Frame f, Skill* skill, Hero* hero)
    {
        if (isStickWithPlayer)
            skill->Transform2D.Position = hero->Transform2D.Position;
        // The fan's angle goes through degrees every tick, so its rounding is that of the authored speed.
        var degrees = skill->Transform2D.Rotation * FP.Rad2Deg - speedRotation * f.DeltaTime;
        skill->Transform2D.Rotation = degrees * FP.Deg2Rad;
        ref var fields = ref skill->Fields;
        fields.TimeRemain -= f.DeltaTime;
        if (fields.TimeRemain > FP.Zero)
            return;
        // The countdown restarts before the underground check, so a strike that falls due while
        // the hero is burrowed is lost, not held back.
        fields.TimeRemain = intervalAffect;
        if (hero->HeroStats.IsUnderGroundState && IsDisableWhenNotInGround)
            return;
        // With the fan at 30 degrees the blades lie at 30, 150 and 270. An enemy under two blades
        // is handled once for each.
        for (var k = 0; k < Blades; k++)
            StrikeBlade(f, skill, hero, (degrees + FP.FromInt(120 * k)) * FP.Deg2Rad);
    }

    private void StrikeBlade(Frame f, Skill* skill, Hero* hero, FP angle)
    {
        var world = f.PhysicsWorld;
        if (world == null)
            return;
        var centre = hero->Transform2D.Position + Radius * TimedRules.Direction(angle);
        var hits = world.OverlapShape(f.Slots, centre, angle, Shape2D.CreateBox(colliderData.BoxExtents), skill->Fields.LayerTrigger, QueryOptions.SkipNormal, f.QueryHits);
        for (var i = 0; i < hits.Count; i++)
        {
            var entity = TimedRules.ResolveHit(f, hits[i], StaticHitRule.BoxItem);
            if (!TimedRules.IsEnemy(f, hero, entity))
                continue;
            // The push direction runs from the blade's centre, not from the hero.
            var away = (Entity.GetTransform2D(entity)->Position - centre).Normalized;
            if (TimedRules.PieceRule(f, skill, entity, away))
                ApplyEffectForOther(f, entity->EntityRef, skill, hero);
        }
    }

    public override FP PercentBonusDamage(Frame f, Hero* hero, FP distance, FP rangeToCheck, bool isCaculateWithDistance)
    {
        if (isCaculateWithDistance && rangeToCheck < distance)
            return FP.Zero;
        // Twice the number of intervals: 4 s at 0.5 s gives 16. A distance equal to the range
        // still counts as inside.
        return intervalAffect == FP.Zero ? FP.Zero : 2 * (ActivationTime / intervalAffect);
    }

    public override FP GetImpactRadius() => Radius;
}
