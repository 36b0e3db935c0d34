/*
 * Drives the card reveal POpenCard, the box POpenBox and the pinata OBOpenPigBox, and checks what
 * they show and credit. A reveal takes its items in SetData, which also credits and saves them;
 * taps then turn the cards until isDone, when Tiles holds the list, and ClosePopup leads to the
 * opener's callback. A box and a pinata hand their items to a reveal after a delay and expose it
 * as Reveal. Tests share the user, the account stores and static hooks, which the constructor
 * prepares.
 */
using Client.Foundation.Audio;
using Client.Foundation.Util;
using Client.PlayerData.Accounts;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.Rewards;
using Client.Tests.BattleEnd;
using Client.Tests.PlayerData;
using Simulation.Core;

namespace Client.Tests.Rewards;

/// <summary>The card reveal, the box and the pinata, driven frame by frame.</summary>
public class RevealTests : PlayerDataTest
{
    private static ApplicationUser User => ApplicationUser.Instance;

    public RevealTests()
    {
        // Only hero 0 is added, so hero 1 can serve as the locked hero in the unlock tests.
        User.AddHeroesData([new DTPlayerHeroModel { typeID = 0, level = 1, state = 1 }]);
        StartAccountStores();
        // What the ads and the menu tutorial add to a reveal is theirs to test.
        POpenCard.MysteryCardShown = (_, _) => { };
        POpenCard.RevealClosed = _ => { };
    }

    private static ItemCollectModel Coins(int n) => new(TypeItemInGame.COIN, 0, n, Rare.NONE);

    private static ItemCollectModel Hero(Rare rare) => new(TypeItemInGame.HERO_CARD, 0, 2, rare);

    /// <summary>Shows every card to its end.</summary>
    private void TapThrough(POpenCard reveal)
    {
        // A tap before canNext would only speed up the flip, so each round waits for it first. The
        // cap of 40 rounds keeps a reveal that never finishes from hanging the test.
        for (var i = 0; i < 40 && !reveal.isDone; i++)
        {
            Host.RunUntil(() => reveal.canNext, 200);
            reveal.OnTouchHandle();
        }
    }

    [Fact]
    public void ThreeCardsCountDownTheCardsLeftAsEachIsShown()
    {
        var reveal = POpenCard.Create();
        var left = new List<string>();

        reveal.SetData([Coins(10), Hero(Rare.COMMON), Hero(Rare.EPIC)], "GiftCode", false);
        // SetData already shows the first of the three cards, so the count starts at 2.
        left.Add(reveal.RemainText);
        for (var i = 0; i < 2; i++)
        {
            Assert.True(Host.RunUntil(() => reveal.canNext, 200));
            reveal.OnTouchHandle();
            left.Add(reveal.RemainText);
        }

        Assert.Equal(["Cards left: 2", "Cards left: 1", "Cards left: 0"], left);
    }

    [Theory]
    [InlineData(Rare.COMMON, 5f)]
    [InlineData(Rare.EPIC, 5f)]
    [InlineData(Rare.LEGENDARY, 1f)]
    public void ATapDuringAFlipSpeedsItUpFivefoldExceptALegendaryOne(Rare rare, float speed)
    {
        var reveal = POpenCard.Create();
        reveal.SetData([Hero(rare)], "GiftCode", false);

        // No frame has run since SetData, so this tap falls within the first card's flip.
        reveal.OnTouchHandle();

        Assert.Equal(speed, reveal.FlipSpeed);
    }

    [Fact]
    public void TheRewardIsSavedBeforeTheFirstCardAndTheListAndTheCloseCreditNothingAgain()
    {
        var reveal = POpenCard.Create();
        var closed = 0;
        reveal.OnTotalClosePopup(() => closed++).SetData([Coins(120), Hero(Rare.COMMON)], "BattleBoxPAPER_BOX", false);
        // read back from the file, as a restarted game would
        Assert.Equal(120, SaveFiles.CurrentAccount(Engine.Application.persistentDataPath).mainDataFake.coin);

        TapThrough(reveal);
        Assert.Equal([120, 2], reveal.Tiles.Select(t => t.Quantity));
        reveal.ClosePopup();
        // The second close must do nothing: the callback count stays at 1 and the coins at 120.
        reveal.ClosePopup();

        Assert.Equal(1, closed);
        // The pending counter is empty and the account holds 120, so the coins have been moved
        // across once; a second credit from the list or the close would make 240.
        Assert.Equal((0, 120), (User.tempCoin, User.MainPlayer.coin));
        Assert.Equal(120, SaveFiles.CurrentAccount(Engine.Application.persistentDataPath).mainDataFake.coin);
        Assert.Equal(2, User.GetHeroDataModel((HeroType)0).Cards);
        Assert.Contains(MenuSfxType.snd_gui_opencard_finish, reveal.Sounds);
    }

