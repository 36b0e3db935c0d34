/*
 * Stores and converts the rows of a rolling skill, writes the row's damage only for the fury
 * version, and shows damage per bullet, crit lines and range.
 */
using Lockstep;
using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a roll that fires as it goes; as a fury skill its shots take the row's damage.</summary>
public sealed class RollingShotSkillDataAsset : MoveSkillDataAsset
{
    public RollingShotSkillData? Settings { get => (RollingShotSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new RollingShotSkillData();

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade, List<HeroItemConfig>? listHeroConfig)
    {
        // Both rows go into fields before ConvertCommon, which is given no arguments.
        statEntity = skillStatEntity;
        this.skillUpgrade = skillUpgrade;
        ConvertCommon();
        // Both conditions must hold; otherwise this step leaves the enemy damage entry as it was.
        if (isFury && skillType == SkillType.ROLLING_SHOT)
            ApplyEnemy(AttrEffectType.EF_DAMAGED, AttrUpdateEffectType.EFFECT_VALUE);
    }

    public override void ParseDataShower(int levelSkill)
    {
        var lines = NewLines(5, levelSkill, withCooldown: false);
        lines[0] = Line(EnemyAmount(AttrEffectType.EF_DAMAGED, last: true) * FactorDamage(levelSkill), SkillInfoType.DMG_PER_BULLET);
        // Crit lines start at index 1 and have up to index 3, since index 4 takes the range.
        CritLines(lines, 1, levelSkill);
        lines[4] = Line(Show(Sim().Range), SkillInfoType.FURY_RANGE);
    }
}
