namespace Simulation.Combat;

/// <summary>A weapon that fires at once when its trigger is pulled.</summary>
public sealed class NormalWeaponData : WeaponData
{
}
