/*
 * Checks which object a pointer action reaches when UI elements overlap, are disabled, hidden,
 * clipped or dragged. Most tests build a few controls on a UiTestScreen, move the pointer through
 * its driver and read a log to which each counting button adds its name when clicked. Siblings
 * made later lie in front of earlier ones, so the order of the factory calls decides who is on
 * top. The driver aims at positions, so clicking a named object may well hit another one that
 * covers it.
 */
using Engine.UI;
using Engine.UI.Testing;

namespace Engine.Tests.UI;

public sealed class ClickRoutingTests
{
    /// <summary>
    /// The name serves as object name, label and log entry, so a test uses one string both to aim
    /// the driver and to read the result.
    /// </summary>
    private static Button CountingButton(Transform parent, string name, Vector2 size, Vector2 position, List<string> log)
    {
        var button = UiFactory.Button(parent, name, name, size, Color.blue, position);
        button.onClick.AddListener(() => log.Add(name));
        return button;
    }

    [Fact]
    public void ClickGoesToTheFrontmostOfOverlappingButtons()
    {
        using var screen = new UiTestScreen();
        var log = new List<string>();
        CountingButton(screen.Root, "Back", new Vector2(300f, 100f), Vector2.zero, log);
        CountingButton(screen.Root, "Front", new Vector2(300f, 100f), new Vector2(100f, 0f), log);
        // Measured from the centre of Back, Back spans -150 to 150 and Front spans -50 to 250. The
        // point at -120 lies on Back alone, while 60 lies on both and goes to Front.
        screen.Driver.ClickAt(screen.Driver.CenterOf("Back") + new Vector2(-120f, 0f));
        screen.Driver.ClickAt(screen.Driver.CenterOf("Back") + new Vector2(60f, 0f));
        Assert.Equal(["Back", "Front"], log);
    }

    [Fact]
    public void DisabledButtonOnTopBlocksTheClickWithoutReacting()
    {
        using var screen = new UiTestScreen();
        var log = new List<string>();
        CountingButton(screen.Root, "Under", new Vector2(300f, 100f), Vector2.zero, log);
        var over = CountingButton(screen.Root, "Over", new Vector2(300f, 100f), Vector2.zero, log);
        // A disabled button still catches the pointer. The empty log shows both halves of the
        // rule: Over does not react, and Under, which has the same rectangle, is not reached.
        over.interactable = false;
        screen.Driver.Click("Over");
        Assert.Empty(log);
        Assert.False(screen.Driver.IsInteractable("Over"));
    }

    [Fact]
    public void CanvasGroupThatDoesNotBlockRaycastsLetsTheClickThrough()
    {
        using var screen = new UiTestScreen();
        var log = new List<string>();
        CountingButton(screen.Root, "Under", new Vector2(300f, 100f), Vector2.zero, log);
        var overlay = UiFactory.Panel(screen.Root, "Overlay", new Vector2(600f, 600f), new Color(0f, 0f, 0f, 0.5f));
        var group = overlay.gameObject.AddComponent<CanvasGroup>();
        // The overlay was made after Under and covers it entirely. Being half transparent does not
        // let the pointer through.
        Assert.False(screen.Driver.IsReachable("Under"));
        screen.Driver.Click("Under");
        Assert.Empty(log);
        // Takes the overlay out of hit testing while it stays active, so the same click now lands
        // on Under.
        group.blocksRaycasts = false;
        Assert.True(screen.Driver.IsReachable("Under"));
        screen.Driver.Click("Under");
        Assert.Equal(["Under"], log);
    }

    [Fact]
    public void NonInteractableGroupDisablesEveryButtonUnderIt()
    {
        using var screen = new UiTestScreen();
        var log = new List<string>();
        var panel = UiFactory.Rect(screen.Root, "Panel", new Vector2(800f, 400f));
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        CountingButton(panel, "Ok", new Vector2(200f, 80f), Vector2.zero, log);
        // Only the group on the parent changes; the button's own interactable flag is left alone.
        // Of the two clicks, the one made after the group is switched back on is logged.
        group.interactable = false;
        screen.Driver.Click("Ok");
        group.interactable = true;
        screen.Driver.Click("Ok");
        Assert.Equal(["Ok"], log);
    }

    [Fact]
    public void ClickOnAnInactiveButtonHitsWhatIsBehind()
    {
        using var screen = new UiTestScreen();
        var log = new List<string>();
        CountingButton(screen.Root, "Under", new Vector2(300f, 100f), Vector2.zero, log);
        var over = CountingButton(screen.Root, "Over", new Vector2(300f, 100f), Vector2.zero, log);
        // Both buttons share one rectangle, so the click aimed at Under would hit Over if inactive
        // objects still took part.
        over.gameObject.SetActive(false);
        screen.Driver.Click("Under");
        Assert.Equal(["Under"], log);
    }

    [Fact]
    public void ReleasingOutsideTheButtonIsNoClick()
    {
        using var screen = new UiTestScreen();
        var log = new List<string>();
        CountingButton(screen.Root, "Ok", new Vector2(200f, 80f), Vector2.zero, log);
        // The button reaches 100 to the right of its centre and the pointer is released at 400, so
        // press and release fall on different places and no click follows.
        screen.Driver.DragFrom(screen.Driver.CenterOf("Ok"), new Vector2(400f, 0f), steps: 2);
        Assert.Empty(log);
    }

