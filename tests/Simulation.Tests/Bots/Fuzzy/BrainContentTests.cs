/*
 * Checks the brain assets in the loaded fixture content against a table of expected classes,
 * without running a match. Brains lists the mode, level and class, and the first test looks up
 * each entry for three roles by a composed GUID. The second test starts from the fuzzy brains
 * found in the content and follows their calculator links.
 */
using Simulation.Bots;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Bots.Fuzzy;

/// <summary>The authored brains: every mode and level the set-ups name, for every role, with calculators that resolve.</summary>
[Trait("Category", "BotFuzzy")]
public sealed class BrainContentTests
{
    private readonly Lockstep.AssetDB Db = FixtureContent.Load();

    /// <summary>
    /// Mode, level and role must each be a single digit to keep the last group at twelve: mode 1,
    /// level 3, role 2 ends in 000000010302.
    /// </summary>
    private static string BrainGuid(int mode, int level, int role) => $"6b4f000e-0000-4000-8000-0000000{mode}0{level}0{role}";

    // Star's private bots play a quicker bronze brain: on the team-point brain they lost to the recruits below them.
    private static readonly (int Mode, int Level) StarPrivate = (1, 3);

    public static TheoryData<int, int, string> Brains()
    {
        var data = new TheoryData<int, int, string>();
        foreach (var (mode, levels, fuzzy) in new[] { (1, new[] { 0, 1, 2, 3, 4, 5, 7 }, nameof(QBotBrainLogicWithFuzzyLogic)), (3, [0, 1, 2, 3, 4, 5, 7], nameof(QBotBrainDeathMatchLogicWithFuzzyLogic)) })
        {
            // The first match wins: levels 0 to 2 and the star exception are bronze, 3 and 4 use
            // team points, 5 and 7 are fuzzy. So level 3 is bronze in mode 1 but a team-point
            // brain in mode 3.
            foreach (var level in levels)
                data.Add(mode, level, level <= 2 || (mode, level) == StarPrivate ? nameof(QBronzeBotBrainLogic) : level <= 4 ? nameof(QBotBrainLogicWithMyLogicPoint) : fuzzy);
        }
        data.Add(2, 7, nameof(QBotKingLogicBrainWithFuzzyLogic));
        data.Add(4, 7, nameof(QBotSurvivalLogicBrainWithFuzzyLogic));
        return data;
    }

    [Theory]
    [MemberData(nameof(Brains))]
    public void EveryModeAndLevelHasABrainOfItsClassForEachRole(int mode, int level, string kind)
    {
        for (var role = 1; role <= 3; role++)
        {
            var brain = Db.FindAsset<QBotBrainLogic>(BrainGuid(mode, level, role));
            Assert.NotNull(brain);
            // Compares the exact class name, so a brain of a derived class fails too.
            Assert.Equal(kind, brain.GetType().Name);
        }
    }

    [Fact]
    public void EveryFuzzyBrainFindsACalculatorForEveryRoleOrRange()
    {
        var fuzzyBrains = Db.FindAssets<QBotBasicBrainWithFuzzyLogic>().ToList();
        // Without this check an empty search would let the loop below pass without testing
        // anything.
        Assert.NotEmpty(fuzzyBrains);
        foreach (var brain in fuzzyBrains)
        {
            foreach (var config in brain.fuzzyCaculateConfigs)
                Assert.NotNull(Db.FindAsset<BaseFuzzyLogicCalculate>(config.baseFuzzyLogic.Guid));
            // Survival brains choose a calculator by range, the others by role. Sorting makes the
            // authored order irrelevant, but a missing or repeated entry still fails; the expected
            // lists must follow the enum order.
            if (brain is QBotSurvivalLogicBrainWithFuzzyLogic)
                Assert.Equal([HeroRange.MEDIUM_RANGE, HeroRange.LONG_RANGE], brain.fuzzyCaculateConfigs.Select(c => c.HeroRange).Order());
            else
                Assert.Equal([HeroRole.TANKER, HeroRole.ASSASIN, HeroRole.MARKSMAN], brain.fuzzyCaculateConfigs.Select(c => c.HeroRole).Order());
        }
    }
}
