/*
 * Each tick passes the frame's practice dummies one by one to PracticeDummyOps.OnUpdate; the
 * system itself holds no state.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>Runs every live practice dummy's update.</summary>
public sealed unsafe class DummiesSystem : SystemBase<Frame>
{
    public override void Update(Frame f)
    {
        var dummies = f.GetAllPracticeDummies();
        while (dummies.Next())
            PracticeDummyOps.OnUpdate(f, dummies.Current);
    }
}
