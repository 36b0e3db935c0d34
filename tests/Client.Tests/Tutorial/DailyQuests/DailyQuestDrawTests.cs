/*
 * Checks how DailyQuestOfflineModel draws quests and gifts from a DailyQuestDraw, which bundles
 * the tables, the settings, the random source and the clock. The first class uses small hand-made
 * tables, a seeded Random and a clock fixed at 5000, so its results repeat. The second loads the
 * shipped tables and checks that they suit those rules. Gift slots are found by walking
 * listPerGift, so InitPerList, or a list set by hand, has to come before a gift is drawn.
 */
using Client.Config.Quests;
using Client.PlayerData.Records;
using QuestType = Client.Config.Quests.QuestType;

namespace Client.Tests.Tutorial.DailyQuests;

/// <summary>Drawing an account's daily quests and gifts: the candidates, the rewards and the gift walk.</summary>
public sealed class DailyQuestDrawTests
{
    /// <summary>
    /// The season points are deliberately not zero, so a drawn quest that copied them from the
    /// table would be noticed.
    /// </summary>
    private static DailyQuestEntity Quest(int id, bool active = true) => new()
    {
        id = id, type = QuestType.COLLECT, group = QuestGroup.COLLECT, subGroup = QuestSubGroup.HERO_CARD, profileMax = 10,
        rewardPerSP = 3f, rewardBKMin = 5, rewardBKMax = 8, isActive = active,
    };

    /// <summary>
    /// Only the collect table varies; kill and adventure hold one quest each, 101 and 201, so their
    /// draws are known. The gift rates stand largest first, which lets a test see that the model
    /// sorts them.
    /// </summary>
    private static DailyQuestDraw Draw(int seed, params DailyQuestEntity[] collect) => new()
    {
        Quests = new DailyQuestDataDriven { collect = [.. collect], kill = [Quest(101)], adventure = [Quest(201)] },
        Gifts = new DailyGiftDataDriven
        {
            listGift = [new() { id = 1, type = GiftType.COIN, amount = 100, rate = 0.5f }, new() { id = 2, type = GiftType.GEM, amount = 3, rate = 0.3f }, new() { id = 3, type = GiftType.TICKET, amount = 1, rate = 0.2f }],
        },
        Config = new QuestGiftOfflineConfig { freeReplaceQuest = 2, questTimeRefresh = 600, replaceQuestCost = 30, giftTimeNextGift = 60, giftTimeResetAll = 900 },
        Random = new Random(seed),
        Now = () => 5000,
    };

    [Theory]
    [InlineData(new[] { 1, 2 }, -1, new[] { 1, 2 })]
    [InlineData(new[] { 1, 2, 3 }, -1, new[] { 1, 2, 3 })]
    [InlineData(new[] { 1, 2 }, 1, new[] { 2 })]
    [InlineData(new[] { 1 }, -1, new[] { 1 })]
    public void EveryActiveCandidateOtherThanTheCurrentQuestCanBeDrawnTheLastIncluded(int[] ids, int current, int[] expected)
    {
        // The inactive quest 9 joins every row and must never come up. A current quest of -1
        // matches no id and so excludes nothing.
        var draw = Draw(7, [.. ids.Select(i => Quest(i)), Quest(9, active: false)]);

        // Two hundred draws are gathered into a set, so a candidate that could never be reached,
        // such as the last one, would be missing from it. The fixed seed makes the outcome the
        // same on every run.
        var drawn = Enumerable.Range(0, 200).Select(_ => DailyQuestOfflineModel.GetNewDailyQuest(draw, 1, current).id).ToHashSet();

        Assert.Equal(expected.ToHashSet(), drawn);
    }

    [Fact]
    public void AKindWithNoCandidateLeftGivesTheDefaultQuestThatNoReportMoves()
    {
        // The only collect quest is also the current one, which leaves no candidate; the answer is
        // a quest of zeros, not null or an exception.
        var quest = DailyQuestOfflineModel.GetRandomQuest(Draw(1, Quest(1)), 1, 1);

        Assert.Equal((0, 0, 0, 0, (int)QuestStatus.DOING), (quest.id, quest.group, quest.subGroup, quest.max, quest.status));
    }

