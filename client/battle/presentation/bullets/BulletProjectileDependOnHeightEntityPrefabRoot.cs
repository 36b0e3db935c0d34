using Engine;
using Lockstep;
using Simulation.Core;

namespace Client.Battle.Presentation.Bullets;

/// <summary>
/// The view root of a high rocket: its visual climbs from the muzzle's height to its apex (the bullet's own height when
/// it has one) and falls on where the bullet lands; a rocket the simulation does not end by time hangs under the root.
/// </summary>
public sealed class BulletProjectileDependOnHeightEntityPrefabRoot : BulletEntityPrefabRoot
{
    public override void SetUpBullet(EntityRef bullet)
    {
        if (bulletWP is not ProjectileDependOnHeightWP high || ArcOf(bullet) is not { } arc)
        {
            HangUnderRoot(bullet);
            return;
        }
        var start = LiftOff(high, out var muzzleAt);
        var data = high.newProjectilePath.projectileData;
        var lob = PropertiesOf(bullet);
        var height = lob is { } p && p.Height > FP.Zero ? p.Height.AsFloat : data.h;
        high.ActiveBulletWithData(start, new Vector3(arc.End.x, 0f, arc.End.y), bullet, arc.Duration, height, lob is { isClamedH: true } || data.isLerpH);
        high.SetPosFire(muzzleAt);
    }
}
