namespace Lockstep.Physics;

/// <summary>
/// Where the bodies live: the simulation's frame (or a test's arrays) exposes its bodies as numbered slots.
/// The step and the queries visit slots from 0 upwards, so slot order is the order of dynamic hits and contacts.
/// A slot that is not live is skipped. The step writes positions and velocities back through the refs.
/// </summary>
public interface IPhysicsBodyStore
{
    int BodySlotCount { get; }

    bool IsBodyLive(int slot);

    /// <summary>
    /// The first live slot at or after <paramref name="slot"/>, or <see cref="BodySlotCount"/> when none is left.
    /// A store with many empty slots answers it in one call instead of one liveness call per slot.
    /// </summary>
    int NextLiveBody(int slot)
    {
        var count = BodySlotCount;
        while (slot < count && !IsBodyLive(slot))
        {
            slot++;
        }

        return slot;
    }

    ref Transform2D GetTransform(int slot);

    ref DynamicBody GetBody(int slot);
}
