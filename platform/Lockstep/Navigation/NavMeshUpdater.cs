namespace Lockstep.Navigation;

/// <summary>
/// The navigation step of a match: for each live, active agent with a target, by ascending slot, it
/// 1. searches a pending path, or the path of an agent that has a target but no waypoints (failure drops the target and raises <see cref="INavMeshAgentListener.OnNavMeshSearchFailed"/>);
/// 2. on arrival within the configuration's stopping distance drops the target, stops the agent and raises
///    <see cref="INavMeshAgentListener.OnNavMeshTargetReached"/>;
/// 3. otherwise moves on to the next waypoint when the current one is within a tick's reach, raises
///    <see cref="INavMeshAgentListener.OnNavMeshUpdateSteering"/>, and unless the handler ignores the built-in steering
///    sets the velocity toward the waypoint at the configuration's speed;
/// 4. hands a velocity written in this step to the agent's body (or moves its transform when it has none).
/// Agents without a configuration stand still. Holds no match state: paths live in the agents.
/// </summary>
public sealed class NavMeshUpdater
{
    private readonly NavPathfinder _pathfinder;
    private readonly AssetDB _assets;
    // PERF: an agent held still (by its steering handler or a wall) checks the same line to the same waypoint tick after
    // tick; the answer is a function of the two points and the mask alone, so each slot keeps its last one.
    private LineAnswer[] _lastLines = [];

    private struct LineAnswer
    {
        public FPVector2 From;
        public FPVector2 To;
        public ulong Mask;
        public bool Known;
        public bool Walkable;
    }

    /// <summary>An updater for one mesh; agent configurations are looked up in <paramref name="assets"/> by id.</summary>
    public NavMeshUpdater(NavMesh mesh, AssetDB assets)
    {
        _pathfinder = new NavPathfinder(mesh);
        _assets = assets;
    }

    /// <summary>The assets its agent configurations come from.</summary>
    public AssetDB Assets => _assets;

    /// <summary>Forgets the lines and searches of earlier steps, as a new updater over the same mesh has.</summary>
    public void Reset()
    {
        Array.Clear(_lastLines);
        _pathfinder.Reset();
    }

    public NavMesh Mesh => _pathfinder.Mesh;

    public NavPathfinder Pathfinder => _pathfinder;

    public NavMeshAgentConfig? GetConfig(int id) => _assets.FindAsset<NavMeshAgentConfig>(id);

    /// <summary>A configuration by name ("bot_agent1"), or null.</summary>
    public NavMeshAgentConfig? GetConfig(string name) => _assets.FindAssetByName<NavMeshAgentConfig>(name);

    /// <summary>Runs the step; <paramref name="disabledRegions"/> is the frame's region mask, <paramref name="deltaTime"/> the tick length.</summary>
    public void Step<TStore>(TStore store, INavMeshAgentListener? listener, ulong disabledRegions, FP deltaTime)
        where TStore : INavAgentStore
    {
        var slots = store.AgentSlotCount;
        if (_lastLines.Length < slots)
        {
            _lastLines = new LineAnswer[slots];
        }

        for (var slot = store.NextLiveAgent(0); slot < slots; slot = store.NextLiveAgent(slot + 1))
        {
            ref var agent = ref store.GetAgent(slot);
            agent.BeginStep();
            if (!agent.IsActive || !agent.HasTarget || GetConfig(agent.ConfigId) is not { } config)
            {
                continue;
            }

            UpdateAgent(store, listener, slot, ref agent, config, disabledRegions, deltaTime);
            if (agent.VelocityWritten)
            {
                ApplyVelocity(store, slot, agent.CurrentVelocity);
            }
        }
    }

    private void UpdateAgent<TStore>(TStore store, INavMeshAgentListener? listener, int slot, ref NavMeshAgent agent, NavMeshAgentConfig config, ulong disabledRegions, FP deltaTime)
        where TStore : INavAgentStore
    {
        var position = store.GetAgentTransform(slot).Position;
        if (agent.WaypointCount <= 0 || agent.WaypointIndex >= agent.WaypointCount)
        {
            // A target set without asking for a path (or a path lost in a restored frame) is searched now.
            agent.IsPathPending = true;
        }

        if (agent.IsPathPending && !SearchPath(ref agent, position, config, disabledRegions))
        {
            listener?.OnNavMeshSearchFailed(slot, ref agent);
            return;
        }

        var final = agent.Waypoints[agent.WaypointCount - 1];
        if ((final - position).SqrMagnitude <= config.StoppingDistance * config.StoppingDistance)
        {
            agent.HasTarget = false;
            agent.IsTargetReached = true;
            agent.CurrentVelocity = FPVector2.Zero;
            listener?.OnNavMeshTargetReached(slot, ref agent);
            return;
        }

        var reach = config.Speed * deltaTime;
        while (agent.WaypointIndex < agent.WaypointCount - 1 && (agent.Waypoints[agent.WaypointIndex] - position).SqrMagnitude <= reach * reach)
        {
            agent.WaypointIndex++;
        }

        var waypoint = agent.Waypoints[agent.WaypointIndex];
        if (!IsLineWalkable(slot, position, waypoint, disabledRegions))
        {
            // Pushed off the path (by a wall contact or a knock-back): search again next tick.
            agent.IsPathPending = true;
        }

        var data = new NavMeshAgentSteeringData
        {
            Waypoint = new FPVector3(waypoint.X, FP.Zero, waypoint.Y),
            Waypoint2D = waypoint,
            IsLastWaypoint = agent.WaypointIndex == agent.WaypointCount - 1,
        };
        listener?.OnNavMeshUpdateSteering(slot, ref agent, ref data);
        if (!data.IgnoreInternalSteering)
        {
            agent.CurrentVelocity = FPVector2.MoveTowards(FPVector2.Zero, waypoint - position, reach);
        }
    }

    private bool IsLineWalkable(int slot, FPVector2 from, FPVector2 to, ulong disabledRegions)
    {
        ref var last = ref _lastLines[slot];
        if (last.Known && last.From == from && last.To == to && last.Mask == disabledRegions)
        {
            return last.Walkable;
        }

        var walkable = _pathfinder.IsLineWalkable(from, to, FP.Zero, disabledRegions);
        last = new LineAnswer { From = from, To = to, Mask = disabledRegions, Known = true, Walkable = walkable };
        return walkable;
    }

    private bool SearchPath(ref NavMeshAgent agent, FPVector2 position, NavMeshAgentConfig config, ulong disabledRegions)
    {
        agent.IsPathPending = false;
        agent.WaypointIndex = 0;
        if (_pathfinder.FindPath(position, agent.Target, config.Radius, disabledRegions, ref agent.Waypoints, out var count))
        {
            agent.WaypointCount = count;
            return true;
        }

        agent.WaypointCount = 0;
        agent.HasTarget = false;
        return false;
    }

    private static void ApplyVelocity<TStore>(TStore store, int slot, FPVector2 velocity)
        where TStore : INavAgentStore
    {
        if (store.HasAgentBody(slot))
        {
            store.GetAgentBody(slot).Velocity = velocity;
        }
        else
        {
            store.GetAgentTransform(slot).Position += velocity;
        }
    }
}
