using Lockstep;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>One step of a plan: what it needs, what it changes and the actions that carry it out.</summary>
public sealed unsafe class GOAPTask : AssetObject
{
    public string Label = "";
    public GOAPStateFlags Consequences;
    public GOAPStateFlags Conditions;
    public AIActionLink[] Actions = [];

    /// <summary>The links resolved once at load, in the same order.</summary>
    public AIAction[] ResolvedActions { get; private set; } = [];

    /// <summary>Total cost of the task's actions: what the planner pays for taking it.</summary>
    public int Cost { get; private set; }

    public override void Loaded(AssetDB db)
    {
        var actions = new List<AIAction>(Actions.Length);
        foreach (var link in Actions)
        {
            if (db.FindAsset<AIAction>(link.Guid) is { } action)
                actions.Add(action);
            else
                Log.Error($"task \"{Label}\" names no action {link.Guid}");
        }
        ResolvedActions = [.. actions];
        var cost = 0;
        foreach (var action in ResolvedActions)
            cost += action.Cost;
        Cost = cost;
    }

    /// <summary>Runs this task's actions, then the next stored task's once one of these is done.</summary>
    public void Update(Frame f, Hero* hero, QHeroBrain* brain)
    {
        ref var agent = ref brain->SDKGOAPAgent.GOAPAgent;
        if (!UpdateAction(f, hero, brain, 0))
            return;
        if (agent.TaskCount > 1 && agent.CurrentTaskIndex + 1 < 4 && AssetLookup.Task(f, agent.Plan(agent.CurrentTaskIndex + 1)) is { } next)
            next.UpdateAction(f, hero, brain, GOAPUpdater.NextTaskSlots);
    }

    /// <summary>
    /// Whether any action could run or be asked this tick: most ticks no countdown has run out and no later task
    /// waits, and then the plan's tasks need not even be looked up.
    /// </summary>
    public static bool MayAct(ref SDKGOAPAgent sdk)
        => sdk.curTimeUpdateIntervalAction < FP.Zero || sdk.GOAPAgent.CurrentTaskIndex < sdk.GOAPAgent.TaskCount - 1;

    /// <summary>Runs the actions whose precondition held; true when one is done and a later stored task exists.</summary>
    public bool UpdateAction(Frame f, Hero* hero, QHeroBrain* brain, int skippIndexAction)
    {
        ref var sdk = ref brain->SDKGOAPAgent;
        if (!MayAct(ref sdk))
            return false;
        var done = false;
        var actions = ResolvedActions;
        for (var i = 0; i < actions.Length; i++)
        {
            var slot = skippIndexAction + i;
            if (slot >= GOAPUpdater.ActionSlots)
                break;
            if (!sdk.actionsData(slot).IsStatifiedPrecondition)
                continue;
            var action = actions[i];
            // The periodic work runs while the bot's action countdown is below 0; an earlier action may have reset it.
            if (sdk.curTimeUpdateIntervalAction < FP.Zero)
                action.OnUpdateInterval(f, hero, brain, slot);
            // Whether an action is done matters only while a later stored task exists; the question changes nothing.
            if (sdk.GOAPAgent.CurrentTaskIndex < sdk.GOAPAgent.TaskCount - 1 && action.IsDone(hero, brain, slot))
                done = true;
        }
        return done;
    }
}
