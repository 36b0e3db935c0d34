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

    /// <summary>The start countdown's height from the screen's centre (reference pixels).</summary>
    public const float CountDownY = -270f;
    private readonly Image goalBack;

    public HudCentreView(Transform root, GameScoreBoard board, IngameGoalController goals, InGameMode mode)
    {
        this.board = board;
        this.goals = goals;
        this.mode = mode;
        // The count stands below the local hero, whose name and bar sit above it at the centre of the screen.
        digits = HudUi.Label(root, "CountDown", 120, new Vector2(300f, 150f), new Vector2(0f, CountDownY), bold: true);
        echo = HudUi.Label(root, "CountDownEcho", 120, new Vector2(300f, 150f), new Vector2(0f, CountDownY), bold: true);
        startText = HudUi.Label(root, "StartText", 34, new Vector2(900f, 50f), new Vector2(0f, CountDownY + 110f), bold: true);
        var goal = HudUi.Node(root, "Goal", new Vector2(1060f, 60f), new Vector2(0.5f, 1f), new Vector2(0f, -220f));
        goalBack = HudUi.Box(goal, "Back", new Vector2(1060f, 60f), Vector2.zero, new Color(0.08f, 0.22f, 0.5f, 0.8f), 16f);
        goalText = HudUi.Label(goal, "Text", 30, new Vector2(1020f, 56f), Vector2.zero, bold: true);
        // Below the followed hero's feet, clear of its head-up bar.
        respawnTitle = HudUi.Label(root, "RespawnIn", 32, new Vector2(800f, 48f), new Vector2(0f, -190f), bold: true);
        respawnSeconds = HudUi.Label(root, "RespawnSeconds", 72, new Vector2(200f, 90f), new Vector2(0f, -260f), bold: true);
    }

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
            HudUi.Fit(startText, LocalizeXoMgr.GetWork(ELXo.BATTLE_START_AFTER), 34, 880f);
        HudUi.Show(goalBack, goals.isActiveGoal);
        HudUi.Show(goalText, goals.isActiveGoal);
        if (goals.isActiveGoal && goals.currentActiveConfig is { } config)
        {
            HudUi.Fit(goalText, goals.txtGoalInGame, 30, 1000f);
            goalBack.color = config.IsTeamGoal ? new Color(0.08f, 0.22f, 0.5f, 0.82f) : new Color(0.5f, 0.1f, 0.08f, 0.82f);
        }
        var respawning = spawn is { isAvailable: true, alpha: > 0f } && localDead && !mode.IsSurvivalMode();
        HudUi.Show(respawnTitle, respawning);
        HudUi.Show(respawnSeconds, respawning);
        if (respawning)
        {
            HudUi.Fit(respawnTitle, LocalizeXoMgr.GetWork(ELXo.RESPAWN_IN), 32, 780f);
            respawnSeconds.text = spawn!.txtTimer;
        }
    }
}
