namespace Simulation.Core;

public static unsafe class FrameExtension
{
    /// <summary>
    /// The entity standing on a static collider, or nothing: broken boxes, boxes still on their
    /// delay timer, and taken-away items or objects count as absent.
    /// </summary>
    public static Entity* GetEntityFromStaticData(this Frame frame, int staticIndex)
    {
        var reference = frame.Global->EnvirArrayManager.staticStatus(staticIndex);
        var entity = frame.GetEntity(reference);
        if (entity == null) return null;
        switch (entity->Type)
        {
            case EntityTypes.BoxItem:
                var box = &((BoxItem*)entity)->Fields;
                return box->isDestroy || box->currentTimeDelay > Lockstep.FP.Zero ? null : entity;
            case EntityTypes.BaseItem:
                return ((BaseItem*)entity)->ItemInfo.isDestroy ? null : entity;
            case EntityTypes.EnvirObject:
                return ((EnvirObject*)entity)->Fields.isDestroy ? null : entity;
            default:
                return entity;
        }
    }
}
