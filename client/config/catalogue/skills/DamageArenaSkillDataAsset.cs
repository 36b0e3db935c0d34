using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a <see cref="DamageArenaSkillData"/> skill; its rows convert and show as every skill's do.</summary>
public sealed class DamageArenaSkillDataAsset : ByTimeSkillDataAsset
{
    public DamageArenaSkillData? Settings { get => (DamageArenaSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new DamageArenaSkillData();
}
