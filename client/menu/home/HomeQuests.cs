using Client.PlayerData.Accounts;
using Client.PlayerData.Records;

namespace Client.Menu.Home;

/// <summary>The daily quests the home tab lists: done ones first, then those in progress, then those waiting, three at most.</summary>
public static class HomeQuests
{
    public const int Rows = 3;

    /// <summary>The daily quest service's home side; none until the quest service is installed.</summary>
    public static IHomeDailyQuests? Service { get => ServiceSlot.Value; set => ServiceSlot.Value = value; }
    private static readonly Engine.HostLocal<IHomeDailyQuests?> ServiceSlot = new();

    public static List<T> Pick<T>(IEnumerable<T> quests, Func<T, QuestStatus> status, int budget = Rows)
    {
        var all = quests.ToList();
        var rows = new List<T>();
        foreach (var wanted in new[] { QuestStatus.DONE, QuestStatus.DOING, QuestStatus.WAITING })
            CreateQuestByStatus(all, status, wanted, rows, budget);
        return rows;
    }

    /// <summary>Adds the quests of status <paramref name="wanted"/>, in list order, while <paramref name="rows"/> holds fewer than <paramref name="budget"/>.</summary>
    public static void CreateQuestByStatus<T>(IReadOnlyList<T> quests, Func<T, QuestStatus> status, QuestStatus wanted, List<T> rows, int budget)
    {
        foreach (var q in quests)
        {
            if (rows.Count >= budget)
                return;
            if (status(q) == wanted)
                rows.Add(q);
        }
    }

    /// <summary>The current account's quests, in slot order; none before the quest service fills the slots.</summary>
    public static IReadOnlyList<DailyQuestOffline> Current()
    {
        var list = DataOfflineManager.IsAlive ? DataOfflineManager.Instance.AccountCurrent?.quest?.dailyData?.listQuest : null;
        return list is null ? [] : new[] { list.collect, list.kill, list.adventure }.OfType<DailyQuestOffline>().ToList();
    }
}
