namespace Simulation.Core;

/// <summary>Names of entity types for error texts: the member name, or the number when the value has none.</summary>
public static class EntityTypeNames
{
    public static string Of(EntityTypes type) => type.ToString();
}
