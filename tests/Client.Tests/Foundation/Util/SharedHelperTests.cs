/*
 * Pins the results of shared helpers for formatting, prices, time, timers, logging and animation,
 * often with rows at the borders where a result changes. SharedHelperTests calls its helpers
 * without an engine host, except where WithLevel sets one up around a check that depends on the
 * player's level. The other two classes extend FoundationTest and use its Host to pass time and
 * Logged to search the log. Wallet and player level reach the helpers through ClientRoot, so they
 * are installed before the call.
 */
using Client.Config.Catalogue;
using Client.Config.Rewards;
using Client.Config;
using Client.Foundation.Util;
using Engine;
using HeroType = Simulation.Core.HeroType;
using InGameMode = Simulation.Core.InGameMode;
using SkillType = Simulation.Core.SkillType;
using MyRobotFxType = Simulation.Core.MyRobotFxType;

namespace Client.Tests.Foundation.Util;

public class SharedHelperTests
{
    /// <summary>
    /// The check has to run inside this method, because the host is disposed on return. The level
    /// is supplied as a function through the installed services, not passed to the helper under
    /// test.
    /// </summary>
    private static void WithLevel(int level, Action check)
    {
        using var host = Engine.EngineHost.Reset();
        Client.Foundation.Core.ClientRoot.Install(Client.Tests.QuietRoot.Services() with { PlayerLevel = () => level });
        check();
    }

