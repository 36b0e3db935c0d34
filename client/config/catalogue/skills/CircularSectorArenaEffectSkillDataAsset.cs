using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a <see cref="CircularSectorArenaEffectSkillData"/> skill; its rows convert and show as every skill's do.</summary>
public sealed class CircularSectorArenaEffectSkillDataAsset : ArenaEffectSkillDataAsset
{
    public CircularSectorArenaEffectSkillData? Settings { get => (CircularSectorArenaEffectSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new CircularSectorArenaEffectSkillData();
}
