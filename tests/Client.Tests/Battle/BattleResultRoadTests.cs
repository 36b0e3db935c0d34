using Client.Battle.Flow.Start;
using Client.MatchMaking;
using Client.Foundation.Util;
using Client.Tests.Startup;
using Engine;
using Simulation.Combat;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Battle;

/// <summary>The battle's result is the mode's score rule, the same on the HUD and the battle end.</summary>
public sealed class BattleResultRoadTests : StartupTest
{
    public BattleResultRoadTests() => BattleStatics.ResetAll();

    protected override Client.BattleEnd.BattleEndHandOff MakeBattleEnd() => CommandLineBattleEnd();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    [Theory]
    [InlineData(InGameMode.KING, 13, BattleEndResult.LOSE)]
    [InlineData(InGameMode.SOLO_SURVIVAL, 8, BattleEndResult.WIN)]
    public void TheResultScreenAndTheHudGiveTheScoreRulesResult(InGameMode mode, int seed, BattleEndResult expected)
    {
        var plan = PlanOf(mode, seed);
        var entry = BattleEntry.Create(new BattleOrder(plan, mode, LocalPlay.Bot), _ => { });
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        Assert.True(Host.RunUntil(() => BattleEnd.Current is not null, 60 * 60 * 6), "the battle never ended");

        var data = BattleEnd.Current!.Session.Data;
        var main = data.BaseScoreMode.GetMainData()!;
        Assert.Equal(expected, data.Result);
        Assert.Equal(expected, entry.Battle!.GameOver?.Result);
        // king: the better half of 8 ranks wins; solo: places 1 to 6 of 12 win, not only the first
        Assert.InRange(main.Rank, mode == InGameMode.KING ? 5 : 2, mode == InGameMode.KING ? 8 : 6);
    }

    // Seat 0 is the local hero; the blue side out-collects the red one, so a team count would call rank 5 a win.
    [Theory]
    [InlineData(InGameMode.KING, 24, BattleEndResult.LOSE)]
    [InlineData(InGameMode.KING, 40, BattleEndResult.WIN)]
    public void KingJudgesTheLocalHerosRankNotTheSides(InGameMode mode, int localStars, BattleEndResult expected)
    {
        int[] others = [60, 51, 45, 39, 10, 5, 1];
        var heroes = new List<MatchSummary.HeroLine> { Line(0, TeamId.BLUE, localStars, 0) };
        heroes.AddRange(others.Select((stars, i) => Line(i + 1, i < 3 ? TeamId.BLUE : TeamId.RED, stars, 0)));
        var data = Client.BattleEnd.BattleEndHandOff.Data(new MatchSummary(GameState.GameOver, mode, 200, 50, heroes), null, 0);
        Assert.Equal(expected, data.Result);
    }

    // Survival: the better half of the places win: 12 heroes, one a team (solo) or two (dual).
    [Theory]
    [InlineData(InGameMode.SOLO_SURVIVAL, 2, BattleEndResult.WIN)]
    [InlineData(InGameMode.SOLO_SURVIVAL, 6, BattleEndResult.WIN)]
    [InlineData(InGameMode.SOLO_SURVIVAL, 7, BattleEndResult.LOSE)]
    [InlineData(InGameMode.DUAL_SURVIVAL, 3, BattleEndResult.WIN)]
    [InlineData(InGameMode.DUAL_SURVIVAL, 4, BattleEndResult.LOSE)]
    public void SurvivalJudgesTheBetterHalfOfThePlaces(InGameMode mode, int place, BattleEndResult expected)
    {
        var heroes = Enumerable.Range(0, 12).Select(seat => Line(seat, (TeamId)(seat + 1), 0, seat == 0 ? place : seat < place ? seat : seat + 1)).ToList();
        var data = Client.BattleEnd.BattleEndHandOff.Data(new MatchSummary(GameState.GameOver, mode, 0, 0, heroes), null, 0);
        Assert.Equal(expected, data.Result);
    }

    private static MatchSummary.HeroLine Line(int seat, TeamId team, int stars, int place) =>
        new(seat, default, team, default, 1, 0, 0, 0, 0, 0, 0, stars, stars, 0, place);
}
