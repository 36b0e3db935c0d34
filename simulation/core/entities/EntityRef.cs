/*
 * Identifies an entity by slot, version and type, so a stored reference stops matching once its
 * slot is released: EntityStore raises the version on both creation and release.
 */
using System.Runtime.InteropServices;
using Lockstep;

namespace Simulation.Core;

/// <summary>Generic reference to any entity: slot index, slot version and entity type.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct EntityRef : IEquatable<EntityRef>
{
    /// <summary>
    /// All zeroes with type None; InitPools gives each slot version 1 and a real type, so no pool
    /// slot starts out equal to it.
    /// </summary>
    public static readonly EntityRef None;

    public int _index;
    public int _version;
    public EntityTypes _type;

    public EntityRef(int index, int version, EntityTypes type)
    {
        _index = index;
        _version = version;
        _type = type;
    }

    public readonly int Index => _index;
    public readonly int Version => _version;
    public readonly EntityTypes Type => _type;

    public static bool operator ==(EntityRef a, EntityRef b) =>
        a._index == b._index && a._version == b._version && a._type == b._type;

    public static bool operator !=(EntityRef a, EntityRef b) => !(a == b);

    public readonly bool Equals(EntityRef other) => this == other;

    public override readonly bool Equals(object? obj) => obj is EntityRef other && this == other;

    /// <summary>
    /// Overflow wraps instead of throwing; (2, 3, Hero) gives (2 * 31 + 3) * 31 + 8 + 506447 =
    /// 508470.
    /// </summary>
    public override readonly int GetHashCode() => unchecked((_index * 31 + _version) * 31 + (int)_type + 506447);

    public override readonly string ToString() => $"EntityRef({_index}, {_version}, {_type})";

    public readonly void Dump(FrameDumper dump, string name) => dump.Value(name, ToString());

    /// <summary>Stream form: type, index, version, 32 bits each.</summary>
    public static void Serialize(ref EntityRef value, BitStream stream)
    {
        // The type passes through an int local, because an enum field can't be handed over as ref
        // int; the last line stores it back.
        var type = (int)value._type;
        StreamIO.Int(stream, ref type);
        StreamIO.Int(stream, ref value._index);
        StreamIO.Int(stream, ref value._version);
        value._type = (EntityTypes)type;
    }
}
