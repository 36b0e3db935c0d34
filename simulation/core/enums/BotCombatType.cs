/*
 * Grades a bot's combat in one byte; zeroed memory means NOT_IN_COMBAT.
 */
namespace Simulation.Core;

public enum BotCombatType : byte
{
    NOT_IN_COMBAT = 0,
    POKE = 1,
    COMBAT = 2,
}
