using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a <see cref="EyeOfShurankaSkillData"/> skill; its rows convert and show as every skill's do.</summary>
public sealed class EyeOfShurankaSkillDataAsset : ArenaEffectSkillDataAsset
{
    public EyeOfShurankaSkillData? Settings { get => (EyeOfShurankaSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new EyeOfShurankaSkillData();
}