    [Fact]
    public void AFailingTileIsLoggedAndTheTilesAfterItAreStillCredited()
    {
        Context.UnlockedNewSkin = (_, _) => throw new InvalidOperationException("no such skin");
        var reveal = POpenCard.Create();
        // The skin stands first so that its failure comes before the coins are credited.
        reveal.SetData([new ItemCollectModel(TypeItemInGame.SKIN, 1203, 1, Rare.NONE), Coins(30)], "GiftCode", false);

        TapThrough(reveal);

        Assert.Equal(2, reveal.Tiles.Count);
        Assert.Equal(30, User.MainPlayer.coin);
        Assert.True(Logged("no such skin"));
    }

    /// <summary>
    /// Tiles stand 168 apart, centred on x 0: two are at -84 and 84, and six span five gaps, from
    /// -420 to 420. Index 6 of 7 opens the second row, 200 lower at -90, and is alone there, so it
    /// sits at x 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0f, 110f)]
    [InlineData(0, 2, -84f, 110f)]
    [InlineData(1, 2, 84f, 110f)]
    [InlineData(0, 6, -420f, 110f)]
    [InlineData(5, 6, 420f, 110f)]
    [InlineData(6, 7, 0f, -90f)]
    public void TheListsTilesStandInRowsOfSixEachRowCentred(int index, int count, float x, float y) =>
        Assert.Equal(new Engine.Vector2(x, y), POpenCard.TileAt(index, count).At);

    [Fact]
    public void AMysteryCardWaitsForItsPanelAndNeverReachesTheList()
    {
        var reveal = POpenCard.Create();
        reveal.SetData([Coins(5), ItemCollectModel.Mystery()], "BattleBoxBOX_ADS", false);
        Host.RunUntil(() => reveal.canNext, 200);
        reveal.OnTouchHandle();
        Host.RunUntil(() => reveal.canNext, 200);

        // The mystery card is now showing, and this tap must not end the reveal, because the card
        // waits for OnClaimMysteryItem.
        reveal.OnTouchHandle();
        Assert.False(reveal.isDone);
        reveal.OnClaimMysteryItem(Coins(50));
        Host.RunUntil(() => reveal.canNext, 200);
        reveal.OnTouchHandle();

        Assert.True(reveal.isDone);
        // The claimed coins take the mystery card's place in the list, marked isFromBonusAd, and
        // are credited as well: 5 + 50 = 55.
        Assert.Equal([TypeItemInGame.COIN, TypeItemInGame.COIN], reveal.Tiles.Select(t => t.Item.type));
        Assert.True(reveal.Tiles[1].Item.isFromBonusAd);
        Assert.Equal(55, User.MainPlayer.coin);
    }

