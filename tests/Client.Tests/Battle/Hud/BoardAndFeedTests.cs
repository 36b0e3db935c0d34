/*
 * Checks the HUD's small logic objects by calling them directly, without a running battle: the
 * score board and its timer, the goal controller, the screen tints with the blind overlay, and the
 * notice feed. Static helpers build a board, a hero list or a feed in a known state; a test then
 * passes in times, scores or notices and reads the resulting fields. Time moves only through the
 * values given to UpdateTimer, Tick and DoUpdate, so fades and waits are plain sums of frames.
 * BattleAnnouncer.Played is shared static state, so the tests that read it call Reset first.
 */
using Client.Battle.Flow.Hud;
using Client.Battle.Flow.Hud.Board;
using Client.Battle.Flow.Hud.Feed;
using Client.Battle.Presentation.Views;
using Client.Foundation.Audio;
using Client.PlayerData.Status;
using Engine;
using Simulation.Core;

namespace Client.Tests.Battle.Hud;

public sealed class BoardAndFeedTests : Client.Tests.Foundation.FoundationTest
{
    /// <summary>
    /// State is a closure over one fixed value, set before Initiate runs, so the board sees the
    /// same game state for its whole life. Leaving heroes out gives an empty list, which is enough
    /// for the modes that don't rank heroes.
    /// </summary>
    private static GameScoreBoard Board(InGameMode mode = InGameMode.TEAM_COLLECT_STAR, GameState state = GameState.PLAYING, IReadOnlyList<PlayerEntity>? heroes = null, bool flip = false)
    {
        var board = new GameScoreBoard(4) { State = () => state };
        board.Initiate(mode, flip, heroes ?? []);
        return board;
    }

    /// <summary>
    /// The fraction is cut off, not rounded: 125.7 becomes 125, which is 2 minutes and 5 seconds,
    /// and 59.99 stays at 0:59. Seconds are padded to two digits, minutes are not.
    /// </summary>
    [Theory]
    [InlineData(125.7f, "2:05")]
    [InlineData(59.99f, "0:59")]
    [InlineData(600f, "10:00")]
    public void TheTimerShowsWholeSecondsAsMinutesAndSeconds(float timer, string text)
    {
        var board = Board();
        board.UpdateTimer(timer);
        Assert.Equal(text, board.txtTimer);
    }

    /// <summary>
    /// 15.9 and 15.2 both cut down to 15, so the second call must not pulse again. The value 16
    /// goes to a fresh board, because the first one is already showing its large digits.
    /// </summary>
    [Fact]
    public void TwoTimerValuesInTheSameWholeSecondPulseOnceAndSixteenHidesTheDigits()
    {
        var board = Board();
        board.UpdateTimer(15.9f);
        board.UpdateTimer(15.2f);
        Assert.Equal(1, board.baseGameScoreBoard!.Pulses);
        Assert.True(board.highLightShown);
        Assert.Equal("15", board.txtHighLight);
        var other = Board();
        other.UpdateTimer(16f);
        Assert.False(other.highLightShown);
    }

    /// <summary>
    /// The steps cross each threshold and then stay in the same second: 30.5 and 30.1 are both 30,
    /// 5.5 and 5.2 are both 5. A line played on each update, not once, would appear twice in
    /// Played.
    /// </summary>
    [Fact]
    public void HurryUpAtThirtyAndCountdownAtFivePlayOncePerBattle()
    {
        BattleAnnouncer.Reset();
        var board = Board();
        foreach (var t in new[] { 31f, 30.5f, 30.1f, 29.5f, 6f, 5.5f, 5.2f, 4f })
            board.UpdateTimer(t);
        Assert.Equal([AnnouncerType.HURRYUP, AnnouncerType.COUNTDOWN], BattleAnnouncer.Played);
    }

    /// <summary>
    /// Exactly 15 is the boundary and already counts as the last stretch.
    /// </summary>
    [Fact]
    public void TheLastFifteenSecondsOfPlayHideTheSmallTimer()
    {
        var board = Board();
        board.UpdateTimer(15f);
        Assert.False(board.timerShown);
        Assert.True(board.timeOut);
    }

