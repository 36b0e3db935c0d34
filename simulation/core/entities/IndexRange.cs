using System.Diagnostics.CodeAnalysis;

namespace Simulation.Core;

/// <summary>The failure of an index check in the generated accessors of fixed arrays and entity pools.</summary>
public static class IndexRange
{
    /// <summary>Throws "<paramref name="what"/>INDEX outside 0..<paramref name="last"/>".</summary>
    /// <remarks>PERF: thrown from here, so the accessors stay small enough to be inlined where they are called, many times a tick.</remarks>
    [DoesNotReturn]
    public static void Throw(string what, int index, int last) =>
        throw new IndexOutOfRangeException(what + index + " outside 0.." + last);

    /// <summary>Throws "TYPE: slot INDEX outside 0..<paramref name="last"/>".</summary>
    [DoesNotReturn]
    public static void ThrowSlot(EntityTypes type, int index, int last) => Throw(type + ": slot ", index, last);
}
