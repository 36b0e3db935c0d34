/*
 * Keeps a hero's control state in two layers: flags set by effects and casts, with the permissions
 * they allow, in HeroAttr, and the final permissions in HeroStats, which also account for death
 * and special moves. A typical setter writes one flag and then calls the UpdateCan methods whose
 * formulas read it. Flags are plain booleans, not counters, so the last write wins. Starting a
 * stun, freeze, exhaust or cleanse also reaches into casting, the weapon, forced movement or the
 * effect list, while ending one only rewrites flags and permissions.
 */
using Lockstep;
using Simulation.Combat.Effects;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// The hero's status flags and the permissions recomputed from them. Every setter leaves the effect-level
/// permissions of <see cref="HeroAttr"/> and the final permissions of <see cref="HeroStats"/> consistent.
/// </summary>
public static unsafe class HeroAttrOps
{
    public static void InitAttr(this ref Hero hero, Frame f) => hero.ResetAttr(f);

    /// <summary>Clears every effect flag; immortality, the base-zone flag and the hero's own reference survive.</summary>
    public static void ResetAttr(this ref Hero hero, Frame f)
    {
        ref var a = ref hero.HeroAttr;
        // The effect list is emptied before the fields below are written, so whatever ending an
        // effect does to those fields is overwritten by the defaults.
        ArrayAttrEffectsOps.Reset(f, hero.EntityRef);
        a.PercentDamage = FP.Zero;
        a.Armor = FP.Zero;
        a.PercentArmorUp = FP.Zero;
        a.PercentAtkSpeedUp = FP.Zero;
        a.PercentSpeed = FP.Zero;
        a.IsEfInvisible = a.IsEfStun = a.IsEfFreeze = a.IsEfSleep = a.IsEfHold = false;
        a.IsEfCastingNormal = a.IsEfExhaust = false;
        a.IsCastingFixedMove = a.IsCastingFixedRotate = a.IsCastingMove = false;
        a.IsCastingBlockFire = a.IsCastingBlockUseSkill = false;
        a.IsEfSpecialMove = a.IsBlind = a.IsImmunity = a.IsEfCleanse = false;
        // Set directly instead of recomputed: with the blocking flags just cleared, the move, fire
        // and skill formulas would give true anyway.
        a.IsCanMove = a.IsCanFireBullet = a.IsCanUseSkill = a.IsCanTakeAdverseEffect = a.IsCanTakeItem = true;
        fixed (Hero* h = &hero)
            CastingEffectControllerOps.Reset(f, h, false);
    }

    /// <summary>
    /// Exhaust and hold are absent from the formula, so neither stops firing. A dead hero with no
    /// blocking flag keeps IsCanFireBullet true in HeroAttr but gets IsCanFire false in HeroStats.
    /// </summary>
    public static void UpdateCanFireBullet(this ref Hero hero)
    {
        ref var a = ref hero.HeroAttr;
        a.IsCanFireBullet = !(a.IsCastingBlockFire || a.IsEfStun || a.IsEfFreeze || a.IsEfCastingNormal
            || a.IsCastingMove || a.IsCastingFixedMove || a.IsEfSpecialMove);
        hero.HeroStats.IsCanFire = a.IsCanFireBullet && !hero.HeroStats.IsDie && !hero.HeroStats.IsSpecialMove;
    }

    /// <summary>
    /// Same terms as firing, except that exhaust blocks too and the cast's own block is
    /// IsCastingBlockUseSkill.
    /// </summary>
    public static void UpdateCanUseSkill(this ref Hero hero)
    {
        ref var a = ref hero.HeroAttr;
        a.IsCanUseSkill = !(a.IsCastingBlockUseSkill || a.IsEfStun || a.IsEfFreeze || a.IsEfCastingNormal
            || a.IsCastingMove || a.IsCastingFixedMove || a.IsEfSpecialMove || a.IsEfExhaust);
        hero.HeroStats.IsCanUseSkill = a.IsCanUseSkill && !hero.HeroStats.IsDie && !hero.HeroStats.IsSpecialMove;
    }

