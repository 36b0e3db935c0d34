/*
 * Walks the entities that carry a prefab and exposes a pointer to that field inside each entity.
 * Next takes an entity from the inner walk, and PrefabOf picks the field by the entity's type.
 * Writing through the pointer therefore changes the entity itself.
 */
namespace Simulation.Core;

/// <summary>Live entities of BaseZone, BoomEntity, Bullet, Hero, BaseItem, PracticeDummy, Skill, SkillPiece, BaseItemDynamic with their Prefab.</summary>
public unsafe struct PrefabFilter
{
    public Prefab* Prefab;
    public Entity* Current;
    private FilterWalk _walk;

    /// <summary>
    /// Keep this list and the arms of PrefabOf in step: a type listed only here would be yielded
    /// with a null Prefab.
    /// </summary>
    private static readonly EntityTypes[] Types = [EntityTypes.BaseZone, EntityTypes.BoomEntity, EntityTypes.Bullet, EntityTypes.Hero, EntityTypes.BaseItem, EntityTypes.PracticeDummy, EntityTypes.Skill, EntityTypes.SkillPiece, EntityTypes.BaseItemDynamic];

    internal PrefabFilter(_entities_ entities, bool excludeCulled)
    {
        Prefab = null;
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
        Prefab = entity == null ? null : (Prefab*)PrefabOf(entity);
        return entity != null;
    }

    /// <summary>
    /// Each entity struct has its own Prefab field, so the tag must select the cast before the
    /// address is taken. For a Bullet entity, the result is the address of the Prefab field in the
    /// Bullet struct.
    /// </summary>
    private static void* PrefabOf(Entity* e) => e->_ref._type switch
    {
        EntityTypes.BaseZone => &((BaseZone*)e)->Prefab,
        EntityTypes.BoomEntity => &((BoomEntity*)e)->Prefab,
        EntityTypes.Bullet => &((Bullet*)e)->Prefab,
        EntityTypes.Hero => &((Hero*)e)->Prefab,
        EntityTypes.BaseItem => &((BaseItem*)e)->Prefab,
        EntityTypes.PracticeDummy => &((PracticeDummy*)e)->Prefab,
        EntityTypes.Skill => &((Skill*)e)->Prefab,
        EntityTypes.SkillPiece => &((SkillPiece*)e)->Prefab,
        EntityTypes.BaseItemDynamic => &((BaseItemDynamic*)e)->Prefab,
        _ => null,
    };
}