    /// <summary>
    /// Seconds are padded to two digits and minutes are not: 60 gives 1:00 and 605 gives 10:05. The
    /// last time that fits is 5999, which is 99 × 60 + 59.
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(5, "05")]
    [InlineData(59, "59")]
    [InlineData(60, "1:00")]
    [InlineData(600, "10:00")]
    [InlineData(605, "10:05")]
    [InlineData(5999, "99:59")]
    public void MatchClockShowsMinutesOnlyFromTheFirstMinute(int seconds, string expected) =>
        Assert.Equal(expected, Utils.FloatToStringTime(seconds));

    /// <summary>
    /// One step outside the accepted range of 0 to 5999 on each side; both throw instead of being
    /// clamped.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(6000)]
    public void MatchClockRefusesTimesItCannotShow(int seconds) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Utils.FloatToStringTime(seconds));

    /// <summary>
    /// int.MinValue has its own row because int holds no positive counterpart for it, so negating
    /// it would not give digits to write.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(2147483647, "2147483647")]
    [InlineData(7, "7")]
    [InlineData(-5, "")]
    [InlineData(int.MinValue, "")]
    public void IntToStringWritesTheDigitsAndNothingForANegativeValue(int value, string expected) =>
        Assert.Equal(expected, Utils.IntToString(value));

    /// <summary>
    /// The gems must be worth strictly more than the coins. At 16 coins a gem, 15 coins need 1 gem
    /// but 16 need 2, and 300 need 19, since 18 × 16 is 288 and 19 × 16 is 304. 1584 is exactly 99
    /// × 16, so it takes 100.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(15, 1)]
    [InlineData(16, 2)]
    [InlineData(100, 7)]
    [InlineData(300, 19)]
    [InlineData(1584, 100)]
    public void ToGemChangeIsTheLeastGemCountWorthMoreThanTheCoins(int coins, int gems) =>
        Assert.Equal(gems, Utils.ToGemChange(coins));

    /// <summary>
    /// Each border belongs to the higher rate: 100 gems already get 18, 500 get 20 and 2500 get 22.
    /// </summary>
    [Theory]
    [InlineData(99, 16)]
    [InlineData(100, 18)]
    [InlineData(499, 18)]
    [InlineData(500, 20)]
    [InlineData(2499, 20)]
    [InlineData(2500, 22)]
    public void GemRateStepsUpAtItsBorders(int gems, int rate) => Assert.Equal(rate, Utils.GetRateGemToCoin(gems));

    /// <summary>
    /// A result of -1 marks a level outside the table, as for 0 and 16, and is not a loss of
    /// points. A defeat still earns something: 21 for an epic at level 1, 1 for a common at level
    /// 14.
    /// </summary>
    [Theory]
    [InlineData(Rare.COMMON, 1, BattleEndResult.WIN, 50)]
    [InlineData(Rare.EPIC, 1, BattleEndResult.LOSE, 21)]
    [InlineData(Rare.LEGENDARY, 4, BattleEndResult.DRAW, 23)]
    [InlineData(Rare.COMMON, 14, BattleEndResult.LOSE, 1)]
    [InlineData(Rare.COMMON, 0, BattleEndResult.WIN, -1)]
    [InlineData(Rare.COMMON, 16, BattleEndResult.WIN, -1)]
    public void SeasonPointsFollowLevelResultAndRarity(Rare rare, int level, BattleEndResult result, int points) =>
        Assert.Equal(points, Utils.GetSeasonPointGain(rare, level, result));

    [Theory]
    [InlineData(1, 12)]
    [InlineData(3, 18)]
    public void QuantityByArenaScalesWithTheLevel(int level, int expected) =>
        WithLevel(level, () => Assert.Equal(expected, Utils.QuantityByArena(10, 0.25f)));

    /// <summary>
    /// The QuantityByArena results fit amount × (1 + rate × level). Level 5 at 0.05 gives 12.5,
    /// which goes down to 12, and level 3 at 0.25 gives 17.5, which goes up to 18; rounding halves
    /// upward would turn the first into 13.
    /// </summary>
    [Fact]
    public void QuantityByArenaRoundsHalvesToEven()
    {
        WithLevel(5, () => Assert.Equal(12, Utils.QuantityByArena(10, 0.05f)));
        WithLevel(3, () => Assert.Equal(18, Utils.QuantityByArena(10, 0.25f)));
        WithLevel(3, () => Assert.Equal(15, Utils.QuantityByLevel(10, 0.25f, 0.5f)));
    }

    /// <summary>
    /// The last digit picks the suffix unless the last two are 11, 12 or 13: 101 is 101st but 111
    /// is 111th. Zero and negative numbers get no suffix.
    /// </summary>
    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(21, "21st")]
    [InlineData(101, "101st")]
    [InlineData(111, "111th")]
    [InlineData(112, "112th")]
    [InlineData(0, "0")]
    [InlineData(-3, "-3")]
    public void OrdinalSuffixFollowsTheLastDigitsRule(int number, string expected) =>
        Assert.Equal(expected, Utils.AddOrdinal(number));

    /// <summary>
    /// Digits come out in the order the divisions by 36 yield them. 123456 leaves 12, 9, 23 and 2,
    /// written C, 9, N and 2. Zero and negative values give an empty string.
    /// </summary>
    [Theory]
    [InlineData(35L, "Z")]
    [InlineData(36L, "01")]
    [InlineData(1295L, "ZZ")]
    [InlineData(123456L, "C9N2")]
    [InlineData(0L, "")]
    [InlineData(-7L, "")]
    public void Base36PutsTheLeastSignificantDigitFirst(long value, string expected) =>
        Assert.Equal(expected, Helper.ConvertDecimalToBase36(value));

    /// <summary>
    /// From 4000 on, the thousands are written as their own numeral in brackets: 12345 splits into
    /// 12, (XII), and 345, CCCXLV. 3999 is the last value without brackets, and zero gives an empty
    /// string.
    /// </summary>
    [Theory]
    [InlineData(4, "IV")]
    [InlineData(14, "XIV")]
    [InlineData(1994, "MCMXCIV")]
    [InlineData(3999, "MMMCMXCIX")]
    [InlineData(4000, "(IV)")]
    [InlineData(12345, "(XII)CCCXLV")]
    [InlineData(0, "")]
    public void RomanNumeralsBracketTheThousandsAbove3999(int value, string expected) =>
        Assert.Equal(expected, ConverExtend.ArabicToRoman(value));

    /// <summary>
    /// The refresh delay equals the smaller unit shown: an hour for days and hours, a minute for
    /// hours and minutes, a second otherwise. 65 minutes still read as 65m, not as an hour. A row
    /// with 0 minutes stands for 45 seconds.
    /// </summary>
    [Theory]
    [InlineData(26 * 60 + 5, "1d 2h", 3600f)]
    [InlineData(2 * 60 + 3, "2h 3m", 60f)]
    [InlineData(65, "65m 0s", 1f)]
    [InlineData(0, "0m 45s", 1f)]
    public void CountdownShowsTwoUnits(int minutes, string expected, float delay)
    {
        var span = minutes == 0 ? TimeSpan.FromSeconds(45) : TimeSpan.FromMinutes(minutes);

        var text = TimeCountDown.GetTimeShow(span, out var refresh, "d", "h", "m", "s", isNeedLongDelay: true);

        Assert.Equal(expected, text);
        Assert.Equal(delay, refresh);
    }

    /// <summary>
    /// 25 hours and one second split into 1 day and 1 hour, and the leftover second is dropped.
    /// </summary>
    [Fact]
    public void CountdownJustOver25HoursUsesDays()
    {
        var text = TimeCountDown.GetTimeShow(TimeSpan.FromHours(25) + TimeSpan.FromSeconds(1), out _, "d", "h", "m", "s", false);

        Assert.Equal("1d 1h", text);
    }

    /// <summary>
    /// The text does not say which units it holds: 01:02 is 1 day and 2 hours, while 05:07 is 5
    /// minutes and 7 seconds.
    /// </summary>
    [Theory]
    [InlineData(1 * 86400 + 2 * 3600, "01:02")]
    [InlineData(5 * 60 + 7, "05:07")]
    [InlineData(3 * 3600 + 20 * 60, "03:20")]
    public void DurationAsNumbersPicksTheTwoLargestUnits(int seconds, string expected) =>
        Assert.Equal(expected, Utils.ToStringTime(seconds, onlyNumber: true));

    [Fact]
    public void FindIndexSaysZeroWhenNothingMatchesAsForTheFirstItem()
    {
        int[] items = [4, 8, 15];

        Assert.Equal(0, Utils.FindIndex(items, i => i == 4));
        Assert.Equal(2, Utils.FindIndex(items, i => i == 15));
        // 16 is not in the list, yet the result equals that for 4 at position 0, so a 0 alone does
        // not prove a match.
        Assert.Equal(0, Utils.FindIndex(items, i => i == 16));
    }

    /// <summary>
    /// One full turn is taken off above 180: 190 becomes -170 and 540 becomes 180. Angles below
    /// -180 stay as they are.
    /// </summary>
    [Theory]
    [InlineData(190f, -170f)]
    [InlineData(-190f, -190f)]
    [InlineData(540f, 180f)]
    public void WrapAngleFoldsAbove180(float angle, float expected) => Assert.Equal(expected, Utils.WrapAngle(angle));

    /// <summary>
    /// Nine items need three rows of 4, so the answer is 12 even though the last argument is 8.
    /// Twelve items already fill their rows and add nothing.
    /// </summary>
    [Theory]
    [InlineData(5, 4, 8, 8)]
    [InlineData(9, 4, 8, 12)]
    [InlineData(12, 4, 8, 12)]
    public void EmptyGridSlotsFillWholeRows(int items, int perRow, int max, int expected) =>
        Assert.Equal(expected, Utils.GetTotalItemEmpty(items, perRow, max));

    /// <summary>
    /// Timestamps count seconds and a day has 86400, so a UTC midnight is a multiple of that. The
    /// lower bound of 1 means the end lies strictly in the future.
    /// </summary>
    [Fact]
    public void DayNumberEndsAtTheNextUtcMidnight()
    {
        var end = Helper.GetTimeSecondEndDay(Helper.GetDayCurrent());
        var now = Helper.GetTimestampSecond();

        Assert.Equal(0, end % 86400);
        Assert.InRange(end - now, 1, 86400);
    }
}

