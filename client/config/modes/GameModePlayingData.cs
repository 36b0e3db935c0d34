/*
 * Nests the schedule as a field, letting GameModeManager set isActive in place.
 */
namespace Client.Config.Modes;

public struct GameModePlayingData
{
    public int eventIdCur;
    public bool isHasClaimed;
    public GameModePlayingInfo data;
}
