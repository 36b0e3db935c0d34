using Engine;
using Lockstep;
using Simulation.Core;

namespace Client.Battle.Presentation.Bullets;

/// <summary>
/// The view root of a plain shot: its visual hangs under the root and follows it (a lobbed one rises and falls over its
/// flight); a heavy shell is lifted from the muzzle and sinks to where the bullet ends.
/// </summary>
public sealed class BulletNormalEntityPrefabRoot : BulletEntityPrefabRoot
{
    public override void SetUpBullet(EntityRef bullet)
    {
        if (bulletWP is not BulletWpDelayMove shell)
        {
            HangUnderRoot(bullet);
            return;
        }
        var root = transform.position;
        var reach = StraightEndOf(bullet) ?? new Vector2(root.x, root.z);
        shell.SetPosFire(MuzzleAt(shell), transform);
        shell.ActiveBullet(root, new Vector3(reach.x, 0f, reach.y), bullet);
    }
}
