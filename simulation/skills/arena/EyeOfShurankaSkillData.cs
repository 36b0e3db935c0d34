/*
 * Strikes at most one target per sweep around the cast. Activation chooses the layers to search
 * and applies the own-side effect to the caster; each elapsed interval then brings
 * ApplyEffectUpdate, which lists the hits IsTarget accepts, draws one and applies the enemy effect
 * to it. The list and currentIndex sit in the skill's fields but serve as scratch space, refilled
 * by every sweep that has a physics world.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>An aura that strikes one enemy in reach, drawn at random, every interval.</summary>
public sealed unsafe class EyeOfShurankaSkillData : ArenaEffectSkillData
{
    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        base.ActiveSkill(f, hero, skill);
        skill->Fields.LayerTrigger = TimedRules.EnemyLayers(hero) | CombatLayers.Mask(TagManager.INTERACTIVE) | CombatLayers.Mask(TagManager.SKILL_PIECE);
        ApplyEffectForPlayer(f, hero->EntityRef, skill);
    }

    public override void ApplyEffectUpdate(Frame f, Hero* hero, Skill* skill)
    {
        var world = f.PhysicsWorld;
        if (world == null)
            return;
        // Restarts the list; after the loop this index is read back as the number of candidates.
        skill->Fields.currentIndex = 0;
        var hits = world.OverlapCircle(f.Slots, skill->Transform2D.Position, Radius, skill->Fields.LayerTrigger, QueryOptions.SkipNormal, f.QueryHits);
        for (var i = 0; i < hits.Count; i++)
        {
            var entity = TimedRules.ResolveHit(f, hits[i], StaticHitRule.AnyEntity);
            if (IsTarget(f, hero, entity))
                AddEntityStickSkill(skill, entity->EntityRef);
        }
        var count = skill->Fields.currentIndex;
        if (count == 0)
            return;
        if (count > 1)
        {
            // Drawn from the frame's generator only when there is a choice, so a lone candidate
            // uses up no random number. The pick is copied to slot 0, where the code below reads
            // it.
            var pick = f.RNG.Next(0, count);
            if (pick != 0)
                skill->Fields.listEntityStickyExplosion(0) = skill->Fields.listEntityStickyExplosion(pick);
        }
        SkillAim.Shake(f, this, NewTimeToShake.WHEN_DEAL_DMG, hero->EntityRef);
        var target = f.GetEntity(skill->Fields.listEntityStickyExplosion(0));
        if (target == null)
            return;
        ApplyEffectForOther(f, target->EntityRef, skill, hero);
        if (target->Type != EntityTypes.SkillPiece)
            return;
        // When a piece is struck, its hero owner, if still in the frame, gets a damage event with
        // zero damage, naming this caster as the source.
        var owner = ((SkillPiece*)target)->Fields.OwnerRef;
        if (owner.Type == EntityTypes.Hero && f.GetEntity(owner) != null)
            f.Events.OnHeroTakeDamage((EntityRefHero)owner, FP.Zero, (byte)SkillType.NONE, hero->EntityRef);
    }

    private static bool IsTarget(Frame f, Hero* hero, Entity* entity)
    {
        if (!TimedRules.IsEnemy(f, hero, entity))
            return false;
        // Pieces are settled here and never reach the health test below, which applies to targets
        // that are neither pieces nor heroes.
        if (entity->Type == EntityTypes.SkillPiece)
            return TimedRules.IsLikeHeroPiece(f, entity);
        return entity->Type == EntityTypes.Hero || Entity.GetEntityHealthComponent(entity)->CanTakeDamage;
    }

    public override FP PercentBonusDamage(Frame f, Hero* hero, FP distance, FP rangeToCheck, bool isCaculateWithDistance)
    {
        // A target exactly at the range still counts; only one beyond it yields zero.
        if (isCaculateWithDistance && rangeToCheck < distance)
            return FP.Zero;
        // The number of intervals in the active time: 6 seconds at 0.5 gives 12. A zero interval
        // yields 0 instead of a division by zero.
        return interval_updateTime == FP.Zero ? FP.Zero : ActivationTime / interval_updateTime;
    }
}
