using Lockstep;

namespace Simulation.Core;

// The skill asset; the skills subsystem adds its fields and operations in its own partial files.
public abstract unsafe partial class SkillData : AssetObject
{
    public SkillType skillType;

    /// <summary>View template named on the skill entity at the cast.</summary>
    public string? PrefabName;

    /// <summary>Seconds between the bullets of a volley.</summary>
    public FP ActivationTime;

    /// <summary>Seconds the cast takes before the skill acts.</summary>
    public FP CastingTime;

    /// <summary>What the skill does to an enemy it reaches.</summary>
    public AttrSkillEffectData[] effectDataForEnemy = [];

    /// <summary>Camera shakes by moment; may be empty.</summary>
    public ShakeConfig[] shakeConfigs = [];

    /// <summary>Share of the skill's damage that charges the caster's fury.</summary>
    public FP DmgRateForFurry;

    /// <summary>Each entity takes the skill's damage once.</summary>
    public bool isDamageOneTime;

    /// <summary>A hero hit again by the skill takes <see cref="PercentDecreaseDamageWhenTookDamage"/> of the damage.</summary>
    public bool IsDecreaseDamgeWhenTookDamage;

    public FP PercentDecreaseDamageWhenTookDamage;
    public SkillUpgradeData upgradeData;

    /// <summary>Resolves what the skill needs before play starts; called for every human seat's skills at match start.</summary>
    public virtual void PreloadAsset(AssetDB db)
    {
    }

    /// <summary>The cast of a hero takes effect.</summary>
    public virtual void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
    }

    /// <summary>The cast of a caster that is not a hero (a training dummy) takes effect.</summary>
    public virtual void ActiveSkill(Frame f, Entity* entity, Skill* skill)
    {
    }

    /// <summary>One tick of a skill a hero cast, once its casting is over.</summary>
    public virtual void UpdateSkill(Frame f, Skill* skill, Hero* hero)
    {
    }

    /// <summary>One tick of a skill another entity cast.</summary>
    public virtual void UpdateSkill(Frame f, Skill* skill, Entity* entity)
    {
    }

    /// <summary>The extra damage fraction of a bullet fired at a charge level; none for a skill that does not charge.</summary>
    public virtual FP PercentDamageOnCharge(FP level) => FP.Zero;

    /// <summary>A bot's damage multiplier for the skill at a distance (or over the range it checks).</summary>
    public virtual FP PercentBonusDamage(Frame f, Hero* agent, FP distance, FP RangeToCheck, bool isCaculateWithDistance) => FP.One;

    /// <summary>Enters an entity in the skill's list of entities hit; false when the list is full.</summary>
    public bool AddEntityStickSkill(Skill* skill, EntityRef entityRef) => skill->AddHeroInStickyExplosion(entityRef);

    /// <summary>The first entry of <paramref name="effectDatas"/> of that type, or null.</summary>
    public static AttrSkillEffectData? GetEffectByType(AttrSkillEffectData[]? effectDatas, AttrEffectType effectType)
    {
        if (effectDatas is null)
            return null;
        for (var i = 0; i < effectDatas.Length; i++)
        {
            if (effectDatas[i].type == effectType)
                return effectDatas[i];
        }
        return null;
    }

    /// <summary>The first shake configured for the moment, or null.</summary>
    public ShakeConfig? GetShakeConfig(NewTimeToShake timeToShake)
    {
        for (var i = 0; i < shakeConfigs.Length; i++)
        {
            if (shakeConfigs[i].TimeToShake == timeToShake)
                return shakeConfigs[i];
        }
        return null;
    }
}
