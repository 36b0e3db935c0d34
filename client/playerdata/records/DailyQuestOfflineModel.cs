namespace Client.PlayerData.Records;

/// <summary>The daily quests and daily gift kept inside a local account.</summary>
public sealed class DailyQuestOfflineModel : Save.BaseUserDataModel
{
    public bool hasQuests;
    public List<PercentGift> listPerGift = [];
    public int questTimeRefresh;
    public int replaceQuestCost;
    public DailyData dailyData = new();
    public int giftTimeNextGift;
    public int giftTimeResetAll;

    public override void OnInit()
    {
    }

    /// <summary>Creates the quest slots and the gift; the quest subsystem fills them.</summary>
    public void InitDailyQuestAndGiftOffline()
    {
        dailyData = new DailyData { listQuest = new ListQuest(), dailyGift = new DTDailyGiftOffline() };
        hasQuests = true;
    }
}
