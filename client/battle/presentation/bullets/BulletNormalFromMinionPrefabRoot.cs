using Lockstep;
using Simulation.Core;

namespace Client.Battle.Presentation.Bullets;

/// <summary>
/// The view root of a bullet a practice dummy fires: a dummy has no hero view to lend a visual, so the root takes a
/// fresh copy of the practice battle's dummy shot, which the practice panel runs every frame until it has faded.
/// </summary>
public sealed class BulletNormalFromMinionPrefabRoot : BulletEntityPrefabRoot
{
    protected override void TakeVisual(EntityRef bullet, EntityRef source, SkillType? fired)
    {
        if (fired is not { } skill)
        {
            DoDestroy();
            return;
        }
        skillType = skill;
        if (Environment.PracticePools is not { } pools)
            return;
        bulletWP = pools.SpawnDummyBullet();
        bulletWP.Environment = Environment;
        Environment.AddBulletToList(bulletWP);
        SetUpBullet(bullet);
    }
}
