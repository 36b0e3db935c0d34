using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a <see cref="TrailSkillData"/> skill; its rows convert and show as every skill's do.</summary>
public sealed class TrailSkillDataAsset : EffectUpdateSkillDataAsset
{
    public TrailSkillData? Settings { get => (TrailSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new TrailSkillData();
}
