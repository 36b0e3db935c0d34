using Lockstep;

namespace Simulation.Core;

/// <summary>
/// The skill asset: the authored numbers of one skill and, in its virtual operations, what each step of a cast does.
/// The answers given here are the neutral ones that need nothing but the frame; the skill classes give the rest.
/// </summary>
public abstract unsafe partial class SkillData : AssetObject
{
    public SkillType skillType;
    public RangeType rangeType;
    public string ViewName = "";
    public ShakeConfig[]? shakeConfigs;

    /// <summary>Seconds of the slot's using phase for skills with a duration; the families' active time.</summary>
    public FP ActivationTime;

    /// <summary>Seconds of base cooldown; a fury skill's base charge time.</summary>
    public FP ReloadTime;

    public FP Range;

    /// <summary>Degrees of the opening of sector-shaped skills.</summary>
    public FP SkillAngle;

    /// <summary>Seconds after the start of the using phase in which a second press is ignored.</summary>
    public FP ThresholdBetweenActiveTimes;

    public FP Radius;
    public bool IsFurrySkill;
    public bool IsEffEnviroment;
    public Constant.SkillDuration skillDuration;
    public AttrSkillEffectData castingEffectData;

    /// <summary>Seconds between the press and the activation.</summary>
    public FP CastingTime;

    /// <summary>Seconds a finished cast lingers before its entity is destroyed.</summary>
    public FP DelayDestroy;

    public bool IsResetSkillWhenCancelCasting;
    public AttrSkillEffectData[] effectDataForMine = [];
    public AttrSkillEffectData[] effectDataForEnemy = [];
    public SkillUpgradeData upgradeData;
    public bool IsDeactiveWhenDead;
    public bool CanCancelWhenUsing;

    /// <summary>Share of the skill's damage that charges the caster's fury.</summary>
    public FP DmgRateForFurry;

    /// <summary>Each entity takes the skill's damage once per cast.</summary>
    public bool isDamageOneTime;

    public bool isDeActiveByControlEffect;

    /// <summary>An entity hit again by one cast takes <see cref="PercentDecreaseDamageWhenTookDamage"/> of the damage.</summary>
    public bool IsDecreaseDamgeWhenTookDamage;

    public FP PercentDecreaseDamageWhenTookDamage = FP._0_50;
    public bool IsDisableWhenNotInGround;
    public BotSkillInfo BotSkillInfo = new();

