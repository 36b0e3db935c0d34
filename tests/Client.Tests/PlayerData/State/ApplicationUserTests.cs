/*
 * Exercises the wallet, levelling, clock, skill and hero rules of the ApplicationUser singleton. A
 * test usually sets fields on MainPlayer, calls one operation through User, and reads the balance,
 * level or list that results. The inherited Host, Clock, Tables and Context let it run engine
 * time, move the clock, remove table rows and replace callbacks. Only the tutorial test needs a
 * stored account, which AccountReady prepares first.
 */
using Client.PlayerData.Accounts;
using Client.PlayerData.State;
using Simulation.Core;

namespace Client.Tests.PlayerData.State;

public class ApplicationUserTests : PlayerDataTest
{
    private static ApplicationUser User => ApplicationUser.Instance;

    /// <summary>
    /// Starts the user data store before the account list, steps the engine once and only then
    /// chooses the account, so that AccountCurrent is set when a test reads what was saved.
    /// </summary>
    private static DataOfflineManager AccountReady()
    {
        Started<UserDataFakeManager>();
        var list = Started<DataOfflineManager>();
        Engine.EngineHost.Current.Step();
        list.ChooseCurrent();
        return list;
    }

    [Fact]
    public void TheServerTimeToldOnceRunsOnWithTheGameInsteadOfStandingStill()
    {
        var user = ApplicationUser.Instance;
        user.ServerTime = 1_000_000;

        Host.RunFor(90);

        // The upper bound leaves one second of tolerance over the 90 seconds run.
        Assert.InRange(user.ServerTime, 1_000_090, 1_000_091);
    }

    [Fact]
    public void ACoinDebitTakesTheAbsoluteAmountWhileAGemDebitRefusesANegativeOne()
    {
        User.MainPlayer.coin = 100;
        User.MainPlayer.gem = 100;

        Assert.True(User.DebitCoin(-50, "test", null));
        Assert.False(User.DebitGem(-50, "test", null));
        // The coin path drops the sign, so 100 - 50 leaves 50, while the refused gem debit leaves
        // 100.
        Assert.Equal((50, 100), (User.MainPlayer.coin, User.MainPlayer.gem));
    }

    [Fact]
    public void ACreditOfNothingRunsNoActionAndAShortDebitNeither()
    {
        User.MainPlayer.coin = 10;
        var actions = 0;

        // CreditCoin answers with the balance after the credit, here the unchanged 10, and not
        // with the amount credited.
        Assert.Equal(10, User.CreditCoin(0, false, "test", () => actions++));
        Assert.False(User.DebitCoin(11, "test", () => actions++));
        Assert.Equal(0, actions);
    }

    [Fact]
    public void CreditsSaturateInsteadOfWrappingToNegative()
    {
        // Only 5 below the limit, so adding 100 would overflow an int if the sum were not capped.
        User.MainPlayer.gem = int.MaxValue - 5;

        Assert.Equal(int.MaxValue, User.CreditGem(100, false, "test", null));
    }

    [Fact]
    public void DuringTheFirstRunTutorialACreditIsNotSavedButADebitIs()
    {
        var list = AccountReady();
        Context.IsPlayingFirstRunTutorial = () => true;

        User.CreditCoin(40, false, "test", null);
        Assert.Equal(0, list.AccountCurrent!.mainDataFake.coin);

        User.DebitCoin(15, "test", null);
        // The debit saves the whole balance, 40 - 15 = 25, so the credit that was held back
        // reaches the record with it.
        Assert.Equal(25, list.AccountCurrent.mainDataFake.coin);
    }

    /// <summary>
    /// Asking for 0 answers -1, asking for 60 while holding 50 answers -2, and a covered request
    /// answers 1. The callback runs before RequestGemToCoin returns, since the test reads the
    /// answer straight away.
    /// </summary>
    [Theory]
    [InlineData(0, 50, -1)]
    [InlineData(60, 50, -2)]
    [InlineData(30, 50, 1)]
    public void GemsToCoinsAnswersWithItsCode(int asked, int held, int code)
    {
        User.MainPlayer.gem = held;
        var answer = 0;

        User.RequestGemToCoin(asked, c => answer = c);

        Assert.Equal(code, answer);
    }

