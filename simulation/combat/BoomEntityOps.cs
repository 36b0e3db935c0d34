using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>A homing bomb's end: it stops, waits a moment, then goes off (or, killed by damage, fizzles).</summary>
public static unsafe class BoomEntityOps
{
    public const byte WAITING_TO_DESTROY = 3;

    /// <summary>Seconds between the trigger and the blast.</summary>
    public static readonly FP WaitBeforeBlast = FP._0_10;

    public static void DestroyBoomEntity(Frame f, bool isDestroyByDamage, BoomEntity* bomb)
    {
        HealthTargetHooks.ResetEffects(f, bomb->EntityRef);
        bomb->EntityHealthComponent.CanTakeDamage = false;
        bomb->Fields.currentState = WAITING_TO_DESTROY;
        bomb->Fields.currentTimeState = WaitBeforeBlast;
        bomb->Fields.WasKilledByDamaged = isDestroyByDamage;
        bomb->DynamicBody.Enabled = false;
    }
}
