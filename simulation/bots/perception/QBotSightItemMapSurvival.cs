using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>
/// On survival maps: the nearest box to break and the nearest box in each of four directions, the nearest health
/// and upgrade items, all inside the safe zone. Whatever lies outside the zone is marked once and never looked at again.
/// </summary>
public sealed unsafe class QBotSightItemMapSurvival : QBotSightItem
{
    public static readonly FP NoZoneLimitSquared = FP.FromInt(25);
    public static readonly FP OwnSpotSquared = FP._1;

    /// <summary>The direction slots around the bot, one box each.</summary>
    private const int Directions = 4;

    public override void OnUpdateSight(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        ref var survival = ref heroBrain->BotWorldState.survivalInfo;
        for (var i = 0; i < Directions; i++)
            survival.boxesNearAgent(i) = default;
        survival.nearestBoxFocus = default;
        SafeZone(f, out var centre, out var limit);
        var nearest = ScanBoxes(f, agent, ref survival, centre, limit);
        if (nearest != null)
        {
            ref var own = ref heroBrain->BotWorldState.commonInfo;
            survival.isBoxWasBlocked = !BotQueries.CheckRaycastToTarget(f, agent, nearest->Transform2D.Position, !own.IsProjectileAttk, own.WPRange + FP._2, SkillType.WEAPON_SKILL, nearest->EntityRef);
            survival.nearestBoxFocus = nearest->EntityRef;
        }
        ScanItems(f, agent, heroBrain, centre, limit);
    }

    private static void SafeZone(Frame f, out FPVector2 centre, out FP limit)
    {
        var zones = f.GetAllBaseZones();
        if (zones.Next())
        {
            centre = zones.Current->Transform2D.Position;
            limit = zones.Current->Fields.radius * zones.Current->Fields.radius;
            return;
        }
        centre = FPVector2.Zero;
        limit = NoZoneLimitSquared;
    }

    /// <summary>Fills the four direction slots (a box on the bot's own spot fills none) and answers the first nearest box.</summary>
    private static BoxItem* ScanBoxes(Frame f, Hero* agent, ref SurvivalInfo survival, FPVector2 centre, FP limit)
    {
        // PERF: a plain pointer filled slot by slot: a span over the game's own types is generic code the ahead-of-time
        // build cannot hold (and the framework's fill compiles vector code), made on the game's thread the first time
        // a survival bot looks.
        var best = stackalloc FP[Directions];
        for (var i = 0; i < Directions; i++)
            best[i] = FP.MinusOne;
        BoxItem* nearest = null;
        var nearestD = FP.Zero;
        var pos = agent->Transform2D.Position;
        var toCentre = -pos.Normalized;
        var boxes = f.GetAllBoxItems();
        while (boxes.Next())
        {
            var box = boxes.Current;
            if (box->Fields.isDestroy || box->Fields.WasMarkedCantLoop)
                continue;
            var at = box->Transform2D.Position;
            if (FPVector2.DistanceSquared(at, centre) > limit)
            {
                box->Fields.WasMarkedCantLoop = true;
                continue;
            }
            var d2 = FPVector2.DistanceSquared(at, pos);
            // PERF: the direction (a root and two divisions) is worked out only for a box that could take a slot:
            // one no nearer than every slot's box takes none whichever slot it falls in.
            if (d2 > OwnSpotSquared && CouldTakeASlot(best, d2))
            {
                var sector = BotQueries.GetDirInAngle((at - pos).Normalized, toCentre);
                if (best[sector] == FP.MinusOne || best[sector] > d2)
                {
                    survival.boxesNearAgent(sector) = box->EntityRef;
                    best[sector] = d2;
                }
            }
            if (nearest == null || d2 < nearestD)
            {
                nearest = box;
                nearestD = d2;
            }
        }
        return nearest;
    }

    /// <summary>Some slot is empty or holds a farther box.</summary>
    private static bool CouldTakeASlot(FP* best, FP d2)
    {
        for (var i = 0; i < Directions; i++)
        {
            if (best[i] == FP.MinusOne || best[i] > d2)
                return true;
        }
        return false;
    }

    private static void ScanItems(Frame f, Hero* agent, QHeroBrain* brain, FPVector2 centre, FP limit)
    {
        EntityRef hp = default, upgrade = default;
        FP hpD = FP.Zero, upgradeD = FP.Zero;
        var items = f.Filters.BaseItemFilter();
        while (items.Next())
        {
            var info = items.ItemInfo;
            if (info->isDestroy || info->WasMarkedCantLoop)
                continue;
            var at = Entity.GetTransform2D(items.Current)->Position;
            if (FPVector2.DistanceSquared(at, centre) > limit)
            {
                info->WasMarkedCantLoop = true;
                continue;
            }
            var d2 = FPVector2.DistanceSquared(at, agent->Transform2D.Position);
            switch (f.FindAsset<ItemSpec>(info->_itemSpec.Id)?.ItemType)
            {
                case ItemType.NORMAL_HP:
                    Nearer(ref hp, ref hpD, items.Current->EntityRef, d2);
                    break;
                case ItemType.INCREASE_MAX_HP_ITEM or ItemType.INCREASE_DMG_ITEM or ItemType.INCREASE_ATK_SPEED_ITEM or ItemType.BONUS_SKILL_UPGRADE:
                    NearerFirst(ref upgrade, ref upgradeD, items.Current->EntityRef, d2);
                    break;
            }
        }
        brain->Fields.starFocus = upgrade;
        brain->Fields.miniHPFocus = hp;
    }
}
