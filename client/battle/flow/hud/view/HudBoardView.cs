/*
 * Builds the score board, the king ranking and the king's name panel once, then Draw copies the
 * state of a GameScoreBoard into them. The battle mode, fixed at construction, decides which
 * groups show and whether the wave markers are made. The countdown dial and the wave markers are
 * created hidden, and Draw never touches them: the spawners drive them through the exposed
 * properties and BindSuperCountdown. That method can be called repeatedly, since it does nothing
 * until the spawner exists and nothing again once it has bound.
 */
using Client.Battle.Flow.Hud.Board;
using Client.Battle.Presentation.Items;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Battle.Flow.Hud.View;

/// <summary>The score board's look: the two sides' scores, the timer, the super star's icons and countdown, the death-match periods and the king's ranking.</summary>
internal sealed class HudBoardView
{
    /// <summary>
    /// The widgets of one ranking line. KingRow sets all four when it creates the row, so they are
    /// not null afterwards.
    /// </summary>
    private sealed class RowView
    {
        public Image Back = null!;
        public Text Rank = null!, Name = null!, Score = null!;
    }

    private readonly GameScoreBoard board;
    private readonly InGameMode mode;
    private readonly RectTransform boardRoot, kingPanel, kingRoot;
    private readonly Text timer, scoreFirst, scoreSecond, x2First, x2Second, kingName;
    private readonly Image boardBack, scoreFirstBack, scoreSecondBack, superIcon, superAlert, dmBack, dmFill;
    private readonly Image[] dmDots = new Image[3];
    private readonly RowView[] kingRows = new RowView[5];
    /// <summary>
    /// Set by BuildSuperCountdown, which the constructor calls. They cannot be readonly because
    /// they are assigned outside the constructor's own body.
    /// </summary>
    private Image superMini = null!, starProcess = null!;
    private Text superSeconds = null!;
    /// <summary>
    /// Turns true when the dial is handed over and is not reset, so Init is called at most once by
    /// this board.
    /// </summary>
    private bool superBound;

    /// <summary>The super star's dial and its fill, which the middle spawn's countdown also fills.</summary>
    public Image SuperStarMini => superMini;
    public Image StarProcess => starProcess;

    /// <summary>
    /// One marker per middle-star wave of the star modes, each as many stars as that wave brings, all on one spot under
    /// the board: the middle spawner shows the next wave's (a later one lies over an earlier one). Empty in other modes.
    /// </summary>
    public GameObject[] StartMiniObjects { get; } = [];

