namespace Simulation.Core;

// The pool algorithms shared by all thirteen entity types: slot handout, resolution,
// final destruction. Signals and the destroy queue stay with the frame.
internal unsafe sealed class EntityStore
{
    private readonly _entities_ _entities;

    public EntityStore(_entities_ entities)
    {
        _entities = entities;
    }

    /// <summary>A fresh live slot of the type, or null when the pool is full.</summary>
    public Entity* Create(EntityTypes type)
    {
        ref readonly var pool = ref _entities_.Pools[(int)type - 1];
        var header = _entities.HeaderOf(type);
        int index;
        if (header->FreePtr != -1)
        {
            index = header->FreePtr;
            header->FreePtr = _entities.SlotAt(pool, index)->_next;
        }
        else if (header->Count < pool.Capacity)
        {
            index = header->Count++;
        }
        else
        {
            return null;
        }

        var slot = _entities.SlotAt(pool, index);
        slot->_prev = -1;
        slot->_next = header->UsedPtr;
        if (header->UsedPtr != -1) _entities.SlotAt(pool, header->UsedPtr)->_prev = index;
        header->UsedPtr = index;

        if (slot->_flags != EntityFlags.None)
        {
            throw new InvalidOperationException("entity store: slot " + index + " of " + type + " was not free");
        }
        slot->_flags = EntityFlags.Active;
        slot->_ref._version++;
        return slot;
    }

    public Entity* Resolve(EntityTypes type, int index, int version) => Live(_entities.Slot(type, index), version);

    /// <summary>The slot when it holds a live entity of that version (not pending destruction), else null.</summary>
    public static Entity* Live(Entity* slot, int version)
    {
        const EntityFlags mask = EntityFlags.Active | EntityFlags.DestroyPending;
        return (slot->_flags & mask) == EntityFlags.Active && slot->_ref._version == version ? slot : null;
    }

    /// <summary>Zeroes the components, frees the slot (version +1) and moves it to the free list head.</summary>
    public void Release(Entity* slot)
    {
        var type = slot->_ref._type;
        ref readonly var pool = ref _entities_.Pools[(int)type - 1];
        new Span<byte>((byte*)slot + sizeof(Entity), pool.Stride - sizeof(Entity)).Clear();

        const EntityFlags pending = EntityFlags.Active | EntityFlags.DestroyPending;
        if ((slot->_flags & pending) != pending)
        {
            throw new InvalidOperationException("entity store: " + slot->_ref + " was not pending destruction");
        }
        slot->_flags = EntityFlags.None;
        slot->_ref._version++;

        var header = _entities.HeaderOf(type);
        var index = slot->_ref._index;
        if (header->UsedPtr == index) header->UsedPtr = slot->_next;
        if (slot->_next != -1) _entities.SlotAt(pool, slot->_next)->_prev = slot->_prev;
        if (slot->_prev != -1) _entities.SlotAt(pool, slot->_prev)->_next = slot->_next;

        slot->_prev = -1;
        slot->_next = header->FreePtr;
        header->FreePtr = index;
    }
}
