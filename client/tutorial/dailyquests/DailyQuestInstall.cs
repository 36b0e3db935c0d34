using Client.Menu.Home;
using Client.PlayerData.State;
using Client.Startup;
using Engine;

namespace Client.Tutorial.DailyQuests;

/// <summary>
/// The daily quests' place in the running game: the service and its toast live with the managers from the first
/// menu on, the player data's quest reports reach the service, and the home tab shows its slots.
/// </summary>
public static class DailyQuestInstall
{
    public static void Wire(StartupScenes scenes)
    {
        HomeQuests.Service = new HomeDailyQuests();
        var home = scenes.MenuHome;
        scenes.MenuHome = root =>
        {
            EnsureService();
            home(root);
        };
    }

    /// <summary>Creates the service once and hooks it into the player data.</summary>
    public static DailyQuestManager EnsureService()
    {
        if (DailyQuestManager.IsAlive)
            return DailyQuestManager.Instance;
        var holder = new GameObject("DailyQuests");
        Object.DontDestroyOnLoad(holder);
        var service = holder.AddComponent<DailyQuestManager>();
        holder.AddComponent<DoQuestNotifier>();
        if (ApplicationUser.IsAlive)
            Hook(ApplicationUser.Instance.Context);
        return service;
    }

    public static void Hook(Client.PlayerData.PlayerDataContext context)
    {
        if (context.Reports is not DailyQuestReports)
            context.Reports = new DailyQuestReports(context.Reports, () => DailyQuestManager.IsAlive ? DailyQuestManager.Instance : null);
        context.OnQuestRewardsPending = n =>
        {
            if (DailyQuestManager.IsAlive)
                DailyQuestManager.Instance.PendingRewards += n;
        };
        context.QuestCounters = () => DailyQuestManager.IsAlive ? (DailyQuestManager.Instance.ReplaceQuestFreeSlots, DailyQuestManager.Instance.QuestRefreshTime) : null;
    }
}
