/*
 * Drives the home screen through the real start-up, by clicks on named objects and by reading the
 * singletons behind them. The abstract base holds the start and a few shortcuts; its two nested
 * classes derive from it, one for keys, rewards, boosts and counters, the other for tabs, game
 * modes and the ways into the shop. Many tests write straight into ApplicationUser, then leave the
 * home tab and come back, because the tab takes up pending values when it shows. Flights and
 * counters need host time, so their results are read after a wait.
 */
using Client.Foundation.Util;
using Client.Foundation.Audio;
using Client.Menu.Home;
using Client.PlayerData.State;
using Client.Tests.Startup;
using Engine;
using Simulation.Core;
using Engine.UI.Testing;

namespace Client.Tests.Menu.Home;

/// <summary>The home screen a new player reaches through the real start, driven by clicks.</summary>
public abstract class HomeScreenTests : StartupTest
{
    /// <summary>
    /// Tests that read TabHome.Instance or TopBarManager.Instance call this first, as those belong
    /// to the menu. The extra second after the menu is reached lets whatever the home starts on
    /// opening settle, so that a test begins from a quiet screen.
    /// </summary>
    private UiDriver StartToHome()
    {
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        driver.Seconds(1f);
        return driver;
    }

    /// <summary>
    /// Looked up at each use and not stored, so it gives whichever home screen is current.
    /// </summary>
    private static NewHomeScreen Home => NewHomeScreen.Instance!;

    /// <summary>
    /// The tint of a boost icon without charges. The boost test compares colours for equality, so
    /// this has to match the row's own grey exactly.
    /// </summary>
    private static Color HomeLookGrey => new(0.5f, 0.5f, 0.5f, 1f);

    public sealed class KeysAndRewards : HomeScreenTests
    {
        /// <summary>
        /// Nothing is set up beyond the start, so these are the values of a fresh profile: no
        /// battle key out of the 100 for a box, and a boost row that stays hidden while no boost
        /// has a charge.
        /// </summary>
        [Fact]
        public void TheHomeTabShowsTheNewPlayersHeroLeagueKeysAndAnEmptyBoostRow()
        {
            StartToHome();
            var tab = TabHome.Instance!;

            Assert.Equal("Brannoc", tab.HeroName);
            Assert.NotNull(tab.heroModel.Model);
            Assert.Equal("0/100", tab.btnBattleKey.processManager.Caption);
            Assert.True(tab.arenaManager.ProgressShown);
            Assert.False(tab.objBoostParent.activeSelf);
            Assert.Equal("Star Hunt", tab.ModeName);
        }

        [Fact]
        public void TwoQuickCoinCreditsFlyOneAfterTheOtherAndTheCounterEndsOnThePlayersCoinsWhileADebitOnlyRewrites()
        {
            var driver = StartToHome();
            var user = ApplicationUser.Instance;
            var bar = TopBarManager.Instance;
            var before = user.Coins;

            user.CreditCoin(40, true, "test", null);
            user.CreditCoin(25, true, "test", null);
            // The first credit has started its flight and the second waits in the queue, so
            // exactly one effect is pending. The counter still shows the amount from before both
            // credits, because it moves only as the coins arrive.
            Assert.True(bar.playingAnEffect);
            Assert.Single(bar.pendingEffects);
            Assert.Equal(before, bar.CurrentCoin);

            driver.Seconds(4f);
            Assert.Equal((before + 65, before + 65), (bar.CurrentCoin, user.Coins));

            // A debit has nothing to fly: the counter is rewritten in the same call, 65 gained
            // less 30 spent leaving 35 above the start, and no effect begins.
            user.DebitCoin(30, "test", null);
            Assert.Equal(before + 35, bar.CurrentCoin);
            Assert.False(bar.playingAnEffect);
        }

        [Fact]
        public void ACountingCoinCounterSparklesWithItsStepsAndTheSparkleIsGoneASecondAfterTheCount()
        {
            var driver = StartToHome();
            var bar = TopBarManager.Instance;

            ApplicationUser.Instance.CreditCoin(12, true, "test", null);
            // The sparkle belongs to the counting, which comes after the flight, so it has to be
            // waited for instead of being expected right after the credit.
            Assert.True(Host.RunUntil(() => bar.sparkleEffectCoin.IsShown, 300), "the coin counter never sparkled");
            Assert.True(Host.RunUntil(() => !bar.playingAnEffect && bar.CurrentCoin == ApplicationUser.Instance.Coins, 600), "the count never ended");
            // More than one play shows that the sparkle is started again while the counter runs,
            // not once for the whole credit.
            Assert.True(bar.sparkleEffectCoin.Played > 1, "the sparkle did not follow the counted steps");
            Assert.False(bar.sparkleEffectGem.IsShown);
            // One and a half seconds cover the second for which the sparkle may outlast the last
            // counted step.
            driver.Seconds(1.5f);
            Assert.False(bar.sparkleEffectCoin.IsShown);
        }

        [Fact]
        public void ACreditWhileTheBarIsHiddenGoesToTheTemporaryCounterAndTheCounterMovesAtOnce()
        {
            var driver = StartToHome();
            var user = ApplicationUser.Instance;
            var bar = TopBarManager.Instance;
            // A hidden bar has no place for coins or gems to fly to. Its counter therefore takes
            // the new amount within the credit call and plays nothing, while the temporary counter
            // shows the gain a moment later.
            bar.IsVisible = false;
            var before = bar.CurrentGem;

            user.CreditGem(7, true, "test", null);

            Assert.Equal(before + 7, bar.CurrentGem);
            Assert.False(bar.playingAnEffect);
            driver.Seconds(0.2f);
            Assert.True(FakeTopBarCurrency.Instance.playingAnEffect);
        }

        [Fact]
        public void WithTheSettingsOpenAGemAndACoinCreditCountOnTheirOwnTemporaryCountersOneAfterTheOtherAndBothHideAgain()
        {
            var driver = StartToHome();
            var user = ApplicationUser.Instance;
            var fake = FakeTopBarCurrency.Instance;
            // The settings cover the home and hide the top bar, which is what sends the credits
            // below to the temporary counters.
            driver.Click("HomeSettings");
            driver.Frames(2);
            Assert.False(TopBarManager.Instance.IsVisible);
            var (gems, coins) = (user.Gems, user.Coins);

            user.CreditGem(7, true, "test", null);
            user.CreditCoin(5, true, "test", null);
            driver.Seconds(0.2f);
            // The gems were credited first and hold the stage; the coin credit is the one effect
            // left in the queue and its counter is not visible yet.
            Assert.Equal((true, false), (fake.gemCfg.objRoot.activeSelf, fake.coinCfg.objRoot.activeSelf));
            Assert.Single(fake.pendingEffects);

            Assert.True(Host.RunUntil(() => fake.coinCfg.objRoot.activeSelf, 600), "the coin counter never took its turn");
            Assert.True(Host.RunUntil(() => !fake.gemCfg.objRoot.activeSelf && !fake.coinCfg.objRoot.activeSelf, 600), "the temporary counters never hid");
            // The texts are read after both counters have hidden, which works because a hidden
            // counter keeps its last text. They must show the full new amounts, not just the gains
            // of 7 and 5.
            Assert.Equal((TopBarManager.Amount(gems + 7), TopBarManager.Amount(coins + 5)), (fake.gemCfg.txtVal.text, fake.coinCfg.txtVal.text));
            Assert.False(fake.ticketCfg.objRoot.activeSelf);
        }