    /// <summary>
    /// Three seconds would normally bring up the large digits, so their absence comes from the mode
    /// and the waiting state. After OnChangePlaying, 100 seconds leaves 40 past the minute, so the
    /// fill is 40 / 60, about 0.667, with score index 1.
    /// </summary>
    [Fact]
    public void TheDeathMatchBoardShowsNoCountdownBeforePlay()
    {
        var board = Board(InGameMode.DEATH_MATCH, GameState.WAIT_TO_PLAYING);
        board.UpdateTimer(3f);
        Assert.False(board.highLightShown);
        board.OnChangePlaying();
        board.UpdateTimer(100f);
        var dm = Assert.IsType<DeathMatchScoreBoardLogic>(board.baseGameScoreBoard);
        Assert.Equal(100f % 60f / 60f, dm.imgProcess, 3);
        Assert.Equal(1, dm.currentScoreIndex);
    }

    /// <summary>
    /// The flip swaps the two sides: scores passed as 3 and 5 come out as 5 in the blue text and 3
    /// in the red.
    /// </summary>
    [Fact]
    public void WithTheCameraReversedTheLocalTeamStillComesFirst()
    {
        var board = Board(flip: true);
        board.UpdateScoreUI(3, 5);
        Assert.Equal(("5", "3"), (board.txtScoreBlue, board.txtScoreRed));
    }

    /// <summary>
    /// Exactly one hero is the main player when local lies within 0 to count - 1; any other index
    /// leaves the list without one. List order matters, since the king board starts its ranking
    /// from it.
    /// </summary>
    private static List<PlayerEntity> Heroes(int count, int local)
    {
        var list = new List<PlayerEntity>();
        for (var i = 0; i < count; i++)
        {
            var hero = new GameObject("h" + i).AddComponent<PlayerEntity>();
            hero.playerName = "H" + i;
            hero.IsMainPlayer = i == local;
            list.Add(hero);
        }
        return list;
    }

    /// <summary>
    /// Hero 1 reaches two stars first and keeps rank 1 when hero 2 draws level, so a tie must not
    /// reorder the rows. Only the third star moves hero 2 past it.
    /// </summary>
    [Fact]
    public void InKingEqualStarsKeepTheirOrderAndOneMoreStarOvertakes()
    {
        var heroes = Heroes(8, 0);
        var board = Board(InGameMode.KING, heroes: heroes);
        var king = (KingGameScoreBoardLogic)board.baseGameScoreBoard!;
        board.UpdateScore(heroes[1], 2);
        board.UpdateScore(heroes[2], 2);
        Assert.Equal(1, king.RankOf(heroes[1]));
        Assert.Equal(2, king.RankOf(heroes[2]));
        board.UpdateScore(heroes[2], 3);
        Assert.Equal(1, king.RankOf(heroes[2]));
        Assert.Equal(2, king.RankOf(heroes[1]));
    }

    /// <summary>
    /// Index 4 starts fifth among eight heroes without stars, so its own row stands in for the last
    /// listed row. Once heroes 0 to 2 have two stars and hero 4 has one, hero 4 passes hero 3 and
    /// ranks fourth, and the listed row returns.
    /// </summary>
    [Fact]
    public void InKingTheOwnRowTakesTheLastRowsPlaceWhileTheLocalHeroIsFifth()
    {
        var heroes = Heroes(8, 4);
        var board = Board(InGameMode.KING, heroes: heroes);
        Assert.False(board.arrScore[3].isActive);
        Assert.True(board.scoreMainPlayer.isActive);
        Assert.Equal("5", board.scoreMainPlayer.stt);
        board.UpdateScore(heroes[0], 2);
        board.UpdateScore(heroes[1], 2);
        board.UpdateScore(heroes[2], 2);
        board.UpdateScore(heroes[4], 1);
        Assert.Equal(4, ((KingGameScoreBoardLogic)board.baseGameScoreBoard!).RankOf(heroes[4]));
        Assert.True(board.arrScore[3].isActive);
        Assert.False(board.scoreMainPlayer.isActive);
    }

