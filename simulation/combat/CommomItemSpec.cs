namespace Simulation.Combat;

/// <summary>Experience orbs, stars, the super star and health packs.</summary>
public sealed class CommomItemSpec : ItemSpec
{
}
