namespace Simulation.Core;

/// <summary>A camera shake a skill asks for at one moment of its life.</summary>
public struct ShakeConfig
{
    public NewTimeToShake TimeToShake;
    public NewShakeType ShakeType;
    public NewShakeInfo ShakeInfo;
}
