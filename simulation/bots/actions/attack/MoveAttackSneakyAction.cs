using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Keeps the bot's last destination: the sneaking bot does not give itself away by moving.</summary>
public sealed unsafe class MoveAttackSneakyAction : AIAction
{
    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
    }
}