        [Fact]
        public void ExperienceAwayFromHomeCountsOnTheTemporaryExperienceCounterWithThePlayersLevel()
        {
            var driver = StartToHome();
            var user = ApplicationUser.Instance;
            var fake = FakeTopBarCurrency.Instance;
            driver.Click(HomeLayout.ToggleName(HomeTabs.HeroTab));
            driver.Seconds(0.5f);

            // The arguments are the experience before, the need of the level and the gain: 10 of
            // 100 plus 30 ends on "40/100" and a fill of 0.4. The level is not passed in, so the
            // counter has to take it from the player.
            fake.ShowEXPCurrency(10, 100, 30, null);
            driver.Frames(1);
            Assert.True(fake.expCfg.objRoot.activeSelf);
            Assert.Equal(user.MainPlayer.level.ToString(System.Globalization.CultureInfo.CurrentCulture), fake.expCfg.txtPlayerLevel.text);
            Assert.True(Host.RunUntil(() => !fake.expCfg.objRoot.activeSelf, 600), "the experience counter never hid");
            Assert.Equal(("40/100", 0.4f), (fake.expCfg.txtVal.text, fake.expCfg.imgProcess.fillAmount));
        }

        [Fact]
        public void ExperienceThatRaisesTwoLevelsOpensOneGiftWithTwiceTheKeysOfTheNewLevelsRow()
        {
            var driver = StartToHome();
            var user = ApplicationUser.Instance;
            var bar = TopBarManager.Instance;
            var tables = Client.Config.Hub.GameDataConfig.Instance.profileConfig!;
            // The needs of levels 1 and 2 together are what it takes to stand at level 3. The test
            // adds one point more, so the player is clearly past the second threshold but far from
            // needing a third.
            var need = tables.GetProfileConfig(1)!.expRequire + tables.GetProfileConfig(2)!.expRequire;

            user.tempExp = need + 1;
            // Pending experience is taken up when the home tab shows, so the test walks to another
            // tab and back to set it off.
            driver.Click(HomeLayout.ToggleName(0));
            driver.Click(HomeLayout.ToggleName(2));
            driver.Seconds(5f);

            Assert.Equal(3, user.MainPlayer.level);
            Assert.Equal(1, bar.LevelUpGiftsOpened);
            var gift = Client.Menu.Shop.PGiftOfLevelUp.Current!;
            var row = tables.GetProfileConfig(3)!;
            // Two levels open a single gift. Its keys are those of the level 3 row times two, and
            // not the rows of levels 2 and 3 added together, a difference that matters as soon as
            // the rows differ.
            Assert.Equal((2 * row.battleKey, 2 * row.pigKey), (gift.BattleKeys, gift.PigKeys));
            Assert.True(TabHome.Instance!.HaveLevelUpProfile);
        }

        [Fact]
        public void PendingRewardsFlyCoinsThenExperienceThenSeasonPointsThenKeysOneAtATime()
        {
            var driver = StartToHome();
            var user = ApplicationUser.Instance;
            var tab = TabHome.Instance!;
            // The list may hold flights from the start-up, so it is emptied to leave only those of
            // the return to the tab.
            tab.Played.Clear();
            (user.tempCoin, user.tempExp, user.seasonPointTemp, user.battleKeyTemp) = (30, 5, 20, 30);

            driver.Click(HomeLayout.ToggleName(0));
            driver.Click(HomeLayout.ToggleName(2));
            driver.Seconds(8f);

            Assert.Equal([TopBarManager.CurrencyType.COIN, TopBarManager.CurrencyType.EXP, TopBarManager.CurrencyType.SEASON_POINT, TopBarManager.CurrencyType.BATTLE_KEY], tab.Played);
            // Each pending amount must be back at zero, or the next show of the tab would pay the
            // same reward again.
            Assert.Equal((0, 0, 0, 0), (user.tempCoin, user.tempExp, user.seasonPointTemp, user.battleKeyTemp));
            Assert.Equal(30, user.MainPlayer.battleKey);
            Assert.Equal("30/100", tab.btnBattleKey.processManager.Caption);
        }

        [Fact]
        public void PendingExperienceCountsUpOnTheProfileCardsBarAtHome()
        {
            var driver = StartToHome();
            var user = ApplicationUser.Instance;
            var tab = TabHome.Instance!;
            // The need is read before the experience is added, because it belongs to the current
            // level. The gain of 30 stays below it, so the bar fills without a level-up.
            var need = user.MainPlayer.expNeed;
            Assert.Equal("0/" + need, tab.processView.Caption);
            user.tempExp = 30;

            driver.Click(HomeLayout.ToggleName(0));
            driver.Click(HomeLayout.ToggleName(2));
            driver.Seconds(5f);

            Assert.Equal(30, user.MainPlayer.exp);
            Assert.Equal("30/" + need, tab.processView.Caption);
            // The last argument is the number of decimals compared, since the fill is a rounded
            // fraction.
            Assert.Equal(30f / need, tab.processView.imgProcess!.fillAmount, 3);
        }

        [Fact]
        public void ALevelUpWhileRewardsArePendingKeepsTheKeysAtOnceAndHoldsTheirFlyUntilTheGiftIsClaimed()
        {
            var driver = StartToHome();
            var user = ApplicationUser.Instance;
            var tab = TabHome.Instance!;
            tab.Played.Clear();
            var keys = user.MainPlayer.battleKey;
            (user.tempExp, user.seasonPointTemp, user.battleKeyTemp) = (100_000, 20, 30);

            driver.Click(HomeLayout.ToggleName(0));
            driver.Click(HomeLayout.ToggleName(2));
            driver.Seconds(4f);

            // Only the experience has flown. The other two amounts are already taken out of the
            // pending fields, so what is held back is their flight and not their credit.
            Assert.Equal([TopBarManager.CurrencyType.EXP], tab.Played);
            Assert.Equal((0, 0), (user.seasonPointTemp, user.battleKeyTemp));
            // The keys are read from the save file, not from memory: a player who quits with the
            // gift still open has them on the next start.
            Assert.Equal(keys + 30, Client.Tests.BattleEnd.SaveFiles.CurrentAccount(DataFolder).mainDataFake.battleKey);

            driver.Click("ClaimGift");
            driver.Seconds(6f);
            // The claim lets the held flights go, and the keys come last, behind the season
            // points, as in the order without a level-up.
            Assert.Equal(TopBarManager.CurrencyType.BATTLE_KEY, tab.Played[^1]);
            Assert.Contains(TopBarManager.CurrencyType.SEASON_POINT, tab.Played);
            Assert.Equal(0, user.battleKeyTemp);
        }

        [Fact]
        public void TwoHundredFiftyKeysBecomeARolledBoxOnTheButtonWithOneFullBoxLeftAndFiftyTowardsTheNext()
        {
            StartToHome();
            var user = ApplicationUser.Instance;
            var button = TabHome.Instance!.btnBattleKey;
            user.MainPlayer.battleKey = 250;

            button.InitiateData(false);

            // The button takes 100 of the 250 keys for the box it now shows, which leaves 150: one
            // more full box, counted in BoxCount, and 50 towards the next. An id other than -1
            // shows that the box on the button has been rolled.
            Assert.Equal((150, 1, false), (user.MainPlayer.battleKey, button.BoxCount, button.isEmpty));
            Assert.NotEqual(-1, user.DtPlayerItems.boxIdOfBattleKey);
            Assert.Equal("50/100", button.processManager.Caption);
        }

        [Fact]
        public void KeysThatMakeANewBoxSparkleOverTheBoxForASecond()
        {
            var driver = StartToHome();
            var button = TabHome.Instance!.btnBattleKey;
            // Two boxes' worth of keys, so that the second call below still finds enough for a
            // box.
            ApplicationUser.Instance.MainPlayer.battleKey = 2 * BattleKeyButton.MAX_KEY;

            button.InitiateData(false);
            Assert.True(button.gainABoxEffect.IsShown);
            driver.Seconds(1.2f);
            Assert.False(button.gainABoxEffect.IsShown);

            // The button already holds a box, so asking again with 100 keys left makes no new one
            // and the effect has still played only once.
            button.InitiateData(false);
            Assert.Equal(1, button.gainABoxEffect.Played);
        }

        /// <summary>
        /// Each member of the enum becomes a case of its own, so a currency added later is tested
        /// without touching this class and fails if it has no template.
        /// </summary>
        public static TheoryData<TopBarManager.CurrencyType> FlyKinds => [.. Enum.GetValues<TopBarManager.CurrencyType>()];

