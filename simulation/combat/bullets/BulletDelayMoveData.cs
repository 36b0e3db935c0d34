/*
 * Holds a bullet still for a countdown, then lets the base movement carry it until DestroyBullet
 * blasts the aim point. Active stores the aim point and the wait in destroyByTime, where
 * timeToDestroy means time left to wait, not time to live. Update spends that wait before it calls
 * Move. Explode collects the targets around the stored point and Damage decides for each one
 * whether and how it is hurt.
 */
using System.Runtime.CompilerServices;
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// The bullets of a volley wait, fly straight through everything and explode at the aim point at the end of
/// their range. Later bullets of a volley wait less, so a volley fired one after another starts together.
/// </summary>
public sealed unsafe class BulletDelayMoveData : BulletBaseData
{
    public FP delayMoveTime;

    /// <summary>The blast also reaches heroes under ground and brings them up.</summary>
    public bool IsDestroyGround;

    public override void Active(Frame f, Bullet* bullet, FP angle, FPVector2 endPos)
    {
        base.Active(f, bullet, angle, endPos);
        ref var clock = ref bullet->Fields.destroyByTime;
        clock.endPos = endPos;
        clock.timeToDestroy = delayMoveTime;
        var skill = SkillOf(f, bullet);
        // With a delay of 0.6 and an ActivationTime of 0.2, the bullet with Index 2 waits 0.2. A
        // result of zero or less means it moves on its first Update.
        if (skill != null)
            clock.timeToDestroy -= bullet->Fields.Index * skill->Fields.ActivationTime;
    }

    /// <summary>The tick that ends the wait does not move yet.</summary>
    public override void Update(Frame f, Bullet* bullet)
    {
        ref var clock = ref bullet->Fields.destroyByTime;
        if (clock.timeToDestroy > FP.Zero)
        {
            clock.timeToDestroy -= f.DeltaTime;
            return;
        }
        Move(f, bullet);
    }

    /// <summary>
    /// The empty override keeps contacts in flight from hurting anything or stopping the bullet.
    /// </summary>
    public override void TriggerWithOthers(Frame f, Bullet* bullet, Entity* entityFireBullet, FP radius)
    {
    }

    public override void DestroyBullet(Frame f, Bullet* bullet)
    {
        var skill = SkillOf(f, bullet);
        if (skill != null)
            Explode(f, bullet, skill);
        bullet->Fields.destroyByTime.CurrentTime = FP.Zero;
        EndBullet(f, bullet);
    }

    /// <summary>
    /// Centres on the stored aim point, not on the bullet's position. Without a shooter the mask
    /// starts at 0 and nobody is damaged, though the shake still plays.
    /// </summary>
    [SkipLocalsInit]
    private void Explode(Frame f, Bullet* bullet, Skill* skill)
    {
        var data = skill->Fields.GetSkillData(f.Assets);
        var shooter = ShooterHero(f, bullet);
        var mask = shooter == null ? 0 : shooter->GetLayerBulletTrigger(isEffEnv);
        if (IsDestroyGround)
            mask |= CombatLayers.Mask(TagManager.UNDER_GROUND_LAYER);
        SkillHooks.Shake(f, data, skill->Fields.HeroRef, NewTimeToShake.WHEN_EXPLOSIVE);
        Span<EntityRef> targets = stackalloc EntityRef[BulletQuery.MaxHits];
        var count = Blast.Targets(f, bullet->Fields.destroyByTime.endPos, explosionRange, mask, true, targets);
        for (var i = 0; i < count; i++)
        {
            if (shooter != null && data is not null)
                Damage(f, targets[i], shooter, skill, data);
        }
    }

    private void Damage(Frame f, EntityRef target, Hero* shooter, Skill* skill, SkillData data)
    {
        // Checked before the hero is raised, so allies and targets without health left stay under
        // ground.
        if (!Blast.HasHealthLeft(f, target) || !EntityHealthOps.IsEnemyTeam(f, shooter->EntityRef, target))
            return;
        var hero = target.Type == EntityTypes.Hero ? f.GetHero((EntityRefHero)target) : null;
        if (hero != null && hero->HeroStats.IsUnderGroundState && IsDestroyGround)
            SkillHooks.MakeUnderGroundHeroUptoGround(f, hero);
        // Weapon skills take their damage from the shooter and must return here, or the effect
        // entry would be applied as well. Other skills need an EF_DAMAGED entry; without one the
        // target takes no damage and an error is logged.
        if (IsWeaponDamage(data))
        {
            EntityHealthOps.TakeDamageFromWeaponSkill(f, shooter, (byte)data.skillType, target, null, null);
            return;
        }
        if (SkillHooks.GetEffectByType(data.effectDataForEnemy, AttrEffectType.EF_DAMAGED, out var entry))
            EntityHealthOps.ApplyEffectForEntity(f, target, skill, entry);
        else
            f.Log.Error("Bullet dont have skill damage");
    }
}
