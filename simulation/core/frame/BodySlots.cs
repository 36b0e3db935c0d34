namespace Simulation.Core;

/// <summary>
/// Numbering of the entity pools that carry a component, as the physics and navigation steps see them:
/// the pools in a fixed type order, each pool's slots in index order, one after another.
/// Bodies: BaseZone 0-1, BoomEntity 2-13, Hero 14-25, PracticeDummy 26-45, SkillPiece 46-77.
/// Agents: BoomEntity 0-11, Hero 12-23.
/// </summary>
internal sealed class BodySlots
{
    public static readonly BodySlots Bodies = new(
        [EntityTypes.BaseZone, EntityTypes.BoomEntity, EntityTypes.Hero, EntityTypes.PracticeDummy, EntityTypes.SkillPiece]);

    public static readonly BodySlots Agents = new([EntityTypes.BoomEntity, EntityTypes.Hero]);

    private readonly EntityTypes[] _types;
    private readonly int[] _starts;

    private BodySlots(EntityTypes[] types)
    {
        _types = types;
        _starts = new int[types.Length + 1];
        for (var i = 0; i < types.Length; i++)
        {
            _starts[i + 1] = _starts[i] + _entities_.Pools[(int)types[i] - 1].Capacity;
        }
    }

    public int Count => _starts[^1];

    /// <summary>The pool and index of a slot; the slot must be within 0..Count-1.</summary>
    public void Locate(int slot, out EntityTypes type, out int index)
    {
        if ((uint)slot >= (uint)Count)
        {
            throw new ArgumentOutOfRangeException(nameof(slot), slot, "slot outside 0.." + (Count - 1));
        }

        var pool = 0;
        while (slot >= _starts[pool + 1]) pool++;
        type = _types[pool];
        index = slot - _starts[pool];
    }

    /// <summary>The slot of an entity of one of the numbered types, or -1.</summary>
    public int SlotOf(EntityTypes type, int index)
    {
        for (var i = 0; i < _types.Length; i++)
        {
            if (_types[i] == type) return _starts[i] + index;
        }
        return -1;
    }
}
