/*
 * Numbers a quest's or gift set's state; saves store these values.
 */
namespace Client.PlayerData.Records;

public enum QuestStatus
{
    NONE = 0,
    WAITING = 1,
    DOING = 2,
    DONE = 3,
}
