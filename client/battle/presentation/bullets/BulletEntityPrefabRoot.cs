using Client.Battle.Presentation.Audio;
using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Heroes;
using Client.Battle.Presentation.Views;
using Engine;
using Lockstep;
using Simulation.Core;

namespace Client.Battle.Presentation.Bullets;

/// <summary>
/// What every bullet root shares: it owns no look of its own, only the visual it holds while its bullet lives, which it
/// lets go when the bullet ends (with its finish effect and sound only for a verified bullet).
/// </summary>
public abstract class BaseBulletEntityPrefabRoot : EntityPrefabRoot
{
    public BulletWP? bulletWP;

    /// <summary>Hangs the held visual under the root and starts it where the bullet is.</summary>
    public virtual void SetUpBullet(EntityRef bullet)
    {
        if (bulletWP is null || !bulletWP)
            return;
        // The visual keeps the height it was lent at (the muzzle's) and starts where the bullet is.
        bulletWP.transform.position = new Vector3(transform.position.x, bulletWP.transform.position.y, transform.position.z);
        bulletWP.SetupBullet(transform);
        bulletWP.ActiveBullet(transform.position, transform.position, bullet);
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
}

/// <summary>
/// What the bullet roots share: bound to the hero that fired it, a root takes a bullet visual in that hero's team colour
/// from the pool of the skill that fired, sets it up as its kind of root does, and lets it go when the bullet ends; a
/// bullet whose firing hero changes in flight is bound again.
/// </summary>
public abstract class BulletEntityPrefabRoot : BaseBulletEntityPrefabRoot
{
    public EntityRef Hero_source;
    public int bulletStep;

    /// <summary>The skill that fired the bound bullet: its visual is taken from that skill's pool.</summary>
    public SkillType skillType = SkillType.NONE;

    /// <summary>Set when the bullet's kind damages on its explosion.</summary>
    public bool isVibration;

    /// <summary>Bindings made, for checks.</summary>
    public int Bindings { get; protected set; }

    /// <summary>The firing hero's muzzle when the visual was taken: thrown shots start at its height.</summary>
    protected Transform? muzzle;

    public sealed override void ActingWithEntity(in ViewEntity entity)
    {
        base.ActingWithEntity(entity);
        DoDestroy();
        Hero_source = default;
        _arc = null;
        if (!TryReadSource(entity.Ref, out var source))
            return;
        Hero_source = source;
        Bindings++;
        gameObject.SetActive(true);
        var shot = ShotOf(entity.Ref);
        bulletStep = shot?.Step ?? 0;
        isVibration = shot?.Explodes ?? false;
        TakeVisual(entity.Ref, source, shot?.Skill);
    }

    /// <summary>
    /// Takes a visual from the firing hero's pools and sets it up; none without a hero view, and none for a bullet
    /// whose skill is already gone.
    /// </summary>
    protected virtual void TakeVisual(EntityRef bullet, EntityRef source, SkillType? fired)
    {
        if (CharacterView.GetCharacterView(source)?.playerEntity is not { } hero)
            return;
        if (fired is not { } skill)
        {
            DoDestroy();
            return;
        }
        skillType = skill;
        bulletWP = hero.bulletSpawnController.SpawnBullet(skillType, bulletStep);
        if (bulletWP is null)
            return;
        bulletWP.Environment = Environment;
        muzzle = hero.model?.Muzzle;
        SetUpBullet(bullet);
    }

    /// <summary>Where the muzzle is, or the visual's own height over the root without one.</summary>
    protected Vector3 MuzzleAt(BulletWP wp)
    {
        var root = transform.position;
        return muzzle is not null && muzzle ? muzzle.position : new Vector3(root.x, wp.transform.position.y, root.z);
    }

    /// <summary>A flying visual leaves the root: it starts over the root at the muzzle's height, turned as the root is.</summary>
    protected Vector3 LiftOff(BulletWP wp, out Vector3 muzzleAt)
    {
        muzzleAt = MuzzleAt(wp);
        var start = new Vector3(transform.position.x, muzzleAt.y, transform.position.z);
        wp.transform.SetParent(null, true);
        wp.transform.SetPositionAndRotation(start, transform.rotation);
        return start;
    }

