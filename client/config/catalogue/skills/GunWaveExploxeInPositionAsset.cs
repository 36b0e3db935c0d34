using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a <see cref="GunWaveExploxeInPosition"/> skill; its rows convert and show as every skill's do.</summary>
public sealed class GunWaveExploxeInPositionAsset : GunWaveSkillDataAsset
{
    public GunWaveExploxeInPosition? Settings { get => (GunWaveExploxeInPosition?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new GunWaveExploxeInPosition();
}