    /// <summary>
    /// The count lives in the status model, not in the controller, so a second controller over the
    /// same model sees the 4 written by the first. A goal that is not shown must leave the count
    /// alone.
    /// </summary>
    [Fact]
    public void ADeviceThatSawTheSoloGoalFourTimesNoLongerSeesIt()
    {
        var status = new DTUserStatusModel { TimesPlaySurvival = 3 };
        var goals = new IngameGoalController(status, 10);
        goals.OnStartGameFirstBattle(InGameMode.SOLO_SURVIVAL);
        Assert.True(goals.isActiveGoal);
        Assert.Equal(4, status.TimesPlaySurvival);
        var again = new IngameGoalController(status, 10);
        again.OnStartGameFirstBattle(InGameMode.SOLO_SURVIVAL);
        Assert.False(again.isActiveGoal);
        Assert.Equal(4, status.TimesPlaySurvival);
    }

    /// <summary>
    /// Both drops go to one controller, which stands for one battle, so the count goes from 0 to 1
    /// and stays there.
    /// </summary>
    [Fact]
    public void TheSuperStarGoalCountsOncePerBattleHoweverOftenTheStarFalls()
    {
        var status = new DTUserStatusModel { TimesPlayHasSuperStar = 0 };
        var goals = new IngameGoalController(status, 10);
        goals.OnSuperStarDropped(InGameMode.TEAM_COLLECT_STAR);
        goals.OnSuperStarDropped(InGameMode.TEAM_COLLECT_STAR);
        Assert.Equal(1, status.TimesPlayHasSuperStar);
        Assert.Equal(GoalType.GOAL2, goals.currentActiveConfig!.GoalType);
    }

    /// <summary>
    /// A null status is enough here because the goal is switched on directly. The ticks add up:
    /// still active at 5.9 seconds, over at 6.1.
    /// </summary>
    [Fact]
    public void AnIntervalGoalEndsWhenItsTimeRunsOut()
    {
        var goals = new IngameGoalController(null, 0);
        goals.TurnOnGoalIngame(GoalType.GOAL1);
        goals.Tick(5.9f);
        Assert.True(goals.isActiveGoal);
        goals.Tick(0.2f);
        Assert.False(goals.isActiveGoal);
    }

    /// <summary>
    /// DANGER is asked for while KING is up and must be remembered, not dropped, so that hiding
    /// KING can bring it back with its own colour.
    /// </summary>
    [Fact]
    public void TheKingTintWinsOverDangerAndDangerReturnsWhenTheCrownGoes()
    {
        var screen = new ScreenEffects();
        screen.ShowEffectScreen(ColorSreenType.KING);
        screen.ShowEffectScreen(ColorSreenType.DANGER);
        Assert.Equal(ColorSreenType.KING, screen.curentShowngType);
        screen.HideEffectScreen(ColorSreenType.KING);
        Assert.Equal(ColorSreenType.DANGER, screen.curentShowngType);
        Assert.Equal(ScreenEffects.GetColorScreenEffect(ColorSreenType.DANGER), screen.colorScreenEffectTemp);
    }

    /// <summary>
    /// Requests for the same tint are not counted, so two shows need only one hide to reach a clear
    /// screen.
    /// </summary>
    [Fact]
    public void ATintAskedTwiceEndsWithOneHide()
    {
        var screen = new ScreenEffects();
        screen.ShowEffectScreen(ColorSreenType.DANGER);
        screen.ShowEffectScreen(ColorSreenType.DANGER);
        screen.HideEffectScreen(ColorSreenType.DANGER);
        Assert.False(screen.isShowScreenEffect);
        Assert.Equal(Color.clear, screen.Tint);
    }

