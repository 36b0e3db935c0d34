using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a <see cref="MoveWeaponChargeSkillData"/> skill; its rows convert and show as every skill's do.</summary>
public sealed class MoveWeaponChargeSkillDataAsset : MoveWeaponSkillDataAsset
{
    public MoveWeaponChargeSkillData? Settings { get => (MoveWeaponChargeSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new MoveWeaponChargeSkillData();
}