public class SharedHelperEngineTests : FoundationTest
{
    /// <summary>
    /// The first character picks the balance: # takes gems, so #30 leaves 70 of 100, and &amp;
    /// takes coins, so &amp;150 leaves 50 of 200. A price that is too high, has another prefix, is
    /// no number or is empty returns false and leaves both balances untouched.
    /// </summary>
    [Theory]
    [InlineData("#30", 20, 100, true, 20, 70)]
    [InlineData("&150", 200, 10, true, 50, 10)]
    [InlineData("&250", 200, 10, false, 200, 10)]
    [InlineData("$5", 200, 10, false, 200, 10)]
    [InlineData("#abc", 200, 10, false, 200, 10)]
    [InlineData("", 200, 10, false, 200, 10)]
    public void PriceIsPaidFromTheMatchingBalanceOnlyWhenItCovers(string price, int coins, int gems, bool paid, int coinsAfter, int gemsAfter)
    {
        var wallet = new Client.Foundation.Core.LocalWallet { Coins = coins, Gems = gems };
        Client.Foundation.Core.ClientRoot.Install(Client.Tests.QuietRoot.Services() with { Wallet = wallet });

        Assert.Equal(paid, Utils.PurchareInClient(price, "Shop"));
        Assert.Equal((coinsAfter, gemsAfter), (wallet.Coins, wallet.Gems));
    }

