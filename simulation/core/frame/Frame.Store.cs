/*
 * Carries out entity destruction in two steps and gives range-checked access to player inputs in
 * the globals. DestroyEntity only marks the record and queues its reference in _destroy.
 * PostSimulateCleanup drains that queue, raising the signals and releasing each slot, so a record
 * outlives the request until then.
 */
using Lockstep;

namespace Simulation.Core;

public unsafe sealed partial class Frame
{
    private const EntityFlags WalkMask = EntityFlags.Active | EntityFlags.DestroyPending;
    private const EntityFlags WalkMaskUnculled = WalkMask | EntityFlags.Culled;

    /// <summary>
    /// Flags that equal Active under the mask mean not pending destruction and, with excludeCulled,
    /// not culled either.
    /// </summary>
    internal static EntityFlags Iterating(bool excludeCulled) => excludeCulled ? WalkMaskUnculled : WalkMask;

    /// <summary>Requests destruction; logs and returns when given nothing.</summary>
    public void DestroyEntity(Entity* entity)
    {
        if (entity == null)
        {
            Log.Error("can't destroy null pointer");
            return;
        }
        RequestDestroy(entity);
    }

    // An entity is queued at most once; a free slot is left alone.
    private void RequestDestroy(Entity* entity)
    {
        if (entity->_flags == EntityFlags.None || (entity->_flags & EntityFlags.DestroyPending) != 0) return;
        entity->_flags |= EntityFlags.DestroyPending;
        _destroy.Enqueue(entity->_ref);
    }

    /// <summary>Carries out every queued destruction, oldest first, including those requested by destroy handlers.</summary>
    public override void PostSimulateCleanup()
    {
        while (_destroy.Count > 0)
        {
            DestroyEntityInternal(_destroy.Dequeue());
        }
    }

    private void DestroyEntityInternal(EntityRef reference)
    {
        var slot = _entities.Slot(reference._type, reference._index);
        if (slot->_flags == EntityFlags.None) return;
        // Both signals come before Release so handlers can still read the record; DestroyPending
        // is still set, so a handler's repeated request for this entity is ignored.
        RaiseTypedDestroy(slot);
        Signals.OnEntityDestroy(slot);
        _store.Release(slot);
    }

    public Entity*[] GetAllEntitiesUnsafe() => _entities.GetAllEntitiesUnsafe();

    public void SetPlayerInput(int player, Input input)
    {
        CheckPlayer(player);
        ref var slot = ref _globals->input(player);
        slot.angleToMove = input.angleToMove;
        slot.buttonType = input.buttonType;
        slot.positionFire = input.positionFire;
    }

    /// <summary>
    /// The pointer leads into this frame's globals, not to a copy: writes through it change the
    /// frame, and later SetPlayerInput calls show through it.
    /// </summary>
    public Input* GetPlayerInput(int player)
    {
        CheckPlayer(player);
        return (Input*)System.Runtime.CompilerServices.Unsafe.AsPointer(ref _globals->input(player));
    }

    private static void CheckPlayer(int player)
    {
        // The cast turns -1 into 4294967295, so one comparison rejects negative and too large
        // numbers.
        if ((uint)player >= Input.MAX_COUNT)
        {
            throw new ArgumentOutOfRangeException(nameof(player), player, "player must be 0.." + (Input.MAX_COUNT - 1));
        }
    }
}
