using Client.Config.Quests;

namespace Client.PlayerData.Records;

/// <summary>What drawing daily quests and gifts reads: the settings, the quest and gift tables, the random source and the clock.</summary>
public sealed class DailyQuestDraw
{
    public QuestGiftOfflineConfig Config { get; init; } = new();
    public DailyQuestDataDriven Quests { get; init; } = new();
    public DailyGiftDataDriven Gifts { get; init; } = new();
    public Random Random { get; init; } = new();

    /// <summary>The current time in whole seconds of the player state's server time.</summary>
    public Func<int> Now { get; init; } = () => 0;
}
