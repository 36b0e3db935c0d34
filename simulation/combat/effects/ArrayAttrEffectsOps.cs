using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>
/// The per-entity list of up to 20 status-effect instances. Used slots are 0 to <c>currentIndexAttr</c> − 1 and hold
/// no order; removal moves the last used slot into the freed one. The list does not own the instances.
/// </summary>
public static unsafe partial class ArrayAttrEffectsOps
{
    public const int AttrEffectsSize = 20;

    /// <summary>Applies one effect description of <paramref name="skill"/> (none for the respawn) to the carrier: scaled, then stacked or started new.</summary>
    public static void AddAttrEffect(Frame f, EntityRef entityTakeAttrEffect, Skill* skill, in AttrSkillEffectData effectData)
    {
        var list = ListOf(f, entityTakeAttrEffect);
        if (list == null)
            return;
        var data = skill == null ? null : skill->Fields.GetSkillData(f.Assets);
        var time = effectData.expireTime;
        var amount = effectData.amount;
        if (data is not null)
            Scale(skill, data, effectData.upgradeType, ref time, ref amount);
        // A type the mode does not list is logged by the look-up and adds nothing.
        var effect = effectData.ParseToEffect(f);
        if (effect is null)
            return;
        var skillType = data is null ? (byte)0 : (byte)data.skillType;
        var caster = skill == null ? EntityRef.None : skill->Fields.HeroRef;
        if (Restack(f, list, effectData, effect, caster, skillType, time, amount, entityTakeAttrEffect))
            return;
        NewInstance(f, list, entityTakeAttrEffect, skill, effect, effectData, time, amount);
    }

    private static void Scale(Skill* skill, SkillData data, EffectUpgradeType upgradeType, ref FP time, ref FP amount)
    {
        ref var fields = ref skill->Fields;
        var levelsAbove = fields.LevelSkill - FP.One;
        if (upgradeType == EffectUpgradeType.AMOUNT)
            amount *= FP.One + fields.SkillUpgrade.PercentEffectValue + levelsAbove * data.upgradeData.effectValue;
        else if (upgradeType == EffectUpgradeType.EXPIRE_TIME)
            time *= FP.One + fields.SkillUpgrade.PercentEffectTime + levelsAbove * data.upgradeData.effectTime;
    }

    /// <summary>True when an instance already listed took the application (or refused it), so no new one is made.</summary>
    private static bool Restack(Frame f, ArrayAttrEffects* list, in AttrSkillEffectData effectData, AttrEffect effect,
        EntityRef caster, byte skillType, FP time, FP amount, EntityRef carrier)
    {
        AttrEffectEntity* found;
        switch (effectData.stackType)
        {
            case StackType.ADD_NEW:
                found = GetAttrEffecEntityByType(f, list, effect.type, skillType);
                if (found == null)
                    return false;
                // A second caster of the same skill adds nothing; the first caster's re-hit restarts the time.
                if (found->Fields.Owner_Ref == caster)
                    found->Fields.ExpireTime = time;
                return true;
            case StackType.REPLACE_TIME:
                found = GetAttrEffecEntityByType(f, list, effect.type, out _);
                if (found == null)
                    return false;
                if (!found->Fields.isUnique && found->Fields.ExpireTime < time)
                {
                    found->Fields.ExpireTime = time;
                    found->Fields.Owner_Ref = caster;
                    found->Fields.SkillType = skillType;
                }
                return true;
            case StackType.STACK_TIME:
                found = GetAttrEffecEntityByType(f, list, effect.type, out _);
                if (found == null)
                    return false;
                if (!found->Fields.isUnique)
                {
                    found->Fields.ExpireTime += time;
                    found->Fields.SkillType = skillType;
                }
                return true;
            case StackType.STACK_VALUE:
                found = GetAttrEffecEntityByType(f, list, effect.type, out _);
                if (found == null)
                    return false;
                if (!found->Fields.isUnique)
                {
                    // The added strength starts at once; the end later removes the summed amount.
                    effect.ApplyEffectForPlayer(f, carrier, amount, MyRobotFxType.NONE);
                    found->Fields.Amount += amount;
                    found->Fields.SkillType = skillType;
                }
                return true;
            default:
                return false;
        }
    }

    private static void NewInstance(Frame f, ArrayAttrEffects* list, EntityRef carrier, Skill* skill, AttrEffect effect,
        in AttrSkillEffectData effectData, FP time, FP amount)
    {
        var instance = GetAvaiableAttrEffect(f, list, carrier);
        if (instance == null)
            return;
        instance->Fields.ExpireTime = time;
        instance->Fields.Amount = amount;
        instance->Fields.isUnique = effectData.isUnique;
        if (effectData.isUnique)
            RemoveAllAttrEffectByType(f, list, carrier, effect);
        if (!AttrEffectEntityOps.Active(f, instance, skill, carrier, effect, effectData.fxType, true))
        {
            f.DestroyAttrEffectEntity(instance);
            return;
        }
        Append(list, instance->Ref);
    }

