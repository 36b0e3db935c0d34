/*
 * Checks the rules that turn a finished battle's score into an announcer call, awards, trophy
 * text, ordinals, quest amounts and a result panel, by calling BattleEndRules directly on
 * hand-made scores. PlayAgainBook is tested beside them: a test first fills it with teammates or
 * answers, then asks who is listed, what someone answered and whether another battle is open. Each
 * test builds its own scores and book, so nothing carries over between them.
 */
using Client.Battle.Flow.Hud.Scores;
using Client.Battle.Presentation.Heroes;
using Client.BattleEnd;
using Client.Foundation.Audio;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Simulation.Core;

namespace Client.Tests.BattleEnd;

public class BattleEndRulesTests
{
    /// <summary>
    /// Six is the lowest margin that makes a win glorious, so 5 is a close call. The LOSE row has
    /// the same margin of 6 and still gives DEFEAT, because the result is decided before the margin
    /// counts.
    /// </summary>
    [Theory]
    [InlineData(BattleEndResult.WIN, 6, AnnouncerType.GLORY_VICTORY)]
    [InlineData(BattleEndResult.WIN, 9, AnnouncerType.GLORY_VICTORY)]
    [InlineData(BattleEndResult.WIN, 5, AnnouncerType.CLOSE_CALL_VICTORY)]
    [InlineData(BattleEndResult.DRAW, 0, AnnouncerType.DRAW)]
    [InlineData(BattleEndResult.LOSE, 6, AnnouncerType.DEFEAT)]
    public void TheAnnouncerCallsAWinBySixOrMoreAGloryVictory(BattleEndResult result, int margin, AnnouncerType expected) =>
        Assert.Equal(expected, BattleEndRules.Announcer(result, margin));

    /// <summary>
    /// A streak of 3 earns TRIPLE, 4 or more earns MEGA in its place, and 2 earns nothing. KING and
    /// the survival modes withhold the MVP award even when the player holds it, while KING still
    /// pays TRIPLE. The last three rows have a streak of 4 and the MVP, so only the party mode can
    /// be what empties them.
    /// </summary>
    public static TheoryData<GameMode, InGameMode, int, bool, ERewardCollection[]> AwardCases() => new()
    {
        { GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR, 3, false, [ERewardCollection.TRIPLE] },
        { GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR, 4, false, [ERewardCollection.MEGA] },
        { GameMode.SPECIAL_EVENT, InGameMode.DEATH_MATCH, 7, true, [ERewardCollection.MVP, ERewardCollection.MEGA] },
        { GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR, 2, true, [ERewardCollection.MVP] },
        { GameMode.RANKED, InGameMode.KING, 3, true, [ERewardCollection.TRIPLE] },
        { GameMode.RANKED, InGameMode.SOLO_SURVIVAL, 0, true, [] },
        { GameMode.RANKED, InGameMode.DUAL_SURVIVAL, 0, true, [] },
        { GameMode.CUSTOM_MODE, InGameMode.TEAM_COLLECT_STAR, 4, true, [] },
        { GameMode.TUTORIAL, InGameMode.TEAM_COLLECT_STAR, 4, true, [] },
        { GameMode.NONE, InGameMode.TEAM_COLLECT_STAR, 4, true, [] },
    };

    [Theory]
    [MemberData(nameof(AwardCases))]
    public void AwardsComeOnlyInRankedAndEventBattlesWithMvpFirstAndNeverBothKillAwards(GameMode party, InGameMode mode, int streak, bool mvp, ERewardCollection[] expected)
    {
        var main = new PlayerScoreModel { isMain = true, maxConsecutiveKill = streak };
        if (mvp)
            main.collections.Add(ECollection.MVP);

        var (awards, tracking) = BattleEndRules.Awards(party, mode, main);

        Assert.Equal(expected, awards);
        // The tracking counts must mirror the awards given, not the raw score: the KING row
        // expects an MVP count of 0 although the player's collections hold the MVP.
        Assert.Equal(new LeaderboardTrackingModel(0, expected.Contains(ERewardCollection.MVP) ? 1 : 0, expected.Contains(ERewardCollection.TRIPLE) ? 1 : 0, expected.Contains(ERewardCollection.MEGA) ? 1 : 0), tracking);
    }

    /// <summary>
    /// One step is 30 trophies, up for a win and down for a loss, added to the bonus: 40 - 30 gives
    /// "+10". Zero is written with a plus sign.
    /// </summary>
    [Theory]
    [InlineData(0, BattleEndResult.WIN, "+30")]
    [InlineData(0, BattleEndResult.DRAW, "+0")]
    [InlineData(0, BattleEndResult.LOSE, "-30")]
    [InlineData(40, BattleEndResult.LOSE, "+10")]
    [InlineData(10, BattleEndResult.WIN, "+40")]
    public void TheTrophyTextIsTheArenaBonusPlusThirtyPerResultStep(int bonus, BattleEndResult result, string expected) =>
        Assert.Equal(expected, BattleEndRules.TrophyText(bonus, result));

