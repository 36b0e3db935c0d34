using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a <see cref="GunWaveDoubleSkillData"/> skill; its rows convert and show as every skill's do.</summary>
public sealed class GunWaveDoubleSkillDataAsset : GunWaveSkillDataAsset
{
    public GunWaveDoubleSkillData? Settings { get => (GunWaveDoubleSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new GunWaveDoubleSkillData();
}
