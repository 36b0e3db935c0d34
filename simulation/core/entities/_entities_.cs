using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Simulation.Core;

// PERF: one pinned block so records can be handed out as stable pointers and the whole
// block copied or hashed as a single span; it starts on a cache line for the wide copy-and-checksum pass.
public unsafe sealed partial class _entities_
{
    private readonly AlignedBlock _memory;
    private readonly byte* _base;

    public _entities_() : this(new AlignedBlock(BlockSize))
    {
    }

    internal _entities_(AlignedBlock memory)
    {
        if (memory.Length != BlockSize)
            throw new ArgumentException($"the entity block is {BlockSize} bytes, not {memory.Length}", nameof(memory));
        _memory = memory;
        _base = _memory.Pointer;
    }

    public Span<byte> Memory => _memory.Span;

    /// <summary>Empties every pool: headers at -1/-1/0, every slot free at version 1 with its own reference.</summary>
    public void InitPools()
    {
        Memory.Clear();
        foreach (var pool in Pools)
        {
            var header = (EntityCollectionHeader*)(_base + PoolOffsets[Pools.Length]) + ((int)pool.Type - 1);
            header->FreePtr = -1;
            header->UsedPtr = -1;
            header->Count = 0;
            for (var i = 0; i < pool.Capacity; i++)
            {
                var slot = SlotAt(pool, i);
                slot->_flags = EntityFlags.None;
                slot->_ref = new EntityRef(i, 1, pool.Type);
                slot->_prev = -1;
                slot->_next = -1;
            }
        }
    }

    public void CopyFrom(_entities_ other) => other.Memory.CopyTo(Memory);

    public EntityCollectionHeader* HeaderOf(EntityTypes type) =>
        (EntityCollectionHeader*)(_base + PoolOffsets[Pools.Length]) + ((int)type - 1);

    public Entity* SlotAt(in PoolLayout pool, int index) => (Entity*)(_base + pool.Offset + (long)pool.Stride * index);

    public Entity* Slot(EntityTypes type, int index)
    {
        ref readonly var pool = ref Pools[(int)type - 1];
        if ((uint)index >= (uint)pool.Capacity)
        {
            IndexRange.ThrowSlot(type, index, pool.Capacity - 1);
        }
        return SlotAt(pool, index);
    }

    /// <summary>Every slot of every pool, live or free, in type order and slot order.</summary>
    public Entity*[] GetAllEntitiesUnsafe()
    {
        var total = 0;
        foreach (var pool in Pools) total += pool.Capacity;
        var all = new Entity*[total];
        var at = 0;
        foreach (var pool in Pools)
        {
            for (var i = 0; i < pool.Capacity; i++) all[at++] = SlotAt(pool, i);
        }
        return all;
    }
}