    public static void UpdateCanMove(this ref Hero hero)
    {
        ref var a = ref hero.HeroAttr;
        ref var s = ref hero.HeroStats;
        // IsCastingMove is not a blocker here, because a moving cast stops firing and skills but
        // lets the hero walk.
        var blocked = a.IsEfStun || a.IsEfFreeze || a.IsEfCastingNormal || a.IsCastingFixedMove || a.IsEfSpecialMove;
        a.IsCanMove = !blocked && !a.IsEfHold;
        if (a.IsCanMove && !s.IsDie && !s.IsSpecialMove)
        {
            // An active casting controller stops the hero only at the final level:
            // HeroAttr.IsCanMove stays true, so movement returns on the next recompute after the
            // cast ends.
            var casting = a.CastingController.IsActive;
            s.IsCanMove = !casting;
            if (casting)
                s.CurentMoveSpeed = FP.Zero;
            return;
        }
        s.IsCanMove = false;
        // Zeroing the speed makes the hero accelerate from rest once freed, since HeroMovement
        // eases onward from the current speed.
        s.CurentMoveSpeed = FP.Zero;
    }

    /// <summary>Only the skill that started a special move may end it.</summary>
    public static void SetSpecicalMove(this ref Hero hero, EntityRefSkill skillRef, bool isSpecialMove)
    {
        ref var s = ref hero.HeroStats;
        if (isSpecialMove)
        {
            // The latest starter takes ownership. If skill A starts a move and skill B starts
            // another, A's end request no longer matches and only B's ends it.
            s.skillOwnerSpecialMove = skillRef;
            s.IsSpecialMove = true;
        }
        else if (skillRef == s.skillOwnerSpecialMove)
        {
            s.IsSpecialMove = false;
        }
        // Runs even when the end request was refused, so such a call still stops the hero for the
        // moment and rewrites the final permissions.
        s.CurentMoveSpeed = FP.Zero;
        var locked = s.IsDie || s.IsSpecialMove;
        ref var a = ref hero.HeroAttr;
        s.IsCanMove = !locked && a.IsCanMove;
        s.IsCanFire = !locked && a.IsCanFireBullet;
        s.IsCanUseSkill = !locked && a.IsCanUseSkill;
        s.IsCanTakeItem = !locked && a.IsCanTakeItem;
    }

    public static void SetStunEffect(this ref Hero hero, Frame f, bool isStun)
    {
        hero.HeroAttr.IsEfStun = isStun;
        // Permissions come from all flags together, so ending a stun while a freeze is still on
        // leaves the hero blocked.
        hero.AfterControlEffect(f, isStun);
    }

    public static void SetFrezzeEffect(this ref Hero hero, Frame f, bool isFreeze)
    {
        hero.HeroAttr.IsEfFreeze = isFreeze;
        hero.AfterControlEffect(f, isFreeze);
    }

    public static void SetExhaustEffect(this ref Hero hero, Frame f, bool isExhaust)
    {
        hero.HeroAttr.IsEfExhaust = isExhaust;
        hero.UpdateCanUseSkill();
        // Casting is interrupted only when exhaust starts; moving and firing are left alone.
        if (!isExhaust)
            return;
        fixed (Hero* h = &hero)
            CastingEffectControllerOps.Reset(f, h, true);
    }

    public static void SetDropWeaponEffect(this ref Hero hero, Frame f, bool isDropWeapon)
    {
        // Built from the exhaust flag and the fire block, so ending it clears both, even if
        // another call had set them.
        hero.SetExhaustEffect(f, isDropWeapon);
        hero.HeroAttr.IsCastingBlockFire = isDropWeapon;
        hero.UpdateCanFireBullet();
    }

