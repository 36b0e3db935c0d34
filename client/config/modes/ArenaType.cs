/*
 * Numbers arenas from 1, matching ArenaConfig's clamp and ArenaMedalData's casts.
 */
namespace Client.Config.Modes;

public enum ArenaType
{
    RECRUIT = 1,
    PRIVATE = 2,
    BRONZE = 3,
    SILVER = 4,
    GOLD = 5,
    PLATINUM = 6,
    DIAMOND = 7,
    MASTER = 8,
    CHAMPION = 9,
}
