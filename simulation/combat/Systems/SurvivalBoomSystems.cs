using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>A place in the schedule whose rules arrive with their own part of the game; until then it does nothing each tick.</summary>
public sealed class SurvivalBoomSystems : SystemBase<Frame>
{
}
