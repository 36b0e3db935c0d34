/*
 * Tests when an approaching human player counts as a coming fight in survival scoring.
 * ProgressivePoint places the enemy, writes its last moves into the bot's memory of it and calls
 * the scoring function; the theory varies only those two moves. The memory is indexed by a current
 * position, so the newest and older moves must go into matching entries.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;
using Simulation.Tests.Bots.Fuzzy;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Bots.Weights;

[Trait("Category", "BotFuzzy")]
public sealed unsafe class SurvivalTermTests : IDisposable
{
    private readonly BrainWorld _world = new(FixtureContent.DeathMatchMode);

    public void Dispose() => _world.Dispose();

    /// <summary>A real player 3 to the bot's right whose last two remembered moves were these per-tick steps along x.</summary>
    private int ProgressivePoint(string newest, string older)
    {
        var enemy = _world.Enemy;
        enemy->Fields.IsBot = false;
        enemy->Transform2D.Position = _world.Agent->Transform2D.Position + new FPVector2(FP._3, FP.Zero);
        var rec = _world.EnemyRecord;
        rec->IsFocusingAgent = false;
        // Three units apart gives a squared distance of 9, kept in step with the position set
        // above and inside the attack range of 5.
        rec->commonInfo.squareDistance = FP._9;
        _world.Brain->BotWorldState.commonInfo.RangeCanAttk = FP._5;
        ref var memory = ref rec->memory;
        // Entry 1 is marked as the current one, which makes entry 0 the move before it. Entry 2 is
        // zeroed so that it adds no movement.
        memory.CurIndexLastPos = 1;
        memory.arrayLastPos(1).DirEnemy = new FPVector2(FP.FromString(newest), FP.Zero);
        memory.arrayLastPos(0).DirEnemy = new FPVector2(FP.FromString(older), FP.Zero);
        memory.arrayLastPos(2).DirEnemy = FPVector2.Zero;
        return SurvivalWeightAttackPoint.CalculateProgressiveAttack(_world.Brain, _world.Agent, enemy, rec, new FuzzyAttackPoint { OneShotKillPoint = 7 });
    }

    /// <summary>
    /// The enemy stands to the right, so a negative x step leads towards the bot. Two such steps
    /// give 7, equal to the OneShotKillPoint passed in; only the newest gives 5; a newest step of
    /// zero or away gives 0.
    /// </summary>
    [Theory]
    [InlineData("-0.05", "-0.05", 7)]
    [InlineData("-0.05", "0", 5)]
    [InlineData("-0.05", "0.05", 5)]
    [InlineData("0.05", "-0.05", 0)]
    [InlineData("0", "-0.05", 0)]
    public void ARealPlayerWalkingStraightAtTheBotAtWalkingPaceIsAFightComing(string newest, string older, int expected)
        => Assert.Equal(expected, ProgressivePoint(newest, older));
}
