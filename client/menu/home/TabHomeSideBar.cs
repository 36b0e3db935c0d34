/*
 * Lays out and drives the sliding side bar. LaySideBar must run first: it makes the opening
 * button, the overlay and the bar with its entries, then gives the bar its animator. OpenLeftBar
 * and CloseLeftBar change three things together: the overlay's active flag, which doubles as the
 * open state, the slide trigger, and the bar's seat on the back-key stack. Update polls that seat
 * and closes the bar through the same method as a tap on the overlay.
 */
using Client.Foundation.Localisation;
using Client.Foundation.UI.Popups;
using Client.Foundation.Util;
using Client.Menu.Home.Profile;
using Engine;
using Engine.UI;

namespace Client.Menu.Home;

/// <summary>
/// The home tab's side bar: a panel that slides in from the left edge with the leaderboards and the settings, over a
/// dim overlay that closes it again when tapped.
/// </summary>
public sealed partial class TabHome
{
    public const float SideBarWidth = 480f, SideBarSlideSeconds = 0.25f;

    /// <summary>The side bar's animation controller: the "MoveIn" and "MoveOut" triggers slide it.</summary>
    public Animator animLeftBar { get; private set; } = null!;

    /// <summary>The dim overlay behind the open side bar; tapping it closes the bar.</summary>
    public GameObject objCloseLeftBar { get; private set; } = null!;

    public RectTransform SideBar { get; private set; } = null!;

    /// <summary>
    /// Read from the overlay, so it turns false as soon as closing starts, while the bar is still
    /// sliding out.
    /// </summary>
    public bool SideBarOpen => objCloseLeftBar.activeSelf;

    /// <summary>
    /// Made on first use, since the seat needs the SideBar object that LaySideBar creates.
    /// </summary>
    private StackSeat? _sideBarSeat;
    private StackSeat SideBarSeat => _sideBarSeat ??= StackSeat.On(SideBar.gameObject, SideBar);

    private void LaySideBar()
    {
        var open = HomeLook.CardPanel(_root, "SideBarButton", new Vector2(90f, 90f), Vector2.zero, HomeLook.CardColor, 22f);
        HomeLook.Anchored(open.rectTransform, Vector2.zero, new Vector2(610f, 130f));
        // The card's shadow is a separate child of the root, so it has to be moved too; it lands 4
        // right of and 6 below the button.
        if (_root.Find("SideBarButtonShadow") is RectTransform shadow)
            HomeLook.Anchored(shadow, Vector2.zero, new Vector2(614f, 124f));
        open.gameObject.AddComponent<Button>().onClick.AddListener(OpenLeftBar);
        // three bars: the usual sign of a menu that opens
        for (var i = 0; i < 3; i++)
            UiFactory.Panel(open.transform, "Line" + i, new Vector2(50f, 8f), HomeLook.Ink, 4f, new Vector2(0f, 16f - i * 16f)).raycastTarget = false;

        // Made before the bar, so that the bar is drawn over the dimming.
        var overlay = UiFactory.Stretch(_root, "SideBarClose");
        overlay.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.45f);
        overlay.gameObject.AddComponent<Button>().onClick.AddListener(CloseLeftBar);
        objCloseLeftBar = overlay.gameObject;
        objCloseLeftBar.SetActive(false);

