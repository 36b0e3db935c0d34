using Simulation.Core;

namespace Simulation.Bots;

/// <summary>
/// Forward best-first search over flag states for the cheapest chain of tasks that reaches a goal. One planner
/// serves every bot of a mode; its lists are cleared, not reallocated, between searches.
/// </summary>
public sealed class Planner
{
    private readonly GOAPTask[] _tasks;
    private readonly GOAPHeap _open = new();
    // Every state reached so far to its one node; a node is closed once taken off the open list.
    private readonly StateTable _reached = new();
    private GOAPNode[] _nodes = new GOAPNode[1024];
    private int _nodeCount;

    public Planner(GOAPTask[] tasks) => _tasks = tasks;

    /// <summary>The result of the last search, goal end first.</summary>
    public List<GOAPTask> Plan { get; } = new(16);

    public void Search(ulong current, ulong goalPositive, ulong goalNegative, GOAPPlannerDirection direction, bool debug = false)
    {
        Plan.Clear();
        _open.Clear();
        _reached.Clear();
        _nodeCount = 0;
        if (direction != GOAPPlannerDirection.Forward)
            return;
        var goal = new GOAPState { Positive = goalPositive, Negative = goalNegative };
        var start = NewNode();
        _nodes[start] = new GOAPNode { Goal = goal, State = current };
        _open.Push(_nodes, start);
        _reached.Set(current, start);
        while (_open.Size > 0)
        {
            var node = _open.Pop(_nodes);
            _nodes[node].Closed = true;
            if (GOAPStates.IsSatisfiedBy(goal, _nodes[node].State))
            {
                WalkBack(node);
                return;
            }
            Expand(node);
        }
    }

    private void Expand(int node)
    {
        var state = _nodes[node].State;
        foreach (var task in _tasks)
        {
            var conditions = task.Conditions;
            var required = (ulong)conditions.Positive;
            if ((state & (ulong)conditions.Negative) != 0 || (state & required) != required)
                continue;
            var next = (state | (ulong)task.Consequences.Positive) & ~(ulong)task.Consequences.Negative;
            var known = _reached.TryGetValue(next, out var open);
            if (next == state || (known && _nodes[open].Closed))
                continue;
            var g = _nodes[node].G + task.Cost;
            var h = Heuristic(next, _nodes[node].Goal.Positive);
            if (!known)
            {
                var child = NewNode();
                _nodes[child] = new GOAPNode { Goal = _nodes[node].Goal, State = next, ParentKey = state, Action = task, G = g, H = h, F = g + h };
                _open.Push(_nodes, child);
                _reached.Set(next, child);
            }
            else if (g <= _nodes[open].G)
            {
                ref var better = ref _nodes[open];
                better.ParentKey = state;
                better.Action = task;
                better.G = g;
                better.H = h;
                better.F = g + h;
                _open.MoveUp(_nodes, better.Slot);
            }
        }
    }

    /// <summary>How many of the attack, retreat and experience flags are not held by both the state and the goal.</summary>
    private static int Heuristic(ulong state, ulong goalPositive)
    {
        var both = state & goalPositive;
        return NotIn(both, GOAPWorldState.ATTACK_STATE) + NotIn(both, GOAPWorldState.RETREATE_STATE) + NotIn(both, GOAPWorldState.COLLECT_EXP);
    }

    private static int NotIn(ulong both, GOAPWorldState flag) => (both & (ulong)flag) == 0 ? 1 : 0;

    private void WalkBack(int node)
    {
        while (true)
        {
            if (_nodes[node].Action is { } task)
                Plan.Add(task);
            var parent = _nodes[node].ParentKey;
            if (parent == 0 || !_reached.TryGetValue(parent, out node) || !_nodes[node].Closed)
                return;
        }
    }

    private int NewNode()
    {
        if (_nodeCount == _nodes.Length)
            Array.Resize(ref _nodes, _nodes.Length * 2);
        return _nodeCount++;
    }
}
