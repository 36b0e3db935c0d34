using System.Collections;
using System.Globalization;
using Client.Foundation.Localisation;
using Client.PlayerData.Records;
using Engine;
using Engine.UI;

namespace Client.Menu.Home;

/// <summary>The home tab's daily quest card: its rows, the locked note and the claim marker.</summary>
public sealed partial class TabHome
{
    public void CreateDailyQuest()
    {
        foreach (var row in _questRows)
            Destroy(row);
        _questRows.Clear();
        if (HomeQuests.Service is { } service)
        {
            StartCoroutine(SpawnQuestSlots(service));
            return;
        }
        var rows = HomeQuests.Pick(HomeQuests.Current(), q => (QuestStatus)q.status);
        for (var i = 0; i < rows.Count; i++)
            _questRows.Add(QuestRow(rows[i], i));
        _questEmpty.gameObject.SetActive(rows.Count == 0);
    }

    private IEnumerator SpawnQuestSlots(IHomeDailyQuests service)
    {
        yield return new WaitUntil(() => service.Ready);
        // below the opening level no quest can move: the card says when they open rather than showing rows at 0
        QuestsLockedShown = !service.Unlocked;
        if (!QuestsLockedShown)
            _questRows.AddRange(service.BuildSlots(_quests, i => new Vector2(0f, 80f - i * 112f), CheckGiftAndQuestDone));
        _questEmpty.text = QuestsLockedShown ? QuestsLockedText(service) : LocalizeQeMgr.GetWork(ELQe.HOME_NO_QUESTS);
        _questEmpty.gameObject.SetActive(_questRows.Count == 0);
        CheckGiftAndQuestDone();
    }

    /// <summary>Whether the quest card says when the quests open instead of showing them.</summary>
    public bool QuestsLockedShown { get; private set; }

    private static string QuestsLockedText(IHomeDailyQuests service) =>
        string.Format(CultureInfo.CurrentCulture, LocalizeDrelMgr.GetWork(ELDrel.DQ_QUESTS_LOCKED), service.UnlockLevel.ToString(NumberCulture.Current));

    /// <summary>The quest card built again once a level-up has opened the quests.</summary>
    public void RefreshQuestsAfterLevelUp()
    {
        if (QuestsLockedShown && HomeQuests.Service is { Ready: true, Unlocked: true })
            CreateDailyQuest();
    }

    /// <summary>The claim marker on the daily quest button: a quest done or the daily gift ready.</summary>
    public void CheckGiftAndQuestDone() => _questMarker.SetActive(HomeQuests.Service is { HasRewardToClaim: true });

    /// <summary>Whether the claim marker shows now.</summary>
    public bool QuestMarkerShown => _questMarker.activeSelf;

    public void OnClickDailyQuest()
    {
        if (HomeQuests.Service is not { } service)
            return;
        if (!service.Unlocked)
        {
            var text = QuestsLockedText(service);
            // the toast layer is made on its first word, so the first tap here says it too
            Client.Rewards.ConfirmMgr.Push(text);
            return;
        }
        service.OpenDailyQuestPopup();
    }

    private GameObject QuestRow(DailyQuestOffline quest, int index)
    {
        var status = (QuestStatus)quest.status;
        var row = UiFactory.Panel(_quests, "Quest_" + index, new Vector2(520f, 100f), HomeLook.CardLight, 16f, new Vector2(0f, 80f - index * 112f));
        var icon = status switch
        {
            QuestStatus.DONE => MenuIcons.QuestDone,
            QuestStatus.DOING => MenuIcons.QuestDoing,
            _ => MenuIcons.QuestWaiting,
        };
        MenuIcons.Icon(row.transform, "State", icon, 70f, new Vector2(-210f, 0f));
        var name = LocalizeVubMgr.GetWork("DQNAME_" + quest.id.ToString(CultureInfo.InvariantCulture));
        HomeLook.Label(row.transform, "QuestName", name, 26, new Vector2(400f, 40f), new Vector2(40f, 22f), HomeLook.Ink, TextAnchor.MiddleLeft, bold: true);
        if (status == QuestStatus.DOING)
            ProcessManager.Build(row.transform, "QuestBar", new Vector2(300f, 30f), new Vector2(0f, -24f), HomeLook.Gold, 20).SetValue(quest.count, Math.Max(1, quest.max));
        else
            HomeLook.Label(row.transform, "QuestState", LocalizeQeMgr.GetWork(status == QuestStatus.DONE ? ELQe.HOME_QUEST_DONE : ELQe.HOME_QUEST_WAITING), 24, new Vector2(300f, 34f), new Vector2(0f, -24f),
                status == QuestStatus.DONE ? HomeLook.Confirm : HomeLook.InkSoft, TextAnchor.MiddleLeft);
        MenuIcons.Icon(row.transform, "RewardIcon", MenuIcons.Key, 46f, new Vector2(190f, -22f));
        HomeLook.Label(row.transform, "Reward", quest.rewardBK.ToString(CultureInfo.CurrentCulture), 24, new Vector2(60f, 34f), new Vector2(232f, -22f), HomeLook.Ink, TextAnchor.MiddleLeft, bold: true);
        return row.gameObject;
    }
}
