using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>Makes a bullet of each bullet signal, owned by the firing cast and its caster, numbered, with its reach and charge level.</summary>
public sealed unsafe class BulletSystem : SystemBase<Frame>, ISignalOnCreateBullet
{
    public void OnCreateBullet(Frame f, EntityRef source, FPVector2 forward, FPVector2 endPos, FP angle, BulletData bulletData, FP range, FP level, byte index)
    {
        var cast = source.Type == EntityTypes.Skill ? f.GetSkill((EntityRefSkill)source) : null;
        var bullet = f.CreateBullet();
        if (bullet == null || cast == null)
        {
            if (cast != null)
                cast->Fields.totalDestroyedBullet++;
            return;
        }
        ref var fields = ref bullet->Fields;
        fields.Source = cast->Fields.HeroRef;
        fields.SkillSource = cast->Ref;
        fields.Index = index;
        fields.Distance = range;
        fields.Level = level;
        fields.Direction = new FPVector2(-FPMath.Sin(angle), FPMath.Cos(angle));
        fields._BulletData = new AssetRefBulletData(bulletData.Id);
        fields.IsActiveBullet = true;
        fields.destroyByTime.endPos = endPos;
        bullet->Transform2D.Position = forward;
        bullet->Transform2D.Rotation = angle;
    }

    /// <summary>A bullet is gone: its cast counts it as destroyed (when the cast still exists), then it is removed.</summary>
    public static void DestroyBullet(Frame f, Bullet* bullet)
    {
        if (bullet == null || bullet->Fields.wasDestroyed)
            return;
        var cast = f.GetSkill(bullet->Fields.SkillSource);
        if (cast != null)
            cast->Fields.totalDestroyedBullet++;
        bullet->Fields.wasDestroyed = true;
        f.DestroyBullet(bullet);
    }
}
