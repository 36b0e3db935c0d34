/*
 * Holds two independent team bits; the value 3 means both are set.
 */
namespace Simulation.Core;

[Flags]
public enum BotTeamType : byte
{
    None = 0,
    SAME_POSITION = 1,
    MOVE_NEAR_TEAM = 2,
}
