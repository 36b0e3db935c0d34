/*
 * Names the bot's current state; ROAMING_STATE takes the byte's maximum, 255.
 */
namespace Simulation.Core;

public enum FuzzyBotState : byte
{
    None = 0,
    ATTACK_STATE = 1,
    RETREAT_STATE = 2,
    COLLECT_STAR_STATE = 3,
    COLLECT_EXP_STATE = 4,
    ROAMING_STATE = 255,
}
