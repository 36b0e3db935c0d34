using Simulation.Core;

namespace Client.Battle.Flow.Camera;

/// <summary>One camera-shake preset: the amplitude, the wave's speed (radians a second), the damping per wave and the number of waves.</summary>
public sealed class UShakeInfo
{
    public bool isOnlyMe;
    public float distanceShake;
    public float shakeSpeed = 60f;
    public float damper = 0.5f;
    public int numberOfShakes = 8;
    public float distanceToSee = 5f;
}

public readonly record struct TypeNewShakeInfo(NewShakeType shakeType, UShakeInfo shakeInfo);

/// <summary>The camera-shake presets, one per shake type, as the shake component reads them.</summary>
public sealed class NormalCameraShakeConfig
{
    public List<TypeNewShakeInfo> shakeInfoLists = [];

    /// <summary>The preset of a type, or none.</summary>
    public UShakeInfo? Find(NewShakeType type) => shakeInfoLists.FirstOrDefault(s => s.shakeType == type).shakeInfo;

    /// <summary>The battle's presets: bullets shake a little, explosions more, each kind in three strengths.</summary>
    public static NormalCameraShakeConfig Default() => new()
    {
        shakeInfoLists =
        [
            new(NewShakeType.SHAKE_BULLET_LOW, new UShakeInfo { distanceShake = 0.03f, numberOfShakes = 4 }),
            new(NewShakeType.SHAKE_BULLET_MEDIUM, new UShakeInfo { distanceShake = 0.06f, numberOfShakes = 5 }),
            new(NewShakeType.SHAKE_BULLET_HIGH, new UShakeInfo { distanceShake = 0.1f, numberOfShakes = 6 }),
            new(NewShakeType.SHAKE_EXPLOSIVE_LOW, new UShakeInfo { distanceShake = 0.12f, shakeSpeed = 50f }),
            new(NewShakeType.SHAKE_EXPLOSIVE_MEDIUM, new UShakeInfo { distanceShake = 0.2f, shakeSpeed = 45f, numberOfShakes = 10 }),
            new(NewShakeType.SHAKE_EXPLOSIVE_HIGH, new UShakeInfo { distanceShake = 0.32f, shakeSpeed = 40f, damper = 0.6f, numberOfShakes = 12 }),
        ],
    };
}

/// <summary>A damped spring: ω = √(k − damping²); the wave starts at ±force and dies away by e^(−damping·t).</summary>
public sealed class SpringAnimation
{
    public float Damping;
    public float SpringK = 10f;
    public float ShakeForce;
    public float ThresholdSpring = 0.002f;
    public bool isInvert;

    public float Omega() => MathF.Sqrt(SpringK - Damping * Damping);

    public float Ampt(float t) => ShakeForce * MathF.Exp(-Damping * t);

    public float PositionAtT(float t) => ShakeForce == 0f ? 0f : (isInvert ? -1f : 1f) * ShakeForce * MathF.Exp(-Damping * t) * MathF.Cos(Omega() * t);

    public float dAmp(float t) => -Damping * ShakeForce * MathF.Exp(-Damping * t);

    /// <summary>The time of the p-th extreme of the damped wave.</summary>
    public float YMax(float p) => (p * MathF.PI + MathF.Atan(-Damping / Omega())) / Omega();
}

/// <summary>A pair of springs, one per screen axis.</summary>
public sealed class NewShakeInfo
{
    public SpringAnimation ySpring = new();
    public SpringAnimation xSpring = new();
}

public sealed class NewTypeShakeInfo
{
    public NewShakeType shakeType;
    public NewShakeInfo shakeInfo = new();
}

/// <summary>Spring-shake presets; the battle keeps them beside the wave presets.</summary>
public sealed class SpringCameraConfig
{
    public List<NewTypeShakeInfo> newShakeInfoLists = [];
}
