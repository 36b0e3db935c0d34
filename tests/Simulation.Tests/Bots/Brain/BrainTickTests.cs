/*
 * Checks when a bot's brain is set up, chooses goals, thinks and stops, in six-bot matches built
 * by BotSetupMatch. The match has already reached the wait before play when a test receives it.
 * Some tests then tick the match and read the goals and thoughts that the noting brains recorded;
 * others set countdowns or agent fields on one brain and call QHeroBrainOps or GOAPAgentOps
 * directly.
 */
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
        // The first thoughts are spread over six ticks: bot 0 thinks on the tick of its first goal
        // and bot 5 five ticks later.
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
        // Four levels have a brain of their own, so a wrong mapping shows up as another brain's
        // id. The king row takes PLATINUM even though a RECRUIT brain is there to be found.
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
        // The bots are BRONZE and only PLATINUM is configured. The lookup does not fall back to
        // the brain that exists: it logs an error and leaves wasInit false.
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
        // Zero stands for a plan under way. Setting the same goal again must leave it alone, while
        // the forced change puts the index back to -1 so that the goal is planned afresh.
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
        // Both levels need a brain because the king match sets its bots up with PLATINUM and the
        // death match with BRONZE. The call under test goes to the BRONZE brain in both rows.
        using var world = new BotSetupMatch(mode, BotLevel.BRONZE, BotLevel.BRONZE, BotLevel.PLATINUM);
        var agent = world.Hero(0);
        var enemy = world.Hero(1);
        // These checks pin the seating the rest relies on: seat 1 is an enemy of seat 0 and seat 2
        // its team mate.
        Assert.NotEqual(agent->EntityHealthComponent.TeamId, enemy->EntityHealthComponent.TeamId);
        Assert.Equal(agent->EntityHealthComponent.TeamId, world.Hero(2)->EntityHealthComponent.TeamId);
        // Gives the mate a ready crowd control skill in slot 2. With the enemy then noted as one
        // unit from the agent, the match mode is what differs between the rows.
        world.Brain(2)->BotWorldState.commonInfo.SkillCrowdControlState = BotExtension.SetBotSkillState(2);
        BotSensorOps.GetPlayerInfoEnemy(world.Brain(0), enemy)->commonInfo.squareDistance = FP._1;

        Assert.Equal(asked, world.Brains[BotLevel.BRONZE].CallTeamUseCC(world.F, agent, world.Brain(0), enemy, 1));
    }

    [Fact]
    public void AGoalCountdownLandingOnZeroChoosesAGoalWhileAStateCountdownLandingOnZeroWaits()
    {
        using var world = new BotSetupMatch(FixtureContent.DeathMatchMode, BotLevel.BRONZE, BotLevel.BRONZE);
        var logic = world.Brains[BotLevel.BRONZE];
        var brain = world.Brain(0);
        var tick = world.F.DeltaTime;
        // The countdowns are set to exactly one tick, so that a single update brings them to zero,
        // the edge where the two kinds differ.
        brain->SDKGOAPAgent.curTimeFindNewPlan = tick;
        brain->BotSensor.TimeToUpdateShortDectectSensor = tick;
        brain->BotSensor.TimeToUpdateMediumDetectSensor = tick;
        brain->BotSensor.TimeToUpdateLongDetectSensor = tick;
        var goals = logic.Goals.Count;

        // Updates one brain without ticking the match, so the goal list shared by six bots may
        // grow by one entry only.
        QHeroBrainOps.UpdateSDKLogic(world.F, brain, world.Hero(0), logic);

        Assert.Equal(goals + 1, logic.Goals.Count);
        Assert.True(brain->SDKGOAPAgent.curTimeFindNewPlan >= logic.timeUpdateFindNextGoal);
        // The goal countdown was refilled because it fires on reaching zero. These three still
        // stand at zero, so their updates have not yet run.
        Assert.Equal(FP.Zero, brain->BotSensor.TimeToUpdateShortDectectSensor);
        Assert.Equal(FP.Zero, brain->BotSensor.TimeToUpdateMediumDetectSensor);
        Assert.Equal(FP.Zero, brain->BotSensor.TimeToUpdateLongDetectSensor);
    }

    [Fact]
    public void AfterGameOverABotStandsStillOnItsOwnTargetAndThinksNoMore()
    {
        using var world = new BotSetupMatch(FixtureContent.DeathMatchMode, BotLevel.BRONZE, BotLevel.BRONZE);
        world.Match.Ticks(5);
        var hero = world.Hero(0);
        var brain = world.Brain(0);
        hero->DynamicBody.Velocity = new FPVector2(FP._1, FP._1);

        QHeroBrainOps.OnGameOver(world.F, hero, brain);
        var goals = world.Brains[BotLevel.BRONZE].Goals.Count(g => g.Index == hero->Fields.index);
        // Makes a goal choice due at once. The unchanged count below therefore shows that Update
        // chooses nothing after game over, not that the time had not come.
        brain->SDKGOAPAgent.curTimeFindNewPlan = FP.Zero;
        QHeroBrainOps.Update(world.F, brain, hero);

        Assert.False(brain->Fields.wasInit);
        Assert.Equal(FPVector2.Zero, hero->DynamicBody.Velocity);
        Assert.Equal(hero->Transform2D.Position, brain->Fields.lastDestination);
        Assert.Equal(goals, world.Brains[BotLevel.BRONZE].Goals.Count(g => g.Index == hero->Fields.index));
    }

    [Fact]
    public void ARespawnedBotChoosesAGoalOnTheVeryNextTickAndForgetsTheStarEscort()
    {
        using var world = new BotSetupMatch(FixtureContent.DeathMatchMode, BotLevel.BRONZE, BotLevel.BRONZE);
        world.Match.Ticks(3);
        var hero = world.Hero(0);
        var brain = world.Brain(0);
        var logic = world.Brains[BotLevel.BRONZE];
        // Proves that the next goal choice is more than one tick away, so the goal gained after a
        // single tick below must come from the respawn.
        Assert.True(brain->SDKGOAPAgent.curTimeFindNewPlan > world.F.DeltaTime);
        brain->BotWorldState.highestTeamToGetSuperStar = world.Hero(1)->Ref;
        brain->SDKGOAPAgent.GOAPAgent.CurrentTaskIndex = 0;
        var goals = logic.Goals.Count(g => g.Index == hero->Fields.index);

        QHeroBrainOps.OnPlayerSpawn(world.F, hero, brain);
        Assert.Equal(-1, brain->SDKGOAPAgent.GOAPAgent.CurrentTaskIndex);
        Assert.Equal(default, brain->BotWorldState.highestTeamToGetSuperStar);
        // The short sensor gets its full interval, so the respawn brings forward the goal choice
        // but not this update.
        Assert.Equal(logic.timeUpdateShortState, brain->BotSensor.TimeToUpdateShortDectectSensor);
        world.Match.Ticks(1);

        Assert.Equal(goals + 1, logic.Goals.Count(g => g.Index == hero->Fields.index));
    }
}
