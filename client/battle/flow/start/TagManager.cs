/*
 * Holds tag texts and layer numbers as compile-time constants, which have to match the tags and
 * layers set on the engine's objects.
 */
namespace Client.Battle.Flow.Start;

/// <summary>The battle's object tags and layers.</summary>
public static class TagManager
{
    public const string TAG_CANCLE_SKILL = "CancleSkill";
    public const string TAG_PLAYER = "Player";
    public const string TAG_GRASS = "Grass";
    public const string TAG_OBSTACLE = "ObjStone";
    public const string TAG_WALL = "Wall";
    public const string TAG_NEUTRON_SHIELD = "NeutronShield";

    /// <summary>
    /// These are layer indices, not bit masks: layer 8 as a mask is 1 &lt;&lt; 8, or 256.
    /// </summary>
    public const int LAYER_TEAM_BLUE = 8;
    public const int LAYER_TEAM_RED = 9;
    public const int LAYER_ITEM = 25;
    public const int LAYER_OBSTACLES = 28;
    public const int OBJECT_WEAPON_BLUE = 30;
    public const int OBJECT_WEAPON_RED = 31;
}