        var bar = UiFactory.Panel(_root, "SideBar", new Vector2(SideBarWidth, 0f), HomeLook.Bar, 0f).rectTransform;
        // Anchors along the left edge from bottom to top, with a height delta of 0, make the bar
        // as tall as its parent; with pivot x at 0, an x of -480 puts it just off the edge.
        bar.anchorMin = new Vector2(0f, 0f);
        bar.anchorMax = new Vector2(0f, 1f);
        bar.pivot = new Vector2(0f, 0.5f);
        bar.sizeDelta = new Vector2(SideBarWidth, 0f);
        bar.anchoredPosition = new Vector2(-SideBarWidth, 0f);
        SideBar = bar;
        var title = HomeLook.Label(bar, "SideBarTitle", LocalizeDrelMgr.GetWork(ELDrel.HOME_SIDE_BAR), 36, new Vector2(SideBarWidth - 60f, 60f), Vector2.zero, HomeLook.Gold, TextAnchor.MiddleLeft, bold: true);
        HomeLook.Anchored(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -40f));
        SideEntry(bar, "SideBarLeaderboard", MenuIcons.Leaderboard, LocalizeDrelMgr.GetWork(ELDrel.HOME_SIDE_LEADERBOARD), -130f, OnClickLeaderboard);
        SideEntry(bar, "SideBarSettings", MenuIcons.Settings, LocalizeVubMgr.GetWork(ELVub.ST_TITLE), -250f, OnClickSetting);
        // Checked once, at layout: a handler set later adds no entry.
        if (Settings.SettingsSpots.Videos is not null)
            SideEntry(bar, "SideBarVideos", MenuIcons.Video, LocalizeDrelMgr.GetWork(ELDrel.ST_VIDEOS), -370f, OnBtnClicked_RecommendVideo);

        animLeftBar = bar.gameObject.AddComponent<Animator>();
        animLeftBar.runtimeAnimatorController = SideBarController();
    }

    /// <summary>
    /// y runs down from the bar's top edge; entries are 100 tall and placed 120 apart, which leaves
    /// 20 between them.
    /// </summary>
    private static void SideEntry(RectTransform bar, string name, string icon, string caption, float y, Action click)
    {
        var entry = UiFactory.Panel(bar, name, new Vector2(SideBarWidth - 60f, 100f), HomeLook.CardLight, 18f);
        HomeLook.Anchored(entry.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, y));
        entry.gameObject.AddComponent<Button>().onClick.AddListener(click);
        MenuIcons.Icon(entry.transform, "Icon", icon, 70f, new Vector2(-150f, 0f));
        var label = HomeLook.Label(entry.transform, "Caption", caption, 30, new Vector2(270f, 80f), new Vector2(45f, 0f), HomeLook.Ink, TextAnchor.MiddleLeft, bold: true);
        label.horizontalOverflow = HorizontalWrapMode.Wrap;
    }

    /// <summary>The slide: closed off the left edge, "MoveIn" eases it onto the screen and "MoveOut" off it again.</summary>
    private static AnimatorController SideBarController()
    {
        static void Place(Transform t, float x) => ((RectTransform)t).anchoredPosition = new Vector2(x, 0f);
        // Fast at first, then slowing: Ease(0.5) is 0.75, so half-way through its slide MoveIn
        // stands at x = -120 and MoveOut at x = -360.
        static float Ease(float t) => 1f - (1f - t) * (1f - t);
        var c = new AnimatorController("SideBar");
        c.AddState("Closed", 1f, loop: true, pose: (t, _, _) => Place(t, -SideBarWidth));
        // The clamp holds the end pose should n run past 1.
        c.AddState("MoveIn", SideBarSlideSeconds, loop: false, pose: (t, n, _) => Place(t, -SideBarWidth * (1f - Ease(Mathf.Clamp01(n)))));
        c.AddState("MoveOut", SideBarSlideSeconds, loop: false, pose: (t, n, _) => Place(t, -SideBarWidth * Ease(Mathf.Clamp01(n))));
        c.SetDefault("Closed");
        c.AddTransition(AnimatorController.AnyState, "MoveIn", 0f, null, new AnimatorCondition("MoveIn", AnimatorConditionMode.If));
        c.AddTransition(AnimatorController.AnyState, "MoveOut", 0f, null, new AnimatorCondition("MoveOut", AnimatorConditionMode.If));
        return c;
    }

    public void OpenLeftBar()
    {
        objCloseLeftBar.SetActive(true);
        animLeftBar.enabled = true;
        animLeftBar.SetTrigger("MoveIn");
        // on the panel stack while open, so the back key closes the bar rather than asking to quit
        SideBarSeat.Show();
    }

    public void CloseLeftBar()
    {
        objCloseLeftBar.SetActive(false);
        animLeftBar.SetTrigger("MoveOut");
        SideBarSeat.Hide();
    }

    /// <summary>
    /// TabHome can declare just one parameterless Update, so other per-frame work of the tab
    /// belongs in here too.
    /// </summary>
    protected override void Update()
    {
        if (SideBarOpen && SideBarSeat.BackPressed)
            CloseLeftBar();
    }

    public void OnClickLeaderboard() => PLeaderboard.Show();

    /// <summary>
    /// Looks the handler up at the tap and does nothing when none is set.
    /// </summary>
    public void OnBtnClicked_RecommendVideo() => Settings.SettingsSpots.Videos?.Invoke();
}