    /// <summary>
    /// Thirty frames make half a second, so alpha is near 0.5. The next 31 bring the total to 61,
    /// one more than a second needs, so float rounding can't leave alpha short of exactly 1. Fading
    /// out takes 18 frames, and the nineteenth is the same kind of spare.
    /// </summary>
    [Fact]
    public void TheBlindOverlayFadesInOverOneSecondAndOutOverThreeTenths()
    {
        var screen = new ScreenEffects();
        screen.ShowBlindEffect();
        for (var i = 0; i < 30; i++)
            screen.Tick(1f / 60f);
        Assert.InRange(screen.curentBlindAlpha, 0.45f, 0.55f);
        for (var i = 0; i < 31; i++)
            screen.Tick(1f / 60f);
        Assert.Equal(1f, screen.curentBlindAlpha);
        screen.HideBlindEffect();
        for (var i = 0; i < 19; i++)
            screen.Tick(1f / 60f);
        Assert.Equal(0f, screen.curentBlindAlpha);
    }

    /// <summary>
    /// Each side gets four slot positions 64 units apart going down: the first column runs from 0
    /// to -192, the second from -300 to -492.
    /// </summary>
    private static NotifyManafer Feed() =>
        new([.. Enumerable.Range(0, 4).Select(i => new Vector2(0f, -i * 64f))], [.. Enumerable.Range(0, 4).Select(i => new Vector2(0f, -300f - i * 64f))]);

    /// <summary>
    /// The notices arrive 12 frames, or 0.2 seconds, apart, so the first four fill the slots and
    /// the fifth has to queue.
    /// </summary>
    [Fact]
    public void WithFourSlotsTheFifthOfFiveQuickKillsShowsWhenTheOldestHasLeft()
    {
        var feed = Feed();
        const float dt = 1f / 60f;
        for (var k = 0; k < 5; k++)
        {
            feed.AddNoti(new NotifyInfo("kill " + k), true, false);
            for (var f = 0; f < 12; f++)
                feed.DoUpdate(dt);
        }
        // The loop above already ran 60 frames, so the clock starts at one second and t counts
        // from the first notice. The 5 second cap ends the search if the fifth never shows, and
        // the range check then fails.
        var t = 60 * dt;
        Assert.Equal(4, feed.notiAlly.listNoti.Count(n => n.IsShowing));
        while (!feed.notiAlly.listNoti.Any(n => n.IsShowing && n.shown!.strContent == "kill 4") && t < 5f)
        {
            feed.DoUpdate(dt);
            t += dt;
        }
        Assert.InRange(t, 2.2f, 2.45f);
    }

    /// <summary>
    /// The last argument of AddNoti is what forces the ping. It still waits for a slot, so it shows
    /// between 0.25 and 0.5 seconds later, with the oldest notice already gone.
    /// </summary>
    [Fact]
    public void AForcedPingCutsTheTopNoticeShortAndShowsAfterTheColumnMoved()
    {
        var feed = Feed();
        const float dt = 1f / 60f;
        for (var k = 0; k < 4; k++)
            feed.AddNoti(new NotifyInfo("kill " + k), true, false);
        for (var f = 0; f < 30; f++)
            feed.DoUpdate(dt);
        feed.AddNoti(new NotifyInfo("ping"), true, true);
        var t = 0f;
        while (!feed.notiAlly.listNoti.Any(n => n.IsShowing && n.shown!.strContent == "ping") && t < 3f)
        {
            feed.DoUpdate(dt);
            t += dt;
        }
        Assert.InRange(t, 0.25f, 0.5f);
        Assert.DoesNotContain(feed.notiAlly.listNoti, n => n.IsShowing && n.shown!.strContent == "kill 0");
    }

    /// <summary>
    /// The second argument of AddNoti picks the side: true for ally, false for enemy. One update
    /// handles both notices, yet only the ally's line may reach Played.
    /// </summary>
    [Fact]
    public void AnAllyNoticePlaysItsAnnouncerLineAndAnEnemyOneDoesNot()
    {
        BattleAnnouncer.Reset();
        var feed = Feed();
        feed.AddNoti(new NotifyInfo(null, null, "x", NotiType.KILL, AnnouncerType.RAMPAGE), true, false);
        feed.AddNoti(new NotifyInfo(null, null, "y", NotiType.KILL, AnnouncerType.GODLIKE), false, false);
        feed.DoUpdate(0.01f);
        Assert.Equal([AnnouncerType.RAMPAGE], BattleAnnouncer.Played);
    }
}
