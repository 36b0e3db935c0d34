using Simulation.Core;
namespace Simulation.Bots;

/// <summary>The planner's world-state flags; a bot's state and its goal masks are sets of these.</summary>
[Flags]
public enum GOAPWorldState : ulong
{
    None = 0,
    Root = 1,
    ATTACK_STATE = 2,
    RETREATE_STATE = 4,
    COLLECT_EXP = 8,
    COLLECT_STAR = 16,
    DODGE = 32,
    COLLECT_SPECIAL_ITEM = 64,
    HAS_SKILL_MOVE_APPROACH = 128,
    CAN_FIRE_STATE = 256,
    ENEMY_IN_RANGE_WP = 512,
    WP_ATTACK = 1024,
    ENEMY_IN_RANGE_SKILL = 2048,
    USE_SKILL_ATTACK = 4096,
    IN_COMBAT_STATE = 8192,
    PREPARE_COMBAT_STATE = 16384,
    READY_FOR_COMBAT_STATE = 32768,
    AGENT_IN_ENEMY_RANGE = 65536,
    WAITING_STATE = 131072,
    HELP_TEAM_STATE = 262144,
    NEED_TEAM_AROUND_STATE = 524288,
    NEED_TO_MOVE_HOME = 1048576,
    MOVE_FLANKER = 2097152,
}
