/*
 * Builds the battle HUD's nodes once and repaints them from the HUD's logic objects while a match
 * runs. BuildCanvas creates the canvas and its groups; the survival and practice groups exist when
 * their logic object does. From then on LateUpdate calls Frame, which reads the simulation frame
 * into the models (MatchFlow, Heroes, Radar, Widgets), ticks them, and then has the Draw methods
 * copy their texts, colours and scales into the nodes. That order matters, because a Draw method
 * shows whatever its model holds at that moment. The steps share the maps keyed by hero, the last
 * synced values in seen, and one-shot flags such as started, playingSeen and over.
 */
using System.Globalization;
using Client.Battle.Flow.Hud.Bar;
using Client.Battle.Flow.Hud.Board;
using Client.Battle.Flow.Hud.Feed;
using Client.Battle.Flow.Hud.Minimap;
using Client.Battle.Flow.Hud.Practice;
using Client.Battle.Flow.Hud.Survival;
using Client.Battle.Flow.Hud.Widgets;
using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Heroes;
using Client.Battle.Presentation.Items;
using Client.Battle.Presentation.Views;
using Client.Foundation.Localisation;
using Engine;
using Engine.UI;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Flow.Hud.View;

public sealed partial class BattleHud
{
    /// <summary>
    /// The nodes of one kill-feed line. Slot fills it once, and Draw matches it by list position to
    /// an entry of the feed model, so the order of the slot lists must not change.
    /// </summary>
    private sealed class SlotView
    {
        public RectTransform Root = null!;
        public Image Back = null!, AvatarK = null!, AvatarV = null!, Star = null!;
        public Text NameK = null!, NameV = null!, Content = null!;
    }

    /// <summary>
    /// The nodes of one king ranking row, created in BuildBoard and rewritten by DrawBoard while
    /// its model is active.
    /// </summary>
    private sealed class RowView
    {
        public Image Back = null!;
        public Text Rank = null!, Name = null!, Score = null!;
    }

    /// <summary>
    /// These references are empty until BuildCanvas has run. Those of the survival and practice
    /// groups stay empty when that logic object is null, which is why DrawSurvival and DrawPractice
    /// return before touching them.
    /// </summary>
    private Image tint = null!, blind = null!;
    private RectTransform boardRoot = null!, radarRoot = null!, markersRoot = null!, feedRoot = null!;
    private Text timer = null!, scoreFirst = null!, scoreSecond = null!, x2First = null!, x2Second = null!, digits = null!, echo = null!, startText = null!;
    private Image superMini = null!, starProcess = null!;
    private Text superSeconds = null!;
    private Image scoreFirstBack = null!, scoreSecondBack = null!, superIcon = null!, superAlert = null!, dmBack = null!, dmFill = null!;
    /// <summary>
    /// The index of a dot is compared with currentScoreIndex in DrawBoard, so the dots must stay in
    /// period order from left to right.
    /// </summary>
    private readonly Image[] dmDots = new Image[3];
    /// <summary>
    /// Set once the countdown pictures have been handed over, so the attempt made in each drawn
    /// frame stops after that.
    /// </summary>
    private bool superBound;
    /// <summary>
    /// Rows map to board.arrScore by index; a row past the end of that array shows
    /// board.scoreMainPlayer instead.
    /// </summary>
    private readonly RowView[] kingRows = new RowView[5];
    private RectTransform kingPanel = null!, kingRoot = null!;
    private Image boardBack = null!;
    private Text kingName = null!;
    private Image goalBack = null!;
    private Text goalText = null!;
    private Text respawnTitle = null!, respawnSeconds = null!;
    private readonly List<SlotView> allySlots = [], enemySlots = [];
    /// <summary>
    /// Dots by map mark, created by DrawRadar the first time it meets a mark. The entry in
    /// markExtras is added in the same step, so finding a dot here means the extras can be indexed
    /// without a check.
    /// </summary>
    private readonly Dictionary<PlayerMapMarker, Image> markViews = [];
    private readonly Dictionary<PlayerMapMarker, (Image Flash, Image Ping, Image Arrow)> markExtras = [];
    /// <summary>
    /// A pool of marker boxes reused by position, not by item. It grows to the largest number drawn
    /// so far, and the surplus is hidden.
    /// </summary>
    private readonly List<Image> staticViews = [];
    private Image curZone = null!, nextZone = null!, zoneArrow = null!;
    private RectTransform survivalRoot = null!;
    private Text teamLeftTitle = null!, teamLeftCount = null!, zoneTitle = null!, zoneSeconds = null!, endText = null!, deathTitle = null!;
    private Image bigBoxBack = null!, bigBoxFill = null!;
    private CanvasGroup deathPanel = null!;
    private Button exitButton = null!;
    private readonly List<(PracticeCmdType Cmd, Button Button)> practiceButtons = [];
    private Image toggleTick = null!;
    /// <summary>
    /// Nodes by floating widget. Widgets adds an entry when a widget first appears in
    /// widgets.listGUi and destroys it once the widget has left that list.
    /// </summary>
    private readonly Dictionary<DynamicModelUI, (RectTransform Root, Image Fill, Text Text, Image Detect)> widgetViews = [];
    /// <summary>
    /// Item, box and fixed markers of the current frame in world ground coordinates. Radar clears
    /// and refills it, then DrawRadar reads it.
    /// </summary>
    private readonly List<(Vector2 Pos, NewMapMarkerType Type)> statics = [];

    /// <summary>Texts of the HUD as drawn now, for the checks.</summary>
    public IEnumerable<Text> VisibleTexts => canvas is null ? [] : canvas.GetComponentsInChildren<Text>().Where(t => t.gameObject.activeInHierarchy && t.text.Length > 0);

    /// <summary>
    /// Gives null for a hero that has no drawn bar yet.
    /// </summary>
    public HudBarView? BarViewOf(PlayerEntity hero) => barViews.GetValueOrDefault(hero);

    /// <summary>
    /// Needs survival and practice to be decided beforehand, since they choose which groups are
    /// built and how low the feed starts. Creation order is sibling order, so the tint and blind
    /// layers, made first, lie beneath the bars, boards and texts.
    /// </summary>
    private void BuildCanvas()
    {
        canvas = UiFactory.Canvas("HudCanvas", sortingOrder: 20);
        canvas.transform.SetParent(transform, false);
        var root = canvas.transform;
        tint = HudUi.Box(root, "ScreenTint", Vector2.zero, Vector2.zero, Color.clear);
        UiFactory.Fill(tint.rectTransform);
        blind = HudUi.Box(root, "Blind", Vector2.zero, Vector2.zero, new Color(0.01f, 0.01f, 0.03f, 0f));
        UiFactory.Fill(blind.rectTransform);
        barsRoot = UiFactory.Stretch(root, "PlayerGuiContain");
        // ScreenPointToLocalPointInRectangle measures from the pivot. With the pivot in the lower
        // left corner, the points it returns fit bars and widgets that are anchored to that same
        // corner.
        barsRoot.pivot = Vector2.zero;
        BuildRadar(root);
        BuildBoard(root);
        BuildFeed(root);
        BuildCentre(root);
        // Without a survival object none of these nodes exist, and DrawSurvival leaves at its own
        // null check.
        if (survival is not null)
            BuildSurvival(root);
        if (practice is not null)
            BuildPractice(root);
    }

    /// <summary>
    /// Zones and markers are children of the masked disc, so they are cut off at its edge. The rim
    /// and the zone arrow hang on radarRoot itself and stay whole.
    /// </summary>
    private void BuildRadar(Transform root)
    {
        radarRoot = HudUi.Node(root, "MiniMap", new Vector2(RadarSize, RadarSize), new Vector2(0f, 1f), new Vector2(156f, -156f));
        var back = HudUi.Circle(radarRoot, "Radar", RadarSize, Vector2.zero, new Color(0.08f, 0.11f, 0.16f, 0.7f));
        back.gameObject.AddComponent<Mask>();
        HudUi.Ring(back.transform, "Grid", RadarSize * 0.5f, Vector2.zero, new Color(1f, 1f, 1f, 0.12f), 2f);
        // The size of 10 is just a start value for both zone rings; DrawRadar resizes them from
        // the zone radii whenever a safe zone is known.
        curZone = HudUi.Ring(back.transform, "SafeZone", 10f, Vector2.zero, new Color(1f, 1f, 1f, 0.85f), 3f);
        nextZone = HudUi.Ring(back.transform, "NextSafeZone", 10f, Vector2.zero, new Color(0.45f, 0.95f, 1f, 0.85f), 2f);
        markersRoot = HudUi.Node(back.transform, "Markers", new Vector2(RadarSize, RadarSize), new Vector2(0.5f, 0.5f), Vector2.zero);
        HudUi.Ring(radarRoot, "Rim", RadarSize, Vector2.zero, new Color(0.85f, 0.9f, 1f, 0.7f), 3f);
        zoneArrow = HudUi.Box(radarRoot, "ZoneArrow", new Vector2(18f, 18f), Vector2.zero, new Color(0.45f, 0.95f, 1f, 1f), 3f);
        HudUi.Show(curZone, false);
        HudUi.Show(nextZone, false);
        HudUi.Show(zoneArrow, false);
    }

