/*
 * Pins down how each game mode turns its scored options into one bot state, and how team points
 * are packed into a byte. The choosers are static functions of plain numbers, so no world is
 * needed. The rows sit mostly on ties and missing scores, where the order of the comparisons
 * decides the result.
 */
using Simulation.Bots;
using Simulation.Core;

namespace Simulation.Tests.Bots.Weights;

[Trait("Category", "BotFuzzy")]
public class FuzzyCalculatorTests
{
    /// <summary>
    /// Experience 6 beats attack 5 although retreat scored 8. At 5 it only ties with attack, so
    /// retreat wins, and a tie of attack and retreat goes to attack.
    /// </summary>
    [Theory]
    [InlineData(5, 8, 6, FuzzyBotState.COLLECT_EXP_STATE)]
    [InlineData(5, 8, 5, FuzzyBotState.RETREAT_STATE)]
    [InlineData(5, 5, 0, FuzzyBotState.ATTACK_STATE)]
    [InlineData(0, 0, 0, FuzzyBotState.ATTACK_STATE)]
    public void DeathMatchWeighsExperienceAgainstTheAttackPointOnly(int attack, int retreat, int exp, FuzzyBotState expected)
        => Assert.Equal(expected, DeadthMatchFuzzyLogicCalculate.Choose(attack, retreat, exp));

    /// <summary>
    /// Null means the option was not scored. Star 7 needs to beat only attack 4, not retreat 9;
    /// experience must then exceed the star, so 8 wins and 7 does not.
    /// </summary>
    [Theory]
    [InlineData(4, 9, 7, null, FuzzyBotState.COLLECT_STAR_STATE)]
    [InlineData(4, 9, 7, 8, FuzzyBotState.COLLECT_EXP_STATE)]
    [InlineData(4, 9, 7, 7, FuzzyBotState.COLLECT_STAR_STATE)]
    [InlineData(4, 9, null, null, FuzzyBotState.RETREAT_STATE)]
    [InlineData(0, 0, null, null, (FuzzyBotState)0)]
    public void StarModeLetsAStarBeatTheAttackPointEvenWhenRetreatScoredHigher(int attack, int retreat, int? star, int? exp, FuzzyBotState expected)
        => Assert.Equal(expected, NormalFuzzyLogicCalculate.Choose(attack, retreat, star, exp));

    /// <summary>
    /// Roaming is chosen when no score is above zero. With retreat left null, attack 3 wins over a
    /// box score of 2.
    /// </summary>
    [Theory]
    [InlineData(0, null, null, 0, FuzzyBotState.ROAMING_STATE)]
    [InlineData(-3, null, null, 0, FuzzyBotState.ROAMING_STATE)]
    [InlineData(0, 0, 0, 0, FuzzyBotState.ROAMING_STATE)]
    [InlineData(3, null, null, 5, FuzzyBotState.COLLECT_EXP_STATE)]
    [InlineData(3, 4, 6, 5, FuzzyBotState.COLLECT_STAR_STATE)]
    [InlineData(3, 4, null, 2, FuzzyBotState.RETREAT_STATE)]
    [InlineData(3, null, null, 2, FuzzyBotState.ATTACK_STATE)]
    public void SurvivalRoamsWhenNothingScoresAndNeverWeighsAnUnscoredRetreat(int attack, int? retreat, int? item, int box, FuzzyBotState expected)
        => Assert.Equal(expected, SurvivalFuzzyLogicCalculate.Choose(attack, retreat, item, box));

    /// <summary>
    /// The store is a byte, so totals wrap at 256: 260 leaves 4, 256 leaves 0 and -3 becomes 253.
    /// </summary>
    [Theory]
    [InlineData(260, 4)]
    [InlineData(256, 0)]
    [InlineData(255, 255)]
    [InlineData(4, 4)]
    [InlineData(0, 0)]
    [InlineData(-3, 253)]
    public void TeamPointsKeepTheLowEightBitsOfTheirTotal(int total, int stored)
    {
        var world = default(BotWorldState);
        TeamPointStore.Store(ref world, total, total);
        Assert.Equal(stored, world.TeamPoint);
        Assert.Equal(stored, world.AttackPoint);
    }
}
