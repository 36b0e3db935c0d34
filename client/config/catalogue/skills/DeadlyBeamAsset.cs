using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a beam that strikes its length after a wind-up.</summary>
public sealed class DeadlyBeamAsset : ShapeDamageSkillDataAsset
{
    public DeadlyBeam? Settings { get => (DeadlyBeam?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new DeadlyBeam();

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade) =>
        ConvertPlain(skillStatEntity, skillUpgrade, DamageValue);

    public override void ParseDataShower(int levelSkill) => DamageRangeLines(levelSkill);
}
