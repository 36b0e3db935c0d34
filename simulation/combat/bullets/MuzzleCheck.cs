/*
 * Settles what the bullet strikes before it leaves the muzzle, using one ray cast. Run walks the
 * hits in the order returned, sending bodies and box items to TryHit and static environment
 * objects to HitsObject. A true from either helper ends the walk, so at most one hit triggers the
 * bullet data or destroys the bullet here.
 */
using System.Runtime.CompilerServices;
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// The gap between a shooter and its muzzle: a ray from one unit behind the shooter to the muzzle, so an enemy
/// or object touching the shooter is hit at once. Allies, skill pieces and anything behind the shooter are passed over.
/// </summary>
public static unsafe class MuzzleCheck
{
    /// <summary>
    /// The stack buffer is not zeroed, so only its first count entries may be read.
    /// </summary>
    [SkipLocalsInit]
    public static void Run(Frame f, Bullet* bullet, BulletData data, Skill* skill, FPVector2 startPos)
    {
        var shooter = f.GetEntity(bullet->Fields.Source);
        var shooterTransform = Entity.GetTransform2D(shooter);
        if (shooterTransform == null)
            return;
        var origin = shooterTransform->Position;
        var d = startPos - origin;
        var len = d.Magnitude;
        if (len == FP.Zero)
            return;
        var dir = d.Normalized;
        var hero = Entity.CastToHero(shooter);
        var mask = hero == null ? 0 : hero->GetLayerBulletTrigger(data.isEffEnv);
        Span<QueryHit> hits = stackalloc QueryHit[BulletQuery.MaxHits];
        // Starting one unit back adds one to the length, so the ray still ends at the muzzle: with
        // d (2, 0) it runs from -1 to 2, length 3.
        var count = BulletQuery.Raycast(f, origin - dir, dir, len + 1, mask, hits);
        for (var i = 0; i < count; i++)
        {
            var entity = BulletQuery.EntityOf(f, hits[i]);
            if (entity == null)
                continue;
            if (!hits[i].IsStatic || entity->Type == EntityTypes.BoxItem)
            {
                if (TryHit(f, bullet, data, skill, shooter, entity, origin, d))
                    return;
                continue;
            }
            if (entity->Type == EntityTypes.EnvirObject && HitsObject(f, bullet, data, (EnvirObject*)entity, hits[i].Point, origin, d, dir))
                return;
        }
    }

    /// <summary>
    /// The dot product refuses targets behind the shooter: with d (2, 0), a position offset of
    /// (-0.5, 0) gives -1 and fails, while 0 passes.
    /// </summary>
    private static bool TryHit(Frame f, Bullet* bullet, BulletData data, Skill* skill, Entity* shooter, Entity* entity, FPVector2 origin, FPVector2 d)
    {
        var transform = Entity.GetTransform2D(entity);
        if (entity->Type == EntityTypes.SkillPiece || transform == null
            || !EntityHealthOps.IsEnemyTeam(f, shooter->EntityRef, entity->EntityRef)
            || FPVector2.Dot(d, transform->Position - origin) < FP.Zero)
            return false;
        data.HandleTriggerWithEntity(f, entity, bullet, skill, shooter);
        return true;
    }

    // True when the walk ends at the object.
    private static bool HitsObject(Frame f, Bullet* bullet, BulletData data, EnvirObject* env, FPVector2 point, FPVector2 origin, FPVector2 d, FPVector2 dir)
    {
        // With isEffEnv set, the object's asset, if found, reacts and the walk goes on to later
        // hits.
        if (data.isEffEnv)
        {
            f.FindAsset<BasicEnvirSpec>(env->Fields._EnvirSpec.Id)?.OnBulletTriggerEnv(f, env, bullet);
            return false;
        }
        if (FPVector2.Dot(d, point - origin) < FP.Zero)
            return false;
        // The event reads SkillSource from the bullet, so it is raised before the bullet is
        // destroyed.
        f.Events.CollisionEvent(bullet->Fields.SkillSource, env->EntityRef, point, MyMathUtility.AngleFromDir(dir));
        data.DestroyBullet(f, bullet);
        return true;
    }
}
