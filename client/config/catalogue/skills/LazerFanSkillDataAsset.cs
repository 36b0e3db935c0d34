using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps beams that sweep around the caster while held.</summary>
public sealed class LazerFanSkillDataAsset : EffectUpdateSkillDataAsset
{
    public LazerFanSkillData? Settings { get => (LazerFanSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new LazerFanSkillData();

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade) =>
        ConvertPlain(skillStatEntity, skillUpgrade, DamageValue);

    public override void ParseDataShower(int levelSkill)
    {
        var lines = DamageLines(7, levelSkill);
        lines[5] = Line(Show(Sim().ActivationTime), SkillInfoType.DURATION);
        lines[6] = Line(Show(Sim().Radius), SkillInfoType.RADIUS);
    }
}
