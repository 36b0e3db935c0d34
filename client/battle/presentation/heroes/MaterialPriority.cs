using Engine;

namespace Client.Battle.Presentation.Heroes;

/// <summary>The rank of special materials on a hero's model: a material named earlier in the list wins over a later one.</summary>
public static class MaterialPriority
{
    public static readonly IReadOnlyList<MaterialRanking> listMaterialRank =
        [new("Freeze", 5), new("Stone", 4), new("King", 3), new("Shield", 2), new("Hit", 1)];

    /// <summary>
    /// True when <paramref name="higher"/> is named before <paramref name="lower"/> in the ranking (a material ranks
    /// above one of the same name); false when the lower one comes first or neither is ranked.
    /// </summary>
    public static bool HigherCompare(Material higher, Material lower)
    {
        foreach (var entry in listMaterialRank)
        {
            if (entry.matName == higher.name)
                return true;
            if (entry.matName == lower.name)
                return false;
        }
        return false;
    }
}
