using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a held beam that strikes along its length at intervals.</summary>
public sealed class LazerSkillDataAsset : EffectUpdateSkillDataAsset
{
    public LazerSkillData? Settings { get => (LazerSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new LazerSkillData();

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade) =>
        ConvertPlain(skillStatEntity, skillUpgrade, DamageValue);

    public override void ParseDataShower(int levelSkill) => PulseLines(levelSkill, lastHit: true);
}
