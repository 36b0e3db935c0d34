using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// A kind of map item: its view, its pick-up circle, how long it waits before it can be taken and how long a
/// collected one stays away.
/// </summary>
public abstract unsafe class ItemSpec : AssetObject
{
    public string prefabName = "";
    public ItemType ItemType;

    /// <summary>Radius of the item's pick-up circle.</summary>
    public FP Radius = FP._0_50;

    public FP delayStartTime;
    public FP timeRepsawn;
    public bool isDestroyAfterCollect;

    /// <summary>The item was created and its <see cref="ItemInfo"/> filled.</summary>
    public virtual void OnInit(Frame f, ItemInfo* item)
    {
        item->isTaken = false;
        if (ItemType is ItemType.NORMAL_STAR or ItemType.CROW)
            f.Global->botGlobalState.curStarsAvaiableInMaps++;
    }

    /// <summary>A hero touched the item; the kind decides whether it is taken.</summary>
    public abstract void OnHeroCollectItem(Frame f, ItemInfo* item, Hero* heroCollect, EntityRef itemRef);

    /// <summary>The item is gone from the map until its respawn time has passed.</summary>
    protected void MarkCollected(ItemInfo* item)
    {
        item->isDestroy = true;
        item->isTaken = true;
        item->currentTime = timeRepsawn;
    }
}