    /// <summary>
    /// The id chooses the kind of prize: 1 gives coins and 2 gems, with the quantity as the amount.
    /// For id 4 the quantity picks the hero instead, so 3 leads to one card of hero 2. Id 0 has no
    /// fixed prize, so the card shows the mystery item with no amount.
    /// </summary>
    [Theory]
    [InlineData(1, 300, TypeItemInGame.COIN, 0, "X300")]
    [InlineData(2, 5, TypeItemInGame.GEM, 0, "X5")]
    [InlineData(4, 3, TypeItemInGame.HERO_CARD, 2, "X1")]
    [InlineData(0, 0, TypeItemInGame.MYSTERRY_AD_ITEM, 0, "")]
    public void AMysteryCardWithAFixedPrizeShowsThePrizeItsVideoGives(int id, int quantity, TypeItemInGame shown, int shownId, string amount)
    {
        var reveal = POpenCard.Create();
        reveal.SetData([new ItemCollectModel(TypeItemInGame.MYSTERRY_AD_ITEM, id, quantity, Rare.MYSTERY_AD)], "BattleBoxBOX_ADS", false);
        var card = reveal.mainCardView!;

        Assert.Equal(((shown, shownId), amount), (card.IconShown, card.Amount));
        // AdBonusManager gets the same id and quantity as the card, so the prize the card promises
        // can be compared with the one given after the video. Id 0 is left out, as it has no fixed
        // prize to compare.
        var bonus = new Engine.GameObject("Bonus").AddComponent<Client.Engagement.HomeGift.AdBonusManager>();
        bonus.InitData(id, quantity);
        if (id > 0)
        {
            var given = bonus.GetRewardAfterWatchRewardedVideo();
            Assert.Equal((shown, shownId, amount), (given.type, given.itemId, "X" + given.quantity));
        }
        // Only a hero prize puts its own name on the card; coins and gems keep the name of the
        // mystery kind.
        var name = shown == TypeItemInGame.HERO_CARD ? POpenCard.Face(new ItemCollectModel(shown, shownId, 1, Rare.NONE)).Name : POpenCard.KindName(TypeItemInGame.MYSTERRY_AD_ITEM);
        Assert.Equal(name, card.Name);
    }

    [Theory]
    [InlineData(TypeItemInGame.HERO_CARD, 1, "Portrait")]
    [InlineData(TypeItemInGame.SKIN, 1202, "Portrait")]
    [InlineData(TypeItemInGame.SKILL_CARD, 1, null)]
    public void AHeroSkillOrSkinCardShowsItsOwnPictureNotAPlainCard(TypeItemInGame kind, int id, string? portrait)
    {
        var reveal = POpenCard.Create();
        reveal.SetData([new ItemCollectModel(kind, id, 1, Rare.COMMON)], "GiftCode", true);
        var icon = reveal.mainCardView!.transform.Find("CardIcon/Icon");

        Assert.NotNull(icon);
        // Hero and skin cards hold a child named Portrait under the icon, while a skill card draws
        // its sprite on the icon itself.
        if (portrait is not null)
            Assert.NotNull(icon!.Find(portrait));
        else
            Assert.Same(BattleEndLook.SkillIconOf(kind, id), icon!.GetComponent<Engine.UI.Image>()!.sprite);
        // Without this check the comparison above would also pass if both sprites were null.
        Assert.NotNull(BattleEndLook.SkillIconOf(TypeItemInGame.SKILL_CARD, 1));
    }

    /// <summary>Plays the shown card's flip and its bar's count to their end.</summary>
    private void Settle(POpenCard reveal) =>
        Assert.True(Host.RunUntil(() => reveal.canNext && !reveal.mainCardView!.processManager.IsCounting, 200), "the card never settled");

    /// <summary>
    /// short_ is added to the number of cards the level-up needs: -1 stops one card below it and
    /// shows no caption, while 0 fills the bar and offers the upgrade. Kept and fake rewards expect
    /// the same bar.
    /// </summary>
    [Theory]
    [InlineData(false, -1, "")]
    [InlineData(false, 0, "Upgrade available!")]
    [InlineData(true, -1, "")]
    [InlineData(true, 0, "Upgrade available!")]
    public void AHeroCardCountsItsCardsIntoThePlayersBarAfterItsFlipKeptOrFake(bool fake, int short_, string caption)
    {
        var need = User.GetHeroDataModel((HeroType)0).CardNeed;
        // With a need of 1, the rows with -1 would reveal a card with a quantity of 0.
        Assert.True(need > 1, "the first level-up needs one card or none");
        var reveal = POpenCard.Create();
        reveal.SetData([new ItemCollectModel(TypeItemInGame.HERO_CARD, 0, need + short_, Rare.COMMON)], "GiftCode", fake);
        var bar = reveal.mainCardView!.processManager;

        Assert.True(bar.gameObject.activeSelf);
        // The bar starts from the player's count before the reward, here 0, even for a kept
        // reward; it moves only after the flip.
        Assert.Equal((0, need, ""), (bar.currentValue, bar.maxValue, bar.Caption));
        Settle(reveal);

        var full = short_ == 0;
        Assert.Equal((need + short_, caption, full, full ? CardOfBoxProcessView.Full : CardOfBoxProcessView.Filling),
            (bar.currentValue, bar.Caption, bar.UpgradeShown, bar.FillColor));
        Assert.Equal($"{need + short_}/{need}", bar.ProcessText);
    }

