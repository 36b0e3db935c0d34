namespace Simulation.Core;

/// <summary>What a practice dummy is doing; kept in the dummy's state byte.</summary>
public enum EDummyState : byte
{
    IDLE = 0,
    WAITING = 1,
    AIMING = 2,
    SHOOTING = 3,
    PATROLING = 4,
    IS_MOVING_BACK_TO_POS_SPAWN = 5,
    DESTROYED = 100,
}
