using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a <see cref="GunChargeWaveSkillData"/> skill; its rows convert and show as every skill's do.</summary>
public sealed class GunChargeWaveSkillDataAsset : GunChargeStepSkillDataAsset
{
    public GunChargeWaveSkillData? Settings { get => (GunChargeWaveSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new GunChargeWaveSkillData();
}
