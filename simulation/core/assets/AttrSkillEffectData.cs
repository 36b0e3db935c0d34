using Lockstep;

namespace Simulation.Core;

/// <summary>One effect entry of a skill (or of the respawn); <see cref="AttrEffectType.NONE"/> means none.</summary>
public struct AttrSkillEffectData
{
    public AttrEffectType type;
    public MyRobotFxType fxType;
    public StackType stackType;

    /// <summary>Seconds: how long a status effect, a push or a casting effect lasts.</summary>
    public FP expireTime;

    /// <summary>Damage for a hit, a share of maximum health, a push speed, or the status value.</summary>
    public FP amount;

    public EffectUpgradeType upgradeType;
    public bool isUnique;
    public TimeAddAttr TimeAddAttr;
}
