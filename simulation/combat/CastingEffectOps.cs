/*
 * Takes a hero's cast from request to activation, keeping its state in the hero's
 * CastingController. Active records whether the cast belongs to the weapon or the skill side, then
 * activates it at once or starts a countdown. Update, meant to run once per tick, lowers that
 * countdown and ends in the same Activate helper. The two sides share one countdown and one
 * IsActive flag but have their own reference, effect type and expiry time.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// The hero's wind-up before a cast activates. With no wind-up the cast activates at once; otherwise the controller
/// counts down, and while it does the cast is not ticked.
/// </summary>
public static unsafe class CastingEffectOps
{
    public static void Active(Frame f, Hero* hero, AttrEffectType castingEffectType, Skill* skill, FP castingTime, FP expireTime)
    {
        ref var controller = ref hero->HeroAttr.CastingController;
        var isWeapon = skill->Fields.GetSkillData(f.Assets) is { skillType: SkillType.WEAPON_SKILL };
        if (isWeapon)
            controller.WeaponRef = skill->Ref;
        else
            controller.SkillRef = skill->Ref;
        if (castingTime <= FP.Zero)
        {
            Activate(f, hero, skill, castingEffectType, expireTime, isWeapon);
            return;
        }
        controller.IsActive = true;
        controller.IsSkillCasting = !isWeapon;
        controller.CastingTime = castingTime;
        // Stored now because Update receives only the hero and reads the type and expiry back from
        // here when the time runs out.
        SetEffect(ref controller, castingEffectType, expireTime, isWeapon);
        hero->SetCastingSkill();
    }

    /// <summary>One tick of a wind-up: at 0 or below the wound-up cast activates.</summary>
    public static void Update(Frame f, Hero* hero)
    {
        ref var controller = ref hero->HeroAttr.CastingController;
        if (!controller.IsActive)
            return;
        // With 0.5 left and ticks of 0.125 the cast activates on the fourth tick, when exactly 0
        // remains.
        controller.CastingTime -= f.DeltaTime;
        if (controller.CastingTime > FP.Zero)
            return;
        var isWeapon = !controller.IsSkillCasting;
        // Cleared before the look-up, so a skill that is gone still ends the wind-up, and
        // CheckSkillCasting is already false when ActiveSkill runs.
        controller.IsActive = false;
        hero->SetCastingSkill();
        var skill = f.GetSkill(isWeapon ? controller.WeaponRef : controller.SkillRef);
        if (skill == null)
            return;
        var type = isWeapon ? controller.WeaponEffectType : controller.SkillEffectType;
        var expire = isWeapon ? controller.ExpireTimeEffectWeapon : controller.ExpireTimeEffectSkill;
        Activate(f, hero, skill, type, expire, isWeapon);
    }

    /// <summary>The wound-up or current cast is this one.</summary>
    public static bool CheckSkillCasting(in CastingEffectController controller, EntityRefSkill skill)
        => controller.IsActive && (controller.SkillRef == skill || controller.WeaponRef == skill);

    /// <summary>The casting effect of the hero's current skill cast ends.</summary>
    public static void OnDeActvieSkillEffect(Frame f, Hero* hero)
    {
        ref var controller = ref hero->HeroAttr.CastingController;
        // The comparison must come before the skill side is cleared below; when both sides hold
        // the same type, the skill's expiry time stays as it is.
        if (controller.WeaponEffectType != controller.SkillEffectType)
            controller.ExpireTimeEffectSkill = FP.Zero;
        controller.SkillEffectType = AttrEffectType.NONE;
        controller.SkillRef = default;
    }

    private static void Activate(Frame f, Hero* hero, Skill* skill, AttrEffectType type, FP expireTime, bool isWeapon)
    {
        skill->Fields.GetSkillData(f.Assets)?.ActiveSkill(f, hero, skill);
        // Written after ActiveSkill, so these values replace anything that call left in the same
        // fields.
        SetEffect(ref hero->HeroAttr.CastingController, type, expireTime, isWeapon);
    }

    private static void SetEffect(ref CastingEffectController controller, AttrEffectType type, FP expireTime, bool isWeapon)
    {
        if (isWeapon)
        {
            controller.WeaponEffectType = type;
            controller.ExpireTimeEffectWeapon = expireTime;
            return;
        }
        controller.SkillEffectType = type;
        controller.ExpireTimeEffectSkill = expireTime;
    }
}