    [Fact]
    public void DelayedCallRunsOnceAfterItsDelayAndNeverOnAnInactiveObject()
    {
        var active = new GameObject("Active").AddComponent<Client.Tests.Foundation.Core.Star>();
        var inactive = new GameObject("Inactive").AddComponent<Client.Tests.Foundation.Core.Star>();
        inactive.gameObject.SetActive(false);
        var runs = new List<string>();

        TimerExtensions.DelayedCall(0.5f, () => runs.Add("active"), active);
        TimerExtensions.DelayedCall(0.5f, () => runs.Add("inactive"), inactive);
        // 0.4 seconds fall short of the 0.5 delay and the next 0.2 pass it, so the call must
        // happen between the two checks.
        Host.RunFor(0.4);
        Assert.Empty(runs);
        Host.RunFor(0.2);

        Assert.Equal(["active"], runs);
    }

    [Fact]
    public void WrappedJsonArrayIsRead() =>
        Assert.Equal([3, 5, 8], JsonHelper.getJsonArray<int>("{\"array\":[3,5,8]}"));

    /// <summary>
    /// A quaternion holds the sine and cosine of half the angle. For 90 degrees both are the square
    /// root of 0.5, with the sine in y because axis 1 is the vertical one.
    /// </summary>
    [Fact]
    public void QuarterTurnAboutTheVerticalAxis()
    {
        var q = Constant.ToQ(90f, 1);

        Assert.Equal(MathF.Sqrt(0.5f), q.y, 5);
        Assert.Equal(MathF.Sqrt(0.5f), q.w, 5);
    }
}

