namespace Client.Config.Quests;

/// <summary>The four quest kinds.</summary>
public enum QuestType
{
    NONE = 0,
    COLLECT = 1,
    KILL = 2,
    ADVENTURE = 3,
    SOCIAL = 4,
}
