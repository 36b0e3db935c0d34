/*
 * Walks the entities that have a 2D body and exposes pointers to the components of the current
 * one. Next moves the inner walk one step and reloads the pointers from the entity it yields. Once
 * the walk yields null, the pointers are null too and Next returns false.
 */
using Lockstep.Physics;

namespace Simulation.Core;

/// <summary>Live entities of BaseZone, BoomEntity, Hero, PracticeDummy, SkillPiece with their Transform2D and DynamicBody.</summary>
public unsafe struct DynamicBody2DFilter
{
    public Transform2D* Transform2D;
    public DynamicBody* DynamicBody;
    public Entity* Current;
    public AnyComponents Any;
    private FilterWalk _walk;

    private static readonly EntityTypes[] Types = [EntityTypes.BaseZone, EntityTypes.BoomEntity, EntityTypes.Hero, EntityTypes.PracticeDummy, EntityTypes.SkillPiece];

    internal DynamicBody2DFilter(_entities_ entities, bool excludeCulled)
    {
        Transform2D = null;
        DynamicBody = null;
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
        DynamicBody = entity == null ? null : Entity.GetDynamicBody(entity);
        // No lookup is made for this optional component: it is null for every entity, so callers
        // must test it before use.
        Any.Transform2DVertical = null;
        return entity != null;
    }

    public struct AnyComponents
    {
        public void* Transform2DVertical;
    }
}