    /// <summary>
    /// The two rows sit on either side of the limit: 9 is still a click, 10 already counts as a
    /// drag.
    /// </summary>
    [Theory]
    [InlineData(9f, true)]
    [InlineData(10f, false)]
    public void MovingPastTheDragThresholdCancelsTheClickInsideAScrollView(float distance, bool clicked)
    {
        using var screen = new UiTestScreen();
        var log = new List<string>();
        var scroll = UiFactory.ScrollView(screen.Root, "List", new Vector2(400f, 300f), Color.white);
        var item = CountingButton(scroll.content!, "Item", new Vector2(300f, 250f), Vector2.zero, log);
        item.rectTransform.sizeDelta = new Vector2(300f, 250f);
        // The item is 250 tall, so after moving 10 from its centre the pointer is still over it.
        // Leaving the button therefore cannot be what cancels the click.
        screen.Driver.DragFrom(screen.Driver.CenterOf("Item"), new Vector2(0f, distance), steps: 1);
        Assert.Equal(clicked, log.Count == 1);
    }

    // An item taller than the scroll view's viewport takes clicks only where the viewport shows it; elsewhere the click
    // goes to what lies behind.
    [Theory]
    [InlineData(250f, "Item")]
    [InlineData(-250f, "Behind")]
    public void AScrollViewsClipDecidesWhereItsItemTakesTheClick(float fromCentre, string taker)
    {
        using var screen = new UiTestScreen();
        var log = new List<string>();
        CountingButton(screen.Root, "Behind", new Vector2(1000f, 1000f), Vector2.zero, log);
        var scroll = UiFactory.ScrollView(screen.Root, "List", new Vector2(400f, 300f), Color.white);
        var item = CountingButton(scroll.content!, "Item", new Vector2(300f, 600f), Vector2.zero, log);
        item.rectTransform.sizeDelta = new Vector2(300f, 600f);
        // The item is twice as tall as the scroll view, and its upper part is what shows: 250
        // above its centre is visible, 250 below is cut off. Behind is large enough to lie under
        // both points.
        screen.Driver.ClickAt(screen.Driver.CenterOf("Item") + new Vector2(0f, fromCentre));
        Assert.Equal([taker], log);
    }

    [Fact]
    public void HandlersGetDownUpAndClickInOrderWithEnterFirst()
    {
        using var screen = new UiTestScreen();
        var image = UiFactory.Panel(screen.Root, "Target", new Vector2(200f, 200f), Color.white);
        // The panel has no Button, so what is recorded comes straight from the event dispatch to
        // handler interfaces.
        var recorder = image.gameObject.AddComponent<PointerRecorder>();
        screen.Driver.Click("Target");
        // The pointer has to arrive before it can press, and the click is reported only after the
        // release.
        Assert.Equal(["enter", "down", "up", "click"], recorder.Events);
    }

    [Fact]
    public void TheObjectUnderThePointerIsTheTopmostGraphic()
    {
        using var screen = new UiTestScreen();
        UiFactory.Panel(screen.Root, "Back", new Vector2(400f, 400f), Color.white);
        var label = UiFactory.Label(screen.Root, "Label", "text", 20, new Vector2(100f, 40f));
        var front = UiFactory.Panel(screen.Root, "Front", new Vector2(100f, 100f), Color.red);
        Assert.Equal(front.gameObject, screen.Driver.ObjectAt(screen.Driver.CenterOf("Front")));
        // With Front out of hit testing the search goes on to Back. Label was made between the
        // two, but has raycastTarget off and is passed over.
        front.raycastTarget = false;
        Assert.Equal("Back", screen.Driver.ObjectAt(screen.Driver.CenterOf("Front"))!.name);
        Assert.False(label.raycastTarget);
    }

    [Fact]
    public void ACanvasBuiltInATemplateTakesClicksOnceInstantiated()
    {
        // Uses a bare headless host in place of UiTestScreen, so the event systems counted below
        // come from this test's own canvases.
        using var host = EngineHost.Reset(new EngineOptions { Backends = EngineBackends.Headless(1920, 1080) });
        var clicks = 0;
        Templates.Register("Popup", go =>
        {
            var canvas = UiFactory.Canvas("PopupCanvas");
            canvas.transform.SetParent(go.transform, false);
            UiFactory.Button(canvas.transform, "Accept", "Accept", new Vector2(300f, 100f), Color.blue);
        });
        var template = Templates.Get("Popup");

        // The listeners go on the copies, not on the template, and share one counter. Both Accept
        // buttons sit at the same spot, so a count of 1 shows that a click reaches a single copy.
        foreach (var copy in new[] { Object.Instantiate("Popup"), Object.Instantiate("Popup") })
            copy.GetComponentInChildren<Button>()!.onClick.AddListener(() => clicks++);
        new UiDriver(host).Click("Accept");

        // Inactive objects are searched too, so an event system tucked into a switched-off
        // template would still be found. Two copies must also end up sharing one.
        Assert.Null(template.GetComponentInChildren<EventSystem>(includeInactive: true));
        Assert.Single(Object.FindObjectsOfType<EventSystem>());
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Every handler appends to the same list, so the list is the order of the calls. It derives
    /// from MonoBehaviour so that it can be attached to a graphic.
    /// </summary>
    private sealed class PointerRecorder : MonoBehaviour, IPointerEnterHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Events { get; } = [];

        public void OnPointerEnter(PointerEventData eventData) => Events.Add("enter");
        public void OnPointerDown(PointerEventData eventData) => Events.Add("down");
        public void OnPointerUp(PointerEventData eventData) => Events.Add("up");
        public void OnPointerClick(PointerEventData eventData) => Events.Add("click");
    }
}
