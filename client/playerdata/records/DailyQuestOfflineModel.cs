using Client.Config.Quests;

namespace Client.PlayerData.Records;

/// <summary>The daily quests and daily gift kept inside a local account, and how new ones are drawn.</summary>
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

    public void InitDailyQuestAndGiftOffline(DailyQuestDraw draw)
    {
        InitQuest(draw);
        InitGift(draw);
        hasQuests = true;
    }

    public void InitQuest(DailyQuestDraw draw)
    {
        dailyData.freeReplace = draw.Config.freeReplaceQuest;
        dailyData.dayGetFree = draw.Now();
        questTimeRefresh = draw.Config.questTimeRefresh;
        replaceQuestCost = draw.Config.replaceQuestCost;
        InitRandomQuest(draw);
    }

    public void InitRandomQuest(DailyQuestDraw draw)
    {
        var list = dailyData.listQuest;
        list.collect = GetRandomQuest(draw, (int)Config.Quests.QuestType.COLLECT, -1);
        list.kill = GetRandomQuest(draw, (int)Config.Quests.QuestType.KILL, -1);
        list.adventure = GetRandomQuest(draw, (int)Config.Quests.QuestType.ADVENTURE, -1);
    }

    public void InitGift(DailyQuestDraw draw)
    {
        InitPerList(draw);
        giftTimeNextGift = draw.Config.giftTimeNextGift;
        giftTimeResetAll = draw.Config.giftTimeResetAll;
        dailyData.dailyGift = NewGiftSet(draw);
    }

    /// <summary>
    /// A fresh set of three gifts drawn by rate, waiting from now on its first gift. A draw the rates do not cover
    /// (they sum to less than 1, or the draw lands on their sum) takes the gift table's last row, so a set never
    /// holds a hole that the screens would stumble on.
    /// </summary>
    public DailyGiftOffline NewGiftSet(DailyQuestDraw draw)
    {
        var set = new DailyGiftOffline { lastTime = draw.Now(), status = (int)QuestStatus.WAITING, idCur = 0 };
        for (var i = 0; i < GiftsPerSet; i++)
        {
            var slot = GetSlotRandomGift(draw);
            if (GetDailyGift(draw, slot < 0 ? draw.Gifts.listGift.Count - 1 : slot) is { } gift)
                set.listGift.Add(gift);
        }
        return set;
    }

    public const int GiftsPerSet = 3;

    public void InitPerList(DailyQuestDraw draw)
    {
        listPerGift = draw.Gifts.listGift.Select((row, slot) => new PercentGift { percent = row.rate, slot = slot }).ToList();
        listPerGift.Sort((a, b) => a.percent.CompareTo(b.percent));
    }

    /// <summary>A gift row drawn by rate from the stored rates, or -1 when the draw walks past them all.</summary>
    public int GetSlotRandomGift(DailyQuestDraw draw) => SlotOf(listPerGift, (float)draw.Random.NextDouble());

    /// <summary>The slot a draw r in [0, 1] walks to, taking the rates smallest first; -1 past their sum.</summary>
    public static int SlotOf(IReadOnlyList<PercentGift> rates, float r)
    {
        foreach (var entry in rates)
        {
            if (r < entry.percent)
                return entry.slot;
            r -= entry.percent;
        }
        return -1;
    }

    public static DTDailyGiftOffline? GetDailyGift(DailyQuestDraw draw, int slot)
    {
        var rows = draw.Gifts.listGift;
        if (slot < 0 || slot >= rows.Count)
            return null;
        var row = rows[slot];
        return new DTDailyGiftOffline { id = row.id, type = (int)row.type, amount = row.amount, rate = row.rate };
    }

    /// <summary>
    /// A quest definition of a kind (1 collect, 2 kill, anything else adventure), other than the current one, drawn
    /// uniformly among the active candidates: every candidate can come, the last one included.
    /// </summary>
    public static DailyQuestEntity GetNewDailyQuest(DailyQuestDraw draw, int type, int curQuestId)
    {
        var source = type switch
        {
            1 => draw.Quests.collect,
            2 => draw.Quests.kill,
            _ => draw.Quests.adventure,
        };
        var candidates = source.Where(q => q.isActive && q.id != curQuestId).ToList();
        return candidates.Count == 0 ? new DailyQuestEntity() : candidates[draw.Random.Next(candidates.Count)];
    }

    public static DailyQuestOffline GetRandomQuest(DailyQuestDraw draw, int type, int curQuestId)
    {
        var entity = GetNewDailyQuest(draw, type, curQuestId);
        return new DailyQuestOffline
        {
            id = entity.id,
            type = (int)entity.type,
            group = (int)entity.group,
            subGroup = (int)entity.subGroup,
            count = 0,
            max = entity.profileMax,
            rewardBK = entity.rewardBKMax > entity.rewardBKMin ? draw.Random.Next(entity.rewardBKMin, entity.rewardBKMax) : entity.rewardBKMin,
            // Season points are not granted by daily quests: the table's figure is kept for its readers only.
            rewardPerSP = (int)(entity.rewardPerSP * 0),
            isNeedSync = false,
            gameMode = (int)entity.gameMode,
            timeClaim = 0,
            status = (int)QuestStatus.DOING,
            CanReplace = false,
        };
    }
}
