using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// Once a second: broken boxes count down to their removal, and boxes still waiting to appear count down to the
/// moment they own their static collider and can be hit.
/// </summary>
public sealed unsafe class BoxItemSystem : SystemBase<Frame>
{
    public override void Update(Frame f)
    {
        ref var controller = ref f.Global->SurvivalGameController;
        controller.curTimeUpdateBoxItemSystem -= f.DeltaTime;
        if (controller.curTimeUpdateBoxItemSystem >= FP.Zero)
            return;
        controller.curTimeUpdateBoxItemSystem = FP._1;
        var boxes = f.GetAllBoxItems();
        while (boxes.Next())
        {
            var box = boxes.Current;
            ref var fields = ref box->Fields;
            if (fields.isDestroy)
            {
                fields.currentTimeDelay -= FP._1;
                if (fields.currentTimeDelay < FP.Zero)
                    f.DestroyBoxItem(box);
            }
            else if (fields.currentTimeDelay > FP.Zero)
            {
                fields.currentTimeDelay -= FP._1;
                if (fields.currentTimeDelay > FP.Zero)
                    continue;
                StaticColliderTable.TryRegister(f, fields.colliderID, box->EntityRef);
                box->EntityHealthComponent.CanTakeDamage = true;
            }
        }
    }
}