    [Fact]
    public void ADrawnQuestCarriesNoSeasonPointsAndBattleKeysWithinTheTablesHalfOpenRange()
    {
        var draw = Draw(3, Quest(1));
        var quests = Enumerable.Range(0, 100).Select(_ => DailyQuestOfflineModel.GetRandomQuest(draw, 1, -1)).ToList();

        Assert.All(quests, q => Assert.Equal((0, 10, 0, false), (q.rewardPerSP, q.max, q.count, q.CanReplace)));
        // The table says 5 to 8 with the upper end excluded, so 5, 6 and 7 all turn up in a
        // hundred draws and 8 does not.
        Assert.Equal([5, 6, 7], quests.Select(q => q.rewardBK).Distinct().Order());
    }

    /// <summary>
    /// The sorted rates are 0.2, 0.3 and 0.5. A draw of 0.25 passes the first, leaving 0.05, which
    /// falls within 0.3 and gives slot 1. A draw of 0.6 leaves 0.4, then 0.1, and gives slot 0. A
    /// draw of 1 outlasts every rate and gives -1. The slot is the row in the gift table, not the
    /// place in the sorted list.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 2)]
    [InlineData(0.25f, 1)]
    [InlineData(0.6f, 0)]
    [InlineData(1f, -1)]
    public void TheGiftWalkTakesTheRatesSmallestFirstSubtractingEachPassedRate(float r, int slot)
    {
        var model = new DailyQuestOfflineModel();
        model.InitPerList(Draw(1));

        Assert.Equal([0.2f, 0.3f, 0.5f], model.listPerGift.Select(p => p.percent));
        Assert.Equal(slot, DailyQuestOfflineModel.SlotOf(model.listPerGift, r));
    }

    [Fact]
    public void AGiftDrawPastTheRatesTakesTheLastRowSoASetNeverHasAHole()
    {
        // A single rate of 0 covers no part of the draw, so the walk runs out for each of the
        // three gifts and each falls back to the table's last row, id 3.
        var model = new DailyQuestOfflineModel { listPerGift = [new() { percent = 0f, slot = 0 }] };

        var set = model.NewGiftSet(Draw(1));

        Assert.Equal([3, 3, 3], set.listGift.Select(g => g.id));
    }

    [Fact]
    public void AFreshModelHoldsThreeQuestsBeingDoneAndThreeGiftsWaitingFromTheDrawingTime()
    {
        var model = new DailyQuestOfflineModel();
        model.InitDailyQuestAndGiftOffline(Draw(11, Quest(1)));

        var list = model.dailyData.listQuest;
        Assert.True(model.hasQuests);
        Assert.Equal([1, 101, 201], new[] { list.collect, list.kill, list.adventure }.Select(q => q.id));
        Assert.All(new[] { list.collect, list.kill, list.adventure }, q => Assert.Equal(((int)QuestStatus.DOING, 0, 0), (q.status, q.count, q.timeClaim)));
        var gift = model.dailyData.dailyGift;
        Assert.Equal((3, 0, (int)QuestStatus.WAITING, 5000), (gift.listGift.Count, gift.idCur, gift.status, gift.lastTime));
        // The free replacements and the day they were given go into the saved daily data, while
        // the times and the cost are copied from the settings onto the model itself.
        Assert.Equal((2, 5000, 600, 30, 60, 900), (model.dailyData.freeReplace, model.dailyData.dayGetFree, model.questTimeRefresh, model.replaceQuestCost, model.giftTimeNextGift, model.giftTimeResetAll));
    }
}

/// <summary>The shipped quest and gift tables drawn as the game draws them.</summary>
public sealed class ShippedDailyQuestTests
{
    [Fact]
    public void TheShippedGiftRatesCoverTheWholeDrawAndEveryRowCanCome()
    {
        var tables = Client.Config.Hub.ConfigTables.Load(Config.ShippedContent.Tables);
        var draw = new DailyQuestDraw { Gifts = tables.dailyGiftDatabase, Quests = tables.dailyQuestDatabase, Config = tables.questConfig, Random = new Random(5) };
        var model = new DailyQuestOfflineModel();
        model.InitPerList(draw);

        // If the rates summed to less than 1, the uncovered draws would fall to the last row and
        // make it more frequent than its rate says.
        Assert.Equal(1f, model.listPerGift.Sum(p => p.percent), 3);
        var slots = Enumerable.Range(0, 2000).Select(_ => model.GetSlotRandomGift(draw)).ToHashSet();
        // A slot of -1 is left out because rounding in the rates may let a draw slip past them.
        // Every row of the table still has to appear within the 2000 draws.
        Assert.Equal(Enumerable.Range(0, tables.dailyGiftDatabase.listGift.Count).ToHashSet(), slots.Where(s => s >= 0).ToHashSet());
    }

