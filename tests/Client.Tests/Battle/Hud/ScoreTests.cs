/*
 * Checks the rules that turn kills, stars and places into scores, results, titles, announcer lines
 * and feed sides, without running a battle. Score records and hero views are built by hand and
 * given to a score mode, a GameScoreController or a KillRun, and the outcome is compared with
 * fixed numbers. PlayerScores.PartyMode is a static hook shared with other code, so it is set to
 * the star mode before each test and put back afterwards; a test that needs another mode sets it
 * in its own body.
 */
using Client.Battle.Flow.Hud.Feed;
using Client.Battle.Flow.Hud.Scores;
using Client.Battle.Presentation.Heroes;
using Client.Battle.Presentation.Views;
using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Engine;
using Simulation.Core;

namespace Client.Tests.Battle.Hud;

public sealed class ScoreTests : Client.Tests.Foundation.FoundationTest
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the hook as it was
    /// before the constructor replaces it. Dispose needs that value to restore it.
    /// </summary>
    private readonly Func<InGameMode> party = PlayerScores.PartyMode;

    // The battle's mode comes from the run's battle slot; a score tested alone is a star hunt's unless a row says otherwise.
    public ScoreTests() => PlayerScores.PartyMode = () => InGameMode.TEAM_COLLECT_STAR;

    public override void Dispose()
    {
        PlayerScores.PartyMode = party;
        base.Dispose();
    }

    /// <summary>
    /// With 40 experience the experience part is 4, which is where the last digit of the totals
    /// 1424, 824 and 1174 comes from.
    /// </summary>
    private static PlayerScoreModel Example() => new()
    {
        killCount = 2, deadCount = 1, assistCount = 3, TotalStar = 5, totalExpTaked = 40, hasSuperStar = true, maxStreakKill = 3,
    };

    /// <summary>
    /// Outside death match the team score is 600 below the total, 1424 against 824. In death match
    /// the total drops by 250 to 1174 and the two scores are equal.
    /// </summary>
    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, 1424, 824)]
    [InlineData(InGameMode.KING, 1424, 824)]
    [InlineData(InGameMode.DEATH_MATCH, 1174, 1174)]
    public void TheScoreOfTheExampleHeroAddsItsComponentsAndTheSuperStarOutsideDeathMatch(InGameMode partyMode, int all, int team)
    {
        PlayerScores.PartyMode = () => partyMode;
        var record = Example();
        record.OnBattleEnd();
        Assert.Equal(all, record.totalScoreFinish);
        Assert.Equal(team, record.totalScoreInteam);
    }

    /// <summary>
    /// A streak of 1 earns nothing, 2 earns 200 and 6 reaches the cap of 600; the rows for 7 and 8
    /// prove that longer streaks add no more.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 200)]
    [InlineData(6, 600)]
    [InlineData(7, 600)]
    [InlineData(8, 600)]
    public void TheStreakBonusStartsAtTwoAndStopsAtSixHundred(int streak, int bonus) =>
        Assert.Equal(bonus, new PlayerScoreModel { maxStreakKill = streak }.GetKillScore());

    /// <summary>
    /// Fractions are cut, not rounded: 19 gives 1 and 9 gives 0, where rounding would give 2 and 1.
    /// </summary>
    [Theory]
    [InlineData(15, 1)]
    [InlineData(19, 1)]
    [InlineData(9, 0)]
    public void TheExperienceComponentIsATenthTruncated(int exp, int score) =>
        Assert.Equal(score, new PlayerScoreModel { totalExpTaked = exp }.GetEXPScore());

    /// <summary>
    /// The bonus factor is 1.5 and halves go to the even number: 3 becomes 4.5 and shows 4, while 5
    /// becomes 7.5 and shows 8. The two rows together rule out both plain truncation and rounding
    /// halves up. With no holder, both scores stay as they are.
    /// </summary>
    [Theory]
    [InlineData(TeamId.RED, 3, 2, "2", "4")]
    [InlineData(TeamId.RED, 5, 2, "2", "8")]
    [InlineData(TeamId.BLUE, 3, 2, "4", "2")]
    [InlineData(TeamId.NONE, 3, 5, "3", "5")]
    public void TheSideHoldingTheSuperStarShowsItsScoreTimesTheBonusRoundedToEven(TeamId holder, int holderScore, int other, string blue, string red)
    {
        var mode = new TeamSuperStarScoreMode(InGameMode.TEAM_COLLECT_STAR, 1.5f);
        var shown = new List<(int, int)>();
        mode.ShowScores = (b, r) => shown.Add((b, r));
        // UpdateScore takes blue's score first and red's second, so the holder's score has to
        // change place with the side. With no holder, holderScore is simply blue's.
        if (holder == TeamId.BLUE)
            mode.UpdateScore(holderScore, other, holder);
        else if (holder == TeamId.RED)
            mode.UpdateScore(other, holderScore, holder);
        else
            mode.UpdateScore(holderScore, other, holder);
        Assert.Equal(blue, mode.GetScoreByTeam(TeamId.BLUE).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(red, mode.GetScoreByTeam(TeamId.RED).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Single(shown);
    }

    /// <summary>
    /// The second call carries the same scores and the same holder, so the draw count stays at 1
    /// and no update is left pending.
    /// </summary>
    [Fact]
    public void ARepeatedScoreWithNothingChangedDoesNotRedrawTheBoard()
    {
        var mode = new TeamSuperStarScoreMode(InGameMode.TEAM_COLLECT_STAR);
        var draws = 0;
        mode.ShowScores = (_, _) => draws++;
        mode.UpdateScore(2, 1, TeamId.NONE);
        mode.UpdateScore(2, 1, TeamId.NONE);
        Assert.Equal(1, draws);
        Assert.False(mode.needUpdate);
    }

    /// <summary>
    /// Builds a hero view with just the fields the score code is given here. The main player is
    /// marked as being on its own team whatever ally says.
    /// </summary>
    private static PlayerEntity View(byte id, TeamId team, bool main = false, bool ally = false)
    {
        var view = new GameObject("hero" + id).AddComponent<PlayerEntity>();
        view.playerID = id;
        view.teamID = team;
        view.IsMainPlayer = main;
        view.isTeamWithMain = ally || main;
        return view;
    }

    /// <summary>
    /// With eight players in teams of one, ranks 1 to 4 are the better half, so the two rows sit on
    /// either side of the border.
    /// </summary>
    [Theory]
    [InlineData(4, BattleEndResult.WIN)]
    [InlineData(5, BattleEndResult.LOSE)]
    public void InKingTheBetterHalfOfTheEightRanksWins(int rank, BattleEndResult result)
    {
        var mode = new TeamSuperStarScoreMode(InGameMode.KING);
        mode.AddNewPlayer(new PlayerScoreModel(View(0, TeamId.BLUE, main: true)) { Rank = rank });
        Assert.Equal(result, mode.GetResultEndGame(TeamId.BLUE, 8, 1));
    }

    /// <summary>
    /// Places count teams, not heroes: 12 heroes in pairs make 6 teams, so place 3 wins and 4
    /// loses, while 12 alone put the border between 6 and 7.
    /// </summary>
    [Theory]
    [InlineData(3, 2, BattleEndResult.WIN)]
    [InlineData(4, 2, BattleEndResult.LOSE)]
    [InlineData(6, 1, BattleEndResult.WIN)]
    [InlineData(7, 1, BattleEndResult.LOSE)]
    public void InSurvivalTheBetterHalfOfThePlacesWins(int place, int perTeam, BattleEndResult result)
    {
        var mode = new SurvivalScoreMode { LocalPlace = () => place };
        Assert.Equal(result, mode.GetResultEndGame(TeamId.BLUE, 12, perTeam));
    }

    /// <summary>
    /// LocalPlace is left unset, so the mode has no place to judge by and must answer LOSE rather
    /// than throw.
    /// </summary>
    [Fact]
    public void ASurvivalResultWithoutTheLocalHeroInTheFrameIsALoss() =>
        Assert.Equal(BattleEndResult.LOSE, new SurvivalScoreMode().GetResultEndGame(TeamId.BLUE, 12, 1));

    /// <summary>
    /// No score update is made, so the teams are level and the kills do not break the tie. The MVP
    /// is then the hero with three kills although the local hero is on the other side, and a draw
    /// names no team MVP.
    /// </summary>
    [Fact]
    public void EqualTeamScoresDrawAndGiveMvpToTheBestOfAllAndNoTeamMvp()
    {
        var mode = new TeamSuperStarScoreMode(InGameMode.TEAM_COLLECT_STAR);
        var me = new PlayerScoreModel(View(0, TeamId.BLUE, main: true)) { killCount = 1 };
        var them = new PlayerScoreModel(View(1, TeamId.RED)) { killCount = 3 };
        mode.AddNewPlayer(me);
        mode.AddNewPlayer(them);
        var result = mode.GetResultEndGame(TeamId.BLUE, 2, 1);
        mode.ParseAndCheckCollection(result);
        Assert.Equal(BattleEndResult.DRAW, result);
        Assert.True(them.IsMVP());
        Assert.DoesNotContain(mode.listScore, r => r.IsTeamMVP());
        Assert.Same(me, mode.mainPlayer);
    }

    /// <summary>
    /// Each title is written as its number followed by an underscore, so the text ends in one and
    /// an empty record gives an empty string. The second MVP leaves no trace, which shows that a
    /// title is held once.
    /// </summary>
    [Fact]
    public void TitlesAreWrittenInTheOrderAwarded()
    {
        var record = new PlayerScoreModel();
        Assert.Equal("", record.CollectionTitle());
        record.AddCollection(ECollection.MVP);
        record.AddCollection(ECollection.SERIALKILLER);
        record.AddCollection(ECollection.NANNY);
        record.AddCollection(ECollection.MVP);
        Assert.Equal("0_2_4_", record.CollectionTitle());
    }

    /// <summary>
    /// On equal kills the record added first keeps the title, so the order of the AddNewPlayer
    /// calls decides here.
    /// </summary>
    [Fact]
    public void OfTwoPlayersWithTheMostKillsTheEarlierOneIsTheSerialKiller()
    {
        var mode = new TeamSuperStarScoreMode(InGameMode.TEAM_COLLECT_STAR);
        var first = new PlayerScoreModel(View(0, TeamId.BLUE, main: true)) { killCount = 4 };
        var second = new PlayerScoreModel(View(1, TeamId.RED)) { killCount = 4 };
        mode.AddNewPlayer(first);
        mode.AddNewPlayer(second);
        mode.ParseAndCheckCollection(BattleEndResult.WIN);
        Assert.True(first.IsSerialKiller());
        Assert.False(second.IsSerialKiller());
    }

    [Fact]
    public void APlayerThatCannotBeReadIsLeftOutOfTheBattleLogAndTheOthersStay()
    {
        var mode = new TeamSuperStarScoreMode(InGameMode.TEAM_COLLECT_STAR);
        for (byte i = 0; i < 3; i++)
            mode.AddNewPlayer(new PlayerScoreModel(View(i, TeamId.BLUE)) { TotalStar = 2 });
        // Only player 1 throws. The other two keep their 2 stars each, giving two log entries and
        // a blue total of 4, so a failed read costs neither the log nor the sum.
        mode.ReadLogPlayer = r => r.PlayerID == 1 ? throw new InvalidOperationException("unreadable") : BaseScoreMode.DefaultLogPlayer(r);
        var log = mode.SaveBattleCurrent();
        Assert.Equal(2, log.listPlayers.Length);
        Assert.Equal(4, log.totalScoreBlue);
    }

    [Fact]
    public void AFourAgainstFourMatchCountsLikeTheStarMode() =>
        Assert.IsType<TeamSuperStarScoreMode>(ScoreManager.ModeFor(InGameMode.TEAM_COLLECT_STAR_4_VS_4, 1f));

    /// <summary>
    /// The id is read in two ways: as a quick series when consecutive is true, as a streak without
    /// dying otherwise. So 3 is a triple kill in one and a killing spree in the other, and text and
    /// voice may differ, as with QUADRA_KILL beside MEGA_KILL.
    /// </summary>
    [Theory]
    [InlineData(true, 1, ELXo.KILL_TEXT, AnnouncerType.NONE)]
    [InlineData(true, 2, ELXo.DOUBLE_KILL, AnnouncerType.DOUBLE_KILL)]
    [InlineData(true, 3, ELXo.TRIPLE_KILL, AnnouncerType.TRIPLE_KILL)]
    [InlineData(true, 5, ELXo.QUADRA_KILL, AnnouncerType.MEGA_KILL)]
    [InlineData(false, 2, ELXo.KILL_TEXT, AnnouncerType.NONE)]
    [InlineData(false, 3, ELXo.KILLING_SPRREE, AnnouncerType.KILLING_SPREE)]
    [InlineData(false, 4, ELXo.RAMPAGE, AnnouncerType.RAMPAGE)]
    [InlineData(false, 5, ELXo.UNSTOPPABLE, AnnouncerType.UNSTOPPABLE)]
    [InlineData(false, 6, ELXo.DOMINATING, AnnouncerType.DOMINATING)]
    [InlineData(false, 7, ELXo.GODLIKE, AnnouncerType.GODLIKE)]
    [InlineData(false, 9, ELXo.LEGENDARY, AnnouncerType.LEGENDARY)]
    public void EachStreakHasItsTextAndAnnouncerLine(bool consecutive, int id, ELXo key, AnnouncerType line) =>
        Assert.Equal((key, line), GameScoreController.Pick(id, consecutive));

    [Fact]
    public void NoKillOrStreakBelowOneSaysAnything() => Assert.Equal((null, AnnouncerType.NONE), GameScoreController.Pick(0, false));

    /// <summary>
    /// Each case uses a new controller, so both see their first kill. With resumed set, the same
    /// kill falls back to what a streak of 1 gives, no line.
    /// </summary>
    [Fact]
    public void TheFirstKillIsFirstBloodUnlessTheMatchWasResumed()
    {
        var killer = View(0, TeamId.BLUE, main: true);
        var victim = View(1, TeamId.RED);
        Assert.Equal(AnnouncerType.FIRST_STRIKE, new GameScoreController(InGameMode.TEAM_COLLECT_STAR).AddStreakScore(killer, victim, 1, false, false)!.announType);
        Assert.Equal(AnnouncerType.NONE, new GameScoreController(InGameMode.TEAM_COLLECT_STAR, resumed: true).AddStreakScore(killer, victim, 1, false, false)!.announType);
    }

    [Fact]
    public void AStreakOfEightIsLegendaryAndItsSeventhAndEighthKillsCountGodLike()
    {
        // Marked as resumed so that the single AddStreakScore call is not announced as first
        // blood, which would hide the streak's own line.
        var scores = new GameScoreController(InGameMode.TEAM_COLLECT_STAR, resumed: true);
        var record = new PlayerScoreModel();
        // The run gets the record's quest data because the godlike count is read back from that
        // record at the end.
        var run = new Client.Battle.Presentation.Heroes.KillRun { quest = record.questData };
        for (var k = 0; k < 8; k++)
            run.Killed(k * 10f);
        // The kills are 10 seconds apart, too far for a double, so the run is judged by its
        // streak.
        var info = scores.AddStreakScore(View(0, TeamId.BLUE, main: true), View(1, TeamId.RED), run.StreakId, false, run.IsCombo, record)!;
        Assert.Equal(AnnouncerType.LEGENDARY, info.announType);
        Assert.Equal(2, record.questData.godlike);
    }

    /// <summary>
    /// In solo survival and king the rows turn on the victim: a kill goes to the enemy feed when
    /// the victim is an ally. In the star mode they turn on the killer's side.
    /// </summary>
    [Theory]
    [InlineData(InGameMode.SOLO_SURVIVAL, false, false, true)]
    [InlineData(InGameMode.SOLO_SURVIVAL, false, true, false)]
    [InlineData(InGameMode.KING, false, false, true)]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, false, false, false)]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, true, false, true)]
    public void AKillGoesToTheAllyFeedByTheSideRule(InGameMode mode, bool killerAlly, bool victimAlly, bool allyFeed) =>
        Assert.Equal(allyFeed, GameScoreController.IsAllyNotice(mode, killerAlly, victimAlly));

    /// <summary>
    /// Gaps of 5 and 7 seconds lie on either side of the limit. The late kill starts the quick
    /// series again at 1, while the streak still grows to 2.
    /// </summary>
    [Fact]
    public void ASecondKillWithinSixSecondsIsADoubleAndOneLaterIsThePlainStreak()
    {
        var tracker = new Client.Battle.Presentation.Heroes.KillRun();
        tracker.Killed(10f);
        tracker.Killed(15f);
        Assert.Equal(2, tracker.consecutiveKill);
        var late = new Client.Battle.Presentation.Heroes.KillRun();
        late.Killed(10f);
        late.Killed(17f);
        Assert.Equal(1, late.consecutiveKill);
        Assert.Equal(2, late.streakCount);
    }
}
