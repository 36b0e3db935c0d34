using Lockstep;

namespace Simulation.Combat;

/// <summary>A hero's base stats before any upgrade. <see cref="BodyRadius"/> is the circle of its physics body.</summary>
public sealed class HeroStatsData : AssetObject, ICheckedAsset
{
    public FP MaxHealth;

    /// <summary>Units per second.</summary>
    public FP MoveSpeed;

    public FP RotateSpeed = FP.FromInt(18);
    public FP Armor;

    /// <summary>Weapon damage per hit.</summary>
    public FP Damage;

    public FP CriticalDmg;
    public FP BodyRadius = FP._0_50;

    public string Problems()
    {
        if (BodyRadius <= FP.Zero)
            return $"BodyRadius must be greater than 0 (is {BodyRadius})";
        if (MaxHealth <= FP.Zero)
            return $"MaxHealth must be greater than 0 (is {MaxHealth})";
        return "";
    }
}
