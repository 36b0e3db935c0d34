/*
 * Numbers the cheat commands, one per value rather than bits; zero is none.
 */
namespace Simulation.Core;

public enum CheatCommandEnum : byte
{
    NONE = 0,
    AUTO_KILL_SELF = 1,
    AUTO_TAKE_DAMAGE = 2,
    REFRESH_SKILL = 3,
    BOT_LOG = 4,
    AUTO_HEALTH = 5,
    KILL_OTHER = 6,
    SET_POSITION_TO_MIDDLE = 7,
}
