using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// The bush test's scene queries. The match has no physics scene in this build, so nothing reveals a hero and no
/// hero stands in grass; the scene's circle overlaps take this place when the physics layer is part of the match.
/// </summary>
public sealed class HeroSight : IHeroSight
{
    public static readonly HeroSight Scene = new();

    private HeroSight()
    {
    }

    public bool IsRevealedByEnemy(Frame f, ref Hero hero) => false;

    public bool IsInBush(Frame f, ref Hero hero) => false;
}
