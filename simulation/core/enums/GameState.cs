/*
 * Orders the match states by rising value, from NONE to GameOver.
 */
namespace Simulation.Core;

public enum GameState : int
{
    NONE = 0,
    LOADING = 1,
    START = 2,
    WAIT_TO_PLAYING = 3,
    PLAYING = 4,
    GameOver = 5,
}
