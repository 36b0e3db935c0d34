/*
 * Tells two waiting states apart; zeroed memory already means WAITING_FINDING_LANE.
 */
namespace Simulation.Core;

public enum BotWaitingStateType : byte
{
    WAITING_FINDING_LANE = 0,
    WAITING_ENEMY_GO_NEAREST = 1,
}
