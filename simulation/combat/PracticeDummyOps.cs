using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>A practice dummy's life: knocked down at zero health, it waits at its spawn point to come back.</summary>
public static unsafe class PracticeDummyOps
{
    /// <summary>The state of a knocked-down dummy, until it comes back.</summary>
    public const byte DestroyedState = 100;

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

    public static BasePracticeDummyAsset? AssetOf(Frame f, PracticeDummy* dummy) => f.FindAsset<BasePracticeDummyAsset>(dummy->Fields._dummyAsset.Id);
}
