/*
 * Plays the battle-end flow with made-up battle records and checks what the reward screen's medal,
 * sounds and season bar show. The ranked and event tests go through RankedEnd, which builds the
 * flow, clicks on to the reward screen and logs each change of the trophy text; ranked tests first
 * call PlaceAt, because the counts start from the player's current trophies. The player is the
 * shared ApplicationUser.Instance, so its state has to be set before the flow is created. The
 * season bar tests need no flow: they build a bar on their own Timeline and advance it by hand.
 */
using Client.BattleEnd;
using Client.Config.Hub;
using Client.Foundation.Util;
using Client.MatchMaking;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.Rewards;
using Client.Tests.PlayerData;
using Simulation.Core;

namespace Client.Tests.BattleEnd;

/// <summary>
/// The reward screen's medals and season bar as a player watches them. The test tables give every arena three
/// divisions of 60 trophies each (a division's number counts down as the player rises).
/// </summary>
public class RewardEffectsTests : PlayerDataTest
{
    private static ApplicationUser User => ApplicationUser.Instance;

    /// <summary>
    /// xUnit builds a new instance for each test, so the user has hero 0 at level 1 before any
    /// battle is set up.
    /// </summary>
    public RewardEffectsTests() => User.AddHeroesData([new DTPlayerHeroModel { typeID = 0, level = 1, state = 1 }]);

    /// <summary>
    /// Sets arena and trophies first, since LoadDevision works out devision and curTrophieDivision
    /// from them. With 60 trophies a division, 70 in arena 1 gives division 2 with 10 in it.
    /// </summary>
    private void PlaceAt(int arena, int trophies)
    {
        User.MainPlayer.arena = arena;
        User.MainPlayer.trophieInCurrentArena = trophies;
        User.MainPlayer.LoadDevision();
    }

    /// <summary>A ranked star battle whose record moves the trophies by <paramref name="delta"/>, its reward screen played to its end.</summary>
    private (BattleEndFlow Flow, List<string> Progress) RankedEnd(int delta, GameMode mode = GameMode.RANKED)
    {
        // The outcome follows the sign of the change, so a delta of zero is played as a draw.
        var result = delta > 0 ? BattleEndResult.WIN : delta < 0 ? BattleEndResult.LOSE : BattleEndResult.DRAW;
        var record = new RewardBattleEnd { trophieChange = delta, trophy = delta, exp = 5 };
        var flow = BattleEndFlow.Create(new BattleEndSession(BattleEndSessionTests.Star(3, 3, result), mode, InGameMode.TEAM_COLLECT_STAR, record), 0f);
        // Runs one second past the result wait, so that the Next click below comes after it.
        Host.RunFor(BattleEndFlow.ResultWait + 1.0);
        // Two separate clip objects let the tests tell by reference which sound was played last;
        // they are set before the click that opens the reward screen.
        flow.Audio.rankUpClip = Engine.AudioClip.Create("up", 4410, 1, 44100);
        flow.Audio.rankDownClip = Engine.AudioClip.Create("down", 4410, 1, 44100);
        flow.Result.OnClickNext();
        var progress = new List<string>();
        if (flow.Reward.objMedal is BEMedalRanked ranked)
        {
            // The text is taken before any further frame runs, so progress[0] is the count the
            // medal starts from.
            progress.Add(ranked.txtProgressTrophy!.text);
            // The limit of 720 steps ends the loop even if the buttons never start to take taps.
            // Only changed texts are added, so neighbouring entries always differ.
            for (var i = 0; i < 60 * 12 && !flow.Reward.ButtonsReceiveTaps; i++)
            {
                Host.Step();
                if (progress[^1] != ranked.txtProgressTrophy.text)
                    progress.Add(ranked.txtProgressTrophy.text);
            }
        }
        // Comes after the log is complete, so the last entry of progress is what the running
        // animation reached and not a value set by finishing early.
        flow.Reward.FinishEffects();
        return (flow, progress);
    }

    [Fact]
    public void ALossOfThirtyWithTenInTheDivisionCountsTheBarDownToZeroThenShowsTheLowerDivisionWithItsSound()
    {
        // 70 trophies less 30 leaves 40, which is below the 60 where division 2 begins: the player
        // ends in division 3 with 40.
        PlaceAt(1, 70);
        Assert.Equal((2, 10), (User.MainPlayer.devision, User.MainPlayer.curTrophieDivision));

        var (flow, progress) = RankedEnd(-30);

        var medal = (BEMedalRanked)flow.Reward.objMedal!;
        Assert.Equal("-30", medal.TrophyText);
        Assert.True(medal.isRankDown);
        Assert.False(medal.isRankUp);
        Assert.Equal("10/60", progress[0]);
        Assert.Contains("0/60", progress);
        // the fall: from the lower division's maximum down to where the loss left the player
        Assert.Equal("40/60", progress[^1]);
        // The first text after zero is 55 or more rather than exactly 60, because the count may
        // already have moved within the frame that shows it.
        var second = progress[progress.IndexOf("0/60") + 1];
        Assert.True(int.Parse(second.Split('/')[0], System.Globalization.CultureInfo.InvariantCulture) >= 55, "the second count did not start from the new division's maximum: " + string.Join(" ", progress));
        Assert.Equal(["RankDown"], medal.LeagueTriggers);
        Assert.Same(flow.Audio.rankDownClip, flow.Audio.LastFx);
        Assert.Equal((1, 3, 40), (User.MainPlayer.arena, User.MainPlayer.devision, User.MainPlayer.curTrophieDivision));
    }

