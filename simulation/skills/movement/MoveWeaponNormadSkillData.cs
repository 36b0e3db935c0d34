namespace Simulation.Skills;

/// <summary>A weapon dash of a fixed range.</summary>
public sealed class MoveWeaponNormadSkillData : MoveWeaponSkillData
{
}
