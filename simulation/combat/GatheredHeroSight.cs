using Simulation.Core;

namespace Simulation.Combat;

/// <summary>The bush rule's queries over revealers read once for a whole check.</summary>
public readonly ref struct GatheredHeroSight(ReadOnlySpan<MapHeroSight.Revealer> revealers) : IHeroSight
{
    private readonly ReadOnlySpan<MapHeroSight.Revealer> _revealers = revealers;

    public bool IsRevealedByEnemy(Frame f, ref Hero hero) => MapHeroSight.IsRevealedBy(_revealers, ref hero);

    public bool IsInBush(Frame f, ref Hero hero) => MapHeroSight.Instance.IsInBush(f, ref hero);
}
