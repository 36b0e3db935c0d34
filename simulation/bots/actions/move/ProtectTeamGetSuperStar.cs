using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Guarding the team mate who goes for the super star: no plan ever runs it, since its precondition never holds.</summary>
public sealed unsafe class ProtectTeamGetSuperStar : AIAction
{
    public override bool CheckProcedurePrecondition(Frame f, QHeroBrain* heroBrain, Hero* agent, int index) => false;

    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
    }
}
