using Client.Battle.Flow.Hud.Board;
using Client.Battle.Flow.Sync;
using Client.Foundation.Localisation;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Battle.Flow.Hud.View;

/// <summary>The middle of the screen: the start countdown and its echo, the goal banner and the respawn countdown.</summary>
internal sealed class HudCentreView
{
    private readonly GameScoreBoard board;
    private readonly IngameGoalController goals;
    private readonly InGameMode mode;
    private readonly Text digits, echo, startText, goalText, respawnTitle, respawnSeconds;
    private readonly FittedText startFit, goalFit, respawnFit;

    /// <summary>The start countdown's height from the screen's centre (reference pixels).</summary>
    public const float CountDownY = -270f;
    private readonly Image goalBack;
    private readonly RectTransform goal;
    private readonly Canvas? hudCanvas;

    /// <summary>The widest banner, and where its right edge stands: left of the feed's notices at their widest, with a gap.</summary>
    public const float GoalWidth = 860f;
    public const float GoalRightFromEdge = HudFeedView.Margin + HudFeedView.RowReach + 10f;

    /// <summary>Room the radar takes at the top left, which the banner leaves free on a narrow window.</summary>
    public const float RadarRoom = 300f;

    public HudCentreView(Transform root, GameScoreBoard board, IngameGoalController goals, InGameMode mode)
    {
        this.board = board;
        this.goals = goals;
        this.mode = mode;
        // The count stands below the local hero, whose name and bar sit above it at the centre of the screen.
        digits = HudUi.Label(root, "CountDown", 120, new Vector2(300f, 150f), new Vector2(0f, CountDownY), bold: true);
        echo = HudUi.Label(root, "CountDownEcho", 120, new Vector2(300f, 150f), new Vector2(0f, CountDownY), bold: true);
        startText = HudUi.Label(root, "StartText", 34, new Vector2(900f, 50f), new Vector2(0f, CountDownY + 110f), bold: true);
        // The banner ends just left of the kill feed's column at the top right, so a notice never runs under it.
        hudCanvas = root.GetComponent<Canvas>();
        goal = HudUi.Node(root, "Goal", new Vector2(GoalWidth, 60f), new Vector2(1f, 1f), new Vector2(-GoalRightFromEdge, -220f), new Vector2(1f, 0.5f));
        goalBack = HudUi.Box(goal, "Back", new Vector2(GoalWidth, 60f), Vector2.zero, new Color(0.08f, 0.22f, 0.5f, 0.8f), 16f);
        goalText = HudUi.Label(goal, "Text", 30, new Vector2(GoalWidth - 40f, 56f), Vector2.zero, bold: true);
        HudUi.Show(goalBack, false);
        HudUi.Show(goalText, false);
        // Below the followed hero's feet, clear of its head-up bar.
        respawnTitle = HudUi.Label(root, "RespawnIn", 32, new Vector2(800f, 48f), new Vector2(0f, -190f), bold: true);
        respawnSeconds = HudUi.Label(root, "RespawnSeconds", 72, new Vector2(200f, 90f), new Vector2(0f, -260f), bold: true);
        (startFit, goalFit, respawnFit) = (new FittedText(startText), new FittedText(goalText), new FittedText(respawnTitle));
    }

    /// <summary>The banner's width on a HUD this wide: as wide as it may be between the radar and the feed.</summary>
    public static float GoalWidthIn(float hudWidth) => Math.Clamp(hudWidth - GoalRightFromEdge - RadarRoom, 360f, GoalWidth);

    /// <summary>Draws the centre; <paramref name="spawn"/> is the respawn clock and <paramref name="localDead"/> whether the local hero is down.</summary>
    public void Draw(SpawnGUI? spawn, bool localDead)
    {
        var team = BattleHud.IsTeamMode(mode);
        var countdown = team && board.highLightShown;
        HudUi.Show(digits, countdown);
        digits.text = board.txtHighLight;
        var (echoScale, echoAlpha) = board.Echo;
        HudUi.Show(echo, countdown && echoAlpha > 0f);
        echo.text = board.txtHighLight;
        echo.color = HudUi.WithAlpha(HudUi.Gold, echoAlpha);
        echo.rectTransform.localScale = Vector3.one * echoScale;
        HudUi.Show(startText, team && board.startTextShown && countdown);
        if (board.startTextShown)
            startFit.Fit(LocalizeXoMgr.GetWork(ELXo.BATTLE_START_AFTER), 34, 880f);
        HudUi.Show(goalBack, goals.isActiveGoal);
        HudUi.Show(goalText, goals.isActiveGoal);
        var width = GoalWidthIn(hudCanvas is { scaleFactor: > 0f } c ? Screen.width / c.scaleFactor : 1920f);
        goal.sizeDelta = new Vector2(width, 60f);
        goalBack.rectTransform.sizeDelta = new Vector2(width, 60f);
        if (goals.isActiveGoal && goals.currentActiveConfig is { } config)
        {
            goalFit.Fit(goals.txtGoalInGame, 30, width - 40f);
            goalBack.color = config.IsTeamGoal ? new Color(0.08f, 0.22f, 0.5f, 0.82f) : new Color(0.5f, 0.1f, 0.08f, 0.82f);
        }
        var respawning = spawn is { isAvailable: true, alpha: > 0f } && localDead && !mode.IsSurvivalMode();
        HudUi.Show(respawnTitle, respawning);
        HudUi.Show(respawnSeconds, respawning);
        if (respawning)
        {
            respawnFit.Fit(LocalizeXoMgr.GetWork(ELXo.RESPAWN_IN), 32, 780f);
            respawnSeconds.text = spawn!.txtTimer;
        }
    }
}