    /// <summary>
    /// Builds the parts for the team, king and death match boards together, whatever the mode.
    /// DrawBoard decides per frame which of them show.
    /// </summary>
    private void BuildBoard(Transform root)
    {
        boardRoot = HudUi.Node(root, "ScoreBoard", new Vector2(520f, 120f), new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(0.5f, 1f));
        boardBack = HudUi.Box(boardRoot, "Back", new Vector2(520f, 84f), new Vector2(0f, 18f), HudUi.Dark, 16f);
        scoreFirstBack = HudUi.Box(boardRoot, "LocalSide", new Vector2(130f, 68f), new Vector2(-185f, 18f), new Color(0.2f, 0.45f, 0.95f, 0.9f), 12f);
        scoreSecondBack = HudUi.Box(boardRoot, "OtherSide", new Vector2(130f, 68f), new Vector2(185f, 18f), new Color(0.9f, 0.25f, 0.22f, 0.9f), 12f);
        scoreFirst = HudUi.Label(scoreFirstBack.transform, "Score", 46, new Vector2(130f, 68f), Vector2.zero, bold: true);
        scoreSecond = HudUi.Label(scoreSecondBack.transform, "Score", 46, new Vector2(130f, 68f), Vector2.zero, bold: true);
        timer = HudUi.Label(boardRoot, "Timer", 42, new Vector2(200f, 52f), new Vector2(0f, 28f), bold: true);
        superIcon = HudUi.Box(boardRoot, "SuperStar", new Vector2(22f, 22f), new Vector2(0f, -8f), HudUi.Gold, 4f);
        // Turning the square by 45 degrees makes it a diamond, the shape used for the super star
        // here, in the feed and on the radar.
        superIcon.rectTransform.localRotation = Quaternion.Euler(0f, 0f, 45f);
        superAlert = HudUi.Ring(boardRoot, "SuperStarAlert", 40f, new Vector2(0f, -8f), HudUi.Gold, 3f);
        x2First = HudUi.Label(boardRoot, "X2Local", 28, new Vector2(80f, 34f), new Vector2(-185f, -42f), bold: true);
        x2Second = HudUi.Label(boardRoot, "X2Other", 28, new Vector2(80f, 34f), new Vector2(185f, -42f), bold: true);
        x2First.text = x2Second.text = "x2";
        x2First.color = x2Second.color = HudUi.Gold;
        // Must come after boardRoot is created, because the countdown is parented to it.
        BuildSuperCountdown();
        dmBack = HudUi.Box(boardRoot, "PeriodBack", new Vector2(300f, 12f), new Vector2(0f, -34f), new Color(0.05f, 0.06f, 0.09f, 0.8f), 4f);
        dmFill = HudUi.Fill(dmBack.transform, "Fill", 300f, 12f, HudUi.Gold);
        // Puts the three dots at x = -40, 0 and 40, centred under the period bar.
        for (var i = 0; i < dmDots.Length; i++)
            dmDots[i] = HudUi.Circle(boardRoot, "Period" + i, 16f, new Vector2(-40f + i * 40f, -56f), new Color(1f, 1f, 1f, 0.35f));
        kingRoot = HudUi.Node(root, "KingRanking", new Vector2(360f, 240f), new Vector2(0f, 1f), new Vector2(20f, -300f), new Vector2(0f, 1f));
        for (var i = 0; i < kingRows.Length; i++)
        {
            // Rows are 46 apart and the last one gets 10 more: y = -22, -68, -114, -160 and then
            // -216 instead of -206. The gap sets the final row apart from the ranking above it.
            var y = -22f - i * 46f - (i == kingRows.Length - 1 ? 10f : 0f);
            var back = HudUi.Box(kingRoot, "Row" + i, new Vector2(340f, 40f), new Vector2(170f, y), HudUi.Dark, 10f);
            // Moves the anchor to the parent's top left corner, so the offset (170, y) counts from
            // there and the negative y values run downwards.
            back.rectTransform.anchorMin = back.rectTransform.anchorMax = new Vector2(0f, 1f);
            kingRows[i] = new RowView
            {
                Back = back,
                Rank = HudUi.Label(back.transform, "Rank", 24, new Vector2(40f, 40f), new Vector2(-148f, 0f), bold: true),
                Name = HudUi.Label(back.transform, "Name", 24, new Vector2(220f, 40f), new Vector2(-10f, 0f), TextAnchor.MiddleLeft),
                Score = HudUi.Label(back.transform, "Stars", 26, new Vector2(60f, 40f), new Vector2(140f, 0f), bold: true),
            };
            kingRows[i].Name.rectTransform.pivot = new Vector2(0.5f, 0.5f);
            kingRows[i].Score.color = HudUi.Gold;
        }
        // A panel of its own under the canvas root, not under boardRoot, so DrawBoard has to
        // switch it separately from the board.
        kingPanel = HudUi.Node(root, "KingPanel", new Vector2(420f, 50f), new Vector2(0.5f, 1f), new Vector2(0f, -150f));
        HudUi.Box(kingPanel, "Back", new Vector2(420f, 50f), Vector2.zero, new Color(0.35f, 0.25f, 0.02f, 0.75f), 14f);
        HudUi.Box(kingPanel, "Crown", new Vector2(34f, 22f), new Vector2(-180f, 0f), HudUi.Gold, 4f);
        kingName = HudUi.Label(kingPanel, "King", 28, new Vector2(340f, 44f), new Vector2(14f, 0f), bold: true);
        kingName.color = HudUi.Gold;
    }

    /// <summary>
    /// The super star's countdown beside the board: a dial that empties over its last 20 s around the whole seconds
    /// left. The super-star spawner drives all of it and switches the group on and off.
    /// </summary>
    private void BuildSuperCountdown()
    {
        superMini = HudUi.Circle(boardRoot, "SuperStarMini", 76f, new Vector2(-318f, 18f), HudUi.Dark);
        starProcess = HudUi.Circle(superMini.transform, "StarProcess", 76f, Vector2.zero, HudUi.Gold);
        // The filled type makes fillAmount cut the disc as a pie that starts at the top, which
        // lets one number drive the dial.
        starProcess.type = Image.Type.Filled;
        starProcess.fillMethod = Image.FillMethod.Radial360;
        starProcess.fillOrigin = (int)Image.Origin360.Top;
        // Covers the middle of the dial, so what stays visible is a band (76 - 58) / 2 = 9 units
        // wide with the seconds inside it.
        HudUi.Circle(superMini.transform, "Inner", 58f, Vector2.zero, new Color(0.05f, 0.06f, 0.09f, 0.92f));
        var star = HudUi.Box(superMini.transform, "Star", new Vector2(16f, 16f), new Vector2(0f, 36f), HudUi.Gold, 3f);
        star.rectTransform.localRotation = Quaternion.Euler(0f, 0f, 45f);
        superSeconds = HudUi.Label(superMini.transform, "SuperStarTime", 30, new Vector2(58f, 44f), Vector2.zero, bold: true);
        superSeconds.color = HudUi.Gold;
        HudUi.Show(superMini, false);
    }

    /// <summary>Hands the countdown pictures to the super-star spawner once both exist.</summary>
    private void BindSuperCountdown()
    {
        // Frame calls this in each frame it draws, since the spawner may come alive later than the
        // HUD. In modes other than the two star modes it does nothing.
        if (superBound || !SpawnSuperStar.IsAlive || !IsStarMode)
            return;
        // Set before Init runs, so a hand-over that throws is not tried again in the next frame.
        superBound = true;
        SpawnSuperStar.Instance.Init(null, starProcess, superMini, superSeconds);
    }

    private bool IsStarMode => mode is InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4;

    /// <summary>
    /// Creates the feed model and its views from the same two position lists. That keeps slot i of
    /// the model and view i of the list together, which Draw relies on.
    /// </summary>
    private void BuildFeed(Transform root)
    {
        // The survival board is wider than the team board and reaches under the feed's right column: the feed starts below it.
        var top = survival is not null ? -20f - SurvivalBoardHeight : -20f;
        feedRoot = HudUi.Node(root, "KillFeed", new Vector2(700f, 600f), new Vector2(1f, 1f), new Vector2(-20f, top), new Vector2(1f, 1f));
        // Four places, 64 apart, going down from the given top: allies at -30, -94, -158 and -222,
        // enemies at -330, -394, -458 and -522.
        List<Vector2> Slots(float top) => [.. Enumerable.Range(0, 4).Select(i => new Vector2(-10f, top - i * 64f))];
        var ally = Slots(-30f);
        var enemy = Slots(-330f);
        feed = new NotifyManafer(ally, enemy);
        foreach (var p in ally)
            allySlots.Add(Slot(p, false));
        foreach (var p in enemy)
            enemySlots.Add(Slot(p, true));
    }

    /// <summary>
    /// Builds one feed line for either side; the side changes just the node's name and the back
    /// colour. Texts, avatars and the super star's visibility are left for Draw.
    /// </summary>
    private SlotView Slot(Vector2 at, bool enemy)
    {
        // Pivoted on its right edge, so the pop-in's overshoot grows into the screen.
        var rect = HudUi.Node(feedRoot, enemy ? "EnemyNotice" : "AllyNotice", new Vector2(680f, 56f), new Vector2(1f, 1f), at, new Vector2(1f, 0.5f));
        var view = new SlotView
        {
            Root = rect,
            Back = HudUi.Box(rect, "Back", new Vector2(680f, 56f), Vector2.zero, enemy ? new Color(0.3f, 0.05f, 0.05f, 0.62f) : new Color(0.04f, 0.1f, 0.25f, 0.62f), 14f),
            AvatarK = HudUi.Circle(rect, "Actor", 46f, new Vector2(-310f, 0f), Color.white),
            NameK = HudUi.Label(rect, "ActorName", 24, new Vector2(150f, 50f), new Vector2(-205f, 0f), TextAnchor.MiddleLeft, bold: true),
            Content = HudUi.Label(rect, "Text", 24, new Vector2(230f, 50f), new Vector2(-10f, 0f), bold: true),
            AvatarV = HudUi.Circle(rect, "Victim", 46f, new Vector2(135f, 0f), Color.white),
            NameV = HudUi.Label(rect, "VictimName", 24, new Vector2(150f, 50f), new Vector2(240f, 0f), TextAnchor.MiddleLeft, bold: true),
            Star = HudUi.Box(rect, "SuperStar", new Vector2(26f, 26f), new Vector2(-112f, 0f), HudUi.Gold, 4f),
        };
        view.Star.rectTransform.localRotation = Quaternion.Euler(0f, 0f, 45f);
        view.Content.color = HudUi.Gold;
        // Starts at zero scale, which hides the line until Draw gives it the scale of a notice
        // that is showing.
        rect.localScale = Vector3.zero;
        return view;
    }

