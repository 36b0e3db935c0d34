namespace Client.PlayerData.Records;

/// <summary>The daily quests, the gift set and the replacement counters of an account.</summary>
public sealed class DailyData
{
    public ListQuest listQuest = new();
    public DailyGiftOffline dailyGift = new();
    public List<int> listOtherPass = [];
    public PastQuestList pastQuestCollect = new();
    public PastQuestList pastQuestKill = new();
    public PastQuestList pastQuestAdventure = new();
    public int dayGetFree;
    public int freeReplace;
}
