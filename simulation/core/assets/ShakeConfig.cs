namespace Simulation.Core;

/// <summary>A camera shake a skill raises at one moment of its cast.</summary>
public struct ShakeConfig
{
    public NewTimeToShake TimeToShake;
    public NewShakeType ShakeType;
    public NewShakeInfo ShakeInfo;

    // A shake authored without its flags keeps their defaults (both on), not the zeroed record's.
    public ShakeConfig()
    {
        ShakeInfo = new NewShakeInfo();
    }
}
