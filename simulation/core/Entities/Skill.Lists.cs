/*
 * Records which entities a skill has already reached, in two fixed arrays that each have their own
 * used count. An add writes at the count and then raises it, and the matching check searches only
 * below that count. Adds do not look for duplicates, so an entity added twice takes two places
 * unless the caller checks first.
 */
namespace Simulation.Core;

// The skill's two hit lists: twelve places each; an add on a full list is refused.
public partial struct Skill
{
    public bool AddHeroInStickyExplosion(EntityRef entityRef)
    {
        // At a count of 12 nothing is written and the count stays, so the index never leaves the
        // array.
        if (Fields.currentIndex >= SkillFields.listEntityStickyExplosionSize) return false;
        Fields.listEntityStickyExplosion(Fields.currentIndex) = entityRef;
        Fields.currentIndex++;
        return true;
    }

    public readonly bool CheckEntityInlistEntityStickyExplosion(EntityRef entityRef) =>
        Contains(Fields._listEntityStickyExplosion, Fields.currentIndex, entityRef);

    public bool AddHeroInListPlayerTakenDamage(EntityRef entityRef)
    {
        if (Fields.currentTakenDamageIndex >= SkillFields.listEntityTakenDamgeSize) return false;
        Fields.listEntityTakenDamge(Fields.currentTakenDamageIndex) = entityRef;
        Fields.currentTakenDamageIndex++;
        return true;
    }

    public readonly bool CheckHeroInListPlayerTakenDamage(EntityRef entityRef) =>
        Contains(Fields._listEntityTakenDamge, Fields.currentTakenDamageIndex, entityRef);

    private static bool Contains(in EntityRefArray12 list, byte used, EntityRef entityRef)
    {
        // Serves both lists, capping the count at the array's length; with 3 used, only entries 0
        // to 2 are compared and leftovers beyond are ignored.
        var count = Math.Min((int)used, SkillFields.listEntityStickyExplosionSize);
        for (var i = 0; i < count; i++)
        {
            if (list[i] == entityRef) return true;
        }
        return false;
    }
}
