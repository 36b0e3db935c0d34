using Simulation.Core;

namespace Simulation.Combat;

/// <summary>An ordinary box placed at the start: it can be hit at once when its spawn point names a valid static collider.</summary>
public sealed unsafe class NormalBoxItemData : BoxItemData
{
    public override void OnInit(Frame f, BoxItem* box, in Spawner s)
    {
        ref var health = ref box->EntityHealthComponent;
        health.TeamId = TeamId.MINION_TEAM;
        health.CurrentHealth = health.MaxHealth = BoxItemHealth;
        box->Fields.currentTimeDelay = -Lockstep.FP._1;
        if (!StaticColliderTable.TryRegister(f, s.collisionStaticIndex, box->EntityRef))
        {
            // Without a collider of its own nothing can hit it, and it must not claim slot 0 of the table.
            box->Fields.colliderID = -1;
            health.CanTakeDamage = false;
            return;
        }
        box->Fields.colliderID = (short)s.collisionStaticIndex;
        health.CanTakeDamage = true;
    }
}
