using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>An effect that acts every interval while it lasts; it has no start action of its own.</summary>
public abstract unsafe class RoutineAttrEffect : UpdateAttrEffect
{
    public const int INTERVAL_EFFECT_CONST = 1;

    public FP intervalEffect = FP.FromInt(INTERVAL_EFFECT_CONST);

    public override bool IsRoutineEffect() => true;

    public override FP GetIntervalEffect() => intervalEffect;

    /// <summary>Routine ticks act only for an instance a skill applied, on a carrier with health.</summary>
    protected static bool CanAct(Frame f, EntityRef taker, byte skillType)
        => skillType != 0 && Entity.GetEntityHealthComponent(f.GetEntity(taker)) != null;
}
