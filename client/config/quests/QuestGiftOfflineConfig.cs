namespace Client.Config.Quests;

/// <summary>The timing and prices of the daily gift, the quests and the random skin shop (seconds and gems).</summary>
public sealed class QuestGiftOfflineConfig
{
    public int giftTimeNextGift;
    public int giftTimeResetAll;
    public int freeReplaceQuest;
    public int questTimeRefresh;
    public int replaceQuestCost;
    public int timeExpiredShopSkin;
    public int numSkinRandom;

    /// <summary>The skin cards one spin of the skin pack costs.</summary>
    public int skinCardsPerSpin;
}
