/*
 * Tests BattleEndSession without any screen: what recording a result writes to the player's
 * statistics, and what crediting the rewards adds. Earnings go first into pending fields of the
 * shared ApplicationUser, and ApplyPending then moves them into the account. Several steps are
 * called twice in a row, because each must take effect only once per session. Star and Record
 * build the battle and its reward, and Star also feeds the screen tests.
 */
using Client.Battle.Flow.Hud.Scores;
using Client.Battle.Presentation.Heroes;
using Client.BattleEnd;
using Client.Foundation.Audio;
using Client.Foundation.Util;
using Client.MatchMaking;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.Tests.PlayerData;
using Simulation.Core;

namespace Client.Tests.BattleEnd;

/// <summary>A battle's end fed straight from its data: what the result records and the reward screen credits.</summary>
public class BattleEndSessionTests : PlayerDataTest
{
    private static ApplicationUser User => ApplicationUser.Instance;

    /// <summary>
    /// Filled through the RecordingReports installed in the constructor, so a test can look for a
    /// quest by name after the result is recorded.
    /// </summary>
    private readonly List<string> _quests = [];
    private int _backups;

    public BattleEndSessionTests()
    {
        Context.Reports = new RecordingReports(_quests);
        Context.RequestCloudBackup = () => _backups++;
        // These are the hero and the two skills that Star gives its players, so crediting finds
        // cards to change.
        User.AddHeroesData([new DTPlayerHeroModel { typeID = 0, level = 1, state = 1 }]);
        User.AddSkillsData([new DTPlayerSkillModel { typeID = 1, level = 1, state = 1 }, new DTPlayerSkillModel { typeID = 2, level = 1, state = 1 }]);
        User.MainPlayer.arena = 1;
        User.MainPlayer.LoadCurrentArena();
    }

    /// <summary>A 3-against-3 star battle the local blue player ended with the given score.</summary>
    public static GameOverData Star(int blue, int red, BattleEndResult result, int streak = 0)
    {
        var store = new BaseScoreMode { mode = InGameMode.TEAM_COLLECT_STAR };
        store.teamScores[TeamId.BLUE] = blue;
        store.teamScores[TeamId.RED] = red;
        // Players 0 to 2 are blue and 3 to 5 red, with P0 as the local player. Scores and kills
        // are i + 1, so P0 has one of each and later players have more; only P0 gets the streak.
        for (var i = 0; i < 6; i++)
        {
            var team = i < 3 ? TeamId.BLUE : TeamId.RED;
            store.listScore.Add(new PlayerScoreModel
            {
                playerName = "P" + i, heroType = (HeroType)0, teamId = team, isMain = i == 0, isTeamWithMain = team == TeamId.BLUE,
                skill1 = (SkillType)1, skill2 = (SkillType)2, maxConsecutiveKill = i == 0 ? streak : 0, totalScoreFinish = i + 1, killCount = i + 1,
            });
        }
        return new GameOverData { Result = result, TeamId = TeamId.BLUE, BaseScoreMode = store };
    }

    /// <summary>
    /// The result is passed as its number and the boost as 1 or 0. With default configs a win is
    /// worth 20 keys, or 40 when boosted.
    /// </summary>
    private static RewardBattleEnd Record(BattleEndResult result, bool boost) =>
        RewardBattleEnd.Of(InGameMode.TEAM_COLLECT_STAR, (int)result, 0, boost ? 1 : 0, new Client.Config.Modes.GameModeRewardConfigs(), null, false);

    [Fact]
    public void AWinBySixWithABoostEndsWithGloryAwardsStatisticsBackupFortyPendingKeysAndOneArenaMove()
    {
        User.MainPlayer.boostData.boostBattleKey = 2;
        User.MainPlayer.maxBattleKey = 50;
        var session = new BattleEndSession(Star(9, 3, BattleEndResult.WIN, streak: 3), GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR, Record(BattleEndResult.WIN, boost: true));
        var audio = new Engine.GameObject("audio").AddComponent<GameOverAudioManager>();
        // The two clips are separate objects, so the check on LastFx can tell which call was
        // played.
        audio.gloryWinClip = Engine.AudioClip.Create("glory", 4410, 1, 44100);
        audio.closeWinClip = Engine.AudioClip.Create("close", 4410, 1, 44100);

        session.RecordResult(audio);
        // The second call must change nothing: battles, wins, the triple kill and the backup count
        // below are all still 1.
        session.RecordResult(audio);

        Assert.Equal(AnnouncerType.GLORY_VICTORY, session.Announcer);
        Assert.Same(audio.gloryWinClip, audio.LastFx);
        Assert.Equal([ERewardCollection.TRIPLE], session.Awards);
        Assert.Equal((1, 1, 0), (User.MainPlayer.playerMatch.battle, User.MainPlayer.playerMatch.win, User.MainPlayer.playerMatch.megaKill));
        Assert.Equal(1, User.MainPlayer.playerMatch.tripleKill);
        Assert.Equal(BattleEndResult.WIN, User.lastBattleResult);
        Assert.Equal(1, User.battlesCountToRating);
        Assert.Equal(1, _backups);
        Assert.Contains("KILL_ONE", _quests);

        Assert.Equal([new RewardLine("BattleKey", 40, true, null), new RewardLine("EXP", 10, false, null)], session.RewardLines());
        // The line holds the boosted 40 but starts at 20, the amount before doubling, which is
        // where the reward screen begins its count-up.
        Assert.Equal(20, session.RewardLines()[0].StartAmount);
        var trophies = User.MainPlayer.trophieInCurrentArena;
        session.ApplyArenaChange(session.Reward.trophieChange);
        session.ApplyArenaChange(session.Reward.trophieChange);
        session.CreditRewards();
        // Crediting twice still leaves 40 pending keys, not 80, and uses up one boost of the two.
        session.CreditRewards();

        Assert.Equal(trophies + 30, User.MainPlayer.trophieInCurrentArena);
        Assert.Equal((1, 30), (session.ArenaChanges, session.ArenaMove.Delta));
        Assert.Equal(40, User.battleKeyTemp);
        Assert.Equal(10, User.tempExp);
        // The limit falls from 50 by 20, the keys before the boost, not by the 40 that were
        // credited.
        Assert.Equal(30, User.MainPlayer.maxBattleKey);
        Assert.Equal(1, User.MainPlayer.boostData.boostBattleKey);
        Assert.Equal(10, User.GetHeroDataModel((HeroType)0).Trophie);
        Assert.Equal(5, User.GetSkillCardModel((SkillType)1)!.Trophie);
    }

