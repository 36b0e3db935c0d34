/*
 * Keeps the state of the HUD's top strip: timer text, team scores, super-star marks and the king
 * ranking. Initiate picks one logic object for the mode and links it to the board through OnInit;
 * until then timer and hero score calls do nothing. The board passes timer steps, hero scores, the
 * start of play and the end of the match to that logic, which writes timer and ranking results
 * back into the board's fields and rows. Tick only ages the animations, whose scales and alphas
 * are computed from those ages when read.
 */
using System.Globalization;
using Client.Battle.Presentation.Views;
using Client.Foundation.Audio;
using Engine;
using Simulation.Core;

namespace Client.Battle.Flow.Hud.Board;

/// <summary>One row of the king ranking; its rank is the row's own.</summary>
public class PlayerScoreUI
{
    public string txtScore = "0";
    public string stt = "";
    public string txtName = "";
    public bool isActive;
    public Color currentColor = Color.white;
    public int curScore;

    public void UpdateScore(int score, string name)
    {
        UpdateScore(score);
        txtName = name;
    }

    public void UpdateScore(int score)
    {
        if (score == curScore && txtScore.Length > 0)
            return;
        curScore = score;
        txtScore = score.ToString(CultureInfo.InvariantCulture);
    }

    public void SetColor(Color color)
    {
        // Squared distance over the four channels; below 1e-10, a difference of about 0.00001, the
        // colour counts as unchanged.
        var d = (color.r - currentColor.r) * (color.r - currentColor.r) + (color.g - currentColor.g) * (color.g - currentColor.g)
            + (color.b - currentColor.b) * (color.b - currentColor.b) + (color.a - currentColor.a) * (color.a - currentColor.a);
        if (d < 1e-10f)
            return;
        currentColor = color;
    }

    /// <summary>
    /// Does nothing here because an ordinary row keeps the place number that the board's
    /// constructor gave it.
    /// </summary>
    public virtual void SetRank(int rank)
    {
    }

    public void Active(bool active) => isActive = active;
}

/// <summary>The local player's own row, shown in place of the last one when the local player ranks below the rows: it writes its rank.</summary>
public sealed class PlayerScoreUIMain : PlayerScoreUI
{
    /// <summary>
    /// Starts at -1, which no real rank equals, so the first SetRank writes the text.
    /// </summary>
    public int curRank = -1;

