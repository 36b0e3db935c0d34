/*
 * Hits targets in a sector that opens from the caster. ActiveSkill sets the layer mask, the fire
 * offset and the cast's position; the base class's countdown then calls ApplyEffectUpdate, which
 * gathers overlaps in a circle and filters them by identity, team, angle and sight before applying
 * the enemy effect. For weapon skills the trigger count lives on the hero's weapon, so it carries
 * over from one cast to the next.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>A sector in front of the caster swept every interval; as a weapon swing, consecutive triggers mirror the offset.</summary>
public sealed unsafe class CircularSectorArenaEffectSkillData : ArenaEffectSkillData
{
    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        base.ActiveSkill(f, hero, skill);
        skill->Fields.LayerTrigger = TimedRules.EnemyLayers(hero) | (IsEffEnviroment ? CombatLayers.Mask(TagManager.OBTACLES) : 0);
        SkillAim.LoadFireOffset(f, hero, skill, skillType);
        if (skillType == SkillType.WEAPON_SKILL)
        {
            // Odd whole triggers: any of the 17 low raw bits (the fraction and the unit bit).
            if ((hero->Weapon.CurrentTrigger.RawValue & 0x1FFFF) != 0)
                skill->Fields.posOffset.X = -skill->Fields.posOffset.X;
            // Counted after the test above: triggers 0, 1 and 2 have raw values 0, 65536 and
            // 131072, giving plain, mirrored, plain.
            hero->Weapon.CurrentTrigger += FP.One;
        }
        skill->Transform2D.Position = SkillAim.GetRealPosFireFromOffset(f, hero, skill);
    }

    public override void ApplyEffectUpdate(Frame f, Hero* hero, Skill* skill)
    {
        var world = f.PhysicsWorld;
        if (world == null)
            return;
        // Computed afresh instead of read from the cast's transform, which the base class moves to
        // the caster's own position while isStickPos is clear.
        var centre = SkillAim.GetRealPosFireFromOffset(f, hero, skill);
        var hits = world.OverlapCircle(f.Slots, centre, Radius, skill->Fields.LayerTrigger, QueryOptions.SkipNormal, f.QueryHits);
        for (var i = 0; i < hits.Count; i++)
        {
            var entity = TimedRules.ResolveHit(f, hits[i], StaticHitRule.AnyEntity);
            if (entity == null || entity->EntityRef == hero->EntityRef)
                continue;
            // Only heroes are compared by team here; other entity types go on to the angle and
            // sight tests.
            if (entity->Type == EntityTypes.Hero && ((Hero*)entity)->EntityHealthComponent.TeamId == hero->EntityHealthComponent.TeamId)
                continue;
            var transform = Entity.GetTransform2D(entity);
            if (transform == null || !InSector(hero, transform->Position) || !InSight(f, transform->Position, centre))
                continue;
            ApplyEffectForOther(f, entity->EntityRef, skill, hero);
        }
    }

    /// <summary>Within half the opening of the caster's facing; the difference is wrapped so the ±π seam counts as close.</summary>
    public bool InSector(Hero* hero, FPVector2 position)
    {
        var a = MyMathUtility.AngleFromDir(position - hero->Transform2D.Position);
        // A SkillAngle of 90 allows 45 degrees to either side. Facing 170 with the target at -170,
        // the difference of -340 wraps to 20 and passes.
        return FPMath.Abs(TimedRules.WrapAngle(a - hero->Transform2D.Rotation)) <= SkillAngle * FP.Deg2Rad / 2;
    }

    /// <summary>
    /// Only a static hit that maps to an EnvirObject entity blocks the view; other hits are passed
    /// over. The world cannot be null here, as the caller has already returned in that case.
    /// </summary>
    private static bool InSight(Frame f, FPVector2 from, FPVector2 centre)
    {
        var world = f.PhysicsWorld!;
        // Uses its own hit buffer because the caller is still looping over the results it asked
        // for in f.QueryHits.
        var hits = world.Linecast(f.Slots, from, centre, CombatLayers.Mask(TagManager.OBTACLES), QueryOptions.SkipNormal, f.RayHits);
        for (var i = 0; i < hits.Count; i++)
        {
            if (!hits[i].IsStatic)
                continue;
            var entity = f.GetEntityFromStaticData(hits[i].StaticData!.ColliderId);
            if (entity != null && entity->Type == EntityTypes.EnvirObject)
                return false;
        }
        return true;
    }

    public override void DeactiveSkill(Frame f, Skill* skill, Hero* hero)
    {
        // Without a hero the trigger is not reported, but the base class still ends the cast.
        if (hero != null && skillType == SkillType.WEAPON_SKILL)
            WeaponHooks.OnFinishOneTrigger(f, hero);
        base.DeactiveSkill(f, skill, hero);
    }
}
