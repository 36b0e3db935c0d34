using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a <see cref="HamThrowSkillData"/> skill; its rows convert and show as every skill's do.</summary>
public sealed class HamThrowSkillDataAsset : MoveSkillDataAsset
{
    public HamThrowSkillData? Settings { get => (HamThrowSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new HamThrowSkillData();
}
