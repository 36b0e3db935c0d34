using System.Diagnostics.CodeAnalysis;

namespace Simulation.Core;

/// <summary>Names of entity types for error texts: the member name, or the number when the value has none.</summary>
public static class EntityTypeNames
{
    // PERF: made once, so a tick that logs a kind builds no string.
    private static readonly string[] Names = Build();

    public static string Of(EntityTypes type) =>
        (uint)type < (uint)Names.Length ? Names[(int)type] : type.ToString();

    /// <summary>
    /// The failure of a typed reference's conversion from a reference of another type.
    /// </summary>
    /// <remarks>PERF: thrown from here, so the conversions stay small enough to be inlined where they are called, many times a tick.</remarks>
    [DoesNotReturn]
    public static void ThrowNotConvertible(string typedReference, EntityTypes type) =>
        throw new InvalidCastException("entity_ref can't be converted to " + typedReference + ", it has type " + Of(type));

    private static string[] Build()
    {
        var names = new string[(int)Enum.GetValues<EntityTypes>().Max() + 1];
        for (var i = 0; i < names.Length; i++)
            names[i] = ((EntityTypes)i).ToString();
        return names;
    }
}
