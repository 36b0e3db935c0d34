using Lockstep;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>The laser rays' shared search: the nearest qualifying point so far and what stands there.</summary>
public struct LaserSearch
{
    public bool First;
    public EntityRef Target;
    public FPVector2 Point;
    public FP Best;
}