    public HudBoardView(Transform root, GameScoreBoard board, InGameMode mode, int[] waveStars)
    {
        this.board = board;
        this.mode = mode;
        boardRoot = HudUi.Node(root, "ScoreBoard", new Vector2(520f, 120f), new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(0.5f, 1f));
        boardBack = HudUi.Box(boardRoot, "Back", new Vector2(520f, 84f), new Vector2(0f, 18f), HudUi.Dark, 16f);
        scoreFirstBack = HudUi.Box(boardRoot, "LocalSide", new Vector2(130f, 68f), new Vector2(-185f, 18f), new Color(0.2f, 0.45f, 0.95f, 0.9f), 12f);
        scoreSecondBack = HudUi.Box(boardRoot, "OtherSide", new Vector2(130f, 68f), new Vector2(185f, 18f), new Color(0.9f, 0.25f, 0.22f, 0.9f), 12f);
        scoreFirst = HudUi.Label(scoreFirstBack.transform, "Score", 46, new Vector2(130f, 68f), Vector2.zero, bold: true);
        scoreSecond = HudUi.Label(scoreSecondBack.transform, "Score", 46, new Vector2(130f, 68f), Vector2.zero, bold: true);
        timer = HudUi.Label(boardRoot, "Timer", 42, new Vector2(200f, 52f), new Vector2(0f, 28f), bold: true);
        superIcon = HudUi.Box(boardRoot, "SuperStar", new Vector2(22f, 22f), new Vector2(0f, -8f), HudUi.Gold, 4f);
        superIcon.rectTransform.localRotation = Quaternion.Euler(0f, 0f, 45f);
        superAlert = HudUi.Ring(boardRoot, "SuperStarAlert", 40f, new Vector2(0f, -8f), HudUi.Gold, 3f);
        x2First = HudUi.Label(boardRoot, "X2Local", 28, new Vector2(80f, 34f), new Vector2(-185f, -42f), bold: true);
        x2Second = HudUi.Label(boardRoot, "X2Other", 28, new Vector2(80f, 34f), new Vector2(185f, -42f), bold: true);
        x2First.text = x2Second.text = "x2";
        x2First.color = x2Second.color = HudUi.Gold;
        BuildSuperCountdown();
        // The property has no setter, so the array must be assigned here in the constructor. In
        // other modes waveStars is not read.
        if (BattleHud.IsStarMode(mode))
            StartMiniObjects = BuildWaveMarkers(waveStars);
        dmBack = HudUi.Box(boardRoot, "PeriodBack", new Vector2(300f, 12f), new Vector2(0f, -34f), new Color(0.05f, 0.06f, 0.09f, 0.8f), 4f);
        dmFill = HudUi.Fill(dmBack.transform, "Fill", 300f, 12f, HudUi.Gold);
        for (var i = 0; i < dmDots.Length; i++)
            dmDots[i] = HudUi.Circle(boardRoot, "Period" + i, 16f, new Vector2(-40f + i * 40f, -56f), new Color(1f, 1f, 1f, 0.35f));
        kingRoot = HudUi.Node(root, "KingRanking", new Vector2(360f, 240f), new Vector2(0f, 1f), new Vector2(20f, -300f), new Vector2(0f, 1f));
        for (var i = 0; i < kingRows.Length; i++)
            kingRows[i] = KingRow(i);
        kingPanel = HudUi.Node(root, "KingPanel", new Vector2(420f, 50f), new Vector2(0.5f, 1f), new Vector2(0f, -150f));
        HudUi.Box(kingPanel, "Back", new Vector2(420f, 50f), Vector2.zero, new Color(0.35f, 0.25f, 0.02f, 0.75f), 14f);
        HudUi.Box(kingPanel, "Crown", new Vector2(34f, 22f), new Vector2(-180f, 0f), HudUi.Gold, 4f);
        kingName = HudUi.Label(kingPanel, "King", 28, new Vector2(340f, 44f), new Vector2(14f, 0f), bold: true);
        kingName.color = HudUi.Gold;
    }

    private RowView KingRow(int i)
    {
        // Rows are 46 apart and 40 high, with 10 more before the last one to set it off. The five
        // centres are at -22, -68, -114, -160 and -216.
        var y = -22f - i * 46f - (i == kingRows.Length - 1 ? 10f : 0f);
        var back = HudUi.Box(kingRoot, "Row" + i, new Vector2(340f, 40f), new Vector2(170f, y), HudUi.Dark, 10f);
        // Anchored to the top left of the ranking, an x of 170 is half the row's width, so the
        // row's left edge meets the panel's.
        back.rectTransform.anchorMin = back.rectTransform.anchorMax = new Vector2(0f, 1f);
        var row = new RowView
        {
            Back = back,
            Rank = HudUi.Label(back.transform, "Rank", 24, new Vector2(40f, 40f), new Vector2(-148f, 0f), bold: true),
            Name = HudUi.Label(back.transform, "Name", 24, new Vector2(220f, 40f), new Vector2(-10f, 0f), TextAnchor.MiddleLeft),
            Score = HudUi.Label(back.transform, "Stars", 26, new Vector2(60f, 40f), new Vector2(140f, 0f), bold: true),
        };
        // The pivot is set to the middle so that x = -10 means the centre of the box. The name
        // then spans -120 to 100 and stays clear of the score, which begins at 110.
        row.Name.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        row.Score.color = HudUi.Gold;
        return row;
    }

