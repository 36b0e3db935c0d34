using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Views;
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Bullets;

/// <summary>A bullet's hit on a hero shows its shooter's own hit effect for the skill that fired it.</summary>
public static class BulletHitEffect
{
    /// <summary>The view of the hero whose skill <paramref name="skillRef"/> is, and that skill's type; none when either is gone.</summary>
    public static unsafe (PlayerEntity Owner, SkillType Skill)? OwnerOf(EntityRef skillRef)
    {
        if (BattleViewContext.CurrentFrame() is not { } frame || skillRef.Type != EntityTypes.Skill)
            return null;
        var skill = frame.GetSkill((EntityRefSkill)skillRef);
        if (skill == null || CharacterView.GetCharacterView(skill->Fields.HeroRef)?.playerEntity is not { } owner || !owner)
            return null;
        var type = frame.FindAsset<SkillData>(skill->Fields._SkillDataRef.Id)?.skillType ?? SkillType.WEAPON_SKILL;
        return (owner, type);
    }

    /// <summary>
    /// Plays the shooter's hit effect at the point, turned by the hit's angle; false when the shooter, its skill or
    /// its effect is missing, so the caller shows the general one.
    /// </summary>
    public static bool Show(EntityRef skillRef, Vector3 point, float rotationRadians)
    {
        if (OwnerOf(skillRef) is not { } shot || !NewEffectController.IsAlive)
            return false;
        var id = shot.Owner.bulletSpawnController.GetFxID(shot.Skill, true);
        if (id < 0)
            return false;
        return NewEffectController.Instance.ActiveEffectInGame(id, point, Quaternion.Euler(0f, -rotationRadians * 180f / MathF.PI, 0f)) is not null;
    }
}