    // What battles and menus report: a quest of any other pair would never move.
    private static readonly HashSet<(QuestGroup, QuestSubGroup)> Reported =
    [
        (QuestGroup.COLLECT, QuestSubGroup.STAR), (QuestGroup.COLLECT, QuestSubGroup.SUPER_STAR), (QuestGroup.COLLECT, QuestSubGroup.HERO_CARD),
        (QuestGroup.COLLECT, QuestSubGroup.SKILL_CARD), (QuestGroup.COLLECT, QuestSubGroup.NONE), (QuestGroup.IN_GAME_LV, QuestSubGroup.NONE),
        (QuestGroup.OPEN_BOX, QuestSubGroup.NONE), (QuestGroup.OPEN_BOX, QuestSubGroup.PAPER), (QuestGroup.OPEN_BOX, QuestSubGroup.SILVER),
        (QuestGroup.OPEN_BOX, QuestSubGroup.GOLD), (QuestGroup.OPEN_BOX, QuestSubGroup.PLATINUM), (QuestGroup.OPEN_BOX, QuestSubGroup.DIAMOND),
        (QuestGroup.OPEN_BOX, QuestSubGroup.GIANT), (QuestGroup.WIN, QuestSubGroup.NONE), (QuestGroup.WIN, QuestSubGroup.KING), (QuestGroup.WIN, QuestSubGroup.LAST_MAN),
        (QuestGroup.KILL, QuestSubGroup.KILL_ONE), (QuestGroup.KILL, QuestSubGroup.KILL_DOUBLE), (QuestGroup.KILL, QuestSubGroup.KILL_TRIPLE),
        (QuestGroup.KILL, QuestSubGroup.KILL_QUADRA), (QuestGroup.KILL, QuestSubGroup.KILL_SPREE), (QuestGroup.KILL, QuestSubGroup.KILL_RAMPAGE),
        (QuestGroup.KILL, QuestSubGroup.KILL_GODLIKE), (QuestGroup.KILL, QuestSubGroup.KILL_MVP), (QuestGroup.PLAY, QuestSubGroup.COMMON_HERO),
        (QuestGroup.PLAY, QuestSubGroup.EPIC_HERO), (QuestGroup.PLAY, QuestSubGroup.LEGENDARY_HERO), (QuestGroup.PLAY, QuestSubGroup.COMMON_SKILL),
        (QuestGroup.PLAY, QuestSubGroup.EPIC_SKILL), (QuestGroup.PLAY, QuestSubGroup.LEGENDARY_SKILL), (QuestGroup.UPGRADE, QuestSubGroup.UPGRADE_HERO),
        (QuestGroup.UPGRADE, QuestSubGroup.UPGRADE_SKILL), (QuestGroup.UPGRADE, QuestSubGroup.UPGRADE_PROFILE), (QuestGroup.ARENA, QuestSubGroup.NONE),
        (QuestGroup.SPEND, QuestSubGroup.SPEND_COIN), (QuestGroup.SPEND, QuestSubGroup.SPEND_GEM), (QuestGroup.LOGIN_VEXMORA, QuestSubGroup.NONE),
    ];

    [Fact]
    public void EveryShippedQuestThatCanBeDrawnCountsWhatPlayReportsAndPaysKeys()
    {
        var quests = Client.Config.Hub.ConfigTables.Load(Config.ShippedContent.Tables).dailyQuestDatabase;

        // Inactive quests are skipped, since they cannot be drawn.
        Assert.All(quests.collect.Concat(quests.kill).Concat(quests.adventure).Where(q => q.isActive), q =>
        {
            Assert.True(Reported.Contains((q.group, q.subGroup)), $"quest {q.id} counts {q.group}/{q.subGroup}, which nothing reports");
            // The upper end of the key range is excluded, so it has to lie above the lower one for
            // the range to hold any value.
            Assert.True(q.profileMax > 0 && q.rewardBKMax > q.rewardBKMin, "quest " + q.id);
        });
    }
}
