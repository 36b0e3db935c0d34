/*
 * Turns a bot's goal into running actions. While the goal is unmet, a task index of −1 makes
 * UpdateGOAPAgent fetch a plan, from the cache or by a search, and ask the actions' preconditions;
 * later ticks go straight to the current task until the index is −1 again. Plan, index and action
 * slots live in the bot's brain, while the planner and cache are shared between bots and used
 * under one lock. InitGOAPUpdater has to come first, since without a planner each plan is empty.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>One planner step of one bot each tick: plan when needed, then run the current task's actions.</summary>
public sealed unsafe class GOAPUpdater
{
    public const int ActionSlots = 10;
    /// <summary>
    /// The current task's actions use slots from 0, the next task's from 5: its action 2 has slot
    /// 7.
    /// </summary>
    public const int NextTaskSlots = 5;
    public const int StoredTasks = 4;

    private Planner? _planner;
    private readonly PlanCache _plans = new();
    private readonly Lock _gate = new();

    /// <summary>Creates the planner once, from the mode's task list.</summary>
    public void InitGOAPUpdater(GOAPRoot? goapRoot)
    {
        if (_planner is null && goapRoot is not null)
            _planner = new Planner(goapRoot.ResolvedTasks);
    }

    /// <summary>1 when the goal is met (nothing plans or runs), else 0.</summary>
    public int UpdateGOAPAgent(Frame f, QHeroBrain* brain, Hero* hero)
    {
        ref var agent = ref brain->SDKGOAPAgent.GOAPAgent;
        if (GOAPStates.IsSatisfiedBy(agent.Goal, agent.CurrentState))
            return 1;
        if (agent.CurrentTaskIndex == -1)
        {
            StorePlan(f, ref agent);
            if (agent.TaskCount == 0)
            {
                // The index is still −1 here, so the next tick plans again, with the goal FallBack
                // leaves.
                FallBack(brain);
                return 0;
            }
            ProcedurePreconditionActionsInTask(f, brain, hero);
        }
        if (!GOAPTask.MayAct(ref brain->SDKGOAPAgent))
            return 0;
        // The cast turns −1 into a huge number, so one comparison rejects both ends.
        if ((uint)agent.CurrentTaskIndex < StoredTasks && AssetLookup.Task(f, agent.Plan(agent.CurrentTaskIndex)) is { } task)
            task.Update(f, hero, brain);
        return 0;
    }

    private void StorePlan(Frame f, ref GOAPAgent agent)
    {
        agent.TaskCount = 0;
        if (_planner is null)
            return;
        // Matches in parallel may share the mode's planner.
        lock (_gate)
        {
            if (_plans.TryLoad(ref agent))
                return;
            _planner.Search(agent.CurrentState, agent.Goal.Positive, agent.Goal.Negative, GOAPPlannerDirection.Forward);
            var plan = _planner.Plan;
            // The search lists the goal end first, so reading from the back gives running order:
            // of 6 tasks, entries 5, 4, 3 and 2 are stored and the two nearest the goal are
            // dropped.
            while (plan.Count > 0 && agent.TaskCount < StoredTasks && agent.TaskCount < plan.Count)
            {
                agent.Plan(agent.TaskCount) = new AssetRefGOAPTask(plan[plan.Count - 1 - agent.TaskCount].Id);
                agent.CurrentTaskIndex = 0;
                agent.TaskCount++;
            }
            // Empty plans are stored too, so an unreachable goal is not searched again while its
            // entry lasts.
            _plans.Store(agent);
        }
    }

    /// <summary>No chain reaches the goal: start from nothing and attack or retreat as the fuzzy state says.</summary>
    private static void FallBack(QHeroBrain* brain)
    {
        ref var agent = ref brain->SDKGOAPAgent.GOAPAgent;
        agent.CurrentState = 0;
        var fallback = brain->BotWorldState.FuzzyLogic.currentFuzzyLogicState == FuzzyBotState.ATTACK_STATE
            ? (ulong)GOAPWorldState.ATTACK_STATE
            : (ulong)GOAPWorldState.RETREATE_STATE;
        if (fallback == agent.Goal.Positive)
            return;
        // Only the positive mask changes; the negative one still binds the next search.
        agent.Goal.Positive = fallback;
        agent.CurrentTaskIndex = -1;
    }

    /// <summary>Asks each action of the current and the next task whether it may run in this plan.</summary>
    public void ProcedurePreconditionActionsInTask(Frame f, QHeroBrain* brain, Hero* hero)
    {
        if (brain == null)
        {
            f.Log.Error("missing brain for agent");
            return;
        }
        ref var sdk = ref brain->SDKGOAPAgent;
        ref var agent = ref sdk.GOAPAgent;
        if ((uint)agent.CurrentTaskIndex >= StoredTasks || AssetLookup.Task(f, agent.Plan(agent.CurrentTaskIndex)) is not { } task)
            return;
        var actions = task.ResolvedActions;
        for (var i = 0; i < actions.Length; i++)
        {
            if (i >= ActionSlots)
            {
                f.Log.Error("Actions in task more than action array size agent");
                break;
            }
            // Reset comes before the check, so what the check writes to the slot is kept.
            ActionDataOps.Reset(ref sdk.actionsData(i));
            sdk.actionsData(i).IsStatifiedPrecondition = actions[i].CheckProcedurePrecondition(f, brain, hero, i);
        }
        // Below 0 the periodic work is due, so a new plan acts in the same tick.
        sdk.curTimeUpdateIntervalAction = FP.MinusOne;
        if (agent.TaskCount < 2 || agent.CurrentTaskIndex + 1 >= StoredTasks || AssetLookup.Task(f, agent.Plan(agent.CurrentTaskIndex + 1)) is not { } next)
            return;
        var nextActions = next.ResolvedActions;
        // Stops quietly after five actions, at slot 9.
        for (var j = 0; j < nextActions.Length && NextTaskSlots + j < ActionSlots; j++)
        {
            ActionDataOps.Reset(ref sdk.actionsData(NextTaskSlots + j));
            sdk.actionsData(NextTaskSlots + j).IsStatifiedPrecondition = nextActions[j].CheckProcedurePrecondition(f, brain, hero, NextTaskSlots + j);
        }
    }
}
