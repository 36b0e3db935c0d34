/*
 * Sets a bot's attack mode; QHeroBrain.Reset puts it back to NORMAL.
 */
namespace Simulation.Core;

public enum BotAttackState : byte
{
    NORMAL = 0,
    MUST_ATK = 1,
}