        [Theory]
        [MemberData(nameof(FlyKinds))]
        public void EveryKindFliesItsOwnTemplateFromTheMenuBundleNamedByThePopupTable(TopBarManager.CurrencyType kind)
        {
            StartToHome();

            var template = TopBarManager.Instance.GetFlyItemPrefab(kind);

            // The cast goes from one enum to another by number, so the two currency enums have to
            // keep the same values for the same kinds.
            Assert.Equal((Client.Config.Hub.CurrencyType)kind, template.GetComponent<Client.Config.Hub.CurrencyFlyItemConfig>()!.itemType);
        }

        [Fact]
        public void ABurstFliesAtMostTheParticleCapOfItsKindsTemplateAndNothingForNoGainButItsAmountStillShows()
        {
            StartToHome();
            var fake = FakeTopBarCurrency.Instance;
            // The cap is lowered to a known number, so the burst size can be checked whatever the
            // template's own setting is.
            fake.effectConfig.maxParticles = 20;

            fake.PlayFlyEffect(Vector3.zero, new Vector3(100f, 100f, 0f), TopBarManager.CurrencyType.GEM, 500);
            // A gain of 500 would ask for far more than 20 items. The burst is cut to the cap, but
            // the label still tells the full amount.
            Assert.Equal((20, 20, "+500"), (fake.LastBurst, fake.ItemsInFlight, fake.LastAmountText));
            // Asking for a template stores it in the dictionary, from which the next flight of the
            // kind can take it.
            Assert.Equal(TopBarManager.Instance.GetFlyItemPrefab(TopBarManager.CurrencyType.GEM), TopBarManager.Instance.dicFlyItemPrefabs[TopBarManager.CurrencyType.GEM]);
            Assert.True(Host.RunUntil(() => fake.ItemsInFlight == 0, 600));

            fake.PlayFlyEffect(Vector3.zero, Vector3.one, TopBarManager.CurrencyType.COIN, 0);
            Assert.Equal((0, "+0"), (fake.LastBurst, fake.LastAmountText));
            // No items need no wave and no time, and a single item takes exactly one wave's rate.
            Assert.Equal(0f, fake.WaveSeconds(0));
            Assert.Equal(fake.effectConfig.itemsWaveRate, fake.WaveSeconds(1), 4);
        }

        [Fact]
        public void ABattleBoxsCoinsFlyIntoTheCoinCounterAsItsRevealIsCollectedWithoutCountingThemTwice()
        {
            var driver = StartToHome();
            var user = ApplicationUser.Instance;
            var bar = TopBarManager.Instance;
            var fake = FakeTopBarCurrency.Instance;
            // the day's mystery cards are used up, so the box ends on its own items
            NoMysteryCardToday();
            user.MainPlayer.battleKey = BattleKeyButton.MAX_KEY;
            TabHome.Instance!.btnBattleKey.InitiateData(false);

            driver.Click("BattleKeyButton");
            var box = Engine.Object.FindObjectOfType<Client.Rewards.POpenBox>()!;
            // A box can list coins in more than one entry, so their quantities are added up before
            // they are compared with the flight.
            var coins = box.Content.Where(i => i.type == TypeItemInGame.COIN).Sum(i => i.quantity);
            Assert.True(coins > 0, "the battle box holds no coins");
            Assert.True(Host.RunUntil(() => box.Reveal is not null, 600), "the box never handed over to its reveal");
            var reveal = box.Reveal!;
            Client.Tests.Rewards.RevealRoad.ToCollect(driver, reveal);
            // Up to Collect the counter agrees with the player's coins and nothing is in the air.
            // The same equality is checked again after the flight, which is how coins counted
            // twice would be noticed.
            Assert.Equal(user.Coins, bar.CurrentCoin);
            Assert.Equal(0, fake.ItemsInFlight);

            // a skill the box unlocks is announced before the coins fly
            Assert.True(Client.Tests.Rewards.RevealRoad.CollectThroughUnlocks(driver, () => fake.ItemsInFlight > 0), "no coin flew after Collect");

            // the box may hold gems or tickets as well, which fly to their own counters beside the coins
            var flying = fake.Layer.GetComponentsInChildren<Client.Config.Hub.CurrencyFlyItemConfig>();
            // Count turns an amount of coins into a number of flying items. Only items of the coin
            // type are compared with it, while the total in flight is compared with everything
            // found on the layer.
            Assert.Equal(fake.Count(coins), flying.Count(f => f.itemType == Client.Config.Hub.CurrencyType.COIN));
            Assert.Equal(fake.Count(coins), fake.PooledItems(TopBarManager.CurrencyType.COIN));
            Assert.Equal(flying.Length, fake.ItemsInFlight);
            driver.Seconds(3f);
            Assert.Equal((0, user.Coins), (fake.ItemsInFlight, bar.CurrentCoin));
        }

        /// <summary>
        /// Makes the day's bonuses look used up. The count alone would not do: it is a count per
        /// day, so the last claim has to be dated to the present for the ten to belong to today.
        /// </summary>
        private static void NoMysteryCardToday()
        {
            var ads = Client.Engagement.Ads.UserAdsManager.Instance;
            ads.Model.battleBoxesClaimedInDay = 10;
            ads.Model.lastTimeClaimBattleBox = Client.Engagement.Ads.AdClock.GetLocalDateNowTotalSeconds();
        }

        [Theory]
        [InlineData(0, true)]
        [InlineData(10, false)]
        public void ABattleBoxOpenedAtHomeEndsOnAMysteryCardOnlyWhileTheAdServiceAllowsOneToday(int bonusesToday, bool mystery)
        {
            var driver = StartToHome();
            var user = ApplicationUser.Instance;
            // The number in the data only chooses between a fresh day and a used-up one; the ten
            // claims themselves are written by the helper.
            if (bonusesToday > 0)
                NoMysteryCardToday();
            user.MainPlayer.battleKey = BattleKeyButton.MAX_KEY;
            TabHome.Instance!.btnBattleKey.InitiateData(false);

            driver.Click("BattleKeyButton");
            var box = Engine.Object.FindObjectOfType<Client.Rewards.POpenBox>()!;

            Assert.Equal(mystery, box.Content.Any(i => i.type == TypeItemInGame.MYSTERRY_AD_ITEM));
            if (!mystery)
                return;
            // The mystery card has to be the last item, because the reveal walks the content in
            // order and the offer is meant to end it.
            Assert.Equal(TypeItemInGame.MYSTERRY_AD_ITEM, box.Content[^1].type);
            Assert.True(Host.RunUntil(() => box.Reveal is not null, 600), "the box never handed over to its reveal");
            var reveal = box.Reveal!;
            // Turns the cards one by one until the offer can be answered, with 40 rounds as a stop
            // against an endless loop. Each round waits until the reveal accepts a touch or the
            // offer is there, and touches only in the first case, so that the offer is not
            // dismissed by the same touch.
            for (var i = 0; i < 40 && !(driver.Exists("AdBonusSkip") && driver.IsReachable("AdBonusSkip")); i++)
            {
                Host.RunUntil(() => reveal.canNext || driver.Exists("AdBonusSkip"), 200);
                if (!driver.Exists("AdBonusSkip"))
                    reveal.OnTouchHandle();
            }
            Assert.True(driver.IsReachable("AdBonusWatch"), "the mystery card offers no video");
            // From here the road to Collect leads past the offer without watching the video.
            Client.Tests.Rewards.RevealRoad.ToCollect(driver, reveal);
            Assert.True(driver.IsReachable("Collect"), "letting the mystery card go did not lead to the box's Collect");
        }

