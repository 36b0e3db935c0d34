namespace Simulation.Core;

/// <summary>A camera shake a skill raises at one moment of its cast.</summary>
public struct ShakeConfig
{
    public NewTimeToShake TimeToShake;
    public NewShakeType ShakeType;
    public NewShakeInfo ShakeInfo;
}
