using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>Each tick every live homing bomb runs its state machine.</summary>
public sealed unsafe class SurvivalBoomSystems : SystemBase<Frame>
{
    public override void Update(Frame f)
    {
        var bombs = f.GetAllBoomEntities();
        while (bombs.Next())
            BoomEntityOps.OnUpdate(f, bombs.Current);
    }
}