        [Fact]
        public void ThePassChipPreviewsOneOfTheShownTiersRewardsButNeverASkinOrAHero()
        {
            var driver = StartToHome();
            var chip = TabHome.Instance!.btnSeasonReward;
            var tier = Client.Config.Content.SeasonRewardConfigs.GetTierConfig(Client.Config.Content.SeasonRewardConfigs.CurrentTierStand)!;
            // The offer is the tier's free item together with the pass items, without the inactive
            // ones. The skins and heroes stay in this list, and the loop checks separately that
            // they are not picked.
            var offered = tier.BattlePassItems.Prepend(tier.FreeItem).Where(i => i.IsActive).Select(i => i.key).ToList();

            // The chosen reward may change with each refresh, so the rule is tried twelve times
            // and not once.
            for (var i = 0; i < 12; i++)
            {
                chip.UpdateUI();
                var shown = chip.NextReward!.Value;
                Assert.Contains(shown.key, offered);
                Assert.DoesNotContain((TypeItemInGame)shown.typeId, new[] { TypeItemInGame.SKIN, TypeItemInGame.Hero });
            }
            driver.Frames(1);
            // After twelve refreshes only one picture may hang on the chip; more would mean that
            // old ones are left behind. The frame before it gives their removal time to take
            // effect.
            Assert.True(chip.transform.Find("NextReward")!.childCount == 1, "the chip shows no single reward picture");
        }

        /// <summary>
        /// The filter is a static method on a plain list, so this test needs no started game. The
        /// default item stands for an empty slot in the tier and has to be refused just like the
        /// two kinds.
        /// </summary>
        [Fact]
        public void ATierOfOnlyASkinAndAHeroOffersThePreviewNothing()
        {
            var candidates = new List<Client.Config.Content.DTTierItemModel>();
            foreach (var kind in new[] { TypeItemInGame.SKIN, TypeItemInGame.Hero })
                SeasonReward.AddDataModelToCandList(candidates, new Client.Config.Content.DTTierItemModel { key = "1_1_1", typeId = (int)kind, quantity = 1 });
            SeasonReward.AddDataModelToCandList(candidates, default);
            Assert.Empty(candidates);
        }

        [Fact]
        public void ALevelSetOutsideTheExperienceEventReachesTheTopBarsStarWithTheProfileCard()
        {
            StartToHome();
            var main = ApplicationUser.Instance.MainPlayer;
            (main.level, main.exp) = (6, 40);

            TabHome.Instance!.InitPlayerProfile();

            Assert.Equal(("6", 6), (TopBarManager.Instance.LevelText, TopBarManager.Instance.CurrentLevel));
        }

        /// <summary>
        /// Whole tens are counted and the rest fills the bar: 23 keys give 2 and "3/10". With 7
        /// keys the click reports 3 missing. With at least one full ten the click leaves the toast
        /// text empty.
        /// </summary>
        [Theory]
        [InlineData(0, 0, "0/10", "Collect 10 more piñata keys for a piñata")]
        [InlineData(7, 0, "7/10", "Collect 3 more piñata keys for a piñata")]
        [InlineData(23, 2, "3/10", "")]
        public void ThePinataKeyButtonCountsTensOfKeysAndAClickShortOfTenSaysHowManyAreMissing(int keys, int count, string bar, string toast)
        {
            StartToHome();
            ApplicationUser.Instance.MainPlayer.pigGKey = keys;
            var button = TabHome.Instance!.btnPigGKey;

            button.InitiateData(keys, false);
            button.OnClick();

            Assert.Equal((count, bar, toast), (button.PigGCount, button.processManager.Caption, button.LastToast));
            // The animation depends on whether there is at least one full ten, not on how many.
            Assert.Equal(count >= 1 ? "HaveBox" : "DontHaveBox", button.AnimTrigger);
        }

        /// <summary>
        /// Here the clicks go through the screen and the text is read from the shared toast, while
        /// the test above calls the button's own methods. A fresh profile has no keys, so the full
        /// 10 and the full 100 are missing.
        /// </summary>
        [Theory]
        [InlineData("PigGKeyButton", "Collect 10 more piñata keys for a piñata")]
        [InlineData("BattleKeyButton", "Collect 100 more battle keys to open a box")]
        public void AKeyButtonClickedOnAFreshStartShowsItsToast(string button, string says)
        {
            var driver = StartToHome();

            driver.Click(button);
            driver.Frames(2);

            Assert.Equal(says, Client.Rewards.ConfirmMgr.Instance.ToastText);
            // After two frames the toast has to be visible at least in part; a text set on a toast
            // that never fades in would fail here.
            Assert.True(Client.Rewards.ConfirmMgr.Instance.ToastAlpha > 0f);
        }

        [Fact]
        public void KeysGainedAwayFromHomeReachThePinataButtonWhenTheHomeTabShowsAgain()
        {
            var driver = StartToHome();
            driver.Click(HomeLayout.ToggleName(3));
            driver.Seconds(0.5f);
            // Writing the field tells nobody, and the button is not on screen. The amount
            // therefore has to be read again when the home tab shows: 12 keys are one full ten and
            // "2/10".
            ApplicationUser.Instance.MainPlayer.pigGKey = 12;

            driver.Click(HomeLayout.ToggleName(2));
            driver.Seconds(0.5f);

            Assert.Equal((1, "2/10"), (TabHome.Instance!.btnPigGKey.PigGCount, TabHome.Instance.btnPigGKey.processManager.Caption));
        }

        [Fact]
        public void NinetyNineKeysAndAClickSayOneKeyIsMissing()
        {
            StartToHome();
            // One key below the 100 needed is the nearest miss, so an error of one in the
            // comparison or in the subtraction would show.
            ApplicationUser.Instance.MainPlayer.battleKey = 99;
            var button = TabHome.Instance!.btnBattleKey;
            button.InitiateData(false);

            button.OnClickOpenBattleBox();

            Assert.Equal("Collect 1 more battle keys to open a box", button.LastToast);
        }

        [Fact]
        public void BoostsSpendOneChargeAtATimeRefuseNegativeAddsAndTheRowGreysTheEmptyOnes()
        {
            StartToHome();
            var boosts = BoostManager.Instance;
            var tab = TabHome.Instance!;
            var heard = new List<(BoostType, int, int)>();
            // Records kind, old value and change of each event, to prove both what is announced
            // and what stays silent.
            boosts.OnBoostValChanged += (t, o, d) => heard.Add((t, o, d));

            Assert.True(boosts.AddBoost(BoostType.BOOST_EXP, 1));
            Assert.True(boosts.UseBoost(BoostType.BOOST_EXP));
            Assert.False(boosts.UseBoost(BoostType.BOOST_EXP));
            Assert.True(boosts.AddBoost(BoostType.BOOST_GLORY, 0));
            Assert.False(boosts.AddBoost(BoostType.BOOST_SEASON_POINT, -3));
            Assert.False(boosts.UseBoost((BoostType)9));
            Assert.False(boosts.UseBoost(BoostType.NONE));
            // Three events for seven calls. Refused calls raise none: spending from an empty
            // boost, a negative add, a number that is no kind, and NONE. Adding 0 is accepted and
            // announced with a change of 0.
            Assert.Equal([(BoostType.BOOST_EXP, 0, 1), (BoostType.BOOST_EXP, 1, -1), (BoostType.BOOST_GLORY, 0, 0)], heard);

            boosts.AddBoost(BoostType.BOOST_EXP, 1);
            boosts.AddBoost(BoostType.BOOST_CLAN_QUEST, 2);
            boosts.AddBoost(BoostType.BOOST_GLORY, 3);
            Assert.True(tab.objBoostParent.activeSelf);
            // Experience, clan quest and glory have charges and are white; battle key and season
            // point have none and are grey. The row shows all five as soon as one has a charge.
            Assert.Equal(3, tab.objBoostIco.Count(i => i.color == Color.white));
            Assert.Equal(2, tab.objBoostIco.Count(i => i.color == HomeLookGrey));
            // Experience went up by one, down by one and up by one, and the current account's data
            // has to say the same as the manager.
            Assert.Equal(1, Client.PlayerData.Accounts.DataOfflineManager.Instance.AccountCurrent!.mainDataFake!.boostData.boostExp);
        }