    public override void SetRank(int rank)
    {
        if (rank == curRank)
            return;
        curRank = rank;
        stt = rank.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>The strip at the top of the HUD: timer, team scores, the king ranking or the death-match periods.</summary>
public sealed class GameScoreBoard
{
    public string txtTimer = "";
    public bool timerShown = true;
    public bool timeOut;
    public string txtHighLight = "";
    public bool highLightShown;
    public bool startTextShown;
    public bool echoShown;
    /// <summary>
    /// The ages start at 10, past the end of each animation, so nothing plays until one is reset to
    /// 0.
    /// </summary>
    public float echoAge = 10f;
    public float pulseAge = 10f;
    public string txtScoreBlue = "0";
    public string txtScoreRed = "0";
    public bool blueX2, redX2;
    public bool superStarIcon;
    public float superIconAge = 10f;
    public bool supperStarAlertUI;
    public bool isFlip;
    public float kingPanelAlpha;
    public PlayerEntity? king;
    public readonly PlayerScoreUI[] arrScore;
    public readonly PlayerScoreUIMain scoreMainPlayer = new();
    public GameScoreBoardLogic? baseGameScoreBoard;
    public InGameMode mode;
    public bool isTutorial;

    /// <summary>The match state, read at each timer step.</summary>
    public Func<GameState> State { get; set; } = () => GameState.PLAYING;

    public GameScoreBoard(int kingRows = 4) => arrScore = [.. Enumerable.Range(0, kingRows).Select(i => new PlayerScoreUI { stt = (i + 1).ToString(CultureInfo.InvariantCulture) })];

    public void Initiate(InGameMode mode, bool reversed, IReadOnlyList<PlayerEntity> heroes, int deathMatchPeriod = 60, int deathMatchPlayTime = 180)
    {
        this.mode = mode;
        isFlip = reversed;
        baseGameScoreBoard = mode switch
        {
            InGameMode.DEATH_MATCH => new DeathMatchScoreBoardLogic(deathMatchPeriod, deathMatchPlayTime),
            InGameMode.KING => new KingGameScoreBoardLogic(heroes),
            _ => new CommonGameScoreBoardLogic(),
        };
        baseGameScoreBoard.OnInit(this);
    }

    public void OnChangePlaying()
    {
        // In a tutorial the logic is not told that play began, so a death-match timer stays still.
        if (isTutorial)
            return;
        highLightShown = false;
        startTextShown = false;
        baseGameScoreBoard?.OnPlaying();
    }

    public void UpdateTimer(float timer)
    {
        if (baseGameScoreBoard is null)
            return;
        // The logic goes first, so the countdown digits are set before the timer is hidden. At
        // 15.4 the countdown has begun but the timer still shows; it goes at 15, and nothing here
        // shows it again.
        baseGameScoreBoard.OnUpdateTimer(timer);
        if (timer <= 15f && State() == GameState.PLAYING && timerShown)
        {
            timerShown = false;
            timeOut = true;
        }
    }

    /// <summary>The first text always shows the local team.</summary>
    public void UpdateScoreUI(int blue, int red)
    {
        txtScoreBlue = (isFlip ? red : blue).ToString(CultureInfo.InvariantCulture);
        txtScoreRed = (isFlip ? blue : red).ToString(CultureInfo.InvariantCulture);
    }

    public void ActiveSuperStarIcon()
    {
        superStarIcon = true;
        superIconAge = 0f;
    }

    public void DoTakeSupperStar(PlayerEntity taker)
    {
        if (mode == InGameMode.KING)
        {
            kingPanelAlpha = 1f;
            king = taker;
            return;
        }
        supperStarAlertUI = false;
        // Blue here means the first text, which belongs to the local team, so isFlip plays no
        // part.
        var ally = taker.IsMainPlayer || taker.isTeamWithMain;
        blueX2 = ally;
        redX2 = !ally;
    }

    public void DoDropSupperStar()
    {
        if (mode == InGameMode.KING)
        {
            kingPanelAlpha = 0f;
            king = null;
            arrScore[0].SetColor(Color.white);
            return;
        }
        blueX2 = redX2 = false;
        supperStarAlertUI = true;
    }

    public void UpdateScore(PlayerEntity hero, int totalStar) => baseGameScoreBoard?.UpdateScore(hero, totalStar);

    public void OnGameOver() => baseGameScoreBoard?.OnGameOver();

    /// <summary>The animations of the board, per rendered frame.</summary>
    public void Tick(float dt)
    {
        pulseAge += dt;
        echoAge += dt;
        superIconAge += dt;
    }

    /// <summary>The timer group's scale: up to 1.2 over 0.3 s and back over 0.25 s after each countdown second.</summary>
    public float PulseScale => pulseAge < 0.3f ? 1f + 0.2f * pulseAge / 0.3f : pulseAge < 0.55f ? 1.2f - 0.2f * (pulseAge - 0.3f) / 0.25f : 1f;

    /// <summary>The echo digits grow from 1.2 to 1.8 in 0.3 s (after the pulse's rise) while fading over 0.35 s.</summary>
    public (float Scale, float Alpha) Echo
    {
        get
        {
            // The echo waits out the pulse's 0.3 s rise. At echoAge 0.45, t is 0.15: scale 1.5,
            // alpha about 0.57.
            var t = echoAge - 0.3f;
            if (!echoShown || t < 0f || t > 0.35f)
                return (0f, 0f);
            return (1.2f + 0.6f * Math.Clamp(t / 0.3f, 0f, 1f), 1f - t / 0.35f);
        }
    }

    /// <summary>The super-star icon lands from twice its size in 0.45 s.</summary>
    public float SuperIconScale => superIconAge >= 0.45f ? 1f : 2f - BounceOut(superIconAge / 0.45f);

    /// <summary>
    /// Eases from 0 to 1 in four parabolic arcs that meet at 1, because n is d squared. The
    /// assignment inside each product shifts t before the last factor reads it, as C# evaluates
    /// left to right. For t = 0.5 the second arc gives about 0.77, so the icon's scale is about
    /// 1.23.
    /// </summary>
    private static float BounceOut(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d)
            return n * t * t;
        if (t < 2f / d)
            return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d)
            return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }

    /// <summary>
    /// Restarts both animations for a new countdown second. Before play the start text is shown and
    /// the echo is switched off; otherwise the digits echo.
    /// </summary>
    internal void Pulse(int seconds, bool waitBeforePlay)
    {
        pulseAge = 0f;
        echoAge = 0f;
        highLightShown = true;
        txtHighLight = seconds.ToString(CultureInfo.InvariantCulture);
        if (waitBeforePlay)
        {
            startTextShown = true;
            echoShown = false;
        }
        else
            echoShown = true;
    }
}