    /// <summary>
    /// The hero card moves by 10 and each skill card by 5. The cards start without trophies and a
    /// loss takes them below zero, so there is no floor at 0.
    /// </summary>
    [Theory]
    [InlineData(BattleEndResult.LOSE, -10, -5)]
    [InlineData(BattleEndResult.DRAW, 0, 0)]
    [InlineData(BattleEndResult.WIN, 10, 5)]
    public void TheCardsPlayedGainOrLoseTrophiesByTheResult(BattleEndResult result, int hero, int skill)
    {
        var session = new BattleEndSession(Star(3, 3, result), GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR, Record(result, false));

        session.CreditRewards();

        Assert.Equal(hero, User.GetHeroDataModel((HeroType)0).Trophie);
        Assert.Equal((skill, skill), (User.GetSkillCardModel((SkillType)1)!.Trophie, User.GetSkillCardModel((SkillType)2)!.Trophie));
    }

    [Fact]
    public void AnAllZeroRecordHasNoRewardAndOnlyRankKeysStillShowTheNoRewardPanel()
    {
        var empty = new BattleEndSession(Star(3, 3, BattleEndResult.DRAW), GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR, new RewardBattleEnd());
        var rankOnly = new BattleEndSession(Star(3, 3, BattleEndResult.DRAW), GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR, new RewardBattleEnd { battleKeyRank = 5 });

        Assert.False(empty.HasReward);
        Assert.Empty(empty.RewardLines());
        // Rank keys alone produce a reward line but do not count as a reward, so HasReward cannot
        // be replaced by a check for an empty list.
        Assert.False(rankOnly.HasReward);
        Assert.Single(rankOnly.RewardLines());
    }

    [Fact]
    public void TheButtonsAppearAfterTheMedalTheNoRewardFadeAndTheSeasonBar()
    {
        var cfg = new Client.Config.Hub.BattleEndFlowEffectConfig();
        var flow = BattleEndFlow.Create(new BattleEndSession(Star(3, 3, BattleEndResult.DRAW), GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR, new RewardBattleEnd { seasonPoint = 7, newHeroSeasonRequire = 20 }), 0f);
        Host.RunFor(BattleEndFlow.ResultWait + 1.0);

        flow.Result.OnClickNext();
        var plan = flow.Reward.Plan!;

        Assert.True(plan.SeasonBarLength > 0f, "the season bar took no time");
        // The three effects run one after another, so the buttons may not start before the sum of
        // their lengths; the small allowance covers float rounding.
        Assert.True(plan.ButtonsStart >= plan.MedalLength + plan.NoRewardLength + plan.SeasonBarLength - 1e-4f);
        Assert.Equal(cfg.fadeDuartion, plan.NoRewardLength);
    }

    [Fact]
    public void LeavingTheRewardScreenMovesThePendingEarningsIntoTheAccountOnce()
    {
        var session = new BattleEndSession(Star(9, 3, BattleEndResult.WIN), GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR, Record(BattleEndResult.WIN, false));
        session.CreditRewards();

        session.ApplyPending();
        session.ApplyPending();

        // The first call empties the pending keys into the account, so the second has nothing left
        // to add and the balance stays at 20.
        Assert.Equal((20, 0), (User.MainPlayer.battleKey, User.battleKeyTemp));
    }

    [Fact]
    public void ATutorialPartyModeRecordsTheBattleWithoutAwards()
    {
        var session = new BattleEndSession(Star(9, 3, BattleEndResult.WIN, streak: 4), GameMode.CUSTOM_MODE, InGameMode.TEAM_COLLECT_STAR, new RewardBattleEnd());

        // Recording works without an audio manager. The streak of 4 would earn MEGA in a ranked
        // battle, but CUSTOM_MODE gives no awards, so the megaKill statistic stays at 0 too.
        session.RecordResult(null);

        Assert.Empty(session.Awards);
        Assert.Equal(new LeaderboardTrackingModel(), session.Tracking);
        Assert.Equal(0, User.MainPlayer.playerMatch.megaKill);
    }
}