    /// <summary>
    /// The nodes are built for every mode and nothing is hidden here; DrawCentre sets their
    /// visibility before the first drawn frame ends.
    /// </summary>
    private void BuildCentre(Transform root)
    {
        digits = HudUi.Label(root, "CountDown", 120, new Vector2(300f, 150f), new Vector2(0f, 190f), bold: true);
        // Has the same size and place as the digits, so when DrawCentre scales and fades it, the
        // copy appears to grow out of the number.
        echo = HudUi.Label(root, "CountDownEcho", 120, new Vector2(300f, 150f), new Vector2(0f, 190f), bold: true);
        startText = HudUi.Label(root, "StartText", 34, new Vector2(900f, 50f), new Vector2(0f, 300f), bold: true);
        var goal = HudUi.Node(root, "Goal", new Vector2(1060f, 60f), new Vector2(0.5f, 1f), new Vector2(0f, -220f));
        goalBack = HudUi.Box(goal, "Back", new Vector2(1060f, 60f), Vector2.zero, new Color(0.08f, 0.22f, 0.5f, 0.8f), 16f);
        goalText = HudUi.Label(goal, "Text", 30, new Vector2(1020f, 56f), Vector2.zero, bold: true);
        // Below the followed hero's feet, clear of its head-up bar.
        respawnTitle = HudUi.Label(root, "RespawnIn", 32, new Vector2(800f, 48f), new Vector2(0f, -190f), bold: true);
        respawnSeconds = HudUi.Label(root, "RespawnSeconds", 72, new Vector2(200f, 90f), new Vector2(0f, -260f), bold: true);
    }

    /// <summary>
    /// Shared by BuildSurvival and BuildFeed: a taller board also pushes the feed down. With 100
    /// the feed starts at -120 instead of -20.
    /// </summary>
    private const float SurvivalBoardHeight = 100f;

    /// <summary>
    /// Builds the survival board, the death panel and the end text. The board and the panel are
    /// separate groups because they are shown and hidden independently.
    /// </summary>
    private void BuildSurvival(Transform root)
    {
        survivalRoot = HudUi.Node(root, "Survival", new Vector2(700f, SurvivalBoardHeight), new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(0.5f, 1f));
        HudUi.Box(survivalRoot, "Back", new Vector2(700f, 88f), new Vector2(0f, 6f), HudUi.Dark, 16f);
        teamLeftTitle = HudUi.Label(survivalRoot, "LeftTitle", 24, new Vector2(250f, 34f), new Vector2(-210f, 24f));
        teamLeftCount = HudUi.Label(survivalRoot, "LeftCount", 40, new Vector2(120f, 48f), new Vector2(-210f, -14f), bold: true);
        zoneTitle = HudUi.Label(survivalRoot, "ZoneTitle", 24, new Vector2(290f, 34f), new Vector2(60f, 24f));
        zoneSeconds = HudUi.Label(survivalRoot, "ZoneSeconds", 40, new Vector2(120f, 48f), new Vector2(60f, -14f), bold: true);
        bigBoxBack = HudUi.Circle(survivalRoot, "BigBox", 64f, new Vector2(290f, 6f), new Color(0.2f, 0.14f, 0.06f, 0.9f));
        bigBoxFill = HudUi.Circle(bigBoxBack.transform, "Fill", 64f, Vector2.zero, new Color(0.95f, 0.68f, 0.25f, 1f));
        // Lets DrawSurvival show the big box countdown through fillAmount alone, without resizing
        // the disc.
        bigBoxFill.type = Image.Type.Filled;
        HudUi.Box(bigBoxBack.transform, "Box", new Vector2(26f, 22f), Vector2.zero, new Color(0.45f, 0.28f, 0.1f, 1f), 3f);
        var panel = HudUi.Node(root, "DeathPanel", new Vector2(760f, 300f), new Vector2(0.5f, 0.5f), new Vector2(0f, 40f));
        // The group fades the back, title and button together and switches their clicks with one
        // flag.
        deathPanel = panel.gameObject.AddComponent<CanvasGroup>();
        HudUi.Box(panel, "Back", new Vector2(760f, 300f), Vector2.zero, new Color(0.06f, 0.07f, 0.11f, 0.85f), 24f);
        deathTitle = HudUi.Label(panel, "Title", 40, new Vector2(700f, 70f), new Vector2(0f, 70f), bold: true);
        exitButton = UiFactory.Button(panel, "Exit", "", new Vector2(340f, 76f), new Color(0.85f, 0.25f, 0.22f, 1f), new Vector2(0f, -70f));
        var caption = exitButton.GetComponentInChildren<Text>()!;
        // The caption is localised once, here; DrawSurvival does not rewrite it.
        HudUi.Fit(caption, LocalizeXoMgr.GetWork(ELXo.EXIT_BATTLE), 32, 310f);
        exitButton.onClick.AddListener(OnExitSurvival);
        deathPanel.alpha = 0f;
        // An invisible panel would still catch clicks in the middle of the screen, so raycasts are
        // off until DrawSurvival sees the panel's alpha above zero.
        deathPanel.blocksRaycasts = false;
        endText = HudUi.Label(root, "EndText", 64, new Vector2(1200f, 90f), new Vector2(0f, 200f), bold: true);
        endText.color = HudUi.Gold;
    }

    /// <summary>
    /// Runs on the exit button. It writes the closed state into the survival model, lets the next
    /// DrawSurvival hide the nodes, and passes the end of the battle to the controller.
    /// </summary>
    private void OnExitSurvival()
    {
        if (survival is null || !survival.btnExitEnabled)
            return;
        // Cleared first, so a second click stops at the check above. DrawSurvival tests the same
        // flag before opening the death panel, so a hero that is still dead does not bring it
        // back.
        survival.btnExitEnabled = false;
        survival.SetShowDeathPanel(false);
        survival.canvasGamePlay = 0f;
        controller?.OnGameOverState();
    }

    /// <summary>
    /// The order of the rows is the order on screen. The lambdas read practice when a button is
    /// clicked, not while the panel is built.
    /// </summary>
    private void BuildPractice(Transform root)
    {
        var panel = HudUi.Node(root, "PracticePanel", new Vector2(300f, 400f), new Vector2(0f, 0.5f), new Vector2(170f, 60f));
        (PracticeCmdType, ELXo, Action)[] rows =
        [
            (PracticeCmdType.RESET_CD, ELXo.PRACTICE_RESET_CD, () => practice!.OnClickBtnResetCD()),
            (PracticeCmdType.RESET_LV, ELXo.PRACTICE_RESET_LV, () => practice!.OnClickBtnResetLv()),
            (PracticeCmdType.LV_UP, ELXo.PRACTICE_LV_UP, () => practice!.OnClickBtnLevelUp()),
            (PracticeCmdType.TOGGLE_RESET_CD, ELXo.PRACTICE_AUTO_RESET, () => practice!.OnChangeToogleAutoResetSkill()),
            (PracticeCmdType.NONE, ELXo.PRACTICE_EXIT, () => practice!.OnClickBtnExit()),
        ];
        for (var i = 0; i < rows.Length; i++)
        {
            var (cmd, key, act) = rows[i];
            // NONE stands for the exit row here and gives it the red colour; the other commands
            // are blue.
            var colour = cmd == PracticeCmdType.NONE ? new Color(0.8f, 0.25f, 0.22f, 0.95f) : new Color(0.16f, 0.3f, 0.55f, 0.92f);
            // Buttons go down in steps of 72 from the top: y = 150, 78, 6, -66 and -138.
            var button = UiFactory.Button(panel, "Practice" + cmd, "", new Vector2(290f, 58f), colour, new Vector2(0f, 150f - i * 72f));
            var caption = button.GetComponentInChildren<Text>()!;
            caption.gameObject.AddComponent<Outline>().effectColor = new Color(0f, 0f, 0f, 0.8f);
            // The toggle's caption gets 210 instead of 270 units, because the tick box takes up
            // the left end of that button.
            HudUi.Fit(caption, LocalizeXoMgr.GetWork(key), 26, cmd == PracticeCmdType.TOGGLE_RESET_CD ? 210f : 270f);
            if (cmd == PracticeCmdType.TOGGLE_RESET_CD)
            {
                caption.rectTransform.anchoredPosition = new Vector2(24f, 0f);
                var box = HudUi.Box(button.transform, "Toggle", new Vector2(34f, 34f), new Vector2(-112f, 0f), new Color(0.9f, 0.92f, 0.96f, 1f), 8f);
                toggleTick = HudUi.Box(box.transform, "Tick", new Vector2(20f, 20f), Vector2.zero, new Color(0.2f, 0.75f, 0.3f, 1f), 5f);
            }
            // act is declared inside the loop body, so each listener keeps the action of its own
            // row.
            button.onClick.AddListener(() => act());
            practiceButtons.Add((cmd, button));
            // Invisible until DrawPractice applies the scale held by the practice model.
            button.transform.localScale = Vector3.zero;
        }
    }

