/*
 * Applies an area effect to enemies in a circle, using the cast's own entity list as memory of who
 * was already affected. ActiveTime sets the layer mask that the updates query with. Each update
 * skips recorded entities, applies the effects to new ones and records them, so staying in the
 * pool or re-entering it adds nothing.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>A pool that affects each enemy once per cast, at most eleven of them.</summary>
public sealed unsafe class ToxicFluidSkillData : ArenaEffectSkillData
{
    public override void ActiveTime(Frame f, Skill* skill, Hero* hero)
    {
        base.ActiveTime(f, skill, hero);
        skill->Fields.LayerTrigger = TimedRules.EnemyLayers(hero);
    }

    public override void ApplyEffectUpdate(Frame f, Hero* hero, Skill* skill)
    {
        var world = f.PhysicsWorld;
        if (world == null)
            return;
        var hits = world.OverlapCircle(f.Slots, skill->Transform2D.Position, Radius, skill->Fields.LayerTrigger, QueryOptions.SkipNormal, f.QueryHits);
        for (var i = 0; i < hits.Count; i++)
        {
            var entity = TimedRules.ResolveHit(f, hits[i], StaticHitRule.AnyEntity);
            // IsEnemy must come first: its failure short-circuits the test, so the entity is
            // dereferenced only after it has passed.
            if (!TimedRules.IsEnemy(f, hero, entity) || (entity->Type == EntityTypes.Hero && ((Hero*)entity)->HeroStats.IsDie))
                continue;
            if (skill->CheckEntityInlistEntityStickyExplosion(entity->EntityRef))
                continue;
            // With twelve places the limit is 11: at currentIndex 10 one more enemy is accepted,
            // at 11 a new one is logged and gets no effect.
            if (skill->Fields.currentIndex >= SkillFields.listEntityStickyExplosionSize - 1)
            {
                f.Log.Error("Add more than list");
                continue;
            }
            ApplyEffectForOther(f, entity->EntityRef, skill, hero);
            // The one-time damage path may have recorded it already; either way the pool affects it once.
            TimedRules.MarkOnce(skill, entity->EntityRef);
        }
    }

    public override void DeactiveSkill(Frame f, Skill* skill, Hero* hero)
    {
        RemoveDangerousZone(f, hero, skill);
        base.DeactiveSkill(f, skill, hero);
    }

    public override FP GetImpactRadius() => Radius;

    /// <summary>
    /// With the distance check on, the comparison is strict: for a Radius of 3, distance 2 gives 4
    /// and distance 3 gives 0. With it off, the result is 4 at any distance.
    /// </summary>
    public override FP PercentBonusDamage(Frame f, Hero* hero, FP distance, FP rangeToCheck, bool isCaculateWithDistance)
        => !isCaculateWithDistance || distance < GetImpactRadius() ? FP.FromInt(4) : FP.Zero;
}
