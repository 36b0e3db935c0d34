using Client.Battle.Presentation.Views;
using Engine;
using Lockstep;
using Simulation.Core;

namespace Client.Battle.Presentation.Bullets;

/// <summary>
/// The view root of a bouncing bullet: its visual is launched on its own hops from the root with the bullet's bounce
/// numbers, and the root counts as verified once launched, so every bouncing bullet ends with its finish effects.
/// </summary>
public sealed class BouncingEntityPrefabRoot : BulletEntityPrefabRoot
{
    /// <summary>A bouncing bullet's numbers and where its throw lands, or none for another kind of bullet.</summary>
    public static Func<EntityRef, (Simulation.Combat.BulletBouncing Asset, Vector2 End)?> BouncingOf { get => BouncingOfSlot.Value; set => BouncingOfSlot.Value = value; }
    private static readonly Engine.HostLocal<Func<EntityRef, (Simulation.Combat.BulletBouncing Asset, Vector2 End)?>> BouncingOfSlot = new(() => ReadBouncing);

    public override void SetUpBullet(EntityRef bullet)
    {
        if (bulletWP is not BouncingWP wp || BouncingOf(bullet) is not { } shot)
        {
            base.SetUpBullet(bullet);
            return;
        }
        var b = shot.Asset;
        wp.transform.SetParent(null, true);
        wp.transform.position = transform.position;
        wp.isShowFXAfterBouncingTime = b.specialBouncing;
        wp.BounceTimes = b.BounceTimes;
        wp.ActiveBullet(transform.position, new Vector3(shot.End.x, 0f, shot.End.y), b.Gravity.AsFloat, b.TimeToTarget.AsFloat, b.StartPosY.AsFloat,
            b.VelocityXLoss.AsFloat, b.VelocityYLoss.AsFloat, b.BonousVelocityYFirstTime.AsFloat, bullet);
        Verified = true;
    }

    private static unsafe (Simulation.Combat.BulletBouncing, Vector2)? ReadBouncing(EntityRef bullet)
    {
        if (BattleViewContext.CurrentFrame() is not { } frame || bullet.Type != EntityTypes.Bullet || frame.GetEntity(bullet) is var e && e == null)
            return null;
        var fields = &((Bullet*)e)->Fields;
        if (frame.FindAsset<BulletData>(fields->_BulletData.Id) is not Simulation.Combat.BulletBouncing asset)
            return null;
        var end = fields->destroyByTime.endPos;
        return (asset, new Vector2(end.X.AsFloat, end.Y.AsFloat));
    }
}
