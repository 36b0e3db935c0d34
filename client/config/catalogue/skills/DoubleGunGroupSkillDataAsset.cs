using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a <see cref="DoubleGunGroupSkillData"/> skill; its rows convert and show as every skill's do.</summary>
public sealed class DoubleGunGroupSkillDataAsset : GunSkillDataAsset
{
    public DoubleGunGroupSkillData? Settings { get => (DoubleGunGroupSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new DoubleGunGroupSkillData();
}
