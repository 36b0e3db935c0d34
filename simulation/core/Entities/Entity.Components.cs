/*
 * Finds a component inside an entity when the caller holds only the common header pointer. Each
 * switch getter reads the type tag in `_ref`, casts the pointer to the matching concrete struct
 * and returns the address of the field embedded there, so writes through the result change the
 * entity itself. The cast is only as good as the tag: a wrong tag would yield an address inside
 * unrelated data. A type left out of a switch falls to the null arm without an error, so a new
 * entity type needs an arm in every getter whose component it carries.
 */
using Lockstep.Physics;

namespace Simulation.Core;

// Component getters on a bare header: nothing when the entity's type lacks the component.
public unsafe partial struct Entity
{
    /// <summary>
    /// The widest switch here: a type that yields any other component also yields a transform, but
    /// not the reverse, as a Bullet has only this one.
    /// </summary>
    public static Transform2D* GetTransform2D(Entity* e)
    {
        if (e == null) return null;
        return e->_ref._type switch
        {
            EntityTypes.BaseZone => &((BaseZone*)e)->Transform2D,
            EntityTypes.BoomEntity => &((BoomEntity*)e)->Transform2D,
            EntityTypes.BoxItem => &((BoxItem*)e)->Transform2D,
            EntityTypes.Bullet => &((Bullet*)e)->Transform2D,
            EntityTypes.EnvirObject => &((EnvirObject*)e)->Transform2D,
            EntityTypes.Hero => &((Hero*)e)->Transform2D,
            EntityTypes.BaseItem => &((BaseItem*)e)->Transform2D,
            EntityTypes.PracticeDummy => &((PracticeDummy*)e)->Transform2D,
            EntityTypes.Skill => &((Skill*)e)->Transform2D,
            EntityTypes.SkillPiece => &((SkillPiece*)e)->Transform2D,
            EntityTypes.BaseItemDynamic => &((BaseItemDynamic*)e)->Transform2D,
            _ => null,
        };
    }

    /// <summary>
    /// A BoxItem has a transform and health but no body, so a caller that moves bodies must handle
    /// null even for things that can be hit.
    /// </summary>
    public static DynamicBody* GetDynamicBody(Entity* e)
    {
        if (e == null) return null;
        return e->_ref._type switch
        {
            EntityTypes.BaseZone => &((BaseZone*)e)->DynamicBody,
            EntityTypes.BoomEntity => &((BoomEntity*)e)->DynamicBody,
            EntityTypes.Hero => &((Hero*)e)->DynamicBody,
            EntityTypes.PracticeDummy => &((PracticeDummy*)e)->DynamicBody,
            EntityTypes.SkillPiece => &((SkillPiece*)e)->DynamicBody,
            _ => null,
        };
    }

    /// <summary>
    /// Lists the same five types as GetArrayAttrEffects; a BaseZone has a body yet gets null here.
    /// </summary>
    public static EntityHealthComponent* GetEntityHealthComponent(Entity* e)
    {
        if (e == null) return null;
        return e->_ref._type switch
        {
            EntityTypes.BoomEntity => &((BoomEntity*)e)->EntityHealthComponent,
            EntityTypes.BoxItem => &((BoxItem*)e)->EntityHealthComponent,
            EntityTypes.Hero => &((Hero*)e)->EntityHealthComponent,
            EntityTypes.PracticeDummy => &((PracticeDummy*)e)->EntityHealthComponent,
            EntityTypes.SkillPiece => &((SkillPiece*)e)->EntityHealthComponent,
            _ => null,
        };
    }

    public static ArrayAttrEffects* GetArrayAttrEffects(Entity* e)
    {
        if (e == null) return null;
        return e->_ref._type switch
        {
            EntityTypes.BoomEntity => &((BoomEntity*)e)->ArrayAttrEffects,
            EntityTypes.BoxItem => &((BoxItem*)e)->ArrayAttrEffects,
            EntityTypes.Hero => &((Hero*)e)->ArrayAttrEffects,
            EntityTypes.PracticeDummy => &((PracticeDummy*)e)->ArrayAttrEffects,
            EntityTypes.SkillPiece => &((SkillPiece*)e)->ArrayAttrEffects,
            _ => null,
        };
    }

    /// <summary>
    /// Null for a Hero, whose attributes are a different struct reached through GetHeroAttr.
    /// </summary>
    public static EntityAttr* GetEntityAttr(Entity* e)
    {
        if (e == null) return null;
        return e->_ref._type switch
        {
            EntityTypes.BoomEntity => &((BoomEntity*)e)->EntityAttr,
            EntityTypes.PracticeDummy => &((PracticeDummy*)e)->EntityAttr,
            _ => null,
        };
    }

    /// <summary>
    /// Narrower than GetDynamicBody: a SkillPiece or BoomEntity has a body but gets null here.
    /// </summary>
    public static ForceMove* GetForceMove(Entity* e)
    {
        if (e == null) return null;
        return e->_ref._type switch
        {
            EntityTypes.Hero => &((Hero*)e)->ForceMove,
            EntityTypes.PracticeDummy => &((PracticeDummy*)e)->ForceMove,
            _ => null,
        };
    }

    /// <summary>
    /// Null for every entity, so callers always take their no-component path.
    /// </summary>
    public static Transform3D* GetTransform3D(Entity* e) => null;

    public static void* GetAnimator(Entity* e) => null;

    public static void* GetBlackboardComponent(Entity* e) => null;

    /// <summary>
    /// The null test must stay first, because `&amp;&amp;` then skips reading the tag through a
    /// null pointer.
    /// </summary>
    public static HeroAttr* GetHeroAttr(Entity* e) =>
        e != null && e->_ref._type == EntityTypes.Hero ? &((Hero*)e)->HeroAttr : null;

    public static ItemInfo* GetItemInfo(Entity* e)
    {
        if (e == null) return null;
        return e->_ref._type switch
        {
            EntityTypes.BaseItem => &((BaseItem*)e)->ItemInfo,
            EntityTypes.BaseItemDynamic => &((BaseItemDynamic*)e)->ItemInfo,
            _ => null,
        };
    }
}
