using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a <see cref="DualAreaSkillData"/> skill; its rows convert and show as every skill's do.</summary>
public sealed class DualAreaSkillDataAsset : ByTimeSkillDataAsset
{
    public DualAreaSkillData? Settings { get => (DualAreaSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new DualAreaSkillData();
}
