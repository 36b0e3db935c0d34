/*
 * Holds a live daily quest and mirrors it into the current account. A quest built from its stored
 * form subscribes ChangeDataOffline to its own change event, so IncreaseCount, ClaimQuest and
 * CopyValues first set the fields and then raise the event, which saves the account. The first two
 * also adjust the number of pending quest rewards through the shared player context.
 */
using Client.PlayerData.Accounts;
using Client.PlayerData.State;
using Client.Config.Quests;
using Services.Serialization;

namespace Client.PlayerData.Records;

/// <summary>A daily quest in memory; every change is written into the current account's quest data.</summary>
public sealed class DTDailyQuest : DTUserModelBase
{
    public int id;
    public QuestType type;
    public int group;
    public int subGroup;
    public int count;
    public int max;
    public int rewardPerSP;
    public int rewardBK;
    public bool isNeedSync;
    public int gameMode;
    public int timeClaim;
    public int status;
    public bool CanReplace;
    [NotSaved]
    public Action? OnDataChangedEvt;

    public DTDailyQuest()
    {
    }

    /// <summary>
    /// Subscribes the saving handler after the fields are copied, so loading writes nothing; a
    /// quest made with the empty constructor has no such handler and its changes stay in memory.
    /// </summary>
    public DTDailyQuest(DailyQuestOffline stored)
    {
        (id, type, group, subGroup, count, max) = (stored.id, (QuestType)stored.type, stored.group, stored.subGroup, stored.count, stored.max);
        (rewardPerSP, rewardBK, isNeedSync, gameMode, timeClaim, status, CanReplace) =
            (stored.rewardPerSP, stored.rewardBK, stored.isNeedSync, stored.gameMode, stored.timeClaim, stored.status, stored.CanReplace);
        OnDataChangedEvt += ChangeDataOffline;
    }

    private static PlayerDataContext Context => ApplicationUser.Instance.Context;

    /// <summary>Counts progress of a quest being done; reaching the maximum makes it done with one reward pending.</summary>
    public void IncreaseCount(int delta)
    {
        // Only a quest in DOING counts, so progress after completion cannot announce a second
        // reward.
        if (status != (int)QuestStatus.DOING)
            return;
        // The sum is taken as long so that a large delta cannot overflow int. With count 8, delta
        // 5 and max 10, reached is true and count stops at 10.
        var reached = (long)count + delta >= max;
        count = (int)Math.Min(max, (long)count + delta);
        if (reached)
        {
            status = (int)QuestStatus.DONE;
            Context.OnQuestRewardsPending(1);
        }
        OnDataChangedEvt?.Invoke();
    }

    public void ClaimQuest()
    {
        status = (int)QuestStatus.WAITING;
        timeClaim = (int)ApplicationUser.Instance.ServerTime;
        Context.OnQuestRewardsPending(-1);
        OnDataChangedEvt?.Invoke();
    }

    /// <summary>
    /// Leaves the event's subscribers as they are, so a target built from stored data saves the
    /// copied values at once.
    /// </summary>
    public void CopyValues(DTDailyQuest from)
    {
        (id, type, group, subGroup, count, max) = (from.id, from.type, from.group, from.subGroup, from.count, from.max);
        (rewardPerSP, rewardBK, isNeedSync, gameMode, timeClaim, status, CanReplace) =
            (from.rewardPerSP, from.rewardBK, from.isNeedSync, from.gameMode, from.timeClaim, from.status, from.CanReplace);
        OnDataChangedEvt?.Invoke();
    }

    public DailyQuestOffline ToOffline() => new()
    {
        id = id, type = (int)type, group = group, subGroup = subGroup, count = count, max = max, rewardPerSP = rewardPerSP,
        rewardBK = rewardBK, isNeedSync = isNeedSync, gameMode = gameMode, timeClaim = timeClaim, status = status, CanReplace = CanReplace,
    };

    /// <summary>Puts the stored form into the current account by type, with the quest manager's counters, and saves the account.</summary>
    public void ChangeDataOffline()
    {
        // With no manager or no current account there is nowhere to write, and the change stays in
        // memory only.
        if (!DataOfflineManager.IsAlive || DataOfflineManager.Instance.AccountCurrent is not { } account)
            return;
        var quests = account.quest ??= new DailyQuestOfflineModel();
        var daily = quests.dailyData;
        var list = daily.listQuest;
        // A type outside the three fills no slot, yet the counters and the account are still
        // saved.
        switch (type)
        {
            case QuestType.COLLECT: list.collect = ToOffline(); break;
            case QuestType.KILL: list.kill = ToOffline(); break;
            case QuestType.ADVENTURE: list.adventure = ToOffline(); break;
        }
        // Without counters the account keeps the values it already stores.
        if (Context.QuestCounters() is { } counters)
            (daily.freeReplace, quests.questTimeRefresh) = counters;
        DataOfflineManager.Instance.SaveAccount(account);
    }
}
