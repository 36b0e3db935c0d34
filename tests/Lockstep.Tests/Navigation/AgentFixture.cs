/*
 * Gives the navigation tests an in-memory agent store and a listener that records callbacks. The
 * fixture loads one agent configuration, builds the updater on the map's default mesh and keeps
 * agents in arrays by slot, while their transforms live in the physics body list. A test adds
 * agents, sets targets and steps Updater with the fixture as the store; a world stepped on Bodies
 * moves those that have a body.
 */
using Lockstep.Maps;
using Lockstep.Navigation;
using Lockstep.Physics;

namespace Lockstep.Tests.Navigation;

/// <summary>Agents in plain arrays, optionally backed by physics bodies in a body list.</summary>
internal sealed class AgentFixture : INavAgentStore
{

    private readonly NavMeshAgent[] _agents;
    /// <summary>
    /// Maps an agent slot to its slot in Bodies; the two numberings need not agree.
    /// </summary>
    private readonly int[] _bodySlots;
    private readonly bool[] _hasBody;

    public AgentFixture(Map map, int capacity = 4)
    {
        var assets = new AssetDB();
        Config = new NavMeshAgentConfig(NavMeshAgentConfig.BotAgentName, FP._4, FP.FromString("0.4"), FP.FromString("0.2"));
        assets.Add(Config);
        assets.Load();
        Updater = new NavMeshUpdater(map.GetNavMesh(NavMesh.DefaultName)!, assets);
        Bodies = new PhysicsBodyList(capacity);
        _agents = new NavMeshAgent[capacity];
        _bodySlots = new int[capacity];
        _hasBody = new bool[capacity];
        // Zero could be a real body slot, so -1 marks agent slots not yet filled.
        Array.Fill(_bodySlots, -1);
    }

    public NavMeshAgentConfig Config { get; }

    public NavMeshUpdater Updater { get; }

    public PhysicsBodyList Bodies { get; }

    public int Count { get; private set; }

    public int AgentSlotCount => Count;

    /// <summary>Adds an agent standing on its own body (a hero-like circle) at a position.</summary>
    public int Add(FPVector2 position, bool withBody)
    {
        // Slots are handed out in order and not reused; adding beyond the capacity fails on the
        // array index.
        var slot = Count++;
        _agents[slot] = new NavMeshAgent { ConfigId = Config.Id, IsActive = true };
        _bodySlots[slot] = Bodies.Add(position, DynamicBody.CreateDynamic(Shape2D.CreateCircle(FP.FromString("0.4")), FP.One, layer: 1));
        // Even an agent without a body needs the entry, because its transform is stored there;
        // disabling the body leaves the transform usable.
        if (!withBody)
        {
            Bodies.GetBody(_bodySlots[slot]).Enabled = false;
        }

        _hasBody[slot] = withBody;
        return slot;
    }

    public bool IsAgentLive(int slot) => slot < Count;

    /// <summary>
    /// Returned by reference, so the updater and the tests write straight into the body list.
    /// </summary>
    public ref Transform2D GetAgentTransform(int slot) => ref Bodies.GetTransform(_bodySlots[slot]);

    public ref NavMeshAgent GetAgent(int slot) => ref _agents[slot];

    public bool HasAgentBody(int slot) => _hasBody[slot];

    public ref DynamicBody GetAgentBody(int slot) => ref Bodies.GetBody(_bodySlots[slot]);
}

internal sealed class AgentEvents : INavMeshAgentListener
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// When set, the steering callback puts this velocity in place of the built-in one; null leaves
    /// steering alone.
    /// </summary>
    public FPVector2? OwnVelocity { get; set; }

    public int SteeringCalls { get; private set; }

    public void OnNavMeshUpdateSteering(int slot, ref NavMeshAgent agent, ref NavMeshAgentSteeringData data)
    {
        SteeringCalls++;
        if (OwnVelocity is { } v)
        {
            data.IgnoreInternalSteering = true;
            agent.CurrentVelocity = v;
        }
    }

    /// <summary>
    /// Entries carry the slot, such as "reached 0", so a test can check both the event and the
    /// agent.
    /// </summary>
    public void OnNavMeshTargetReached(int slot, ref NavMeshAgent agent) => Calls.Add($"reached {slot}");

    public void OnNavMeshSearchFailed(int slot, ref NavMeshAgent agent) => Calls.Add($"failed {slot}");
}
