namespace Simulation.Core;

// The skill's two hit lists: twelve places each; an add on a full list is refused.
public partial struct Skill
{
    public bool AddHeroInStickyExplosion(EntityRef entityRef)
    {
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

    /// <summary>Takes the first entry equal to the reference out of the sticky list; the later entries move down in order.</summary>
    public void RemovePlayerFromListStickyExplosion(EntityRef entityRef)
    {
        for (var i = 0; i < Fields.currentIndex && i < SkillFields.listEntityStickyExplosionSize; i++)
        {
            if (Fields.listEntityStickyExplosion(i) != entityRef) continue;
            RemovePlayerFromListByIndex(i);
            return;
        }
    }

    /// <summary>Takes one used entry (below the count) out of the sticky list; the later entries move down in order.</summary>
    public void RemovePlayerFromListByIndex(int index)
    {
        var last = Math.Min((int)Fields.currentIndex, SkillFields.listEntityStickyExplosionSize) - 1;
        if (index < 0 || index > last) return;
        for (var i = index; i < last; i++)
            Fields.listEntityStickyExplosion(i) = Fields.listEntityStickyExplosion(i + 1);
        Fields.listEntityStickyExplosion(last) = EntityRef.None;
        Fields.currentIndex--;
    }

    private static bool Contains(in EntityRefArray12 list, byte used, EntityRef entityRef)
    {
        var count = Math.Min((int)used, SkillFields.listEntityStickyExplosionSize);
        for (var i = 0; i < count; i++)
        {
            if (list[i] == entityRef) return true;
        }
        return false;
    }
}
