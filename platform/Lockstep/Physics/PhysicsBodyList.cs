/*
 * Keeps transforms, bodies and live flags in three parallel arrays under one slot index; Add
 * claims a slot and Remove only drops its flag, so IsBodyLive decides whether a slot's contents
 * count.
 */
namespace Lockstep.Physics;

/// <summary>A plain body store: fixed arrays of transforms and bodies, for tests, tools and benchmarks.</summary>
public sealed class PhysicsBodyList : IPhysicsBodyStore
{
    private readonly Transform2D[] _transforms;
    private readonly DynamicBody[] _bodies;
    private readonly bool[] _live;

    public PhysicsBodyList(int capacity)
    {
        _transforms = new Transform2D[capacity];
        _bodies = new DynamicBody[capacity];
        _live = new bool[capacity];
    }

    public int BodySlotCount => _bodies.Length;

    public int Add(FPVector2 position, DynamicBody body, FP rotation = default)
    {
        // The lowest free slot wins: with slots 0 and 2 live, the next body lands in 1.
        var slot = Array.IndexOf(_live, false);
        if (slot < 0)
        {
            throw new InvalidOperationException($"the body list is full ({_bodies.Length})");
        }

        _live[slot] = true;
        _transforms[slot] = new Transform2D(position, rotation);
        _bodies[slot] = body;
        return slot;
    }

    /// <summary>
    /// The old transform and body stay readable until Add reuses the slot.
    /// </summary>
    public void Remove(int slot) => _live[slot] = false;

    public bool IsBodyLive(int slot) => _live[slot];

    public ref Transform2D GetTransform(int slot) => ref _transforms[slot];

    public ref DynamicBody GetBody(int slot) => ref _bodies[slot];
}
