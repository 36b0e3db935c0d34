using Lockstep;
using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a cone of pellets; its panel gives the damage of one pellet.</summary>
public sealed class GrapShotSkillDataAsset : GunSkillDataAsset
{
    public GrapShotSkillData? Settings { get => (GrapShotSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new GrapShotSkillData();

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade)
    {
        base.ApplyDataDriven(skillStatEntity, skillUpgrade);
        ConvertCommon();
        ApplyEnemy(AttrEffectType.EF_DAMAGED, AttrUpdateEffectType.EFFECT_VALUE);
    }

    public override void ParseDataShower(int levelSkill)
    {
        var lines = NewLines(6, levelSkill);
        lines[1] = Line(EnemyAmount(AttrEffectType.EF_DAMAGED, last: false) * FactorDamage(levelSkill), SkillInfoType.DMG_PER_BULLET);
        CritLines(lines, 2, levelSkill);
        lines[5] = Line(Show(Sim().Range), SkillInfoType.RANGE);
    }
}
