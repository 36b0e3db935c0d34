using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>A three-step cast that strikes a box laid out forward from the caster's cast point as its active step begins.</summary>
public abstract unsafe class ShapeDamageSkillData : ExtraTimeSkillData
{
    /// <summary>The struck box: x half width, y half length.</summary>
    public PieceShape colliderData;

    /// <summary>The box announced to the bots.</summary>
    public PieceShape botDetectColliderData;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        base.ActiveSkill(f, hero, skill);
        SkillAim.LoadFireOffset(f, hero, skill, skillType);
        skill->Transform2D.Position = SkillAim.GetRealPosFireFromOffset(f, hero, skill);
    }

    public override void ActiveTime(Frame f, Skill* skill, Hero* hero)
    {
        base.ActiveTime(f, skill, hero);
        SkillAim.Shake(f, this, NewTimeToShake.WHEN_DEAL_DMG, hero->EntityRef);
        var mask = TimedRules.EnemyLayers(hero) | CombatLayers.Mask(TagManager.SKILL_PIECE);
        var hits = OverlapBox(f, skill, mask);
        if (hits == null)
            return;
        var forward = TimedRules.Direction(skill->Transform2D.Rotation);
        for (var i = 0; i < hits.Count; i++)
        {
            var entity = TimedRules.ResolveHit(f, hits[i], StaticHitRule.BoxItem);
            if (entity == null)
                continue;
            var isEnemy = TimedRules.IsEnemy(f, hero, entity);
            if (entity->Type == EntityTypes.SkillPiece)
            {
                if (isEnemy && TimedRules.PieceRule(f, skill, entity, forward))
                    ApplyEffectForOther(f, entity->EntityRef, skill, hero);
            }
            else if (isEnemy)
            {
                ApplyEffectForOther(f, entity->EntityRef, skill, hero);
            }
            else if (entity->EntityRef != hero->EntityRef)
            {
                ApplyEffectForPlayer(f, entity->EntityRef, skill);
            }
        }
    }

    /// <summary>The box of <see cref="colliderData"/> forward from the cast's position at its rotation; null without physics.</summary>
    protected HitCollection2D? OverlapBox(Frame f, Skill* skill, int mask)
    {
        var world = f.PhysicsWorld;
        if (world == null)
            return null;
        var rotation = skill->Transform2D.Rotation;
        var centre = TimedRules.ForwardBoxCenter(skill->Transform2D.Position, rotation, colliderData.BoxExtents);
        return world.OverlapShape(f.Slots, centre, rotation, Shape2D.CreateBox(colliderData.BoxExtents), mask, QueryOptions.SkipNormal, f.QueryHits);
    }

    public override FP GetImpactRadius() => colliderData.BoxExtents.X;

    // A control effect on the caster does not cut the cast short.
    public override void DeactiveSkillByEffect(Frame f, Skill* skill, Hero* hero)
    {
    }

    public override Dangerous_Zone GetDangerousZoneInfo(Frame f, Skill* skill)
    {
        var caster = CasterHero(f, skill);
        return new Dangerous_Zone
        {
            skillRef = skill->Ref,
            skillPos = caster == null ? skill->Transform2D.Position : caster->Transform2D.Position,
            ShapeSize = botDetectColliderData.BoxExtents,
            Speed = TimedRules.StrikeClock(f, bootTime),
            ShapeType = DangerousZoneType.STATIC_RECTANGLE,
        };
    }
}
