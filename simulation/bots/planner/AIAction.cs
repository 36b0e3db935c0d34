using Lockstep;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>One step a task takes; its state lives in the bot's action slot, never in the asset.</summary>
public abstract unsafe class AIAction : AssetObject
{
    public const int NEXT_ACTION_DEFAULT = -1;

    public string Label = "";
    public short Cost = 1;

    /// <summary>The action's periodic work, run while the bot's action countdown is below 0.</summary>
    public abstract void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction);

    /// <summary>May this action run in this plan; asked once, when the plan is made.</summary>
    public virtual bool CheckProcedurePrecondition(Frame f, QHeroBrain* heroBrain, Hero* agent, int index) => true;

    /// <summary>Whether the action has finished; only reads the bot's state, so a caller may skip asking.</summary>
    public virtual bool IsDone(Hero* agent, QHeroBrain* heroBrain, int index) => false;
}
