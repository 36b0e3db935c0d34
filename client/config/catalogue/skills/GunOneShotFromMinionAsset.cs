using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a <see cref="GunOneShotFromMinion"/> skill; its rows convert and show as every skill's do.</summary>
public sealed class GunOneShotFromMinionAsset : GunSkillDataAsset
{
    public GunOneShotFromMinion? Settings { get => (GunOneShotFromMinion?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new GunOneShotFromMinion();
}