        [Fact]
        public void BoostsOutliveARestart()
        {
            StartToHome();
            // The test asks for no save itself, so the boost must reach the save through adding it
            // or through the restart.
            BoostManager.Instance.AddBoost(BoostType.BOOST_BATTLE_KEY, 4);

            Restart();
            StartToHome();

            Assert.Equal(4, BoostManager.Instance.GetValueBoost(BoostType.BOOST_BATTLE_KEY));
        }

        [Fact]
        public void TheBoostRowsInfoOpensATooltipThatATapOnTheLayerCloses()
        {
            var driver = StartToHome();
            BoostManager.Instance.AddBoost(BoostType.BOOST_EXP, 2);
            driver.Seconds(0.5f);

            driver.Click("Boosts");
            driver.Seconds(0.5f);
            // The tooltip belongs to the top bar and is fetched after the click has opened it.
            var tip = TopBarManager.Instance.GetBoostInfo()!;
            Assert.True(tip.IsActive);
            Assert.Contains("double", tip.Info, StringComparison.Ordinal);

            // The layer that catches the tap is a named object of its own, so the tooltip closes
            // without the boost row being tapped again.
            driver.Click("ToastLayer");
            driver.Seconds(0.5f);
            Assert.False(tip.IsActive);
        }

        [Fact]
        public void TheBackKeyOverTheHomeAsksWhetherToQuitButWithTheSettingsOpenOnlyClosesThem()
        {
            var driver = StartToHome();
            var dialogs = Client.Foundation.UI.Dialogs.DialogSystem.Instance;

            driver.Click("HomeSettings");
            driver.Seconds(0.5f);
            // The settings are the topmost panel and use up the key press: they are gone
            // afterwards and no question has come up. Only with nothing over the home does the
            // same key lead to the quit dialog.
            driver.Press(KeyCode.Escape);
            driver.Seconds(0.5f);
            Assert.False(dialogs.IsShown);
            Assert.Null(Engine.Object.FindObjectOfType<Client.Menu.Home.Settings.SettingManager>());

            driver.Press(KeyCode.Escape);
            driver.Seconds(0.5f);
            Assert.True(dialogs.IsShown);
            Assert.True(dialogs.IsYesNoPanelShown);
        }

        [Fact]
        public void NewModesMarkTheModeButtonAndHoldTheBattleButtonUntilTheirKeysAreClaimedAndFlown()
        {
            var driver = StartToHome();
            var tab = TabHome.Instance!;
            var play = driver.Find("Play").GetComponent<Engine.UI.Button>()!;
            Assert.Equal((false, true), (tab.objNewMode.activeSelf, play.interactable));

            // The expiry is called by hand in place of waiting for the modes to run out. From here
            // to the claim the mark and the locked play button have to go together.
            tab.OnCurrentGameModesExpired();
            Assert.Equal((true, false), (tab.objNewMode.activeSelf, play.interactable));

            var keys = ApplicationUser.Instance.MainPlayer.battleKey;
            tab.OnClaimNewModeRewards(30);
            // The claim frees the button within the same call. The 30 keys are checked only after
            // the four seconds that their flight may take.
            Assert.Equal((false, true), (tab.objNewMode.activeSelf, play.interactable));
            driver.Seconds(4f);
            Assert.Equal(keys + 30, ApplicationUser.Instance.MainPlayer.battleKey);
        }

        [Fact]
        public void TheBackKeyWithTheSideBarOpenClosesTheBarAndOnlyTheNextOneAsksWhetherToQuit()
        {
            var driver = StartToHome();
            var tab = TabHome.Instance!;
            var dialogs = Client.Foundation.UI.Dialogs.DialogSystem.Instance;

            driver.Click("SideBarButton");
            // The slide has to be over before the key is pressed, so the wait is its length plus a
            // margin. The same wait after the key lets the bar come to rest at its full width to
            // the left.
            driver.Seconds(TabHome.SideBarSlideSeconds + 0.2f);
            driver.Press(KeyCode.Escape);
            driver.Seconds(TabHome.SideBarSlideSeconds + 0.2f);
            Assert.False(dialogs.IsShown);
            Assert.False(tab.SideBarOpen);
            Assert.Equal(-TabHome.SideBarWidth, tab.SideBar.anchoredPosition.x, 0.01f);

            driver.Press(KeyCode.Escape);
            driver.Seconds(0.5f);
            Assert.True(dialogs.IsYesNoPanelShown);
        }

        [Fact]
        public void EachBoostCounterFollowsItsKindGreysAtZeroShowsThousandsAndExplainsItselfWhenTapped()
        {
            var driver = StartToHome();
            var boosts = BoostManager.Instance;
            var tab = TabHome.Instance!;
            // The counters stand in the order of RowOrder, so the place of a kind is looked up
            // there and not taken from its enum number.
            var exp = tab.boostItems[BoostManager.RowOrder.ToList().IndexOf(BoostType.BOOST_EXP)];
            var glory = tab.boostItems[BoostManager.RowOrder.ToList().IndexOf(BoostType.BOOST_GLORY)];

            boosts.AddBoost(BoostType.BOOST_EXP, 1);
            boosts.AddBoost(BoostType.BOOST_GLORY, 12345);
            driver.Seconds(0.3f);
            // An effect factor of 0 leaves the icon in colour and 1 greys it fully, as the spent
            // boost shows below.
            Assert.Equal(("1", 0f), (exp.txtValue!.text, exp.uiEffect!.effectFactor));
            Assert.Equal("12,345", glory.txtValue!.text);

            Assert.True(boosts.UseBoost(BoostType.BOOST_EXP));
            Assert.Equal(("0", 1f), (exp.txtValue.text, exp.uiEffect.effectFactor));
            // Refused at zero, so the counter stays at 0 and the neighbouring glory counter is
            // untouched.
            Assert.False(boosts.UseBoost(BoostType.BOOST_EXP));
            Assert.Equal("12,345", glory.txtValue.text);

            driver.Click(exp.gameObject);
            driver.Seconds(0.5f);
            var tip = TopBarManager.Instance.GetToastInfo()!;
            Assert.True(tip.IsActive);
            Assert.Equal("Double experience for this many battles.", tip.Info);
        }

        [Fact]
        public void ABoostDealBoughtInTheShopAndAPendingBoostShowOnTheHomeTabsRow()
        {
            var driver = StartToHome();
            var user = ApplicationUser.Instance;
            // Rewrites the shop's free deal into a battle key boost: the key is the type's number
            // with "_0" behind it, the price is empty and the deal is not sold out. This has to
            // happen before the shop is opened, as the shop draws its deals from this data.
            var deal = user.DtShop.dailyDeal.freeItem;
            (deal.key, deal.price, deal.isSoldOut) = ((int)TypeItemInGame.Battle_Key_Boost + "_0", "", 0);
            var tab = TabHome.Instance!;
            var keys = tab.boostItems[BoostManager.RowOrder.ToList().IndexOf(BoostType.BOOST_BATTLE_KEY)];
            Assert.False(tab.objBoostParent.activeSelf);

            var shop = Client.Tests.Menu.Shop.ShopOpening.Open(driver);
            Assert.True(Host.RunUntil(() => shop.isShowing, 120), "the shop tab never showed");
            driver.Seconds(1f);
            // The deal's place in the list is not fixed, so the shop is scrolled in small steps
            // until the button can be reached, 40 at most.
            for (var i = 0; i < 40 && !driver.IsReachable("DealFree"); i++)
                driver.Scroll("ShopScroll", -2f);
            driver.Click("DealFree");
            driver.Frames(2);
            Assert.True(Client.Rewards.ConfirmMgr.Instance.IsShown, "no confirmation came up");
            driver.Click("Confirm");
            driver.Seconds(1f);
            // Five charges are what this deal pays, and they are credited while the home tab is
            // out of sight.
            Assert.Equal(5, user.MainPlayer.boostData.boostBattleKey);
            driver.Click(HomeLayout.ToggleName(HomeTabs.HomeTab));
            driver.Seconds(1f);

            Assert.True(tab.objBoostParent.activeSelf);
            Assert.Equal("5", keys.txtValue!.text);

            // a boost left pending (a quest's, a gift's) is told to the row when it is credited
            var exp = tab.boostItems[BoostManager.RowOrder.ToList().IndexOf(BoostType.BOOST_EXP)];
            user.tempBoostExp = 2;
            Client.Rewards.ItemCrediting.ApplyPending("test");
            Assert.Equal("2", exp.txtValue!.text);
            // Both boosts are read back from the save file, the bought one and the pending one, so
            // a boost that lived only in memory would fail here.
            Assert.Equal((5, 2), (Client.Tests.BattleEnd.SaveFiles.CurrentAccount(DataFolder).mainDataFake.boostData.boostBattleKey, Client.Tests.BattleEnd.SaveFiles.CurrentAccount(DataFolder).mainDataFake.boostData.boostExp));
        }

