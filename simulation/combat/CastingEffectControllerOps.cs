using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// The hero's casting gate: a cast waits out its casting time (the hero stands still and may not press or fire; a
/// stun or freeze cancels it), then its casting-state effect is held on the hero, one for skills and one for the
/// weapon. A type both sides hold is on the hero once, and whichever side ends last takes it off.
/// </summary>
public static unsafe partial class CastingEffectControllerOps
{
    /// <summary>Begins a cast of <paramref name="skill"/>; a casting time of 0 or less activates it at once.</summary>
    public static void Active(Frame f, Hero* hero, AttrEffectType castingEffecType, Skill* skill, FP _castingTime, FP expireTime)
    {
        ref var gate = ref hero->HeroAttr.CastingController;
        var effect = castingEffecType == AttrEffectType.NONE ? null : f.GameData()?.GetCastingEffect(f, castingEffecType);
        gate._AttrEffectRef = new AssetRefAttrEffect(effect?.Id ?? 0);
        if (_castingTime <= FP.Zero)
        {
            DataOf(f, skill)?.ActiveSkill(f, hero, skill);
            ApplyEffectCastingHero(f, hero, skill, effect, expireTime);
            gate.IsActive = false;
            return;
        }
        gate.IsActive = true;
        gate.CastingTime = _castingTime;
        hero->SetCastingSkill();
        if (IsWeaponSkill(f, skill))
        {
            gate.ExpireTimeEffectWeapon = expireTime;
            gate.WeaponRef = skill->Ref;
            gate.IsSkillCasting = false;
        }
        else
        {
            gate.ExpireTimeEffectSkill = expireTime;
            gate.SkillRef = skill->Ref;
            gate.IsSkillCasting = true;
        }
    }

    /// <summary>Activation-time bookkeeping of a cast's casting-state effect (none: nothing).</summary>
    public static void ApplyEffectCastingHero(Frame f, Hero* taker, Skill* skill, AttrEffect? attrEffect, FP expireTime)
    {
        if (attrEffect is null || skill == null)
            return;
        ref var gate = ref taker->HeroAttr.CastingController;
        if (IsWeaponSkill(f, skill))
        {
            gate.ExpireTimeEffectWeapon = expireTime;
            gate.WeaponRef = skill->Ref;
            if (attrEffect.type != gate.SkillEffectType && attrEffect.type != gate.WeaponEffectType)
            {
                attrEffect.ApplyEffectForPlayer(f, taker->EntityRef, FP.Zero, MyRobotFxType.NONE);
                if (gate.WeaponEffectType != AttrEffectType.NONE)
                    EndEffect(f, taker, gate.WeaponEffectType, false);
            }
            gate.WeaponEffectType = attrEffect.type;
            return;
        }
        gate.ExpireTimeEffectSkill = expireTime;
        gate.SkillEffectType = attrEffect.type;
        gate.SkillRef = skill->Ref;
        if (gate.WeaponEffectType != gate.SkillEffectType)
            attrEffect.ApplyEffectForPlayer(f, taker->EntityRef, FP.Zero, MyRobotFxType.NONE);
    }

    /// <summary>One tick: the pending cast's time, or the held effects' timers.</summary>
    public static void Update(Frame f, Hero* hero)
    {
        ref var gate = ref hero->HeroAttr.CastingController;
        if (!gate.IsActive)
        {
            if (gate.SkillEffectType != AttrEffectType.NONE)
                RunSkillTimer(f, hero);
            if (gate.WeaponEffectType != AttrEffectType.NONE)
                RunWeaponTimer(f, hero);
            return;
        }
        gate.CastingTime -= f.DeltaTime;
        if (gate.CastingTime <= FP.Zero)
        {
            ActivatePending(f, hero);
            return;
        }
        // Only one timer runs per tick while a cast is pending.
        if (gate.IsSkillCasting && gate.SkillEffectType != AttrEffectType.NONE)
            RunSkillTimer(f, hero);
        else if (gate.WeaponEffectType != AttrEffectType.NONE)
            RunWeaponTimer(f, hero);
    }

    private static void ActivatePending(Frame f, Hero* hero)
    {
        ref var gate = ref hero->HeroAttr.CastingController;
        var skill = f.GetSkill(gate.IsSkillCasting ? gate.SkillRef : gate.WeaponRef);
        if (skill != null)
        {
            DataOf(f, skill)?.ActiveSkill(f, hero, skill);
            var effect = f.FindAsset<AttrEffect>(gate._AttrEffectRef.Id);
            ApplyEffectCastingHero(f, hero, skill, effect, gate.IsSkillCasting ? gate.ExpireTimeEffectSkill : gate.ExpireTimeEffectWeapon);
        }
        gate.IsActive = false;
        hero->SetCastingSkill();
    }

    private static void RunSkillTimer(Frame f, Hero* hero)
    {
        ref var gate = ref hero->HeroAttr.CastingController;
        RunTimer(f, hero, ref gate.ExpireTimeEffectSkill, ref gate.SkillEffectType, ref gate.SkillRef, gate.WeaponEffectType);
    }

    private static void RunWeaponTimer(Frame f, Hero* hero)
    {
        ref var gate = ref hero->HeroAttr.CastingController;
        RunTimer(f, hero, ref gate.ExpireTimeEffectWeapon, ref gate.WeaponEffectType, ref gate.WeaponRef, gate.SkillEffectType);
    }

    /// <summary>One side's held effect counts down; at its end it comes off unless the other side holds the same type.</summary>
    private static void RunTimer(Frame f, Hero* hero, ref FP expire, ref AttrEffectType type, ref EntityRefSkill source, AttrEffectType otherType)
    {
        expire -= f.DeltaTime;
        if (expire > FP.Zero)
            return;
        if (type != otherType)
            EndEffect(f, hero, type, true);
        type = AttrEffectType.NONE;
        source = EntityRefSkill.None;
    }

    /// <summary>A skill in use ended early: its casting-state effect comes off (unless the weapon holds the same).</summary>
    public static void OnDeActvieSkillEffect(Frame f, Hero* hero)
    {
        ref var gate = ref hero->HeroAttr.CastingController;
        if (gate.SkillEffectType == AttrEffectType.NONE)
            return;
        if (gate.SkillEffectType != gate.WeaponEffectType)
            EndEffect(f, hero, gate.SkillEffectType, true);
        gate.SkillEffectType = AttrEffectType.NONE;
    }

    /// <summary>True while <paramref name="skill"/> is the cast waiting out its casting time.</summary>
    public static bool CheckSkillCasting(in CastingEffectController gate, EntityRefSkill skill)
        => gate.IsActive && (gate.IsSkillCasting ? gate.SkillRef : gate.WeaponRef) == skill;

    internal static SkillData? DataOf(Frame f, Skill* skill) => skill == null ? null : skill->Fields.GetSkillData(f.Assets);

    internal static bool IsWeaponSkill(Frame f, Skill* skill) => DataOf(f, skill)?.skillType == SkillType.WEAPON_SKILL;

    /// <summary>Takes the casting effect of a type off the hero; a type the mode does not list is logged by the look-up.</summary>
    internal static void EndEffect(Frame f, Hero* hero, AttrEffectType type, bool flag)
        => f.GameData()?.GetCastingEffect(f, type)?.RemoveEffectForOwner(f, hero->EntityRef, FP.Zero, MyRobotFxType.NONE, flag);
}
