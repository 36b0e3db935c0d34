using Lockstep;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>The map items and team mates a brain names by reference.</summary>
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

    /// <summary>The hero of a team-list slot, or null.</summary>
    public static Hero* TeamMember(Frame f, QHeroBrain* brain, int slot)
    {
        var member = brain->BotSensor.teamInMaps(slot);
        return member.Type == EntityTypes.Hero ? f.GetHero((EntityRefHero)member) : null;
    }
}
