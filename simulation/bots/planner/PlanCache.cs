using Simulation.Core;

namespace Simulation.Bots;

/// <summary>
/// The plans already found, by start state and goal. A search is a pure function of those three flag words and the
/// mode's fixed task list, so a stored plan is the plan a new search would find; bots re-plan the same few states
/// over and over. A fixed table, one entry per slot, the newer plan taking a slot: it never grows.
/// </summary>
public sealed class PlanCache
{
    public const int Slots = 512;

    private readonly Entry[] _entries = new Entry[Slots];

    /// <summary>Copies the stored plan into the agent's plan slots; false when this start and goal have none stored.</summary>
    public bool TryLoad(ref GOAPAgent agent)
    {
        ref var e = ref _entries[SlotOf(agent.CurrentState, agent.Goal.Positive, agent.Goal.Negative)];
        if (!e.Used || e.State != agent.CurrentState || e.Positive != agent.Goal.Positive || e.Negative != agent.Goal.Negative)
            return false;
        agent.TaskCount = e.Count;
        for (var i = 0; i < e.Count; i++)
            agent.Plan(i) = e.Plan[i];
        if (e.Count > 0)
            agent.CurrentTaskIndex = 0;
        return true;
    }

    /// <summary>Keeps the plan the agent has just been given for its start and goal.</summary>
    public void Store(in GOAPAgent agent)
    {
        ref var e = ref _entries[SlotOf(agent.CurrentState, agent.Goal.Positive, agent.Goal.Negative)];
        e.Used = true;
        e.State = agent.CurrentState;
        e.Positive = agent.Goal.Positive;
        e.Negative = agent.Goal.Negative;
        e.Count = agent.TaskCount;
        for (var i = 0; i < agent.TaskCount; i++)
            e.Plan[i] = agent._Plan[i];
    }

    internal static int SlotOf(ulong state, ulong positive, ulong negative)
    {
        var h = state * 0x9E3779B97F4A7C15UL;
        h ^= (positive + 0x632BE59BD9B4E019UL) * 0xC2B2AE3D27D4EB4FUL;
        h ^= (negative + 0x165667B19E3779F9UL) * 0x94D049BB133111EBUL;
        h ^= h >> 29;
        return (int)(h & (Slots - 1));
    }

    private struct Entry
    {
        public bool Used;
        public ulong State;
        public ulong Positive;
        public ulong Negative;
        public int Count;
        public AssetRefGOAPTaskArray4 Plan;
    }
}
