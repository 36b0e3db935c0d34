/*
 * Planner.Search builds a plan for Forward only; Backwards leaves it empty.
 */
using Simulation.Core;
namespace Simulation.Bots;

public enum GOAPPlannerDirection
{
    Forward = 0,
    Backwards = 1,
}