    [Fact]
    public void ALockedHeroTheRewardUnlocksSaysSoOnItsBarAndCoinsShowNoBar()
    {
        var locked = User.GetHeroDataModel((HeroType)1);
        Assert.False(locked.IsUnlock);
        var reveal = POpenCard.Create();
        // CardNeed is exactly the number of cards that unlocks the hero, so the reward itself
        // opens the lock.
        reveal.SetData([new ItemCollectModel(TypeItemInGame.HERO_CARD, 1, locked.CardNeed, Rare.COMMON), Coins(10)], "GiftCode", false);
        var bar = reveal.mainCardView!.processManager;
        Settle(reveal);

        Assert.True(User.GetHeroDataModel((HeroType)1).IsUnlock);
        Assert.Equal(("New hero unlocked!", false), (bar.Caption, bar.LockShown));
        // The tap brings up the coins, which have no cards to count, so the view switches the bar
        // off.
        reveal.OnTouchHandle();
        Assert.False(bar.gameObject.activeSelf);
    }

    [Fact]
    public void AHeroTheRewardUnlocksIsAnnouncedOnceTheRevealClosesAndTheFinalCallbackWaitsForItsPopup()
    {
        var shown = new List<(bool Hero, int Type)>();
        Action? close = null;
        Context.ShowUnlock = (isHero, card, onClose) =>
        {
            shown.Add((isHero, card.Type));
            // The callback is kept and not called, which holds the unlock popup open until the
            // test decides to close it.
            close = onClose;
            return true;
        };
        var locked = User.GetHeroDataModel((HeroType)1);
        var reveal = POpenCard.Create();
        var closed = 0;
        reveal.OnTotalClosePopup(() => closed++).SetData([new ItemCollectModel(TypeItemInGame.HERO_CARD, 1, locked.CardNeed, Rare.COMMON), Coins(10)], "GiftCode", false);
        TapThrough(reveal);
        Host.Step();
        // Nothing is announced while the list still stands, although the hero has been unlocked by
        // then.
        Assert.Empty(shown);

        reveal.ClosePopup();
        Host.Step();
        Assert.Equal([(true, 1)], shown);
        // The opener's callback has to wait while the unlock popup is open, even though the reveal
        // itself is closed.
        Assert.Equal(0, closed);
        // Closing the popup releases the callback. The two steps after it would also let a
        // repeated announcement appear, so shown must still hold a single entry.
        close!();
        Host.Step();
        Host.Step();

        Assert.Equal(1, closed);
        Assert.Equal([(true, 1)], shown);
    }

    /// <summary>
    /// Only step 7 outside the lesson moves on, to 8, and that row alone expects the tutorial to be
    /// marked as passed. Steps 6 and 9, and step 7 during the lesson, stay as they are.
    /// </summary>
    [Theory]
    [InlineData(7, false, 8)]
    [InlineData(7, true, 7)]
    [InlineData(6, false, 6)]
    [InlineData(9, false, 9)]
    public void ARevealClosingAtTutorialStepSevenRecordsTheTutorialBoxAsReceivedUnlessTheLessonPlays(int step, bool lesson, int after)
    {
        var accounts = Started<AccountManager>();
        accounts.isPlayingTutorial = lesson;
        var account = DataOfflineManager.Instance.AccountCurrent!;
        account.stepTutorial = step;
        var reveal = POpenCard.Create();
        reveal.SetData([Coins(10)], "BattleBoxBOX_SPECIAL_EVENT", false);
        TapThrough(reveal);

        reveal.ClosePopup();

        Assert.Equal(after, DataOfflineManager.Instance.TutorialCurrentStep());
        Assert.Equal(after == 8, account.isPassTutorial);
    }

