/*
 * Checks when a bot's short state update turns its goal to dodging an announced danger circle.
 * Each test has CircleStrikingAt put one zone into the bot's sensor and reset its goal, then runs
 * OnUpdateShortStateLogic once and reads the goal back through IsDodging. Strike times lie on the
 * match countdown, so a value below the current countdown is still to come.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;
using Simulation.Tests.Skills;

namespace Simulation.Tests.Bots.Fuzzy;

/// <summary>A fuzzy bot's short update switching to the dodge goal for an announced circle it stands in.</summary>
[Trait("Category", "BotFuzzy")]
public sealed unsafe class ZoneScanTests : IDisposable
{
    private readonly SkillWorld _world = new();
    private readonly QBotBrainLogicWithFuzzyLogic _brain = new();

    public void Dispose() => _world.Dispose();

    private Hero* Agent => _world.Hero(0);
    private QHeroBrain* Brain => _world.F.GetQHeroBrain(Agent->Fields.BrainInControl);
    private FP Countdown => _world.F.Global->gameController.currentTimeStartGame;

    /// <summary>An enemy's cast announced as a circle of radius 2 centred 2.5 from the agent, striking at that countdown.</summary>
    private Skill* CircleStrikingAt(FP strikeTime)
    {
        var enemy = _world.SeatBeside(ally: false);
        var skill = _world.Cast(enemy, "fixture_skill_shot", FP._1, Agent->Transform2D.Position);
        // Empties the slots after the cast, so the zone added next is the one the update has to
        // judge.
        for (var i = 0; i < BotSensor.dangerousZoneSize; i++)
            Brain->BotSensor.dangerousZone(i) = default;
        // The agent stands outside the circle itself but within the extra margin of one: 2 < 2.5 <
        // 2 + 1.
        BotSensorOps.AddDangerousSkill(Brain, new Dangerous_Zone
        {
            skillRef = skill->Ref,
            skillPos = Agent->Transform2D.Position + new FPVector2(FP._2 + FP._0_50, FP.Zero),
            ShapeSize = new FPVector2(FP._2, FP._2),
            Speed = strikeTime,
            ShapeType = DangerousZoneType.STATIC_CIRCLE,
        });
        // With goal and dodge info cleared, a DODGE goal seen later must come from the update
        // under test.
        Brain->SDKGOAPAgent.GOAPAgent.Goal.Positive = 0;
        Brain->GunSkillDodgeInfo = default;
        return skill;
    }

    private bool IsDodging => Brain->SDKGOAPAgent.GOAPAgent.Goal.Positive == (ulong)GOAPWorldState.DODGE;

    [Fact]
    public void ACircleStillToStrikeWithinItsRadiusPlusOneIsDodged()
    {
        var skill = CircleStrikingAt(Countdown - FP._1);

        _brain.OnUpdateShortStateLogic(_world.F, Agent, Brain);

        Assert.True(IsDodging);
        Assert.Equal(skill->Ref, Brain->SkillDodgeInfo.skillToDodge);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACircleWithoutAStrikeTimeOrWhoseStrikeHasComeIsNeverDodged(bool struck)
    {
        // A strike time equal to the countdown leaves no time to run.
        CircleStrikingAt(struck ? Countdown : FP.Zero);

        _brain.OnUpdateShortStateLogic(_world.F, Agent, Brain);

        Assert.False(IsDodging);
    }

    [Fact]
    public void AnUndergroundBotIgnoresACircleOfAnyOtherSkill()
    {
        CircleStrikingAt(Countdown - FP._1);
        // The circle is the one that is dodged in the first test, so the underground flag alone
        // makes the difference.
        Agent->HeroStats.IsUnderGroundState = true;

        _brain.OnUpdateShortStateLogic(_world.F, Agent, Brain);

        Assert.False(IsDodging);
    }
}
