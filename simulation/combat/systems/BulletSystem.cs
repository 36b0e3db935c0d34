using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// Creates the bullets skills fire, checks the gap between the shooter and the muzzle so a shot fired into an
/// adjacent enemy or object hits at once, advances every bullet and removes the ended ones once they have lingered.
/// </summary>
public sealed unsafe class BulletSystem : SystemBase<Frame>, ISignalOnCreateBullet, ISignalOnGameOver
{
    public override void Update(Frame f)
    {
        var bullets = f.GetAllBullets();
        while (bullets.Next())
        {
            var bullet = bullets.Current;
            if (bullet->Fields.wasDestroyed)
            {
                ref var left = ref bullet->Fields.destroyByTime.CurrentTime;
                left -= f.DeltaTime;
                if (left <= FP.Zero)
                    f.DestroyBullet(bullet);
                continue;
            }
            bullet->Fields.GetBulletData(f.Assets)?.Update(f, bullet);
        }
    }

    /// <summary>The one way a bullet is made: a full pool or a missing skill drops the shot, the same on every peer.</summary>
    public void OnCreateBullet(Frame f, EntityRef source, FPVector2 forward, FPVector2 endPos, FP angle, BulletData bulletData, FP range, FP level, byte index)
    {
        var bullet = NewBullet(f, source, forward, bulletData, range, level, out var skill);
        if (bullet == null)
            return;
        bullet->Fields.Index = index;
        if (!bulletData.isDestroyByTime)
            MuzzleCheck.Run(f, bullet, bulletData, skill, forward);
        if (!bullet->Fields.wasDestroyed)
            bulletData.Active(f, bullet, angle, endPos);
    }

    /// <summary>What the log says of a shot that was not made; measuring tools count the drops by it.</summary>
    public const string DroppedShotMessage = "Skill is null or out of bullet entity to create";

    /// <summary>A bullet of a cast, owned by the cast's caster, not yet started; none (and logged) without a cast or a free slot.</summary>
    public static Bullet* NewBullet(Frame f, EntityRef source, FPVector2 forward, BulletData? bulletData, FP range, FP level, out Skill* skill)
    {
        skill = source.Type == EntityTypes.Skill ? f.GetSkill((EntityRefSkill)source) : null;
        var bullet = skill == null || bulletData is null ? null : f.CreateBullet();
        if (bullet == null)
        {
            f.Log.Error(DroppedShotMessage);
            return null;
        }
        ref var fields = ref bullet->Fields;
        fields.SkillSource = skill->Ref;
        fields.Source = skill->Fields.HeroRef;
        bullet->Transform2D.Position = forward;
        fields.SetBulletData(bulletData!);
        fields.Distance = range;
        fields.Level = level;
        return bullet;
    }

    public void OnGameOver(Frame f)
    {
        var bullets = f.GetAllBullets();
        while (bullets.Next())
            f.DestroyBullet(bullets.Current);
    }

    /// <summary>Removes a bullet at once, outside its kind's rules: its cast counts it as destroyed when it still exists.</summary>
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
