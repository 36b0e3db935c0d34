/*
 * Times a shell's flight and applies its blast when the time is up. Active fixes the landing point
 * and flight time in destroyByTime, Move only advances that clock, and DestroyBullet runs Explode
 * before ending the bullet. Move leaves the transform alone, so two points stay apart: endPos is
 * the centre of the blast, while the bullet's position still marks where the shell was fired,
 * which IsShielded relies on.
 */
using System.Runtime.CompilerServices;
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>A lobbed shell: it flies for a fixed time without hitting anything and explodes at its (offset) landing point.</summary>
public sealed unsafe class BulletProjectile : BulletBaseData
{
    public FP randomRadius;
    public BasicProjectileProperty basicProjectileProperty = new();

    public override void Active(Frame f, Bullet* bullet, FP angle, FPVector2 endPos)
    {
        if (!isDestroyByTime)
            return;
        ref var clock = ref bullet->Fields.destroyByTime;
        clock.CurrentTime = FP.Zero;
        clock.timeToDestroy = basicProjectileProperty.timeToTarget;
        // Shifts the aim point by exactly randomRadius in the direction of angle, measured from
        // the Y axis. A radius of 2 at angle 0 adds (0, 2).
        clock.endPos = endPos + new FPVector2(randomRadius * FPMath.Sin(angle), randomRadius * FPMath.Cos(angle));
        base.Active(f, bullet, angle, endPos);
    }

    public override void Move(Frame f, Bullet* bullet)
    {
        if (bullet->Fields.wasDestroyed || !isDestroyByTime)
            return;
        ref var clock = ref bullet->Fields.destroyByTime;
        clock.CurrentTime += f.DeltaTime;
        if (clock.CurrentTime >= clock.timeToDestroy)
            DestroyBullet(f, bullet);
    }

    public override void DestroyBullet(Frame f, Bullet* bullet)
    {
        var skill = SkillOf(f, bullet);
        var shooter = ShooterHero(f, bullet);
        var data = skill == null ? null : skill->Fields.GetSkillData(f.Assets);
        // Without a shooter, skill data or the damage flag, the shell ends with neither shake nor
        // blast.
        if (isDamageWhenExplosion && shooter != null && data is not null)
            Explode(f, bullet, shooter, skill, data);
        bullet->Fields.destroyByTime.CurrentTime = FP.Zero;
        EndBullet(f, bullet);
    }

    /// <summary>
    /// Only the first count entries of targets are filled; SkipLocalsInit leaves the rest
    /// undefined, so the loop must not read past count.
    /// </summary>
    [SkipLocalsInit]
    private void Explode(Frame f, Bullet* bullet, Hero* shooter, Skill* skill, SkillData data)
    {
        SkillHooks.Shake(f, data, shooter->EntityRef, NewTimeToShake.WHEN_EXPLOSIVE);
        var center = bullet->Fields.destroyByTime.endPos;
        var mask = shooter->Fields.layerEnemy | CombatLayers.Mask(TagManager.SKILL_PIECE);
        Span<EntityRef> targets = stackalloc EntityRef[BulletQuery.MaxHits];
        var count = Blast.Targets(f, center, explosionRange, mask, false, targets);
        for (var i = 0; i < count; i++)
        {
            var target = f.GetEntity(targets[i]);
            if (target == null || !EntityHealthOps.IsEnemyTeam(f, shooter->EntityRef, targets[i]))
                continue;
            if (target->Type == EntityTypes.SkillPiece)
            {
                var piece = (SkillPiece*)target;
                var pieceData = PieceData(f, piece);
                // Pieces without data or not marked likeHero are ignored. The others fall through
                // to DamageToEntity, and physical ones are pushed away from the centre first.
                if (pieceData is not { likeHero: true })
                    continue;
                if (pieceData.isPhysic)
                    Blast.PushPiece(f, piece, pieceData, center, shooter, skill, data);
            }
            else if (target->Type == EntityTypes.Hero && IsShielded(f, (Hero*)target, bullet, shooter, skill, data))
            {
                continue;
            }
            DamageToEntity(f, bullet, &shooter->Entity, skill, target);
        }
    }

    /// <summary>A neutron shield between the hero and the point the shell was fired from protects the hero, whoever owns it.</summary>
    private static bool IsShielded(Frame f, Hero* hero, Bullet* bullet, Hero* shooter, Skill* skill, SkillData data)
    {
        // Only the first piece on the line counts, so another kind of piece in front of a shield
        // leaves the hero exposed.
        var piece = Blast.FirstPieceOnLine(f, hero->Transform2D.Position, bullet->Transform2D.Position);
        if (piece == null || skill->CheckHeroInListPlayerTakenDamage(piece->EntityRef))
            return false;
        // Recorded before the shield test, so any piece is considered once per skill list. A
        // shield already listed does not cover the next hero behind it.
        skill->AddHeroInListPlayerTakenDamage(piece->EntityRef);
        if (!Blast.IsNeutronShield(f, piece))
            return false;
        var owner = piece->Fields.OwnerRef;
        // An enemy's shield takes the damage meant for the hero; a shield from the shooter's own
        // side blocks the hit without taking any.
        if (EntityHealthOps.IsEnemyTeam(f, shooter->EntityRef, owner))
        {
            var record = IsWeaponDamage(data)
                ? shooter->HeroStats.GetDamageDetail(f, shooter->EntityRef, bullet, skill)
                : SkillHooks.DamageEntryDetail(data, skill, FP.One);
            SkillHooks.OnPieceDamage(f, (byte)data.skillType, record, owner, piece);
        }
        return true;
    }
}
