using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>A heal over time: each interval the carrier gains Amount health.</summary>
public sealed class HealHPEffect : RoutineAttrEffect
{
    public HealHPEffect()
    {
        type = AttrEffectType.EF_HEAL_HP;
        group = AttrEffectGroup.NONE;
    }

    public override void ApplyEffectAfterInterval(Frame f, EntityRef Owner_Ref, EntityRef Taker, FP Amout, byte skillType)
    {
        if (CanAct(f, Taker, skillType))
            EntityHealthOps.AddHealth(f, Taker, Amout, SkillTypeCodes.NONE, EntityRef.None);
    }
}
