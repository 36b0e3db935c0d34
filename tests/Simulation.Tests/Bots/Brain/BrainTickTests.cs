using Lockstep;
using Simulation.Bots;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Bots.Brain;

public sealed unsafe class BrainTickTests
{
    [Fact]
    public void EveryBotChoosesAGoalOnItsFirstTickAndFirstThinksOfHeroesAsManyTicksLaterAsItsIndex()
    {
        using var world = new BotSetupMatch(FixtureContent.DeathMatchMode, BotLevel.BRONZE, BotLevel.BRONZE);
        var brain = world.Brains[BotLevel.BRONZE];

        world.Match.Ticks(12);

        var firstGoal = brain.Goals.GroupBy(g => g.Index).ToDictionary(g => g.Key, g => g.Min(e => e.Tick));
        var firstThought = brain.HeroLogic.GroupBy(g => g.Index).ToDictionary(g => g.Key, g => g.Min(e => e.Tick));
        Assert.Equal(6, firstGoal.Count);
        Assert.Single(firstGoal.Values.Distinct());
        for (var index = 0; index < 6; index++)
            Assert.Equal(firstGoal[index] + index, firstThought[index]);
    }

    [Theory]
    [InlineData(FixtureContent.DeathMatchMode, BotLevel.BRONZE, BotLevel.BRONZE)]
    [InlineData(FixtureContent.DeathMatchMode, BotLevel.GOLD, BotLevel.PLATINUM)]
    [InlineData(FixtureContent.DeathMatchMode, BotLevel.CHALLENGER, BotLevel.PLATINUM)]
    [InlineData(FixtureContent.DeathMatchMode, (BotLevel)11, BotLevel.TUTORIAL)]
    [InlineData(FixtureContent.KingMode, BotLevel.RECRUIT, BotLevel.PLATINUM)]
    public void ABotTakesTheBrainOfItsConfigLevel(string mode, BotLevel botLevel, BotLevel configLevel)
    {
        using var world = new BotSetupMatch(mode, botLevel, BotLevel.TUTORIAL, BotLevel.RECRUIT, BotLevel.BRONZE, BotLevel.PLATINUM);

        for (var seat = 0; seat < 6; seat++)
        {
            Assert.True(world.Brain(seat)->Fields.wasInit);
            Assert.Equal(world.Brains[configLevel].Id, world.Brain(seat)->Fields._botBrainLogic.Id);
        }
    }

    [Fact]
    public void ABotWithoutABrainForItsLevelStaysIdleAndTheMatchPlaysOn()
    {
        using var world = new BotSetupMatch(FixtureContent.DeathMatchMode, BotLevel.BRONZE, BotLevel.PLATINUM);

        world.Match.Ticks(30);

        Assert.Contains(world.F.Log.Errors, e => e.Contains("no bot config for level"));
        for (var seat = 0; seat < 6; seat++)
            Assert.False(world.Brain(seat)->Fields.wasInit);
        Assert.Empty(world.Brains[BotLevel.PLATINUM].Goals);
    }

    [Fact]
    public void AfterAForcedGoalChoiceTheSameGoalIsPlannedAgainButSettingItAgainIsNot()
    {
        using var world = new BotSetupMatch(FixtureContent.DeathMatchMode, BotLevel.BRONZE, BotLevel.BRONZE);
        var brain = world.Brain(0);
        ref var agent = ref brain->SDKGOAPAgent.GOAPAgent;
        GOAPAgentOps.SetGoal(ref agent, (ulong)GOAPWorldState.ATTACK_STATE, 0);
        agent.CurrentTaskIndex = 0;

        GOAPAgentOps.SetGoal(ref agent, (ulong)GOAPWorldState.ATTACK_STATE, 0);
        Assert.Equal(0, agent.CurrentTaskIndex);

        QHeroBrainOps.ForceChangeGoal(world.F, brain, world.Brains[BotLevel.BRONZE], (ulong)GOAPWorldState.ATTACK_STATE, true);
        Assert.Equal(-1, agent.CurrentTaskIndex);
    }

    [Theory]
    [InlineData(FixtureContent.DeathMatchMode, true)]
    [InlineData(FixtureContent.KingMode, false)]
    public void KingMatchesNeverAskAMateToStun(string mode, bool asked)
    {
        using var world = new BotSetupMatch(mode, BotLevel.BRONZE, BotLevel.BRONZE, BotLevel.PLATINUM);
        var agent = world.Hero(0);
        var enemy = world.Hero(1);
        Assert.NotEqual(agent->EntityHealthComponent.TeamId, enemy->EntityHealthComponent.TeamId);
        Assert.Equal(agent->EntityHealthComponent.TeamId, world.Hero(2)->EntityHealthComponent.TeamId);
        world.Brain(2)->BotWorldState.commonInfo.SkillCrowdControlState = BotExtension.SetBotSkillState(2);
        BotSensorOps.GetPlayerInfoEnemy(world.Brain(0), enemy)->commonInfo.squareDistance = FP._1;

        Assert.Equal(asked, world.Brains[BotLevel.BRONZE].CallTeamUseCC(world.F, agent, world.Brain(0), enemy, 1));
    }
}
