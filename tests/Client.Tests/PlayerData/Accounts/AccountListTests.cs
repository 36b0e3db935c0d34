/*
 * Tests the list of offline accounts that DataOfflineManager keeps, and the steps that change one
 * account. The first tests start the stores on a clean device or over a saved legacy store and
 * look at the single account that results. Others cover which account is current, when saving
 * replaces or adds one, the end of the tutorial, hero upgrades and the trip to a cloud record and
 * back. Backup and sign-in are delegates on Context, which the tests replace with counters.
 */
using Client.PlayerData.Accounts;
using Client.PlayerData.Records;

namespace Client.Tests.PlayerData.Accounts;

public class AccountListTests : PlayerDataTest
{

    [Fact]
    public void ACleanDeviceGetsOneTutorialAccountOfThePlaceholderKind()
    {
        var list = StartAccountStores();

        // The placeholder is an account of kind NONE: it is in the list, yet IsHaveAccountOffline
        // stays false while it is the only one.
        var account = Assert.Single(list.DataModel!.listAcc!);
        Assert.Equal(AccountType.NONE, account.accountUser!.type);
        Assert.Equal(0, account.stepTutorial);
        Assert.False(list.IsHaveAccountOffline);
        Assert.Equal("device-1", account.mainDataFake.id);
        Assert.Equal([1, 2, 3, 4, 5, 6], account.mainDataFake.emotes);
        Assert.Equal((0, 1, 11), (account.heroes[0].typeID, account.heroes[0].level, account.heroes[0].maxLevel));
        Assert.Equal([1, 2], account.skills.Select(s => s.typeID));
        Assert.Equal(("NonSpender", 240), (account.mainDataFake.segments, account.mainDataFake.maxBattleKey));
        Assert.True(File.Exists(DataPath(DataOfflineManager.FileName)));
        Assert.Empty(UserDataFakeManager.Instance.DataModel!.battleShowInviteFriend!);
    }

    [Fact]
    public void ALegacyStorePastTheOpeningTutorialIsMigratedIntoTheFirstAccount()
    {
        var legacy = Started<UserDataFakeManager>();
        legacy.DataModel!.stepTutorial = 5;
        legacy.DataModel.mainDataFake!.coin = 321;
        // The legacy store has to be saved before DataOfflineManager starts below, since the first
        // account is filled from it. One engine step then runs before the result is read.
        legacy.Save();

        var list = Started<DataOfflineManager>();
        Engine.EngineHost.Current.Step();

        var account = Assert.Single(list.DataModel!.listAcc!);
        // Progress in the old store makes this a DEVICE account, where a clean device gets NONE.
        // Step 5 is carried over but doesn't count as having passed the tutorial.
        Assert.Equal(AccountType.DEVICE, account.accountUser!.type);
        Assert.Equal(5, account.stepTutorial);
        Assert.Equal(321, account.mainDataFake.coin);
        Assert.Equal((int)Start, account.lastTime);
        Assert.False(account.isPassTutorial);
    }

    [Fact]
    public void AccountsSavedInTheSameSecondKeepTheirOrderSoTheFirstStaysCurrent()
    {
        var list = StartAccountStores();
        // Both accounts have lastTime 50, so the time can't decide between them and the order in
        // the list must. A sort that doesn't keep equal items in order could make the second one
        // current.
        var first = new DataOffline { accountUser = new AccountUser { type = AccountType.DEVICE, userId = "X" }, lastTime = 50 };
        var second = new DataOffline { accountUser = new AccountUser { type = AccountType.DEVICE, userId = "Y" }, lastTime = 50 };
        list.DataModel!.listAcc = [first, second];

        list.ChooseCurrent();

        Assert.Same(first, list.AccountCurrent);
        Assert.True(list.IsHaveAccountOffline);
    }

    [Fact]
    public void AnAccountReplacesThePlaceholderWithoutABackupAndAnotherIdGrowsTheListWithOne()
    {
        var list = StartAccountStores();
        var backups = 0;
        Context.RequestCloudBackup = () => backups++;
        var x = new DataOffline { accountUser = new AccountUser { type = AccountType.DEVICE, userId = "X" } };
        var y = new DataOffline { accountUser = new AccountUser { type = AccountType.DEVICE, userId = "Y" } };

        // The list holds only the placeholder here, so X takes its place: still one account, and
        // no backup asked for.
        list.SaveAccount(x);
        Assert.Same(x, Assert.Single(list.DataModel!.listAcc!));
        Assert.Equal(0, backups);

        // Y has another user id than X, so it is added rather than put in X's place, and this time
        // one backup is requested.
        list.SaveAccount(y);
        Assert.Equal(2, list.DataModel.listAcc!.Count);
        Assert.Equal(1, backups);
    }

    [Fact]
    public void FinishingTheTutorialBoxPassesTheTutorialAndGivesATwelveCharacterName()
    {
        var list = StartAccountStores();
        var signIns = 0;
        Context.StartAnonymousSignIn = () => signIns++;

        list.DoneTutorialStep(StepTutorial.STEP_7_DONE_RECIEVE_TUTORIAL_BOX);

        var account = list.AccountCurrent!;
        // Finishing this step leaves the account on step 8 with the tutorial passed, and it starts
        // the anonymous sign-in once.
        Assert.Equal(8, account.stepTutorial);
        Assert.True(account.isPassTutorial);
        Assert.Matches("^[0-9A-Z]{12}$", account.mainDataFake.playerName);
        Assert.Equal(1, signIns);
    }

    [Fact]
    public void AnUpgradeWithEnoughCardsButTooFewCoinsChangesNothing()
    {
        var account = new DataOffline { heroes = [new DTPlayerHeroModel { typeID = 0, level = 1, cards = 50 }] };
        account.mainDataFake.coin = 10;

        // Results below zero are refusals: -2 when the coins don't suffice, and -1 further down
        // for hero 9, which this account doesn't have. The coins must be checked before any cards
        // are taken, so 50 cards and 10 coins are both left as they were.
        Assert.Equal(-2, account.UpgradeHero(0, Tables));
        Assert.Equal((50, 10), (account.heroes[0].cards, account.mainDataFake.coin));
        Assert.Equal(-1, account.UpgradeHero(9, Tables));
    }

    [Fact]
    public void ACloudRecordGivesBackTheProgressButNotTheTotalTrophiesOrTheChoiceInUse()
    {
        var account = new DataOffline();
        // Each value is set to something other than its default, so a 0 after the restore shows
        // that the field was not carried over.
        account.mainDataFake = new MainDataFake { coin = 5, gem = 6, curTrophie = 70, totalTrophie = 900, heroUsing = 3, playerName = "Ana", cPiggNumBoxOpen = 2 };
        account.dtSkinPlayer = [101];
        var record = new AccountOffline();
        record.InitDataOffline(account);

        var restored = new DataOffline();
        restored.InitFromCloud(record);

        Assert.Equal((5, 6, 70, "Ana"), (restored.mainDataFake.coin, restored.mainDataFake.gem, restored.mainDataFake.curTrophie, restored.mainDataFake.playerName));
        // Total trophies 900, hero 3 and box count 2 all come back as 0, the values of a new
        // account.
        Assert.Equal((0, 0, 0), (restored.mainDataFake.totalTrophie, restored.mainDataFake.heroUsing, restored.mainDataFake.cPiggNumBoxOpen));
        Assert.Equal([101], restored.dtSkinPlayer);
        // The restored skins come with initSkin set.
        Assert.True(restored.initSkin);
    }
}
