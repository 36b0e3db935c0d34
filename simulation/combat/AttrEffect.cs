using Lockstep;
using Simulation.Combat.Effects;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// A status-effect asset: what an effect does to its carrier when it starts, when it ends, and on each routine tick.
/// The mode's tables find one by its effect type; instances in the frame hold the time and strength.
/// </summary>
public abstract unsafe class AttrEffect : AssetObject
{
    public AttrEffectType type;
    public AttrEffectGroup group;

    public bool Equals(AttrEffect? other) => other is not null && other.type == type;

    /// <summary>The effect starts on <paramref name="entity"/>; the base shows its visual.</summary>
    public virtual void ApplyEffectForPlayer(Frame f, EntityRef entity, FP amount, MyRobotFxType fxType)
        => EffectVisuals.Show(f, entity, fxType);

    /// <summary>The effect ends on its carrier; the base hides its visual when asked to.</summary>
    public virtual void RemoveEffectForOwner(Frame f, EntityRef owner, FP amount, MyRobotFxType fxType, bool isNeedSendEventShowFX)
    {
        if (isNeedSendEventShowFX)
            EffectVisuals.Hide(f, owner, fxType);
    }

    public virtual bool IsRoutineEffect() => false;

    public virtual FP GetIntervalEffect() => FP.Zero;

    /// <summary>One routine tick of the effect on <paramref name="Taker"/>.</summary>
    public virtual void ApplyEffectAfterInterval(Frame f, EntityRef Owner_Ref, EntityRef Taker, FP Amout, byte skillType)
    {
    }

    /// <summary>The carrier as a hero, or null for any other kind.</summary>
    protected static Hero* HeroOf(Frame f, EntityRef entity)
        => entity.Type == EntityTypes.Hero ? f.GetHero((EntityRefHero)entity) : null;

    /// <summary>The carrier's own status block when it is not a hero (dummies, bombs), or null.</summary>
    protected static EntityAttr* OtherOf(Frame f, EntityRef entity)
        => entity.Type == EntityTypes.Hero ? null : Entity.GetEntityAttr(f.GetEntity(entity));
}
