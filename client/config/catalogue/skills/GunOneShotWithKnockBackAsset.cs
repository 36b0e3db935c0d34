using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a <see cref="GunOneShotWithKnockBack"/> skill; its rows convert and show as every skill's do.</summary>
public sealed class GunOneShotWithKnockBackAsset : GunSkillDataAsset
{
    public GunOneShotWithKnockBack? Settings { get => (GunOneShotWithKnockBack?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new GunOneShotWithKnockBack();
}
