using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

// The stars a dying hero drops: one on the death point, the rest on a ring around it.
public abstract unsafe partial class BaseStarGameData
{
    /// <summary>Bounds of the drop ring's radius.</summary>
    public static readonly FP DropRingMin = FP.FromRaw(21845);
    public static readonly FP DropRingMax = FP.FromRaw(49152);

    public virtual void SpawnStarWhenDead(Frame f, Hero* heroDead)
    {
        var asset = GetItemConfig(f, StarInMapType);
        int n = heroDead->HeroScore.currentStars;
        var step = n < 2 ? 360 : 360 / (n - 1);
        OnSpawnStarWhenDead(f, heroDead);
        if (asset is null)
            return;
        var deathPoint = heroDead->Transform2D.Position;
        var team = heroDead->EntityHealthComponent.TeamId;
        ref var bots = ref f.Global->botGlobalState;
        for (var i = 0; i < n; i++)
        {
            var position = deathPoint;
            if (i >= 1)
            {
                var r = f.RNG.Next(DropRingMin, DropRingMax);
                var theta = FP.FromInt(i * step) * FP.Deg2Rad;
                position += new FPVector2(r * FPMath.Sin(theta), r * FPMath.Cos(theta));
            }
            var star = SpawnDynamicStarOnMap(f, asset, position, deathPoint, team);
            if (star == null)
                continue;
            star->ItemInfo.NearItemCount = (byte)n;
            var highest = f.GetBaseItemDynamic((EntityRefBaseItemDynamic)bots.highest_Star);
            if (i == 0 && (highest == null || highest->ItemInfo.NearItemCount < n))
                bots.highest_Star = star->EntityRef;
        }
    }

    /// <summary>The mode's own drop at a death, before the ordinary stars fall.</summary>
    public abstract void OnSpawnStarWhenDead(Frame f, Hero* heroDead);

    /// <summary>A dropped star (or the super star) of a team at a position; none when no dynamic item is free.</summary>
    public static BaseItemDynamic* SpawnDynamicStarOnMap(Frame f, ItemSpec itemSpec, FPVector2 posistion, FPVector2 oginalPos, TeamId teamId)
    {
        var item = f.CreateBaseItemDynamic();
        if (item == null)
            return null;
        ref var info = ref item->ItemInfo;
        item->Fields.sqrRadius = itemSpec.Radius * itemSpec.Radius;
        info._itemSpec = new AssetRefItemSpec(itemSpec.Id);
        item->Transform2D.Position = posistion;
        item->Prefab = Prefab.FromName(itemSpec.prefabName);
        if (itemSpec.ItemType == ItemType.SUPER_STAR)
        {
            info.currentTime = itemSpec.delayStartTime;
            f.Global->gameController.SuperStar = item->Ref;
        }
        else
        {
            info.currentTime = FP.Zero;
        }
        itemSpec.OnInit(f, &item->ItemInfo);
        info.canTakeItem = false;
        info.isInMiddle = false;
        info.teamIDBelong = teamId;
        info.isDestroy = false;
        item->Fields.originalPos = oginalPos;
        return item;
    }

    /// <summary>The super star at a point, takeable after a moment; the controller points at it.</summary>
    public static BaseItemDynamic* DropSuperStar(Frame f, ItemSpec asset, FPVector2 position)
    {
        var item = f.CreateBaseItemDynamic();
        if (item == null)
            return null;
        item->Fields.sqrRadius = asset.Radius * asset.Radius;
        item->ItemInfo._itemSpec = new AssetRefItemSpec(asset.Id);
        item->Transform2D.Position = position;
        item->Prefab = Prefab.FromName(asset.prefabName);
        item->ItemInfo.canTakeItem = false;
        item->ItemInfo.currentTime = FP._0_10;
        item->Fields.originalPos = position;
        f.Global->gameController.SuperStar = item->Ref;
        return item;
    }
}
