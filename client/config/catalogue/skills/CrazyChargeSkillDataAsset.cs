using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a charge that strikes and stuns what it meets.</summary>
public sealed class CrazyChargeSkillDataAsset : MoveSkillDataAsset
{
    public CrazyChargeSkillData? Settings { get => (CrazyChargeSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new CrazyChargeSkillData();

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade) =>
        ConvertPlain(skillStatEntity, skillUpgrade, DamageValue, StunTime);

    public override void ParseDataShower(int levelSkill) => DamageStunRangeLines(levelSkill);
}
