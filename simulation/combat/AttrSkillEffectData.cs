using Lockstep;
using Simulation.Combat.Effects;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>One status effect a skill (or the respawn) applies; <see cref="AttrEffectType.NONE"/> means none.</summary>
public struct AttrSkillEffectData
{
    public AttrEffectType type;
    public MyRobotFxType fxType;

    /// <summary>Seconds.</summary>
    public FP expireTime;

    public FP amount;
    public StackType stackType;
    public EffectUpgradeType upgradeType;
    public bool isUnique;

    /// <summary>The mode's effect asset of this type; a type the mode does not list is logged and gives null.</summary>
    public readonly AttrEffect? ParseToEffect(Frame f) => f.GameData()?.GetSkillEffect(f, type);
}