        [Fact]
        public void BelowTheOpeningLevelTheQuestCardSaysWhenTheQuestsOpenAndItsButtonSaysSoAndALevelUpBringsTheRows()
        {
            var driver = StartToHome();
            var tab = TabHome.Instance!;
            // The card is waited for because the locked state need not be there as soon as the
            // menu is.
            Assert.True(Host.RunUntil(() => tab.QuestsLockedShown, 300), "the quest card shows rows below level 4");
            Assert.Contains("Daily quests open at level 4.", driver.VisibleTexts());
            Assert.False(driver.Exists("QuestReplace_collect"));

            driver.Click("DailyQuestButton");
            driver.Frames(2);
            Assert.Equal("Daily quests open at level 4.", Client.Rewards.ConfirmMgr.Instance.ToastText);

            var user = ApplicationUser.Instance;
            user.MainPlayer.level = 4;
            // The level is written directly, so the test also has to make the refresh call that
            // goes with a level-up; the rows then have to replace the notice without a new start.
            tab.RefreshQuestsAfterLevelUp();
            Assert.True(Host.RunUntil(() => !tab.QuestsLockedShown, 300), "the quests stayed shut at level 4");
            // the toast of the tap above has risen and faded by then
            driver.Seconds(2.5f);
            Assert.DoesNotContain("Daily quests open at level 4.", driver.VisibleTexts());
        }

        [Fact]
        public void ThePassChipNamesTheSeasonAndAfterThePassClosesMarksATierRewardWaitingToBeCollected()
        {
            var driver = StartToHome();
            var chip = TabHome.Instance!.btnSeasonReward;
            Assert.Equal("Season 1", chip.SeasonText);
            Assert.False(chip.RewardMarked);

            // points past the first tier's need, credited while the chip is not looking
            var user = ApplicationUser.Instance;
            // The tier's need plus one point, so the first reward is due without any doubt about
            // the exact threshold.
            user.AddSeasonPoint(Client.Config.Content.SeasonRewardConfigs.GetCurrentSSTierPointRequire + 1);
            user.ApplySeasonPoint();
            Assert.True(Client.Config.Content.SeasonRewardConfigs.IsHighlight, "no tier reward to collect");
            // The reward can already be collected, but the chip has not been refreshed. Opening
            // and closing the pass is what brings its mark up to date.
            Assert.False(chip.RewardMarked);

            driver.Click("SeasonReward");
            Assert.True(Host.RunUntil(() => driver.Exists("CloseBattlePass") && driver.IsReachable("CloseBattlePass"), 300), "the pass never opened");
            driver.Click("CloseBattlePass");
            driver.Frames(2);

            Assert.True(chip.RewardMarked);
            Assert.True(driver.IsShown("SeasonRewardMark"));
        }
    }

    public sealed class Tabs : HomeScreenTests
    {
        [Fact]
        public void TheShopsToggleWaitsHiddenUntilTheBundleHandsInTheShopsTemplateAndTheShopThenOpensOnIt()
        {
            var driver = StartToHome();
            var shopToggle = Home.toggleSwap!.arrayToggleItem[HomeTabs.ShopTab].gameObject;

            // the template came in as the home was made, before the shop was ever opened
            Assert.True(shopToggle.activeSelf);
            // Template and page are separate: the template sits in dicContentPrefabs from the
            // start, while dicContent gets the page only when the tab is first opened.
            Assert.False(Home.ShopTemplateWaiting);
            Assert.True(Home.dicContentPrefabs.ContainsKey(HomeTabs.ShopTab));
            Assert.False(Home.dicContent.ContainsKey(HomeTabs.ShopTab));
            Assert.Equal(Client.Bundles.AssetBundleManager.Instance.popupPrefabConfig!.homeTabCfgs[HomeTabs.ShopTab], HomeTabTemplates.TemplateName(HomeTabs.ShopTab));

            // asked again, the toggle hides until the bundle answers on a later frame
            Home.dicContentPrefabs.Remove(HomeTabs.ShopTab);
            Home.RequestShopTemplate();
            // All three are read in the same frame as the request, before the bundle can answer,
            // so the toggle must be hidden by the request itself.
            Assert.Equal((true, false, false), (Home.ShopTemplateWaiting, shopToggle.activeSelf, driver.Exists(HomeLayout.ToggleName(HomeTabs.ShopTab))));
            Assert.True(Host.RunUntil(() => !Home.ShopTemplateWaiting, 60), "the shop's template never arrived");
            Assert.True(shopToggle.activeSelf);
            Assert.True(Home.dicContentPrefabs.ContainsKey(HomeTabs.ShopTab));

            driver.Click(HomeLayout.ToggleName(HomeTabs.ShopTab));
            driver.Seconds(0.5f);
            Assert.Equal(HomeTabs.ShopTab, Home.CurrentTabContent!.tabIndex);
            Assert.IsAssignableFrom<IShopTab>(Home.CurrentTabContent);
            Assert.Equal(0, Host.Log.ErrorCount);
        }

        [Fact]
        public void TheTabsWalkTwoZeroOneThreeFourTwoByClicksEachWithItsPageTopBarMusicAndTheLobbysEntryOnlyAtHome()
        {
            var driver = StartToHome();
            var bar = TopBarManager.Instance;
            Assert.Equal(HomeTabs.HomeTab, Home.CurrentTabContent!.tabIndex);
            Assert.True(driver.IsReachable("Play"));

            // The walk begins away from home and ends on it, so the last round also proves that
            // the return restores the bar, the music and the play button.
            foreach (var tab in new[] { 0, 1, 3, 4, 2 })
            {
                driver.Click(HomeLayout.ToggleName(tab));
                driver.Seconds(0.5f);

                var page = Home.CurrentTabContent!;
                Assert.Equal((tab, tab, true), (page.tabIndex, Home.tabIndexShop, page.IsShown));
                // One page is visible at a time, although pages already visited are kept.
                Assert.All(Home.dicContent.Values.Where(c => c != page), c => Assert.False(c.IsShown));
                // Tabs 0 and 1 do without the top bar. Among the others, tickets show on 2 and 3
                // only and the title follows the tab.
                Assert.Equal(tab is not (0 or 1), bar.IsShown);
                if (bar.IsShown)
                    Assert.Equal((tab is 2 or 3, HomeLayout.TabName(tab)), (bar.TicketShown, bar.Title));
                var music = AudioManager.Instance.CurrentMusicType;
                Assert.Equal(tab == 3, music == MenuMusicType.snd_music_shop);
                Assert.Equal(tab == 2, driver.Exists("Play") && driver.IsReachable("Play"));
            }
            // Five pages after five tabs: each was built once and kept, and coming back to the
            // home made no second one.
            Assert.Equal(5, Home.dicContent.Count);
            // The background start-up waits for the end of the remote fetch, then takes its special-offer flag.
            Client.Config.Hub.RemoteConfigManager.Instance.IsDoneFetch = true;
            Assert.True(Host.RunUntil(() => Home.StartUpDone, 600), "the home's background start-up never ended");
            Assert.True(Home.VideoLinksStarted);
            // After the shop's own music the home must return to the track chosen for this screen,
            // not roll another.
            Assert.Equal(Home.randomBgMusic, AudioManager.Instance.CurrentMusicType);
        }

