using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>A heal over time by a share: each interval the carrier gains the fraction Amount of its maximum health.</summary>
public sealed class AutoHealHQEffect : RoutineAttrEffect
{
    public AutoHealHQEffect()
    {
        type = AttrEffectType.EF_AUTO_HEAL_HQ;
        group = AttrEffectGroup.NONE;
    }

    public override void ApplyEffectAfterInterval(Frame f, EntityRef Owner_Ref, EntityRef Taker, FP Amout, byte skillType)
    {
        if (CanAct(f, Taker, skillType))
            EntityHealthOps.AddHPByPercent(f, Amout, Taker, SkillTypeCodes.NONE, EntityRef.None);
    }
}
