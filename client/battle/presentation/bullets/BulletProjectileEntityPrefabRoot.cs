using Engine;
using Lockstep;
using Simulation.Core;

namespace Client.Battle.Presentation.Bullets;

/// <summary>
/// The view root of a thrown shot: its visual flies its own arc from the muzzle's height to where the bullet lands, in
/// the simulation's flight time; a shot the simulation does not end by time hangs under the root instead.
/// </summary>
public sealed class BulletProjectileEntityPrefabRoot : BulletEntityPrefabRoot
{
    public override void SetUpBullet(EntityRef bullet)
    {
        if (bulletWP is not ProjectileWP thrown || thrown is BulletWpDelayMove or BouncingWP || ArcOf(bullet) is not { } arc)
        {
            HangUnderRoot(bullet);
            return;
        }
        var start = LiftOff(thrown, out var muzzleAt);
        // The flight lasts as long as the simulation's; the bullet's own numbers, when it has them, say the same.
        thrown.projectilePath.timeToTarget = arc.Duration;
        thrown.ActiveBulletWithData(start, new Vector3(arc.End.x, 0f, arc.End.y), bullet, PropertiesOf(bullet));
        thrown.SetPosFire(muzzleAt, transform);
    }
}
