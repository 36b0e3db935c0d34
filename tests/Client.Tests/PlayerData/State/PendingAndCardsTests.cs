/*
 * Covers rewards and cards that ApplicationUser holds back or changes: the pending counters, the
 * unlock queue, upgrades and skill swaps, and also the event, season and key records. Tests that
 * need owned cards call LoadCards first, then act through User and read the shared state. The
 * unlock tests replace Context.ShowUnlock and step the Host, because a filled queue advances with
 * engine steps and waits for the close callback of what it shows.
 */
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Simulation.Core;

namespace Client.Tests.PlayerData.State;

public class PendingAndCardsTests : PlayerDataTest
{
    private static ApplicationUser User => ApplicationUser.Instance;

    /// <summary>
    /// Leaves the player with hero 0 and skills 1 and 2 owned. Heroes 1 and 2 stay locked, which
    /// the unlock tests rely on when they add cards for them.
    /// </summary>
    private void LoadCards()
    {
        User.AddHeroesData([new DTPlayerHeroModel { typeID = 0, level = 1, state = 1 }]);
        User.AddSkillsData([new DTPlayerSkillModel { typeID = 1, level = 1, state = 1 }, new DTPlayerSkillModel { typeID = 2, level = 1, state = 1 }]);
    }

    [Fact]
    public void PendingRewardsApplyInOrderAndLeaveEveryCounterAtZero()
    {
        LoadCards();
        User.MainPlayer.expNeed = 100;
        (User.tempCoin, User.tempGem, User.tempTicket, User.tempBoostSSPoint) = (30, 4, 2, 3);
        User.skillCardTemps = [new CardTemp(2, 5, "reveal"), new CardTemp(1, 7, "spin")];
        var quests = new List<string>();
        Context.Reports = new RecordingReports(quests);

        User.CheckAllCurrencyTemp("popup", false);

        Assert.Equal((30, 4, 2, 3), (User.MainPlayer.coin, User.MainPlayer.gem, User.MainPlayer.ticket, User.MainPlayer.boostData.boostSeasonPoint));
        Assert.Equal((0, 0, 0, 0), (User.tempCoin, User.tempGem, User.tempTicket, User.tempBoostSSPoint));
        Assert.Empty(User.skillCardTemps);
        // Two pending entries give two quest calls, although they hold 5 and 7 cards.
        Assert.Equal(["SKILL_CARD", "SKILL_CARD"], quests);
        Assert.Equal((5, 7), (User.GetSkillCardModel((SkillType)2)!.Cards, User.GetSkillCardModel((SkillType)1)!.Cards));
    }

    [Fact]
    public void TheAnalyticsBlockHasItsSixKeysInOrderWithoutSeasonData()
    {
        User.MainPlayer.id = "p1";
        (User.MainPlayer.ticket, User.MainPlayer.coin, User.MainPlayer.gem, User.MainPlayer.arena) = (1, 2, 3, 4);

        var block = User.GetParamTracking();

        // Compared as a sequence, so a changed order fails as well as a missing key.
        Assert.Equal(["Region_RAM_SH_SW", "UserID_DeviceID", "CurRank_SeasonTier_TimeLeft", "PlayerLevel_MaxArena", "Ticket_Coin_Gem", "BattleNumber"], block.Keys);
        Assert.StartsWith("NotSet_", (string)block["Region_RAM_SH_SW"]);
        // Each value joins its parts with underscores. Without season data the time left reads NA.
        Assert.Equal(("p1_device-1", "Arena 4_0_NA", "1_2_3", "T0"), ((string)block["UserID_DeviceID"], (string)block["CurRank_SeasonTier_TimeLeft"], (string)block["Ticket_Coin_Gem"], (string)block["BattleNumber"]));
    }

    /// <summary>
    /// The input counts ten-thousandths, so 2500 is 0.25. The raw value has 16 fractional bits:
    /// 0.25 × 65536 = 16384.
    /// </summary>
    [Fact]
    public void AQuarterInTenThousandthsBecomesTheFixedPointQuarter() =>
        Assert.Equal(16384, new HeroUpgradeCustom { percentDamage = 2500 }.ParseHeroUpgrade().PercentDamage.RawValue);

    [Fact]
    public void AnUnlockedHeroIsShownOnceAndThenTheCompletionRuns()
    {
        LoadCards();
        var shown = new List<int>();
        Action? close = null;
        // Returning true reports that the unlock is on screen. The callback is kept so that the
        // test decides when it closes.
        Context.ShowUnlock = (isHero, card, onClose) =>
        {
            shown.Add(card.Type);
            close = onClose;
            return true;
        };
        var completed = 0;
        User.AddCardForHero((HeroType)1, 10, "box");

        User.CheckAndShowAllUnlock(() => completed++);
        Host.Step();
        Host.Step();
        // Two steps without a close show the hero once and not once per step, and the completion
        // is still waiting.
        Assert.Equal([1], shown);
        Assert.Equal(0, completed);
        close!();
        Host.Step();
        Host.Step();

        Assert.Equal([1], shown);
        Assert.Equal(1, completed);
        Assert.Empty(User.queueHeroUnlock);
    }

    [Fact]
    public void AnUnlockThatCannotBeShownStillRunsTheCompletion()
    {
        LoadCards();
        // False means nothing was shown, so no close callback will come and the completion must
        // not wait for one.
        Context.ShowUnlock = (_, _, _) => false;
        var completed = 0;
        User.AddCardForHero((HeroType)1, 10, "box");

        User.CheckAndShowAllUnlock(() => completed++);
        Host.Step();

        Assert.Equal(1, completed);
    }

