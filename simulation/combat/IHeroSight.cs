using Simulation.Core;

namespace Simulation.Combat;

/// <summary>The two scene queries of the bush rule: an enemy hero within sight radius, and grass under the hero's body.</summary>
public interface IHeroSight
{
    /// <summary>True when a hero of another team that is not itself invisible by effect stands within 2 units.</summary>
    bool IsRevealedByEnemy(Frame f, ref Hero hero);

    /// <summary>True when the hero's body circle overlaps grass.</summary>
    bool IsInBush(Frame f, ref Hero hero);
}
