using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>The mode's base-zone rules, every tick of play.</summary>
public sealed unsafe class BaseZoneSystem : SystemBase<Frame>
{
    public override void Update(Frame f)
    {
        if (f.Global->gameController.State != GameState.PLAYING)
            return;
        f.GameData()?.OnUpdateBasezoneLogic(f);
    }
}
