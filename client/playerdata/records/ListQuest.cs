namespace Client.PlayerData.Records;

/// <summary>The three daily quests by type.</summary>
public sealed class ListQuest
{
    public DailyQuestOffline collect = new();
    public DailyQuestOffline kill = new();
    public DailyQuestOffline adventure = new();
}