    // ---------- per frame ----------

    private bool failed;

    /// <summary>A fault in the HUD is logged once and never stops the battle around it.</summary>
    protected override void LateUpdate()
    {
        // LateUpdate comes after the Update calls of the same frame, so the positions read here
        // are those the heroes were moved to in this frame.
        try
        {
            Frame();
        }
        catch (Exception e)
        {
            // The flag mutes the log and nothing else: Frame is tried again on the next frame. A
            // throw does skip the steps left in its own frame, so the later Draw methods keep
            // showing their previous content.
            if (!failed)
                Debug.LogException(e);
            failed = true;
        }
    }

    /// <summary>
    /// One HUD frame in fixed order: guard, add heroes, match state, models, ticks, drawing. The
    /// methods called from here use Local and controller with a null-forgiving mark and depend on
    /// the guard at the top.
    /// </summary>
    private void Frame()
    {
        var dt = Time.deltaTime;
        var frame = BattleRunner.CurrentFrame;
        // Until the simulation, the controller, the local hero and the subscriptions are there,
        // the canvas stays off. It may not have been built yet either, hence the null check.
        if (frame is null || controller is null || Local is null || !subscribed)
        {
            if (canvas is not null)
                canvas.enabled = false;
            return;
        }
        canvas!.enabled = true;
        // Goes through the whole list in each frame, so a hero that appears late still gets a bar.
        // AddHero therefore sees known heroes again and has to accept them.
        foreach (var hero in CharacterView.GetListPlayerEntity())
            AddHero(hero);
        // Read once and shared by MatchFlow and DrawBoard, so both work with the same match state
        // within a frame.
        var m = HudHero.Match(frame);
        MatchFlow(frame, m, dt);
        // MatchFlow may have just set this flag. As it stays set, later frames also end here with
        // the canvas off.
        if (over)
        {
            // The HUD shuts down at game over; the battle end takes the screen.
            canvas.enabled = false;
            return;
        }
        // Comes before Radar, because Sync tells the radar marks about invisibility and super
        // stars before they are moved and drawn.
        Heroes(frame, dt);
        Radar(frame, dt);
        feed.DoUpdate(dt);
        goals.Tick(dt);
        board.Tick(dt);
        screen.Tick(dt);
        practice?.Tick(dt);
        Widgets(frame, dt);
        // Tried again each frame until the super-star spawner is alive.
        BindSuperCountdown();
        DrawBoard(m.State);
        DrawFeed();
        DrawCentre();
        DrawSurvival(frame);
        DrawPractice();
        tint.color = screen.Tint;
        // The blind strength is scaled by 0.88, so a full blind of 1 leaves 12 percent of the
        // picture visible.
        blind.color = new Color(0.01f, 0.01f, 0.03f, screen.curentBlindAlpha * 0.88f);
    }

    /// <summary>
    /// Turns the polled match state into one-time events. Each event has a flag that is set before
    /// its handlers run, so an exception in a handler does not make it fire again. Play start is
    /// checked before the playing state, so both can happen in order within one frame.
    /// </summary>
    private void MatchFlow(Frame frame, (GameState State, float Timer, int Blue, int Red, TeamId Super, bool SuperSpawned) m, float dt)
    {
        // The comparison relies on the order of the GameState values. If the first state seen is
        // already PLAYING, the start still runs, and it runs before the PLAYING block below.
        if (m.State >= GameState.WAIT_TO_PLAYING && !waitSeen)
        {
            waitSeen = true;
            StartGameplay(frame);
        }
        if (m.State == GameState.PLAYING)
        {
            // Counts time in the PLAYING state alone, so waiting and game over add nothing.
            matchTime += dt;
            if (!playingSeen)
            {
                playingSeen = true;
                board.OnChangePlaying();
                goals.OnStartGameFirstBattle(mode);
            }
        }
        // The timer text is refreshed while waiting and playing, and only when the mode's settings
        // ask for it.
        if (IsTeamMode && m.State >= GameState.WAIT_TO_PLAYING && m.State != GameState.GameOver && controller!.setting.NeedUpdateTimer)
            board.UpdateTimer(m.Timer);
        // King mode is left out because its score is kept per hero; Sync passes each changed
        // TotalStar to the board.
        if (mode is InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4 or InGameMode.DEATH_MATCH)
            scores.scoreDataManager?.UpdateScore(m.Blue, m.Red, m.Super);
        // The goal message goes out in whichever mode the star spawns, while the board icon and
        // its alert belong to the two star modes.
        if (m.SuperSpawned && !superSeen)
        {
            superSeen = true;
            if (mode is InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4)
            {
                board.ActiveSuperStarIcon();
                board.supperStarAlertUI = true;
            }
            goals.OnSuperStarDropped(Fold(mode));
        }
        if (m.State == GameState.GameOver && !over)
        {
            // Set before GameOver is called, so the closing work is attempted once even if part of
            // it throws.
            over = true;
            GameOver(frame);
        }
    }

    /// <summary>
    /// The modes that use the upper board with its timer and countdown. King mode counts as one of
    /// them although it ranks single heroes.
    /// </summary>
    private bool IsTeamMode => mode is InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4 or InGameMode.KING or InGameMode.DEATH_MATCH;

    /// <summary>
    /// Maps a variant to the base mode whose goal texts it uses: the 4 vs 4 star mode becomes the
    /// star mode and dual survival becomes solo. Other modes pass through unchanged.
    /// </summary>
    private static InGameMode Fold(InGameMode mode) => mode switch
    {
        InGameMode.TEAM_COLLECT_STAR_4_VS_4 => InGameMode.TEAM_COLLECT_STAR,
        InGameMode.DUAL_SURVIVAL => InGameMode.SOLO_SURVIVAL,
        _ => mode,
    };

    /// <summary>Play starts: the HUD shows, every bar and mark comes up, the radar appears.</summary>
    private void StartGameplay(Frame frame)
    {
        // Opens the gate in Sync: before this, neither a bar's alpha nor a mark's invisibility is
        // changed there.
        started = true;
        foreach (var bar in bars.Values)
            bar.InvisibleAlphaSet(1f);
        foreach (var mark in radar.players.Values)
            mark.Active();
        radar.ActiveOnStart();
        practice?.OnChangeToPlaying();
        // Hands over the team count of this frame. DrawSurvival leaves the counters alone until
        // the survival model reports itself initialised.
        if (survival is not null)
            survival.InitForSurvival(mode, HudHero.Survival(frame).TeamsLeft, false);
    }

    /// <summary>
    /// Closes the books in a fixed order: final board, ranks, assist scores, ranks again, result,
    /// collection check. LastGameOver is built after these, so it holds the finished data. Frame
    /// hides the canvas right after this returns.
    /// </summary>
    private void GameOver(Frame frame)
    {
        board.OnGameOver();
        if (board.baseGameScoreBoard is KingGameScoreBoardLogic king)
        {
            foreach (var (hero, record) in records)
                record.Rank = king.RankOf(hero);
        }
        var sm = scores.scoreDataManager;
        sm?.UpdateAssistScoreBattleEnd(frame, mode);
        if (board.baseGameScoreBoard is KingGameScoreBoardLogic kingAgain)
        {
            // Written again after the assist pass, so the records carry the ranking as it stands
            // when the result is built.
            foreach (var (hero, record) in records)
                record.Rank = kingAgain.RankOf(hero);
        }
        // The number of heroes in a team for the result: two in dual survival and one in the other
        // modes.
        var perTeam = mode == InGameMode.DUAL_SURVIVAL ? 2 : 1;
        var result = scores.GetResultEndGame(Local!.teamID, bars.Count, perTeam);
        sm?.ParseAndCheckCollection(result);
        LastGameOver = new HudGameOverData(result, sm, Local.teamID);
        if (survival is not null)
        {
            // If the local hero is no longer in the frame, inFrame is false and the death test
            // after it is skipped, so me is not read.
            var inFrame = HudHero.TryGet(frame, Local.EntityRef, out var me);
            survival.OnGameOver(inFrame, inFrame && me.State.IsDie);
        }
        goals.TurnOffCurrentGoalInGame();
    }

    /// <summary>
    /// Works in two passes. The first collects the living heroes; the second syncs, updates and
    /// places each bar. They can't be merged, because a hero early in the list may have to detect
    /// enemies that come later.
    /// </summary>
    private void Heroes(Frame frame, float dt)
    {
        var container = barsRoot!;
        living.Clear();
        foreach (var (hero, bar) in bars)
        {
            // Keeps heroes that still exist, are in this frame and are alive. World x and z become
            // a 2D point, since detection works on the ground plane.
            if (hero && HudHero.TryGet(frame, hero.EntityRef, out var alive) && !alive.State.IsDie)
                living.Add((hero, new Vector2(hero.MyPosition.x, hero.MyPosition.z), bar));
        }
        foreach (var (hero, bar) in bars)
        {
            if (!hero)
                continue;
            var has = HudHero.TryGet(frame, hero.EntityRef, out var h);
            if (has)
            {
                Sync(hero, bar, h);
                DetectBySkillInvisibility(hero, bar, h, dt);
            }
            // Also called with null when the hero is missing from the frame, so the bar's own
            // timing goes on. The last argument gives each hero a slightly different value between
            // 50 and 69: index 2 gives 50 + 14 % 20 = 64, index 3 gives 50 + 21 % 20 = 51.
            bar.OnUpdate(dt, has ? h : null, () => 50f + (hero.heroIndex * 7 % 20));
            var screenPoint = Project(hero.MyPosition + new Vector3(0f, InterfaceHeight, 0f));
            // A bar is drawn when its point lies in front of the camera and its hero is in the
            // frame and alive. The test on has comes before h is read.
            var visible = screenPoint is not null && has && !h.State.IsDie;
            var local = Vector2.zero;
            // Without a screen point, local stays at zero. That does no harm, as visible is false
            // in the same case.
            if (screenPoint is { } sp)
                RectTransformUtility.ScreenPointToLocalPointInRectangle(container, sp, null, out local);
            barViews[hero].Apply(bar, local, visible);
        }
    }

