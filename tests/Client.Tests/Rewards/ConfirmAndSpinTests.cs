/*
 * Checks the confirmation panel, its toasts, the reward previews, the skin spin and lucky wheel,
 * the like button and the carousel that shows the skins, mostly by direct calls. Paying and
 * crediting go through callbacks, so the tests can refuse a payment and see what still runs. The
 * carousel tests step it frame by frame and read angles, scale and drawing order from its items.
 */
using Client.BattleEnd;
using Client.Config.Rewards;
using ItemCollectModel = Client.Rewards.ItemCollectModel;
using Client.Foundation.Util;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.Rewards;
using Client.Tests.PlayerData;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Tests.Rewards;

/// <summary>
/// The tests share one player and one ConfirmMgr instance within a test, so a later SetData
/// replaces what an earlier one showed.
/// </summary>
public class ConfirmAndSpinTests : PlayerDataTest
{
    /// <summary>
    /// The last two numbers are the progress: 4 of 10 cards, shown as "4/10" and a bar filled to
    /// 0.4.
    /// </summary>
    private static CardConfirmModel Card() => new(TypeItemInGame.HERO_CARD, "Brannoc", "x3", Rare.EPIC, 0, 4, 10);

    [Fact]
    public void TheHandlerRunsAfterThePanelHasClosedAndOnlyOnceAPress()
    {
        var confirm = ConfirmMgr.Instance.SetData(Card());
        var seenOpen = new List<bool>();
        // The handler records whether the panel is open at the moment it runs. The single false
        // expected below therefore proves two things: the panel had closed first, and the second
        // click ran nothing.
        confirm.SetEvent("#120", () => seenOpen.Add(confirm.IsShown));

        confirm.OnClick();
        confirm.OnClick();

        Assert.Equal([false], seenOpen);
        Assert.Equal("120 gems", confirm.Caption);
    }

    [Fact]
    public void EachKindHasItsViewerACardShowsItsProgressOnTheBarAndTheViewerAppearsIntoItsFullLook()
    {
        var confirm = ConfirmMgr.Instance.SetData(new BoxConfirmModel(2, TypeItemInGame.BATTLE_BOX, "Wooden box", [new ItemInfoLine(TypeItemInGame.COIN, 40, 80)]));
        var box = Assert.IsType<ConfirmBoxMgr>(confirm.GetLastestViewer());
        Assert.Equal(("Wooden box", true), (box.Title, box.Content.Contains("40 - 80", StringComparison.Ordinal)));

        // A different kind of model on the same manager brings up another viewer, and the box's
        // viewer has to hide or both would show.
        confirm.SetData(Card());
        var card = Assert.IsType<ConfirmCardMgr>(confirm.GetLastestViewer());
        Assert.False(box.IsShown);
        Assert.Equal(("Brannoc", "x3"), (card.Title, card.Description));
        Assert.True(card.processManager.gameObject.activeSelf);
        Assert.Equal(("4/10", 0.4f), (card.processManager.ProcessText, card.processManager.Fill));
        Assert.True(card.transform.localScale.x < 1f, "the viewer did not start smaller");
        // The viewer grows and fades in over several frames; both its scale and its alpha must end
        // at exactly 1.
        Assert.True(Host.RunUntil(() => card.transform.localScale == Vector3.one && card.GetComponent<CanvasGroup>()!.alpha == 1f, 120), "the viewer never reached its full look");

        // This model has no progress numbers. The same viewer is used again, so the bar left over
        // from the hero card must be hidden.
        confirm.SetData(new CardConfirmModel(TypeItemInGame.COIN, "Coins", "x500", Rare.NONE));
        Assert.Same(card, confirm.GetLastestViewer());
        Assert.False(card.processManager.gameObject.activeSelf);
    }

