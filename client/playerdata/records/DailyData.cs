namespace Client.PlayerData.Records;

/// <summary>The daily quests, the gift and the replacement counters of an account.</summary>
public sealed class DailyData
{
    public ListQuest? listQuest;
    public DTDailyGiftOffline? dailyGift;
    public List<int>? listOtherPass;
    public List<int>? pastQuestCollect;
    public List<int>? pastQuestKill;
    public List<int>? pastQuestAdventure;
    public int dayGetFree;
    public int freeReplace;
}
