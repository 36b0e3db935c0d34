using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>During play, every knocked-down dummy comes back together at each 15-second mark, however long ago it fell.</summary>
public sealed unsafe class DummiesReliveSystem : SystemBase<Frame>
{
    public FP timeUpdateRelive = FP.FromInt(15);

    public override void Update(Frame f)
    {
        ref var c = ref f.Global->gameController;
        if (c.State != GameState.PLAYING)
            return;
        c.currentTimeSpawnMidleItem -= f.DeltaTime;
        if (c.currentTimeSpawnMidleItem > FP.Zero)
            return;
        var dummies = f.GetAllPracticeDummies();
        while (dummies.Next())
        {
            if (dummies.Current->Fields.DummyState == PracticeDummyOps.DestroyedState)
                PracticeDummyOps.OnRelive(f, dummies.Current);
        }
        c.currentTimeSpawnMidleItem = timeUpdateRelive;
    }
}
