/*
 * Covers what lies between the end of a match and its result screen: which panel logic a mode
 * gets, how team scores and medals are shown, how many trophies a place earns, and when the screen
 * may appear. The screen tests create a BattleEndFlow from a session and move simulated time past
 * ResultWait before looking at it. The trophy tests call the calculation directly with a small
 * reward table built here, so their numbers do not depend on shipped configuration.
 */
using Client.Battle.Flow.Hud.Scores;
using Client.BattleEnd;
using Client.Config.Modes;
using Client.Foundation.Core;
using Client.Foundation.Util;
using Client.MatchMaking;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.Tests.PlayerData;
using Engine.UI.Testing;
using Simulation.Core;

namespace Client.Tests.BattleEnd;

/// <summary>The result screen's mode panels, its medals and the end effect that leads to it.</summary>
public class ResultPanelLogicTests : ResultScreenTest
{
    /// <summary>
    /// The mode is folded first, so several modes share one panel. Modes without a panel give null,
    /// which the ?. carries through to the comparison.
    /// </summary>
    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, typeof(TeamStarGameOverLogic))]
    [InlineData(InGameMode.TEAM_COLLECT_STAR_4_VS_4, typeof(TeamStarGameOverLogic))]
    [InlineData(InGameMode.DEATH_MATCH, typeof(TeamStarGameOverLogic))]
    [InlineData(InGameMode.KING, typeof(SoloRankModeGameOverLogic))]
    [InlineData(InGameMode.SOLO_SURVIVAL, typeof(SoloRankModeGameOverLogic))]
    [InlineData(InGameMode.DUAL_SURVIVAL, typeof(SoloRankModeGameOverLogic))]
    [InlineData(InGameMode.TRY_HERO_SKILL_MODE, null)]
    [InlineData(InGameMode.NONE, null)]
    public void EachFoldedModeGetsItsPanelsLogic(InGameMode mode, Type? logic)
    {
        var manager = new Engine.GameObject("result").AddComponent<GameOverManager>();

        Assert.Equal(logic, GameOverLogic.For(BattleEndRules.Fold(mode), manager)?.GetType());
    }

    /// <summary>The local player on red: the left score is red's, and the totals are the sides' summed scores.</summary>
    [Fact]
    public void TheTeamPanelPutsTheLocalTeamsScoreLeftAndCountsEachSidesTotal()
    {
        var data = BattleEndSessionTests.Star(2, 7, BattleEndResult.WIN);
        // Star builds its data for a blue player, so the side flags are turned round to match the
        // red TeamId set below. Changing one without the other would leave the data contradicting
        // itself.
        foreach (var p in data.BaseScoreMode.listScore)
            p.isTeamWithMain = p.teamId == TeamId.RED;
        data = new GameOverData { Result = BattleEndResult.WIN, TeamId = TeamId.RED, BaseScoreMode = data.BaseScoreMode };
        var flow = BattleEndFlow.Create(new BattleEndSession(data, GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR, new RewardBattleEnd()), 0f);
        Host.RunFor(BattleEndFlow.ResultWait + 0.1);

        Assert.IsType<TeamStarGameOverLogic>(flow.Result.gameOverLogic);
        // The Blue and Red in the label names stand for left and right here: the left one shows
        // the local red team's 7.
        Assert.Equal(("7", "2"), (flow.Result.txtScoreTeamBlue!.text, flow.Result.txtScoreTeamRed!.text));
        // totalScoreFinish runs 1..6: blue seats 0-2 (1+2+3) are the enemy, red seats 3-5 (4+5+6) the own side
        Assert.Equal((6, 15), flow.Session.Totals);
        Assert.Equal(3, flow.Result.transCardBlue!.Cast<Engine.Transform>().Count());
    }

    /// <summary>
    /// The number is the position in medalBattleEnd: win 0, draw 1, lose 2. Just after the result
    /// opens no medal is active; a second later exactly one is.
    /// </summary>
    [Theory]
    [InlineData(BattleEndResult.WIN, 0)]
    [InlineData(BattleEndResult.DRAW, 1)]
    [InlineData(BattleEndResult.LOSE, 2)]
    public void OnlyTheResultsOwnMedalShowsOnceTheScreenHasFadedIn(BattleEndResult result, int medal)
    {
        var flow = BattleEndFlow.Create(new BattleEndSession(BattleEndSessionTests.Star(3, 3, result), GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR, new RewardBattleEnd()), 0f);
        Host.RunFor(BattleEndFlow.ResultWait + 0.1);
        Assert.All(flow.Result.medalBattleEnd, m => Assert.False(m.activeSelf));

        Host.RunFor(1.0);

        Assert.Equal(result, flow.Result.GetBattleResult());
        Assert.Equal([.. Enumerable.Range(0, 3).Select(i => i == medal)], flow.Result.medalBattleEnd.Select(m => m.activeSelf));
    }

    /// <summary>
    /// Entries are ordered by place, so place 1 reads index 0. The lists are short on purpose, to
    /// let the cases ask for places beyond their end.
    /// </summary>
    private static GameModeRewardConfigs KingTable() => new()
    {
        kingModeConfig = new KingModeRewardsConfig
        {
            soloModeConfigs = new SubModeRewardsConfigs { rankConfigs = [Rank(12), Rank(8), Rank(-4)] },
            kingBonusRewards = new BattleEndRewards { trophie = 3 },
        },
        survivalConfig = new SurvialModeRewardsConfig
        {
            soloModeConfigs = new SubModeRewardsConfigs { rankConfigs = [Rank(10), Rank(5)] },
            dualModeConfigs = new SubModeRewardsConfigs { rankConfigs = [Rank(7)] },
        },
    };

    private static GameModeFinalRankConfig Rank(int trophies) => new() { battleEndRewards = new BattleEndRewards { trophie = trophies } };

    /// <summary>
    /// First place in KING gives 12 + 2 = 14, and 17 with the super star's 3. Third gives -4 + 3 =
    /// -1, so a total may be negative. A place outside the table, 0 or 4, gives 0 even with
    /// bonuses. Survival ignores the super star: 5 + 1 = 6. A team mode has no place table and
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(InGameMode.KING, 1, false, 2, 14)]
    [InlineData(InGameMode.KING, 1, true, 2, 17)]
    [InlineData(InGameMode.KING, 3, true, 0, -1)]
    [InlineData(InGameMode.KING, 4, true, 2, 0)]
    [InlineData(InGameMode.KING, 0, false, 2, 0)]
    [InlineData(InGameMode.SOLO_SURVIVAL, 2, true, 1, 6)]
    [InlineData(InGameMode.DUAL_SURVIVAL, 1, false, 0, 7)]
    [InlineData(InGameMode.DUAL_SURVIVAL, 2, false, 0, 0)]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, 1, false, 2, 0)]
    public void APlacesTrophiesAreItsTableEntryTheArenasBonusAndInKingTheSuperStars(InGameMode mode, int rank, bool superStar, int bonus, int trophies) =>
        Assert.Equal(trophies, SoloRankModeGameOverLogic.CaculateTrophie(mode, rank, superStar, KingTable(), bonus));

    /// <summary>
    /// Either missing input makes the whole sum 0; a null arena bonus is not treated as a bonus of
    /// zero, which would have left 12 + 3.
    /// </summary>
    [Fact]
    public void WithoutTheArenasConfigurationOrTheRewardTablesAPlaceGivesNoTrophies()
    {
        Assert.Equal(0, SoloRankModeGameOverLogic.CaculateTrophie(InGameMode.KING, 1, true, KingTable(), null));
        Assert.Equal(0, SoloRankModeGameOverLogic.CaculateTrophie(InGameMode.KING, 1, true, null, 2));
    }

    [Fact]
    public void TheResultWaitsWhileTheMatchStillCountsAsRunningAndTheEndEffectShowsUntilThen()
    {
        var flow = BattleEndFlow.Create(new BattleEndSession(BattleEndSessionTests.Star(3, 3, BattleEndResult.DRAW), GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR, new RewardBattleEnd()), 0f);
        Assert.False(GameSignals.IsGameRunning);
        // Set after the flow exists, so that the wait can run out while the match still counts as
        // running. Time alone must not open the result.
        GameSignals.IsGameRunning = true;

        Host.RunFor(BattleEndFlow.ResultWait + 0.5);
        Assert.False(flow.ResultShown);
        Assert.True(flow.Effect.EffectEndGame!.activeSelf);
        // Releasing the static flag is enough for the result to appear within a tenth of a second,
        // and the end effect is hidden in the same step.
        GameSignals.IsGameRunning = false;
        Host.RunFor(0.1);

        Assert.True(flow.ResultShown);
        Assert.False(flow.Effect.EffectEndGame.activeSelf);
        Assert.True(new UiDriver(Host).Exists("ResultCanvas/Next"));
    }
}
