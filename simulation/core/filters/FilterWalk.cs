namespace Simulation.Core;

// The walk shared by every filter: the used lists of the filter's types in ascending type
// order; the next link is read before an entity is handed out.
internal unsafe struct FilterWalk
{
    private readonly _entities_ _entities;
    private readonly EntityTypes[] _types;
    private int _slot;

    public int _index;
    public EntityTypes _type;
    public EntityFlags _filter;

    public FilterWalk(_entities_ entities, EntityTypes[] types, bool excludeCulled)
    {
        _entities = entities;
        _types = types;
        _filter = Frame.Iterating(excludeCulled);
        _slot = 0;
        if (types.Length == 0)
        {
            _index = -1;
            _type = EntityTypes.None;
            return;
        }
        _type = types[0];
        _index = entities.HeaderOf(_type)->UsedPtr;
    }

    public Entity* Next()
    {
        if (_types == null || _slot >= _types.Length) return null;
        while (true)
        {
            while (_index != -1)
            {
                var entity = _entities.Slot(_type, _index);
                _index = entity->_next;
                if ((entity->_flags & _filter) == EntityFlags.Active) return entity;
            }
            if (++_slot >= _types.Length)
            {
                _type = (EntityTypes)(-1);
                return null;
            }
            _type = _types[_slot];
            _index = _entities.HeaderOf(_type)->UsedPtr;
        }
    }
}