/// <summary>What drives the board in one match mode.</summary>
public abstract class GameScoreBoardLogic
{
    public GameScoreBoard? gameScoreBoard;
    public bool isOutOfTime;
    public bool CountDownTimeSound;
    public bool hurryUp;
    public string _s_time = "";
    public int curTime;
    public int timex;

    /// <summary>How many countdown pulses ran (for the checks).</summary>
    public int Pulses { get; private set; }

    public virtual void OnInit(GameScoreBoard board) => gameScoreBoard = board;

    public virtual void UpdateScore(PlayerEntity player, int totalStar) { }

    public virtual void OnUpdateTimer(float timer) => TimerStep(timer);

    /// <summary>
    /// Works once per whole second, however often it is called: 12.9 and 12.1 both floor to 12, and
    /// the second call returns early. OnInit must have run, as the board is used without a check. A
    /// negative second is remembered but leaves the last text standing.
    /// </summary>
    protected void TimerStep(float timer)
    {
        timex = (int)MathF.Floor(timer);
        if (timex == curTime)
            return;
        curTime = timex;
        if (curTime < 0)
            return;
        isOutOfTime = timex < 16;
        var board = gameScoreBoard!;
        // Flooring starts the countdown just under 16: 15.9 becomes 15 and pulses.
        if (timex > 15)
            board.highLightShown = false;
        else
        {
            Pulses++;
            board.Pulse(timex, board.State() == GameState.WAIT_TO_PLAYING);
        }
        _s_time = FloatToStringTime(timex);
        board.txtTimer = _s_time;
        // The flag stops a repeat if the timer climbs above 30 and passes it again.
        if (timex == 30 && !hurryUp)
        {
            hurryUp = true;
            BattleAnnouncer.Play(AnnouncerType.HURRYUP);
        }
        if (timex == 5 && !CountDownTimeSound)
        {
            CountDownTimeSound = true;
            BattleAnnouncer.Play(AnnouncerType.COUNTDOWN);
        }
    }

    /// <summary>Whole seconds as m:ss.</summary>
    public static string FloatToStringTime(int seconds)
    {
        // Anything below zero reads 0:00; 125 gives 2:05.
        seconds = Math.Max(0, seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{seconds / 60}:{seconds % 60:00}");
    }

    public virtual void OnPlaying() { }

    public virtual void OnGameOver() { }
}

public sealed class CommonGameScoreBoardLogic : GameScoreBoardLogic;

/// <summary>Death match: the timer only once play started, and the star-value period the match is in.</summary>
public sealed class DeathMatchScoreBoardLogic(int timeToIncreaseScore, int playTime) : GameScoreBoardLogic
{
    public int currentScoreIndex;
    public readonly int timeToIncreaseScore = timeToIncreaseScore;
    public readonly int playTime = playTime;
    public float imgProcess;
    public bool isOn;
    private int lastSecond = int.MinValue;

    public override void OnPlaying() => isOn = true;

    public override void OnUpdateTimer(float timer)
    {
        if (!isOn)
            return;
        // Worked out ahead of the once-a-second check, so the share moves smoothly: with a period
        // of 60, a timer of 135 gives 15 / 60 = 0.25. A period of zero or less gives 0 and avoids
        // a division by zero.
        imgProcess = timeToIncreaseScore <= 0 ? 0f : timer % timeToIncreaseScore / timeToIncreaseScore;
        var second = (int)MathF.Floor(timer);
        if (second == lastSecond)
            return;
        lastSecond = second;
        TimerStep(timer);
        // Elapsed time in whole periods: for 180 and 60, a timer of 135 gives 45 / 60 = 0, and
        // 119.5 gives 60 / 60 = 1.
        var index = timeToIncreaseScore <= 0 ? 0 : (int)MathF.Floor(playTime - timer) / timeToIncreaseScore;
        if (index != currentScoreIndex)
            currentScoreIndex = index;
    }
}

/// <summary>King: the ranking of the eight heroes by carried stars, with the local hero's own row.</summary>
public sealed class KingGameScoreBoardLogic : GameScoreBoardLogic
{
    /// <summary>
    /// Slot i holds rank i + 1. Heroes fill it from the front, so empty slots are only at the end;
    /// heroes past the eighth are left out.
    /// </summary>
    public readonly PlayerEntity?[] arrSortByScore = new PlayerEntity?[8];
    public readonly Dictionary<PlayerEntity, int> stars = [];
    public readonly Dictionary<PlayerEntity, int> ranks = [];
    public PlayerEntity? mainPlayer;
    public int totalScorePlayer;
    public const int totalPlayer = 7;

