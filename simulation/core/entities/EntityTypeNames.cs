namespace Simulation.Core;

/// <summary>Names of entity types for error texts: the member name, or the number when the value has none.</summary>
public static class EntityTypeNames
{
    // PERF: made once, so a tick that logs a kind builds no string.
    private static readonly string[] Names = Build();

    public static string Of(EntityTypes type) =>
        (uint)type < (uint)Names.Length ? Names[(int)type] : type.ToString();

    private static string[] Build()
    {
        var names = new string[(int)Enum.GetValues<EntityTypes>().Max() + 1];
        for (var i = 0; i < names.Length; i++)
            names[i] = ((EntityTypes)i).ToString();
        return names;
    }
}