    [Fact]
    public void APressWithoutAHandlerOrWithAFailingTestLeavesThePanelOpen()
    {
        var confirm = ConfirmMgr.Instance.SetData(Card());
        confirm.OnClick();
        Assert.True(confirm.IsShown);
        var asked = 0;
        var ran = 0;
        // The condition counts its calls and passes from the second one on: 1 > 1 is false and
        // keeps the panel open, 2 > 1 is true and lets the handler run.
        confirm.SetEventWithConfirmPreCondition(() => ran++, () => ++asked > 1);

        confirm.OnClick();
        Assert.Equal((1, 0, true), (asked, ran, confirm.IsShown));
        confirm.OnClick();

        Assert.Equal((2, 1, false), (asked, ran, confirm.IsShown));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheBackKeyClosesWithoutTheHandlerButNotInATutorial(bool tutorial, bool staysOpen)
    {
        // The flag is set before the panel opens; the handler must stay unused in both cases,
        // whether the panel closes or not.
        ApplicationUser.Instance.isTutorial = tutorial;
        var confirm = ConfirmMgr.Instance.SetData(Card());
        var ran = 0;
        confirm.SetEvent("OK", () => ran++);

        confirm.OnBackKey();

        Assert.Equal(staysOpen, confirm.IsShown);
        Assert.Equal(0, ran);
    }

    /// <summary>
    /// The first character picks the currency and the rest is the amount, so "&amp;2500" becomes
    /// "2,500 coins". A "#" with no amount behind it counts as plain text.
    /// </summary>
    [Theory]
    [InlineData("&2500", "2,500 coins")]
    [InlineData("$7", "7 Skin Card")]
    [InlineData("Claim", "Claim")]
    [InlineData("#", "#")]
    public void PriceCaptionsShowTheCurrencyAndTheAmountAnyOtherTextAsItStands(string caption, string shown) =>
        Assert.Equal(shown, ConfirmMgr.PriceCaption(caption));

    [Fact]
    public void ANewToastReplacesTheRunningOneFromItsStartFullyShown()
    {
        var toasts = ConfirmMgr.Instance;
        toasts.PushNoti("first", false);
        // Moves the first toast away from its start, so a second one that took over its position
        // would be noticed.
        toasts.AdvanceToast(1f);
        Assert.True(toasts.ToastY > 0f);

        toasts.PushNoti("second", false);

        Assert.Equal(("second", 1f, 0f), (toasts.ToastText, toasts.ToastAlpha, toasts.ToastY));
        // After 1.5 + 0.3 = 1.8 s in all the toast must have faded out completely.
        toasts.AdvanceToast(1.5f);
        toasts.AdvanceToast(0.3f);
        Assert.Equal(0f, toasts.ToastAlpha);
    }

    [Fact]
    public void PreviewAmountsGrowWithThePlayersLevel()
    {
        var pinata = new PyggItemConfig
        {
            coinReceive = 100,
            arrayHeroInfo = [new PyggeInfoItem { rare = Rare.COMMON, quantity = 10 }, new PyggeInfoItem { rare = Rare.EPIC, quantity = 2 }],
            arraySkillInfo = [new PyggeInfoItem { rare = Rare.LEGENDARY, quantity = 1 }],
        };

        // At level 10 the pinata's 100 coins become 150, which is 5% for each level.
        var (content, atLeast) = BoxPreview.Pinata(pinata, level: 10);
        // The battle box grows more slowly, 1% for each level: 200 coins become 220 and 50 cards
        // become 55. The gems stay at 5.
        var box = BoxPreview.Battle(new BattleBoxItemConfig { coinInfo = new BoxInfoItem { quanity = 200 }, heroInfo = new BoxInfoItem { quanity = 50 }, gemInfo = new BoxInfoItem { quanity = 5, rate = 12.5f } }, level: 10);

        Assert.Equal([(TypeItemInGame.COIN, 150), (TypeItemInGame.Card, 15)], content.Select(l => (l.Type, l.Quantity)));
        Assert.Equal([3, 2], atLeast.Select(l => l.Quantity));
        Assert.Equal([(TypeItemInGame.COIN, 220), (TypeItemInGame.HERO_CARD, 55), (TypeItemInGame.GEM, 5)], box.Select(l => (l.Type, l.Quantity)));
        Assert.Equal("12.5%", box[2].AtLeast);
        // Halves round to the even number: 3 × 1.5 = 4.5 gives 4, while 5 × 1.5 = 7.5 gives 8.
        Assert.Equal((4, 8), (BoxPreview.Scaled(3, 0.05f, 10), BoxPreview.Scaled(5, 0.05f, 10)));
    }

    [Fact]
    public void TwoSkinsPricedTenAndThirtyAreDrawnThreeToOne()
    {
        // The weight is the inverse of the price: 1/10 against 1/30 is three to one, so the
        // cheaper skin should come in 75% of the draws.
        var bag = WeightedRandomBag.Of([new DTSkinModel { skinId = 101, gemPrice = 10 }, new DTSkinModel { skinId = 102, gemPrice = 30 }], new Random(5));

        var cheap = Enumerable.Range(0, 40000).Count(_ => bag.GetRandom() == 101);

        // The band of 3% either way is about ten standard deviations wide at 40000 draws, so only
        // a wrong weighting falls outside it.
        Assert.InRange(cheap / 40000.0, 0.75 * 0.97, 0.75 * 1.03);
        // An empty bag answers -1 instead of failing, so callers have to check for it.
        Assert.Equal(-1, new WeightedRandomBag(new Random(1)).GetRandom());
    }

    [Fact]
    public void ASpinIsDrawnOnlyAfterItsPaymentWentThroughAndAnEmptyPackOffersNone()
    {
        var pack = new DTNewSkinPackModel { priceGem = 20, priceSkinCards = 3, arrayItem = [new DTSkinModel { skinId = 1201, gemPrice = 50 }] };
        var spin = new SkinSpin(pack, new Random(1));
        var asked = new List<(bool, int)>();

        // The callback stands for the payment: its flag tells gems from skin cards, and returning
        // false refuses it. The last argument lists the skins already owned.
        var refused = spin.Buy(true, (gem, price) => { asked.Add((gem, price)); return false; }, []);
        var paid = spin.Buy(false, (gem, price) => { asked.Add((gem, price)); return true; }, [1201]);

        Assert.Null(refused);
        // The only skin in the pack is already owned, so the outcome carries coins in its place:
        // 5000 for a gem price of 50.
        Assert.Equal(new SkinSpin.Outcome(1201, 5000), paid);
        Assert.Equal([(true, 20), (false, 3)], asked);
        Assert.False(new SkinSpin(new DTNewSkinPackModel(), new Random(1)).CanSpin);
        // The payment callback throws, so the test fails if an empty pack tries to charge before
        // noticing that it has nothing to draw.
        Assert.Null(new SkinSpin(new DTNewSkinPackModel(), new Random(1)).Buy(true, (_, _) => throw new InvalidOperationException("charged"), []));
    }

    [Fact]
    public void AnOwnedSkinPaysItsCoinsThroughTheRevealAndUnlocksNothing()
    {
        var unlocked = new List<int>();
        IReadOnlyList<ItemCollectModel>? shown = null;

        // The coin amount decides the path: above zero the coins go to the reveal and nothing is
        // unlocked, while zero, as in the next call, unlocks the skin.
        SkinSpin.Claim(new SkinSpin.Outcome(1201, 5000), unlocked.Add, items => shown = items);
        SkinSpin.Claim(new SkinSpin.Outcome(1202, 0), unlocked.Add, _ => { });

        Assert.Equal([new ItemCollectModel(TypeItemInGame.COIN, 0, 5000, Rare.NONE)], shown);
        Assert.Equal([1202], unlocked);
    }

    [Fact]
    public void AWheelSliceIsSoldOnlyAfterItsGemsAreTakenAndSkinCardsCreditSkinCards()
    {
        var sold = 0;

        // A refused payment must leave the slice unsold; only the second call may raise the count
        // to 1.
        Assert.False(LuckyWheel.ClaimReward(_ => false, 30, () => sold++));
        Assert.True(LuckyWheel.ClaimReward(_ => true, 30, () => sold++));

        Assert.Equal(1, sold);
        Assert.Equal(TypeItemInGame.SKIN_CARD, LuckyWheel.ItemOf("skinCard", 0, 4).type);
    }

    [Fact]
    public void TheVideoForKeysRaisesTheModesKeyAllowance()
    {
        var player = ApplicationUser.Instance.MainPlayer;
        player.maxBattleKeyKingMode = 5;

        KeysVideo.Credit(player, InGameMode.KING, 20);

        // The allowance rises by the keys granted, 5 + 20 = 25, and is not replaced by them.
        Assert.Equal(25, player.maxBattleKeyKingMode);
    }

    [Fact]
    public void EnablingTheLikeButtonAgainRestoresItsColour()
    {
        var like = new GameObject("like").AddComponent<GOButtonLike>();
        // A colour other than white, so that resetting the icon to a default instead of its own
        // colour would fail.
        like.imgIcon = UiFactory.Panel(like.transform, "Icon", new Vector2(10f, 10f), new Color(0.2f, 0.9f, 0.3f));

        like.SetDisable(true);
        Assert.Equal(like.colorDisable, like.imgIcon.color);
        like.SetDisable(false);

        Assert.Equal(new Color(0.2f, 0.9f, 0.3f), like.imgIcon.color);
        Assert.True(like.Receives);
    }

    [Fact]
    public void ATapOnTheLikeButtonShrinksItForTwoFixedStepsAndTakesNoSecondTap()
    {
        var like = new GameObject("like").AddComponent<GOButtonLike>();
        like.imgIcon = UiFactory.Panel(like.transform, "Icon", new Vector2(10f, 10f), Color.white);

        like.OnPointerClickCustom(Vector2.zero);

        Assert.Equal(GOButtonLike.PressedScale, like.transform.localScale.x);
        Assert.False(like.Receives);
        // One step more than the two the shrink lasts, so the check does not hang on the exact
        // step at which the size returns.
        EngineHost.Current.RunFor(3 * Time.fixedDeltaTime);
        Assert.Equal(1f, like.transform.localScale.x);
    }
}

/// <summary>
/// Angles are in radians, with the focus at 90 degrees when it is at the top and at -90 when it is
/// at the bottom. The item list is kept in drawing order, the one nearest the focus last, so the
/// tests look items up by ID.
/// </summary>
public class CarouselTests
{
    private static float Deg(float radians) => MathF.Round(radians * 180f / MathF.PI, 3);