        [Fact]
        public void TheTabBarsArrowSlidesUnderAClickedTabAndJumpsUnderOneChosenFromCode()
        {
            var driver = StartToHome();
            var buttons = Home.TabButtons!;
            var arrow = buttons.transArrow!;
            // Gives the x position of a tab's toggle, read from the screen at each call, so the
            // test holds for any width.
            float Along(int tab) => driver.Find(HomeLayout.ToggleName(tab)).transform.position.x;
            Assert.Equal(HomeTabs.HomeTab, buttons.MarkedTab);
            Assert.Equal(Along(HomeTabs.HomeTab), arrow.position.x, 1f);

            driver.Click(HomeLayout.ToggleName(HomeTabs.HeroTab));
            driver.Frames(2);
            Assert.Equal(HomeTabs.HeroTab, buttons.MarkedTab);
            // Two frames after the click the arrow has to be on its way, at least one unit from
            // either end. The mark has already moved to the new tab, so it does not wait for the
            // slide.
            Assert.InRange(arrow.position.x, Along(HomeTabs.HeroTab) + 1f, Along(HomeTabs.HomeTab) - 1f);
            driver.Seconds(TabHomeManager.ArrowSeconds + 0.1f);
            Assert.Equal(Along(HomeTabs.HeroTab), arrow.position.x, 1f);

            driver.Click(HomeLayout.ToggleName(HomeTabs.HomeTab));
            driver.Seconds(0.5f);
            // The coin button changes the tab from code. There the arrow has no slide to play and
            // stands under the shop after the same two frames that left it halfway before.
            driver.Click("AddCoin");
            driver.Frames(2);
            Assert.Equal((HomeTabs.ShopTab, HomeTabs.ShopTab), (buttons.MarkedTab, Home.CurrentTabContent!.tabIndex));
            Assert.Equal(Along(HomeTabs.ShopTab), arrow.position.x, 1f);
        }

        [Fact]
        public void TheHomeTabCountsTheSeasonDownOnceASecondOnTheBattlePassChipAndStopsAtZero()
        {
            var driver = StartToHome();
            var user = ApplicationUser.Instance;
            // The season is set to end three seconds from the server's time. The tab takes the new
            // end when it shows, hence the walk away and back.
            user.SeasonInfo = new Client.PlayerData.Records.DTSeasonInfoModel { id = 1, seasonTimeExpire = (int)user.ServerTime + 3 };
            driver.Click(HomeLayout.ToggleName(0));
            driver.Seconds(0.5f);
            driver.Click(HomeLayout.ToggleName(HomeTabs.HomeTab));
            driver.Seconds(0.1f);
            var tab = TabHome.Instance!;
            var start = tab.TotalSecondSeason;
            // Part of a second can be lost on the way back, so 2 is as good as 3.
            Assert.InRange(start, 2, 3);
            Assert.Equal(Utils.ToStringTime(start, false), tab.txtTimeOfSeason!.text);

            driver.Seconds(1.05f);
            // 1.05 seconds hold one tick and may touch a second one, so the count may have fallen
            // by 1 or 2.
            Assert.InRange(tab.TotalSecondSeason, start - 2, start - 1);
            // Runs well past the end of the season, where the count has to rest at 0 and not go
            // below it.
            driver.Seconds(5f);
            Assert.Equal((0, Utils.ToStringTime(0, false)), (tab.TotalSecondSeason, tab.txtTimeOfSeason.text));
        }

        [Fact]
        public void ADragOnTheHeroModelTurnsItWithoutLeavingHomeAndATapOnItOpensTheHeroTab()
        {
            var driver = StartToHome();
            var model = ((TabHome)Home.CurrentTabContent!).heroModel;
            var before = model.Rotator.Target!.localEulerAngles;

            // The model takes drags and taps. A drag of 160 has to count as turning only and must
            // not open the hero tab when it is released.
            driver.Drag("HeroModel", new Vector2(160f, 0f));
            driver.Seconds(0.6f);
            Assert.NotEqual(before, model.Rotator.Target!.localEulerAngles);
            Assert.Equal(HomeTabs.HomeTab, Home.CurrentTabContent!.tabIndex);
            // a drag up the model turns it as well
            var across = model.Rotator.Target!.localEulerAngles;
            driver.Drag("HeroModel", new Vector2(0f, 60f));
            driver.Seconds(0.6f);
            Assert.NotEqual(across.y, model.Rotator.Target!.localEulerAngles.y);
            Assert.Equal(HomeTabs.HomeTab, Home.CurrentTabContent!.tabIndex);

            driver.Click("HeroModel");
            driver.Seconds(0.5f);
            Assert.Equal(TabHome.HeroTabIndex, Home.CurrentTabContent!.tabIndex);
        }

        [Fact]
        public void ANewPlayerPlaysTheTutorialsPartyAndAfterFourBattlesTheChoiceMadeAgainPlaysItsOwn()
        {
            StartToHome();
            var net = Client.MatchMaking.NetManager.Instance;
            var tab = TabHome.Instance!;

            Assert.Equal((GameMode.TUTORIAL, net.FindMatchManager), (net.Parties.partyController.gameMode, net.matchMakingManager));
            Assert.Equal(InGameMode.TEAM_COLLECT_STAR, net.Parties.partyController.inGameMode);

            // At exactly the number of tutorial battles the party is still the tutorial's: the
            // chosen match mode is taken over, but the game mode is not.
            ApplicationUser.Instance.MainPlayer.playerMatch.battle = HomeGameMode.TutorialBattles;
            tab.OnChangeGameMode(InGameMode.TEAM_COLLECT_STAR_4_VS_4, GameMode.RANKED, "none", SpecialEventType.none, false);
            Assert.Equal((GameMode.TUTORIAL, InGameMode.TEAM_COLLECT_STAR_4_VS_4), (net.Parties.partyController.gameMode, net.Parties.partyController.inGameMode));

            // One battle more and the choice counts. The custom mode is also handled by another
            // match-making manager, and going back to ranked has to switch it back.
            ApplicationUser.Instance.MainPlayer.playerMatch.battle = HomeGameMode.TutorialBattles + 1;
            tab.OnChangeGameMode(InGameMode.TRY_HERO_SKILL_MODE, GameMode.CUSTOM_MODE, "none", SpecialEventType.none, false);
            Assert.Equal((GameMode.CUSTOM_MODE, net.CustomModeManager), (net.Parties.partyController.gameMode, net.matchMakingManager));
            tab.OnChangeGameMode(InGameMode.TEAM_COLLECT_STAR_4_VS_4, GameMode.RANKED, "none", SpecialEventType.none, false);
            Assert.Equal((GameMode.RANKED, net.FindMatchManager), (net.Parties.partyController.gameMode, net.matchMakingManager));
            Assert.Equal(InGameMode.TEAM_COLLECT_STAR_4_VS_4, net.LobbyMode);
        }

