namespace Simulation.Combat;

/// <summary>The states of a homing bomb, kept in its byte <c>currentState</c>.</summary>
public enum BoomState : byte
{
    DELAY = 0,
    UPDATE_TARGET = 1,
    MOVING = 2,
    WAITING_TO_DESTROY = 3,
    DESTROY = 4,
}
