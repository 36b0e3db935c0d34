namespace Client.PlayerData.Records;

/// <summary>The three daily quests by type.</summary>
public sealed class ListQuest
{
    public DailyQuestOffline? collect;
    public DailyQuestOffline? kill;
    public DailyQuestOffline? adventure;
}