    public static void SetCleanseEffect(this ref Hero hero, Frame f, bool isCleanse)
    {
        hero.HeroAttr.IsEfCleanse = isCleanse;
        // Adverse effects are refused before the existing ones are cancelled below.
        hero.HeroAttr.IsCanTakeAdverseEffect = !isCleanse;
        if (!isCleanse)
            return;
        // A cleanse ends the hero's forced move at once.
        if (hero.ForceMove.IsSpecialMove)
            ForceMoveOps.Reset(f, hero.EntityRef, false);
        var list = ArrayAttrEffectsOps.ListOf(f, hero.EntityRef);
        if (list != null)
            ArrayAttrEffectsOps.CancleAllAdverseEffect(f, list, hero.EntityRef);
    }

    public static void SetHoldPlayer(this ref Hero hero, bool isHold)
    {
        hero.HeroAttr.IsEfHold = isHold;
        hero.UpdateCanMove();
    }

    public static void SetBlockFire(this ref Hero hero, bool isBlock)
    {
        hero.HeroAttr.IsCastingBlockFire = isBlock;
        hero.UpdateCanFireBullet();
    }

    public static void SetBlockUseSkill(this ref Hero hero, bool isBlock)
    {
        hero.HeroAttr.IsCastingBlockUseSkill = isBlock;
        hero.UpdateCanUseSkill();
    }

    public static void SetCastingNormal(this ref Hero hero, bool isCastingNormal)
    {
        hero.HeroAttr.IsEfCastingNormal = isCastingNormal;
        hero.UpdateAllPermissions();
    }

    public static void SetUseSkillFixedMove(this ref Hero hero, bool isUseSkilLFixed)
    {
        hero.HeroAttr.IsCastingFixedMove = isUseSkilLFixed;
        hero.UpdateAllPermissions();
    }

    public static void SetUseSkillMove(this ref Hero hero, bool isUseSkillMove)
    {
        // Movement is not recomputed because its formula does not read this flag.
        hero.HeroAttr.IsCastingMove = isUseSkillMove;
        hero.UpdateCanFireBullet();
        hero.UpdateCanUseSkill();
    }

    public static void SetUseSkillRotateOnly(this ref Hero hero, bool isUseSkillFixedRotate)
        => hero.HeroAttr.IsCastingFixedRotate = isUseSkillFixedRotate;

    /// <summary>
    /// Sets no flag: it re-reads whether the casting controller is active, so call it after that
    /// state has changed.
    /// </summary>
    public static void SetCastingSkill(this ref Hero hero) => hero.UpdateCanMove();

    public static void SetCanTakeItem(this ref Hero hero, bool canTakeItem) => hero.HeroAttr.IsCanTakeItem = canTakeItem;

    public static bool IsTakingAdverseEffect(this in HeroAttr a) => a.IsEfStun || a.IsEfFreeze || a.IsEfExhaust || a.IsEfHold;

    /// <summary>
    /// True only during a fixed-move or moving cast that no stun, freeze or sleep interrupts; a
    /// hero that is not casting gets false.
    /// </summary>
    public static bool IsCanRotate(this in HeroAttr a)
    {
        if (a.IsEfStun || a.IsEfFreeze || a.IsEfSleep)
            return false;
        return a.IsCastingFixedMove || a.IsCastingMove;
    }

    private static void UpdateAllPermissions(this ref Hero hero)
    {
        hero.UpdateCanFireBullet();
        hero.UpdateCanMove();
        hero.UpdateCanUseSkill();
    }

    /// <summary>Stun and freeze share their consequences: every permission is recomputed, and a new one cancels casting and charging.</summary>
    private static void AfterControlEffect(this ref Hero hero, Frame f, bool isSet)
    {
        hero.UpdateCanUseSkill();
        hero.UpdateCanFireBullet();
        hero.UpdateCanMove();
        // Ending a control effect only restores permissions; a cancelled cast or weapon charge is
        // not resumed.
        if (!isSet)
            return;
        fixed (Hero* h = &hero)
        {
            CastingEffectControllerOps.DeActiveByControllEffect(f, h);
            WeaponOps.CanclePrepare(f, h);
        }
    }
}
