using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>What one skill slot's damage entry is worth against an enemy, as the bots estimate it before casting.</summary>
public static unsafe class SkillDamageEstimate
{
    /// <summary>The slot's enemy damage entry scaled by its upgrade and level; 0 without one.</summary>
    public static FP GetSkillDamageCanDeal(Frame f, in SkillButton button)
    {
        var data = button.Asset(f);
        if (data is null || !SkillHooks.GetEffectByType(data.effectDataForEnemy, AttrEffectType.EF_DAMAGED, out var effect))
            return FP.Zero;
        return effect.amount * (FP.One + button.SkillUpgrade.PercentDamage + (button.LevelUpgrade - FP.One) * data.upgradeData.dmg);
    }

    /// <summary>The whole damage of a cast at the skill's own bot range.</summary>
    public static FP GetSkillTotalDamageCanDeal(Frame f, in SkillButton button, Hero* hero)
    {
        var data = button.Asset(f);
        if (data is null || hero == null)
            return FP.Zero;
        var range = data.BotGetRealRangeCanAttack();
        return GetSkillDamageCanDeal(f, button) * data.PercentBonusDamage(f, hero, range, range, false);
    }

    /// <summary>The damage of a cast on an enemy at that distance; 0 for a skill that does no damage.</summary>
    public static FP GetSkillDamageCanDealInDistance(Frame f, in SkillButton button, Hero* hero, FP distance)
    {
        var data = button.Asset(f);
        if (data is null || hero == null || !data.BotSkillInfo.IsDamageSkill())
            return FP.Zero;
        return GetSkillDamageCanDeal(f, button) * data.PercentBonusDamage(f, hero, distance, data.BotGetRealRangeCanAttack(), true);
    }
}
