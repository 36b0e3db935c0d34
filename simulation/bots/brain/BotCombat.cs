using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>What the bots read of a hero's weapon and skill slots, and the presses they make on them.</summary>
public static unsafe class BotCombat
{
    public const int SkillsSize = 3;

    public static bool CanFireAndPrepare(in Weapon w) => w.CurrentTimeTrigger >= w.WpTimeTrigger && !w.IsReloading && !w.IsFiring;

    /// <summary>Whole shots loaded; 1 when a shot takes no reload time.</summary>
    public static int GetCurrentTrigger(in Weapon w)
        => w.WpTimeReloadForOneBullet > FP.Zero ? (w.CurrentTimeReload / w.WpTimeReloadForOneBullet).AsInt : 1;

    public static WeaponData? WeaponDataOf(Frame f, in Weapon w) => f.FindAsset<WeaponData>(w._WeaponDataRef.Id);

    /// <summary>The skill one trigger of the hero's weapon casts.</summary>
    public static SkillData? WeaponSkill(Frame f, Hero* hero)
        => WeaponDataOf(f, hero->Weapon) is { } data ? f.FindAsset<SkillData>(data.skillWeapon.Guid) : null;

    public static ref SkillButton Slot(Hero* hero, int index) => ref hero->SkillButtonController.Skills(index);

    public static SkillData? SkillIn(Frame f, Hero* hero, int index)
        => (uint)index < SkillsSize ? f.FindAsset<SkillData>(Slot(hero, index)._SkillDataRef.Id) : null;

    public static bool CanUseSkill(in SkillButton button) => button.SkillState == SkillState.READY;

    /// <summary>The hero's bot damage figure for one weapon hit, times the weapon skill's estimate at that range.</summary>
    public static FP GetWeaponDamageCanDeal(Frame f, Hero* hero, FP rangeToCheck)
        => WeaponSkill(f, hero) is { } skill ? hero->HeroStats.BotGetDamageCanDeal() * skill.PercentBonusDamage(f, hero->Ref, FP.Zero, rangeToCheck, false) : FP.Zero;

    public static FP GetWeaponDamageCanDealInDistance(Frame f, Hero* hero, FP distance, FP rangeToCheck)
        => WeaponSkill(f, hero) is { } skill ? hero->HeroStats.BotGetDamageCanDeal() * skill.PercentBonusDamage(f, hero->Ref, distance, rangeToCheck, true) : FP.Zero;

    /// <summary>A ready slot holding a skill of that kind, first slot first; −1 for none.</summary>
    public static int FirstReadySlot(Frame f, Hero* hero, BotSkillCategory category)
    {
        for (var i = 0; i < SkillsSize; i++)
        {
            if (CanUseSkill(Slot(hero, i)) && SkillIn(f, hero, i) is { } s && (s.BotSkillInfo.SkillCategory & category) != 0)
                return i;
        }
        return -1;
    }

    public static int GetDamagedSkill(Frame f, Hero* hero) => FirstReadySlot(f, hero, BotSkillCategory.DAMAGED_SKILL);

    public static int GetSkillProtect(Frame f, Hero* hero) => FirstReadySlot(f, hero, BotSkillCategory.PROTECT_SKILL | BotSkillCategory.PROTECT_SPECIAL);

    public static int GetSkillBuffClean(Frame f, Hero* hero) => FirstReadySlot(f, hero, BotSkillCategory.CLEAN_SKILL);

    public static int GetSkillCancleOtherSkill(Frame f, Hero* hero) => FirstReadySlot(f, hero, BotSkillCategory.CAN_CANCLE_OTHER_SKILL);

    /// <summary>The ready damage skill with the longest reach that is no movement skill, else the first ready movement skill.</summary>
    public static int GetAvaiableSkill(Frame f, Hero* hero)
    {
        var best = -1;
        var bestRange = FP.Zero;
        for (var i = 0; i < SkillsSize; i++)
        {
            if (!CanUseSkill(Slot(hero, i)) || SkillIn(f, hero, i) is not { } s || !s.BotSkillInfo.IsDamageSkill() || s.BotSkillInfo.IsMoveSkill())
                continue;
            if (best < 0 || s.Range > bestRange)
            {
                best = i;
                bestRange = s.Range;
            }
        }
        return best >= 0 ? best : FirstReadySlot(f, hero, BotSkillCategory.MOVE_SKILL);
    }

    /// <summary>The first slot holding a ghost fade that is in use; −1 for none.</summary>
    public static int GetSkillGhostFadeInUsing(Frame f, Hero* hero)
    {
        for (var i = 0; i < SkillsSize; i++)
        {
            if (Slot(hero, i).SkillState == SkillState.USING_SKILL && SkillIn(f, hero, i) is { skillType: SkillType.GHOST_FADE })
                return i;
        }
        return -1;
    }

    /// <summary>Starts the weapon's charge, as a player's first fire press does.</summary>
    public static void PrepareFire(Frame f, Hero* hero)
    {
        ref var w = ref hero->Weapon;
        if (hero->HeroStats.IsCanFire && !w.IsPrepareFire && !hero->HeroAttr.CastingController.IsActive && CanFireAndPrepare(w))
            w.IsPrepareFire = true;
    }

    /// <summary>Aims the weapon at the point and asks it to fire, as a player's fire release does.</summary>
    public static void BotFireBullet(Frame f, Hero* hero, FPVector2 aimPoint)
    {
        if (!hero->HeroStats.IsCanFire || hero->HeroAttr.CastingController.IsActive)
            return;
        var dir = aimPoint - hero->Transform2D.Position;
        if (dir != FPVector2.Zero)
            hero->Weapon.AngleFire = MyMathUtility.AngleFromDir(dir);
        hero->Weapon.PosFire = aimPoint;
    }

    /// <summary>Presses a skill slot toward a point, as a player's skill input does.</summary>
    public static void ActiveButtonSkill(Frame f, Hero* hero, int index, FPVector2 aimPoint)
    {
        if ((uint)index >= SkillsSize || hero->HeroStats.IsDie || !hero->HeroStats.IsCanUseSkill)
            return;
        ref var button = ref Slot(hero, index);
        if (button.SkillState != SkillState.READY)
            return;
        button.SkillState = SkillState.WAIT_FOR_ACTIVE;
        hero->Weapon.PosFire = aimPoint;
    }
}
