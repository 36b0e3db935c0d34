using System.Runtime.CompilerServices;
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// The behaviour every bullet kind starts from: activation, straight flight at accelerating speed, the per-tick
/// hit on the nearest candidate, walls that stop it at once, the direct hit and the end of the bullet.
/// </summary>
public abstract unsafe class BulletBaseData : BulletData
{
    public override void Active(Frame f, Bullet* bullet, FP angle, FPVector2 endPos)
    {
        ActivateStraight(f, bullet, angle);
        var hero = ShooterHero(f, bullet);
        if (hero != null)
            bullet->Fields.LayerTrigger = hero->GetLayerBulletTrigger(isEffEnv);
    }

    public override void Update(Frame f, Bullet* bullet) => Move(f, bullet);

    public override void Move(Frame f, Bullet* bullet)
    {
        if (bullet->Fields.wasDestroyed)
            return;
        var step = Accelerate(f, bullet);
        ref var fields = ref bullet->Fields;
        if (fields.Distance < step)
        {
            bullet->Transform2D.Position += fields.Direction * fields.Distance;
            DestroyBullet(f, bullet);
            return;
        }
        fields.Distance -= step;
        bullet->Transform2D.Position += fields.Direction * step;
        TestHitsIfShooterLives(f, bullet);
    }

    /// <summary>
    /// Hits the nearest candidate the circle touches (ties keep the one listed first). A wall seen anywhere in
    /// the list ends the bullet at once, with no hit and no event.
    /// </summary>
    [SkipLocalsInit]
    public override void TriggerWithOthers(Frame f, Bullet* bullet, Entity* entityFireBullet, FP radius)
    {
        Span<QueryHit> hits = stackalloc QueryHit[BulletQuery.MaxHits];
        var count = BulletQuery.OverlapCircle(f, bullet->Transform2D.Position, radius, bullet->Fields.LayerTrigger, hits);
        var position = bullet->Transform2D.Position;
        Entity* best = null;
        var bestSqr = FP.Zero;
        for (var i = 0; i < count; i++)
        {
            var candidate = Candidate(f, entityFireBullet, hits[i], out var isWall);
            if (isWall)
            {
                DestroyBullet(f, bullet);
                return;
            }
            var transform = Entity.GetTransform2D(candidate);
            if (transform == null)
                continue;
            var sqr = (transform->Position - position).SqrMagnitude;
            if (best == null || sqr < bestSqr)
            {
                best = candidate;
                bestSqr = sqr;
            }
        }
        if (best != null)
            HitBest(f, bullet, entityFireBullet, best);
    }

    public override void HandleTriggerWithEntity(Frame f, Entity* hitEntity, Bullet* bullet, Skill* skillSource, Entity* entityFired)
    {
        if (entityFired == null || !EntityHealthOps.IsEnemyTeam(f, entityFired->EntityRef, hitEntity->EntityRef))
            return;
        if (skillSource == null)
        {
            DestroyBullet(f, bullet);
            return;
        }
        if (hitEntity->Type == EntityTypes.SkillPiece)
            PushPiece(f, (SkillPiece*)hitEntity, bullet, skillSource, entityFired);
        else if (hitEntity->Type == EntityTypes.Hero)
            RaiseCollision(f, bullet, hitEntity->EntityRef);
        if (isDamageWhenExplosion)
            skillSource->AddHeroInStickyExplosion(hitEntity->EntityRef);
        DamageToEntity(f, bullet, entityFired, skillSource, hitEntity);
        DestroyBullet(f, bullet);
    }

    public override void DestroyBullet(Frame f, Bullet* bullet) => EndBullet(f, bullet);

    /// <summary>The skill's effects on a target with health: a hero's weapon shot deals the hero's weapon damage.</summary>
    public void DamageToEntity(Frame f, Bullet* bullet, Entity* shooter, Skill* skill, Entity* target)
    {
        var data = skill == null ? null : skill->Fields.GetSkillData(f.Assets);
        if (data is null || Entity.GetEntityHealthComponent(target) == null)
            return;
        var hero = Entity.CastToHero(shooter);
        SkillHooks.ApplyEffectForOther(f, data, target->EntityRef, skill, hero, hero != null ? bullet : null);
    }

    /// <summary>Base destruction: the skill counts the bullet, which then neither moves nor hits until it is removed.</summary>
    protected static void EndBullet(Frame f, Bullet* bullet)
    {
        var skill = SkillOf(f, bullet);
        if (skill != null)
            skill->Fields.totalDestroyedBullet++;
        bullet->Fields.wasDestroyed = true;
    }

