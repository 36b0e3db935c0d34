using Lockstep;

namespace Simulation.Core;

/// <summary>One status effect a skill (or the respawn) applies; <see cref="AttrEffectType.NONE"/> means none.</summary>
public struct AttrSkillEffectData
{
    public AttrEffectType type;
    public MyRobotFxType fxType;

    /// <summary>Seconds.</summary>
    public FP expireTime;

    public FP amount;
    public bool isUnique;
}