    [Fact]
    public void ASecondCallWhileAnUnlockShowsKeepsTheFirstCallersCompletionAndRunsBothOnce()
    {
        LoadCards();
        var closes = new List<Action>();
        Context.ShowUnlock = (_, _, onClose) =>
        {
            closes.Add(onClose);
            return true;
        };
        var order = new List<string>();
        User.AddCardForHero((HeroType)1, 10, "box");
        User.AddCardForHero((HeroType)2, 10, "box");

        User.CheckAndShowAllUnlock(() => order.Add("reveal"));
        Host.Step();
        // Arrives while an unlock is open. Its completion has to join the first caller's instead
        // of replacing it.
        User.CheckAndShowAllUnlock(() => order.Add("tab"));
        Host.Step();
        Assert.Empty(order);
        closes[^1]();
        Host.Step();
        closes[0]();
        Host.Step();

        // Both completions wait for the closes and then run once each, in the order of the calls.
        // The count of 2 matches the two queued heroes, so the second call caused no extra
        // showing.
        Assert.Equal(["reveal", "tab"], order);
        Assert.Equal(2, closes.Count);
    }

    [Fact]
    public void WithNothingQueuedTheCompletionRunsAtOnce()
    {
        var completed = 0;

        // No Host.Step follows, so with an empty queue the completion has to run inside the call
        // itself.
        User.CheckAndShowAllUnlock(() => completed++);

        Assert.Equal(1, completed);
    }

    [Fact]
    public void AnUpgradeRaisesTheLevelTakesCardsAndCoinsAndBooksItsExperience()
    {
        User.AddHeroesData([new DTPlayerHeroModel { typeID = 0, level = 1, state = 1, cards = 25 }]);
        User.MainPlayer.coin = 500;

        var model = User.UpgradeHeroData(0)!;

        // Reaching level 2 costs 20 cards and 200 coins: 25 - 20 = 5 and 500 - 200 = 300. The
        // experience is put in tempExp, to be applied later with the other pending amounts.
        Assert.Equal((2, 5, 300, 5), (model.Level, model.Cards, User.MainPlayer.coin, User.tempExp));
        Assert.Null(User.UpgradeHeroData(42));
    }

    [Fact]
    public void ASkillSwapReplacesEveryMatchingBattleSkillOfTheHero()
    {
        // Skill 3 fills two slots, so a swap that stopped at the first match would fail.
        Tables.BattleSkills[(HeroType)0] = [3, 1, 3];
        LoadCards();

        Assert.Equal([4, 1, 4], User.ChangeHeroSkill((HeroType)0, (SkillType)3, (SkillType)4)!);
        Assert.Equal([4, 1, 4], Tables.SkillBattle((HeroType)0));
        Assert.Null(User.ChangeHeroSkill((HeroType)5, (SkillType)1, (SkillType)2));
    }

    [Fact]
    public void ReleasingTheCardsDetachesTheirListeners()
    {
        LoadCards();
        var calls = 0;
        User.GetSkillCardModel((SkillType)1)!.OnDataChangeEvent += _ => calls++;

        // The listener is attached before the release and a card is added after it; a handler that
        // was still attached could then raise the count.
        User.DisposeData();
        User.AddCardForSkill((SkillType)1, 1, "box");

        Assert.Equal(0, calls);
    }

    [Fact]
    public void WithoutSeasonDataTheSeasonHasNoDurationAndInOrdinaryPlayNoRewardOpens()
    {
        Assert.Equal(-1, User.GetDurationSeason());
        User.SeasonInfo = new DTSeasonInfoModel { isRewardSeason = true, seasonTimeExpire = (int)Start + 60 };

        // The expiry lies 60 seconds after the test's Start, and that difference is the answer.
        // Without season data it is -1.
        Assert.Equal(60, User.GetDurationSeason());
        Assert.False(User.CheckRewardSeason(null));
    }

    [Fact]
    public void ReplacingAnEventByOneWhoseIdIsIndexedKeepsTheIndexedEvent()
    {
        var kept = new DTSpecialEventModel { id = "b" };
        // Id b occurs twice and the index keeps the first, which is `kept`. Replacing a by another
        // b removes a and finds the id taken, so one entry remains.
        User.CurrentSpecialEvents = [new DTSpecialEventModel { id = "a" }, kept, new DTSpecialEventModel { id = "b" }];

        User.UpdateSpecialEventsDict("a", new DTSpecialEventModel { id = "b" });

        Assert.Same(kept, Assert.Single(User.DicActiveSpecialEvents).Value);
    }

    [Fact]
    public void TheKeyRecordFillsThePoolsAndAdvertsAndReachesTheGameModes()
    {
        DTKeyModel? handed = null;
        Context.ApplyBattleKeyConfigs = k => handed = k;

        User.AddDataKeyWhenAuthen(new DTKeyModel { battleKey = 7, maxBattleKeyKingMode = 40, maxBattleKeyPool = 300, totalRewardedVideoWatched = 9 });

        Assert.True(User.HasAppliedData);
        // One record feeds several holders: battleKey goes to the user, the king mode maximum to
        // the main player, and the watched videos to its adInfo.
        Assert.Equal((7, 40, 9), (User.BKRewardDaily, User.MainPlayer.maxBattleKeyKingMode, User.MainPlayer.adInfo.totalRewardedWatched));
        Assert.Equal(300, handed!.Value.maxBattleKeyPool);
    }
}
