using Simulation.Core;

namespace Simulation.Combat;

/// <summary>A weapon that fires at once when its trigger is pulled.</summary>
public sealed unsafe class NormalWeaponData : WeaponData
{
    public override void OnBeginFire(Frame f, Weapon* weapon) => CastWeaponSkill(f, weapon, skillWeapon, FireAngleDegrees(weapon));
}