    [Fact]
    public void SixSkinsWithTheFocusAtTheTopStartEverySixtyDegreesFromThirty()
    {
        var carousel = new CarouselSpinner(new SpinConfig(isFocusUpItem: true), new DecelerateConfig());

        carousel.CreateItems([1, 2, 3, 4, 5, 6]);

        // Six skins stand 60 degrees apart, starting at 30. The sixth would be at 330, which is
        // wrapped to -30; skin 2, at 90, stands in the focus.
        Assert.Equal([30f, 90f, 150f, 210f, 270f, -30f], carousel.listItems.OrderBy(i => i.ID).Select(i => Deg(i.Angle)));
        var focus = carousel.listItems.Single(i => i.ID == 2);
        Assert.Equal((1f, 1f), (focus.Scale, focus.Brightness));
        Assert.Same(focus, carousel.listItems[^1]);
    }

    [Fact]
    public void WithTheFocusAtTheBottomTheSixthSkinStartsInTheFocus()
    {
        var carousel = new CarouselSpinner(new SpinConfig(), new DecelerateConfig());

        carousel.CreateItems([1, 2, 3, 4, 5, 6]);

        // the same places on the ellipse, each angle wrapped into the band that keeps the focus inside it
        Assert.Equal([330f, 30f, 90f, 150f, 210f, 270f], carousel.listItems.OrderBy(i => i.ID).Select(i => (Deg(i.Angle) + 360f) % 360f));
        // 270 degrees is stored as -90, the focus's own angle, so a snap can measure its distance
        // without a jump of a full turn.
        Assert.Equal(-90f, Deg(carousel.listItems.Single(i => i.ID == 6).Angle));
        // Skin 3 at 90 degrees is directly opposite the focus, where an item shrinks to half size.
        var far = carousel.listItems.Single(i => i.ID == 3);
        Assert.Equal(0.5f, far.Scale, 3);
    }

