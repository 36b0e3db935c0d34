/*
 * Stores a layer mask at activation that the later circle queries reuse, and hands each resolved
 * hit to AffectByTeam, leaving the tick to the inherited update when no enemy effects are
 * configured or there is no physics world.
 */
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>A turret that gives its own effects to friends and its enemy effects to foes around it every interval.</summary>
public sealed unsafe class HealingTurretSkillData : ArenaEffectSkillData
{
    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        base.ActiveSkill(f, hero, skill);
        skill->Fields.LayerTrigger = TimedRules.EnemyLayers(hero) | CombatLayers.Mask(TagManager.SKILL_PIECE);
    }

    public override void ApplyEffectUpdate(Frame f, Hero* hero, Skill* skill)
    {
        var world = f.PhysicsWorld;
        if (effectDataForEnemy.Length == 0 || world == null)
        {
            base.ApplyEffectUpdate(f, hero, skill);
            return;
        }
        var hits = world.OverlapCircle(f.Slots, skill->Transform2D.Position, Radius, skill->Fields.LayerTrigger, QueryOptions.SkipNormal, f.QueryHits);
        for (var i = 0; i < hits.Count; i++)
        {
            var entity = TimedRules.ResolveHit(f, hits[i], StaticHitRule.AnyEntity);
            if (entity == null)
                continue;
            // A skill piece passes only if IsLikeHeroPiece accepts it; other entity types go on
            // whatever their team, because the choice of effects is left to AffectByTeam.
            if (entity->Type == EntityTypes.SkillPiece && !TimedRules.IsLikeHeroPiece(f, entity))
                continue;
            AffectByTeam(f, hero, skill, entity);
        }
    }
}
