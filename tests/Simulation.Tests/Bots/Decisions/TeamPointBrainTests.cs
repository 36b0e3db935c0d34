/*
 * Tests the brain that weighs the points of its own side against those of the enemy side. The band
 * and attack rules need no match and run on plain values, while the other tests build a
 * BrainWorld, whose constructor already focuses the agent on an enemy. Updating the brain stores
 * both team totals in the bot's world state, and the attack decision later reads them from there.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;
using Simulation.Tests.Bots.Fuzzy;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Bots.Decisions;

[Trait("Category", "BotFuzzy")]
public sealed unsafe class TeamPointBrainTests
{
    /// <summary>
    /// Both limits belong to the middle band: 0.2 and 0.5 give 1, and only values below or above
    /// them give 0 or 2.
    /// </summary>
    [Theory]
    [InlineData("0.19", 0)]
    [InlineData("0.2", 1)]
    [InlineData("0.5", 1)]
    [InlineData("0.51", 2)]
    public void HealthFallsIntoThreeBandsAtOneFifthAndOneHalf(string percent, int band)
        => Assert.Equal(band, QBotBrainLogicWithMyLogicPoint.HpPercentToMatrixIndex(FP.FromString(percent)));

    /// <summary>
    /// The bonus is taken off the enemy side and a tie attacks: 45 - 5 = 40 against 40 attacks, 46
    /// - 5 = 41 does not.
    /// </summary>
    [Theory]
    [InlineData(45, 40, 5, true)]
    [InlineData(46, 40, 5, false)]
    [InlineData(40, 40, 0, true)]
    [InlineData(255, 0, 5, false)]
    public void ABotAttacksWhenTheEnemySideLessTheBonusScoresNoMoreThanItsOwn(int attack, int team, int bonus, bool attacks)
    {
        // A brain record on the stack is enough, since the decision reads only the stored points.
        // Store takes the own team's total first and the attack total second.
        var brain = default(QHeroBrain);
        TeamPointStore.Store(ref brain.BotWorldState, team, attack);
        Assert.Equal(attacks, new QBotBrainLogicWithMyLogicPoint().ShouldAttack(&brain, bonus));
    }

    [Fact]
    public void ABotWithNoEnemyRecordRetreats()
    {
        using var world = new BrainWorld(FixtureContent.DeathMatchMode);
        // Must follow the construction of the world, which sets a focused enemy.
        world.Brain->Fields.enemyFocus = default;
        var brain = new QBotBrainLogicWithMyLogicPoint();

        Assert.Equal(FuzzyBotState.RETREAT_STATE, brain.GetFuzzyState(world.F, world.Brain, world.Agent));
        Assert.Equal(FuzzyBotState.RETREAT_STATE, world.Brain->BotWorldState.FuzzyLogic.currentFuzzyLogicState);
    }

    [Fact]
    public void TheTeamPointsOfTheFightAreStoredForTheGoalChoice()
    {
        using var world = new BrainWorld(FixtureContent.DeathMatchMode);
        var brain = new QBotBrainLogicWithMyLogicPoint();

        brain.UpdateFuzzyLogic(world.F, world.Agent, world.Brain);

        // Repeats the two sums on the same unadvanced frame, so they match what the update saw.
        // They go through ToStoredPoint because the world state holds the converted value, not the
        // raw sum.
        var team = brain.CaculateTeamAlliesPoint(world.F, world.Agent, world.Brain, world.Agent->Transform2D.Position, world.Enemy, false);
        var enemy = brain.CaculateTeamEnemyPoint(world.F, world.Agent, world.Brain, world.Enemy->Transform2D.Position);
        Assert.Equal(TeamPointStore.ToStoredPoint(team), world.Brain->BotWorldState.TeamPoint);
        Assert.Equal(TeamPointStore.ToStoredPoint(enemy), world.Brain->BotWorldState.AttackPoint);
    }

    [Fact]
    public void AHeroWithReadySkillSlotZeroAddsNothingForSkillsAndOneWithoutSubtractsTheSkillPoint()
    {
        using var world = new BrainWorld(FixtureContent.DeathMatchMode);
        var brain = new QBotBrainLogicWithMyLogicPoint();
        // Moves seats 2 and 4 away by 40 and 80, so that the total reflects the agent rather than
        // its team mates.
        for (var seat = 2; seat < 6; seat += 2)
            world.Hero(seat)->Transform2D.Position = world.Agent->Transform2D.Position + new FPVector2(FP.FromInt(20 * seat), FP.Zero);
        // Puts all slots on cooldown first, so the baseline is that of a hero with no usable
        // skill.
        for (var slot = 0; slot < SkillButtonController.SkillsSize; slot++)
            world.Agent->SkillButtonController.Skills(slot).SkillState = SkillState.COOL_DOWN;
        int Points() => brain.CaculateTeamAlliesPoint(world.F, world.Agent, world.Brain, world.Agent->Transform2D.Position, world.Enemy, false);

        var without = Points();
        var shot = world.Asset<SkillData>("fixture_skill_shot");
        shot.BotSkillInfo.SkillCategory = BotSkillCategory.DAMAGED_SKILL;
        world.ReadySkill(world.Agent, 0, shot);

        // Comparing two totals cancels the other terms, such as health, and leaves just the
        // skill's share.
        Assert.Equal(brain.SKILLATTACK_POINT, Points() - without);
    }
}
