/*
 * Tags what a spawn produces; there is no none value, so zeroed memory reads as Player.
 */
namespace Simulation.Core;

public enum SpawnType : byte
{
    Player = 0,
    Enviroment = 1,
    EXP = 2,
    MINIHP = 3,
    NORMALSTAR = 4,
    SUPERSTAR = 5,
    BASEZONE = 6,
    SKILL_ITEM = 7,
    BOX_ITEM = 8,
    BIG_BOX_ITEM = 9,
    CROWN = 10,
    PRACTICE_DUMMY = 11,
}
