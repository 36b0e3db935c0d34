using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>Immediate damage: the damage pipeline acts on it, so its start does nothing, not even the show event.</summary>
public sealed unsafe class DamagedEffect : RightNowAttrEffect
{
    public DamagedEffect() => type = AttrEffectType.EF_DAMAGED;

    public override void ApplyEffectForPlayer(Frame f, EntityRef entity, FP amount, MyRobotFxType fxType)
    {
    }
}
