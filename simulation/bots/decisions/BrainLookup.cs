using Lockstep;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>The map items and heroes a brain names by reference.</summary>
public static unsafe class BrainLookup
{
    /// <summary>A map item's record and position; null when the entity is gone or is no item.</summary>
    public static ItemInfo* Item(Frame f, EntityRef item, out FPVector2 position)
    {
        var entity = f.GetEntity(item);
        var transform = entity == null ? null : Entity.GetTransform2D(entity);
        position = transform == null ? default : transform->Position;
        return transform == null ? null : Entity.GetItemInfo(entity);
    }

    /// <summary>The hero of a sight-list slot, dead or alive, or null for an empty slot.</summary>
    public static Hero* SeenHero(Frame f, QHeroBrain* brain, int slot)
    {
        var seen = brain->BotSensor.enemiesInSight(slot);
        return seen.Type == EntityTypes.Hero ? f.GetHero((EntityRefHero)seen) : null;
    }
}
