using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

// The bots' queries of a hero's slots: each walks slots 0, 1 and 2 in order and answers a slot index, or -1.
public static unsafe partial class SkillButtonControllerOps
{
    /// <summary>The skill asset of slot <paramref name="index"/>, or null for an empty slot or an index outside 0 to 2.</summary>
    public static SkillData? SkillAt(Frame f, Hero* hero, int index)
        => (uint)index < SkillButtonController.SkillsSize ? hero->SkillButtonController.Skills(index).Asset(f) : null;

    /// <summary>The ready damage skill of greatest range that is neither a move skill nor an area skill; the first wins ties.</summary>
    public static int GetLongestSkill(Frame f, Hero* hero)
    {
        var best = -1;
        var bestRange = FP.Zero;
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
        {
            if (ReadyAsset(f, hero, i) is not { } s || !s.BotSkillInfo.IsDamageSkill() || s.BotSkillInfo.IsMoveSkill() || s.rangeType == RangeType.RANGE_AREA)
                continue;
            if (best < 0 || s.Range > bestRange)
            {
                best = i;
                bestRange = s.Range;
            }
        }
        return best;
    }

    public static int GetSkillMove(Frame f, Hero* hero) => FirstReady(f, hero, BotSkillCategory.MOVE_SKILL);

    /// <summary>The longest ready damage skill, else the first ready move skill.</summary>
    public static int GetAvaiableSkill(Frame f, Hero* hero) => GetLongestSkill(f, hero) is var i and >= 0 ? i : GetSkillMove(f, hero);

    public static int GetAnyTypeCrowdControlSkillCanUse(Frame f, Hero* hero) => FirstReady(f, hero, BotSkillCategory.CC_NON_CASTING_SKILL | BotSkillCategory.CC_CASTING_SKILL);

    public static int GetDamagedSkill(Frame f, Hero* hero) => FirstReady(f, hero, BotSkillCategory.DAMAGED_SKILL);

    public static int GetSkillProtect(Frame f, Hero* hero) => FirstReady(f, hero, BotSkillCategory.PROTECT_SKILL | BotSkillCategory.PROTECT_SPECIAL);

    public static int GetSkillBuffClean(Frame f, Hero* hero) => FirstReady(f, hero, BotSkillCategory.CLEAN_SKILL);

    public static int GetSkillCancleOtherSkill(Frame f, Hero* hero) => FirstReady(f, hero, BotSkillCategory.CAN_CANCLE_OTHER_SKILL);

    /// <summary>The first slot whose ghost fade is in use.</summary>
    public static int GetSkillGhostFadeInUsing(Frame f, Hero* hero)
    {
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
        {
            ref var button = ref hero->SkillButtonController.Skills(i);
            if (button.SkillState == SkillState.USING_SKILL && button.Asset(f) is { skillType: SkillType.GHOST_FADE })
                return i;
        }
        return -1;
    }

    /// <summary>The first ready slot whose skill has any of the categories.</summary>
    private static int FirstReady(Frame f, Hero* hero, BotSkillCategory categories)
    {
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
        {
            if (ReadyAsset(f, hero, i) is { } s && (s.BotSkillInfo.SkillCategory & categories) != 0)
                return i;
        }
        return -1;
    }

    private static SkillData? ReadyAsset(Frame f, Hero* hero, int index)
    {
        ref var button = ref hero->SkillButtonController.Skills(index);
        return button.CanUseSkill() ? button.Asset(f) : null;
    }
}
