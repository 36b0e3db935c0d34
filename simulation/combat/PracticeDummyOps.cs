using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>A practice dummy's life: knocked down at zero health, it waits at its spawn point to come back.</summary>
public static unsafe class PracticeDummyOps
{
    public const byte RestingState = (byte)EDummyState.IDLE;

    /// <summary>A shooting dummy that has a target and fires at it.</summary>
    public const byte AimingState = (byte)EDummyState.SHOOTING;
    public const byte PatrollingState = (byte)EDummyState.PATROLING;
    public const byte WalkingHomeState = (byte)EDummyState.IS_MOVING_BACK_TO_POS_SPAWN;

    /// <summary>The state of a knocked-down dummy, until it comes back.</summary>
    public const byte DestroyedState = (byte)EDummyState.DESTROYED;

    /// <summary>A knocked-down dummy waits; one in a forced move, or that may not move, stands still but for the move; a held one does nothing.</summary>
    public static void OnUpdate(Frame f, PracticeDummy* dummy)
    {
        if (dummy->Fields.DummyState == DestroyedState)
            return;
        if (dummy->ForceMove.IsSpecialMove || dummy->EntityAttr.CantMove)
        {
            dummy->DynamicBody.Velocity = FPVector2.Zero;
            ForceMoveOps.OnForceMove(f, (Entity*)dummy);
            return;
        }
        if (!dummy->EntityAttr.IsInEffHold)
            AssetOf(f, dummy)?.OnUpdate(f, dummy);
    }

    public static void OnDestroy(Frame f, PracticeDummy* dummy)
    {
        HealthTargetHooks.ResetEffects(f, dummy->EntityRef);
        HealthTargetHooks.ResetForceMove(f, dummy->EntityRef);
        dummy->Fields.DummyState = DestroyedState;
        dummy->DynamicBody.Enabled = false;
        dummy->EntityHealthComponent.CanTakeDamage = false;
        f.Events.OnDummyDestroy(dummy->EntityRef);
        dummy->Transform2D.Position = dummy->Fields.PosSpawn;
    }

    /// <summary>Back at home, at full health and free of every hold.</summary>
    public static void OnRelive(Frame f, PracticeDummy* dummy)
    {
        dummy->EntityHealthComponent.CanTakeDamage = true;
        dummy->Transform2D.Position = dummy->Fields.PosSpawn;
        AssetOf(f, dummy)?.OnRelive(f, dummy);
        dummy->EntityAttr.Reset();
        f.Events.OnDummyRelive(dummy->EntityRef);
    }

    public static BasePracticeDummyAsset? AssetOf(Frame f, PracticeDummy* dummy) => f.FindAsset<BasePracticeDummyAsset>(dummy->Fields._dummyAsset.Id);
}
