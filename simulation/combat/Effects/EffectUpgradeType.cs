namespace Simulation.Combat.Effects;

/// <summary>Which part of an effect description the skill's level scales.</summary>
public enum EffectUpgradeType
{
    NONE = 0,
    EXPIRE_TIME = 1,
    AMOUNT = 2,
}