    [Fact]
    public void AFakeRevealShowsEveryCardAndCreditsNothing()
    {
        var reveal = POpenCard.Create();
        reveal.SetData([Coins(10), Hero(Rare.COMMON)], "Pinata", isFake: true);

        TapThrough(reveal);

        Assert.Equal(2, reveal.Tiles.Count);
        // The pending counter is checked along with the account, since a real coin credit goes
        // there first and could otherwise wait unnoticed.
        Assert.Equal((0, 0, 0), (User.tempCoin, User.MainPlayer.coin, User.GetHeroDataModel((HeroType)0).Cards));
    }

    [Theory]
    [InlineData(BoxType.PAPER_BOX, "Paper Box")]
    [InlineData(BoxType.GOLDEN_BOX, "Golden Box")]
    [InlineData(BoxType.BOX_MEGA_GLORY, "Mega Glory Box")]
    [InlineData(BoxType.BOX_EVENT_TOP_PRIZES, "Top Prize Box")]
    [InlineData(BoxType.BOX_NEW_ARRIVAL_PACK_SHOP, "New Arrival Box")]
    public void ABoxIsTitledByItsKind(BoxType kind, string name)
    {
        var box = POpenBox.Create();

        // The title is set within this call, so it can be read without running a frame.
        box.OpenBattleBox((int)kind, [Coins(3)]);

        Assert.Equal(name, box.BoxName);
    }

