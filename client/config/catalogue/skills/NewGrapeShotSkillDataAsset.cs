using Lockstep;
using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps waves of pellets from turret points; its panel gives the damage of one pellet.</summary>
public sealed class NewGrapeShotSkillDataAsset : GunWaveSkillDataAsset
{
    public NewGrapeShotSkillData? Settings { get => (NewGrapeShotSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new NewGrapeShotSkillData();

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade) =>
        ConvertPlain(skillStatEntity, skillUpgrade, DamageValue);

    public override void ParseDataShower(int levelSkill) => PelletLines(levelSkill);
}
