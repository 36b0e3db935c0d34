using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>
/// A bubble that carries its owner inside and can be pushed around; it soaks up the damage it takes and hands it to
/// its owner, through the cast's damage rules, when it bursts.
/// </summary>
public sealed unsafe class SkillPieceBubbleData : SkillPieceTakeDamageData
{
    public FP mass = FP.One;
    public FP maxPower;

    /// <summary>Divisor of a push's power; 0 makes every push nothing.</summary>
    public int value;

    public PhysicsMaterialLink PhysicMaterial;

    /// <summary>Maximum health of a bubble whose owner has no health of its own.</summary>
    public static readonly FP OwnerlessMaxHealth = FP.FromInt(1000);

    public override void ActiveSkillPiece(Frame f, SkillPiece* skillP, Skill* skill)
    {
        if (skill != null && skill->Fields.GetSkillData(f.Assets) is { } data)
            skillP->Fields.skillType = (byte)data.skillType;
        skillP->Prefab = Prefab.FromName(ViewName);
        var material = f.Assets?.FindAsset<PhysicsMaterial>(PhysicMaterial.Guid)?.Id ?? 0;
        var given = ToSecond(f, skillP->DynamicBody.Velocity);
        skillP->DynamicBody = DynamicBody.CreateDynamic(shape.ToShape(), mass, material, CombatLayers.Index(TagManager.SKILL_PIECE));
        skillP->Fields.damage = FP.Zero;
        skillP->EntityHealthComponent.CanTakeDamage = true;
        var owner = f.GetEntity(skillP->Fields.OwnerRef);
        skillP->DynamicBody.Velocity = ToTick(f, StartVelocity(f, owner, given));
        var health = Entity.GetEntityHealthComponent(owner);
        if (health != null)
        {
            skillP->EntityHealthComponent.MaxHealth = health->MaxHealth;
            skillP->EntityHealthComponent.TeamId = health->TeamId;
        }
        else
        {
            skillP->EntityHealthComponent.MaxHealth = OwnerlessMaxHealth;
        }
        skillP->EntityHealthComponent.CurrentHealth = FP.One;
    }

    /// <summary>
    /// Units per second: a hero owner adds half its own speed and a third of the speed of a moving cast it is in,
    /// along its facing, to what the bubble was given, and the bubble starts at a speed of at most 1; a dummy's
    /// bubble takes half the dummy's speed.
    /// </summary>
    private static FPVector2 StartVelocity(Frame f, Entity* owner, FPVector2 given)
    {
        var body = Entity.GetDynamicBody(owner);
        var half = body == null ? FPVector2.Zero : ToSecond(f, body->Velocity) * FP._0_50;
        var hero = Entity.CastToHero(owner);
        if (hero == null)
            return owner != null && owner->Type == EntityTypes.PracticeDummy ? half : given;
        var velocity = given + half;
        var facing = MyMathUtility.DirFromAngle_V2(hero->Transform2D.Rotation);
        velocity += facing * (MovingCastSpeed(f, hero->Weapon.curreningSkill) / 3);
        velocity += facing * (MovingCastSpeed(f, hero->HeroAttr.CastingController.SkillRef) / 3);
        return velocity.SqrMagnitude > FP.One ? velocity.Normalized : velocity;
    }

    private static FP MovingCastSpeed(Frame f, EntityRefSkill cast)
    {
        var skill = f.GetSkill(cast);
        return skill == null || skill->Fields.IsDoneSkill ? FP.Zero : skill->Fields.MovePath.CurrentSpeed;
    }

    public override void OnUpdate(Frame f, SkillPiece* skillP)
    {
        skillP->Fields.timeActive -= f.DeltaTime;
        var owner = f.GetEntity(skillP->Fields.OwnerRef);
        var hero = Entity.CastToHero(owner);
        var ownerTransform = Entity.GetTransform2D(owner);
        if (skillP->Fields.timeActive > FP.Zero && ownerTransform != null && (hero == null || !hero->HeroStats.IsDie))
        {
            ownerTransform->Position = skillP->Transform2D.Position;
            return;
        }
        OnDeActive(f, skillP);
    }

    public override void OnDamage(Frame f, byte skillType, in DamageDetail damageDetail, EntityRef taker, SkillPiece* skillP)
        => skillP->Fields.damage += damageDetail.Damage;

    public override void AddForce(Frame f, SkillPiece* skillP, FPVector2 dir, FP power)
    {
        if (dir == FPVector2.Zero)
            return;
        power = FP.Min(power, maxPower);
        var gain = value == 0 ? FP.Zero : power / value;
        skillP->DynamicBody.Velocity += ToTick(f, dir * gain);
    }

    public override void OnDeActive(Frame f, SkillPiece* skillP)
    {
        var skill = f.GetSkill(skillP->Fields.SkillRef);
        var ownerRef = skillP->Fields.OwnerRef;
        var owner = f.GetEntity(ownerRef);
        if (skill != null)
        {
            skill->Fields.GetSkillData(f.Assets)?.OnSkillPieceDestroy(f, skill, ownerRef);
            if (owner != null)
                ReleaseOwner(f, skill, owner, skillP->Fields.damage);
        }
        HealthTargetHooks.ResetEffects(f, skillP->EntityRef);
        skillP->Fields.isDone = true;
        skillP->DynamicBody.Velocity = FPVector2.Zero;
        skillP->Fields.currentTime = delayDestroyTime;
    }

    /// <summary>The owner gets its body back (a dead hero stays without its body flag) and takes what the bubble soaked up.</summary>
    private static void ReleaseOwner(Frame f, Skill* skill, Entity* owner, FP soaked)
    {
        var hero = Entity.CastToHero(owner);
        if (hero != null && !hero->HeroStats.IsDie)
            hero->Fields.isBodyEnable = true;
        var body = Entity.GetDynamicBody(owner);
        if (body != null)
            body->Enabled = true;
        EntityHealthOps.ApplyDamagedEffectForEntity(f, skill, owner->EntityRef, soaked);
    }

    // The body's velocity is a distance per tick; the bubble's rules are in units per second.
    private static FPVector2 ToTick(Frame f, FPVector2 perSecond) => perSecond * f.DeltaTime;

    private static FPVector2 ToSecond(Frame f, FPVector2 perTick) => f.DeltaTime == FP.Zero ? FPVector2.Zero : perTick / f.DeltaTime;
}
