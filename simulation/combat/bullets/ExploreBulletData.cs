using System.Runtime.CompilerServices;
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>Straight flight with the usual hit test; it explodes wherever it ends: range end, wall, object or direct hit.</summary>
public unsafe class ExploreBulletData : BulletBaseData
{
    /// <summary>Seconds a blasted bullet lingers before removal: 0.02, as its raw value.</summary>
    public static readonly FP RemovalDelay = FP.FromRaw(1310);

    /// <summary>Factor on a skill's explosion damage.</summary>
    public FP deductDamageExplosion = FP.One;

    /// <summary>The blast uses the environment trigger mask and breaks environment objects.</summary>
    public bool isDestroyEnvWhenExplore;

    public override void DestroyBullet(Frame f, Bullet* bullet)
    {
        var skill = SkillOf(f, bullet);
        if (skill != null)
        {
            SkillHooks.Shake(f, skill->Fields.GetSkillData(f.Assets), skill->Fields.HeroRef, NewTimeToShake.WHEN_EXPLOSIVE);
            var shooter = ShooterHero(f, bullet);
            if (shooter != null)
                DoExplore(f, skill, bullet, shooter);
        }
        bullet->Fields.destroyByTime.CurrentTime = RemovalDelay;
        EndBullet(f, bullet);
    }

    [SkipLocalsInit]
    public virtual void DoExplore(Frame f, Skill* skill, Bullet* bullet, Hero* playerFired)
    {
        var data = skill->Fields.GetSkillData(f.Assets);
        if (data is null)
            return;
        var mask = isDestroyEnvWhenExplore
            ? playerFired->GetLayerBulletTrigger(true)
            : playerFired->Fields.layerEnemy | CombatLayers.Mask(TagManager.SKILL_PIECE);
        var center = bullet->Transform2D.Position;
        Span<EntityRef> targets = stackalloc EntityRef[BulletQuery.MaxHits];
        var count = Blast.Targets(f, center, explosionRange, mask, true, targets);
        for (var i = 0; i < count; i++)
        {
            var target = f.GetEntity(targets[i]);
            if (target == null || skill->CheckEntityInlistEntityStickyExplosion(targets[i]) || !EntityHealthOps.IsEnemyTeam(f, playerFired->EntityRef, targets[i]))
                continue;
            if (target->Type == EntityTypes.SkillPiece)
            {
                var piece = (SkillPiece*)target;
                if (PieceData(f, piece) is { likeHero: true, isPhysic: true } pieceData)
                    Blast.PushPiece(f, piece, pieceData, center, playerFired, skill, data);
                continue;
            }
            if (Entity.GetEntityHealthComponent(target) == null)
                continue;
            if (target->Type == EntityTypes.Hero && IsShielded(f, (Hero*)target, center, playerFired, data))
                continue;
            EntityHealthOps.TakeDamageDetail(f, Record(f, bullet, skill, data, playerFired), targets[i], (byte)data.skillType, false);
        }
    }

    private DamageDetail Record(Frame f, Bullet* bullet, Skill* skill, SkillData data, Hero* playerFired)
    {
        if (IsWeaponDamage(data))
            return playerFired->HeroStats.GetDamageDetail(f, playerFired->EntityRef, bullet, skill);
        var record = SkillHooks.DamageEntryDetail(data, skill, FP.One);
        record.Damage *= deductDamageExplosion;
        return record;
    }

    /// <summary>A neutron shield on the line protects the hero only when its owner is an enemy of the shooter; the shield takes an empty hit.</summary>
    private static bool IsShielded(Frame f, Hero* hero, FPVector2 center, Hero* shooter, SkillData data)
    {
        var piece = Blast.FirstPieceOnLine(f, hero->Transform2D.Position, center);
        if (piece == null || !Blast.IsNeutronShield(f, piece) || !EntityHealthOps.IsEnemyTeam(f, shooter->EntityRef, piece->Fields.OwnerRef))
            return false;
        SkillHooks.OnPieceDamage(f, (byte)data.skillType, default, hero->EntityRef, piece);
        return true;
    }
}