    [Fact]
    public void TheWalletTheMenusSeeIsThePlayerState()
    {
        Client.Foundation.Core.IPlayerWallet wallet = User;
        User.MainPlayer.coin = 5;

        wallet.CreditCoins(10, "r", "s");

        Assert.Equal(15, wallet.Coins);
        // The price equals the balance of 5 + 10, which shows that a debit may empty the wallet.
        Assert.True(wallet.Debit(Client.Foundation.Util.PriceKind.Coin, 15, "r", "s"));
        Assert.False(wallet.Debit(Client.Foundation.Util.PriceKind.Gem, 1, "r", "s"));
    }

    [Fact]
    public void TheServerTimeStaysTheReadingTakenAtCreation()
    {
        var first = User.ServerTime;
        // Moving Clock alone leaves ServerTime as it was; in the test that sets the time, it
        // advances because the engine runs.
        Clock.Seconds += 3600;

        Assert.Equal(first, User.ServerTime);
    }

    /// <summary>
    /// The array is corrected in place. A repeated skill keeps its first slot and the second takes
    /// 1, or 2 when 1 is already used: 5, 5 becomes 5, 1 and 1, 1 becomes 1, 2. Two unset slots
    /// become 1, 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 2)]
    [InlineData(5, 5, 5, 1)]
    [InlineData(2, 2, 2, 1)]
    [InlineData(1, 1, 1, 2)]
    public void BattleSkillsAreMadeValid(int a, int b, int x, int y)
    {
        var skills = new[] { a, b };

        User.CheckSkillsToUseInBattle(skills, false);

        Assert.Equal([x, y], skills);
    }

    [Fact]
    public void CardsThatUnlockAHeroQueueItOnceAndAUnknownSkillIsLoggedAndIgnored()
    {
        User.AddHeroesData([]);
        User.AddSkillsData([]);

        // The first ten cards unlock hero 1 and queue it; the second ten find it unlocked and add
        // no entry.
        User.AddCardForHero((HeroType)1, 10, "box");
        User.AddCardForHero((HeroType)1, 10, "box");
        User.AddCardForSkill((SkillType)99, 3, "box");

        Assert.Equal(1, Assert.Single(User.queueHeroUnlock).Type);
        Assert.True(Logged("no card of skill 99"));
    }

    [Fact]
    public void ATrialHeroWithoutARecordIsUsableAtLevelZero()
    {
        User.AddListTrials([7], []);

        User.AddHeroesData([]);

        Assert.True(User.CheckHeroCanUsing((HeroType)7));
        Assert.False(User.CheckHeroCanUsing((HeroType)1));
    }

    [Fact]
    public void TheExperienceNeedComesFromTheProfileTableWhenTheRecordLoads()
    {
        User.MainPlayer.LoadData(new MainDataFake { level = 1, exp = 0, playerName = "p" });

        User.DoAddAndSubExp(150, false, false, null);

        // The first level needs 100 experience, so 150 raises the player to level 2 and carries 50
        // over.
        Assert.Equal((2, 50), (User.MainPlayer.level, User.MainPlayer.exp));
    }

    [Fact]
    public void AMissingProfileRowStopsTheLevellingAndIsLogged()
    {
        // Going from 2 to 3 still works, but the need of level 4 cannot be read, so levelling ends
        // at 3 although 1000 experience was given.
        Tables.ExpRows.Remove(4);
        User.MainPlayer.LoadData(new MainDataFake { level = 2, playerName = "p" });

        User.DoAddAndSubExp(1000, false, false, null);

        Assert.Equal(3, User.MainPlayer.level);
        Assert.True(Logged("no row for level 4"));
    }

    [Fact]
    public void AtTheMaximumLevelExperienceAccumulatesWithoutAQuest()
    {
        var quests = new List<string>();
        var reports = new RecordingReports(quests);
        Context.Reports = reports;
        User.MainPlayer.LoadData(new MainDataFake { level = 10, playerName = "p" });

        User.DoAddAndSubExp(500, false, false, null);

        Assert.Equal((10, 500), (User.MainPlayer.level, User.MainPlayer.exp));
        Assert.DoesNotContain("UPGRADE_PROFILE", quests);
    }

    [Fact]
    public void TheSeasonEndSendsThePlayerBackToTheFirstArena()
    {
        User.MainPlayer.arena = 5;
        User.MainPlayer.star = 4;

        User.ResetDataEndSeasion();

        Assert.Equal((1, 0), (User.MainPlayer.arena, User.MainPlayer.star));
    }
}