    /// <summary>Enters a started instance in the next free slot; false (nothing written) when the 20 slots are used.</summary>
    public static bool Append(ArrayAttrEffects* list, EntityRefAttrEffectEntity instance)
    {
        if (list->currentIndexAttr >= AttrEffectsSize)
            return false;
        list->AttrEffects(list->currentIndexAttr) = instance;
        list->currentIndexAttr++;
        return true;
    }

    /// <summary>A new instance for the carrier, or null: a full list, a dead or health-less carrier, or a full pool.</summary>
    public static AttrEffectEntity* GetAvaiableAttrEffect(Frame f, ArrayAttrEffects* list, EntityRef entityTakeAttr)
    {
        if (list == null)
            return null;
        if (list->currentIndexAttr >= AttrEffectsSize)
        {
            f.Log.Error("Testing max attr -> cant add more");
            return null;
        }
        var health = Entity.GetEntityHealthComponent(f.GetEntity(entityTakeAttr));
        if (health == null || health->CurrentHealth <= FP.Zero)
            return null;
        var instance = f.CreateAttrEffectEntity();
        if (instance == null)
            f.Log.Error("Max entity acapicity. Cant create");
        return instance;
    }

    /// <summary>The effect list of an entity that has one, or null.</summary>
    public static ArrayAttrEffects* ListOf(Frame f, EntityRef entity) => Entity.GetArrayAttrEffects(f.GetEntity(entity));

    /// <summary>The live instance in a slot, or null for an empty or stale slot.</summary>
    public static AttrEffectEntity* InstanceAt(Frame f, ArrayAttrEffects* list, int slot)
    {
        var instance = f.GetAttrEffectEntity(list->AttrEffects(slot));
        return instance == null || (instance->Flags & EntityFlags.DestroyPending) != 0 ? null : instance;
    }

    /// <summary>The asset of an instance, or null when its reference names none.</summary>
    public static AttrEffect? AssetOf(Frame f, AttrEffectEntity* instance)
        => f.FindAsset<AttrEffect>(instance->Fields.AttrEffectRef.Id);

    /// <summary>The first instance of the type in slot order, and its slot (-1 with null when none).</summary>
    public static AttrEffectEntity* GetAttrEffecEntityByType(Frame f, ArrayAttrEffects* list, AttrEffectType type, out int index)
    {
        for (var i = 0; i < list->currentIndexAttr && i < AttrEffectsSize; i++)
        {
            var instance = InstanceAt(f, list, i);
            if (instance != null && AssetOf(f, instance)?.type == type)
            {
                index = i;
                return instance;
            }
        }
        index = -1;
        return null;
    }

    /// <summary>The first instance of the type in slot order; with a skill type other than 0 the instance's must match.</summary>
    public static AttrEffectEntity* GetAttrEffecEntityByType(Frame f, ArrayAttrEffects* list, AttrEffectType type, byte skillType)
    {
        for (var i = 0; i < list->currentIndexAttr && i < AttrEffectsSize; i++)
        {
            var instance = InstanceAt(f, list, i);
            if (instance != null && AssetOf(f, instance)?.type == type && (skillType == 0 || instance->Fields.SkillType == skillType))
                return instance;
        }
        return null;
    }

    /// <summary>Whether any live instance in the list shows that visual.</summary>
    public static bool FxRobotStillActive(Frame f, ArrayAttrEffects* list, MyRobotFxType fxType)
    {
        for (var i = 0; i < list->currentIndexAttr && i < AttrEffectsSize; i++)
        {
            var instance = InstanceAt(f, list, i);
            if (instance != null && instance->Fields.FxType == fxType)
                return true;
        }
        return false;
    }

    /// <summary>Frees one used slot by moving the last used one into it; any other index is logged and changes nothing.</summary>
    public static void RemoveIndex(Frame f, ArrayAttrEffects* list, int index)
    {
        var count = Math.Min((int)list->currentIndexAttr, AttrEffectsSize);
        if (index < 0 || index >= count)
        {
            f.Log.Error("Something wrong when remove attr index " + index);
            return;
        }
        var last = count - 1;
        list->AttrEffects(index) = list->AttrEffects(last);
        list->AttrEffects(last) = EntityRefAttrEffectEntity.None;
        list->currentIndexAttr = (byte)last;
    }
}
