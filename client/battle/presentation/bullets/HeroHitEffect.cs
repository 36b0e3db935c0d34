using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Heroes;
using Client.Battle.Presentation.Views;
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Bullets;

/// <summary>A hit on a hero shows its attacker's own effect: the bullet's for a shot, the blade's for a melee strike.</summary>
public static class HeroHitEffect
{
    /// <summary>The view of the hero whose skill <paramref name="skillRef"/> is, and that skill's type; none when either is gone.</summary>
    public static unsafe (PlayerEntity Owner, SkillType Skill)? OwnerOf(EntityRef skillRef)
    {
        if (BattleViewContext.CurrentFrame() is not { } frame || skillRef.Type != EntityTypes.Skill)
            return null;
        var skill = frame.GetSkill((EntityRefSkill)skillRef);
        if (skill == null || CharacterView.GetCharacterView(skill->Fields.HeroRef)?.playerEntity is not { } owner || !owner)
            return null;
        var type = frame.FindAsset<SkillData>(skill->Fields.SkillDataRef.Id)?.skillType ?? SkillType.WEAPON_SKILL;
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

    /// <summary>
    /// A melee strike on <paramref name="hit"/>: the attacker's blade effect, turned by the slash's own angle and
    /// facing from the attacker to the struck hero; the splash when the blade has no effect of its own. False (and
    /// nothing shown) when the attacker has no blade.
    /// </summary>
    public static bool ShowMelee(EntityRef skillRef, PlayerEntity hit, out Quaternion rotation)
    {
        rotation = Quaternion.identity;
        if (OwnerOf(skillRef) is not { } strike || strike.Owner._WeaponEntity.weaponEffect is not WeaponMoveEffect blade || !NewEffectController.IsAlive)
            return false;
        rotation = MeleeRotation(blade.curentRotation, strike.Owner.MyPosition, hit.MyPosition);
        var effects = NewEffectController.Instance;
        var shown = blade.collisionHeroFxCustom is { prefabID: >= 0 } own
            ? effects.ActiveEffectInGame(own.prefabID, hit.MyPosition + new Vector3(0f, 0.5f, 0f), rotation)
            : effects.ActiveEffectInGame(NewEffectType.IMPACT_SPLASH, hit.MyPosition + new Vector3(0f, 0.5f, 0f), rotation);
        return shown is not null;
    }

    /// <summary>The blade's own turn first, then the look from striker to struck, as a look rotation of its forward axis.</summary>
    public static Quaternion MeleeRotation(Vector3 bladeTurn, Vector3 striker, Vector3 struck)
    {
        var towards = struck - striker;
        towards.y = 0f;
        var look = towards.sqrMagnitude > 1e-8f ? Quaternion.LookRotation(towards) : Quaternion.identity;
        return Quaternion.LookRotation(Quaternion.Euler(bladeTurn) * look * Vector3.forward);
    }
}
