using Lockstep;
using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a cone of pellets; its panel gives the damage of one pellet.</summary>
public sealed class GrapShotSkillDataAsset : GunSkillDataAsset
{
    public GrapShotSkillData? Settings { get => (GrapShotSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new GrapShotSkillData();

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade) =>
        ConvertPlain(skillStatEntity, skillUpgrade, DamageValue);

    public override void ParseDataShower(int levelSkill) => PelletLines(levelSkill);
}