    [Fact]
    public void EveryKindOfBoxHasANameOfItsOwn()
    {
        var names = Enum.GetValues<BoxType>().Select(kind =>
        {
            var box = POpenBox.Create();
            box.OpenBattleBox((int)kind, [Coins(1)]);
            return box.BoxName;
        }).ToList();

        // An underscore would mean that a raw enum name such as BOX_ADS had reached the title.
        Assert.All(names, n => Assert.DoesNotContain("_", n));
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void ABoxOfIdMinusOneRevealsRightAfterTheDropDelayWithoutABox()
    {
        var box = POpenBox.Create();
        box.OpenBattleBox(-1, [Coins(3)]);

        // The reveal must come between 0.2 and 0.4 seconds after the call, so an id of -1 waits
        // for the drop delay but not for the opening.
        Host.RunFor(0.2);
        Assert.Null(box.Reveal);
        Host.RunFor(0.2);

        Assert.NotNull(box.Reveal);
        Assert.False(box.BoxShown);
        Assert.False(box.IsOpen);
    }

    /// <summary>
    /// asked is how often the forced ad step is expected: once for the silver and new arrival
    /// boxes, and not at all for the two ad boxes or for -1, which shows no box.
    /// </summary>
    [Theory]
    [InlineData((int)BoxType.SILVER_BOX, 1)]
    [InlineData((int)BoxType.BOX_NEW_ARRIVAL_PACK_SHOP, 1)]
    [InlineData((int)BoxType.BOX_ADS, 0)]
    [InlineData((int)BoxType.BOX_ADS_LV2, 0)]
    [InlineData(-1, 0)]
    public void AfterARealBoxsRevealHasCreditedEverythingTheForcedAdStepComesOnceAfterTheOpenersOwnClose(int boxId, int asked)
    {
        var order = new List<string>();
        // The hook is static, so the former handler is kept and put back in the finally block even
        // if an assert fails; otherwise later tests would run this one.
        var before = POpenBox.AfterBoxRevealed;
        POpenBox.AfterBoxRevealed = () => order.Add("forced ad");
        try
        {
            var box = POpenBox.Create();
            box.OnTotalClosePopup(() => order.Add("closed")).OpenBattleBox(boxId, [Coins(3)]);
            Host.RunFor(POpenBox.DropDelay + POpenBox.OpenSeconds + 0.2);
            // The opener's callback and the ad step must both hold back while the cards are
            // turned. ClosePopup then brings them in that order.
            Assert.Empty(order);
            TapThrough(box.Reveal!);
            Assert.Empty(order);
            box.Reveal!.ClosePopup();
        }
        finally
        {
            POpenBox.AfterBoxRevealed = before;
        }

        // Repeating zero times adds nothing, so the rows with 0 expect the opener's callback
        // alone.
        Assert.Equal(["closed", .. Enumerable.Repeat("forced ad", asked)], order);
    }

    [Fact]
    public void ABoxWithNoContentClosesWithANoticeInsteadOfStayingOnStage()
    {
        var box = POpenBox.Create();
        var done = 0;
        // With nothing to reveal, the box closes itself once the opening time is over. It still
        // runs the opener's callback, so the opener is not left waiting.
        box.OnTotalClosePopup(() => done++).OpenBattleBox(2, []);

        Host.RunFor(POpenBox.DropDelay + POpenBox.OpenSeconds + 0.2);

        Assert.False(box.IsOpen);
        Assert.Null(box.Reveal);
        Assert.Equal(1, done);
        Assert.Equal("Something went wrong: nothing was taken", ConfirmMgr.Instance.ToastText);
    }

    [Fact]
    public void ABoxRevealsItsContentUnderItsKindsSource()
    {
        var box = POpenBox.Create();
        box.OpenBattleBox((int)BoxType.SILVER_BOX, [Coins(3)]);

        Host.RunFor(POpenBox.DropDelay + POpenBox.OpenSeconds + 0.2);

        Assert.NotNull(box.Reveal);
        // maxCard is the number of items the box handed over, here one.
        Assert.Equal(1, box.Reveal!.maxCard);
    }

    [Fact]
    public void APinataIgnoresATapInItsFirstMomentAndEveryTapAfterTheSmash()
    {
        var pinata = OBOpenPigBox.Create(random: new Random(1));
        pinata.SetData([Coins(9)], 10, false);

        // This tap comes before any time has passed and is ignored. After 0.35 seconds the next
        // one smashes the pinata, and the one right behind it finds the smash already made.
        pinata.OnTouchHandle();
        Assert.Equal(0, pinata.Smashes);
        Host.RunFor(0.35);
        pinata.OnTouchHandle();
        pinata.OnTouchHandle();
        Assert.Equal(1, pinata.Smashes);
        Host.RunFor(OBOpenPigBox.HandOverAfter + 0.1);

        Assert.NotNull(pinata.Reveal);
        Assert.False(pinata.IsOpen);
    }

    [Fact]
    public void AnUntouchedPinataPlaysIdleSoundsAtFiveAndTenSeconds()
    {
        var pinata = OBOpenPigBox.Create(random: new Random(3));
        pinata.SetData([Coins(9)], 10, false);

        // The idle clock is fed by hand with 720 steps of 1/60 second, so twelve seconds pass
        // without running the host and both sound marks are crossed.
        for (var i = 0; i < 12 * 60; i++)
            pinata.AdvanceIdle(1f / 60f);

        Assert.Equal(2, pinata.IdleSounds.Count);
        // The sound is picked at random from three, so the test checks the range and not a
        // particular one.
        Assert.All(pinata.IdleSounds, s => Assert.InRange(s, LamaSoundType.snd_gui_lama_open_idle_1, LamaSoundType.snd_gui_lama_open_idle_3));
    }

    /// <summary>
    /// 12 ends in 2 and is legendary, 11 ends in 1 and is epic, and 10 ends in 0 and is common.
    /// </summary>
    [Theory]
    [InlineData(12, Rare.LEGENDARY)]
    [InlineData(11, Rare.EPIC)]
    [InlineData(10, Rare.COMMON)]
    public void APinatasRarityIsItsLastDigit(int id, Rare rare) => Assert.Equal(rare, OBOpenPigBox.RareOf(id));

    [Fact]
    public void AnEmptyPinataShowsTheNoticeAndClosesAfterTheSmash()
    {
        var pinata = OBOpenPigBox.Create(random: new Random(1));
        // An empty pinata still hangs and has to be smashed. Only at the hand-over is there
        // nothing to reveal, and the popup then closes with the same notice as an empty box.
        pinata.SetData([], 10, false);
        Host.RunFor(0.35);

        pinata.OnTouchHandle();
        Host.RunFor(OBOpenPigBox.HandOverAfter + 0.1);

        Assert.Null(pinata.Reveal);
        Assert.False(pinata.IsOpen);
        Assert.Equal("Something went wrong: nothing was taken", ConfirmMgr.Instance.ToastText);
    }
}
