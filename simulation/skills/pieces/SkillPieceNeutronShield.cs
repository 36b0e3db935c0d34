/*
 * Keeps a timed shield on its cast's position and rotation, and passes damage on to the owner
 * after the cast's skill data has changed the amount. OnUpdate drives the following and the
 * expiry, OnDamage the passing on; both reach the cast through SkillRef.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>A shield that follows its cast and lets its owner take only what the cast's skill lets through.</summary>
public sealed unsafe class SkillPieceNeutronShield : SkillPieceTakeDamageData
{
    public override void ActiveSkillPiece(Frame f, SkillPiece* skillP, Skill* skill)
    {
        base.ActiveSkillPiece(f, skillP, skill);
        skillP->DynamicBody.Layer = CombatLayers.Index(TagManager.SKILL_PIECE);
        // OnDamage leaves this health alone; in the code here the shield ends by its time, not by
        // damage.
        skillP->EntityHealthComponent.CurrentHealth = FP.One;
        skillP->EntityHealthComponent.MaxHealth = FP.One;
    }

    public override void OnUpdate(Frame f, SkillPiece* skillP)
    {
        skillP->Fields.timeActive -= f.DeltaTime;
        var skill = f.GetSkill(skillP->Fields.SkillRef);
        if (skill == null)
            return;
        if (skillP->Fields.timeActive <= FP.Zero)
        {
            // The skill is told of the expiry before the piece is marked done, and the shield no
            // longer follows from then on.
            skill->Fields.GetSkillData(f.Assets)?.OnSkillPieceDestroy(f, skill, EntityRef.None);
            skillP->Fields.isDone = true;
            return;
        }
        skillP->Transform2D.Position = skill->Transform2D.Position;
        skillP->Transform2D.Rotation = skill->Transform2D.Rotation;
    }

    public override void OnDamage(Frame f, byte skillType, in DamageDetail damageDetail, EntityRef taker, SkillPiece* skillP)
    {
        var skill = f.GetSkill(skillP->Fields.SkillRef);
        var data = skill == null ? null : skill->Fields.GetSkillData(f.Assets);
        var owner = f.GetEntity(taker);
        if (data is null || owner == null || Entity.GetEntityHealthComponent(owner) == null)
            return;
        // The detail arrives read-only, so the new amount goes into a local: if DeductDamage turns
        // 100 into 30, the owner takes 30.
        var reduced = damageDetail;
        reduced.Damage = data.DeductDamage(f, skill, damageDetail.Damage);
        EntityHealthOps.TakeDamageDetail(f, reduced, taker, skillType, false);
    }
}
