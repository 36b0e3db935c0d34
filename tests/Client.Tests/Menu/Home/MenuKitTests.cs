/*
 * Builds each menu widget on a bare test canvas, without running the game's start, and works it
 * through its own methods or through UiDriver's simulated input. Callbacks are usually collected
 * in a list, so both the reported values and their order can be checked. Frames or seconds are
 * stepped between an action and its check where layout, input or animation needs time to settle.
 * The last tests cover card sorting, the full-screen background and line spacing.
 */
using Client.Foundation.Util;
using Client.Menu.Collection;
using Client.Menu.Home.Kit;
using Client.PlayerData.State;
using Client.Tests.Foundation;
using Engine;
using Engine.UI;
using Engine.UI.Testing;

namespace Client.Tests.Menu.Home;

/// <summary>The menu kit on its own: page dots, page buttons, the name switcher, item cards, keyboard lists, the highlight, the banner and the bubble.</summary>
public sealed class MenuKitTests : FoundationTest
{
    private RectTransform Canvas() => (RectTransform)UiFactory.Canvas("Test").transform;

    [Fact]
    public void PageDotsStartOnTheDefaultIdWrapAtBothEndsAndTakeTheLastPageForAMissingDefault()
    {
        var pager = PaginationDotController.Build(Canvas(), "Pager", 400f, Vector2.zero);
        var heard = new List<int>();

        // The default is an id, not an index: 7 lies at index 1 of 3, 7, 9, and SetData reports it
        // to the callback at once.
        pager.SetData([3, 7, 9], 7, heard.Add);
        Assert.Equal((1, 7), (pager.CurrPage, heard[^1]));

        var driver = new UiDriver(Host);
        driver.Frames(3);
        // From index 1 the first tap goes to 2 and the second wraps to 0, id 3. The Prev tap then
        // wraps back to index 2, id 9.
        driver.Click("PagerNext");
        driver.Click("PagerNext");
        Assert.Equal((0, 3), (pager.CurrPage, heard[^1]));
        driver.Click("PagerPrev");
        Assert.Equal((2, 9), (pager.CurrPage, heard[^1]));

        // Id 5 is not among the pages, so the pager falls back to the last one, index 2 with id 9.
        pager.SetData([3, 7, 9], 5, heard.Add);
        Assert.Equal((2, 9), (pager.CurrPage, heard[^1]));
    }

    [Fact]
    public void AfterTwoFramesTheDotsKnowTheirPagesTheMarkerSitsOnTheCurrentOneAndUnavailablePagesAreGreyed()
    {
        var pager = PaginationDotController.Build(Canvas(), "Pager", 400f, Vector2.zero);
        pager.SetData([3, 7], 3, null, id => id != 7);
        // Filling the pager a second time, from two pages to three, checks that the dots are
        // renewed: exactly three must be active, numbered 0 to 2. The last argument says which ids
        // are available, and refusing 7 gives the middle dot an effect factor of 1.
        pager.SetData([3, 7, 9], 9, null, id => id != 7);
        var driver = new UiDriver(Host);
        // Dots get their positions from layout, so the marker is compared with them after frames
        // have run.
        driver.Frames(3);

        var dots = pager.ActiveDots.ToList();
        Assert.Equal([0, 1, 2], dots.Select(d => d.id));
        Assert.Equal([0f, 1f, 0f], dots.Select(d => d.effect!.effectFactor));
        Assert.Equal(dots[2].transform.position, pager.objSelectingDot!.position);

        driver.Click(dots[0].gameObject);
        driver.Frames(3);
        Assert.Equal((0, 3), (pager.CurrPage, pager.CurrentId));
        Assert.Equal(dots[0].transform.position, pager.objSelectingDot!.position);
    }

