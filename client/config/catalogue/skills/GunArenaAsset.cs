using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a <see cref="GunArena"/> skill; its rows convert and show as every skill's do.</summary>
public sealed class GunArenaAsset : GunSkillDataAsset
{
    public GunArena? Settings { get => (GunArena?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new GunArena();
}