    /// <summary>
    /// The super star's countdown beside the board: a dial that empties over its last 20 s around the whole seconds
    /// left. The super-star spawner drives all of it and switches the group on and off.
    /// </summary>
    private void BuildSuperCountdown()
    {
        // The dial's right edge is at -280, which leaves 20 between it and the 520-wide board
        // back, whose left edge is at -260.
        superMini = HudUi.Circle(boardRoot, "SuperStarMini", 76f, new Vector2(-318f, 18f), HudUi.Dark);
        starProcess = HudUi.Circle(superMini.transform, "StarProcess", 76f, Vector2.zero, HudUi.Gold);
        starProcess.type = Image.Type.Filled;
        starProcess.fillMethod = Image.FillMethod.Radial360;
        starProcess.fillOrigin = (int)Image.Origin360.Top;
        // This smaller disc covers the middle of the fill, so only a rim 9 wide is seen emptying.
        // It has to be made after the fill and before the star and the seconds, which lie on top.
        HudUi.Circle(superMini.transform, "Inner", 58f, Vector2.zero, new Color(0.05f, 0.06f, 0.09f, 0.92f));
        var star = HudUi.Box(superMini.transform, "Star", new Vector2(16f, 16f), new Vector2(0f, 36f), HudUi.Gold, 3f);
        star.rectTransform.localRotation = Quaternion.Euler(0f, 0f, 45f);
        superSeconds = HudUi.Label(superMini.transform, "SuperStarTime", 30, new Vector2(58f, 44f), Vector2.zero, bold: true);
        superSeconds.color = HudUi.Gold;
        HudUi.Show(superMini, false);
    }

    /// <summary>
    /// Builds one inactive marker for each wave, in the order of the array, so index i here is wave
    /// i for whoever switches them on. An empty array gives no markers.
    /// </summary>
    private GameObject[] BuildWaveMarkers(int[] stars)
    {
        var markers = new GameObject[stars.Length];
        for (var i = 0; i < stars.Length; i++)
        {
            var marker = HudUi.Node(boardRoot, "StartMini" + i, new Vector2(stars[i] * 22f + 16f, 30f), new Vector2(0.5f, 0.5f), new Vector2(0f, -44f));
            HudUi.Box(marker, "Back", new Vector2(stars[i] * 22f + 16f, 30f), Vector2.zero, HudUi.Dark, 10f);
            for (var s = 0; s < stars[i]; s++)
            {
                // Centres the row of stars on the marker with a step of 22: three stars sit at
                // -22, 0 and 22, two at -11 and 11.
                var gem = HudUi.Box(marker, "Star" + s, new Vector2(13f, 13f), new Vector2((s - (stars[i] - 1) * 0.5f) * 22f, 0f), HudUi.Gold, 2f);
                gem.rectTransform.localRotation = Quaternion.Euler(0f, 0f, 45f);
            }
            marker.gameObject.SetActive(false);
            markers[i] = marker.gameObject;
        }
        return markers;
    }

    /// <summary>Hands the countdown pictures to the super-star spawner once both exist.</summary>
    public void BindSuperCountdown()
    {
        // IsAlive is tested before Instance is used. While the spawner is missing the flag stays
        // false, so a later call can still bind.
        if (superBound || !SpawnSuperStar.IsAlive || !BattleHud.IsStarMode(mode))
            return;
        superBound = true;
        SpawnSuperStar.Instance.Init(null, starProcess, superMini, superSeconds);
    }