    /// <summary>
    /// The visual hangs under the root; a lobbed shot (one the simulation ends after its flight time) also rises and
    /// falls over its flight.
    /// </summary>
    protected void HangUnderRoot(EntityRef bullet)
    {
        base.SetUpBullet(bullet);
        if (bulletWP is null || !bulletWP)
            return;
        _arc = ArcOf(bullet) is { } arc ? new LobbedArc(bulletWP.transform.position.y, arc.Duration, Distance(transform.position, arc.End)) : null;
    }

    /// <summary>Which root a bullet's view takes, by the look of the skill that fired it: 1 a thrown arc, 2 a high rocket, 0 any other.</summary>
    public static int RootKindOf(EntityRef bullet) => ShotOf(bullet)?.Skill is { } skill ? BulletViewTable.RowOf(skill)?.Kind switch
    {
        BulletVisualKind.Arc => 1,
        BulletVisualKind.HeightArc => 2,
        _ => 0,
    } : 0;

    /// <summary>A lobbed bullet's authored arc numbers, or none.</summary>
    public static Func<EntityRef, Simulation.Combat.BasicProjectileProperty?> PropertiesOf { get => PropertiesOfSlot.Value; internal set => PropertiesOfSlot.Value = value; }
    private static readonly HostLocal<Func<EntityRef, Simulation.Combat.BasicProjectileProperty?>> PropertiesOfSlot = new(() => ReadProperties);

    private static unsafe Simulation.Combat.BasicProjectileProperty? ReadProperties(EntityRef bullet)
    {
        if (BattleViewContext.CurrentFrame() is not { } frame || bullet.Type != EntityTypes.Bullet || frame.GetEntity(bullet) is var e && e == null)
            return null;
        return (frame.FindAsset<BulletData>(((Bullet*)e)->Fields._BulletData.Id) as Simulation.Combat.BulletProjectile)?.basicProjectileProperty;
    }

    /// <summary>Where a straight bullet's flight ends: its position plus the distance it has left along its direction.</summary>
    public static Func<EntityRef, Vector2?> StraightEndOf { get => StraightEndOfSlot.Value; internal set => StraightEndOfSlot.Value = value; }
    private static readonly HostLocal<Func<EntityRef, Vector2?>> StraightEndOfSlot = new(() => ReadStraightEnd);

    private static unsafe Vector2? ReadStraightEnd(EntityRef bullet)
    {
        if (BattleViewContext.CurrentFrame() is not { } frame || bullet.Type != EntityTypes.Bullet || frame.GetEntity(bullet) is var e && e == null)
            return null;
        var b = (Bullet*)e;
        var end = b->Transform2D.Position + b->Fields.Direction * b->Fields.Distance;
        return new Vector2(end.X.AsFloat, end.Y.AsFloat);
    }

    /// <summary>
    /// What the current frame knows of a bullet: the kind of the skill that fired it (none once that skill is gone),
    /// its weapon step (the integer part of its level) and whether its kind damages on exploding.
    /// </summary>
    public static Func<EntityRef, (SkillType? Skill, int Step, bool Explodes)?> ShotOf { get => ShotOfSlot.Value; internal set => ShotOfSlot.Value = value; }
    private static readonly HostLocal<Func<EntityRef, (SkillType? Skill, int Step, bool Explodes)?>> ShotOfSlot = new(() => ReadShot);

    private static unsafe (SkillType? Skill, int Step, bool Explodes)? ReadShot(EntityRef bullet)
    {
        if (BattleViewContext.CurrentFrame() is not { } frame || bullet.Type != EntityTypes.Bullet || frame.GetEntity(bullet) is var e && e == null)
            return null;
        var fields = &((Bullet*)e)->Fields;
        var skill = frame.GetSkill(fields->SkillSource);
        SkillType? type = skill == null ? null : frame.FindAsset<SkillData>(skill->Fields.SkillDataRef.Id)?.skillType ?? SkillType.WEAPON_SKILL;
        var explodes = frame.FindAsset<BulletData>(fields->_BulletData.Id)?.isDamageWhenExplosion ?? false;
        return (type, Math.Max(0, fields->Level.AsInt), explodes);
    }

