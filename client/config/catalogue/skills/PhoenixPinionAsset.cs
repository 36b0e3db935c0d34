using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a <see cref="PhoenixPinion"/> skill; its rows convert and show as every skill's do.</summary>
public sealed class PhoenixPinionAsset : ShapeDamageSkillDataAsset
{
    public PhoenixPinion? Settings { get => (PhoenixPinion?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new PhoenixPinion();
}
