using Lockstep.Physics;

namespace Lockstep.Navigation;

/// <summary>
/// Where the agents live (the frame's hero and bomb records, or a test's arrays), as numbered slots visited from 0 upwards.
/// An agent may have a body: then the step moves it through the body's velocity, otherwise through its transform.
/// </summary>
public interface INavAgentStore
{
    int AgentSlotCount { get; }

    bool IsAgentLive(int slot);

    /// <summary>
    /// The first live slot at or after <paramref name="slot"/>, or <see cref="AgentSlotCount"/> when none is left.
    /// A store with many empty slots answers it in one call instead of one liveness call per slot.
    /// </summary>
    int NextLiveAgent(int slot)
    {
        var count = AgentSlotCount;
        while (slot < count && !IsAgentLive(slot))
        {
            slot++;
        }

        return slot;
    }

    ref Transform2D GetAgentTransform(int slot);

    ref NavMeshAgent GetAgent(int slot);

    bool HasAgentBody(int slot);

    ref DynamicBody GetAgentBody(int slot);
}