    public void Draw()
    {
        var team = BattleHud.IsTeamMode(mode);
        HudUi.Show(boardRoot, team);
        HudUi.Show(kingRoot, mode == InGameMode.KING);
        // Set before the early return, so the panel is also hidden in modes that are not team
        // modes, where DrawKing is not reached.
        HudUi.Show(kingPanel, mode == InGameMode.KING && board.king is not null);
        // Everything below belongs to the board, which has just been hidden, so its widgets keep
        // their old values in these modes.
        if (!team)
            return;
        // King mode hides both side scores, so the back shrinks to fit the 200-wide timer alone.
        boardBack.rectTransform.sizeDelta = new Vector2(mode == InGameMode.KING ? 220f : 520f, 84f);
        var scoresShown = mode != InGameMode.KING;
        HudUi.Show(scoreFirstBack, scoresShown);
        HudUi.Show(scoreSecondBack, scoresShown);
        scoreFirst.text = board.txtScoreBlue;
        scoreSecond.text = board.txtScoreRed;
        HudUi.Show(timer, board.timerShown && board.txtTimer.Length > 0);
        timer.text = board.txtTimer;
        // The pulse scales everything under the board's root, including the countdown dial and the
        // wave markers.
        boardRoot.localScale = Vector3.one * board.PulseScale;
        var stars = BattleHud.IsStarMode(mode);
        HudUi.Show(superIcon, stars && board.superStarIcon);
        superIcon.rectTransform.localScale = Vector3.one * board.SuperIconScale;
        // Blinks with half a second on and half a second off: at 3.2 s the product truncates to 6
        // and the ring shows, at 3.7 s it truncates to 7 and the ring is hidden.
        HudUi.Show(superAlert, stars && board.supperStarAlertUI && (int)(Time.time * 2f) % 2 == 0);
        HudUi.Show(x2First, board.blueX2);
        HudUi.Show(x2Second, board.redX2);
        DrawPeriods();
        DrawKing();
    }

    private void DrawPeriods()
    {
        // The cast gives null when another kind of score logic is running, and that null hides the
        // period bar and its dots.
        var dm = board.baseGameScoreBoard as DeathMatchScoreBoardLogic;
        HudUi.Show(dmBack, dm is not null);
        for (var i = 0; i < dmDots.Length; i++)
        {
            HudUi.Show(dmDots[i], dm is not null);
            // One dot is gold, the one for the current period. An index outside 0 to 2 matches
            // none and leaves them all dim.
            if (dm is not null)
                dmDots[i].color = i == dm.currentScoreIndex ? HudUi.Gold : new Color(1f, 1f, 1f, 0.3f);
        }
        if (dm is not null)
            HudUi.SetFill(dmFill, 300f, dm.imgProcess);
    }

    private void DrawKing()
    {
        var king = mode == InGameMode.KING;
        for (var i = 0; i < kingRows.Length; i++)
        {
            // Rows past the end of arrScore fall back to the main player. With four entries, rows
            // 0 to 3 take those and the last row, the one set apart, shows the main player.
            var model = i < board.arrScore.Length ? board.arrScore[i] : board.scoreMainPlayer;
            var row = kingRows[i];
            var shown = king && model.isActive;
            HudUi.Show(row.Back, shown);
            // A hidden row keeps its old text, which also saves measuring a name that nobody sees.
            if (!shown)
                continue;
            row.Rank.text = model.stt;
            HudUi.Fit(row.Name, model.txtName, 24, 210f);
            row.Score.text = model.txtScore;
            // Colours other than white are moved 30% towards white so that they read on the dark
            // row: pure red becomes (1, 0.3, 0.3).
            row.Name.color = row.Rank.color = model.currentColor == Color.white ? Color.white : Color.Lerp(model.currentColor, Color.white, 0.3f);
        }
        HudUi.Show(kingPanel, king && board.king is not null);
        // The pattern also rules out a null king, in which case the panel is hidden and its old
        // name stays unseen. The width of 330 leaves a margin of 10 in the 340-wide label.
        if (king && board.king is { } k)
            HudUi.Fit(kingName, k.playerName, 28, 330f);
    }
}