    [Fact]
    public void ATargetedSnapWithNoSpeedGetsATimedLengthInsteadOfDividingByZero()
    {
        var carousel = new CarouselSpinner(new SpinConfig(), new DecelerateConfig());

        // The last argument is the speed. With none, the length comes from the distance instead:
        // (1 + π/2) × 3, about 7.71.
        var duration = carousel.SnapDuration(1f, -MathF.PI / 2f, 0f);

        Assert.True(float.IsFinite(duration));
        Assert.Equal((1f + MathF.PI / 2f) * 3f, duration, 3);
    }

    [Fact]
    public void ASnapToAMissingSkinFallsBackToTheNearestOneAndEnds()
    {
        var carousel = new CarouselSpinner(new SpinConfig(), new DecelerateConfig());
        carousel.CreateItems([1, 2, 3]);
        // Turns the ring off its starting place, so there is a real distance left to snap.
        carousel.RotateItems(90f);
        var done = 0;

        carousel.DecelerateItems(2f, 999, () => done++);
        // The frame limit makes a snap that never ends fail at the checks below instead of hanging
        // the run.
        for (var i = 0; i < 2000 && carousel.IsMoving; i++)
            carousel.Frame(1f / 60f);

        Assert.Equal(1, done);
        Assert.Equal(-90f, Deg(carousel.GetFreeItemToSnap()!.Angle), 0);
    }

