using Lockstep;

namespace Simulation.Combat;

/// <summary>A hero's base stats before any upgrade. <see cref="BodyRadius"/> is the circle of its physics body.</summary>
public sealed class HeroStatsData : AssetObject
{
    public FP MaxHealth;

    /// <summary>Units per second.</summary>
    public FP MoveSpeed;

    public FP RotateSpeed = FP.FromInt(18);
    public FP Armor;

    /// <summary>Weapon damage per hit.</summary>
    public FP Damage;

    public FP CriticalDmg;
    public FP BodyRadius;
}
