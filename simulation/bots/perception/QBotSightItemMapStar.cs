/*
 * Scans the frame's pick-ups once per call and writes into the brain a focus for experience, star
 * and health, plus up to two health items in the sensor. No distance limit applies, so a focus may
 * lie anywhere on the map. In king mode a second step may then replace the star focus with the
 * pile recorded in the global bot state.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>On star maps: the nearest experience item, star and health item, and the health items on the bot's side.</summary>
public sealed unsafe class QBotSightItemMapStar : QBotSightItem
{
    public const int KingPileSize = 5;

    public override void OnUpdateSight(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        ref var sensor = ref heroBrain->BotSensor;
        sensor.hpsNearMyBase(0) = default;
        sensor.hpsNearMyBase(1) = default;
        var ring = 0;
        EntityRef exp = default, star = default, hp = default;
        FP expD = FP.Zero, starD = FP.Zero, hpD = FP.Zero;
        var pos = agent->Transform2D.Position;
        var items = f.Filters.BaseItemFilter();
        while (items.Next())
        {
            var info = items.ItemInfo;
            if (info->isDestroy || !info->canTakeItem || f.FindAsset<Simulation.Combat.ItemSpec>(info->_itemSpec.Id) is not { } itemKind)
                continue;
            var entity = items.Current;
            var d2 = FPVector2.DistanceSquared(Entity.GetTransform2D(entity)->Position, pos);
            switch (itemKind.ItemType)
            {
                case Simulation.Combat.ItemType.EXP:
                    Nearer(ref exp, ref expD, entity->EntityRef, d2);
                    break;
                case Simulation.Combat.ItemType.NORMAL_STAR or Simulation.Combat.ItemType.CROW:
                    Nearer(ref star, ref starD, entity->EntityRef, d2);
                    break;
                case Simulation.Combat.ItemType.NORMAL_HP:
                    // An equal sign of X means the spawn's side: -3 and -10 multiply to a positive
                    // and pass, 3 and -10 fail, and X zero fails too.
                    if (Entity.GetTransform2D(entity)->Position.X.RawValue * agent->Fields.posSpawm.X.RawValue >= FP.RawOne)
                    {
                        sensor.hpsNearMyBase(ring) = entity->EntityRef;
                        // A third match overwrites slot 0, so the last two scanned stay, not the
                        // nearest two.
                        ring = (ring + 1) % 2;
                    }
                    Nearer(ref hp, ref hpD, entity->EntityRef, d2);
                    break;
            }
        }
        // Written even when nothing was found, which clears the previous pass's focus.
        heroBrain->Fields.expFocus = exp;
        heroBrain->Fields.starFocus = star;
        heroBrain->Fields.miniHPFocus = hp;
        if ((InGameMode)f.Global->gameController.gameMode == InGameMode.KING)
            FocusHighestStar(f, heroBrain);
    }

    /// <summary>In king the pile a fallen hero left, once it has settled and holds enough stars, outweighs the nearest star.</summary>
    private static void FocusHighestStar(Frame f, QHeroBrain* brain)
    {
        var reference = f.Global->botGlobalState.highest_Star;
        var star = reference.Type == EntityTypes.BaseItemDynamic ? f.GetBaseItemDynamic((EntityRefBaseItemDynamic)reference) : null;
        // The scan skips items whose canTakeItem is false, so only this step can pick such a pile;
        // with four near items the nearest star stays.
        if (star != null && !star->ItemInfo.canTakeItem && star->ItemInfo.NearItemCount >= KingPileSize)
            brain->Fields.starFocus = reference;
    }
}
