using Lockstep.Navigation;
using Lockstep.Physics;

namespace Simulation.Core;

// PERF: the steps ask for a slot's record, transform and body many times a tick; a frame object's entity block
// never moves (it is pinned), so the addresses are worked out once per frame object instead of per call.
internal sealed unsafe class SlotPointers
{
    public readonly Entity*[] Records;
    public readonly Transform2D*[] Transforms;
    public readonly DynamicBody*[] Bodies;
    public readonly NavMeshAgent*[] Agents;
    private readonly EntityCollectionHeader*[] _pools;
    private readonly int[] _indexInPool;
    private readonly int[] _poolEnd;

    public SlotPointers(BodySlots slots, _entities_ entities)
    {
        var count = slots.Count;
        Records = new Entity*[count];
        Transforms = new Transform2D*[count];
        Bodies = new DynamicBody*[count];
        Agents = new NavMeshAgent*[count];
        _pools = new EntityCollectionHeader*[count];
        _indexInPool = new int[count];
        _poolEnd = new int[count];
        for (var slot = 0; slot < count; slot++)
        {
            slots.Locate(slot, out var type, out var index);
            var record = entities.Slot(type, index);
            Records[slot] = record;
            Transforms[slot] = Entity.GetTransform2D(record);
            Bodies[slot] = Entity.GetDynamicBody(record);
            Agents[slot] = Entity.GetNavMeshAgent(record);
            _pools[slot] = entities.HeaderOf(type);
            _indexInPool[slot] = index;
            _poolEnd[slot] = slot - index + _entities_.Pools[(int)type - 1].Capacity;
        }
    }

    /// <summary>The record of a slot; -1 (a static hit) gives null.</summary>
    public Entity* RecordOf(int slot)
    {
        if (slot == -1) return null;
        if ((uint)slot >= (uint)Records.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(slot), slot, "slot outside 0.." + (Records.Length - 1));
        }
        return Records[slot];
    }

    /// <summary>The first live slot at or after <paramref name="slot"/>, or the slot count.</summary>
    public int NextLive(int slot)
    {
        while (slot < Records.Length)
        {
            // PERF: a pool place its pool never reached, or a pool with nothing in use, holds no live record, so the
            // rest of the pool is passed over without reading its records.
            var pool = _pools[slot];
            if (pool->UsedPtr == -1 || _indexInPool[slot] >= pool->Count)
            {
                slot = _poolEnd[slot];
                continue;
            }
            if (IsLive(slot))
                return slot;
            slot++;
        }
        return slot;
    }

    public bool IsLive(int slot) => (Records[slot]->_flags & (EntityFlags.Active | EntityFlags.DestroyPending)) == EntityFlags.Active;
}
