using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a held cone of flame that burns at intervals.</summary>
public sealed class FlameThrowerSkillDataAsset : EffectUpdateSkillDataAsset
{
    public FlameThrowerSkillData? Settings { get => (FlameThrowerSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new FlameThrowerSkillData();

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade) =>
        ConvertPlain(skillStatEntity, skillUpgrade, DamageValue);

    public override void ParseDataShower(int levelSkill) => PulseLines(levelSkill, lastHit: false);
}
