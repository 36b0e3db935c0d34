using Client.Battle.Presentation.Bullets;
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

    private void OnCollision(EventCollisionEvent e)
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
        if (ViewOf(e.hitRef) is not { IsCulled: false } hit || HeroHitEffect.OwnerOf(e.sourceRef) is null)
            return;
        if (e.position == FPVector2.Zero)
        {
            // A melee blow carries no point: the burst shows on the struck hero.
            if (HeroHitEffect.ShowMelee(e.sourceRef, hit, out var rotation))
            {
                LastHitEffect = hit.MyPosition;
                LastHeroHit = (rotation, true);
                MeleeHits++;
            }
            return;
        }
        LastHitEffect = BulletHitPoint(hit.MyPosition, point);
        var turn = Quaternion.Euler(0f, -e.rotation.AsFloat * Mathf.Rad2Deg, 0f);
        LastHeroHit = (turn, false);
        if (!HeroHitEffect.Show(e.sourceRef, LastHitEffect.Value + HitLift, e.rotation.AsFloat))
            Show(NewEffectType.EXPLOSION_COLLISION_PLAYERS, LastHitEffect.Value + HitLift, turn);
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
