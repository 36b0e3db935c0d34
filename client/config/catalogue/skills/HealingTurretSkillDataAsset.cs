using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a turret that heals the caster's side around it for its active time.</summary>
public sealed class HealingTurretSkillDataAsset : ArenaEffectSkillDataAsset
{
    public HealingTurretSkillData? Settings { get => (HealingTurretSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new HealingTurretSkillData();

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade)
    {
        base.ApplyDataDriven(skillStatEntity, skillUpgrade);
        ConvertCommon();
        Sim().ActivationTime = FPConvert.FromFloat(Stat().effectTime);
    }

    public override void ParseDataShower(int levelSkill)
    {
        var lines = NewLines(4, levelSkill);
        lines[1] = DurationLine(levelSkill);
        lines[2] = Line(Show(Sim().Radius), SkillInfoType.RADIUS);
        lines[3] = Line(MineAmount(AttrEffectType.EF_HEAL_HP, last: true) * FactorValue(levelSkill), SkillInfoType.HEAL_UP);
    }
}
