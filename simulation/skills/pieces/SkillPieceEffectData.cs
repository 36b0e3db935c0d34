/*
 * Applies a cast's effects to whatever a circle query finds around the piece. ActiveSkillPiece
 * prepares the piece and triggers the first pulse itself; each pulse looks up the cast and its
 * caster anew through SkillRef.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>An area that pulses its cast's effects on the enemies in it: at once, then every period until its life runs out.</summary>
public sealed unsafe class SkillPieceEffectData : SkillPieceData
{
    public PieceShape shape;

    public override void ActiveSkillPiece(Frame f, SkillPiece* skillP, Skill* skill)
    {
        base.ActiveSkillPiece(f, skillP, skill);
        // Copied before the first pulse, whose query filters by these layers.
        if (skill != null)
            skillP->Fields.layerTrigger = skill->Fields.LayerTrigger;
        // Targets are found by query, so the piece needs no active body.
        skillP->DynamicBody.Enabled = false;
        ActionOnTime(f, skillP);
    }

    public override void ActionOnTime(Frame f, SkillPiece* skillP)
    {
        var skill = f.GetSkill(skillP->Fields.SkillRef);
        var data = skill == null ? null : skill->Fields.GetSkillData(f.Assets);
        var caster = skill == null ? null : SkillDataBase.CasterHero(f, skill);
        var world = f.PhysicsWorld;
        // Once the cast or its caster is gone, a pulse does nothing.
        if (data is null || caster == null || world == null)
            return;
        var hits = world.OverlapCircle(f.Slots, skillP->Transform2D.Position, shape.CircleRadius, skillP->Fields.layerTrigger,
            QueryOptions.SkipNormal, f.QueryHits);
        for (var i = 0; i < hits.Count; i++)
        {
            var target = hits[i].IsStatic ? f.GetEntityFromStaticData(hits[i].StaticData!.ColliderId) : f.GetEntityOfBody(hits[i].Body);
            // The team check covers moving bodies only; an entity behind a static collider is
            // affected without it.
            if (target == null || (!hits[i].IsStatic && !EntityHealthOps.IsEnemyTeam(f, caster->EntityRef, target->EntityRef)))
                continue;
            data.ApplyEffectForOther(f, target->EntityRef, skill, caster);
        }
    }
}
