using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a <see cref="MoveWeaponNormadSkillData"/> skill; its rows convert and show as every skill's do.</summary>
public sealed class MoveWeaponNormadSkillDataAsset : MoveWeaponSkillDataAsset
{
    public MoveWeaponNormadSkillData? Settings { get => (MoveWeaponNormadSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new MoveWeaponNormadSkillData();
}
