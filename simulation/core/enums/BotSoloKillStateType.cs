/*
 * Keeps agent and enemy solo-kill results in separate bits, so both fit: 1 | 4 = 5.
 */
namespace Simulation.Core;

[Flags]
public enum BotSoloKillStateType : byte
{
    None = 0,
    AGENT_SOLO_KILL_ENEMY_IN_CUR_DISTANCE = 1,
    AGENT_SOlO_KILL_WITH_SKILL_MOVE = 2,
    ENEMY_SOLO_KILL_AGENT_IN_CUR_DISTANCE = 4,
    ENEMY_SOLO_KILL_WITH_SKILL_MOVE = 8,
}