    /// <summary>
    /// 11, 12, 13 and 111 take "th" despite their last digit, so the last two digits have to be
    /// looked at. Zero and negative numbers get no suffix.
    /// </summary>
    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(21, "21st")]
    [InlineData(111, "111th")]
    [InlineData(0, "0")]
    [InlineData(-3, "-3")]
    public void OrdinalsReadAsWrittenEnglish(int n, string expected) => Assert.Equal(expected, BattleEndRules.ConvertToNO(n));

    [Fact]
    public void TeammateBotsAreNumberedInTheOrderOfTheHeroMapWhereverTheLocalPlayerStands()
    {
        var store = new BaseScoreMode();
        foreach (var (name, hero, mine) in new[] { ("Ann", 1, true), ("Me", 2, true), ("Zed", 4, false), ("Kai", 5, true), ("Bob", 3, true) })
            store.listScore.Add(new PlayerScoreModel { playerName = name, heroType = (HeroType)hero, isTeamWithMain = mine });
        Client.PlayerData.Profiles.OtherPlayer? Find(string name) => name switch
        {
            "Me" => new("me"),
            "Kai" => new("kai-7") { heroUsing = 9 },
            "Ghost" => null,
            _ => new(""),
        };
        var book = new PlayAgainBook();

        book.InitPlayAgainData(store, Find, "me");

        // Ann and Bob have empty ids and become bots, Me matches the local id and Zed is an
        // opponent, so both are left out. Kai takes place 1 under a real id, which makes Bob BOT_2
        // although he is fifth in the list. Kai's hero is 9 from the profile, not 5 from the
        // score.
        Assert.Equal(["BOT_0", "kai-7", "BOT_2"], book.MyTeammatesDict.Keys);
        Assert.Equal([(HeroType)1, (HeroType)9, (HeroType)3], book.MyTeammatesDict.Values.Select(p => (HeroType)p.heroUsing));
        Assert.Equal(["kai-7"], book.MyRealTeammatesDict.Keys);
    }

    [Fact]
    public void ATeammatesLastAnswerCountsOnceAndARealMembersNoClosesPlayAgain()
    {
        var book = new PlayAgainBook();
        book.OnAnotherClickAgain("kai-7", true, 4);
        book.OnAnotherClickAgain("kai-7", true, 9);
        // A repeated yes keeps the time of the first one, 4 rather than 9.
        Assert.Equal(4, book.PlayersWillPlayAgainDict["kai-7"]);
        Assert.True(book.AllowsPlayAgain(["kai-7"]));

        book.OnAnotherClickAgain("kai-7", false, 6);

        Assert.False(book.PlayersWillPlayAgainDict.ContainsKey("kai-7"));
        Assert.Equal((PlayAgainStatus.uncheck, 6), book.StatusOf("kai-7", ["kai-7"]));
        Assert.False(book.AllowsPlayAgain(["kai-7"]));
        // The refusal counts only against a list that contains the refuser; ana-2 has not
        // answered, and silence does not close play again.
        Assert.True(book.AllowsPlayAgain(["ana-2"]));
    }

    /// <summary>
    /// A yes shows its time only for someone outside the real-member list (5 for rob-3); for a
    /// member it comes back as -1. No answer reads as waiting, except for a BOT_ id, which reads as
    /// uncheck.
    /// </summary>
    [Theory]
    [InlineData("ana-2", true, PlayAgainStatus.check, -1)]
    [InlineData("rob-3", false, PlayAgainStatus.check, 5)]
    [InlineData("new-1", false, PlayAgainStatus.waiting, -1)]
    [InlineData("BOT_1", false, PlayAgainStatus.uncheck, -1)]
    public void ATeammatesViewShowsTheirAnswer(string id, bool realMember, PlayAgainStatus status, int time)
    {
        var book = new PlayAgainBook();
        book.OnAnotherClickAgain("ana-2", true, 3);
        book.OnAnotherClickAgain("rob-3", true, 5);

        Assert.Equal((status, time), book.StatusOf(id, realMember ? [id] : []));
    }

    [Fact]
    public void AnMvpInKingGivesNoAwardButStillReportsTheMvpQuest()
    {
        var main = new PlayerScoreModel { isMain = true, killCount = 4, TotalStar = 2, levelCur = 3, Rank = 1 };
        main.collections.Add(ECollection.MVP);

        Assert.Empty(BattleEndRules.Awards(GameMode.RANKED, InGameMode.KING, main).Awards);
        var quests = BattleEndRules.DailyQuests(main, BattleEndResult.WIN, Rare.EPIC, [Rare.COMMON, Rare.LEGENDARY]);

        // The order of the entries is part of the check. The absent epic skill is still reported
        // with amount 0, and KILL_MVP is 1 although the same player's award list was empty above.
        Assert.Equal(
            ["COLLECT/STAR/2", "IN_GAME_LV/NONE/3", "WIN/NONE/1", "WIN/KING/1", "WIN/LAST_MAN/1", "PLAY/EPIC_HERO/1", "PLAY/COMMON_SKILL/1", "PLAY/EPIC_SKILL/0", "PLAY/LEGENDARY_SKILL/1", "KILL/KILL_ONE/4", "KILL/KILL_MVP/1"],
            quests.Select(q => q.Group + "/" + q.SubGroup + "/" + q.Amount));
    }

    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR_4_VS_4, ResultPanel.Team)]
    [InlineData(InGameMode.DEATH_MATCH, ResultPanel.Team)]
    [InlineData(InGameMode.DUAL_SURVIVAL, ResultPanel.Rank)]
    [InlineData(InGameMode.KING, ResultPanel.Rank)]
    [InlineData(InGameMode.TRY_HERO_SKILL_MODE, ResultPanel.None)]
    public void ModesFoldIntoTheirResultPanel(InGameMode mode, ResultPanel panel) =>
        Assert.Equal(panel, BattleEndRules.PanelOf(BattleEndRules.Fold(mode)));
}
