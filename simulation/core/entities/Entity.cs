/*
 * Defines the header that entity records begin with, so code can hold an Entity pointer, read the
 * type from its reference and then cast to the concrete record. Serialize passes the header's
 * fields through a BitStream.
 */
using System.Runtime.InteropServices;
using Lockstep;

namespace Simulation.Core;

/// <summary>The header at the start of every entity record.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public unsafe partial struct Entity
{
    public EntityFlags _flags;
    public EntityRef _ref;
    public int _prev;
    public int _next;

    public readonly EntityRef EntityRef => _ref;
    public readonly EntityTypes Type => _ref._type;
    public readonly EntityFlags Flags => _flags;

    /// <summary>Stream form: flags, reference, then next before previous.</summary>
    public static void Serialize(ref Entity header, BitStream stream)
    {
        // StreamIO.Int needs an int by reference, so the enum passes through a local and is copied
        // back to keep a value the stream has read.
        var flags = (int)header._flags;
        StreamIO.Int(stream, ref flags);
        header._flags = (EntityFlags)flags;
        EntityRef.Serialize(ref header._ref, stream);
        StreamIO.Int(stream, ref header._next);
        StreamIO.Int(stream, ref header._prev);
    }

    /// <summary>
    /// Gives null for a null pointer or another type, so callers must test the result.
    /// </summary>
    public static Hero* CastToHero(Entity* entity) =>
        entity != null && entity->_ref._type == EntityTypes.Hero ? (Hero*)entity : null;

    public static PracticeDummy* CastToPracticeDummy(Entity* entity) =>
        entity != null && entity->_ref._type == EntityTypes.PracticeDummy ? (PracticeDummy*)entity : null;
}