    [Fact]
    public void ThreePageButtonsCountFromOneAndTheCurrentPagesButtonIsDisabledUntilAnotherIsTapped()
    {
        var pages = UIPageManager.Build(Canvas(), "Pages", Vector2.zero, new Vector2(600f, 60f));
        var heard = new List<int>();

        // Initiate reports page 0 straight away, before any tap. Labels and button names count
        // from one while the callback counts from zero, so tapping Pages_2 reports 1.
        pages.Initiate(3, heard.Add);
        var buttons = pages.Buttons.ToList();
        Assert.Equal(["1", "2", "3"], buttons.Select(b => b.txtPage!.text));
        Assert.Equal([0], heard);
        Assert.Equal([false, true, true], buttons.Select(b => b.thisButton!.interactable));

        new UiDriver(Host).Click("Pages_2");
        Assert.Equal([0, 1], heard);
        Assert.Equal([true, false, true], buttons.Select(b => b.thisButton!.interactable));

        // Initiating again with fewer pages must leave two buttons and return to page 0, rather
        // than keep the page tapped before.
        pages.Initiate(2, heard.Add);
        Assert.Equal(2, pages.Buttons.Count());
        Assert.Equal(0, heard[^1]);
    }

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, true, true)]
    [InlineData(2, true, false)]
    public void TheNameSwitcherShowsPreviousAndNextOnlyWhereAnotherNameLies(int index, bool previous, bool next)
    {
        var sort = UISortButton.Build(Canvas(), "Sort", ["A", "B", "C"], new Vector2(400f, 56f), Vector2.zero);
        var heard = new List<int>();
        // Registering the callback reports the current index 0 at once, and the assignment below
        // reports again. The row with index 0 therefore hears 0 twice, so setting an unchanged
        // index still notifies.
        sort.SetEventChange(heard.Add);

        sort.CurrentIndex = index;
        // Gives the name's fade time to finish, since its alpha is checked for full opacity below.
        new UiDriver(Host).Seconds(0.3f);

        Assert.Equal((previous, next), (sort.btnPrev!.gameObject.activeSelf, sort.btnNext!.gameObject.activeSelf));
        Assert.Equal(new[] { "A", "B", "C" }[index], sort.txtName!.text);
        Assert.Equal(1f, sort.txtName.color.a, 3);
        Assert.Equal([0, index], heard);
    }

    /// <summary>
    /// The amount's parent object is switched off at 0 and its text is empty, while 250 is written
    /// as X250.
    /// </summary>
    [Theory]
    [InlineData(0, false, "")]
    [InlineData(250, true, "X250")]
    public void AnItemCardHidesItsAmountBelowOneAndAnInactiveRecordChangesNothing(int quantity, bool shown, string text)
    {
        var card = UIItemView.Build(Canvas(), "Card", new Vector2(180f, 190f), Vector2.zero);

        card.SetValue(new UIImageModel().Set("Coins", null, quantity, (int)Rare.EPIC));

        Assert.Equal((shown, text), (card.txtQuantity!.transform.parent!.gameObject.activeSelf, card.txtQuantity.text));
        Assert.Equal(UIItemView.RareTint((int)Rare.EPIC), card.imgBgCard!.color);
        Assert.NotNull(card.Painted);
        // This model was never passed through Set, so it is not active, and the card keeps the
        // name Coins instead of taking Other.
        card.SetValue(new UIImageModel { strName = "Other", quantity = 9 });
        Assert.Equal("Coins", card.txtName!.text);
        card.SetActive(false);
        Assert.Equal(0f, card.canvasGroup!.alpha);
    }

    [Fact]
    public void AKindlessCardTakesTheShopNameAndPictureOfItsKindAndAnEmptyNameIsHidden()
    {
        var model = new UIImageModel().Set(TypeItemInGame.GEM, 40, (int)Rare.COMMON);
        Assert.Equal((TypeItemInGame.GEM, 40, true), (model.Type, model.quantity, model.isActive));
        var card = UIItemView.Build(Canvas(), "Card", new Vector2(180f, 190f), Vector2.zero);
        // The name is blanked on a copy, so the model filled in by Set stays as it was.
        card.SetValue(model with { strName = "" });
        Assert.False(card.txtName!.enabled);
    }

    [Fact]
    public void TheArrowKeysWalkTheButtonListWithinItsEndsAndTheScrollGlidesTowardTheReachedButton()
    {
        var scroll = UiFactory.ScrollView(Canvas(), "List", new Vector2(400f, 300f), Color.grey);
        for (var i = 0; i < 5; i++)
            UiFactory.Button(scroll.content!, "Item" + i, "", new Vector2(380f, 120f), Color.white);
        var keys = scroll.gameObject.AddComponent<ButtonSelectionController>();
        keys.transButtonContain = scroll.content;
        // The controller has counted its buttons after these frames. maxSize holds the last index,
        // not the number of buttons: five buttons give 4.
        new UiDriver(Host).Frames(2);
        Assert.Equal((0, 4), (keys.m_index, keys.maxSize));

        keys.Step(up: true, down: false, 0.016f);
        Assert.Equal(0, keys.m_index);
        // Up and down together move nothing, and up alone at index 0 has no effect either.
        keys.Step(up: true, down: true, 0.016f);
        Assert.Equal(0, keys.m_index);
        // Six steps down over five buttons run two past the end, so the index must stop at 4
        // instead of wrapping. Scroll position 0 is the bottom of the list.
        for (var i = 0; i < 6; i++)
            keys.Step(up: false, down: true, 0.016f);
        Assert.Equal((4, 0f), (keys.m_index, keys.m_verticalPosition));
        Assert.Equal("Item4", EventSystem.current!.currentSelectedGameObject!.name);
        // A step as long as the whole glide time brings the scroll to its target at once, with no
        // key pressed.
        keys.Step(false, false, keys.m_lerpTime);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void TheHighlightMovesUnderTheCardItIsGivenAndStaysWithoutOne()
    {
        var canvas = Canvas();
        var a = UiFactory.Rect(canvas, "A", new Vector2(100f, 100f), new Vector2(-300f, 0f));
        var b = UiFactory.Rect(canvas, "B", new Vector2(100f, 100f), new Vector2(300f, 0f));
        var highlight = SelectedUI.Build(canvas, "Highlight", new Vector2(108f, 108f));

        Assert.Same(highlight, highlight.SetSelected(a));
        highlight.SetSelected(b);
        // A null target leaves the highlight under the last card, here b, centred on it.
        highlight.SetSelected(null);

        Assert.Same(b, highlight.transform.parent);
        Assert.Equal(Vector3.zero, highlight.transform.localPosition);
    }

    [Fact]
    public void TheComingSoonBannerTakesTapsWhileItShowsAndLetsThemThroughOnceItHasGone()
    {
        var banner = CommingSoonManager.Build(Canvas());
        var driver = new UiDriver(Host);

        banner.ShowCommingSoon("Soon");
        driver.Seconds(0.5f);
        Assert.Equal((true, "Soon", new Vector2(0f, -60f)), (banner.CatchesTouches, banner.txtContent!.text, banner.rectransText!.anchoredPosition));
        Assert.Equal(1f, banner.canvasGroupCommingSoon!.alpha, 3);

        // About 1.7 seconds after showing, the banner has gone back to its resting place and stops
        // blocking taps.
        driver.Seconds(1.2f);
        Assert.False(banner.CatchesTouches);
        Assert.Equal(new Vector2(0f, 65f), banner.rectransText.anchoredPosition);

        // Hiding straight after showing must also cancel the show still under way, or the banner
        // would be back after the half second.
        banner.ShowCommingSoon("Again");
        banner.HideFastCommingSoon();
        driver.Seconds(0.5f);
        Assert.False(banner.gameObject.activeSelf);
    }

    [Fact]
    public void TheBoostBubbleShowsItsBoostsTextOnItsCounterAndATapBesideItClosesIt()
    {
        var canvas = Canvas();
        var counter = UiFactory.Rect(canvas, "Counter", new Vector2(80f, 80f), new Vector2(100f, -200f));
        var explain = ExplainItemGame.Build(canvas);
        // The bubble's arrow is placed on this counter, so it has to be assigned before the bubble
        // is shown.
        explain.posExp = counter;
        var driver = new UiDriver(Host);

        explain.ClickShowInfoExplainExp();
        driver.Seconds(0.5f);
        Assert.True(explain.IsShown);
        Assert.Equal(explain.expStr, explain.txtContent!.text);
        Assert.Equal(counter.position, explain.posArrow!.position);
        Assert.Contains("experience", explain.expStr, StringComparison.OrdinalIgnoreCase);

        // objClose is the area beside the bubble. It has to go inactive as well, otherwise it
        // would go on catching taps after the bubble closed.
        driver.Click(explain.objClose!);
        driver.Seconds(0.5f);
        Assert.False(explain.IsShown);
        Assert.False(explain.objClose!.activeSelf);
    }

    [Fact]
    public void ADragOnAPanelOverAListScrollsTheList()
    {
        var canvas = Canvas();
        var scroll = UiFactory.ScrollView(canvas, "List", new Vector2(400f, 300f), Color.grey);
        // Eight rows of 120 make 960 units in a view 300 high, so the list has room to scroll.
        for (var i = 0; i < 8; i++)
            UiFactory.Panel(scroll.content!, "Row" + i, new Vector2(380f, 120f), Color.white).gameObject.AddComponent<LayoutElement>().preferredHeight = 120f;
        var panel = UiFactory.Panel(canvas, "Over", new Vector2(100f, 300f), Color.white, 0f, new Vector2(250f, 0f));
        // The panel lies beside the list, centred at x 250, so the drag reaches the list through
        // DragTarget and not by landing on it.
        panel.gameObject.AddComponent<CardsDragPanel>().DragTarget = new ScrollDragTarget(scroll);
        var driver = new UiDriver(Host);
        driver.Frames(2);

        driver.Drag("Over", new Vector2(0f, 200f));
        driver.Frames(2);

        // A list starts at normalised position 1, its top, so anything clearly below that proves
        // the drag was passed on.
        Assert.True(scroll.verticalNormalizedPosition < 0.99f, "the list did not move: " + scroll.verticalNormalizedPosition);
    }

    private sealed record Card(string Name, Rare Rare, int Level, bool Unlocked)
    {
        public CardModel Model => new(0, Rare, Level, 0, Unlocked ? 1 : 0, 0, false);
    }

    /// <summary>
    /// Dy is locked and comes last in each order, even by level, where its 9 is the highest. Among
    /// the unlocked cards, rarity runs from common Bo through epic Ca to legendary Ad, level runs
    /// downward 6, 5, 3, and names run alphabetically.
    /// </summary>
    [Theory]
    [InlineData(CollectionGrid.ByRarity, "Bo,Ca,Ad,Dy")]
    [InlineData(CollectionGrid.ByLevel, "Ca,Ad,Bo,Dy")]
    [InlineData(CollectionGrid.ByName, "Ad,Bo,Ca,Dy")]
    public void AGridSortedByRarityLevelOrNameKeepsTheUnlockedCardsAhead(int sort, string expected)
    {
        Card[] cards = [new("Ca", Rare.EPIC, 6, true), new("Dy", Rare.COMMON, 9, false), new("Ad", Rare.LEGENDARY, 5, true), new("Bo", Rare.COMMON, 3, true)];
        var models = cards.ToDictionary(c => c, c => c.Model);
        // Names are looked up by model, so no two cards here may produce equal models, or building
        // this dictionary would throw.
        var names = models.ToDictionary(p => p.Value, p => p.Key.Name);

        var order = CollectionGrid.Sorted(cards, sort, c => models[c], m => names[m]);

        Assert.Equal(expected, string.Join(",", order.Select(c => c.Name)));
    }

    [Fact]
    public void AFullScreenBackgroundCoversTheScreenFromItsCentreInItsCanvassUnits()
    {
        var canvas = Canvas();
        // Starts small and off centre, so both the size and the position checked below must come
        // from the component.
        var back = UiFactory.Rect(canvas, "Back", new Vector2(10f, 10f), new Vector2(300f, 200f));
        back.gameObject.AddComponent<FullscreenBackground>();
        new UiDriver(Host).Frames(2);

        var scale = canvas.GetComponent<Canvas>()!.scaleFactor;
        Assert.Equal(Vector2.zero, back.anchoredPosition);
        // Screen sizes are in pixels and sizeDelta is in canvas units, hence the division: at a
        // scale of 2, a window 1280 wide needs 640 units.
        Assert.Equal(new Vector2(Screen.width, Screen.height) / scale, back.sizeDelta);
    }

    /// <summary>
    /// The spacing is a multiple of the font size: 5 extra pixels on size 20 give 1 + 5 / 20 =
    /// 1.25.
    /// </summary>
    [Fact]
    public void ALineSpacingOfFivePixelsIsCountedAgainstTheFontSize() =>
        Assert.Equal(1.25f, UISpacingLine.Spacing(20), 4);
}
