using Client.Battle.Presentation.Views;
using Engine;
using Lockstep;
using Simulation.Core;

namespace Client.Battle.Presentation.Bullets;

/// <summary>
/// The view root of a curving grape shot: its visual replays the simulation's record of the curve from the root,
/// low over the ground, instead of hanging under the root.
/// </summary>
public sealed class BulletGrapeShotBulletEntityPrefabRoot : BulletEntityPrefabRoot
{
    public const float PathHeight = 0.4f;

    /// <summary>Read by nothing; kept with the root's numbers.</summary>
    public float delay = 0.05f;

    /// <summary>A copy of a curving bullet's record, or none for another kind of bullet.</summary>
    public static Func<EntityRef, ProjectileWP.ArcRecord?> ArcRecordOf { get => ArcRecordOfSlot.Value; set => ArcRecordOfSlot.Value = value; }
    private static readonly Engine.HostLocal<Func<EntityRef, ProjectileWP.ArcRecord?>> ArcRecordOfSlot = new(() => ReadRecord);

    public override void SetUpBullet(EntityRef bullet)
    {
        if (bulletWP is not ProjectileWP wp || ArcRecordOf(bullet) is not { } path)
        {
            base.SetUpBullet(bullet);
            return;
        }
        wp.transform.SetParent(null, true);
        wp.transform.SetPositionAndRotation(transform.position, transform.rotation);
        wp.SetYAxisForProjectilePath(PathHeight);
        wp.ActiveBullet(path);
    }

    private static unsafe ProjectileWP.ArcRecord? ReadRecord(EntityRef bullet)
    {
        if (BattleViewContext.CurrentFrame() is not { } frame || bullet.Type != EntityTypes.Bullet || frame.GetEntity(bullet) is var e && e == null)
            return null;
        var fields = &((Bullet*)e)->Fields;
        if (frame.FindAsset<BulletData>(fields->_BulletData.Id) is not Simulation.Combat.Bullet2DProjectile asset)
            return null;
        var path = fields->movePath;
        static Vector2 Of(FPVector2 v) => new(v.X.AsFloat, v.Y.AsFloat);
        return new ProjectileWP.ArcRecord(Of(path.startPos), Of(path.initialVelocity), Of(path.up), path.gravityValue.AsFloat, asset.TimeToTarget.AsFloat);
    }
}
