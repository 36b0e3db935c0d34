using Client.Battle.Presentation.Audio;
using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Heroes;
using Client.Battle.Presentation.Views;
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Bullets;

/// <summary>
/// The view root of a bullet: bound to the hero that fired it, it takes a bullet visual in that hero's team colour
/// and lets it go when the bullet ends (with its finish effect only for a verified bullet); a bullet whose firing
/// hero changes in flight is bound again.
/// </summary>
public sealed class BulletEntityPrefabRoot : EntityPrefabRoot
{
    public EntityRef Hero_source;
    public BulletWP? bulletWP;
    public int bulletStep;

    /// <summary>Bindings made, for checks.</summary>
    public int Bindings { get; private set; }

    public override void ActingWithEntity(in ViewEntity entity)
    {
        base.ActingWithEntity(entity);
        DoDestroy();
        Hero_source = default;
        if (!TryReadSource(entity.Ref, out var source))
            return;
        Hero_source = source;
        Bindings++;
        gameObject.SetActive(true);
        if (CharacterView.GetCharacterView(source)?.playerEntity is not { } hero)
            return;
        bulletWP = hero.bulletSpawnController.SpawnBullet(SkillType.WEAPON_SKILL, bulletStep);
        if (bulletWP is null)
            return;
        // The visual keeps the height it was lent at (the muzzle's) and starts where the bullet is.
        bulletWP.transform.position = new Vector3(transform.position.x, bulletWP.transform.position.y, transform.position.z);
        bulletWP.SetupBullet(transform);
        bulletWP.ActiveBullet(transform.position, transform.position, entity.Ref);
    }

    public override void UpdateFromTransform2D(IViewFrames? game, in ViewEntity entity, bool useClockAliasingInterpolation, bool useErrorCorrectionInterpolation)
    {
        if (Hero_source != default && TryReadSource(entity.Ref, out var source) && source != Hero_source)
        {
            ActingWithEntity(entity);
            base.UpdateFromTransform2D(null, entity, false, false);
            return;
        }
        base.UpdateFromTransform2D(game, entity, useClockAliasingInterpolation, useErrorCorrectionInterpolation);
    }

    /// <summary>A verified bullet ends with its finish effect and sound; a predicted one quietly. The visual fades on its own.</summary>
    public override void DoDestroy()
    {
        if (bulletWP is not null && bulletWP)
        {
            bulletWP.DestroyBullet(Verified);
            if (Verified && bulletWP.soundDestroyType != GeneralSoundType.NONE)
                BattleSoundCues.PlayAudioAtPointBySoundType(bulletWP.soundDestroyType, transform.localPosition);
            bulletWP.transform.SetParent(null, true);
        }
        bulletWP = null;
        gameObject.SetActive(false);
    }

    /// <summary>The hero a bullet came from, read from the current frame.</summary>
    public static Func<EntityRef, EntityRef?> SourceOf { get; internal set; } = ReadSource;

    private static bool TryReadSource(EntityRef bullet, out EntityRef source)
    {
        source = SourceOf(bullet) ?? default;
        return source != default;
    }

    private static unsafe EntityRef? ReadSource(EntityRef bullet)
    {
        if (BattleViewContext.CurrentFrame() is not { } frame || bullet.Type != EntityTypes.Bullet)
            return null;
        var e = frame.GetEntity(bullet);
        return e == null ? null : ((Bullet*)e)->Fields.Source;
    }
}
