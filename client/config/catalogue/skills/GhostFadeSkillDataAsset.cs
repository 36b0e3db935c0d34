using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a fading dash that strikes what it passes.</summary>
public sealed class GhostFadeSkillDataAsset : MoveSkillDataAsset
{
    public GhostFadeSkillData? Settings { get => (GhostFadeSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new GhostFadeSkillData();

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade) =>
        ConvertPlain(skillStatEntity, skillUpgrade, DamageValue);

    public override void ParseDataShower(int levelSkill) => DamageRangeLines(levelSkill);
}