    /// <summary>
    /// Rebuilt at the start of Heroes and reused between frames, so it must not be read before that
    /// first pass has filled it.
    /// </summary>
    private readonly List<(PlayerEntity Hero, Vector2 Position, MyPlayerGUI Bar)> living = [];
    /// <summary>
    /// Remembers which heroes were invisible by a skill in the previous sync, so the start and the
    /// end of that state can be told from its duration.
    /// </summary>
    private readonly HashSet<PlayerEntity> skillInvisible = [];

    /// <summary>A hero invisible by a skill marks the living enemies near it; when the skill ends the marks go.</summary>
    private void DetectBySkillInvisibility(PlayerEntity hero, MyPlayerGUI bar, in HudHero h, float dt)
    {
        // Needs both invisibility flags and a living hero, so dying ends the detection just as the
        // end of the skill does.
        var now = h.State.IsInvisible && h.State.IsEfInvisible && !h.State.IsDie;
        // A deferred query: it filters living when the bar walks through it, and costs nothing for
        // a hero that is not detecting.
        var enemies = living.Where(o => HeroPreloads.IsEnemy(hero, o.Hero)).Select(o => (o.Hero.heroIndex, o.Position, o.Bar));
        // Add returns true just in the frame the state begins and Remove just in the frame it
        // ends, so each of these two calls happens once per use.
        if (now && skillInvisible.Add(hero))
            bar.EnableDetectInvisble();
        else if (!now && skillInvisible.Remove(hero))
            bar.ClearDetectSkillInvisbleIcon(enemies);
        if (now)
            bar.DetectInvisible(dt, new Vector2(hero.MyPosition.x, hero.MyPosition.z), enemies);
    }

    /// <summary>
    /// Copies a hero's simulation state into its bar, score record, radar mark and screen effects.
    /// Most updates run on a change against the values stored in seen, so it has to run before
    /// those are overwritten at the end.
    /// </summary>
    private void Sync(PlayerEntity hero, MyPlayerGUI bar, in HudHero h)
    {
        var cur = h.State.CurrentHealth.AsFloat;
        var max = h.State.MaxHealth.AsFloat;
        // For a hero not seen before, was holds zeros and false. The first flag stops those
        // defaults from being taken for real earlier values.
        seen.TryGetValue(hero, out var was);
        var first = !seen.ContainsKey(hero);
        bar.holdingSuper = h.IsHoldingSuper;
        // The tolerance ignores tiny differences from the conversion to float. A dead hero's
        // health is not reset here, though seen still takes its value, so a revival shows up as a
        // change.
        if (!h.State.IsDie && (first || MathF.Abs(was.Health - cur) > 1e-4f || MathF.Abs(was.Max - max) > 1e-4f))
            bar.ResetHealthGUI(max, cur);
        // Levels below 1 are shown as 1.
        bar.SetLevel(Math.Max(1, h.Level));
        bar.UpdateProcessEXP(h.ExpFraction);
        // The hero view keeps the hard status (stun, freeze, blind, held) of the local hero only.
        bar.txtEffect = hero.StatusText ?? "";
        if (first || was.Stars != h.State.CurrentStars)
            bar.UpdateStarUI(h.State.CurrentStars);
        if (records.TryGetValue(hero, out var record))
        {
            // keys holds the player id the record was last filed under. When the record's id
            // differs, the scores are told the old id first, and then the new one is stored so the
            // move happens once.
            if (keys.TryGetValue(hero, out var key) && key != record.PlayerID)
            {
                scores.OnPlayerChangeID(record, key);
                keys[hero] = record.PlayerID;
            }
            record.Star = h.State.CurrentStars;
            // Passed on when it changes, so the board does not rework its ranking in frames where
            // no total moved.
            if (mode == InGameMode.KING && (first || was.TotalStar != h.TotalStar))
            {
                record.TotalStar = h.TotalStar;
                board.UpdateScore(hero, h.TotalStar);
            }
        }
        // Needs an earlier value to compare with, so the first sync of a hero just stores whether
        // it holds the super star.
        if (!first && was.Holding != h.IsHoldingSuper)
            SuperStarChanged(hero, h.IsHoldingSuper);
        // On the first sync it acts if the hero is already blind, and later on each change. A hero
        // that starts with clear sight therefore triggers no hide call.
        if (hero == Local && (first ? h.State.IsBlind : was.Blind != h.State.IsBlind))
        {
            if (h.State.IsBlind)
                screen.ShowBlindEffect();
            else
                screen.HideBlindEffect();
        }
        // Allies of the local hero stay visible while invisible; bars and marks are hidden for the
        // others.
        var invisible = h.State.IsInvisible && !IsAlly(hero);
        if (started && !bar.isDie)
            bar.InvisibleAlphaSet(invisible ? 0f : 1f);
        if (radar.players.TryGetValue(hero, out var mark) && started && !h.State.IsDie)
            mark.OnInvisible(invisible);
        // Stored last, because the comparisons above need the values of the previous sync.
        seen[hero] = (h.IsHoldingSuper, h.State.CurrentStars, h.TotalStar, h.State.IsBlind, cur, max);
    }

    /// <summary>
    /// Called by Sync when a hero gains or loses the super star. It brings the bar, radar mark,
    /// board, goal text, screen edge and feed to the new state together.
    /// </summary>
    private void SuperStarChanged(PlayerEntity hero, bool taken)
    {
        var ally = IsAlly(hero);
        // Indexed without a check because Sync gets its heroes from the keys of bars.
        bars[hero].SetActiveSuperStar(taken);
        if (radar.players.TryGetValue(hero, out var mark))
            mark.OnTakeSuperStar(taken);
        if (taken)
        {
            board.DoTakeSupperStar(hero);
            goals.OnBeingSpecialInMode(Fold(mode), hero == Local, ally);
            if (mode == InGameMode.KING && hero == Local)
                screen.ShowEffectScreen(ColorSreenType.KING);
            // King mode announces the change through the board and the goal text, so the feed line
            // is for the other modes.
            if (mode != InGameMode.KING)
                feed.AddNoti(new NotifyInfo(hero, LocalizeXoMgr.GetWork(ally ? ELXo.DOUBLE_STAR_ALLY : ELXo.DOUBLE_STAR_ENEMY), NotiType.SUPPERSTAR), ally, false);
        }
        else
        {
            board.DoDropSupperStar();
            // Needs no mode check: the effect is switched on for the local hero in king mode, and
            // hiding it elsewhere leaves nothing to show.
            if (hero == Local)
                screen.HideEffectScreen(ColorSreenType.KING);
            if (mode == InGameMode.KING)
                goals.TurnOffCurrentGoalInGame();
        }
    }

    /// <summary>
    /// Converts a world point to screen pixels. The result is null without a camera and for a point
    /// behind it, so callers must choose their own fallback.
    /// </summary>
    private Vector2? Project(Vector3 world)
    {
        if (cameraGame is null)
            return null;
        var p = cameraGame.WorldToScreenPoint(world);
        // A point behind the camera still gets x and y values, but mirrored ones. Without this
        // test a bar would appear for a hero behind the view.
        return p.z < 0f ? null : new Vector2(p.x, p.y);
    }

