/*
 * Plays the real start, usually twice on one data folder, and checks what carries over: coins,
 * tiers, skins, the cloud sign-in and the account backup. The first run changes and saves
 * something, Restart ends it and opens the cloud again from the same folder, and the second run is
 * judged through freshly fetched singletons. Cloud work finishes on other threads, so tests wait
 * for a stored backup before they rely on it. The remaining tests look at a single run: tutorial
 * state, music, rewards, shop and a refused backup.
 */
using Client.Config.Content;
using Client.Config.Hub;
using Client.Foundation.Audio;
using Client.Foundation.Util;
using Client.PlayerData.Accounts;
using Client.PlayerData.Cloud;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.PlayerData.Status;
using Client.Startup;
using Engine;
using Services.Cloud;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Startup;

/// <summary>The real start twice on one data folder with the cloud stand-in: what the first run leaves, the second finds.</summary>
public sealed class TwoRunsTests : StartupTest
{
    protected override StartupCloud MakeCloud(string dataFolder) => StoreCloud(dataFolder);

    [Fact]
    public void AFirstRunEndsTheTutorialOnItsLocalAccountAndTheMenuPlaysItsMusic()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());

        var accounts = AccountManager.Instance;
        var account = DataOfflineManager.Instance.AccountCurrent!;
        Assert.True(account.isPassTutorial);
        // The saved step is one past the last tutorial step named here, so a finished tutorial is
        // not stored as that step itself.
        Assert.Equal((int)StepTutorial.STEP_7_DONE_RECIEVE_TUTORIAL_BOX + 1, account.stepTutorial);
        Assert.Equal((false, false, true), (accounts.isPlayingTutorial, accounts.isPlayWithFakeData, accounts.isPlayingDataLocal));
        var audio = AudioManager.Instance;
        Assert.True(audio.IsGameInit && audio.IsInitialized);
        // The home screen draws one of the two menu tunes for its life.
        Assert.Contains(audio.CurrentMusicType, new[] { MenuMusicType.snd_music_gui_1, MenuMusicType.snd_music_gui_2 });
        Assert.True(audio.musicSource!.isPlaying);
        audio.PlayFX(MenuSfxType.snd_gui_touch_normal);
        Assert.Contains(audio.FxSources, s => s.isPlaying && s.clip == audio.GetAudioClip(MenuSfxType.snd_gui_touch_normal));
        // At least two sounds must have reached the audio backend: the menu tune and the touch
        // sound played just above.
        Assert.True(((SilentAudio)Host.Backends.Audio).Started >= 2);
    }

    /// <summary>
    /// The cases fit 10 × (1 + 0.25 × level): level 20 gives 10 × 6 = 60, level 4 gives 10 × 2 =
    /// 20, and level 0 leaves the base of 10.
    /// </summary>
    [Theory]
    [InlineData(20, 60, 60)]
    [InlineData(0, 10, 10)]
    [InlineData(4, 20, 20)]
    public void RewardsGrowWithThePlayersOwnLevel(int level, int byArena, int byLevel)
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());

        // The level is changed on the live player after the start, so both helpers must read it at
        // the call. They are expected to agree, whatever their names suggest.
        ApplicationUser.Instance.MainPlayer.level = level;

        Assert.Equal((byArena, byLevel), (Utils.QuantityByArena(10, 0.25f), Utils.QuantityByLevel(10, 0.25f)));
    }

    [Fact]
    public void TheLoadingTipsFollowTheSavedBattleCountAndTheShopHasItsDealsAndStarterPack()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());

        // Set after the menu is up, so the tips have to read the count from the live status data
        // and not from a value taken during the start.
        UserStatusDataManager.Instance.DataModel!.BattleCount = 3;

        Assert.Equal(3, GameDataConfig.Instance.loadingTipConfig!.BattleCount());
        Assert.NotEmpty(ApplicationUser.Instance.DtShop.dailyDeal.arrayItem);
        var starter = ApplicationUser.Instance.DtShop.pigGPack;
        Assert.Equal([0, 1, 2], starter.arrayItem.Select(i => i.packId));
        // 259,200 s is three days. The lower bound allows 200 s between the making of the offer
        // and this check, measured on the game's clock, which moves with the stepped frames.
        Assert.InRange(starter.timeExpired - Client.Foundation.Util.Helper.GetTimestampSecond(), 259_000, 259_200);
        Assert.NotNull(Client.PlayerData.Shop.DataLocalManager.Instance.Source.RandomDailyDeal().freeItem);
    }

    [Fact]
    public void TheSecondRunStartsAtTheMenuWithTheCreditTheTierTheSkinAndTheCloudSignInOfTheFirst()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var user = ApplicationUser.Instance;
        user.CreditCoins(1234, "test", "menu");
        var coins = user.Coins;
        // Waits for the sign-in and then for the backup to be stored. The order matters: the
        // backup's path contains the user id, so it is not looked up while the id is empty.
        RealTimeUntil(() => DatabaseManager.Instance.UserId.Length > 0 && Backup(DatabaseManager.Instance.UserId) is not null);
        var uid = DatabaseManager.Instance.UserId;
        user.DtPlayerItems.arrayTierUnlocked = [new DTTierUnlockedModel { tierId = 1, tierItemUnlocked = [] }, new DTTierUnlockedModel { tierId = 2, tierItemUnlocked = [] }];
        // Picks a skin the player does not have yet; with one already unlocked, the checks after
        // the restart would pass without anything being carried over.
        var skin = GameDataConfig.Instance.skinConfig!.DicSkinInfo.Keys.First(id => !user.DtShop.arraySkinUnlock.Contains(id));
        // The skin goes into the account record directly and not through an unlock in play, so the
        // second run has to apply it to both the shop data and the skin table.
        var account = DataOfflineManager.Instance.AccountCurrent!;
        (account.initSkin, account.dtSkinPlayer) = (true, [skin]);
        DataOfflineManager.Instance.Save();

        Restart();
        var tutorialLoaded = false;
        // Subscribed after Restart and before the first scene of the new run, so no load of that
        // run is missed. The |= keeps the flag true once the tutorial scene has been seen, even
        // when other scenes load later.
        SceneManager.sceneLoaded += (scene, _) => tutorialLoaded |= scene.name == Constant.SCENE_NAME_TUTORIAL;
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());

        Assert.False(tutorialLoaded);
        Assert.True(AccountManager.Instance.isPlayWithDataOffline);
        Assert.Equal(coins, ApplicationUser.Instance.Coins);
        // Tiers 1 and 2 were stored as unlocked, so 2 is the last one and its configuration entry
        // must be marked too.
        Assert.Equal(2, SeasonRewardConfigs.lastTierIdUnlocked);
        Assert.True(SeasonRewardConfigs.GetTierConfig(2)!.isUnlock);
        Assert.Contains(skin, ApplicationUser.Instance.DtShop.arraySkinUnlock);
        Assert.True(GameDataConfig.Instance.skinConfig!.DicSkinInfo[skin].isUnlocked);
        // Cloud is now the second run's object, opened on the first run's file, so the same id
        // here means the sign-in was kept in that file and no new user was made.
        Assert.Equal(uid, Cloud!.Auth!.CurrentUser?.UserId);
        Assert.Equal(uid, DatabaseManager.Instance.UserId);
        // Null means the callback has not come yet, which keeps a restore still under way apart
        // from one that answered false.
        bool? restored = null;
        DatabaseManager.Instance.StartCoroutine(DatabaseManager.Instance.LoadDataOfflineAccount(uid, AccountType.DEVICE, r => restored = r));
        RealTimeUntil(() => restored is not null);
        Assert.True(restored);
        // A refused cloud write logs a warning with these words, as the refused backup test below
        // shows, so their absence means no refusal was logged in the second run.
        Assert.DoesNotContain(Host.Log.Entries, e => e.Message.Contains("not allowed", StringComparison.Ordinal));
    }

    [Fact]
    public void ASkinUnlockedInPlayReadsUnlockedOnTheNextRunAndTheVideoBoxNoLongerOffersIt()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var user = ApplicationUser.Instance;
        var pools = new Client.Engagement.AdBox.GameNewItemPools();
        // Takes the first skin the video box could still offer; this needs at least one locked
        // skin in the shipped tables.
        var skin = pools.LockedSkins()[0].skinId;
        var valueBefore = user.MainPlayer.assetOfPlayer.totalValuePoint;

        user.Context.UnlockedNewSkin(skin, "BuySkin");
        Assert.True(user.MainPlayer.assetOfPlayer.totalValuePoint > valueBefore, "the unlock did not add to the player's value");
        DataOfflineManager.Instance.Save();

        Restart();
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());

        Assert.True(GameDataConfig.Instance.skinConfig!.DicSkinInfo[skin].isUnlocked);
        // The pools are built anew because the earlier ones belong to the first run.
        Assert.DoesNotContain(skin, new Client.Engagement.AdBox.GameNewItemPools().LockedSkins().Select(s => s.skinId));
    }

    [Fact]
    public void ADeviceThatLostItsLocalFilesFindsItsAccountInTheCloudOnTheNextRun()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        RealTimeUntil(() => DatabaseManager.Instance.UserId.Length > 0 && Backup(DatabaseManager.Instance.UserId) is not null);
        var uid = DatabaseManager.Instance.UserId;

        // The files are deleted after the first run has ended and before the second loads its
        // first scene, so that run starts without them. The cloud's file lies in the same folder
        // and must not match the pattern, or the account to be found would go as well.
        Restart();
        foreach (var file in Directory.GetFiles(DataFolder, "*.dat"))
            File.Delete(file);
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        // Waits for the account check itself and not for the menu; IsAlive comes first because the
        // manager does not exist in the first frames.
        RealTimeUntil(() => AccountManager.IsAlive && AccountManager.Instance.isDoneCheckOldAccount);

        Assert.True(AccountManager.Instance.isHaveOldAccount, "no old account found; the game's last lines:\n" + LastLines());
        Assert.Equal(uid, AccountManager.Instance.accountUser!.userId);
    }

    [Fact]
    public void ABackupTheCloudRefusesIsAWarningInTheLog()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        // A backup must have succeeded before the sign-out, so the warning awaited below can be
        // put down to the missing sign-in and not to a cloud that was never ready.
        RealTimeUntil(() => DatabaseManager.Instance.UserId.Length > 0 && Backup(DatabaseManager.Instance.UserId) is not null);

        Cloud!.Auth!.SignOut();
        DatabaseManager.Instance.ApplyUserOfflineToServer();

        // The refusal comes back from another thread after the call has returned, so the log is
        // polled; if no warning appears, the wait fails after 60 s with the last log lines.
        RealTimeUntil(() => Host.Log.Entries.Any(e => e.Type == LogType.Warning && e.Message.Contains("not allowed", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Gives the stored backup as raw JSON, or null while there is none, which is what the waits
    /// above test for. Result blocks the calling thread, so no frame is stepped while a read is
    /// under way. Cloud is looked up on each call and so is the current run's, also after a
    /// Restart.
    /// </summary>
    private string? Backup(string uid) =>
        Cloud!.DeveloperDatabase!.GetReference($"AccountOffline/{uid}/data").GetValueAsync().Result.GetRawJsonValue();
}
