using Lockstep;

namespace Simulation.Core;

// The skill asset; the skills subsystem adds its fields and operations in its own partial files.
public abstract unsafe partial class SkillData : AssetObject
{
    public SkillType skillType;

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

    /// <summary>The extra damage fraction of a bullet fired at a charge level; none for a skill that does not charge.</summary>
    public virtual FP PercentDamageOnCharge(FP level) => FP.Zero;

    /// <summary>Enters an entity in the skill's list of entities hit; false when the list is full.</summary>
    public bool AddEntityStickSkill(Skill* skill, EntityRef entityRef) => skill->AddHeroInStickyExplosion(entityRef);
}