    /// <summary>
    /// Collects what the radar shows in this frame: hero marks, items, the super star, the big box
    /// and the safe zones. World positions stay on the ground plane here; DrawRadar turns them into
    /// radar positions around the same centre.
    /// </summary>
    private unsafe void Radar(Frame frame, float dt)
    {
        var me = Local!;
        var centre = new Vector2(me.MyPosition.x, me.MyPosition.z);
        // While the local hero is dead, the radar stays centred on the place of death. In survival
        // modes it goes on following the hero's position.
        if (me.heroStatsEngine.IsDie && !mode.IsSurvivalMode())
            centre = new Vector2(me.DeadPos.x, me.DeadPos.z);
        // Turned into a list once, so the marks share one snapshot instead of running the query
        // again for each of them.
        var everyone = bars.Keys.Where(h => h).Select(h => (Pos: new Vector2(h.MyPosition.x, h.MyPosition.z), Ally: IsAlly(h), Alive: !h.heroStatsEngine.IsDie, Invisible: h.heroStatsEngine.IsInvisible)).ToList();
        foreach (var (hero, mark) in radar.players)
        {
            if (!hero)
                continue;
            var dual = mode == InGameMode.DUAL_SURVIVAL;
            var canRescue = HudHero.TryGet(frame, hero.EntityRef, out var h) && h.State.CanRescue;
            mark.UpdateMoveMinimap(new Vector2(hero.MyPosition.x, hero.MyPosition.z), hero.Yaw, centre, dt, () => everyone, (hero.heroStatsEngine.IsDie, dual, canRescue));
        }
        statics.Clear();
        var db = match!.Plan.Database;
        var items = frame.GetAllBaseItems();
        while (items.Next())
        {
            var item = items.Current;
            // An item can be flagged as taken or destroyed while it is still listed in the frame,
            // so the flags decide and not its presence.
            if (item->ItemInfo.isTaken || item->ItemInfo.isDestroy)
                continue;
            var itemAsset = db.FindAsset<ItemSpec>(item->ItemInfo._itemSpec.Id);
            // An item whose asset is not found gives null here, falls to NONE and gets no marker,
            // as do item types without a case.
            var type = itemAsset?.ItemType switch
            {
                ItemType.NORMAL_HP => NewMapMarkerType.HP,
                ItemType.SUPER_STAR or ItemType.CROW => NewMapMarkerType.SUPER_STAR,
                _ => NewMapMarkerType.NONE,
            };
            if (type != NewMapMarkerType.NONE)
                statics.Add((new Vector2(item->Transform2D.Position.X.AsFloat, item->Transform2D.Position.Y.AsFloat), type));
        }
        var dyn = frame.GetAllBaseItemDynamics();
        while (dyn.Next())
        {
            var item = dyn.Current;
            // Among the dynamic items, the one whose entity index matches the super star held by
            // the game controller gets a marker.
            if (frame.Global->gameController.SuperStar.Index == item->EntityRef.Index)
                statics.Add((new Vector2(item->Transform2D.Position.X.AsFloat, item->Transform2D.Position.Y.AsFloat), NewMapMarkerType.SUPER_STAR));
        }
        if (mode.IsSurvivalMode())
        {
            var s = &frame.Global->SurvivalGameController;
            // The flag is tested first, and the pointer is checked as well before it is read.
            if (s->HasBigBoxInMap && frame.GetBoxItem((EntityRefBoxItem)s->bigBoxRef) is var box && box != null)
                statics.Add((new Vector2(box->Transform2D.Position.X.AsFloat, box->Transform2D.Position.Y.AsFloat), NewMapMarkerType.BIG_BOX));
            var zones = frame.GetAllBaseZones();
            // Cleared in each frame and set again when a zone is found, so the rings vanish if the
            // zone does. The loop stops after the first zone.
            radar.hasSafeZone = false;
            while (zones.Next())
            {
                var z = zones.Current;
                radar.safeZonePos = new Vector2(z->Transform2D.Position.X.AsFloat, z->Transform2D.Position.Y.AsFloat);
                radar.curSafezoneRadius = z->Fields.radius.AsFloat;
                radar.hasSafeZone = true;
                break;
            }
            radar.nextSafeZonePos = new Vector2(s->nextRandomPoint.X.AsFloat, s->nextRandomPoint.Y.AsFloat);
            radar.nextSafezoneRadius = s->nextRadius.AsFloat;
            // Comes after the zone position and radius are stored, since the arrow is worked out
            // from them and the centre.
            radar.UpdateSafeZoneArrow(centre);
        }
        foreach (var g in radar.statics)
            statics.Add((g.fixedPos, g.type));
        DrawRadar(centre);
    }

    /// <summary>
    /// Places the hero marks, the static markers and the zone rings. Positions are relative to the
    /// radar's middle and go through Screen, so they follow the direction of the battle camera.
    /// </summary>
    private void DrawRadar(Vector2 centre)
    {
        radarRoot.localScale = new Vector3(radar.flipped ? -1f : 1f, 1f, 1f);
        var flip = Camera.BattleCamera.ReverseCamera;
        // Applies the camera's reversal to a position or a direction. Whatever is placed on the
        // radar has to pass through it, or it would end up on the opposite side for a reversed
        // camera.
        Vector2 Screen(Vector2 p) => p * flip;
        foreach (var (hero, mark) in radar.players)
        {
            // The nodes of a mark are made on its first draw. Flash and ping come before the dot
            // and so lie under it, while the arrow comes after and lies on top.
            if (!markViews.TryGetValue(mark, out var dot))
            {
                var size = mark.isLocal ? 26f : 18f;
                var flash = HudUi.Ring(markersRoot, "Flash", 34f, Vector2.zero, Color.clear, 3f);
                var ping = HudUi.Ring(markersRoot, "Ping", 44f, Vector2.zero, Color.clear, 4f);
                dot = HudUi.Circle(markersRoot, mark.isLocal ? "Me" : "Hero", size, Vector2.zero, hero.MyColorTeam);
                var edge = HudUi.Ring(dot.transform, "Edge", size, Vector2.zero, new Color(0.02f, 0.03f, 0.05f, 0.9f), 2f);
                edge.raycastTarget = false;
                var arrow = HudUi.Box(markersRoot, "Arrow", new Vector2(10f, 10f), Vector2.zero, Color.white, 2f);
                markViews[mark] = dot;
                markExtras[mark] = (flash, ping, arrow);
            }
            var (f, pg, ar) = markExtras[mark];
            var pos = Screen(mark.localPosition);
            dot.rectTransform.anchoredPosition = pos;
            dot.color = hero.MyColorTeam;
            HudUi.Show(dot, mark.alpha > 0f && mark.isActive);
            f.rectTransform.anchoredPosition = pos;
            f.color = mark.radarColor;
            HudUi.Show(f, mark.radarAlpha > 0f && mark.isActive);
            pg.rectTransform.anchoredPosition = pos;
            pg.color = HudUi.WithAlpha(mark.col, mark.pingAlpha);
            HudUi.Show(pg, mark.isPinging);
            HudUi.Show(ar, mark.isLocal && mark.isActive && !hero.heroStatsEngine.IsDie);
            if (mark.isLocal)
            {
                // Yaw runs clockwise from straight up, while sine and cosine expect an angle
                // anticlockwise from the right. Yaw 0 becomes 90 degrees and points to (0, 1); yaw
                // 90 becomes 0 and points to (1, 0).
                var rad = (90f - hero.Yaw) * MathF.PI / 180f;
                var dir = Screen(new Vector2(MathF.Cos(rad), MathF.Sin(rad)));
                // The arrow is a small diamond whose turn is constant, so the direction is shown
                // by its place 20 units from the dot.
                ar.rectTransform.anchoredPosition = pos + dir * 20f;
                ar.rectTransform.localRotation = Quaternion.Euler(0f, 0f, 45f);
            }
        }
        var i = 0;
        foreach (var (p, type) in statics)
        {
            // Adds a box when there are more markers than the pool has seen before. After the
            // loop, i equals the number of markers drawn.
            while (staticViews.Count <= i)
                staticViews.Add(HudUi.Box(markersRoot, "Marker", new Vector2(14f, 14f), Vector2.zero, Color.white, 3f));
            // This box may have shown another type in the last frame, so colour, size, corners and
            // rotation are all written anew.
            var view = staticViews[i++];
            HudUi.Show(view, true);
            view.rectTransform.anchoredPosition = Screen(NewMapMarker.RadarPoint(p, centre, MapCanvasController.radius_Detect, radar.percentMap));
            (view.color, view.rectTransform.sizeDelta, view.cornerRadius) = type switch
            {
                NewMapMarkerType.HP => (new Color(0.3f, 0.95f, 0.4f, 1f), new Vector2(14f, 14f), 3f),
                NewMapMarkerType.SUPER_STAR => (HudUi.Gold, new Vector2(18f, 18f), 4f),
                NewMapMarkerType.BIG_BOX => (new Color(0.8f, 0.5f, 0.2f, 1f), new Vector2(20f, 20f), 3f),
                _ => (new Color(0.75f, 0.75f, 0.8f, 1f), new Vector2(16f, 16f), 8f),
            };
            view.rectTransform.localRotation = type == NewMapMarkerType.SUPER_STAR ? Quaternion.Euler(0f, 0f, 45f) : Quaternion.identity;
        }
        // Hides the boxes left over from a frame with more markers. With five boxes and three
        // markers, boxes 3 and 4 are switched off.
        for (; i < staticViews.Count; i++)
            HudUi.Show(staticViews[i], false);
        HudUi.Show(curZone, radar.hasSafeZone);
        HudUi.Show(nextZone, radar.hasSafeZone && radar.nextSafezoneRadius > 0f);
        if (radar.hasSafeZone)
        {
            curZone.rectTransform.anchoredPosition = Screen(radar.GetClampPos(radar.safeZonePos, centre));
            // Twice the radius gives the diameter, capped at 4000 so a huge zone does not create
            // an oversized ring.
            Resize(curZone, MathF.Min(4000f, 2f * radar.RingRadius(radar.curSafezoneRadius)));
            nextZone.rectTransform.anchoredPosition = Screen(radar.GetClampPos(radar.nextSafeZonePos, centre));
            Resize(nextZone, MathF.Min(4000f, 2f * radar.RingRadius(radar.nextSafezoneRadius)));
        }
        HudUi.Show(zoneArrow, radar.hasSafeZone && radar.arrowShown);
        if (radar.arrowShown)
        {
            // arrowDegrees is used as it is, measured from the right, unlike a hero's yaw. The
            // arrow sits 14 units inside the radar's edge in that direction.
            var rad = radar.arrowDegrees * MathF.PI / 180f;
            var dir = Screen(new Vector2(MathF.Cos(rad), MathF.Sin(rad)));
            zoneArrow.rectTransform.anchoredPosition = dir * (RadarSize / 2f - 14f);
            zoneArrow.rectTransform.localRotation = Quaternion.Euler(0f, 0f, 45f);
        }
    }

    /// <summary>
    /// Sets the corner radius to half the size along with the size itself; otherwise a resized ring
    /// would no longer be round.
    /// </summary>
    private static void Resize(Image ring, float diameter)
    {
        ring.rectTransform.sizeDelta = Vector2.one * diameter;
        ring.cornerRadius = diameter / 2f;
    }

