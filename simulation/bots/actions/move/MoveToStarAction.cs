/*
 * Keeps the bot walking to the item in starFocus while that item can be taken. Once it is
 * destroyed and had items counted near it, the nearest dynamic item of an accepted type becomes
 * the new focus. That choice is written back to the brain, so the next update starts from it.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Walks to the bot's star; when that one was taken, to the nearest star left by it.</summary>
public sealed unsafe class MoveToStarAction : AIAction
{
    public static bool IsTypeNeedToCheckWhenCollect(ItemType type) => type is ItemType.NORMAL_STAR or ItemType.CROW
        or ItemType.INCREASE_MAX_HP_ITEM or ItemType.INCREASE_DMG_ITEM or ItemType.INCREASE_ATK_SPEED_ITEM or ItemType.BONUS_SKILL_UPGRADE;

    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        var entity = f.GetEntity(heroBrain->Fields.starFocus);
        if (entity == null)
            return;
        var info = Entity.GetItemInfo(entity);
        var transform = Entity.GetTransform2D(entity);
        if (info == null || transform == null)
        {
            f.Log.Error("Item dont have item info???");
            return;
        }
        if (info->canTakeItem)
        {
            QHeroBrainOps.SetDestination(f, agent, heroBrain, transform->Position);
            return;
        }
        // An item that cannot be taken yet but still exists keeps the focus, and the destination
        // is left alone. The count only opens the search; it does not limit the scan below.
        if (!info->isDestroy || info->NearItemCount == 0)
            return;
        var best = default(EntityRef);
        var bestPos = FPVector2.Zero;
        var bestD = FP.Zero;
        var items = f.GetAllBaseItemDynamics();
        while (items.Next())
        {
            var item = items.Current;
            if (f.FindAsset<ItemSpec>(item->ItemInfo._itemSpec.Id) is not { } itemSpec || !IsTypeNeedToCheckWhenCollect(itemSpec.ItemType))
                continue;
            var d = FPVector2.DistanceSquared(item->Transform2D.Position, agent->Transform2D.Position);
            // The first candidate enters through the default test, since bestD starts at zero.
            // Ties go to the later item: squared distances 9, 4, 4 pick the third.
            if (best == default || d <= bestD)
            {
                best = item->Ref;
                bestPos = item->Transform2D.Position;
                bestD = d;
            }
        }
        if (best == default)
            return;
        heroBrain->Fields.starFocus = best;
        QHeroBrainOps.SetDestination(f, agent, heroBrain, bestPos);
    }
}
