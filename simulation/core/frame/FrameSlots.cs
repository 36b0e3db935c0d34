using Lockstep;
using Lockstep.Navigation;
using Lockstep.Physics;

namespace Simulation.Core;

/// <summary>
/// The frame's body and agent slots as a value: the physics and navigation steps, handed this instead of the frame,
/// are compiled for it and reach each slot by a direct call instead of one through an interface.
/// </summary>
internal readonly unsafe struct FrameSlots(SlotPointers bodies, SlotPointers agents) : IPhysicsBodyStore, INavAgentStore
{
    private readonly SlotPointers _bodies = bodies;
    private readonly SlotPointers _agents = agents;

    public int BodySlotCount => _bodies.Records.Length;

    public bool IsBodyLive(int slot) => _bodies.IsLive(slot);

    public int NextLiveBody(int slot) => _bodies.NextLive(slot);

    public ref Transform2D GetTransform(int slot) => ref *_bodies.Transforms[slot];

    public ref DynamicBody GetBody(int slot) => ref *_bodies.Bodies[slot];

    public int AgentSlotCount => _agents.Records.Length;

    public bool IsAgentLive(int slot) => _agents.IsLive(slot);

    public int NextLiveAgent(int slot) => _agents.NextLive(slot);

    public ref Transform2D GetAgentTransform(int slot) => ref *_agents.Transforms[slot];

    public ref NavMeshAgent GetAgent(int slot) => ref *_agents.Agents[slot];

    // Both agent types carry a body, so the step always moves an agent through its velocity.
    public bool HasAgentBody(int slot) => true;

    public ref DynamicBody GetAgentBody(int slot) => ref *_agents.Bodies[slot];
}
