namespace Simulation.Core;

/// <summary>The physics layer names the simulation resolves through the engine's layer table; a mask is 1 &lt;&lt; index.</summary>
public static class TagManager
{
    public const string PLAYER = "QPlayer";
    public const string SKILL_PIECE = "Q_Skill_Piece";
    public const string GRASS = "Grass";
    public const string WALL = "Wall";
    public const string ITEM = "Item";
    public const string BASEZONE = "BaseZone";
    public const string UNDER_GROUND_LAYER = "QImmortal";
    public const string INTERACTIVE = "Interactive";
    public const string OBTACLES = "Obtacles";
    public const string WATER = "Water";

    public static readonly IReadOnlyList<string> All = [PLAYER, SKILL_PIECE, GRASS, WALL, ITEM, BASEZONE, UNDER_GROUND_LAYER, INTERACTIVE, OBTACLES, WATER];
}