    /// <summary>
    /// Keeps the floating widgets in step with the frame: practice dummies, then graves, then the
    /// nodes that draw both. The widget list is brought up to date before the nodes are, so a
    /// widget added or removed in this frame is drawn or cleaned up in it.
    /// </summary>
    private unsafe void Widgets(Frame frame, float dt)
    {
        if (mode == InGameMode.TRY_HERO_SKILL_MODE)
        {
            var walk = frame.GetAllPracticeDummies();
            // Collects the dummies met in this walk; a known dummy that is not among them is
            // removed below.
            var alive = new HashSet<EntityRef>();
            while (walk.Next())
            {
                var d = walk.Current;
                alive.Add(d->EntityRef);
                var pos = new Vector3(d->Transform2D.Position.X.AsFloat, 0f, d->Transform2D.Position.Y.AsFloat);
                if (!dummies.TryGetValue(d->EntityRef, out var gui))
                {
                    gui = new InteractiveHpGUI { kind = InteractiveGUIType.PRACTICE_DUMMY, YPos = 1.7f };
                    gui.OnStartGame();
                    dummies[d->EntityRef] = gui;
                    widgets.AddInteractiveGui(gui);
                }
                var at = pos;
                // The function returns the position of this frame, so it is replaced on each pass
                // to keep the widget on its dummy.
                gui.transformBelong = () => at;
                gui.UpdateHealthGUI(d->EntityHealthComponent.CurrentHealth.AsFloat, d->EntityHealthComponent.MaxHealth.AsFloat);
                // Dummies show the detection mark while the local hero is invisible and near
                // enough by the practice mode's test. The else branch clears it as soon as the
                // invisibility ends.
                if (Local is { } me && me.heroStatsEngine.IsInvisible)
                    gui.OnChangeDetectInvisbie(PracticeModeGUI.Detects(me.MyPosition, pos));
                else
                    gui.OnChangeDetectInvisbie(false);
            }
            // Works on a copied list because the loop removes entries from dummies. The widget
            // goes first, as it is looked up by the key removed next.
            foreach (var gone in dummies.Keys.Where(k => !alive.Contains(k)).ToList())
            {
                widgets.RemoveInteractiveGui(dummies[gone]);
                dummies.Remove(gone);
            }
        }
        // Walks a copy, since RemoveGrave is called inside the loop.
        foreach (var (hero, grave) in graves.ToList())
        {
            var has = HudHero.TryGet(frame, hero.EntityRef, out var h);
            // False means the grave is finished. The hero is then marked as no longer rescuable
            // before its grave is removed.
            if (!grave.Model.OnUpdate(dt, has ? h : null))
            {
                hero.heroStatsEngine.CantRescue = true;
                RemoveGrave(hero);
            }
        }
        // A point that can't be projected is sent far off the screen, which hides the widget
        // without a visibility flag.
        widgets.UpdateGUI(world => Project(world) ?? new Vector2(-4000f, -4000f), dt);
        foreach (var w in widgets.listGUi)
        {
            if (!widgetViews.ContainsKey(w))
                widgetViews[w] = WidgetView(w);
            var (root, fill, text, detect) = widgetViews[w];
            RectTransformUtility.ScreenPointToLocalPointInRectangle(barsRoot!, w.screenPosition, null, out var local);
            root.anchoredPosition = local;
            // The fill width of 120 has to match the bar built in WidgetView. The fill of a grave
            // outside the local hero's team is held at 0, while its countdown text still shows.
            switch (w)
            {
                case InteractiveHpGUI hp:
                    HudUi.SetFill(fill, 120f, hp.hpImage);
                    text.text = hp.HPtext;
                    HudUi.Show(detect, hp.detectAlpha > 0f);
                    break;
                case SurvivalGraveUI g:
                    HudUi.SetFill(fill, 120f, g.isTeamWithMain ? g.sliderFill : 0f);
                    text.text = g.txtCountDown;
                    root.localScale = Vector3.one * g.scale;
                    HudUi.Show(detect, false);
                    break;
            }
        }
        // Runs after drawing and removes nodes whose widget has left the list. Destroying the root
        // takes its children along, and dropping the key keeps a dead node from being used again.
        foreach (var gone in widgetViews.Keys.Where(k => !widgets.listGUi.Contains(k)).ToList())
        {
            Destroy(widgetViews[gone].Root.gameObject);
            widgetViews.Remove(gone);
        }
    }

    /// <summary>
    /// Builds the nodes for a health or grave widget and returns them in the order widgetViews
    /// stores them. The root starts far off the screen and is anchored to the lower left corner,
    /// matching the pivot of barsRoot.
    /// </summary>
    private (RectTransform, Image, Text, Image) WidgetView(DynamicModelUI w)
    {
        var root = HudUi.Node(barsRoot!, w is SurvivalGraveUI ? "GraveWidget" : "HpWidget", new Vector2(140f, 60f), Vector2.zero, new Vector2(-4000f, -4000f));
        if (w is SurvivalGraveUI grave)
        {
            HudUi.Circle(root, "Stone", 44f, new Vector2(0f, 26f), new Color(0.55f, 0.56f, 0.6f, 0.95f));
            HudUi.Ring(root, "Side", 44f, new Vector2(0f, 26f), grave.sideColor, 3f);
        }
        HudUi.Box(root, "Back", new Vector2(124f, 18f), Vector2.zero, new Color(0.04f, 0.05f, 0.08f, 0.85f), 6f);
        var bar = HudUi.Node(root, "Bar", new Vector2(120f, 14f), new Vector2(0.5f, 0.5f), Vector2.zero);
        var fill = HudUi.Fill(bar, "Fill", 120f, 14f, w is SurvivalGraveUI ? HudUi.Cyan : new Color(0.95f, 0.55f, 0.25f, 1f));
        var text = HudUi.Label(root, "Text", 22, new Vector2(140f, 30f), w is SurvivalGraveUI ? new Vector2(0f, 26f) : new Vector2(0f, 24f), bold: true);
        var detect = HudUi.Circle(root, "Detect", 20f, new Vector2(74f, 0f), new Color(1f, 0.3f, 0.9f, 1f));
        return (root, fill, text, detect);
    }

    private void GraveViewFor(PlayerEntity hero, SurvivalGraveUI widget) { }

    private void DropGraveView(PlayerEntity hero) { }

    /// <summary>
    /// Shows the board parts that fit the mode and copies the board model into them. The king
    /// ranking and king panel are not children of boardRoot, so they are switched before the early
    /// return for modes without a board.
    /// </summary>
    private void DrawBoard(GameState state)
    {
        var team = IsTeamMode;
        HudUi.Show(boardRoot, team);
        HudUi.Show(kingRoot, mode == InGameMode.KING);
        HudUi.Show(kingPanel, mode == InGameMode.KING && board.king is not null);
        if (!team)
            return;
        // In king mode the side scores are hidden, so the back shrinks from 520 to 220 around the
        // timer.
        boardBack.rectTransform.sizeDelta = new Vector2(mode == InGameMode.KING ? 220f : 520f, 84f);
        var scoresShown = mode != InGameMode.KING;
        HudUi.Show(scoreFirstBack, scoresShown);
        HudUi.Show(scoreSecondBack, scoresShown);
        scoreFirst.text = board.txtScoreBlue;
        scoreSecond.text = board.txtScoreRed;
        HudUi.Show(timer, board.timerShown && board.txtTimer.Length > 0);
        timer.text = board.txtTimer;
        boardRoot.localScale = Vector3.one * board.PulseScale;
        var stars = mode is InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4;
        HudUi.Show(superIcon, stars && board.superStarIcon);
        superIcon.rectTransform.localScale = Vector3.one * board.SuperIconScale;
        // Blinks with half a second on and half a second off: at 3.2 s the number is 6, even and
        // shown; at 3.6 s it is 7, odd and hidden.
        HudUi.Show(superAlert, stars && board.supperStarAlertUI && (int)(Time.time * 2f) % 2 == 0);
        HudUi.Show(x2First, board.blueX2);
        HudUi.Show(x2Second, board.redX2);
        // Null unless the board's logic is the death match one, and that null hides the period bar
        // and the dots.
        var dm = board.baseGameScoreBoard as DeathMatchScoreBoardLogic;
        HudUi.Show(dmBack, dm is not null);
        for (var i = 0; i < dmDots.Length; i++)
        {
            HudUi.Show(dmDots[i], dm is not null);
            if (dm is not null)
                dmDots[i].color = i == dm.currentScoreIndex ? HudUi.Gold : new Color(1f, 1f, 1f, 0.3f);
        }
        if (dm is not null)
            HudUi.SetFill(dmFill, 300f, dm.imgProcess);
        var king = mode == InGameMode.KING;
        for (var i = 0; i < kingRows.Length; i++)
        {
            // With four entries in arrScore, rows 0 to 3 show them and row 4 shows the main
            // player's own line. An inactive model hides its row.
            var model = i < board.arrScore.Length ? board.arrScore[i] : board.scoreMainPlayer;
            var row = kingRows[i];
            var shown = king && model.isActive;
            HudUi.Show(row.Back, shown);
            if (!shown)
                continue;
            row.Rank.text = model.stt;
            HudUi.Fit(row.Name, model.txtName, 24, 210f);
            row.Score.text = model.txtScore;
            // Coloured names are mixed 30 percent towards white so they stay readable on the dark
            // row; plain white is kept as it is.
            row.Name.color = row.Rank.color = model.currentColor == Color.white ? Color.white : Color.Lerp(model.currentColor, Color.white, 0.3f);
        }
        HudUi.Show(kingPanel, king && board.king is not null);
        if (king && board.king is { } k)
            HudUi.Fit(kingName, k.playerName, 28, 330f);
    }

    private void DrawFeed()
    {
        Draw(feed.notiAlly, allySlots);
        Draw(feed.notiEnemy, enemySlots);
    }

