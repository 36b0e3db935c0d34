/*
 * Sends the agent to its own team's base position on each update, without checking game state or
 * how near it already is.
 */
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Walks home to the own base.</summary>
public sealed unsafe class MoveToBaseAction : AIAction
{
    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
        => QHeroBrainOps.SetDestination(f, agent, heroBrain,
            GameControllerOps.GetMyTeamBasePosition(f.Global->gameController, agent->EntityHealthComponent.TeamId));
}
