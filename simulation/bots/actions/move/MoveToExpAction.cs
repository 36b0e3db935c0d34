using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Walks to the bot's experience item while it can be taken.</summary>
public sealed unsafe class MoveToExpAction : AIAction
{
    public FP ThreshHoldFindLane = FP.FromRaw(19659);

    public override bool CheckProcedurePrecondition(Frame f, QHeroBrain* heroBrain, Hero* agent, int index)
        => !(f.GameData()?.gameMode ?? InGameMode.NONE).IsSurvivalMode();

    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        var entity = f.GetEntity(heroBrain->Fields.expFocus);
        var info = Entity.GetItemInfo(entity);
        var transform = Entity.GetTransform2D(entity);
        if (info != null && transform != null && info->canTakeItem)
            QHeroBrainOps.SetDestination(f, agent, heroBrain, transform->Position);
    }
}