    [Fact]
    public void ASpinSlowsDownAndSnapsTheDrawnSkinIntoTheFocus()
    {
        var carousel = new CarouselSpinner(new SpinConfig(), new DecelerateConfig());
        carousel.CreateItems([11, 12, 13, 14, 15, 16]);
        var done = 0;

        carousel.DecelerateItems(40f, 13, () => done++);
        for (var i = 0; i < 5000 && carousel.IsMoving; i++)
            carousel.Frame(1f / 60f);

        Assert.Equal(1, done);
        Assert.Equal(13, carousel.GetFreeItemToSnap()!.ID);
        // Skins are 60 degrees apart, so only one can be within 3 degrees of the focus, and it
        // must be the drawn one.
        Assert.InRange(Deg(carousel.listItems.Single(i => i.ID == 13).Angle), -93f, -87f);
    }

    /// <summary>
    /// Stands in for a drawn item and records what the carousel tells it: how often its view was
    /// set, and its last colour and place. Order starts at -1 so that an item never placed is told
    /// apart from place 0.
    /// </summary>
    private sealed class Recorded : CarouselSpinnerItem
    {
        public int Views, Order = -1;
        public Engine.Color Tinted;

        public override void UpdateView() => Views++;

        public override void UpdateItemColor(Engine.Color color) => Tinted = color;

        public override void UpdatePlace(int order) => Order = order;
    }

    [Fact]
    public void EachItemShowsItsSkinOnceAndAfterEveryTurnTheOneNearestTheFocusIsDrawnLastInWhiteTheFarOneInTheFarColour()
    {
        var far = new Engine.Color(0.2f, 0.3f, 0.4f, 0.5f);
        var made = new List<Recorded>();
        // The carousel makes its items through this function in skin order, so made[5] is the
        // sixth skin.
        var carousel = new CarouselSpinner(new SpinConfig { furthestColor = far }, new DecelerateConfig(), () =>
        {
            var item = new Recorded();
            made.Add(item);
            return item;
        });

        carousel.CreateItems([1, 2, 3, 4, 5, 6]);
        Assert.All(made, m => Assert.Equal(1, m.Views));
        // the focus at the bottom: the sixth skin stands in it, the third at the far point
        Assert.Equal((5, Engine.Color.white), (made[5].Order, made[5].Tinted));
        Assert.Equal(0, made[2].Order);
        Assert.Equal((far.r, far.g, far.b, far.a), (made[2].Tinted.r, made[2].Tinted.g, made[2].Tinted.b, made[2].Tinted.a), new FloatTupleComparer());

        // At 0.003 radians a unit this is a turn of 60 degrees, one place among six, which brings
        // another skin to the front.
        carousel.RotateItems(MathF.PI / 3f / 0.003f);
        var front = made.MaxBy(m => m.Order)!;
        Assert.Same(carousel.GetFreeItemToSnap(), front);
        // Still one view update for each item: a turn changes place and colour but must not load
        // the skin's picture again.
        Assert.All(made, m => Assert.Equal(1, m.Views));
    }

    /// <summary>
    /// Blended colours carry float error, so each channel may differ by less than 0.0001.
    /// </summary>
    private sealed class FloatTupleComparer : IEqualityComparer<(float, float, float, float)>
    {
        private static bool Near(float a, float b) => MathF.Abs(a - b) < 1e-4f;

        public bool Equals((float, float, float, float) x, (float, float, float, float) y) =>
            Near(x.Item1, y.Item1) && Near(x.Item2, y.Item2) && Near(x.Item3, y.Item3) && Near(x.Item4, y.Item4);

        /// <summary>
        /// Values that are nearly equal must share a hash, and one constant is the simple way to
        /// ensure that with a tolerance.
        /// </summary>
        public int GetHashCode((float, float, float, float) obj) => 0;
    }

    [Fact]
    public void TurningPastTheWrapLimitKeepsTheItemOnTheEllipse()
    {
        var cfg = new SpinConfig();
        // Starts 0.01 below the upper limit π/2, so the full turn added next is sure to leave the
        // allowed band.
        var item = new CarouselSpinnerItem(cfg, 1, MathF.PI / 2f - 0.01f);
        var (x, y) = (item.X, item.Y);

        item.Angle += 2f * MathF.PI;

        Assert.Equal(x, item.X, 4);
        Assert.Equal(y, item.Y, 4);
        // The band from -3π/2 to π/2 is exactly one turn wide, so wrapping by 2π brings the angle
        // back to about 1.56 and leaves the place unchanged.
        Assert.InRange(item.Angle, -3f * MathF.PI / 2f, MathF.PI / 2f);
    }
}
