using Client.Config.Hub;
using Client.Config.Quests;
using Client.Foundation.Core;
using Client.PlayerData.Accounts;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Engine;
using Simulation.Core;
using RecordQuestType = Client.Config.Quests.QuestType;

namespace Client.Tutorial.DailyQuests;

/// <summary>
/// The daily quest service: the live copies of the current account's three quests and its gift set, the progress
/// reports of battles and menus, and the count of rewards waiting to be claimed. Every change of a live record is
/// written back into the account and saved at once; the timers of claims and gifts run in the screens.
/// </summary>
public sealed partial class DailyQuestManager : MonoSingleton<DailyQuestManager>
{
    public const int UnlockLevel = 4;

    private int pendingRewards;

    public event Action<int>? OnNewRewardToClaimEvt;

    /// <summary>Raised after a gift claim.</summary>
    public Action? OnClaimedDailyGift;

    public DailyQuestDataDriven dailyQuestDatabase = new();
    public DailyGiftDataDriven dailyGiftDatabase = new();

    /// <summary>The clock of every quest and gift timer: whole seconds of the player state's server time.</summary>
    public Func<int> Now { get; set; } = () => ApplicationUser.IsAlive ? (int)ApplicationUser.Instance.ServerTime : 0;

    /// <summary>The player's profile level; quests are active above level 3.</summary>
    public Func<int> PlayerLevel { get; set; } = () => ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.level : 0;

    /// <summary>Shows the progress toast of a report (name, count before, target, amount), when a toast exists.</summary>
    public Action<string, int, int, int> ShowProgress { get; set; } = (name, curr, max, delta) =>
    {
        if (DoQuestNotifier.IsAlive)
            DoQuestNotifier.Instance.DoQuest(name, curr, max, delta);
    };

    public int PendingRewards
    {
        get => pendingRewards;
        set
        {
            pendingRewards = value;
            OnNewRewardToClaimEvt?.Invoke(value);
        }
    }

    public bool FetchDataDone { get; set; }
    public List<DTDailyQuest> CurrentQuestsData { get; set; } = [];
    public DailyQuestJSONQuest.DailyGift? DailyGiftData { get; set; }
    public int ReplaceQuestFreeSlots { get; set; }
    public int QuestRefreshTime { get; set; }
    public int GiftTimeNextGift { get; set; }
    public int GiftTimeResetAll { get; set; }
    public int ReplaceQuestCost { get; set; }

    public int DailyQuestLvlUnlock => UnlockLevel;

    public bool IsDailyQuestActive => PlayerLevel() > UnlockLevel - 1;

    public bool HasDailyGift => DailyGiftData is { idCur: >= 0, status: (int)QuestStatus.DONE };

    /// <summary>What drawing new quests and gifts reads: this service's tables, the settings and the clock.</summary>
    public DailyQuestDraw Draw => new()
    {
        Config = GameDataConfig.IsAlive && GameDataConfig.Instance.questConfig is { } config ? config : new QuestGiftOfflineConfig(),
        Quests = dailyQuestDatabase,
        Gifts = dailyGiftDatabase,
        Random = EngineHost.Current.Random,
        Now = Now,
    };

    /// <summary>The current account's stored quest model, or none.</summary>
    public static DailyQuestOfflineModel? StoredModel => DataOfflineManager.IsAlive ? DataOfflineManager.Instance.AccountCurrent?.quest : null;

    protected override void Start()
    {
        if (GameDataConfig.IsAlive && GameDataConfig.Instance.Tables is { } tables)
            (dailyQuestDatabase, dailyGiftDatabase) = (tables.dailyQuestDatabase, tables.dailyGiftDatabase);
        StartCoroutine(FetchWhenAccountIsReady());
    }

    private System.Collections.IEnumerator FetchWhenAccountIsReady()
    {
        yield return new WaitUntil(() => DataOfflineManager.IsAlive && DataOfflineManager.Instance.AccountCurrent is not null);
        FetchDailyQuestData();
    }

