/*
 * Numbers the quest kinds; stored quests are cast from these values.
 */
namespace Client.PlayerData.Records;

public enum QuestType
{
    COLLECT = 1,
    KILL = 2,
    ADVENTURE = 3,
}