public class SharedHelperGapTests : FoundationTest
{
    [Theory]
    [InlineData(InGameMode.SOLO_SURVIVAL, true)]
    [InlineData(InGameMode.KING, true)]
    [InlineData(InGameMode.TRY_HERO_SKILL_MODE, true)]
    [InlineData(InGameMode.DUAL_SURVIVAL, false)]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, false)]
    [InlineData(InGameMode.DEATH_MATCH, false)]
    public void SoloModesAreSurvivalKingAndPractice(InGameMode mode, bool solo) => Assert.Equal(solo, Utils.IsSoloGameMode(mode));

    /// <summary>
    /// A last claim of 0 overrides the level: even LV5, which otherwise ranges from platinum to
    /// giant, gives silver as both minimum and maximum.
    /// </summary>
    [Theory]
    [InlineData(BoxType.BOX_ADS_LV1, 5L, BoxType.PAPER_BOX, BoxType.BRONZE_BOX)]
    [InlineData(BoxType.BOX_ADS_LV3, 5L, BoxType.SILVER_BOX, BoxType.GOLDEN_BOX)]
    [InlineData(BoxType.BOX_ADS_LV5, 5L, BoxType.PLATINUM_BOX, BoxType.GIANT_BOX)]
    [InlineData(BoxType.BOX_ADS_LV5, 0L, BoxType.SILVER_BOX, BoxType.SILVER_BOX)]
    public void AdBoxLevelGivesItsRangeOfBoxesAndTheFirstClaimASilverBox(BoxType level, long lastClaim, BoxType min, BoxType max) =>
        Assert.Equal((min, max), (Utils.GetMinBoxTypeADCanClaim(level, lastClaim), Utils.GetMaxBoxTypeADCanClaim(level, lastClaim)));

    [Fact]
    public void RandomBase36NameDrawsFromTheEngineRandomSource()
    {
        EngineRandom.InitState(7);
        var first = Helper.RandomeStringBase36(12);
        // Seeding again with 7 must reproduce the first name, which holds only if the helper draws
        // from EngineRandom. The argument is an upper limit: asking for 12 may give 10 to 12
        // characters.
        EngineRandom.InitState(7);

        Assert.Equal(first, Helper.RandomeStringBase36(12));
        Assert.InRange(first.Length, 10, 12);
        Assert.Matches("^[0-9A-Z]+$", first);
        Assert.Equal("", Helper.RandomeStringBase36(0));
    }

    /// <summary>
    /// The ids are compared with a fresh PropertyToID lookup rather than with fixed numbers, so the
    /// test rests on the property names alone.
    /// </summary>
    [Fact]
    public void ShaderPropertiesAreIdsOfTheRenderer()
    {
        Assert.Equal(Shader.PropertyToID("_PositionArray"), Constant.BushMatArray);
        Assert.Equal(Shader.PropertyToID("_Positions"), Constant.BushMatPosition);
        Assert.Equal(Shader.PropertyToID("_MainTex"), Constant.MaterialMainText);
    }

    [Fact]
    public void DisablingTheTargetDuringTheWaitDropsTheDelayedCallEvenWhenItComesBack()
    {
        var target = new GameObject("Target").AddComponent<Client.Tests.Foundation.Core.Star>();
        var runs = 0;

        TimerExtensions.DelayedCall(0.5f, () => runs++, target);
        Host.RunFor(0.2);
        target.enabled = false;
        // The step lets the waiting call see the disabled target before it is enabled again. The
        // following full second is well past the delay, so a call that was merely paused would
        // have run.
        Host.Step();
        target.enabled = true;
        Host.RunFor(1.0);

        Assert.Equal(0, runs);
    }

    /// <summary>
    /// The first four channels must stay silent for plain, warning, error and formatted messages
    /// alike. Smeilogger puts its mark in front of the text, and KVLogContext writes the formatted
    /// text.
    /// </summary>
    [Fact]
    public void SilentChannelsWriteNothingAndTheMarkedChannelWritesToTheEngineLog()
    {
        QeLog.Log("qe");
        VubLog.LogWarning("vub");
        AdminLog.LogError("admin");
        CommonLog.LogFormat("{0}", "common");
        Smeilogger.LogWarning("shown");
        new KVLogContext().LogFormat(LogType.Error, null, "{0}-{1}", "a", 1);

        Assert.False(Logged("qe") || Logged("vub") || Logged("admin") || Logged("common"));
        Assert.True(Logged("[SMEI_LOG]shown"));
        Assert.True(Logged("a-1"));
    }

    [Fact]
    public void TimedCodeRuns()
    {
        var ran = false;
        ExcuteCodeUtils.Excute(() => ran = true, "load");
        // A null action is accepted; an exception here would fail the test.
        ExcuteCodeUtils.Excute(null, "nothing");
        Assert.True(ran);
    }

    /// <summary>
    /// The comparers hash an enum value to its own number, so DAMAGE gives 19, and treat a cast
    /// number as equal to the named member.
    /// </summary>
    [Fact]
    public void EnumerationComparersKeyByTheUnderlyingNumber()
    {
        Assert.True(new HeroEnumConverter().Equals(HeroType.SERPENT_0b, (HeroType)1));
        Assert.Equal(19, new SkillInfoTypeEnumConverter().GetHashCode(SkillInfoType.DAMAGE));
        Assert.Equal((int)SkillType.NONE, new SkillEnumConverter().GetHashCode(SkillType.NONE));
        Assert.Equal((int)MyRobotFxType.NONE, new MyRobotFxTypeEnumConverter().GetHashCode(MyRobotFxType.NONE));
        // One-byte keys must hash by their own byte only.
        Assert.Equal(99, new EnumComparer<InGameMode>().GetHashCode(InGameMode.TRY_HERO_SKILL_MODE));
    }

    [Fact]
    public void SimpleClipIsAddedOncePlayedAtItsSpeedAndPaused()
    {
        var player = new GameObject("Chest").AddComponent<Animation>();
        var poses = 0;
        var clip = new SimpleAnimClip("open", 1f, false, (_, _) => poses++);

        Utils.PlaySimpleAnimClip(player, clip, 2f);
        // Same clip name but length 5: the length must still read 1 afterwards, so the clip added
        // first is kept. Speed is held apart from length, which stays 1 at double speed.
        Utils.PlaySimpleAnimClip(player, clip with { length = 5f }, 2f);

        Assert.True(player.IsPlaying("open"));
        Assert.Equal((1f, 2f), (player.GetClipLength("open"), player.speed));
        Utils.SetPauseAnimClip(player, true);
        Assert.False(player.enabled);
        Utils.SetPauseAnimClip(player, false);
        Assert.True(player.enabled);
    }

    [Fact]
    public void AnimatorHasTheParametersItsTransitionsTest()
    {
        var controller = new AnimatorController("hero");
        controller.AddState("Idle");
        controller.AddState("Run");
        // Speed is declared nowhere else, so HasParameter can know it only from this transition's
        // condition. Jump is tested by no transition, and a null animator gives false instead of
        // throwing.
        controller.AddTransition("Idle", "Run", 0.1f, null, new AnimatorCondition("Speed", AnimatorConditionMode.Greater, 0.1f));
        var animator = new GameObject("Hero").AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;

        Assert.True(Helper.HasParameter("Speed", animator));
        Assert.False(Helper.HasParameter("Jump", animator));
        Assert.False(Helper.HasParameter("Speed", null));
    }
}
