/*
 * Checks across four game modes that CheckProcedurePrecondition admits the three survival moves
 * only in solo and dual survival, while MoveFlankerSurvival passes in each of the four.
 */
using Simulation.Bots;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Bots.Actions.Survival;

[Trait("Category", "BotActions")]
public unsafe class SurvivalPreconditionTests
{
    [Theory]
    [InlineData(FixtureContent.SoloSurvivalMode, true)]
    [InlineData(FixtureContent.DualSurvivalMode, true)]
    [InlineData(FixtureContent.DeathMatchMode, false)]
    [InlineData(FixtureContent.StarMode, false)]
    public void TheSurvivalMovesEnterAPlanOnlyInSurvivalModesWhileTheFlankerAlwaysMay(string mode, bool survival)
    {
        // The mode is fixed when the scene is built, so each case needs its own scene.
        using var s = new ActionScene(mode);
        AIAction[] survivalOnly = [new MoveAttackSurvival(), new MoveFallbackSurvival(), new MoveFindBoxesAction()];

        foreach (var action in survivalOnly)
            Assert.Equal(survival, action.CheckProcedurePrecondition(s.F, s.Brain, s.Agent, 0));
        Assert.True(new MoveFlankerSurvival().CheckProcedurePrecondition(s.F, s.Brain, s.Agent, 0));
    }
}
