/*
 * Numbers twenty heroes from 0 to 19 without gaps; there is no empty value, so a zeroed field
 * reads as REDEMPTION_0a.
 */
namespace Simulation.Core;

public enum HeroType : int
{
    REDEMPTION_0a = 0,
    SERPENT_0b = 1,
    VAN_GUARD_0c = 2,
    THUNDER_0d = 3,
    CLUSTER_0e = 4,
    STEEL_SHOT_0f = 5,
    ERRANT_GHOST_1a = 6,
    GOSEI_1b = 7,
    DESTROID_1c = 8,
    BREAKER_2a = 9,
    MORTAL_2b = 10,
    LUCY_MUFFY_2c = 11,
    SHARUN_3a = 12,
    PHOENIX_3b = 13,
    MIRAKO_3c = 14,
    BIG_PAPA_4a = 15,
    EL_DRAGON_4b = 16,
    DURASS_4c = 17,
    BATHOS_5a = 18,
    VELVES_5b = 19,
}
