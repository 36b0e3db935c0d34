using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a <see cref="CloseUpSkillData"/> skill; its rows convert and show as every skill's do.</summary>
public sealed class CloseUpSkillDataAsset : MoveSkillDataAsset
{
    public CloseUpSkillData? Settings { get => (CloseUpSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new CloseUpSkillData();
}
