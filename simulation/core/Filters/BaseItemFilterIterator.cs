/*
 * Steps through item entities, giving the caller direct pointers into each one. Each Next call
 * advances the inner walk, then refreshes Current and ItemInfo together, so both always describe
 * the same entity. Read them only after Next returns true.
 */
namespace Simulation.Core;

/// <summary>Live entities of BaseItem, BaseItemDynamic with their ItemInfo.</summary>
public unsafe struct BaseItemFilterIterator
{
    public ItemInfo* ItemInfo;
    public Entity* Current;
    private FilterWalk _walk;

    private static readonly EntityTypes[] Types = [EntityTypes.BaseItem, EntityTypes.BaseItemDynamic];

    internal BaseItemFilterIterator(_entities_ entities, bool excludeCulled)
    {
        ItemInfo = null;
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
        // The null test keeps the lookup from running on the walk's end marker, so a finished walk
        // leaves both pointers null.
        ItemInfo = entity == null ? null : Entity.GetItemInfo(entity);
        return entity != null;
    }
}
