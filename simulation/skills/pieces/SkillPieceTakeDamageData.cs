using Lockstep;
using Lockstep.Physics;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>A solid piece with toughness: every damaging hit wears it down, and a worn-out piece tells its cast at each further hit.</summary>
public abstract unsafe class SkillPieceTakeDamageData : SkillPieceData
{
    public PieceShape shape;

    public override void ActiveSkillPiece(Frame f, SkillPiece* skillP, Skill* skill)
    {
        var velocity = skillP->DynamicBody.Velocity;
        skillP->DynamicBody = DynamicBody.CreateKinematic(shape.ToShape(), skillP->DynamicBody.Layer);
        skillP->DynamicBody.Velocity = velocity;
        base.ActiveSkillPiece(f, skillP, skill);
    }

    public override void OnDamage(Frame f, byte skillType, in DamageDetail damageDetail, EntityRef taker, SkillPiece* skillP)
    {
        if (damageDetail.Damage == FP.Zero)
            return;
        skillP->Fields.damage -= damageDetail.Damage;
        if (skillP->Fields.damage > FP.Zero)
            return;
        var skill = f.GetSkill(skillP->Fields.SkillRef);
        if (skill != null)
            skill->Fields.GetSkillData(f.Assets)?.OnSkillPieceDestroy(f, skill, taker);
    }
}
