using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Which calculator a fuzzy brain uses for a hero role (or, in survival, a hero range).</summary>
public sealed class FuzzyCalculateConfig
{
    public HeroRange HeroRange;
    public HeroRole HeroRole;
    public BaseFuzzyLogicCalculateLink baseFuzzyLogic;
}
