using Simulation.Core;

namespace Simulation.Combat.Effects;

// Ending instances: one on expiry, or every instance that matches, walking the used slots from the last.
public static unsafe partial class ArrayAttrEffectsOps
{
    private enum Match
    {
        All,
        SameType,
        FromSkill,
        Adverse,
    }

    /// <summary>An expired instance leaves the list and its effect ends; a shared visual stays while another of its effects lasts.</summary>
    public static void RemoveAttrEffect(Frame f, ArrayAttrEffects* list, EntityRef owner, AttrEffectEntity* instance)
    {
        var slot = SlotOf(list, instance->Ref);
        if (slot >= 0)
            RemoveIndex(f, list, slot);
        var asset = AssetOf(f, instance);
        if (asset is null)
            return;
        var hide = !FxRobotStillActive(f, list, instance->Fields.FxType);
        asset.RemoveEffectForOwner(f, owner, instance->Fields.Amount, instance->Fields.FxType, hide);
    }

    public static void RemoveAllAttrEffectByType(Frame f, ArrayAttrEffects* list, EntityRef EntityOwnEffect, AttrEffect attr)
        => RemoveMatching(f, list, EntityOwnEffect, Match.SameType, attr.type, EntityRef.None, 0);

    /// <summary>Ends every instance the hero applied with a skill of that type.</summary>
    public static void RemoveSkillEffectFromPlayer(Frame f, ArrayAttrEffects* list, EntityRef carrier, EntityRef hero, byte skilltype)
        => RemoveMatching(f, list, carrier, Match.FromSkill, AttrEffectType.NONE, hero, skilltype);

    public static void CancleAllAdverseEffect(Frame f, ArrayAttrEffects* list, EntityRef entity)
        => RemoveMatching(f, list, entity, Match.Adverse, AttrEffectType.NONE, EntityRef.None, 0);

    public static void Reset(Frame f, ArrayAttrEffects* list, EntityRef owner)
        => RemoveMatching(f, list, owner, Match.All, AttrEffectType.NONE, EntityRef.None, 0);

    /// <summary>The same on whatever list the entity has; an entity without one is left alone.</summary>
    public static void Reset(Frame f, EntityRef owner)
    {
        var list = ListOf(f, owner);
        if (list != null)
            Reset(f, list, owner);
    }

    private static void RemoveMatching(Frame f, ArrayAttrEffects* list, EntityRef carrier, Match match, AttrEffectType type, EntityRef hero, byte skillType)
    {
        for (var slot = Math.Min((int)list->currentIndexAttr, AttrEffectsSize) - 1; slot >= 0; slot--)
        {
            // A slot whose reference no longer names a live instance is skipped and stays in the list.
            var instance = InstanceAt(f, list, slot);
            if (instance == null)
                continue;
            var asset = AssetOf(f, instance);
            if (!Matches(asset, instance, match, type, hero, skillType))
                continue;
            RemoveIndex(f, list, slot);
            var fx = instance->Fields.FxType;
            var hide = match != Match.FromSkill || !FxRobotStillActive(f, list, fx);
            asset?.RemoveEffectForOwner(f, carrier, instance->Fields.Amount, fx, hide);
            f.DestroyAttrEffectEntity(instance);
        }
    }

    private static bool Matches(AttrEffect? asset, AttrEffectEntity* instance, Match match, AttrEffectType type, EntityRef hero, byte skillType) => match switch
    {
        Match.All => true,
        Match.SameType => asset?.type == type,
        Match.FromSkill => instance->Fields.Owner_Ref == hero && instance->Fields.SkillType == skillType,
        Match.Adverse => asset?.group is AttrEffectGroup.ADVERSE_PHYSICAL or AttrEffectGroup.ADVERSE_BUFF,
        _ => false,
    };

    private static int SlotOf(ArrayAttrEffects* list, EntityRefAttrEffectEntity instance)
    {
        for (var i = 0; i < list->currentIndexAttr && i < AttrEffectsSize; i++)
        {
            if (list->AttrEffects(i) == instance)
                return i;
        }
        return -1;
    }
}