    [Fact]
    public void AWinAcrossTheDivisionsTopCapsTheFirstCountThenCountsTheHigherDivisionFromZero()
    {
        // 50 + 30 = 80 passes the division's top at 60, so the first count stops there and the
        // second runs from 0 to 20.
        PlaceAt(1, 50);

        var (flow, progress) = RankedEnd(30);

        var medal = (BEMedalRanked)flow.Reward.objMedal!;
        Assert.Equal("+30", medal.TrophyText);
        Assert.True(medal.isRankUp);
        Assert.Equal("50/60", progress[0]);
        Assert.DoesNotContain(progress, p => int.Parse(p.Split('/')[0], System.Globalization.CultureInfo.InvariantCulture) > 60);
        Assert.Equal("20/60", progress[^1]);
        Assert.True(medal.rankUpEffect!.activeSelf);
        Assert.Empty(medal.LeagueTriggers);
        Assert.Same(flow.Audio.rankUpClip, flow.Audio.LastFx);
    }

    [Fact]
    public void ALossThatLeavesTheArenaShowsTheLowerArenaInTheLeague()
    {
        // A loss of 30 with 10 in arena 2 takes 20 from the top of arena 1: 180 - 20 = 160, which
        // is 40 into its last division (120 to 180).
        PlaceAt(2, 10);

        var (flow, progress) = RankedEnd(-30);

        var medal = (BEMedalRanked)flow.Reward.objMedal!;
        Assert.True(medal.isRankDown);
        Assert.Equal(1, medal.leagueGui!.ShownArena);
        Assert.Equal("40/60", progress[^1]);
    }

    [Fact]
    public void AWinInTheLastArenaCountsWithoutACapAndNeverRises()
    {
        // The last arena shows plain trophies with no "/60", so the text goes from 100 to 130 and
        // the bar's fill stays at 0.
        PlaceAt(9, 100);

        var (flow, progress) = RankedEnd(30);

        var medal = (BEMedalRanked)flow.Reward.objMedal!;
        Assert.False(medal.isRankUp);
        Assert.Equal(("100", "130"), (progress[0], progress[^1]));
        Assert.Equal(0f, medal.imgProgressTrophy!.fillAmount);
    }

    [Theory]
    [InlineData(0, false, "")]
    [InlineData(12, true, "+12")]
    [InlineData(-4, true, "-4")]
    public void AnEventMedalHidesANoChangeAndStillFadesIn(int delta, bool shown, string text)
    {
        // The progress log is ignored here; the call serves to play the screen to its end, after
        // which each canvas group must be fully opaque.
        var (flow, _) = RankedEnd(delta, GameMode.SPECIAL_EVENT);

        var medal = Assert.IsType<BEMedalEvent>(flow.Reward.objMedal);
        Assert.Equal(shown, medal.objTrophy!.activeSelf);
        Assert.Equal(text, medal.TrophyText);
        Assert.All(medal.canvasGroups, g => Assert.Equal(1f, g.alpha));
    }

    /// <summary>
    /// In the first row a doubled gain of 7 starts at its half, 3 in whole numbers, and ends at 7,
    /// giving 5 + 7 = 12 of 20. In the second, 15 + 7 = 22 passes 20, so the level rises from 2 to
    /// 3 and the remaining 2 counts against the next requirement, the 30 given to PlayEffect.
    /// </summary>
    [Theory]
    [InlineData(5, 20, 7, true, "+3", "+7", "12/20", null)]
    [InlineData(15, 20, 7, false, "+7", "+7", "2/30", "LevelUp")]
    public void TheSeasonBarCountsItsGainAndOnReachingTheRequirementStartsTheNextLevel(int points, int require, int gain, bool doubled, string firstGain, string lastGain, string lastProgress, string? trigger)
    {
        var timeline = new Timeline();
        var root = new Engine.GameObject("root").AddComponent<Engine.UI.RectTransform>();
        var bar = BESeasonBar.Build(root, Engine.Vector2.zero, timeline);
        bar.Setup((HeroType)0, true, new DTPlayerHeroModel { seasonPoint = points, seasonPointRequire = require, seasionLevel = 2 }, BattleEndResult.WIN, gain, doubled);
        Assert.Equal(firstGain, bar.txtSeasonPointAdd!.text);

        var length = bar.PlayEffect(new BattleEndFlowEffectConfig(), 30, 0f);
        // At most 100 advances of 0.1, so a timeline that never goes idle fails the checks below
        // instead of hanging the run.
        for (var i = 0; i < 100 && !timeline.IsIdle; i++)
            timeline.Advance(0.1f);

        Assert.True(length > 0f);
        Assert.Equal(lastGain, bar.txtSeasonPointAdd.text);
        Assert.Equal(lastProgress, bar.txtSeasonPoint!.text);
        Assert.Equal(trigger is null ? "2" : "3", bar.txtSeasonLevel!.text);
        Assert.Equal(trigger is null ? [] : [trigger], bar.Triggers);
    }

    [Fact]
    public void APlayerOnTheDevicesOwnDataEarnsNoSeasonPointsAndTheBarStaysHidden()
    {
        var timeline = new Timeline();
        var root = new Engine.GameObject("root").AddComponent<Engine.UI.RectTransform>();
        var bar = BESeasonBar.Build(root, Engine.Vector2.zero, timeline);

        // Without a hero record the gain of 7 is ignored: haveSP stays false and PlayEffect
        // returns a length of 0, so the bar adds no time to the sequence.
        bar.Setup((HeroType)0, false, null, BattleEndResult.WIN, 7, false);

        Assert.False(bar.haveSP);
        Assert.Equal(0f, bar.PlayEffect(new BattleEndFlowEffectConfig(), 30, 0f));
        Assert.False(bar.objHaveSP!.activeSelf);
    }
}