    /// <summary>
    /// Copies one side's notices into its views. The model must hold at least as many entries as
    /// there are views, which BuildFeed ensures by giving both the same positions.
    /// </summary>
    private void Draw(NotifySystem system, List<SlotView> views)
    {
        for (var i = 0; i < views.Count; i++)
        {
            var item = system.listNoti[i];
            var view = views[i];
            view.Root.anchoredPosition = item.anchoredPosition;
            // A notice that is not showing gets zero scale. Its texts may stay as they were, since
            // nothing of them can be seen.
            var scale = item.IsShowing ? item.scale : 0f;
            view.Root.localScale = Vector3.one * scale;
            if (item.shown is not { } info || !item.IsShowing)
                continue;
            var actor = info.killer;
            // White without an actor. In king mode an ally-side notice about someone other than
            // the local hero is blue, and in the remaining cases the actor's own team colour is
            // used.
            var actorColor = actor is null ? Color.white : mode == InGameMode.KING && actor != Local && !item.isEnemySlot ? BattleLook.TeamBlue : actor.MyColorTeam;
            view.AvatarK.sprite = actor is null ? null : packer.GetSprite("Avatar_" + actor.heroType);
            // A portrait is drawn in white to keep its colours; without one, the plain circle
            // takes the actor's colour.
            view.AvatarK.color = view.AvatarK.sprite is null ? actorColor : Color.white;
            HudUi.Fit(view.NameK, actor?.playerName ?? "", 24, 150f);
            view.NameK.color = item.isEnemySlot ? Color.white : Color.Lerp(actorColor, Color.white, 0.35f);
            // A victim is shown for kills alone, and not when the hero is named as its own killer.
            // Such a line is laid out like one without a victim.
            var victim = info.type == NotiType.KILL && info.dier is not null && info.dier != info.killer;
            HudUi.Show(view.AvatarV, victim);
            HudUi.Show(view.NameV, victim);
            HudUi.Show(view.Star, info.type == NotiType.SUPPERSTAR);
            if (victim)
            {
                var dier = info.dier!;
                view.AvatarV.sprite = packer.GetSprite("Avatar_" + dier.heroType);
                view.AvatarV.color = view.AvatarV.sprite is null ? dier.MyColorTeam : Color.white;
                HudUi.Fit(view.NameV, dier.playerName, 24, 150f);
                view.NameV.color = Color.Lerp(dier.MyColorTeam, Color.white, 0.35f);
                view.Content.rectTransform.anchoredPosition = new Vector2(-10f, 0f);
                HudUi.Fit(view.Content, info.strContent, 24, 230f);
            }
            else
            {
                // With the victim's avatar and name hidden, the text moves right and may be 370
                // wide instead of 230.
                view.Content.rectTransform.anchoredPosition = new Vector2(100f, 0f);
                HudUi.Fit(view.Content, info.strContent, 24, 370f);
            }
        }
    }

    /// <summary>
    /// Draws the countdown, the goal line and the respawn timer, each from its own model. It relies
    /// on Frame having checked controller and Local.
    /// </summary>
    private void DrawCentre()
    {
        var countdown = IsTeamMode && board.highLightShown;
        HudUi.Show(digits, countdown);
        digits.text = board.txtHighLight;
        var (echoScale, echoAlpha) = board.Echo;
        HudUi.Show(echo, countdown && echoAlpha > 0f);
        echo.text = board.txtHighLight;
        echo.color = HudUi.WithAlpha(HudUi.Gold, echoAlpha);
        echo.rectTransform.localScale = Vector3.one * echoScale;
        HudUi.Show(startText, IsTeamMode && board.startTextShown && countdown);
        if (board.startTextShown)
            HudUi.Fit(startText, LocalizeXoMgr.GetWork(ELXo.BATTLE_START_AFTER), 34, 880f);
        HudUi.Show(goalBack, goals.isActiveGoal);
        HudUi.Show(goalText, goals.isActiveGoal);
        // The text and colour are left alone without a goal config. Blue marks a team goal and red
        // the other kind.
        if (goals.isActiveGoal && goals.currentActiveConfig is { } config)
        {
            HudUi.Fit(goalText, goals.txtGoalInGame, 30, 1000f);
            goalBack.color = config.IsTeamGoal ? new Color(0.08f, 0.22f, 0.5f, 0.82f) : new Color(0.5f, 0.1f, 0.08f, 0.82f);
        }
        var spawn = controller!.spawnGUI;
        // The pattern also fails for a null spawn, so the read of its timer text below can't meet
        // null. Survival modes have no respawn line.
        var respawning = spawn is { isAvailable: true, alpha: > 0f } && Local!.heroStatsEngine.IsDie && !mode.IsSurvivalMode();
        HudUi.Show(respawnTitle, respawning);
        HudUi.Show(respawnSeconds, respawning);
        if (respawning)
        {
            HudUi.Fit(respawnTitle, LocalizeXoMgr.GetWork(ELXo.RESPAWN_IN), 32, 780f);
            respawnSeconds.text = spawn!.txtTimer;
        }
    }

    /// <summary>
    /// Feeds the simulation's survival state into the survival model, then draws the model. The
    /// second half also runs before the model is initialised, so the groups follow its alphas from
    /// the start.
    /// </summary>
    private unsafe void DrawSurvival(Frame frame)
    {
        if (survival is null)
            return;
        var s = &frame.Global->SurvivalGameController;
        if (survival.inited)
        {
            survival.UpdateTeamLeft(s->TeamLeftInMaps);
            survival.UpdateTimerCDBigBox(s->HasBigBoxInMap, (int)MathF.Floor(s->currentTimeBigBoxCountDown.AsFloat));
            // When shrinking has finished, the finish call is made while the zone texts are still
            // shown. The other phases keep the timer on and choose between the shrinking and
            // waiting title.
            switch (s->UpdateSafezoneType)
            {
                case SurvivalUpdateSafezoneType.FINISH_SHRINKING:
                    if (survival.safezoneShown)
                        survival.OnFinishShirnking();
                    break;
                default:
                    survival.EnableTimerShrinking(s->UpdateSafezoneType == SurvivalUpdateSafezoneType.SHRINKING ? SafezoneState.SHRINKING : SafezoneState.WAIT_TO_SHRINK, true);
                    // Rounds down to whole seconds and stops at 0: 12.9 shows 12, and -0.3 would
                    // round to -1 but shows 0.
                    survival.UpdateTimerSafezone((int)MathF.Max(0f, MathF.Floor(s->curTimeUpdateShrink.AsFloat)));
                    break;
            }
            var me = Local!;
            // Dead with no rescue possible. A fallen hero that can still be rescued does not get
            // the death panel.
            var outForGood = HudHero.TryGet(frame, me.EntityRef, out var h) && h.State.IsDie && !h.State.CanRescue && !over;
            // Opens the panel while it is fully hidden and the exit button still works. After the
            // exit click that flag is false, so the panel stays closed.
            if (outForGood && survival.canvasGroupDeath == 0f && survival.btnExitEnabled)
            {
                survival.SetShowDeathPanel(true);
                deathTitle.text = "";
                // The place is shown as at least 1, so a value of 0 reads as #1.
                HudUi.Fit(deathTitle, LocalizeXoMgr.GetWork(ELXo.SURVIVAL_YOU_ARE) + " #" + Number(Math.Max(1, (int)h.State.CurrentPlace)), 40, 700f);
                scores.scoreDataManager?.SaveBattleCurrent();
            }
        }
        HudUi.Show(survivalRoot, survival.canvasGamePlay > 0f);
        HudUi.Fit(teamLeftTitle, survival.txtTeamLeftTitle, 24, 240f);
        teamLeftCount.text = survival.txtTeamLeftCount;
        HudUi.Show(zoneTitle, survival.safezoneShown);
        HudUi.Show(zoneSeconds, survival.safezoneShown);
        HudUi.Fit(zoneTitle, survival.txtSafezoneTitle, 24, 280f);
        zoneSeconds.text = survival.txtSafezoneCD;
        zoneSeconds.color = survival.safezoneColor;
        HudUi.Show(bigBoxBack, survival.canvasGroupImgBox > 0f);
        bigBoxFill.fillAmount = survival.fillImgBoxCD;
        deathPanel.alpha = survival.canvasGroupDeath;
        // Clicks are accepted as soon as the panel begins to show and stop once its alpha is back
        // at zero.
        deathPanel.blocksRaycasts = survival.canvasGroupDeath > 0f;
        HudUi.Show(endText, survival.txtEndGame.Length > 0);
        if (survival.txtEndGame.Length > 0)
            HudUi.Fit(endText, survival.txtEndGame, 64, 1150f);
    }

    /// <summary>
    /// Applies the practice model's scale to the buttons, and its locked and ticked states to the
    /// auto-reset toggle.
    /// </summary>
    private void DrawPractice()
    {
        if (practice is null)
            return;
        foreach (var (cmd, button) in practiceButtons)
        {
            // The two level buttons swing once after a press: the scale reaches 1.08 a quarter of
            // the way through the delay, 1 at half, 0.92 at three quarters, and is 1 again at the
            // end.
            var punch = (cmd is PracticeCmdType.RESET_LV or PracticeCmdType.LV_UP) && practice.punchAge < PracticeModeGUI.delayTimeBetweenToggle ? 1f + 0.08f * MathF.Sin(practice.punchAge / PracticeModeGUI.delayTimeBetweenToggle * MathF.PI * 2f) : 1f;
            button.transform.localScale = Vector3.one * practice.buttonScale * punch;
            if (cmd == PracticeCmdType.TOGGLE_RESET_CD)
                button.interactable = practice.toggleTouchable;
        }
        HudUi.Show(toggleTick, practice.isAutoReset);
    }
}
