using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a ball that freezes what it bursts on and lowers its armour.</summary>
public sealed class IceBallSkillDataAsset : BallSkillDataAsset
{
    public IceBallSkillData? Settings { get => (IceBallSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new IceBallSkillData();

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade) =>
        ConvertPlain(skillStatEntity, skillUpgrade,
            (AttrEffectType.EF_FREEZE, AttrUpdateEffectType.EFFECT_TIME), (AttrEffectType.EF_ARMOR_DOWN, AttrUpdateEffectType.PAIR));

    public override void ParseDataShower(int levelSkill)
    {
        var lines = NewLines(4, levelSkill);
        lines[1] = Line(EnemyTime(AttrEffectType.EF_FREEZE, last: true), SkillInfoType.FREEZE_DURATION);
        lines[2] = Line(EnemyAmount(AttrEffectType.EF_ARMOR_DOWN, last: true) * FactorValue(levelSkill), SkillInfoType.ARMOR_DOWN);
        lines[3] = Line(Show(Sim().Range), SkillInfoType.RANGE);
    }
}