    /// <summary>The lift of a lobbed shot (one the simulation ends after its flight time), or none for a straight one.</summary>
    public LobbedArc? Arc => _arc;

    private LobbedArc? _arc;

    private static float Distance(Vector3 a, Vector2 b) => MathF.Sqrt((a.x - b.x) * (a.x - b.x) + (a.z - b.y) * (a.z - b.y));

    public override void UpdateFromTransform2D(IViewFrames? game, in ViewEntity entity, bool useClockAliasingInterpolation, bool useErrorCorrectionInterpolation)
    {
        if (Hero_source != default && TryReadSource(entity.Ref, out var source) && source != Hero_source)
        {
            ActingWithEntity(entity);
            base.UpdateFromTransform2D(null, entity, false, false);
            return;
        }
        base.UpdateFromTransform2D(game, entity, useClockAliasingInterpolation, useErrorCorrectionInterpolation);
        if (_arc is { } arc && bulletWP is not null && bulletWP && ArcOf(entity.Ref) is { } now)
        {
            var at = bulletWP.transform.position;
            bulletWP.transform.position = new Vector3(at.x, arc.HeightAt(now.Elapsed), at.z);
        }
    }

    /// <summary>A lobbed shot's flight as the simulation keeps it: seconds flown, its flight time and where it lands.</summary>
    public static Func<EntityRef, (float Elapsed, float Duration, Vector2 End)?> ArcOf { get => ArcOfSlot.Value; internal set => ArcOfSlot.Value = value; }
    private static readonly HostLocal<Func<EntityRef, (float Elapsed, float Duration, Vector2 End)?>> ArcOfSlot = new(() => ReadArc);

    private static unsafe (float Elapsed, float Duration, Vector2 End)? ReadArc(EntityRef bullet)
    {
        if (BattleViewContext.CurrentFrame() is not { } frame || bullet.Type != EntityTypes.Bullet || frame.GetEntity(bullet) is var e && e == null)
            return null;
        var fields = &((Bullet*)e)->Fields;
        if (frame.FindAsset<BulletData>(fields->_BulletData.Id) is not Simulation.Combat.BulletProjectile { isDestroyByTime: true }
            || fields->destroyByTime.timeToDestroy <= FP.Zero)
            return null;
        var clock = fields->destroyByTime;
        return (clock.CurrentTime.AsFloat, clock.timeToDestroy.AsFloat, new Vector2(clock.endPos.X.AsFloat, clock.endPos.Y.AsFloat));
    }

    /// <summary>The hero a bullet came from, read from the current frame.</summary>
    public static Func<EntityRef, EntityRef?> SourceOf { get => SourceOfSlot.Value; internal set => SourceOfSlot.Value = value; }
    private static readonly HostLocal<Func<EntityRef, EntityRef?>> SourceOfSlot = new(() => ReadSource);

    protected static bool TryReadSource(EntityRef bullet, out EntityRef source)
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

/// <summary>
/// The height of a lobbed shot over its flight: from the muzzle's height down to the ground, plus a throw whose gravity
/// grows with the distance as a thrown shot's does (so a shot thrown half of 5 units falls at 7.4).
/// </summary>
public readonly record struct LobbedArc(float StartHeight, float Duration, float Distance)
{
    public float Gravity => ProjectileWP.GravityFor(Distance, 1f, 5f, 9.8f, 5f);

    public float HeightAt(float elapsed)
    {
        var t = Math.Clamp(elapsed, 0f, Duration);
        var vy = Duration * Gravity / 2f;
        return StartHeight * (1f - t / Duration) + vy * t - Gravity * t * t / 2f;
    }
}
