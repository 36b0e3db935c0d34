/*
 * Walks the entities with health other than heroes, exposing a pointer to each one's health
 * component. Next takes one entity from the inner walk and looks up its health, and a null entity
 * ends the loop with both pointers null.
 */
namespace Simulation.Core;

/// <summary>Live entities of BoomEntity, BoxItem, PracticeDummy, SkillPiece with their EntityHealthComponent.</summary>
public unsafe struct NonPlayerHasHealthCmpFilterIterator
{
    public EntityHealthComponent* EntityHealthComponent;
    public Entity* Current;
    private FilterWalk _walk;

    /// <summary>
    /// Hero is left out here, which is what keeps players and bots out of the walk.
    /// </summary>
    private static readonly EntityTypes[] Types = [EntityTypes.BoomEntity, EntityTypes.BoxItem, EntityTypes.PracticeDummy, EntityTypes.SkillPiece];

    internal NonPlayerHasHealthCmpFilterIterator(_entities_ entities, bool excludeCulled)
    {
        EntityHealthComponent = null;
        Current = null;
        _walk = new FilterWalk(entities, Types, excludeCulled);
    }

    public readonly int _index => _walk._index;
    public readonly EntityTypes _type => _walk._type;
    public readonly EntityFlags _filter => _walk._filter;

    public bool Next()
    {
        var entity = _walk.Next();
        Current = entity;
        EntityHealthComponent = entity == null ? null : Entity.GetEntityHealthComponent(entity);
        return entity != null;
    }
}
