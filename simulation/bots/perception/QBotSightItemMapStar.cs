using Lockstep;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>On star maps: the nearest experience item, star and health item, and the health items on the bot's side.</summary>
public sealed unsafe class QBotSightItemMapStar : QBotSightItem
{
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
                    if (Entity.GetTransform2D(entity)->Position.X.RawValue * agent->Fields.posSpawm.X.RawValue >= FP.RawOne)
                    {
                        sensor.hpsNearMyBase(ring) = entity->EntityRef;
                        ring = (ring + 1) % 2;
                    }
                    Nearer(ref hp, ref hpD, entity->EntityRef, d2);
                    break;
            }
        }
        heroBrain->Fields.expFocus = exp;
        heroBrain->Fields.starFocus = star;
        heroBrain->Fields.miniHPFocus = hp;
    }

    /// <summary>A later item at equal or smaller distance replaces the current one.</summary>
    private static void Nearer(ref EntityRef best, ref FP bestD, EntityRef item, FP d2)
    {
        if (best != default && d2 > bestD)
            return;
        best = item;
        bestD = d2;
    }
}
