namespace Simulation.Combat;

/// <summary>Physics layer indices and masks by layer name (a mask is 1 shifted left by the index modulo 32).</summary>
public static class CombatLayers
{
    private static readonly string[] Names =
    [
        "Default", "QPlayer", "Q_Skill_Piece", "Grass", "Wall", "Item", "BaseZone", "QImmortal", "Interactive", "Obtacles", "Water",
    ];

    /// <summary>The layer's index, or -1 for a name the table lacks.</summary>
    public static int Index(string name) => Array.IndexOf(Names, name);

    /// <summary>0 for a name the table lacks.</summary>
    public static int Mask(string name)
    {
        var index = Index(name);
        return index < 0 ? 0 : 1 << (index % 32);
    }
}
