using Lockstep;
using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>One status-effect instance: its start on a carrier and its tick (time running out, routine actions).</summary>
public static unsafe class AttrEffectEntityOps
{
    /// <summary>Starts a prepared instance; false, and nothing changed, for a carrier without health or at 0.</summary>
    public static bool Active(Frame f, AttrEffectEntity* instance, Skill* skill, EntityRef entityTakeAttr, AttrEffect attrEffect, MyRobotFxType fxType, bool isReset)
    {
        var health = Entity.GetEntityHealthComponent(f.GetEntity(entityTakeAttr));
        if (health == null || health->CurrentHealth <= FP.Zero)
            return false;
        ref var fields = ref instance->Fields;
        fields.EntityRefTakeAttrEffect = entityTakeAttr;
        fields.AttrEffectRef = new AssetRefAttrEffect(attrEffect.Id);
        if (skill != null)
        {
            fields.Owner_Ref = skill->Fields.HeroRef;
            fields.SkillType = skill->Fields.GetSkillData(f.Assets) is { } data ? (byte)data.skillType : (byte)0;
        }
        fields.FxType = fxType;
        if (!attrEffect.IsRoutineEffect())
        {
            attrEffect.ApplyEffectForPlayer(f, entityTakeAttr, fields.Amount, fields.FxType);
        }
        else if (isReset)
        {
            // A routine effect has no start action: its first tick comes with the next update.
            fields.Interval = FP.Zero;
            EffectVisuals.Show(f, entityTakeAttr, fields.FxType);
        }
        return true;
    }

    /// <summary>One tick: the time runs down and the instance ends at 0; a routine effect acts each time its interval falls below 0.</summary>
    public static void Update(Frame f, AttrEffectEntity* instance)
    {
        try
        {
            Tick(f, instance);
        }
        catch (Exception e)
        {
            f.Log.Error(e.ToString());
        }
    }

    private static void Tick(Frame f, AttrEffectEntity* instance)
    {
        ref var fields = ref instance->Fields;
        var carrier = fields.EntityRefTakeAttrEffect;
        fields.ExpireTime -= f.DeltaTime;
        if (fields.ExpireTime <= FP.Zero)
        {
            var list = ArrayAttrEffectsOps.ListOf(f, carrier);
            if (list != null)
                ArrayAttrEffectsOps.RemoveAttrEffect(f, list, carrier, instance);
            f.DestroyAttrEffectEntity(instance);
            return;
        }
        var asset = ArrayAttrEffectsOps.AssetOf(f, instance);
        if (asset is null || !asset.IsRoutineEffect())
            return;
        fields.Interval -= f.DeltaTime;
        if (fields.Interval >= FP.Zero || f.GetEntity(carrier) == null)
            return;
        fields.Interval = asset.GetIntervalEffect();
        asset.ApplyEffectAfterInterval(f, fields.Owner_Ref, carrier, fields.Amount, fields.SkillType);
    }
}
