/*
 * Checks that a plan cache gives back a plan only to an agent with the very start state and goal
 * it was stored under. A test stores one agent's plan, builds a second agent without tasks and
 * asks the cache to fill it by reference. The cache files plans by a slot computed from three
 * words, so the collision tests first search for another key with the same slot.
 */
using Simulation.Bots;
using Simulation.Core;

namespace Simulation.Tests.Bots.Planner;

public sealed class PlanCacheTests
{
    /// <summary>
    /// Goal and state words together form the cache key. With no plan arguments the agent has no
    /// tasks, which is how the asking side is built.
    /// </summary>
    private static GOAPAgent Agent(ulong state, ulong positive, ulong negative, params int[] plan)
    {
        var agent = new GOAPAgent { CurrentState = state, Goal = new GOAPState { Positive = positive, Negative = negative }, CurrentTaskIndex = -1 };
        agent.TaskCount = plan.Length;
        for (var i = 0; i < plan.Length; i++)
            agent.Plan(i) = new AssetRefGOAPTask(plan[i]);
        return agent;
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 7 })]
    [InlineData(new[] { 3, 9, 4, 11 })]
    public void AStoredPlanLoadsBackWholeForTheSameStartAndGoal(int[] plan)
    {
        var cache = new PlanCache();
        cache.Store(Agent(5, 1UL << 40, 2, plan));
        var asked = Agent(5, 1UL << 40, 2);
        // A count that fits no row shows that a hit overwrites TaskCount, even when the stored
        // plan is empty.
        asked.TaskCount = 99;

        Assert.True(cache.TryLoad(ref asked));
        Assert.Equal(plan.Length, asked.TaskCount);
        // An empty plan still counts as a hit, but it has no first task, so the index stays at -1
        // instead of 0.
        Assert.Equal(plan.Length > 0 ? 0 : -1, asked.CurrentTaskIndex);
        for (var i = 0; i < plan.Length; i++)
            Assert.Equal(plan[i], asked.Plan(i).Id);
    }

    [Fact]
    public void AnEmptyCacheHasNoPlan()
    {
        var asked = Agent(0, 0, 0);
        Assert.False(new PlanCache().TryLoad(ref asked));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void AStartOrGoalThatSharesTheSlotButDiffersFindsNoPlan(int word)
    {
        var cache = new PlanCache();
        var stored = Agent(5, 1UL << 40, 2, 8, 6);
        cache.Store(stored);
        var slot = PlanCache.SlotOf(5, 1UL << 40, 2);
        // Changes just the word under test. As k starts at 1, the key can't equal the stored one:
        // for word 0 the state runs 6, 7, 8 and so on until one lands in the slot of 5.
        var other = Enumerable.Range(1, 1_000_000).Select(k => (ulong)k)
            .Select(k => word switch { 0 => (S: k + 5, P: 1UL << 40, N: 2UL), 1 => (S: 5UL, P: (1UL << 40) + k, N: 2UL), _ => (S: 5UL, P: 1UL << 40, N: 2 + k) })
            .First(k => PlanCache.SlotOf(k.S, k.P, k.N) == slot);
        var asked = Agent(other.S, other.P, other.N);

        Assert.False(cache.TryLoad(ref asked));
        Assert.Equal(0, asked.TaskCount);
    }

    [Fact]
    public void TheNewerPlanOfASharedSlotReplacesTheOlder()
    {
        var cache = new PlanCache();
        var slot = PlanCache.SlotOf(5, 9, 0);
        // Starting at 6 keeps this state different from 5, so the second Store evicts a different
        // key rather than refreshing the same one.
        var state = Enumerable.Range(6, 1_000_000).Select(k => (ulong)k).First(k => PlanCache.SlotOf(k, 9, 0) == slot);
        cache.Store(Agent(5, 9, 0, 1));
        cache.Store(Agent(state, 9, 0, 2, 3));
        var older = Agent(5, 9, 0);
        var newer = Agent(state, 9, 0);

        Assert.False(cache.TryLoad(ref older));
        Assert.True(cache.TryLoad(ref newer));
        Assert.Equal(2, newer.TaskCount);
        Assert.Equal(3, newer.Plan(1).Id);
    }
}