    /// <summary>A hero's cast activates (once).</summary>
    public virtual void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
    }

    /// <summary>A cast by another entity (a training dummy) starts.</summary>
    public virtual void ActiveSkill(Frame f, Entity* entity, Skill* skill)
    {
    }

    /// <summary>A second press during the slot's using phase ends the cast.</summary>
    public virtual void ActiveSkillInUsingState(Frame f, Hero* hero, Skill* skill) => DeactiveSkill(f, skill, hero);

    /// <summary>Every tick of a hero's active cast.</summary>
    public virtual void UpdateSkill(Frame f, Skill* skill, Hero* hero)
    {
    }

    /// <summary>Every tick of an active cast by another entity.</summary>
    public virtual void UpdateSkill(Frame f, Skill* skill, Entity* entity)
    {
    }

    /// <summary>Ends the cast: destroyed now, or left to linger <see cref="DelayDestroy"/> seconds so its view can play out.</summary>
    public virtual void DeactiveSkill(Frame f, Skill* skill, Hero* hero)
    {
        if (skill == null)
            return;
        if (DelayDestroy == FP.Zero)
        {
            f.DestroySkill(skill);
            return;
        }
        skill->Fields.stepSkill = StepSkill.END_SKILL;
        skill->Fields.waitForDestroy = true;
        skill->Fields.TimeRemain = DelayDestroy;
    }

    /// <summary>A control effect on the caster; a weapon skill ends only by its own logic.</summary>
    public virtual void DeactiveSkillByEffect(Frame f, Skill* skill, Hero* hero)
    {
        if (skillType != SkillType.WEAPON_SKILL)
            DeactiveSkill(f, skill, hero);
    }

    /// <summary>The damage the caster takes through the cast (a shield lowers it).</summary>
    public virtual FP DeductDamage(Frame f, Skill* skill, FP dmg) => dmg;

    /// <summary>Seconds between the press and the slot's using phase.</summary>
    public virtual FP GetTimeToActive(FP level, FP percentReduce) => FP.Zero;

    /// <summary>The extra damage fraction of a bullet fired at a charge level; none for a skill that does not charge.</summary>
    public virtual FP PercentDamageOnCharge(FP level) => FP.Zero;

    /// <summary>The radius of the skill's impact as the bots read it.</summary>
    public virtual FP GetImpactRadius() => Range;

    /// <summary>Resolves what the skill needs before play starts; called for every human seat's skills at match start.</summary>
    public virtual void PreloadAsset(AssetDB db)
    {
    }

    public virtual byte GetTotalBullet() => 0;

    /// <summary>The caster went underground (true) or came back up (false).</summary>
    public virtual void DisableWhenNotInGround(Frame f, Skill* skill, bool isDisable)
    {
    }

    /// <summary>The skill's own effects reach the caster.</summary>
    public virtual void ApplyEffectForPlayer(Frame f, EntityRef entity, Skill* skill)
    {
    }

    /// <summary>The caster's own effects of this skill type end.</summary>
    public virtual void RemoveEffectForPlayer(Frame f, Hero* hero, SkillType type)
    {
    }

    /// <summary>The skill's effects reach an entity; a weapon skill's caster also deals its weapon damage.</summary>
    public virtual void ApplyEffectForOther(Frame f, EntityRef entity, Skill* skill, Hero* hero)
    {
    }

    /// <summary>The skill's effects of one timing reach an entity.</summary>
    public virtual void ApplyEffectForOther(Frame f, EntityRef entity, Skill* skill, TimeAddAttr timeAddAttr)
    {
    }

    /// <summary>A bullet of the cast hit an entity with that health component.</summary>
    public virtual void ApplyEffectForOther(Frame f, EntityHealthComponent* health, EntityRef entity, Skill* skill, Hero* hero, Bullet* bullet)
    {
    }

    /// <summary>A piece of the cast ended or was worn out.</summary>
    public virtual void OnSkillPieceDestroy(Frame f, Skill* skill, EntityRef owner)
    {
    }

    /// <summary>The area the cast is about to hit, for the bots; a zone of zero size announces nothing.</summary>
    public virtual Dangerous_Zone GetDangerousZoneInfo(Frame f, Skill* skill) => default;

    /// <summary>Withdraws the cast's zone from the bots.</summary>
    public virtual void RemoveDangerousZone(Frame f, Hero* hero, Skill* skill)
    {
    }

    public virtual FP GetTotalTimeToCastSkill() => CastingTime;

    /// <summary>How many times its damage entry a target at that distance is expected to take from one cast; 0 is out of reach.</summary>
    public virtual FP PercentBonusDamage(Frame f, Hero* hero, FP distance, FP rangeToCheck, bool isCaculateWithDistance)
        => isCaculateWithDistance && rangeToCheck < distance ? FP.Zero : FP.One;

    /// <summary>
    /// Seconds of cooldown after a cast. A fury skill adds its charge rates: 1 ÷ (1 ÷ ReloadTime + level × rate);
    /// any other skill (and a fury skill below level 0) loses (percentReduce + level × rate) of its reload time.
    /// </summary>
    public FP GetCoundDown(FP level, FP percentReduce)
    {
        if (IsFurrySkill && level >= FP.Zero)
            return FP.One / (FP.One / ReloadTime + level * upgradeData.coolDown);
        return ReloadTime - ReloadTime * (percentReduce + level * upgradeData.coolDown);
    }

    /// <summary>Enters an entity in the skill's list of entities hit; false when the list is full.</summary>
    public bool AddEntityStickSkill(Skill* skill, EntityRef entityRef) => skill->AddHeroInStickyExplosion(entityRef);
}
