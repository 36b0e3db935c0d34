using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>A kind of box: what breaking one does.</summary>
public abstract unsafe class BoxItemData : AssetObject
{
    /// <summary>Seconds a broken box stays before the box system removes it.</summary>
    public static readonly FP TimeBeforeRemoval = FP._2;

    /// <summary>The box breaks: its effects end, it announces the break and can take no more damage.</summary>
    public virtual void OnDestroyBoxItem(Frame f, BoxItem* box, Entity* entityDestroy)
    {
        HealthTargetHooks.ResetEffects(f, box->EntityRef);
        box->Fields.isDestroy = true;
        box->Fields.currentTimeDelay = TimeBeforeRemoval;
        f.Events.OnDestroyBox(box->Ref);
        box->EntityHealthComponent.CanTakeDamage = false;
    }

    public static BoxItemData? AssetOf(Frame f, BoxItem* box) => f.FindAsset<BoxItemData>(box->Fields._BoxItemData.Id);
}
