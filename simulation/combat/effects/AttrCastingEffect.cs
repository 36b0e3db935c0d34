using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>
/// A casting-state effect the casting gate holds on a hero while a cast runs. It raises no visual events and is
/// never entered in the effect list; the base starts and ends nothing.
/// </summary>
public abstract unsafe class AttrCastingEffect : AttrEffect
{
    public override void ApplyEffectForPlayer(Frame f, EntityRef entity, FP amount, MyRobotFxType fxType)
    {
        var hero = HeroOf(f, entity);
        if (hero != null)
            Start(f, hero);
    }

    public override void RemoveEffectForOwner(Frame f, EntityRef owner, FP amount, MyRobotFxType fxType, bool isNeedSendEventShowFX)
    {
        var hero = HeroOf(f, owner);
        if (hero != null)
            End(f, hero);
    }

    protected virtual void Start(Frame f, Hero* hero)
    {
    }

    protected virtual void End(Frame f, Hero* hero)
    {
    }
}