    protected void ActivateStraight(Frame f, Bullet* bullet, FP angle)
    {
        bullet->Fields.Speed = StartSpeed;
        bullet->Prefab = Prefab.FromName(PrefabName);
        bullet->Transform2D.Rotation = angle;
        bullet->Fields.Direction = MyMathUtility.DirFromAngle_V2(angle);
    }

    /// <summary>Speeds up while below the top speed (the last gain may pass it) and returns this tick's step.</summary>
    protected FP Accelerate(Frame f, Bullet* bullet)
    {
        if (bullet->Fields.Speed < MaxSpeed)
            bullet->Fields.Speed += Accelation * f.DeltaTime;
        return bullet->Fields.Speed * f.DeltaTime;
    }

    protected void TestHitsIfShooterLives(Frame f, Bullet* bullet)
    {
        var shooter = Shooter(f, bullet);
        if (shooter != null)
            TriggerWithOthers(f, bullet, shooter, ShapeConfig.CircleRadius);
    }

    protected static Entity* Shooter(Frame f, Bullet* bullet) => f.GetEntity(bullet->Fields.Source);

    protected static Hero* ShooterHero(Frame f, Bullet* bullet) => Entity.CastToHero(Shooter(f, bullet));

    protected static Skill* SkillOf(Frame f, Bullet* bullet) => f.GetSkill(bullet->Fields.SkillSource);

    protected static void RaiseCollision(Frame f, Bullet* bullet, EntityRef hit) =>
        f.Events.CollisionEvent(bullet->Fields.SkillSource, hit, bullet->Transform2D.Position, bullet->Transform2D.Rotation);

    protected static bool IsWeaponDamage(SkillData? data) => data is { skillType: SkillType.WEAPON_SKILL };

    /// <summary>A hit that may be struck: an enemy body (not a blocking piece), or an entity on a static collider; a bare wall is flagged.</summary>
    private static Entity* Candidate(Frame f, Entity* shooter, in QueryHit hit, out bool isWall)
    {
        isWall = false;
        var entity = BulletQuery.EntityOf(f, hit);
        if (hit.IsStatic)
        {
            isWall = entity == null && ExCheckEnvLayer.IsWallLayer(hit.Layer);
            return entity;
        }
        if (entity == null || !EntityHealthOps.IsEnemyTeam(f, shooter->EntityRef, entity->EntityRef))
            return null;
        if (entity->Type == EntityTypes.SkillPiece && PieceData(f, (SkillPiece*)entity) is { isBlock: true })
            return null;
        return entity;
    }

    private void HitBest(Frame f, Bullet* bullet, Entity* shooter, Entity* best)
    {
        if (best->Type == EntityTypes.EnvirObject)
        {
            var env = (EnvirObject*)best;
            f.FindAsset<BasicEnvirSpec>(env->Fields._EnvirSpec.Id)?.OnBulletTriggerEnv(f, env, bullet);
            if (isEffEnv)
                return;
            RaiseCollision(f, bullet, best->EntityRef);
            DestroyBullet(f, bullet);
            return;
        }
        var skill = SkillOf(f, bullet);
        if (skill == null)
        {
            // DETERMINISM: a bullet whose skill is gone hits nothing and ends the same way on every peer.
            DestroyBullet(f, bullet);
            return;
        }
        if (bullet->Fields.wasDestroyed || skill->Fields.totalDestroyedBullet >= skill->Fields.totalFiredBullet)
            return;
        HandleTriggerWithEntity(f, best, bullet, skill, shooter);
        RaiseCollision(f, bullet, best->EntityRef);
    }

    private static void PushPiece(Frame f, SkillPiece* piece, Bullet* bullet, Skill* skill, Entity* shooter)
    {
        var pieceData = PieceData(f, piece);
        if (pieceData is not { isPhysic: true })
            return;
        var data = skill->Fields.GetSkillData(f.Assets);
        var hero = Entity.CastToHero(shooter);
        var power = hero != null && IsWeaponDamage(data)
            ? hero->HeroStats.GetDamage(f, bullet, skill)
            : data is null ? FP.Zero : SkillHooks.GetEffectDamageForEnemy(f, skill, piece->EntityRef).Damage;
        pieceData.AddForce(f, piece, (piece->Transform2D.Position - bullet->Transform2D.Position).Normalized, power);
    }

    protected static SkillPieceData? PieceData(Frame f, SkillPiece* piece) => f.FindAsset<SkillPieceData>(piece->Fields._SkillPieceData.Id);
}