    public KingGameScoreBoardLogic(IReadOnlyList<PlayerEntity> heroes)
    {
        for (var i = 0; i < heroes.Count && i < arrSortByScore.Length; i++)
        {
            arrSortByScore[i] = heroes[i];
            stars[heroes[i]] = 0;
            if (heroes[i].IsMainPlayer)
                mainPlayer = heroes[i];
        }
    }

    /// <summary>
    /// Gives 0 for a hero with no recorded rank, as real ranks start at 1.
    /// </summary>
    public int RankOf(PlayerEntity hero) => ranks.GetValueOrDefault(hero);

    /// <summary>A hero whose view came after the board's set-up takes the first free slot.</summary>
    public void AddHero(PlayerEntity hero)
    {
        if (Array.IndexOf(arrSortByScore, hero) >= 0)
            return;
        var free = Array.IndexOf(arrSortByScore, null);
        if (free < 0)
            return;
        arrSortByScore[free] = hero;
        stars[hero] = 0;
        if (hero.IsMainPlayer)
            mainPlayer = hero;
        // Without a board there is nothing to draw on yet; OnInit draws the hero later.
        if (gameScoreBoard is not null)
            Redraw();
    }

    public override void OnInit(GameScoreBoard board)
    {
        // Redraw needs both the board from this call and the row count set next, so it comes last.
        base.OnInit(board);
        totalScorePlayer = board.arrScore.Length;
        board.scoreMainPlayer.UpdateScore(0, mainPlayer?.playerName ?? "");
        Redraw();
    }

    public override void UpdateScore(PlayerEntity player, int totalStar)
    {
        stars[player] = totalStar;
        var at = Array.IndexOf(arrSortByScore, player);
        if (at < 0)
            return;
        // The hero climbs past each one directly above with strictly fewer stars, so on a tie the
        // one ahead stays ahead. With 5, 3, 2 and the last hero raised to 4, the slot becomes 1
        // and the order 5, 4, 3.
        var to = at;
        while (to > 0 && arrSortByScore[to - 1] is { } above && stars.GetValueOrDefault(above) < totalStar)
            to--;
        // Runs from the old slot towards the new one, so each hero is copied before its slot is
        // overwritten.
        for (var i = at; i > to; i--)
            arrSortByScore[i] = arrSortByScore[i - 1];
        arrSortByScore[to] = player;
        Redraw();
    }

    private void Redraw()
    {
        var board = gameScoreBoard!;
        var localShown = false;
        for (var i = 0; i < arrSortByScore.Length; i++)
        {
            if (arrSortByScore[i] is not { } hero)
                continue;
            // Recorded for heroes beyond the visible rows too, since the local player's own row
            // reads its rank from here.
            ranks[hero] = i + 1;
            if (i >= totalScorePlayer)
                continue;
            var row = board.arrScore[i];
            row.UpdateScore(stars.GetValueOrDefault(hero), hero.playerName);
            row.SetRank(i + 1);
            row.SetColor(hero == mainPlayer ? hero.MyColorTeam : Color.white);
            row.Active(true);
            localShown |= hero == mainPlayer;
        }
        if (mainPlayer is not null)
        {
            board.scoreMainPlayer.UpdateScore(stars.GetValueOrDefault(mainPlayer), mainPlayer.playerName);
            board.scoreMainPlayer.SetRank(RankOf(mainPlayer));
            board.scoreMainPlayer.SetColor(mainPlayer.MyColorTeam);
        }
        if (totalScorePlayer > 0)
        {
            // Comes after the loop because it overrides the last row's state. With 4 rows and the
            // local hero sixth, row 4 is hidden and the own row shows 6. If the local hero is in
            // the top 4, or there is none, row 4 shows and the own row hides.
            board.arrScore[totalScorePlayer - 1].Active(localShown || mainPlayer is null);
            board.scoreMainPlayer.Active(!localShown && mainPlayer is not null);
        }
    }

    public override void OnGameOver()
    {
        // Takes the ranks from the final slot order, for RankOf to report after the match.
        for (var i = 0; i < arrSortByScore.Length; i++)
        {
            if (arrSortByScore[i] is { } hero)
                ranks[hero] = i + 1;
        }
    }
}
