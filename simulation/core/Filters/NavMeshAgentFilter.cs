/*
 * Walks the entities that carry a navigation agent, pairing each agent with its transform. Next
 * advances the inner walk and reloads the pointers from that one entity, so they must be read
 * before the next call. At the end they are all null and Next returns false.
 */
using Lockstep.Navigation;
using Lockstep.Physics;

namespace Simulation.Core;

/// <summary>Live entities of BoomEntity, Hero with their Transform2D and NavMeshAgent.</summary>
public unsafe struct NavMeshAgentFilter
{
    public Transform2D* Transform2D;
    public NavMeshAgent* NavMeshAgent;
    public Entity* Current;
    public AnyComponents Any;
    private FilterWalk _walk;

    private static readonly EntityTypes[] Types = [EntityTypes.BoomEntity, EntityTypes.Hero];

    internal NavMeshAgentFilter(_entities_ entities, bool excludeCulled)
    {
        Transform2D = null;
        NavMeshAgent = null;
        Current = null;
        Any = default;
        _walk = new FilterWalk(entities, Types, excludeCulled);
    }

    public readonly int _index => _walk._index;
    public readonly EntityTypes _type => _walk._type;
    public readonly EntityFlags _filter => _walk._filter;

    public bool Next()
    {
        var entity = _walk.Next();
        Current = entity;
        Transform2D = entity == null ? null : Entity.GetTransform2D(entity);
        NavMeshAgent = entity == null ? null : AgentOf(entity);
        // Unlike the vertical transform of the 2D body walk, this optional component is really
        // looked up for each entity.
        Any.DynamicBody = entity == null ? null : Entity.GetDynamicBody(entity);
        return entity != null;
    }

    /// <summary>
    /// The type tag decides which struct the entity pointer is cast to, so the cast must match the
    /// tag. A type added to Types also needs an arm here, or its agent comes back null while Next
    /// still returns true.
    /// </summary>
    internal static NavMeshAgent* AgentOf(Entity* e) => e->_ref._type switch
    {
        EntityTypes.BoomEntity => &((BoomEntity*)e)->NavMeshAgent,
        EntityTypes.Hero => &((Hero*)e)->NavMeshAgent,
        _ => null,
    };

    public struct AnyComponents
    {
        public DynamicBody* DynamicBody;
    }
}