        [Fact]
        public void AnEventChosenInTheModePopupIsStillTheChoiceAfterTheTabsAreWalkedAndTheHomesEntryPlaysIt()
        {
            var driver = StartToHome();
            var user = ApplicationUser.Instance;
            // Eight battles put the player past the tutorial, which would otherwise decide the
            // party whatever is chosen.
            user.MainPlayer.playerMatch.battle = 8;
            // The event must be joined, or the saved choice would fall back to a ranked mode, and
            // it must be running, here for another day.
            user.AddJoinedEvent("cup", new Client.Config.Content.DTHeroChallengeEventHistory("cup", "gen", default));
            user.DicActiveSpecialEvents["cup"] = new Client.PlayerData.Records.DTSpecialEventModel { id = "cup", inGameMode = InGameMode.KING, expireTime = (int)user.ServerTime + 86400 };
            var net = Client.MatchMaking.NetManager.Instance;
            var tab = TabHome.Instance!;

            driver.Click("GameMode");
            // Calls what the popup calls for a chosen event, so the test does not depend on the
            // event being listed there.
            Client.Menu.Shop.PUGameMode.Current!.onChooseEventCallback!(InGameMode.KING, GameMode.SPECIAL_EVENT, "cup", SpecialEventType.hero_challenge);
            driver.Click("CloseGameModes");
            driver.Click(HomeLayout.ToggleName(0));
            driver.Click(HomeLayout.ToggleName(2));
            driver.Seconds(0.5f);

            var saved = Client.PlayerData.Status.UserStatusDataManager.Instance.DataModel!.lastChoseGameMode!;
            // The choice has to be in the stored status, since that is where the tab can find it
            // again after the walk through the tabs.
            Assert.Equal((GameMode.SPECIAL_EVENT, InGameMode.KING, "cup", SpecialEventType.hero_challenge), (saved.gameMode, saved.inGameMode, saved.eventId, saved.eventType));
            Assert.Equal((GameMode.SPECIAL_EVENT, "cup"), (tab.choosingGameMode, tab.currentEventId));
            // The tab may break a mode's name over two lines, so the break is turned into a space
            // before the names are compared.
            Assert.Equal(Client.MatchMaking.Lobby.LobbyModes.Name(InGameMode.KING), tab.ModeName.Replace('\n', ' '));
            driver.Click("Play");
            Assert.Equal((GameMode.SPECIAL_EVENT, "cup", InGameMode.KING), (net.Parties.partyController.gameMode, net.Parties.partyController.eventId, net.LobbyMode));

            // A mode chosen in the lobby itself leaves the event and becomes the home's choice.
            driver.Click("Mode");
            driver.Click("Mode_star4v4");
            driver.Click("Back");
            driver.Click(HomeLayout.ToggleName(0));
            driver.Click(HomeLayout.ToggleName(2));
            driver.Seconds(0.5f);
            Assert.Equal((GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR_4_VS_4, "none"), (tab.choosingGameMode, tab.choosingInGameMode, tab.currentEventId));
            // The party has to leave the event too; otherwise the home would show a ranked mode
            // while the next battle still counted for the event.
            Assert.Equal(GameMode.RANKED, net.Parties.partyController.gameMode);
        }

        [Fact]
        public void TheSideBarSlidesInOverItsOverlayWhichClosesItAndLeavingTheTabClosesItToo()
        {
            var driver = StartToHome();
            var tab = TabHome.Instance!;
            // Closed means moved out by its full width to the left; open means an x of 0.
            Assert.Equal(-TabHome.SideBarWidth, tab.SideBar.anchoredPosition.x);

            driver.Click("SideBarButton");
            driver.Seconds(TabHome.SideBarSlideSeconds + 0.2f);
            Assert.True(tab.SideBarOpen);
            Assert.Equal(0f, tab.SideBar.anchoredPosition.x, 0.01f);
            Assert.True(driver.IsReachable("SideBarLeaderboard"));

            // a tap beside the bar lands on the overlay, not on the daily quests under it
            driver.ClickAt(new Vector2(Screen.width * 0.6f, Screen.height * 0.5f));
            driver.Seconds(TabHome.SideBarSlideSeconds + 0.2f);
            Assert.False(tab.SideBarOpen);
            Assert.Equal(-TabHome.SideBarWidth, tab.SideBar.anchoredPosition.x, 0.01f);

            driver.Click("SideBarButton");
            // The tab is left after 0.1 s, shortly after the click that opens the bar, so that
            // closing is also tried on a bar that was only just opened.
            driver.Seconds(0.1f);
            driver.Click(HomeLayout.ToggleName(HomeTabs.HeroTab));
            driver.Seconds(0.5f);
            Assert.False(tab.SideBarOpen);
        }

        [Fact]
        public void EveryCardShadowOnTheHomeTabShowsOnlyWithItsCard()
        {
            var driver = StartToHome();
            Client.Config.Hub.RemoteConfigManager.Instance.IsDoneFetch = true;
            // The background start-up is waited for because it can still change which cards are on
            // the tab.
            Assert.True(Host.RunUntil(() => Home.StartUpDone, 600));
            driver.Seconds(1f);
            var root = TabHome.Instance!.transform;

            // A shadow lies beside its card under the same parent and is named after it, so
            // cutting "Shadow" off the name finds the card.
            var shadows = Enumerable.Range(0, root.childCount).Select(root.GetChild).Where(c => c.name.EndsWith("Shadow", StringComparison.Ordinal)).ToList();
            // Makes sure that the list holds a known shadow; with an empty list the check below
            // would pass without testing anything.
            Assert.Contains(shadows, s => s.name == Client.Engagement.CrossPromo.ButtonCrossAds.ButtonName + "Shadow");
            // The name stands on both sides of the comparison only so that a failure tells which
            // shadow is wrong.
            Assert.All(shadows, s => Assert.Equal((s.name, root.Find(s.name[..^"Shadow".Length])!.gameObject.activeSelf), (s.name, s.gameObject.activeSelf)));
        }

        [Fact]
        public void EachShowOfTheHomeScreenStartsTheConnectionChecksAfresh()
        {
            StartToHome();
            var net = Client.MatchMaking.NetManager.Instance;
            (net.countConnectionFail, net.IsDisconnect, net.isReconnecting) = (2, true, true);

            NewHomeScreen.Instance!.OnScreenShow();
            for (var i = 0; i < 3; i++)
                Host.Step();

            Assert.Equal((0, false, false), (net.countConnectionFail, net.IsDisconnect, net.isReconnecting));
            Assert.True(net.Parties.IsInitialized);
        }

        [Fact]
        public void TheHomesHeroAndMedalComeFromTheMenusPoolsAndTheLoadingTakesThemBack()
        {
            StartToHome();
            var pool = WorldGameOver.Instance;
            var tab = TabHome.Instance!;
            Assert.Equal((1, 1), (pool.SpawnedHeroes, pool.SpawnedMedals));
            Assert.True(tab.heroModel.Model!.Root.gameObject.activeInHierarchy);

            // Loading a battle calls this to hand the menu's models back. The hero must end among
            // the free ones, ready for the next spawn, and not be destroyed.
            Scenes.Loading.DespawnWorldGameOver();

            Assert.Equal((0, 0, 1), (pool.SpawnedHeroes, pool.SpawnedMedals, pool.FreeHeroes));
        }

        [Fact]
        public void TheCoinPillsPlusOpensTheShopAtCoinsForGemsAndTheGemPillsPlusAtTheTop()
        {
            var driver = StartToHome();

            driver.Click("AddCoin");
            Assert.True(Host.RunUntil(() => Client.Menu.Shop.ShopManager.instance is { isShowing: true }, 300), "the shop never showed");
            // Being reachable means that the entry is in view, so the shop has scrolled to its
            // coins and did not merely open.
            Assert.True(Host.RunUntil(() => driver.Exists("Coins_1") && driver.IsReachable("Coins_1"), 300), "the shop is not at its coins for gems");
            Assert.Equal(HomeTabs.ShopTab, Home.CurrentTabContent!.tabIndex);

            driver.Click(HomeLayout.ToggleName(HomeTabs.HomeTab));
            driver.Seconds(0.5f);
            driver.Click("AddGem");
            driver.Seconds(1f);
            Assert.Equal(HomeTabs.ShopTab, Home.CurrentTabContent!.tabIndex);
            // The shop was left at its coins, so this entry being out of view shows that the gem
            // button moves the shop and does not reuse the last position.
            Assert.False(driver.Exists("Coins_1") && driver.IsReachable("Coins_1"), "the gem shortcut should open the shop at its top");
        }
    }
}