    /// <summary>Builds the live records from the current account, drawing its quests and gifts first if it has none.</summary>
    public void FetchDailyQuestData()
    {
        if (!DataOfflineManager.IsAlive)
            return;
        DataOfflineManager.Instance.CheckInitDailyQuest(Draw);
        if (StoredModel is not { } model)
            return;
        Unsubscribe();
        var daily = model.dailyData;
        var canReplace = new[] { daily.pastQuestCollect.canReplace, daily.pastQuestKill.canReplace, daily.pastQuestAdventure.canReplace };
        CurrentQuestsData = new[] { daily.listQuest.collect, daily.listQuest.kill, daily.listQuest.adventure }.Select(q => new DTDailyQuest(q)).ToList();
        ReplaceQuestFreeSlots = daily.freeReplace;
        ReplaceQuestCost = model.replaceQuestCost;
        QuestRefreshTime = model.questTimeRefresh;
        // Each slot may be replaced once per start, whatever was stored.
        for (var i = 0; i < CurrentQuestsData.Count; i++)
            CurrentQuestsData[i].CanReplace = canReplace[i];
        DailyGiftData = new DailyQuestJSONQuest.DailyGift(daily.dailyGift, this);
        GiftTimeNextGift = model.giftTimeNextGift;
        GiftTimeResetAll = model.giftTimeResetAll;
        pendingRewards = 0;
        CalculatePendingRewards();
        FetchDataDone = true;
    }

    public void CalculatePendingRewards()
    {
        foreach (var quest in CurrentQuestsData)
        {
            if (quest.status == (int)QuestStatus.DONE)
                PendingRewards++;
        }
        if (HasDailyGift)
            PendingRewards++;
    }

    /// <summary>A progress report: the first live quest of the group and sub-group moves on when it is being done.</summary>
    public void DoQuest(QuestGroup group, QuestSubGroup subGroup, int amount, InGameMode gameMode)
    {
        if (CurrentQuestsData.Count == 0 || amount == 0 || !IsDailyQuestActive)
            return;
        var quest = CurrentQuestsData.Find(q => q.group == (int)group && q.subGroup == (int)subGroup);
        if (quest is null || quest.status != (int)QuestStatus.DOING)
            return;
        DoQuestSuccess(quest, amount);
    }

    public void DoQuestSuccess(DTDailyQuest quest, int amount)
    {
        var id = dailyQuestDatabase.SearchQuest(quest.id)?.id ?? quest.id;
        DailyQuestDataDriven.GetNameAndDesc(id, out var name, out _);
        ShowProgress(name, quest.count, quest.max, amount);
        quest.IncreaseCount(amount);
    }

    public void ReplaceQuest(DTDailyQuest newQuest) => CurrentQuestsData.Find(q => q.type == newQuest.type)?.CopyValues(newQuest);

    public void ClaimDailyGift() => OnClaimedDailyGift?.Invoke();

    public static void GetNameAndDesc(int questId, out string name, out string desc) => DailyQuestDataDriven.GetNameAndDesc(questId, out name, out desc);

    /// <summary>A newly drawn live quest of a kind other than the current one (-1: any), for a replacement or a refresh.</summary>
    public DTDailyQuest NewQuest(int type, int curQuestId) => new(DailyQuestOfflineModel.GetRandomQuest(Draw, type, curQuestId));

    /// <summary>A new gift set drawn from the account's stored rates, with its first gift waiting from now.</summary>
    public DailyGiftOffline NewGiftSet() => (StoredModel ?? new DailyQuestOfflineModel()).NewGiftSet(Draw);

    /// <summary>Saves the current account's list (after a replacement, whose quest already saved itself).</summary>
    public static void SaveAccounts()
    {
        if (DataOfflineManager.IsAlive && DataOfflineManager.Instance.AccountCurrent is { } account)
            DataOfflineManager.Instance.SaveAccount(account);
    }

    public static RecordQuestType KindOf(int type) => (RecordQuestType)type;

    protected override void OnDestroy()
    {
        Unsubscribe();
        base.OnDestroy();
    }

    private void Unsubscribe()
    {
        if (DailyGiftData is null || CurrentQuestsData.Count == 0)
            return;
        DailyGiftData.OnDataChangedEvt -= DailyGiftData.ChangeDailyQuestOffline;
        foreach (var quest in CurrentQuestsData)
            quest.OnDataChangedEvt -= quest.ChangeDataOffline;
    }
}
