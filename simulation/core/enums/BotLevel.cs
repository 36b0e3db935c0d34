/*
 * Ranks bot levels in ascending order; zero is TUTORIAL, as there is no empty value.
 */
namespace Simulation.Core;

public enum BotLevel : byte
{
    TUTORIAL = 0,
    AFK = 1,
    RECRUIT = 2,
    PRIVATE = 3,
    BRONZE = 4,
    SILVER = 5,
    GOLD = 6,
    PLATINUM = 7,
    DIAMOND = 8,
    MASTER = 9,
    CHALLENGER = 10,
}
