using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

// Cancelling the gate: by a stun or freeze, or clearing it for a hero reset or an exhaust.
public static unsafe partial class CastingEffectControllerOps
{
    /// <summary>
    /// A stun or freeze began. A pending cast is dropped without activating and without a refund; after activation the
    /// skills whose assets allow it are ended with their casting effects.
    /// </summary>
    public static void DeActiveByControllEffect(Frame f, Hero* hero)
    {
        ref var gate = ref hero->HeroAttr.CastingController;
        if (gate.IsActive)
        {
            gate.IsActive = false;
            // The gate is already inactive, so the skill's own refund does not apply.
            if (gate.IsSkillCasting)
            {
                DeactivatePending(f, hero, gate.SkillRef);
                gate.SkillRef = EntityRefSkill.None;
                gate.ExpireTimeEffectWeapon = FP.Zero;
            }
            else
            {
                DeactivatePending(f, hero, gate.WeaponRef);
                gate.WeaponRef = EntityRefSkill.None;
                gate.ExpireTimeEffectSkill = FP.Zero;
            }
            gate.SkillEffectType = AttrEffectType.NONE;
            return;
        }
        DeactivateRunning(f, hero);
    }

    private static void DeactivatePending(Frame f, Hero* hero, EntityRefSkill reference)
    {
        var skill = f.GetSkill(reference);
        if (skill != null)
            Skill.DeActiveSkill(f, skill, hero);
    }

    private static void DeactivateRunning(Frame f, Hero* hero)
    {
        ref var gate = ref hero->HeroAttr.CastingController;
        var skill = f.GetSkill(gate.SkillRef);
        var weapon = f.GetSkill(gate.WeaponRef);
        var skillData = DataOf(f, skill);
        var weaponData = DataOf(f, weapon);
        if (skillData is { isDeActiveByControlEffect: true })
        {
            skillData.DeactiveSkillByEffect(f, skill, hero);
            var weaponKeeps = weaponData is { isDeActiveByControlEffect: false } && gate.WeaponEffectType == gate.SkillEffectType;
            if (!weaponKeeps)
                EndEffect(f, hero, gate.SkillEffectType, true);
            gate.SkillEffectType = AttrEffectType.NONE;
            gate.ExpireTimeEffectSkill = FP.Zero;
        }
        if (weaponData is { isDeActiveByControlEffect: true })
        {
            weaponData.DeactiveSkillByEffect(f, weapon, hero);
            if (gate.WeaponEffectType != AttrEffectType.NONE && gate.WeaponEffectType != gate.SkillEffectType)
                EndEffect(f, hero, gate.WeaponEffectType, true);
            gate.WeaponEffectType = AttrEffectType.NONE;
            gate.ExpireTimeEffectWeapon = FP.Zero;
        }
    }

    /// <summary>Clears the gate; with <paramref name="isDeActiveSkillByEffect"/> (an exhaust) the skills it holds are told to end.</summary>
    public static void Reset(Frame f, Hero* hero, bool isDeActiveSkillByEffect)
    {
        ref var gate = ref hero->HeroAttr.CastingController;
        if (isDeActiveSkillByEffect)
        {
            DeactivateByEffect(f, hero, gate.SkillRef);
            DeactivateByEffect(f, hero, gate.WeaponRef);
        }
        if (gate.SkillEffectType != AttrEffectType.NONE)
        {
            if (gate.WeaponEffectType == gate.SkillEffectType)
                gate.WeaponEffectType = AttrEffectType.NONE;
            EndEffect(f, hero, gate.SkillEffectType, false);
            gate.SkillEffectType = AttrEffectType.NONE;
        }
        if (gate.WeaponEffectType != AttrEffectType.NONE)
        {
            EndEffect(f, hero, gate.WeaponEffectType, false);
            gate.WeaponEffectType = AttrEffectType.NONE;
        }
        gate.IsActive = false;
        gate.WeaponRef = EntityRefSkill.None;
        gate.SkillRef = EntityRefSkill.None;
        gate._AttrEffectRef = default;
    }

    private static void DeactivateByEffect(Frame f, Hero* hero, EntityRefSkill reference)
    {
        var skill = f.GetSkill(reference);
        if (skill != null)
            DataOf(f, skill)?.DeactiveSkillByEffect(f, skill, hero);
    }
}
