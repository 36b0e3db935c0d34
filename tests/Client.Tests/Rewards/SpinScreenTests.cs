/*
 * Checks the skin spin and the prize wheel against shop data that each test writes itself. A test
 * starts to the menu, puts a pack into the user's shop model, sets any balance it needs, and only
 * then opens the screen, which builds its cards or slices from that pack. Taps and key presses go
 * through a UiDriver, and frames must run in between for dialogs and closings to take effect.
 * Results are read from the screen, the live player and, where saving matters, the account file on
 * disk.
 */
using Client.Foundation.UI.Dialogs;
using Client.PlayerData.Accounts;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.Rewards;
using Client.Tests.BattleEnd;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Rewards;

/// <summary>The two spin screens in the real game, driven through their buttons as a player taps them.</summary>
public sealed class SpinScreenTests : StartupTest
{
    private static ApplicationUser User => ApplicationUser.Instance;

    /// <summary>
    /// Reaching the menu is not enough here: the loading screen may still cover it, so this also
    /// waits until the Play button can be tapped. Without that wait, later clicks could be aimed at
    /// buttons that are still covered.
    /// </summary>
    private void StartToMenu()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var ui = new UiDriver(Host);
        Assert.True(Host.RunUntil(() => ui.IsReachable("Play"), 60 * 30), "the loading screen never left the menu");
    }

    /// <summary>
    /// Replaces the shop's skin pack with an active one in which a spin costs 10 gems or 3 skin
    /// cards, whatever it lands on. The gem figure in each tuple is the skin's own price, not the
    /// spin's. The order of the arguments is the order of the items in the pack.
    /// </summary>
    private static void OnePack(params (int Skin, int Gems)[] skins) => User.DtShop.newSkinPack = new DTNewSkinPackModel
    {
        isActive = 1, priceGem = 10, priceSkinCards = 3,
        arrayItem = [.. skins.Select(s => new DTSkinModel { skinId = s.Skin, gemPrice = s.Gems, rarity = 1 })],
    };

    [Fact]
    public void AGemSpinAskedForAndConfirmedPaysUnlocksAndSavesTheSkinThenSpinsOntoItAndAnnouncesIt()
    {
        StartToMenu();
        OnePack((1202, 10));
        User.MainPlayer.gem = 25;
        var screen = PULuckySkin.Open()!;
        var ui = new UiDriver(Host);

        ui.Click("SpinGem");
        // The first tap only asks; the price dialog has to be confirmed with Ok before anything is
        // paid.
        Assert.True(DialogSystem.Instance.IsCurrencyShown);
        ui.Frames(3);
        ui.Click("Ok");

        // These checks run while the wheel of skins is still turning. The price (25 - 10 = 15
        // gems), the unlock and the save must all be done by then, so a game that stops in
        // mid-spin loses nothing. The spin button must also be out of reach, or a second spin
        // could be paid for during the first.
        Assert.True(screen.IsSpinning);
        Assert.False(ui.IsReachable("SpinGem"));
        Assert.Equal(15, User.MainPlayer.gem);
        Assert.Equal(new SkinSpin.Outcome(1202, 0), screen.LastOutcome);
        var saved = SaveFiles.CurrentAccount(DataFolder);
        Assert.Contains(1202, saved.dtSkinPlayer);
        Assert.Equal(15, saved.mainDataFake.gem);

        Assert.True(Host.RunUntil(() => !screen.IsSpinning, 60 * 30), "the spin never ended");
        // The card the spinner comes to rest on must be the skin already granted, since the
        // outcome is settled before the animation ends.
        Assert.Equal(1202, screen.Spinner!.GetFreeItemToSnap()!.ID);
        // the new skin's hero popup stands over the spin until it is closed
        Assert.True(ui.IsReachable(RevealRoad.UnlockClose), "the new skin was not announced");
        Assert.False(ui.IsReachable("SpinGem"));
        ui.Click(RevealRoad.UnlockClose);
        ui.Frames(2);
        Assert.True(ui.IsReachable("SpinGem"));
        ui.Click("CloseSpin");
        // A closed screen converts to false, which is how these tests tell that it is gone.
        Assert.True(Host.RunUntil(() => !screen, 5));
    }

    [Fact]
    public void TheBackKeyLeavesTheSkinSpinOpenWhileItSpinsThenClosesTheNewSkinsAnnouncementAndThenTheScreen()
    {
        StartToMenu();
        OnePack((1202, 10));
        User.MainPlayer.gem = 25;
        // Counts the close callback, which must run once for the whole visit although Escape is
        // pressed three times.
        var closes = 0;
        var screen = PULuckySkin.Open(() => closes++)!;
        var ui = new UiDriver(Host);
        ui.Click("SpinGem");
        ui.Frames(3);
        ui.Click("Ok");
        Assert.True(screen.IsSpinning);

        // Escape during the spin must be ignored: the screen stays alive and is still the current
        // one.
        ui.Press(KeyCode.Escape);
        ui.Frames(2);
        Assert.True(screen, "the back key closed the screen while its spin ran");
        Assert.Same(screen, PULuckySkin.Current);

        Assert.True(Host.RunUntil(() => !screen.IsSpinning, 60 * 30), "the spin never ended");
        ui.Frames(2);
        // the first press closes the new skin's announcement, the second the screen
        Assert.True(ui.IsReachable(RevealRoad.UnlockClose));
        ui.Press(KeyCode.Escape);
        ui.Frames(2);
        Assert.True(screen, "the back key closed the screen under the skin's announcement");
        Assert.False(ui.Exists(RevealRoad.UnlockClose));
        ui.Press(KeyCode.Escape);
        ui.Frames(2);

        Assert.False(screen);
        Assert.Null(PULuckySkin.Current);
        Assert.Equal(1, closes);
    }

    [Fact]
    public void AThreeSkinPackOpensWithTheMiddleSkinInFrontAndTheOthersEitherSideOfIt()
    {
        StartToMenu();
        OnePack((1202, 10), (1301, 10), (1401, 10));
        var screen = PULuckySkin.Open()!;
        new UiDriver(Host).Frames(2);

        // Finds a card by its object name, inactive ones included. Single throws if the skin has
        // no card or more than one, so a duplicate fails the test too.
        Vector2 At(int skin) => screen.GetComponentsInChildren<Engine.UI.RectTransform>(true).Single(r => r.name == "Skin" + skin).anchoredPosition;
        var (left, front, right) = (At(1202), At(1301), At(1401));
        Assert.Equal(1301, screen.Spinner!.GetFreeItemToSnap()!.ID);
        // Positions are compared within one unit, which leaves room for small drift while the
        // cards settle.
        Assert.Equal(0f, front.x, 1f);
        Assert.True(front.y < left.y && front.y < right.y, $"the front card {front} stands below the others {left}, {right}");
        // mirrored about the front card
        Assert.Equal(-left.x, right.x, 1f);
        Assert.Equal(left.y, right.y, 1f);
        Assert.True(left.x < -100f, $"the cards stand apart ({left.x})");
    }

    [Fact]
    public void AnOwnedSkinPaysItsCoinsAtOnceAndTheRevealOnlyShowsThem()
    {
        StartToMenu();
        OnePack((1202, 50));
        // Puts the skin into the account before the screen opens, so the only possible result is
        // one the player already owns.
        DataOfflineManager.Instance.AccountCurrent!.dtSkinPlayer.Add(1202);
        User.MainPlayer.skinCards = 3;
        var coins = User.MainPlayer.coin;
        var screen = PULuckySkin.Open()!;
        var ui = new UiDriver(Host);

        ui.Click("SpinCards");
        ui.Frames(3);
        ui.Click("Ok");

        Assert.Equal(0, User.MainPlayer.skinCards);
        // The owned skin, priced at 50 gems, turns into 5000 coins. Both the live balance and the
        // saved file must hold them before the spin has ended.
        Assert.Equal(coins + 5000, User.MainPlayer.coin);
        Assert.Equal(coins + 5000, SaveFiles.CurrentAccount(DataFolder).mainDataFake.coin);
        Assert.True(Host.RunUntil(() => !screen.IsSpinning, 60 * 20));
        Assert.True(Host.RunUntil(() => Object.FindObjectOfType<POpenCard>() is not null, 5));
        // Checked again with the card popup up: had the reveal paid as well, the balance would now
        // be 10000 above the start.
        Assert.Equal(coins + 5000, User.MainPlayer.coin);
    }

    [Fact]
    public void ASpinShortOfGemsLeadsToTheNotEnoughGemsDialogAndChargesNothing()
    {
        StartToMenu();
        OnePack((1202, 10));
        // 4 gems against a price of 10, so the confirmation must be refused.
        User.MainPlayer.gem = 4;
        var screen = PULuckySkin.Open()!;
        var ui = new UiDriver(Host);

        ui.Click("SpinGem");
        ui.Frames(3);
        ui.Click("Ok");

        Assert.False(screen.IsSpinning);
        Assert.Equal(4, User.MainPlayer.gem);
        // A dialog is still shown but no longer the price dialog, so the message has taken its
        // place. The null outcome proves that nothing was rolled.
        Assert.True(DialogSystem.Instance.IsShown);
        Assert.False(DialogSystem.Instance.IsCurrencyShown);
        Assert.Null(screen.LastOutcome);
    }

    /// <summary>
    /// A price of 0 offers the free button, a positive price the paid one, and a negative price
    /// neither.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(30, false, true)]
    [InlineData(-1, false, false)]
    public void TheWheelShowsTheFreeOrThePricedSpinByThePriceAndNeverANegativeTime(int price, bool free, bool priced)
    {
        StartToMenu();
        // The expiry lies 50 behind the server time, so a plain subtraction would give a negative
        // remainder. The time text must still be filled and carry no minus sign.
        User.DtShop.luckyPack = new()
        {
            isActive = 1, currPrice = price, timeExpired = (int)User.ServerTime - 50,
            arrayItem = [new() { itemID = 1, type = "coin", count = 500 }, new() { itemID = 2, type = "ticket", count = 2, isSoldOut = 1 }, new() { itemID = 3, type = "hero", cardID = 3, count = 10 }],
        };

        var wheel = PULuckySpin.Open()!;

        // Three items go in, but the ticket is marked sold out and gets no slice.
        Assert.Equal(2, wheel.Slices.Count);
        Assert.Equal((free, priced), (wheel.FreeShown, wheel.PremiumShown));
        Assert.DoesNotContain("-", wheel.TimeText);
        Assert.NotEqual("", wheel.TimeText);
    }

    [Fact]
    public void EachUnsoldPrizeIsAnNthOfTheWheelInItsRaritysColoursWithTheFirstCentredUnderThePointer()
    {
        StartToMenu();
        User.DtShop.luckyPack = new()
        {
            isActive = 1, currPrice = 0, timeExpired = (int)User.ServerTime + 600,
            arrayItem =
            [
                new() { itemID = 1, type = "hero", cardID = 3, count = 20, rare = "epic" },
                new() { itemID = 2, type = "coin", count = 500, isSoldOut = 1 },
                new() { itemID = 3, type = "skill", cardID = 1, count = 10, rare = "common" },
                new() { itemID = 4, type = "coin", count = 150 },
                new() { itemID = 5, type = "hero", cardID = 7, count = 5, rare = "legendary" },
            ],
        };

        var wheel = PULuckySpin.Open()!;

        // Five items less the sold-out coin leave four slices of 90 degrees, and the indexes below
        // count only those four.
        Assert.Equal(4, wheel.numPieces);
        Assert.Equal((4, 4), (wheel.listPieces.Count, wheel.listSticks.Count));
        // Half a slice: 90 / 2 = 45 degrees, which brings the middle of the first slice under the
        // pointer.
        Assert.Equal(45f, wheel.objRotator!.localEulerAngles.z, 3);
        for (var i = 0; i < 4; i++)
        {
            var piece = wheel.listPieces[i];
            Assert.Equal(i, piece.PieceIdx);
            // Slices step backwards by 90 degrees, giving 0, 270, 180 and 90. The remainder turns
            // the 360 of slice 0 into 0.
            Assert.Equal((360f - i * 90f) % 360f, piece.Angle, 3);
            Assert.Equal(0.25f, piece.imgBackground!.fillAmount, 3);
            // The tooltip side depends on the half of the list: slices 0 and 1 use LEFT, slices 2
            // and 3 RIGHT.
            Assert.Equal(i >= 2 ? ToastDir.RIGHT : ToastDir.LEFT, piece.toastDir);
        }
        Assert.Equal(LuckySpinWheelPiece.colorCfgs.Single(c => c.rare == Client.Foundation.Util.Rare.EPIC).colorBg, wheel.listPieces[0].imgBackground!.color);
        // a prize of no rarity has no circle behind it, and a count of 100 or more a wide box
        Assert.False(wheel.listPieces[2].imgCirBg!.gameObject.activeSelf);
        Assert.Equal((100f, 50f), (wheel.listPieces[2].amountBox!.sizeDelta.x, wheel.listPieces[1].amountBox!.sizeDelta.x));
        Assert.Equal("X150", wheel.listPieces[2].txtAmount!.text);
        var prize = wheel.listPieces[0].objItemParent!.anchoredPosition;
        // A point 150 from the centre on the 45 degree diagonal: 150 x 0.7071 = 106.066 on both
        // axes. The rotator's own 45 degree turn then puts it straight above the centre.
        Assert.Equal((106.066f, 106.066f), (MathF.Round(prize.x, 3), MathF.Round(prize.y, 3)));
        Assert.True(wheel.FreeShown);
        Assert.Equal("FreeSpin", wheel.currBtnSpin!.name);
    }

    /// <summary>
    /// With four slices, index 0 falls in the first half and index 2 in the second, so one case
    /// covers each side.
    /// </summary>
    [Theory]
    [InlineData(0, Client.Menu.Home.ToastTypeInfo.LEFT)]
    [InlineData(2, Client.Menu.Home.ToastTypeInfo.RIGHT)]
    public void ATapOnASlicesPrizeExplainsItInTheLuckyItemTooltipOnTheSlicesSide(int index, Client.Menu.Home.ToastTypeInfo side)
    {
        StartToMenu();
        User.DtShop.luckyPack = new()
        {
            isActive = 1, currPrice = 0, timeExpired = (int)User.ServerTime + 600,
            arrayItem =
            [
                new() { itemID = 1, type = "coin", count = 500 }, new() { itemID = 2, type = "ticket", count = 2 },
                new() { itemID = 3, type = "hero", cardID = 3, count = 20, rare = "epic" }, new() { itemID = 4, type = "coin", count = 150 },
            ],
        };
        var wheel = PULuckySpin.Open()!;
        var ui = new UiDriver(Host);
        var piece = wheel.listPieces[index];

        ui.Click("Prize" + index);
        ui.Frames(2);

        var tip = Client.Menu.Home.TopBarManager.Instance.GetToastLuckyItem()!;
        Assert.True(tip.IsActive, "no tooltip came up");
        Assert.NotEqual("", piece.itemName);
        Assert.Equal((piece.itemName, "x" + piece.Data.Count), (tip.txtItemName!.text, tip.txtItemAmount!.text));
        // The pivot is compared with the one the tooltip class computes for that side, so a
        // tooltip opened on the wrong side fails even if its text is right.
        Assert.Equal(Client.Menu.Home.ToastInfoView.Pivot(side, 0.25f), tip.rectPivot!.pivot);
    }

    [Fact]
    public void TheBackKeyClosesTheWheelOffThePanelStackAndItsXAnswersOnceTappedTwice()
    {
        StartToMenu();
        User.DtShop.luckyPack = new() { isActive = 1, currPrice = 30, timeExpired = (int)User.ServerTime + 600, arrayItem = [new() { itemID = 1, type = "coin", count = 500 }] };
        var ui = new UiDriver(Host);
        // The menu may have panels of its own, so the count is compared with this starting value
        // and not with zero.
        var panels = Client.Foundation.Util.Utils.UIPanelCount;
        var closes = 0;
        var wheel = PULuckySpin.Open(() => closes++)!;
        Assert.Equal(panels + 1, Client.Foundation.Util.Utils.UIPanelCount);

        ui.Press(KeyCode.Escape);
        ui.Frames(2);
        Assert.False(wheel);
        Assert.Equal(panels, Client.Foundation.Util.Utils.UIPanelCount);
        Assert.Equal(1, closes);

        var again = PULuckySpin.Open(() => closes++)!;
        // Both calls come before any frame is run, as in a quick double tap. The counter already
        // stands at 1 from the Escape above, so 2 means that the second call was ignored.
        again.OnClickClose();
        again.OnClickClose();
        ui.Frames(2);
        Assert.False(again);
        Assert.Null(PULuckySpin.Current);
        Assert.Equal(2, closes);
    }
}
