/*
 * Sets up the survival big box with its health, map collider and appearance delay, and undoes its
 * map-wide state when it is destroyed. Both methods work on the shared SurvivalGameController:
 * init raises HasBigBoxInMap, and destruction lowers it before the base class finishes.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>The single big box of survival: it appears after a delay, and broken inside the safe zone frees its point again.</summary>
public sealed unsafe class BigBoxItemData : BoxItemData
{
    public FP bigBoxDelayTime = FP._5;

    public override void OnInit(Frame f, BoxItem* box, in Spawner s)
    {
        ref var health = ref box->EntityHealthComponent;
        health.TeamId = TeamId.MINION_TEAM;
        health.CurrentHealth = health.MaxHealth = BoxItemHealth;
        // Index 0, negatives and anything from the table size up count as no collider and are
        // stored as -1.
        var valid = s.collisionStaticIndex > 0 && s.collisionStaticIndex < StaticColliderTable.Size;
        box->Fields.colliderID = valid ? (short)s.collisionStaticIndex : (short)-1;
        box->Fields.currentTimeDelay = bigBoxDelayTime;
        f.Global->SurvivalGameController.HasBigBoxInMap = true;
    }

    public override void OnDestroyBoxItem(Frame f, BoxItem* box, Entity* entityDestroy)
    {
        ref var controller = ref f.Global->SurvivalGameController;
        controller.HasBigBoxInMap = false;
        controller.bigBoxRef = EntityRef.None;
        var zone = FirstBaseZone(f);
        // The edge counts as inside: at distance 10 with radius 10, 100 <= 100 frees the point.
        if (zone != null && (box->Transform2D.Position - zone->Transform2D.Position).SqrMagnitude <= zone->Fields.radius * zone->Fields.radius)
            controller.BigBoxAvaiable.Set(box->Fields.BigBoxIndex);
        base.OnDestroyBoxItem(f, box, entityDestroy);
    }
}
