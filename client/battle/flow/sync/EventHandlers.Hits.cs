using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Heroes;
using Client.Battle.Presentation.Views;
using Engine;
using Lockstep;
using Simulation.Core;

namespace Client.Battle.Flow.Sync;

/// <summary>The hit effects of the simulation's collision events: on the ground, on a hero from a bullet, and from a melee blow.</summary>
public sealed partial class EventHandlers
{
    /// <summary>The rotation of the last hit effect shown on a hero, and whether a melee blow made it.</summary>
    public (Quaternion Rotation, bool Melee)? LastHeroHit { get; private set; }

    /// <summary>Melee hit effects shown so far.</summary>
    public int MeleeHits { get; private set; }

    private static readonly Vector3 HitLift = new(0f, 0.5f, 0f);

    private unsafe void OnCollision(EventCollisionEvent e)
    {
        var point = new Vector3(e.position.X.AsFloat, 0f, e.position.Y.AsFloat);
        if (e.hitRef.Type != EntityTypes.Hero)
        {
            if (e.position != FPVector2.Zero)
            {
                LastHitEffect = point;
                NewEffectController.ShowAt(NewEffectType.EXPLOSION_COLLISION_ENVIR, point + HitLift);
            }
            return;
        }
        if (ViewOf(e.hitRef) is not { IsCulled: false } hit || OwnerOf(e.sourceRef) is not { } owner)
            return;
        if (e.position == FPVector2.Zero)
        {
            ShowMeleeHit(owner, hit);
            return;
        }
        LastHitEffect = BulletHitPoint(hit.MyPosition, point);
        var turn = Quaternion.Euler(0f, -e.rotation.AsFloat * Mathf.Rad2Deg, 0f);
        LastHeroHit = (turn, false);
        Show(NewEffectType.EXPLOSION_COLLISION_PLAYERS, LastHitEffect.Value + HitLift, turn);
    }

    /// <summary>The hero who owns the skill behind a hit; none when the skill or its owner's view is gone.</summary>
    private static unsafe PlayerEntity? OwnerOf(EntityRef source)
    {
        if (BattleFrame is not { } frame || source.Type != EntityTypes.Skill)
            return null;
        var skill = frame.GetSkill(new EntityRefSkill(source.Index, source.Version));
        return skill == null ? null : ViewOf(skill->Fields.HeroRef);
    }

    /// <summary>
    /// A melee blow carries no point: the burst shows on the hit hero, turned by the swing of the blade that struck
    /// and facing from the striker to the struck. A weapon that swings no blade shows nothing.
    /// </summary>
    private void ShowMeleeHit(PlayerEntity owner, PlayerEntity hit)
    {
        if (owner._WeaponEntity.weaponEffect is not WeaponMoveEffect blade)
            return;
        var rotation = MeleeHitRotation(blade.curentRotation, owner.MyPosition, hit.MyPosition);
        LastHitEffect = hit.MyPosition;
        LastHeroHit = (rotation, true);
        MeleeHits++;
        if (blade.collisionHeroFxCustom is { } own && NewEffectController.IsAlive)
        {
            NewEffectController.Instance.AssignFxIngame(own.prefabID, own, 2);
            NewEffectController.Instance.ActiveEffectInGame(own.prefabID, hit.MyPosition + HitLift, rotation);
            return;
        }
        Show(NewEffectType.IMPACT_SPLASH, hit.MyPosition + HitLift, rotation);
    }

    /// <summary>The blade's own turn first, then the look from striker to struck, as a look rotation of its forward axis.</summary>
    public static Quaternion MeleeHitRotation(Vector3 bladeTurn, Vector3 striker, Vector3 struck)
    {
        var towards = struck - striker;
        towards.y = 0f;
        var look = towards.sqrMagnitude > 1e-8f ? Quaternion.LookRotation(towards) : Quaternion.identity;
        return Quaternion.LookRotation(Quaternion.Euler(bladeTurn) * look * Vector3.forward);
    }

    private static void Show(NewEffectType type, Vector3 at, Quaternion rotation)
    {
        if (NewEffectController.IsAlive)
            NewEffectController.Instance.ActiveEffectInGame(type, at, rotation);
    }

    /// <summary>
    /// Where a bullet's hit shows: at the hit point when it is within 0.1 of the hit hero's centre on the ground,
    /// else 0.1 from the centre toward the hit point, at the hit point's height.
    /// </summary>
    public static Vector3 BulletHitPoint(Vector3 heroCentre, Vector3 hitPoint)
    {
        var dx = hitPoint.x - heroCentre.x;
        var dz = hitPoint.z - heroCentre.z;
        var sqr = dx * dx + dz * dz;
        if (sqr <= SQR_DISTAN_BULLET_COLLISION)
            return hitPoint;
        var length = MathF.Sqrt(sqr);
        return new Vector3(heroCentre.x + dx / length * DISTANCEMIN_BULLET_COLLISION, hitPoint.y, heroCentre.z + dz / length * DISTANCEMIN_BULLET_COLLISION);
    }
}
