using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Authored in the vocabularies but never planned: its precondition never holds.</summary>
public sealed unsafe class ProtectTeamGetSuperStar : AIAction
{
    public override bool CheckProcedurePrecondition(Frame f, QHeroBrain* heroBrain, Hero* agent, int index) => false;

    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
    }
}
