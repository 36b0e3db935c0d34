/*
 * Converts the rows into a bleed amount and a slow, and shows both with the cooldown, crit lines
 * and radius.
 */
using Lockstep;
using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a pool that bleeds and slows what stands in it.</summary>
public sealed class ToxicFluidSkillDataAsset : ArenaEffectSkillDataAsset
{
    public ToxicFluidSkillData? Settings { get => (ToxicFluidSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new ToxicFluidSkillData();

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade)
    {
        // The base call takes the rows first, because the conversion steps after it are not given
        // them.
        base.ApplyDataDriven(skillStatEntity, skillUpgrade);
        ConvertCommon();
        ApplyEnemy(AttrEffectType.EF_BLEED_SKILL, AttrUpdateEffectType.EFFECT_VALUE);
        ApplyEnemy(AttrEffectType.EF_SLOW, AttrUpdateEffectType.PAIR);
    }

    public override void ParseDataShower(int levelSkill)
    {
        var lines = NewLines(7, levelSkill);
        // Index 0 is skipped because NewLines keeps the cooldown line by default.
        lines[1] = Line(EnemyAmount(AttrEffectType.EF_BLEED_SKILL, last: true) * FactorDamage(levelSkill), SkillInfoType.DMG_PER_1S);
        // Crit lines start at index 2 and must end by index 4, as index 5 takes the slow.
        CritLines(lines, 2, levelSkill);
        lines[5] = Line(EnemyAmount(AttrEffectType.EF_SLOW, last: false), SkillInfoType.SPEED_SLOW);
        lines[6] = Line(Show(Sim().Radius), SkillInfoType.RADIUS);
    }
}
