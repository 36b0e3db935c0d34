using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>A hero's three skill slots: 0 the fury skill, 1 and 2 the skills chosen for the match; and the press of a slot.</summary>
public static unsafe partial class SkillButtonControllerOps
{
    private static readonly FP RightAngleDegrees = FP.FromInt(90);

    /// <summary>Slots 1 and 2 from the seat's two skills at the seat's levels.</summary>
    public static void Init(Frame f, Hero* hero, RuntimePlayer seat, in FuryInfo furyInfo)
    {
        ref var slots = ref hero->SkillButtonController;
        slots.Skills(1).Init(f, seat.skillType1, seat.skill1Level, furyInfo, 1);
        slots.Skills(2).Init(f, seat.skillType2, seat.skill2Level, furyInfo, 2);
    }

    /// <summary>Slot 0 from the hero's fury skill at the hero's level, ready from spawn.</summary>
    public static void InitFurry(Frame f, Hero* hero, in FuryInfo furyInfo, int heroLevel)
    {
        ref var fury = ref hero->SkillButtonController.Skills(0);
        fury.Init(f, furyInfo.skillType, heroLevel, furyInfo, 0);
        if (fury.SkillState != SkillState.NONE)
            fury.UnLockSkill();
    }

    /// <summary>A bot presses a slot of its own hero.</summary>
    public static void BotActiveSkill(Frame f, Hero* hero, int index, FPVector2 posFire) => ActiveButtonSkill(f, hero, index, posFire);

    /// <summary>
    /// Presses slot <paramref name="index"/> aiming at <paramref name="posFire"/>: a ready slot casts, a slot in use
    /// (past its small gap) runs its skill's second action; a refused press changes nothing.
    /// </summary>
    public static void ActiveButtonSkill(Frame f, Hero* hero, int index, FPVector2 posFire)
    {
        if ((uint)index >= SkillButtonController.SkillsSize || IsRefused(f, hero, index))
            return;
        var button = (SkillButton*)System.Runtime.CompilerServices.Unsafe.AsPointer(ref hero->SkillButtonController.Skills(index));
        switch (button->SkillState)
        {
            case SkillState.READY:
                button->ActiveSkill(f);
                var d = (posFire - hero->Transform2D.Position).Normalized;
                var angle = FPMath.Atan2(d.Y, d.X) * FP.Rad2Deg - RightAngleDegrees;
                f.Signals.OnCastSkill(hero->EntityRef, posFire, angle, button);
                return;
            case SkillState.USING_SKILL:
                if (button->CheckInSmallGapBetweenActionTime(f))
                    return;
                var skill = f.GetSkill(button->SkillUsing);
                if (skill == null || skill->Fields.InUsingState)
                    return;
                button->Asset(f)?.ActiveSkillInUsingState(f, hero, skill);
                return;
        }
    }

    /// <remarks>A burrowed hero can always press its burrow slot, to come up.</remarks>
    private static bool IsRefused(Frame f, Hero* hero, int index)
    {
        ref var gate = ref hero->HeroAttr.CastingController;
        if (hero->HeroStats.IsDie || hero->Weapon.IsFiring || gate.IsActive)
            return true;
        var blocked = gate.SkillEffectType != AttrEffectType.NONE || !hero->HeroStats.IsCanUseSkill || hero->HeroAttr.IsImmotal;
        if (!blocked)
            return false;
        var isBurrow = hero->SkillButtonController.Skills(index).Asset(f)?.skillType == SkillType.BURROW;
        return !(isBurrow && hero->HeroStats.IsUnderGroundState);
    }

    /// <summary>Slots 1 and 2: the first locked slot, or -1.</summary>
    public static int GetSkillIsLock(Frame f, Hero* hero) => FirstLocked(f, hero, false);

    /// <summary>Slots 1 and 2: the first locked slot with a move skill, or -1.</summary>
    public static int GetSkillMoveIsLock(Frame f, Hero* hero) => FirstLocked(f, hero, true);

    private static int FirstLocked(Frame f, Hero* hero, bool moveOnly)
    {
        for (var i = 1; i < SkillButtonController.SkillsSize; i++)
        {
            ref var button = ref hero->SkillButtonController.Skills(i);
            if (button.SkillState == SkillState.LOCK && (!moveOnly || button.Asset(f) is { } moveAsset && moveAsset.BotSkillInfo.IsMoveSkill()))
                return i;
        }
        return -1;
    }

    /// <summary>How many slots are ready with a damage or crowd-control skill; the bot brains weight their choices by it.</summary>
    public static int GetDamagedSkillCount(Frame f, Hero* hero)
    {
        var count = 0;
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
        {
            ref var button = ref hero->SkillButtonController.Skills(i);
            if (button.CanUseSkill() && button.Asset(f) is { } asset && (asset.BotSkillInfo.IsDamageSkill() || asset.BotSkillInfo.IsCCSkill()))
                count++;
        }
        return count;
    }
}
