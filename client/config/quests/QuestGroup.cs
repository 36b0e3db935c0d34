/*
 * Gives each activity a quest can count a fixed number, in runs that start at 1, 11, 21 and 31.
 */
namespace Client.Config.Quests;

/// <summary>What a quest counts.</summary>
public enum QuestGroup
{
    NONE = 0,
    COLLECT = 1,
    IN_GAME_LV = 2,
    OPEN_BOX = 3,
    WIN = 11,
    KILL = 12,
    PLAY = 21,
    UPGRADE = 22,
    ARENA = 23,
    SPEND = 24,
    SHARE = 31,
    PLAY_FRIEND = 32,
    ADD_FRIEND = 33,
    CREATE_GUILD = 34,
    LIKE_TEAMMATE = 35,
    LOGIN_VEXMORA = 36,
    MESSAGE = 37,
}
