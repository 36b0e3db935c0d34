using Client.PlayerData.Records;
using Client.PlayerData.Save;

namespace Client.Tutorial.DailyQuests;

/// <summary>
/// The one-model save manager of the daily quest record. The record lives inside the local account, so this manager
/// names no file of its own: it neither loads nor writes one.
/// </summary>
public sealed class DailyQuestOfflineManager : BaseUserDataManager<DailyQuestOfflineManager, DailyQuestOfflineModel>
{
    public override void OnInitData()
    {
    }
}
