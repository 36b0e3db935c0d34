using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a <see cref="SilentSlash"/> skill; its rows convert and show as every skill's do.</summary>
public sealed class SilentSlashAsset : MoveSkillDataAsset
{
    public SilentSlash? Settings { get => (SilentSlash?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new SilentSlash();
}
