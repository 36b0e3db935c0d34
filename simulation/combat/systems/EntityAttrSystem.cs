using Lockstep;
using Simulation.Combat.Effects;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>Each tick every live status-effect instance, in pool order, runs its own tick.</summary>
public sealed unsafe class EntityAttrSystem : SystemBase<Frame>
{
    public override void Update(Frame f)
    {
        var instances = f.GetAllAttrEffectEntities();
        while (instances.Next())
        {
            var instance = instances.Current;
            // An instance ended earlier in this tick is gone already, even while its slot waits for the clean-up.
            if ((instance->Flags & EntityFlags.DestroyPending) != 0)
                continue;
            AttrEffectEntityOps.Update(f, instance);
        }
    }
}
